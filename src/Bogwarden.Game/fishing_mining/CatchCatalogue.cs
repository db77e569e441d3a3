/*
 * Turns three JSON texts into checked lists of fish and minerals and into rarity draws per season.
 * Load fetches the texts and hands them to Read, which fills a new catalogue one file at a time.
 * Problems are added to the caller's error list instead of being thrown, and a bad entry is
 * skipped so that one run reports as many problems as it can. The catalogue comes back even when
 * there were errors, holding whatever passed, so callers must look at the list. Rarities are read
 * last because their draws are checked against the fish and minerals already kept.
 */
using System.Text.Json;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The fish and ore of the game, read from data/fishing_mining: fish.json (every fish of the compendium with its
/// rarity and season), minerals.json (every mineral with its rarity and weight) and rarities.json (each season's
/// rarity draws for fish and ore). Problems name the file, the entry and the field; a draw that could land on a
/// rarity with nothing in it is a problem too.
/// </summary>
public sealed class CatchCatalogue
{
    public const string FOLDER = "fishing_mining";
    public const string FISH_FILE = "fish.json";
    public const string MINERALS_FILE = "minerals.json";
    public const string RARITIES_FILE = "rarities.json";
    /// <summary>
    /// The defaults stand in only for a field the file leaves out. A value that is written, even 0,
    /// is used and checked as it is.
    /// </summary>
    public const float DEFAULT_FISH_YIELD = 200f;
    public const float DEFAULT_ORE_YIELD = 300f;
    public const float DEFAULT_DURATION = 3f;
    public const int DEFAULT_SPAWN_WEIGHT = 100;

    /// <summary>
    /// The season names accepted in both fish.json and rarities.json, compared exactly, case
    /// included. Each of them must also have an entry in rarities.json.
    /// </summary>
    private static readonly string[] s_seasons = [MapInfo.SUMMER, MapInfo.WINTER, MapInfo.AUTUMN, MapInfo.SPRING];

    private readonly List<FishData> m_fish = new();
    private readonly List<MineralData> m_minerals = new();
    /// <summary>
    /// Both dictionaries gain a season in the same step, so they hold the same keys and a test on
    /// one answers for the other.
    /// </summary>
    private readonly Dictionary<string, RarityToken<FishRarity>[]> m_fishRarities = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RarityToken<OreRarity>[]> m_oreRarities = new(StringComparer.Ordinal);

    private CatchCatalogue() { }

    /// <summary>A catalogue with nothing in it: no fish and no ore ever appear.</summary>
    public static CatchCatalogue Empty { get; } = new();

    public IReadOnlyList<FishData> Fish => m_fish;

    public IReadOnlyList<MineralData> Minerals => m_minerals;

    /// <summary>The fish living in the maps of <paramref name="a_season"/>, in file order.</summary>
    public IEnumerable<FishData> FishOfSeason(string a_season) => m_fish.Where(f => f.Season == a_season);

    /// <summary>The fish rarity draw of <paramref name="a_season"/>; empty for a season the file doesn't know.</summary>
    public IReadOnlyList<RarityToken<FishRarity>> FishRarities(string a_season) => m_fishRarities.GetValueOrDefault(a_season) ?? [];

    /// <summary>The ore rarity draw of <paramref name="a_season"/>; empty for a season the file doesn't know.</summary>
    public IReadOnlyList<RarityToken<OreRarity>> OreRarities(string a_season) => m_oreRarities.GetValueOrDefault(a_season) ?? [];

    /// <summary>Reads the three files under <paramref name="a_dataFolder"/>/fishing_mining; problems go to <paramref name="a_errors"/>.</summary>
    public static CatchCatalogue Load(string a_dataFolder, ArtLibrary? a_art, List<string> a_errors)
    {
        string folder = Path.Combine(a_dataFolder, FOLDER);
        string? Text(string a_file)
        {
            string path = Path.Combine(folder, a_file);
            // Only a missing file becomes a message; a file that exists but can't be read throws.
            if (File.Exists(path)) return File.ReadAllText(path);
            a_errors.Add($"{FOLDER}/{a_file}: the file is missing");
            return null;
        }
        // All three are fetched before any is tested, so every missing file is reported in one
        // run.
        string? fish = Text(FISH_FILE), minerals = Text(MINERALS_FILE), rarities = Text(RARITIES_FILE);
        // One missing file gives up the whole catalogue, because the cross-checks between the
        // files would report false gaps.
        if (fish == null || minerals == null || rarities == null) return Empty;
        return Read(fish, minerals, rarities, a_art, a_errors);
    }

    /// <summary>
    /// Reads the three files' texts. With <paramref name="a_art"/>, every fish's picture and every ore's rock and
    /// mineral must exist in it. Every fish and mineral of the compendium must be listed exactly once.
    /// </summary>
    public static CatchCatalogue Read(string a_fishJson, string a_mineralsJson, string a_raritiesJson, ArtLibrary? a_art, List<string> a_errors)
    {
        var catalogue = new CatchCatalogue();
        catalogue.ReadFish(a_fishJson, a_art, a_errors);
        catalogue.ReadMinerals(a_mineralsJson, a_art, a_errors);
        // Must stay after the other two: it looks up each drawn rarity in m_fish and m_minerals,
        // and with those still empty every draw above 0 would be reported.
        catalogue.ReadRarities(a_raritiesJson, a_errors);
        return catalogue;
    }

    private void ReadFish(string a_json, ArtLibrary? a_art, List<string> a_errors)
    {
        const string file = FOLDER + "/" + FISH_FILE;
        var model = Parse(a_json, file, CatchContentJsonContext.Default.FishFileModel, a_errors);
        if (model == null) return;
        if (model.Fish == null)
        {
            a_errors.Add($"{file}: the file must hold an object with a \"fish\" list");
            return;
        }
        for (int i = 0; i < model.Fish.Count; i++)
        {
            var entry = model.Fish[i];
            string where = $"{file}: fish {i + 1}" + (entry?.Entry != null ? $" ('{entry.Entry}')" : "");
            if (entry == null)
            {
                a_errors.Add($"{where}: the entry is empty");
                continue;
            }
            int before = a_errors.Count;
            var id = ParseEntry(entry.Entry, CatchNames.IsFish, "fish", where, a_errors);
            var rarity = ParseRarity<FishRarity>(entry.Rarity, where, a_errors);
            // A missing season becomes empty text and fails the test below like any unknown name.
            string season = entry.Season ?? "";
            if (Array.IndexOf(s_seasons, season) < 0) a_errors.Add($"{where}: season '{season}' is not one of {string.Join(", ", s_seasons)}");
            float yield = NotNegative(entry.BaseYield ?? DEFAULT_FISH_YIELD, "baseYield", where, a_errors);
            float duration = Positive(entry.BaseDuration ?? DEFAULT_DURATION, "baseDuration", where, a_errors);
            if (a_errors.Count > before) continue;
            var fish = new FishData(id, rarity, season, yield, duration);
            // The comparison is with the fish kept so far, so an earlier listing that was refused
            // doesn't count. The chain reports at most one problem here, and only an entry that
            // passes every link is added. Without an art library the sheet test is skipped.
            if (m_fish.Any(f => f.Entry == id)) a_errors.Add($"{where}: the fish is listed twice");
            else if (a_art != null && a_art.GetFrameNames(fish.SheetName).Count == 0) a_errors.Add($"{where}: sheet '{fish.SheetName}' is not in the art");
            else m_fish.Add(fish);
        }
        // Works from the fish that were kept, so a refused entry is named here as well, on top of
        // its own message.
        ReportMissing(file, "fish", CatchNames.AllFish, m_fish.Select(f => f.Entry), a_errors);
    }

    private void ReadMinerals(string a_json, ArtLibrary? a_art, List<string> a_errors)
    {
        const string file = FOLDER + "/" + MINERALS_FILE;
        var model = Parse(a_json, file, CatchContentJsonContext.Default.MineralFileModel, a_errors);
        if (model == null) return;
        if (model.Minerals == null)
        {
            a_errors.Add($"{file}: the file must hold an object with a \"minerals\" list");
            return;
        }
        for (int i = 0; i < model.Minerals.Count; i++)
        {
            var entry = model.Minerals[i];
            string where = $"{file}: mineral {i + 1}" + (entry?.Entry != null ? $" ('{entry.Entry}')" : "");
            if (entry == null)
            {
                a_errors.Add($"{where}: the entry is empty");
                continue;
            }
            int before = a_errors.Count;
            var id = ParseEntry(entry.Entry, CatchNames.IsMineral, "mineral", where, a_errors);
            // Mineral rarities belong to a different enum from fish rarities, so a name valid in
            // one file need not be valid in the other.
            var rarity = ParseRarity<OreRarity>(entry.Rarity, where, a_errors);
            int weight = entry.SpawnWeight ?? DEFAULT_SPAWN_WEIGHT;
            // A weight of 0 is allowed; only negative weights are refused.
            if (weight < 0) a_errors.Add($"{where}: spawnWeight must be 0 or more, not {Invariant.Format(weight)}");
            float yield = NotNegative(entry.BaseYield ?? DEFAULT_ORE_YIELD, "baseYield", where, a_errors);
            float duration = Positive(entry.BaseDuration ?? DEFAULT_DURATION, "baseDuration", where, a_errors);
            if (a_errors.Count > before) continue;
            var mineral = new MineralData(id, rarity, weight, yield, duration);
            if (m_minerals.Any(m => m.Entry == id)) a_errors.Add($"{where}: the mineral is listed twice");
            else if (a_art != null && a_art.GetFrameNames(mineral.OreSheetName).Count == 0) a_errors.Add($"{where}: sheet '{mineral.OreSheetName}' is not in the art");
            else if (a_art != null && a_art.GetFrameNames(mineral.MineralSheetName).Count == 0) a_errors.Add($"{where}: sheet '{mineral.MineralSheetName}' is not in the art");
            else m_minerals.Add(mineral);
        }
        ReportMissing(file, "mineral", CatchNames.AllMinerals, m_minerals.Select(m => m.Entry), a_errors);
    }

    private void ReadRarities(string a_json, List<string> a_errors)
    {
        const string file = FOLDER + "/" + RARITIES_FILE;
        var model = Parse(a_json, file, CatchContentJsonContext.Default.RarityFileModel, a_errors);
        if (model == null) return;
        if (model.Seasons == null)
        {
            a_errors.Add($"{file}: the file must hold an object with a \"seasons\" list");
            return;
        }
        for (int i = 0; i < model.Seasons.Count; i++)
        {
            var entry = model.Seasons[i];
            string where = $"{file}: season {i + 1}" + (entry?.Season != null ? $" ('{entry.Season}')" : "");
            string season = entry?.Season ?? "";
            // An empty entry shares the message for an unknown season and shows up there with the
            // name ''.
            if (entry == null || Array.IndexOf(s_seasons, season) < 0)
            {
                a_errors.Add($"{where}: season '{season}' is not one of {string.Join(", ", s_seasons)}");
                continue;
            }
            // The first listing of a season wins; later ones are reported and not read any
            // further.
            if (m_fishRarities.ContainsKey(season))
            {
                a_errors.Add($"{where}: the season is listed twice");
                continue;
            }
            var fish = ReadTokens<FishRarity>(entry.Fish, "fish", where, a_errors);
            var ore = ReadTokens<OreRarity>(entry.Ore, "ore", where, a_errors);
            foreach (var token in fish)
            {
                // A weight of 0 can never be drawn, so it may name a rarity no fish has. The fish
                // must match both season and rarity, and one refused in ReadFish doesn't count, so
                // a single bad fish can cause a second message here.
                if (token.DropProbability > 0 && !m_fish.Any(f => f.Season == season && f.Rarity == token.Rarity))
                    a_errors.Add($"{where}: fish: no {season} fish is {token.Rarity}, so that draw would catch nothing");
            }
            foreach (var token in ore)
            {
                // Minerals carry no season, so the rarity alone decides.
                if (token.DropProbability > 0 && !m_minerals.Any(m => m.Rarity == token.Rarity))
                    a_errors.Add($"{where}: ore: no mineral is {token.Rarity}, so that draw would mine nothing");
            }
            // Added even when its draws had problems, possibly with empty arrays. That keeps the
            // check below from also calling the season unlisted.
            m_fishRarities.Add(season, fish);
            m_oreRarities.Add(season, ore);
        }
        foreach (string season in s_seasons)
        {
            if (!m_fishRarities.ContainsKey(season)) a_errors.Add($"{file}: season {season} has no rarities");
        }
    }

    private static RarityToken<T>[] ReadTokens<T>(List<RarityWeightModel?>? a_tokens, string a_list, string a_where, List<string> a_errors) where T : struct, Enum
    {
        if (a_tokens == null || a_tokens.Count == 0)
        {
            a_errors.Add($"{a_where}: {a_list} needs at least one rarity");
            return [];
        }
        var tokens = new List<RarityToken<T>>();
        for (int i = 0; i < a_tokens.Count; i++)
        {
            string where = $"{a_where}: {a_list} {i + 1}";
            var token = a_tokens[i];
            if (token == null)
            {
                a_errors.Add($"{where}: the entry is empty");
                continue;
            }
            int before = a_errors.Count;
            var rarity = ParseRarity<T>(token.Rarity, where, a_errors);
            // A weight has no default, unlike the yield and duration fields: leaving it out is an
            // error, while 0 is accepted.
            if (token.Weight is not { } weight) a_errors.Add($"{where}: weight is missing");
            else if (weight < 0) a_errors.Add($"{where}: weight must be 0 or more, not {Invariant.Format(weight)}");
            // An unchanged count proves that the weight was present, which is why its value can be
            // taken without another test.
            if (a_errors.Count == before) tokens.Add(new RarityToken<T>(rarity, token.Weight!.Value));
        }
        // Weights of 0 and 0 pass one by one but leave nothing to draw, so the sum is tested too.
        // With no tokens kept the test is skipped, since each entry has already been reported.
        if (tokens.Count > 0 && WeightedDraw.Total(tokens) <= 0f) a_errors.Add($"{a_where}: {a_list} weights add up to 0");
        return tokens.ToArray();
    }

    private static T? Parse<T>(string a_json, string a_file, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> a_type, List<string> a_errors) where T : class
    {
        try
        {
            var model = JsonSerializer.Deserialize(a_json, a_type);
            // Null comes from a text holding just the JSON word null. A text with nothing in it
            // throws instead and is reported by the catch below.
            if (model == null) a_errors.Add($"{a_file}: the file is empty");
            return model;
        }
        catch (JsonException e)
        {
            a_errors.Add($"{a_file}: {(e.Path != null ? e.Path + ": " : "")}{e.Message}");
            return null;
        }
    }

    private static CompendiumEntry ParseEntry(string? a_name, Func<CompendiumEntry, bool> a_isKind, string a_kind, string a_where, List<string> a_errors)
    {
        if (a_name == null)
        {
            a_errors.Add($"{a_where}: entry is missing");
            return CompendiumEntry.None;
        }
        // The name test comes first because parsing alone would accept "3" or "A, B". The match is
        // case-sensitive, and a_isKind then refuses entries of the wrong kind, such as a mineral
        // listed among the fish.
        if (IsName(a_name) && Enum.TryParse(a_name, false, out CompendiumEntry entry) && a_isKind(entry)) return entry;
        a_errors.Add($"{a_where}: entry '{a_name}' is not a {a_kind} of the compendium");
        return CompendiumEntry.None;
    }

    private static T ParseRarity<T>(string? a_name, string a_where, List<string> a_errors) where T : struct, Enum
    {
        // The value 0 is refused even when its name is spelled correctly, because it is also what
        // this method returns after an error.
        if (a_name != null && IsName(a_name) && Enum.TryParse(a_name, false, out T rarity) && Convert.ToInt32(rarity) != 0) return rarity;
        // Enum names come ordered by value, so skipping one leaves the zero member out of the
        // suggestions. This counts on each rarity enum having such a member.
        var names = Enum.GetNames<T>().Skip(1);
        a_errors.Add(a_name == null ? $"{a_where}: rarity is missing" : $"{a_where}: rarity '{a_name}' is not one of {string.Join(", ", names)}");
        return default;
    }

    // Enum parsing takes numbers and lists too; content names its values.
    private static bool IsName(string a_text) => a_text.Length > 0 && char.IsLetter(a_text[0]) && a_text.All(char.IsLetterOrDigit);

    private static void ReportMissing(string a_file, string a_kind, IEnumerable<CompendiumEntry> a_all, IEnumerable<CompendiumEntry> a_listed, List<string> a_errors)
    {
        // Names the missing entries in the compendium's order, each once.
        var missing = a_all.Except(a_listed).ToList();
        if (missing.Count > 0) a_errors.Add($"{a_file}: the compendium's {a_kind} {string.Join(", ", missing)} {(missing.Count == 1 ? "is" : "are")} not listed");
    }

    private static float Positive(float a_value, string a_field, string a_where, List<string> a_errors)
    {
        // NaN fails the comparison and infinity fails IsFinite, so both are reported. The 0
        // returned afterwards is never used, since the caller drops the entry.
        if (a_value > 0f && float.IsFinite(a_value)) return a_value;
        a_errors.Add($"{a_where}: {a_field} must be above 0, not {Invariant.Format(a_value)}");
        return 0f;
    }

    private static float NotNegative(float a_value, string a_field, string a_where, List<string> a_errors)
    {
        // Differs from Positive only in letting 0 through: a catch may yield nothing, but its
        // duration must be above 0.
        if (a_value >= 0f && float.IsFinite(a_value)) return a_value;
        a_errors.Add($"{a_where}: {a_field} must be 0 or more, not {Invariant.Format(a_value)}");
        return 0f;
    }
}
