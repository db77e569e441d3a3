using System.Text.Json;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Every enemy kind of the game, read from data/enemies/*.json, with its pooled template and, for spider-like
/// kinds, the template of its arachnophobia stand-in. Problems name the file, the enemy and the field.
/// </summary>
public sealed class EnemyCatalogue
{
    public const string FOLDER = "enemies";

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
    /// sheet (and stand-in sheet) must exist in it. Problems go to <paramref name="a_errors"/>; bad kinds are left out.
    /// </summary>
    public static EnemyCatalogue Load(string a_dataFolder, ArtLibrary? a_art, List<string> a_errors)
    {
        var catalogue = new EnemyCatalogue();
        string folder = Path.Combine(a_dataFolder, FOLDER);
        if (!Directory.Exists(folder))
        {
            a_errors.Add($"{FOLDER}: the enemies folder is missing");
            return catalogue;
        }
        var kinds = new List<EnemyData>();
        foreach (string path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            string file = FOLDER + "/" + Path.GetFileName(path);
            ReadFile(File.ReadAllText(path), file, a_art, kinds, a_errors);
        }
        if (kinds.Count == 0) a_errors.Add($"{FOLDER}: no enemy kinds are defined");
        catalogue.Add(kinds, a_art, a_errors);
        return catalogue;
    }

    /// <summary>A catalogue of the given kinds (tests and tools); duplicate names are reported.</summary>
    public static EnemyCatalogue FromData(IEnumerable<EnemyData> a_kinds, ArtLibrary? a_art, List<string> a_errors)
    {
        var catalogue = new EnemyCatalogue();
        catalogue.Add(a_kinds, a_art, a_errors);
        return catalogue;
    }

    /// <summary>Reads one enemies file's text into <paramref name="a_into"/>; <paramref name="a_file"/> names it in problems.</summary>
    public static void ReadFile(string a_json, string a_file, ArtLibrary? a_art, List<EnemyData> a_into, List<string> a_errors)
    {
        EnemyFileModel? model;
        try
        {
            model = JsonSerializer.Deserialize(a_json, EnemyContentJsonContext.Default.EnemyFileModel);
        }
        catch (JsonException e)
        {
            a_errors.Add($"{a_file}: {(e.Path != null ? e.Path + ": " : "")}{e.Message}");
            return;
        }
        if (model?.Enemies == null)
        {
            a_errors.Add($"{a_file}: the file must hold an object with an \"enemies\" list");
            return;
        }
        for (int i = 0; i < model.Enemies.Count; i++)
        {
            var kind = ReadEntry(model.Enemies[i], $"{a_file}: enemy {i + 1}", a_art, a_errors);
            if (kind != null) a_into.Add(kind);
        }
    }

    private void Add(IEnumerable<EnemyData> a_kinds, ArtLibrary? a_art, List<string> a_errors)
    {
        var factory = new EnemyTemplateFactory(a_art, () => BossRewardTemplate);
        foreach (var kind in a_kinds)
        {
            if (!m_byName.TryAdd(kind.Name, kind))
            {
                a_errors.Add($"{FOLDER}: enemy '{kind.Name}' is defined twice");
                continue;
            }
            m_all.Add(kind);
            m_templates.Add(kind.Name, factory.Build(kind, kind.SheetName));
            if (kind.IsArachnid) m_replacements.Add(kind.Name, factory.Build(kind, kind.SafeSheetName));
        }
    }

    private static EnemyData? ReadEntry(EnemyEntryModel? a_entry, string a_where, ArtLibrary? a_art, List<string> a_errors)
    {
        if (a_entry == null)
        {
            a_errors.Add($"{a_where}: the entry is empty");
            return null;
        }
        int before = a_errors.Count;
        string where = a_entry.Name != null ? $"{a_where} ('{a_entry.Name}')" : a_where;
        if (string.IsNullOrWhiteSpace(a_entry.Name)) a_errors.Add($"{where}: name is missing");
        string season = a_entry.Season ?? "";
        if (Array.IndexOf(s_seasons, season) < 0) a_errors.Add($"{where}: season '{season}' is not one of {string.Join(", ", s_seasons)}");

        float maxHealth = Positive(a_entry.MaxHealth, "maxHealth", where, a_errors);
        float moveSpeed = NotNegative(a_entry.MoveSpeed, "moveSpeed", where, a_errors);
        float damage = NotNegative(a_entry.Damage, "damage", where, a_errors);
        float cooldown = NotNegative(a_entry.AttackCooldown ?? 0.3f, "attackCooldown", where, a_errors);
        float knockback = NotNegative(a_entry.KnockbackMultiplier ?? 1f, "knockbackMultiplier", where, a_errors);
        float loot = NotNegative(a_entry.CurrencyDropAmount ?? 50f, "currencyDropAmount", where, a_errors);
        float radius = Positive(a_entry.ColliderRadius, "colliderRadius", where, a_errors);
        float frameRate = Positive(a_entry.FrameRate ?? 6f, "frameRate", where, a_errors);

        var kind = new EnemyData(a_entry.Name ?? "", season, a_entry.IsBoss ?? false, a_entry.Arachnid ?? false, a_entry.Flying ?? false,
            maxHealth, moveSpeed, damage, cooldown, knockback, loot, radius, frameRate);
        if (a_art != null && !string.IsNullOrWhiteSpace(a_entry.Name))
        {
            if (a_art.GetFrameNames(kind.SheetName).Count == 0) a_errors.Add($"{where}: sheet '{kind.SheetName}' is not in the art");
            if (kind.IsArachnid && a_art.GetFrameNames(kind.SafeSheetName).Count == 0)
                a_errors.Add($"{where}: arachnid kinds need a stand-in sheet '{kind.SafeSheetName}', which is not in the art");
        }
        return a_errors.Count > before ? null : kind;
    }

    private static float Positive(float? a_value, string a_field, string a_where, List<string> a_errors)
    {
        if (a_value is { } value && value > 0f && float.IsFinite(value)) return value;
        a_errors.Add(a_value == null ? $"{a_where}: {a_field} is missing" : $"{a_where}: {a_field} must be above 0, not {Invariant.Format(a_value.Value)}");
        return 0f;
    }

    private static float NotNegative(float? a_value, string a_field, string a_where, List<string> a_errors)
    {
        if (a_value is { } value && value >= 0f && float.IsFinite(value)) return value;
        a_errors.Add(a_value == null ? $"{a_where}: {a_field} is missing" : $"{a_where}: {a_field} must be 0 or more, not {Invariant.Format(a_value.Value)}");
        return 0f;
    }
}
