/*
 * Reads the compendium file into a list of complete entries. Load fetches the text and Parse does
 * the checking, with faults going to the ContentProblems passed in. Each entry gets its own
 * FieldProblems, so a faulty entry is left out without touching its neighbours, and a last step
 * reports the required entries that the file doesn't list. A file without usable content gives an
 * empty list rather than null, so a caller has to look at the problems to tell why.
 */
namespace Tadwick.Bogwarden;

/// <summary>
/// Every compendium entry, checked: a known entry listed once, a name, kind, rarity, season, sprite and
/// description. Every fish and mineral an achievement asks for must be listed (the sunfish of the open sea is
/// never asked for). Entries with problems are left out.
/// </summary>
public static class CompendiumCatalogue
{
    public const string FOLDER = "home";
    public const string FILE_NAME = "compendium.json";
    public const string FILE = GameContent.DATA_FOLDER + "/" + FOLDER + "/" + FILE_NAME;
    public const string KIND = "compendium entry";

    private static readonly ContentListNaming s_naming = new("entries", KIND, "entry");

    public static IReadOnlyList<CompendiumEntryProps> Load(string a_dataFolder, ArtLibrary? a_art, ContentProblems a_problems)
    {
        string? json = ContentJson.ReadText(Path.Combine(a_dataFolder, FOLDER, FILE_NAME), FILE, a_problems);
        return json == null ? [] : Parse(json, FILE, a_art, a_problems);
    }

    public static IReadOnlyList<CompendiumEntryProps> Parse(string a_json, string a_file, ArtLibrary? a_art, ContentProblems a_problems)
    {
        var entries = new List<CompendiumEntryProps>();
        var model = ContentJson.Read(a_json, a_file, HomeJsonContext.Default.CompendiumFileModel, s_naming, a_problems);
        if (model == null) return entries;
        if (model.Entries == null)
        {
            a_problems.Add(a_file, null, "entries", "is missing");
            return entries;
        }
        // An id goes in before the other fields are checked, so an entry refused for, say, its
        // sprite counts as listed and isn't reported as missing too.
        var listed = new HashSet<CompendiumEntry>();
        int misnamed = 0;
        for (int i = 0; i < model.Entries.Count; i++)
        {
            var entry = model.Entries[i];
            string label = ContentProblems.EntryLabel(KIND, i, entry?.Entry);
            if (entry == null) { a_problems.Add(a_file, label, null, "is null"); continue; }
            var problems = new FieldProblems(a_problems, a_file, label);
            var id = problems.Name<CompendiumEntry>(entry.Entry, "entry");
            // An unreadable name doesn't reach the listed set, so its entry may look missing as
            // well; the count is passed to AddMissingEntries with the missing ones.
            if (id == null) misnamed++;
            else if (id == CompendiumEntry.None) problems.Add("entry", "\"None\" is not an entry");
            else if (!listed.Add(id.Value)) problems.Add("entry", $"{id} is listed twice");
            string name = problems.Required(entry.Name, "name");
            var type = problems.Name<EntryType>(entry.Type, "type");
            var rarity = problems.Name<EntryRarity>(entry.Rarity, "rarity");
            var season = problems.Name<EntrySeason>(entry.Season, "season");
            var sprite = problems.Sprite(a_art, entry.Sprite ?? "", "sprite");
            string description = problems.Required(entry.Description, "description");
            // The patterns unwrap the nullable values for use below as well as guard against a
            // missing one.
            if (problems.Count > 0 || id is not { } entryId || type is not { } entryType || rarity is not { } entryRarity || season is not { } entrySeason)
            {
                a_problems.MarkBroken(KIND, entry.Entry);
                continue;
            }
            entries.Add(new CompendiumEntryProps
            {
                entryID = entryId, entryName = name, entryType = entryType, entryRarity = entryRarity, entrySeason = entrySeason,
                entrySprite = sprite, entryDescription = description,
            });
        }
        // The range goes by the enum's numeric order, so a member added between Can and Sapphire
        // becomes required, and one outside them doesn't.
        var required = Enum.GetValues<CompendiumEntry>()
            .Where(e => e is >= CompendiumEntry.Can and <= CompendiumEntry.Sapphire && e != CompendiumEntry.Mola && !listed.Contains(e))
            .Select(e => e.ToString());
        a_problems.AddMissingEntries(a_file, "entries", KIND, required, misnamed);
        return entries;
    }
}
