using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>
/// Every pet look with its template, the default look of each kind (the first of that kind in the file), the pets
/// a run starts with and the shop dog's woof. Loading checks each entry field by field and collects every problem
/// with its file, entry and field; a kind without a look is a problem too, since the run could never spawn it.
/// </summary>
public sealed class PetCatalogue
{
    public const string FOLDER = "pets";
    public const string FILE_NAME = "pets.json";

    /// <summary>The file as problem lines name it.</summary>
    public const string FILE = GameContent.DATA_FOLDER + "/" + FOLDER + "/" + FILE_NAME;

    /// <summary>The kind name problem lines and follow-on marks use.</summary>
    public const string KIND = "pet";

    private const float MAX_MOVE_SPEED = 10f;

    private static readonly ContentListNaming s_naming = new("pets", KIND, "id");

    private readonly Template?[] m_defaults = new Template?[PlayerPetManager.KINDS_IN_ORDER.Length];
    private readonly int[] m_starting = new int[PlayerPetManager.KINDS_IN_ORDER.Length];

    private readonly Dictionary<string, Template> m_lookTemplates = new(StringComparer.Ordinal);
    private PetTemplateBuilder? m_builder;

    private PetCatalogue(IReadOnlyList<PetData> a_looks, IReadOnlyList<Template> a_templates, IReadOnlyList<Sprite> a_woofFrames, Vector2 a_woofVariance)
    {
        Looks = a_looks;
        Templates = a_templates;
        WoofFrames = a_woofFrames;
        WoofVariance = a_woofVariance;
        for (int i = a_looks.Count - 1; i >= 0; i--) m_defaults[(int)a_looks[i].Kind] = a_templates[i];
    }

    /// <summary>Every look in file order, with <see cref="Templates"/> at the same places.</summary>
    public IReadOnlyList<PetData> Looks { get; }

    public IReadOnlyList<Template> Templates { get; }

    /// <summary>The woof's frames (none without art) and how far from the dog it may appear.</summary>
    public IReadOnlyList<Sprite> WoofFrames { get; }

    public Vector2 WoofVariance { get; }

    /// <summary>A copy of the default looks, indexed by <see cref="PetType"/>, for a pet manager.</summary>
    public Template?[] CopyDefaults() => (Template?[])m_defaults.Clone();

    /// <summary>
    /// The template of <paramref name="a_kind"/>'s pet wearing the art sheet <paramref name="a_sheet"/> (a look bought
    /// in the house), built once per sheet; it moves and acts as the kind's default does.
    /// </summary>
    public Template? LookTemplate(PetType a_kind, string a_sheet)
    {
        if (m_lookTemplates.TryGetValue(a_sheet, out var template)) return template;
        var data = Looks.FirstOrDefault(l => l.Kind == a_kind);
        if (data == null || m_builder == null) return null;
        template = m_builder.Build(data with { Id = data.Id + "_" + a_sheet, Sheet = a_sheet });
        m_lookTemplates[a_sheet] = template;
        return template;
    }

    /// <summary>The woof's template, barking with <paramref name="a_sounds"/>' woof when given.</summary>
    public Template BuildWoof(GameSounds? a_sounds) => PetTemplateBuilder.Woof(WoofFrames, a_sounds?.Get(SoundId.Woof));

    public int StartingCount(PetType a_kind) => m_starting[(int)a_kind];

    /// <summary>Sets a run's pet manager up: its default looks and starting pets.</summary>
    public void Configure(PlayerPetManager a_manager)
    {
        a_manager.defaultPets = CopyDefaults();
        a_manager.startingCombats = StartingCount(PetType.Combat);
        a_manager.startingCollectors = StartingCount(PetType.Collector);
        a_manager.startingPlanters = StartingCount(PetType.Planter);
        a_manager.startingWaterers = StartingCount(PetType.Waterer);
        a_manager.startingFastGrowAppliers = StartingCount(PetType.FastGrowApplier);
        a_manager.startingFertilizerAppliers = StartingCount(PetType.FertilizerApplier);
    }

    public static PetCatalogue Load(string a_dataFolder, ArtLibrary? a_art, ContentProblems a_problems)
    {
        string? json = ContentJson.ReadText(Path.Combine(a_dataFolder, FOLDER, FILE_NAME), FILE, a_problems);
        return json == null ? Empty() : Parse(json, a_art, a_problems);
    }

    /// <summary>Reads the pets from JSON text.</summary>
    public static PetCatalogue Parse(string a_json, ArtLibrary? a_art, ContentProblems a_problems)
    {
        var model = ContentJson.Read(a_json, FILE, PetJsonContext.Default.PetFileModel, s_naming, a_problems);
        if (model == null) return Empty();
        if (model.Pets == null)
        {
            a_problems.Add(FILE, null, "pets", "is missing");
            return Empty();
        }
        var builder = new PetTemplateBuilder(a_art);
        var looks = new List<PetData>();
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < model.Pets.Count; i++)
        {
            var entry = model.Pets[i];
            string label = ContentProblems.EntryLabel(KIND, i, entry?.Id);
            if (entry == null) { a_problems.Add(FILE, label, null, "is null"); continue; }
            var look = ReadLook(entry, new FieldProblems(a_problems, FILE, label), a_art, ids);
            if (look != null) looks.Add(look);
            else a_problems.MarkBroken(KIND, entry.Id);
        }
        foreach (var kind in PlayerPetManager.KINDS_IN_ORDER)
            if (!looks.Exists(l => l.Kind == kind)) a_problems.Add(FILE, null, "pets", $"holds no {kind} pet, so none could ever join a run");

        var woof = model.Woof;
        IReadOnlyList<Sprite> woofFrames = Array.Empty<Sprite>();
        var woofProblems = new FieldProblems(a_problems, FILE, "woof");
        if (woof == null) a_problems.Add(FILE, null, "woof", "is missing");
        else
        {
            woofFrames = woofProblems.Frames(a_art, woof.Sheet ?? "", "sheet");
            woofProblems.AtLeast(woof.VarianceX, 0f, 0f, "varianceX");
            woofProblems.AtLeast(woof.VarianceY, 0f, 0f, "varianceY");
        }
        var catalogue = new PetCatalogue(looks, looks.Select(builder.Build).ToList(), woofFrames, new Vector2(woof?.VarianceX ?? 0f, woof?.VarianceY ?? 0f)) { m_builder = builder };
        ReadStarting(model.StartingPets, catalogue.m_starting, a_problems);
        return catalogue;
    }

    private static PetData? ReadLook(PetEntryModel a_entry, FieldProblems a_problems, ArtLibrary? a_art, HashSet<string> a_ids)
    {
        int before = a_problems.Count;
        if (string.IsNullOrWhiteSpace(a_entry.Id)) a_problems.Add("id", "is missing");
        else if (!a_ids.Add(a_entry.Id)) a_problems.Add("id", $"\"{a_entry.Id}\" is defined twice");
        var kind = a_problems.Name<PetType>(a_entry.Kind, "kind");
        if (string.IsNullOrWhiteSpace(a_entry.Name)) a_problems.Add("name", "is missing");
        a_problems.Frames(a_art, a_entry.Sheet ?? "", "sheet");
        float speed = a_problems.Positive(a_entry.MoveSpeed, 1.3f, "moveSpeed");
        if (speed > MAX_MOVE_SPEED) a_problems.Add("moveSpeed", $"is {Invariant.Format(speed)}; it must be at most {Invariant.Format(MAX_MOVE_SPEED)}");
        int weight = a_entry.DropWeight ?? 100;
        if (weight < 0) a_problems.Add("dropWeight", $"is {Invariant.Format(weight)}; it must be at least 0");
        if (a_problems.Count != before || kind is not { } k) return null;
        return new PetData(a_entry.Id!, k, a_entry.Name!, a_entry.Description ?? "", a_entry.Sheet!, speed, weight);
    }

    private static void ReadStarting(StartingPetsModel? a_model, int[] a_counts, ContentProblems a_problems)
    {
        if (a_model == null) return;
        int[] given = [a_model.Combat, a_model.Collector, a_model.Planter, a_model.Waterer, a_model.FastGrowApplier, a_model.FertilizerApplier];
        for (int i = 0; i < given.Length; i++)
        {
            if (given[i] >= 0) a_counts[i] = given[i];
            else a_problems.Add(FILE, "startingPets", JsonName(PlayerPetManager.KINDS_IN_ORDER[i]), $"is {Invariant.Format(given[i])}; it must be at least 0");
        }
    }

    private static string JsonName(PetType a_kind) => char.ToLowerInvariant(a_kind.ToString()[0]) + a_kind.ToString()[1..];

    private static PetCatalogue Empty() => new(Array.Empty<PetData>(), Array.Empty<Template>(), Array.Empty<Sprite>(), Vector2.Zero);
}
