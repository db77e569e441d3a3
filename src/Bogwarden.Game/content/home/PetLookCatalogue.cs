/*
 * Reads the pet looks file into a list of accepted looks. Load fetches the text and Parse checks
 * each look by itself, leaving out the faulty ones, then checks the list as a whole for one free
 * default per kind. Faults go to the ContentProblems passed in and the list is returned
 * regardless, so a caller has to look there to know whether it is complete.
 */
namespace Tadwick.Bogwarden;

/// <summary>
/// Every look the pets can wear, checked: a name unique over every kind (the save keeps choices by name), a
/// known kind, an art sheet, a price of at least 0, and exactly one free default per kind, so a kind always has
/// a look to fall back to.
/// </summary>
public static class PetLookCatalogue
{
    public const string FILE_NAME = "pet_looks.json";
    public const string FILE = GameContent.DATA_FOLDER + "/" + CompendiumCatalogue.FOLDER + "/" + FILE_NAME;
    public const string KIND = "pet look";

    private static readonly ContentListNaming s_naming = new("looks", KIND, "name");

    public static IReadOnlyList<PetLookProps> Load(string a_dataFolder, ArtLibrary? a_art, ContentProblems a_problems)
    {
        string? json = ContentJson.ReadText(Path.Combine(a_dataFolder, CompendiumCatalogue.FOLDER, FILE_NAME), FILE, a_problems);
        return json == null ? [] : Parse(json, FILE, a_art, a_problems);
    }

    public static IReadOnlyList<PetLookProps> Parse(string a_json, string a_file, ArtLibrary? a_art, ContentProblems a_problems)
    {
        var looks = new List<PetLookProps>();
        var model = ContentJson.Read(a_json, a_file, HomeJsonContext.Default.PetLookFileModel, s_naming, a_problems);
        if (model == null) return looks;
        if (model.Looks == null)
        {
            a_problems.Add(a_file, null, "looks", "is missing");
            return looks;
        }
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < model.Looks.Count; i++)
        {
            var entry = model.Looks[i];
            string label = ContentProblems.EntryLabel(KIND, i, entry?.Name);
            if (entry == null) { a_problems.Add(a_file, label, null, "is null"); continue; }
            var problems = new FieldProblems(a_problems, a_file, label);
            string name = problems.Required(entry.Name, "name");
            // Case matters in the comparison. The name is taken before the other checks, so a look
            // refused for its sheet still blocks a later one of the same name.
            if (name.Length > 0 && !names.Add(name)) problems.Add("name", $"\"{name}\" is already another look's");
            var type = problems.Name<PetType>(entry.PetType, "petType");
            var frames = problems.Frames(a_art, entry.Sheet ?? "", "sheet");
            // An omitted price becomes the standard one; a free default keeps its price in gemCost
            // too.
            int cost = entry.Cost ?? PetLookProps.DEFAULT_GEM_COST;
            if (cost < 0) problems.Add("cost", "is negative");
            if (problems.Count > 0 || type is not { } petType) { a_problems.MarkBroken(KIND, entry.Name); continue; }
            looks.Add(new PetLookProps
            {
                petName = name, petType = petType, frames = [.. frames], sheet = entry.Sheet ?? "", description = entry.Description ?? "",
                unlockedByDefault = entry.Default ?? false, gemCost = cost,
            });
        }
        // Goes through the kinds and not the looks, so a kind without any look is reported too. It
        // follows the loop because it counts accepted looks: 0 or 2 defaults for a kind is a
        // problem, 1 passes.
        foreach (var type in Enum.GetValues<PetType>())
        {
            int defaults = looks.Count(l => l.petType == type && l.unlockedByDefault);
            if (defaults == 1) continue;
            a_problems.Add(a_file, null, "looks", defaults == 0 ? $"has no free default look for {type}" : $"has {defaults} free default looks for {type}; a kind has one");
        }
        return looks;
    }
}
