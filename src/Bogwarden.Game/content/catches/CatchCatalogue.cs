/*
 * Turns the three catch files into lists of fish and minerals plus weighted rarity draws per
 * season, which the rest of the game then only reads. Load fetches the texts and Read parses them
 * in a fixed order: fish, minerals, then rarities, because the rarity check looks up what the
 * first two steps stored. Bad input is written to the shared problem list and the entry is
 * skipped, so one pass can report many mistakes. A returned catalogue may therefore be incomplete,
 * and callers must look at the problem list before relying on it.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The fish and ore of the game, read from data/fishing_mining: fish.json (every fish of the compendium with its
/// rarity and season), minerals.json (every mineral with its rarity and weight) and rarities.json (each season's
/// rarity draws for fish and ore). Problems name the file, the entry and the field; a draw that could land on a
/// rarity with nothing in it is a problem too.
/// </summary>
public sealed class CatchCatalogue : ICatchTable
{
    public const string FOLDER = "fishing_mining";
    public const string FISH_FILE = "fish.json";
    public const string MINERALS_FILE = "minerals.json";
    public const string RARITIES_FILE = "rarities.json";
    /// <summary>
    /// These defaults fill in for a field the file leaves out (null in the model). A written 0 is
    /// not replaced by them: it goes on to the range checks like every other number.
    /// </summary>
    public const float DEFAULT_FISH_YIELD = 200f;
    public const float DEFAULT_ORE_YIELD = 300f;
    public const float DEFAULT_DURATION = 3f;
    public const int DEFAULT_SPAWN_WEIGHT = 100;

    /// <summary>
    /// The accepted season names, matched exactly, case included. Their order is also the order in
    /// which problem texts and the missing-season check name them.
    /// </summary>
    private static readonly string[] s_seasons = [MapInfo.SUMMER, MapInfo.WINTER, MapInfo.AUTUMN, MapInfo.SPRING];

    private readonly List<FishData> m_fish = new();
    private readonly List<MineralData> m_minerals = new();
    /// <summary>
    /// The two rarity maps are filled side by side, so they hold the same seasons; a lookup in this
    /// one answers for both.
    /// </summary>
    private readonly Dictionary<string, RarityToken<FishRarity>[]> m_fishRarities = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RarityToken<OreRarity>[]> m_oreRarities = new(StringComparer.Ordinal);

    // Once a fish or mineral was left out for its own problems, a draw that finds nothing is that slip seen again.
    private bool m_droppedFish;
    private bool m_droppedMinerals;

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

    /// <summary>The kind names problem lines and follow-on marks use.</summary>
    public const string FISH_KIND = "fish";
    public const string MINERAL_KIND = "mineral";
    public const string SEASON_KIND = "season";

    private static readonly ContentListNaming s_fishNaming = new("fish", FISH_KIND, "entry");
    private static readonly ContentListNaming s_mineralNaming = new("minerals", MINERAL_KIND, "entry");
    private static readonly ContentListNaming s_seasonNaming = new("seasons", SEASON_KIND, "season");

    /// <summary>The file as problem lines name it.</summary>
    public static string FileOf(string a_fileName) => GameContent.DATA_FOLDER + "/" + FOLDER + "/" + a_fileName;

    /// <summary>Reads the three files under <paramref name="a_dataFolder"/>/fishing_mining.</summary>
    public static CatchCatalogue Load(string a_dataFolder, ArtLibrary? a_art, ContentProblems a_problems)
    {
        string folder = Path.Combine(a_dataFolder, FOLDER);
        string? fish = ContentJson.ReadText(Path.Combine(folder, FISH_FILE), FileOf(FISH_FILE), a_problems);
        string? minerals = ContentJson.ReadText(Path.Combine(folder, MINERALS_FILE), FileOf(MINERALS_FILE), a_problems);
        string? rarities = ContentJson.ReadText(Path.Combine(folder, RARITIES_FILE), FileOf(RARITIES_FILE), a_problems);
        // The check waits until all three reads have had the problem list, so several unreadable
        // files show up in one run. One missing text is enough to give up, since the files are
        // checked against each other.
        if (fish == null || minerals == null || rarities == null) return Empty;
        return Read(fish, minerals, rarities, a_art, a_problems);
    }

    /// <summary>
    /// Reads the three files' texts. With <paramref name="a_art"/>, every fish's picture and every ore's rock and
    /// mineral must exist in it. Every fish and mineral of the compendium must be listed exactly once.
    /// </summary>
    public static CatchCatalogue Read(string a_fishJson, string a_mineralsJson, string a_raritiesJson, ArtLibrary? a_art, ContentProblems a_problems)
    {
        var catalogue = new CatchCatalogue();
        catalogue.ReadFish(a_fishJson, a_art, a_problems);
        catalogue.ReadMinerals(a_mineralsJson, a_art, a_problems);
        // Must come last: it checks each draw against m_fish and m_minerals and consults the
        // dropped flags, all of which the two calls above set. Run earlier, it would report every
        // draw with a positive weight as empty.
        catalogue.ReadRarities(a_raritiesJson, a_problems);
        return catalogue;
    }

    /// <summary>
    /// Each entry ends up either as one FishData in m_fish or as at least one problem. The entry is
    /// built only after its own fields pass, then checked for repeats and for its art.
    /// </summary>
    private void ReadFish(string a_json, ArtLibrary? a_art, ContentProblems a_problems)
    {
        string file = FileOf(FISH_FILE);
        var model = ContentJson.Read(a_json, file, CatchContentJsonContext.Default.FishFileModel, s_fishNaming, a_problems);
        // Leaving here also skips ReportMissing, which would otherwise list every fish of the
        // compendium on top of the real cause.
        if (model == null) return;
        if (model.Fish == null)
        {
            a_problems.Add(file, null, "fish", "is missing");
            return;
        }
        for (int i = 0; i < model.Fish.Count; i++)
        {
            var entry = model.Fish[i];
            // Built before the null check so that a null entry can still be named by its index,
            // hence the null-conditional access.
            var problems = new EntryProblems(a_problems, file, ContentProblems.EntryLabel(FISH_KIND, i, entry?.Entry));
            if (entry == null) { problems.Add(null, "is null"); continue; }
            // The count is compared again after the field checks, which all run first, so an entry
            // with a bad rarity and a bad season reports both before it is dropped.
            int before = problems.Count;
            var id = ParseEntry(entry.Entry, CatchNames.IsFish, FISH_KIND, problems);
            var rarity = ParseRarity<FishRarity>(entry.Rarity, problems);
            // A missing season becomes an empty text, which is not in the list, so the next line
            // reports it without a separate null case.
            string season = entry.Season ?? "";
            if (Array.IndexOf(s_seasons, season) < 0) problems.Add("season", $"\"{season}\" is not one of {string.Join(", ", s_seasons)}");
            float yield = problems.NotNegative(entry.BaseYield ?? DEFAULT_FISH_YIELD, "baseYield");
            float duration = problems.Positive(entry.BaseDuration ?? DEFAULT_DURATION, "baseDuration");
            // Marking the name lets ReportMissing treat its absence as a consequence of this
            // problem, and the flag keeps ReadRarities from blaming a draw for the same slip.
            if (problems.Count > before) { a_problems.MarkBroken(FISH_KIND, entry.Entry); m_droppedFish = true; continue; }
            var fish = new FishData(id, rarity, season, yield, duration);
            // The first valid listing wins and later ones are only reported. An entry dropped
            // above never got into m_fish, so it does not make a later correct listing a repeat.
            if (m_fish.Any(f => f.Entry == id)) problems.Add("entry", "is listed twice");
            else if (HasSheet(a_art, fish.SheetName, "entry", problems)) m_fish.Add(fish);
        }
        ReportMissing(file, FISH_KIND, CatchNames.AllFish, m_fish.Select(f => f.Entry), a_problems);
    }

    /// <summary>
    /// Follows the same steps as ReadFish, but minerals have a spawn weight instead of a season,
    /// and need two art sheets, one for the rock and one for the mineral.
    /// </summary>
    private void ReadMinerals(string a_json, ArtLibrary? a_art, ContentProblems a_problems)
    {
        string file = FileOf(MINERALS_FILE);
        var model = ContentJson.Read(a_json, file, CatchContentJsonContext.Default.MineralFileModel, s_mineralNaming, a_problems);
        if (model == null) return;
        if (model.Minerals == null)
        {
            a_problems.Add(file, null, "minerals", "is missing");
            return;
        }
        for (int i = 0; i < model.Minerals.Count; i++)
        {
            var entry = model.Minerals[i];
            var problems = new EntryProblems(a_problems, file, ContentProblems.EntryLabel(MINERAL_KIND, i, entry?.Entry));
            if (entry == null) { problems.Add(null, "is null"); continue; }
            int before = problems.Count;
            var id = ParseEntry(entry.Entry, CatchNames.IsMineral, MINERAL_KIND, problems);
            var rarity = ParseRarity<OreRarity>(entry.Rarity, problems);
            int weight = entry.SpawnWeight ?? DEFAULT_SPAWN_WEIGHT;
            // A left-out weight is 100 and a written 0 passes; only values such as -1 are refused.
            if (weight < 0) problems.Add("spawnWeight", $"must be 0 or more, not {Invariant.Format(weight)}");
            float yield = problems.NotNegative(entry.BaseYield ?? DEFAULT_ORE_YIELD, "baseYield");
            float duration = problems.Positive(entry.BaseDuration ?? DEFAULT_DURATION, "baseDuration");
            if (problems.Count > before) { a_problems.MarkBroken(MINERAL_KIND, entry.Entry); m_droppedMinerals = true; continue; }
            var mineral = new MineralData(id, rarity, weight, yield, duration);
            if (m_minerals.Any(m => m.Entry == id)) problems.Add("entry", "is listed twice");
            else if (HasSheet(a_art, mineral.OreSheetName, "entry", problems) && HasSheet(a_art, mineral.MineralSheetName, "entry", problems)) m_minerals.Add(mineral);
        }
        ReportMissing(file, MINERAL_KIND, CatchNames.AllMinerals, m_minerals.Select(m => m.Entry), a_problems);
    }

    /// <summary>
    /// Stores one fish draw and one ore draw per season, then checks that every known season got
    /// its entry.
    /// </summary>
    private void ReadRarities(string a_json, ContentProblems a_problems)
    {
        string file = FileOf(RARITIES_FILE);
        var model = ContentJson.Read(a_json, file, CatchContentJsonContext.Default.RarityFileModel, s_seasonNaming, a_problems);
        if (model == null) return;
        if (model.Seasons == null)
        {
            a_problems.Add(file, null, "seasons", "is missing");
            return;
        }
        for (int i = 0; i < model.Seasons.Count; i++)
        {
            var entry = model.Seasons[i];
            var problems = new EntryProblems(a_problems, file, ContentProblems.EntryLabel(SEASON_KIND, i, entry?.Season));
            string season = entry?.Season ?? "";
            // A null entry has an empty season by now, so both cases share this report, and the
            // code below can rely on a real entry with a known season.
            if (entry == null || Array.IndexOf(s_seasons, season) < 0)
            {
                problems.Add("season", $"\"{season}\" is not one of {string.Join(", ", s_seasons)}");
                continue;
            }
            if (m_fishRarities.ContainsKey(season))
            {
                problems.Add("season", "is listed twice");
                continue;
            }
            var fish = ReadTokens<FishRarity>(entry.Fish, "fish", problems);
            var ore = ReadTokens<OreRarity>(entry.Ore, "ore", problems);
            // Only tokens that can be drawn matter: one with probability 0 may name a rarity that
            // no fish of the season has.
            foreach (var token in fish)
            {
                // A rarity whose only fish were left out for their own problems says nothing new.
                if (token.DropProbability > 0 && !m_fish.Any(f => f.Season == season && f.Rarity == token.Rarity) && !m_droppedFish)
                    problems.Add("fish", $"draws {token.Rarity}, but no {season} fish is {token.Rarity}, so that draw would catch nothing");
            }
            // Minerals have no season, so one mineral of the right rarity satisfies the draws of
            // all seasons, unlike the fish check above.
            foreach (var token in ore)
            {
                if (token.DropProbability > 0 && !m_minerals.Any(m => m.Rarity == token.Rarity) && !m_droppedMinerals)
                    problems.Add("ore", $"draws {token.Rarity}, but no mineral is {token.Rarity}, so that draw would mine nothing");
            }
            // Stored even when its tokens had problems, possibly as an empty array, so the loop
            // below does not also call the season missing.
            m_fishRarities.Add(season, fish);
            m_oreRarities.Add(season, ore);
        }
        foreach (string season in s_seasons)
        {
            if (!m_fishRarities.ContainsKey(season)) a_problems.Add(file, null, "seasons", $"has no entry for {season}");
        }
    }

    /// <summary>
    /// Keeps the valid tokens in file order and reports the others by position, for example
    /// "fish[2].weight". The result can be shorter than the file's list, or empty.
    /// </summary>
    private static RarityToken<T>[] ReadTokens<T>(List<RarityWeightModel?>? a_tokens, string a_list, EntryProblems a_problems) where T : struct, Enum
    {
        if (a_tokens == null || a_tokens.Count == 0)
        {
            a_problems.Add(a_list, "needs at least one rarity");
            return [];
        }
        var tokens = new List<RarityToken<T>>();
        for (int i = 0; i < a_tokens.Count; i++)
        {
            string field = $"{a_list}[{i}]";
            var token = a_tokens[i];
            if (token == null)
            {
                a_problems.Add(field, "is null");
                continue;
            }
            int before = a_problems.Count;
            var rarity = ParseRarity<T>(token.Rarity, a_problems, field + ".rarity");
            if (token.Weight is not { } weight) a_problems.Add(field + ".weight", "is missing");
            else if (weight < 0) a_problems.Add(field + ".weight", $"must be 0 or more, not {Invariant.Format(weight)}");
            // An unchanged count proves the weight was present and not negative, so reading its
            // Value cannot fail.
            if (a_problems.Count == before) tokens.Add(new RarityToken<T>(rarity, token.Weight!.Value));
        }
        // Weights of 0 and 0 are each valid but leave nothing to draw. The count test avoids this
        // second complaint when every token was already refused.
        if (tokens.Count > 0 && WeightedDraw.Total(tokens) <= 0f) a_problems.Add(a_list, "weights add up to 0");
        return tokens.ToArray();
    }

    /// <summary>
    /// Without an art library the check is skipped and passes. Otherwise a sheet with no frames
    /// counts as absent, and the result is false even when the problem was only added as a
    /// follow-on of an art problem.
    /// </summary>
    private static bool HasSheet(ArtLibrary? a_art, string a_sheet, string a_field, EntryProblems a_problems)
    {
        if (a_art == null || a_art.GetFrameNames(a_sheet).Count > 0) return true;
        if (!a_problems.TryAddArtFollowOn(a_sheet)) a_problems.Add(a_field, $"needs the art sheet \"{a_sheet}\", which is not in the art");
        return false;
    }

    /// <summary>
    /// The None returned on failure is only a filler: a problem was added, so the caller's count
    /// check drops the entry.
    /// </summary>
    private static CompendiumEntry ParseEntry(string? a_name, Func<CompendiumEntry, bool> a_isKind, string a_kind, EntryProblems a_problems)
    {
        if (a_name == null)
        {
            a_problems.Add("entry", "is missing");
            return CompendiumEntry.None;
        }
        // The name test runs first because Enum.TryParse also accepts text such as "12". Parsing
        // respects case, and a_isKind then turns away a mineral's name in the fish file and the
        // reverse.
        if (IsName(a_name) && Enum.TryParse(a_name, false, out CompendiumEntry entry) && a_isKind(entry)) return entry;
        a_problems.Add("entry", $"\"{a_name}\" is not a {a_kind} of the compendium");
        return CompendiumEntry.None;
    }

    private static T ParseRarity<T>(string? a_name, EntryProblems a_problems, string a_field = "rarity") where T : struct, Enum
    {
        // The enum's zero value is refused even when written by name, so a parsed rarity is never
        // the default that marks failure below.
        if (a_name != null && IsName(a_name) && Enum.TryParse(a_name, false, out T rarity) && Convert.ToInt32(rarity) != 0) return rarity;
        // GetNames sorts by value, so skipping one leaves the zero member out of the suggested
        // names.
        var names = Enum.GetNames<T>().Skip(1);
        a_problems.Add(a_field, a_name == null ? "is missing" : $"\"{a_name}\" is not one of {string.Join(", ", names)}");
        return default;
    }

    // Enum parsing takes numbers and lists too; content names its values.
    private static bool IsName(string a_text) => a_text.Length > 0 && char.IsLetter(a_text[0]) && a_text.All(char.IsLetterOrDigit);

    private static void ReportMissing(string a_file, string a_kind, IEnumerable<CompendiumEntry> a_all, IEnumerable<CompendiumEntry> a_listed, ContentProblems a_problems)
    {
        // The filter has a side effect: names already marked broken are recorded as follow-ons and
        // removed. ToList makes that happen exactly once, although the next line goes through the
        // result more than once.
        var missing = a_all.Except(a_listed).Where(e => !a_problems.TryAddFollowOn(a_kind, e.ToString())).ToList();
        if (missing.Count > 0) a_problems.Add(a_file, null, null, $"the compendium's {a_kind} {string.Join(", ", missing)} {(missing.Count == 1 ? "is" : "are")} not listed");
    }
}
