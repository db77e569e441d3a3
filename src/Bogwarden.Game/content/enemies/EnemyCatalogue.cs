using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Every enemy kind of the game, read from data/enemies/*.json, with its pooled template and, for spider-like
/// kinds, the template of its arachnophobia stand-in. Problems name the file, the enemy and the field.
/// </summary>
public sealed class EnemyCatalogue
{
    public const string FOLDER = "enemies";

    /// <summary>The kind name problem lines and follow-on marks use.</summary>
    public const string KIND = "enemy";

    private static readonly ContentListNaming s_naming = new("enemies", KIND, "name");

    private static readonly string[] s_seasons = [MapInfo.SUMMER, MapInfo.WINTER, MapInfo.AUTUMN, MapInfo.SPRING];

    private readonly List<EnemyData> m_all = new();
    private readonly Dictionary<string, EnemyData> m_byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Template> m_templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Template> m_replacements = new(StringComparer.Ordinal);

    private EnemyCatalogue() { }

    /// <summary>Every kind in file order (files by name).</summary>
    public IReadOnlyList<EnemyData> All => m_all;

    /// <summary>
    /// The reward a dying boss places (the boss chest). The drops set it when their chest exists; boss copies
    /// built before that, or while it is null, drop nothing and say so when they die.
    /// </summary>
    public Template? BossRewardTemplate { get; set; }

    public EnemyData? Find(string? a_name) => a_name != null && m_byName.TryGetValue(a_name, out var data) ? data : null;

    /// <summary>The pooled template of the kind named <paramref name="a_name"/>, or null.</summary>
    public Template? GetTemplate(string? a_name) => a_name != null && m_templates.TryGetValue(a_name, out var template) ? template : null;

    /// <summary>The arachnophobia stand-in of the kind named <paramref name="a_name"/>, or null when it needs none.</summary>
    public Template? GetReplacementTemplate(string? a_name) => a_name != null && m_replacements.TryGetValue(a_name, out var template) ? template : null;

    /// <summary>
    /// Reads every *.json under <paramref name="a_dataFolder"/>/enemies. With <paramref name="a_art"/>, each kind's
    /// sheet (and stand-in sheet) must exist in it. Problems go to <paramref name="a_problems"/>; bad kinds are left out.
    /// </summary>
    public static EnemyCatalogue Load(string a_dataFolder, ArtLibrary? a_art, ContentProblems a_problems)
    {
        var catalogue = new EnemyCatalogue();
        string folder = Path.Combine(a_dataFolder, FOLDER);
        if (!Directory.Exists(folder))
        {
            a_problems.Add(FolderName, null, null, "the enemies folder is missing");
            return catalogue;
        }
        var kinds = new List<EnemyData>();
        foreach (string path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            string file = FolderName + "/" + Path.GetFileName(path);
            string? json = ContentJson.ReadText(path, file, a_problems);
            if (json != null) ReadFile(json, file, a_art, kinds, a_problems);
        }
        if (kinds.Count == 0) a_problems.Add(FolderName, null, null, "no enemy kinds are defined");
        catalogue.Add(kinds, a_art, a_problems);
        return catalogue;
    }

    private static string FolderName => GameContent.DATA_FOLDER + "/" + FOLDER;

    /// <summary>A catalogue of the given kinds (tests and tools); duplicate names are reported.</summary>
    public static EnemyCatalogue FromData(IEnumerable<EnemyData> a_kinds, ArtLibrary? a_art, ContentProblems a_problems)
    {
        var catalogue = new EnemyCatalogue();
        catalogue.Add(a_kinds, a_art, a_problems);
        return catalogue;
    }

    /// <summary>Reads one enemies file's text into <paramref name="a_into"/>; <paramref name="a_file"/> names it in problems.</summary>
    public static void ReadFile(string a_json, string a_file, ArtLibrary? a_art, List<EnemyData> a_into, ContentProblems a_problems)
    {
        var model = ContentJson.Read(a_json, a_file, EnemyContentJsonContext.Default.EnemyFileModel, s_naming, a_problems);
        if (model == null) return;
        if (model.Enemies == null)
        {
            a_problems.Add(a_file, null, s_naming.List, "is missing");
            return;
        }
        for (int i = 0; i < model.Enemies.Count; i++)
        {
            var entry = model.Enemies[i];
            var kind = ReadEntry(entry, new EntryProblems(a_problems, a_file, ContentProblems.EntryLabel(KIND, i, entry?.Name)), a_art);
            if (kind != null) a_into.Add(kind);
            else a_problems.MarkBroken(KIND, entry?.Name);
        }
    }

    private void Add(IEnumerable<EnemyData> a_kinds, ArtLibrary? a_art, ContentProblems a_problems)
    {
        var factory = new EnemyTemplateFactory(a_art, () => BossRewardTemplate);
        foreach (var kind in a_kinds)
        {
            if (!m_byName.TryAdd(kind.Name, kind))
            {
                a_problems.Add(FolderName, ContentProblems.EntryLabel(KIND, 0, kind.Name), null, "is defined twice");
                continue;
            }
            m_all.Add(kind);
            m_templates.Add(kind.Name, factory.Build(kind, kind.SheetName));
            if (kind.IsArachnid) m_replacements.Add(kind.Name, factory.Build(kind, kind.SafeSheetName));
        }
    }

    private static EnemyData? ReadEntry(EnemyEntryModel? a_entry, EntryProblems a_problems, ArtLibrary? a_art)
    {
        if (a_entry == null)
        {
            a_problems.Add(null, "is null");
            return null;
        }
        int before = a_problems.Count;
        int followOns = a_problems.FollowOnCount;
        if (string.IsNullOrWhiteSpace(a_entry.Name)) a_problems.Add("name", "is missing");
        string season = a_entry.Season ?? "";
        if (Array.IndexOf(s_seasons, season) < 0) a_problems.Add("season", $"\"{season}\" is not one of {string.Join(", ", s_seasons)}");

        float maxHealth = a_problems.Positive(a_entry.MaxHealth, "maxHealth");
        float moveSpeed = a_problems.NotNegative(a_entry.MoveSpeed, "moveSpeed");
        float damage = a_problems.NotNegative(a_entry.Damage, "damage");
        float cooldown = a_problems.NotNegative(a_entry.AttackCooldown ?? 0.3f, "attackCooldown");
        float knockback = a_problems.NotNegative(a_entry.KnockbackMultiplier ?? 1f, "knockbackMultiplier");
        float loot = a_problems.NotNegative(a_entry.CurrencyDropAmount ?? 50f, "currencyDropAmount");
        float radius = a_problems.Positive(a_entry.ColliderRadius, "colliderRadius");
        float frameRate = a_problems.Positive(a_entry.FrameRate ?? 6f, "frameRate");

        var kind = new EnemyData(a_entry.Name ?? "", season, a_entry.IsBoss ?? false, a_entry.Arachnid ?? false, a_entry.Flying ?? false,
            maxHealth, moveSpeed, damage, cooldown, knockback, loot, radius, frameRate);
        if (a_art != null && !string.IsNullOrWhiteSpace(a_entry.Name))
        {
            if (a_art.GetFrameNames(kind.SheetName).Count == 0 && !a_problems.TryAddArtFollowOn(kind.SheetName))
                a_problems.Add(null, $"sheet \"{kind.SheetName}\" is not in the art");
            if (kind.IsArachnid && a_art.GetFrameNames(kind.SafeSheetName).Count == 0 && !a_problems.TryAddArtFollowOn(kind.SafeSheetName))
                a_problems.Add("arachnid", $"needs a stand-in sheet \"{kind.SafeSheetName}\", which is not in the art");
        }
        return a_problems.Count > before || a_problems.FollowOnCount > followOns ? null : kind;
    }
}
