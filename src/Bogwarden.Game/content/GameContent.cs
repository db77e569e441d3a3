using Bogwarden.Engine;
using Bogwarden.Engine.Localization;
using Bogwarden.Engine.Storage;

namespace Tadwick.Bogwarden;

/// <summary>
/// Everything the game only reads, loaded and checked once at start: the art, the string tables and the data
/// assets. Loading collects every problem into one <see cref="ContentProblems"/> list (each naming its file, entry
/// and field) instead of stopping at the first, and a game with any problem refuses to start.
/// </summary>
public sealed class GameContent
{
    public const string DATA_FOLDER = "data";
    public const string LOCALES_FOLDER = "locales";
    public const string ART_FOLDER = "art";

    private const string LOCALE_KIND = "locale";

    private GameContent(ArtLibrary a_art, LocalizationSystem a_localization)
    {
        Art = a_art;
        Localization = a_localization;
    }

    public ArtLibrary Art { get; }

    public LocalizationSystem Localization { get; }

    /// <summary>The playable characters and the base stats they share.</summary>
    public CharacterLibrary Characters { get; private init; } = new(Array.Empty<CharacterProps>(), new BaseCharacterProps(Array.Empty<StatValuePair>()));

    /// <summary>Every enemy kind with its pooled templates.</summary>
    public EnemyCatalogue Enemies { get; private init; } = null!;

    /// <summary>The wave table of every map.</summary>
    public WaveTableCatalogue Waves { get; private init; } = null!;

    /// <summary>The level-up reward catalogue, in file order.</summary>
    public IReadOnlyList<LevelUpRewardProps> LevelUpRewards { get; private init; } = Array.Empty<LevelUpRewardProps>();

    /// <summary>The achievements and the permanent upgrade tree.</summary>
    public MetaCatalogue Meta { get; private init; } = new(Array.Empty<AchievementInstance>(), Array.Empty<UpgradeTreeNodeLayout>(), Array.Empty<UpgradeTreeShelfLayout>());

    /// <summary>Every weapon's data and template, by weapon type.</summary>
    public WeaponCatalogue Weapons { get; private init; } = new(Array.Empty<WeaponData>());

    /// <summary>Every seed, the shop's seed lists and the run's start bag.</summary>
    public SeedCatalogue Seeds { get; private init; } = new(Array.Empty<Seed>(), Array.Empty<InventoryEntry>());

    /// <summary>The fish and ore, with each season's rarity draws.</summary>
    public CatchCatalogue Catches { get; private init; } = CatchCatalogue.Empty;
    /// <summary>Every compendium entry in display order.</summary>
    public IReadOnlyList<CompendiumEntryProps> Compendium { get; private init; } = Array.Empty<CompendiumEntryProps>();

    /// <summary>The decoration slots of the house and the garden.</summary>
    public DecorCatalogue Decor { get; private init; } = new([], []);

    /// <summary>The rooms the house grows.</summary>
    public IReadOnlyList<HouseRoomProps> Rooms { get; private init; } = Array.Empty<HouseRoomProps>();

    /// <summary>Every look of every pet kind.</summary>
    public IReadOnlyList<PetLookProps> PetLooks { get; private init; } = Array.Empty<PetLookProps>();

    /// <summary>Every pet look, the default of each kind, the run's starting pets and the shop dog's woof.</summary>
    public PetCatalogue Pets { get; private init; } = null!;

    /// <summary>The run shop's offers and words.</summary>
    public RunShopProps Shop { get; private init; } = new();

    /// <summary>
    /// Loads all content under <paramref name="a_contentRoot"/>/data (the input asset included, which every later
    /// <see cref="PlayerControls"/> copies), then checks the names files give each other.
    /// Returns null when <paramref name="a_problems"/> holds any problem.
    /// </summary>
    public static GameContent? TryLoad(string a_contentRoot, IPreferenceStore a_preferences, ContentProblems a_problems)
    {
        string data = Path.Combine(a_contentRoot, DATA_FOLDER);
        string artRoot = Path.Combine(data, ART_FOLDER);
        var art = ArtLibrary.Load(artRoot);
        AddArtProblems(art, a_problems);
        BrokenArt.Mark(artRoot, art, a_problems);

        var localization = new LocalizationSystem(a_preferences);
        LoadLocales(Path.Combine(data, LOCALES_FOLDER), localization, a_problems);
        var characters = CharacterContentLoader.Load(data, art, a_problems);
        var weapons = WeaponCatalogue.Load(data, art, a_problems);
        var seeds = SeedCatalogue.Load(data, art, weapons, a_problems);
        var shop = ShopContent.Load(data, seeds, a_problems);
        var enemies = EnemyCatalogue.Load(data, art, a_problems);
        var waves = WaveTableCatalogue.Load(data, enemies, a_problems);
        var pets = PetCatalogue.Load(data, art, a_problems);
        var levelUpRewards = LevelUpRewardCatalogue.Load(Path.Combine(data, LevelUpRewardCatalogue.FILE), art, a_problems);
        var catches = CatchCatalogue.Load(data, art, a_problems);
        var compendium = CompendiumCatalogue.Load(data, art, a_problems);
        var decor = DecorCatalogue.Load(data, art, a_problems);
        var rooms = RoomCatalogue.Load(data, art, a_problems);
        var petLooks = PetLookCatalogue.Load(data, art, a_problems);
        var meta = MetaContentLoader.Load(data, art, characters, waves, a_problems);
        ContentCrossChecks.Run(characters, weapons, waves, art, a_problems);
        if (!PlayerControls.TryLoadAsset(Path.Combine(a_contentRoot, PlayerControls.ASSET_RELATIVE_PATH), out string? inputError))
            a_problems.Add(PlayerControls.ASSET_RELATIVE_PATH, null, null, inputError);

        if (a_problems.Count > 0) return null;
        localization.Initialize();
        return new GameContent(art, localization)
        {
            Characters = characters, Enemies = enemies, Waves = waves, LevelUpRewards = levelUpRewards, Weapons = weapons, Seeds = seeds, Catches = catches, Meta = meta,
            Compendium = compendium, Decor = decor, Rooms = rooms, PetLooks = petLooks, Pets = pets, Shop = shop,
        };
    }

    private static void AddArtProblems(ArtLibrary a_art, ContentProblems a_problems)
    {
        foreach (var error in a_art.Errors)
        {
            string? where = error.Line <= 0 ? null : error.Column <= 0 ? $"line {error.Line}" : $"line {error.Line}, column {error.Column}";
            string file = Path.IsPathRooted(error.File) ? $"{DATA_FOLDER}/{ART_FOLDER}" : $"{DATA_FOLDER}/{ART_FOLDER}/{error.File}";
            a_problems.Add(file, where, null, error.Message);
        }
    }

    private static void LoadLocales(string a_folder, LocalizationSystem a_localization, ContentProblems a_problems)
    {
        string folder = $"{DATA_FOLDER}/{LOCALES_FOLDER}";
        if (!Directory.Exists(a_folder))
        {
            a_problems.Add(folder, null, null, "the string tables folder is missing");
            return;
        }
        foreach (var path in Directory.GetFiles(a_folder, "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            string file = $"{folder}/{Path.GetFileName(path)}";
            string? json = ContentJson.ReadText(path, file, a_problems);
            if (json == null) continue;
            // The loader reports its problem as a logged error that starts with the file name; keep the rest.
            using var capture = Log.Capture();
            if (a_localization.LoadLocaleFile(json, file)) continue;
            // Tables are named after their locale, so a table left out explains its locale's absence.
            a_problems.MarkBroken(LOCALE_KIND, Path.GetFileNameWithoutExtension(path));
            var errors = capture.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
            if (errors.Count == 0) errors.Add("could not be read");
            foreach (string error in errors)
                a_problems.Add(file, null, null, error.StartsWith(file + ": ", StringComparison.Ordinal) ? error[(file.Length + 2)..] : error);
        }
        if (a_localization.GetLocale(LocalizationSystem.SimplifiedChinese) == null && !a_problems.TryAddFollowOn(LOCALE_KIND, LocalizationSystem.SimplifiedChinese))
            a_problems.Add(folder, null, null, $"no Simplified Chinese table ({LocalizationSystem.SimplifiedChinese})");
    }
}
