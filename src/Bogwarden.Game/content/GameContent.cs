using Bogwarden.Engine;
using Bogwarden.Engine.Localization;
using Bogwarden.Engine.Storage;

namespace Tadwick.Bogwarden;

/// <summary>
/// Everything the game only reads, loaded and checked once at start: the art, the string tables and the data
/// assets. Loading collects every problem (each naming its file, entry and field) instead of stopping at the
/// first, and a game with any problem refuses to start.
/// </summary>
public sealed class GameContent
{
    public const string DATA_FOLDER = "data";
    public const string LOCALES_FOLDER = "locales";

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

    /// <summary>Every weapon's data and template, by weapon type.</summary>
    public WeaponCatalogue Weapons { get; private init; } = new(Array.Empty<WeaponData>());

    /// <summary>The fish and ore, with each season's rarity draws.</summary>
    public CatchCatalogue Catches { get; private init; } = CatchCatalogue.Empty;

    /// <summary>Loads all content under <paramref name="a_contentRoot"/>/data. Returns null with the problems listed when anything is wrong.</summary>
    public static GameContent? TryLoad(string a_contentRoot, IPreferenceStore a_preferences, List<string> a_errors)
    {
        string data = Path.Combine(a_contentRoot, DATA_FOLDER);
        var art = ArtLibrary.Load(Path.Combine(data, "art"));
        foreach (var error in art.Errors) a_errors.Add(error.ToString());

        var localization = new LocalizationSystem(a_preferences);
        LoadLocales(Path.Combine(data, LOCALES_FOLDER), localization, a_errors);
        var characters = CharacterContentLoader.Load(data, art, a_errors);
        var weapons = WeaponCatalogue.Load(data, art, a_errors);
        var enemies = EnemyCatalogue.Load(data, art, a_errors);
        var waves = WaveTableCatalogue.Load(data, enemies, a_errors);
        var levelUpRewards = LevelUpRewardCatalogue.Load(Path.Combine(data, LevelUpRewardCatalogue.FILE), art, a_errors);
        var catches = CatchCatalogue.Load(data, art, a_errors);

        if (a_errors.Count > 0) return null;
        localization.Initialize();
        return new GameContent(art, localization) { Characters = characters, Enemies = enemies, Waves = waves, LevelUpRewards = levelUpRewards, Weapons = weapons, Catches = catches };
    }

    private static void LoadLocales(string a_folder, LocalizationSystem a_localization, List<string> a_errors)
    {
        if (!Directory.Exists(a_folder))
        {
            a_errors.Add($"{LOCALES_FOLDER}: the string tables folder is missing");
            return;
        }
        foreach (var file in Directory.GetFiles(a_folder, "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            // The loader reports its problem as a logged error; keep that text as the content error.
            using var capture = Log.Capture();
            string name = Path.Combine(LOCALES_FOLDER, Path.GetFileName(file));
            if (!a_localization.LoadLocaleFile(File.ReadAllText(file), name))
                a_errors.AddRange(capture.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).DefaultIfEmpty($"{name}: could not be read"));
        }
        if (a_localization.GetLocale(LocalizationSystem.SimplifiedChinese) == null)
            a_errors.Add($"{LOCALES_FOLDER}: no Simplified Chinese table ({LocalizationSystem.SimplifiedChinese})");
    }
}
