/*
 * Reads the house and garden decorations into slots that hold their accepted alternatives. Parse
 * runs ReadGroups once for each list, and ReadGroups calls ReadItem for each item; they share one
 * dictionary of item names, which is how a name used in the house is refused in the garden. An
 * item's faults are recorded with its slot, so one bad item leaves out the whole slot, but not the
 * other slots. Without readable content the catalogue is empty, not null.
 */
namespace Tadwick.Bogwarden;

/// <summary>
/// The decoration slots of the house and the garden, checked: every slot has items and exactly one free default
/// (a slot without one could be left empty), every item a name unique over both lists (a second item of one
/// name is refused naming both), a display name, description, sprite and a cost of at least 0.
/// </summary>
public sealed class DecorCatalogue
{
    public const string FILE_NAME = "decor.json";
    public const string FILE = GameContent.DATA_FOLDER + "/" + CompendiumCatalogue.FOLDER + "/" + FILE_NAME;
    public const string KIND = "decor group";

    private static readonly ContentListNaming s_naming = new("interior", KIND, "group");

    public DecorCatalogue(HouseCosmeticGroup[] a_interior, HouseCosmeticGroup[] a_exterior)
    {
        Interior = a_interior;
        Exterior = a_exterior;
    }

    public HouseCosmeticGroup[] Interior { get; }

    public HouseCosmeticGroup[] Exterior { get; }

    public static DecorCatalogue Load(string a_dataFolder, ArtLibrary? a_art, ContentProblems a_problems)
    {
        string? json = ContentJson.ReadText(Path.Combine(a_dataFolder, CompendiumCatalogue.FOLDER, FILE_NAME), FILE, a_problems);
        return json == null ? new DecorCatalogue([], []) : Parse(json, FILE, a_art, a_problems);
    }

    public static DecorCatalogue Parse(string a_json, string a_file, ArtLibrary? a_art, ContentProblems a_problems)
    {
        var model = ContentJson.Read(a_json, a_file, HomeJsonContext.Default.DecorFileModel, s_naming, a_problems);
        if (model == null) return new DecorCatalogue([], []);
        // Maps each item name to the place that first used it. The interior is read first, so in a
        // clash across the lists the garden's item is the one refused. Ordinal comparison keeps
        // names that differ only in case apart.
        var owners = new Dictionary<string, string>(StringComparer.Ordinal);
        var interior = ReadGroups(model.Interior, "interior", true, a_file, a_art, owners, a_problems);
        var exterior = ReadGroups(model.Exterior, "exterior", false, a_file, a_art, owners, a_problems);
        return new DecorCatalogue(interior, exterior);
    }

    private static HouseCosmeticGroup[] ReadGroups(List<DecorGroupModel?>? a_groups, string a_list, bool a_interior, string a_file, ArtLibrary? a_art,
        Dictionary<string, string> a_owners, ContentProblems a_problems)
    {
        // An omitted list is a problem, while [] passes as a list without slots.
        if (a_groups == null)
        {
            a_problems.Add(a_file, null, a_list, "is missing (write [] for none)");
            return [];
        }
        var groups = new List<HouseCosmeticGroup>();
        for (int g = 0; g < a_groups.Count; g++)
        {
            var model = a_groups[g];
            string label = $"{a_list} " + ContentProblems.EntryLabel(KIND, g, model?.Group);
            if (model == null) { a_problems.Add(a_file, label, null, "is null"); continue; }
            var problems = new FieldProblems(a_problems, a_file, label);
            var group = new HouseCosmeticGroup { name = problems.Required(model.Group, "group"), position = problems.Point(model.Position, "position") };
            var items = new List<HouseCosmeticProps>();
            var models = model.Items ?? [];
            if (models.Count == 0) problems.Add("items", "is empty; a slot needs its free default");
            for (int i = 0; i < models.Count; i++)
            {
                // The field path counts from 0 and the place name from 1: the first item is
                // items[0] in the one and "item 1" in the other.
                var item = ReadItem(models[i], $"items[{i}]", $"{label} item {i + 1}", a_interior, a_art, a_owners, problems);
                if (item != null) items.Add(item);
            }
            // Counts the accepted items. A slot without any items was reported above, so the check
            // below skips it.
            int defaults = items.Count(p => p.unlockedByDefault);
            if (models.Count > 0 && defaults != 1) problems.Add("items", defaults == 0 ? "has no free default (\"default\": true); a slot must never be left empty" : $"has {defaults} free defaults; a slot has one");
            if (problems.Count > 0)
            {
                a_problems.MarkBroken(KIND, model.Group);
                continue;
            }
            group.groupedCosmetics = items.ToArray();
            groups.Add(group);
        }
        return groups.ToArray();
    }

    private static HouseCosmeticProps? ReadItem(DecorItemModel? a_model, string a_field, string a_where, bool a_interior, ArtLibrary? a_art,
        Dictionary<string, string> a_owners, FieldProblems a_problems)
    {
        if (a_model == null) { a_problems.Add(a_field, "is null"); return null; }
        // The counter is shared by the whole slot, so only a change from here on speaks against
        // this item; a test against 0 would refuse it for an earlier item's fault.
        int before = a_problems.Count;
        string name = a_problems.Required(a_model.Name, a_field + ".name");
        // An empty name is kept out of the dictionary, so two items without names don't count as a
        // clash.
        if (name.Length > 0 && !a_owners.TryAdd(name, a_where)) a_problems.Add(a_field + ".name", $"\"{name}\" is already the name of {a_owners[name]}");
        string displayName = a_problems.Required(a_model.DisplayName, a_field + ".displayName");
        string description = a_problems.Required(a_model.Description, a_field + ".description");
        var sprite = a_problems.Sprite(a_art, a_model.Sprite ?? "", a_field + ".sprite");
        bool isDefault = a_model.Default ?? false;
        // A default may omit its cost and is stored with 0 even if one is written, so 50 becomes
        // 0, but -5 is refused. Other items must write their cost, though 0 is allowed.
        int cost = a_model.Cost ?? 0;
        if (cost < 0) a_problems.Add(a_field + ".cost", "is negative");
        if (!isDefault && a_model.Cost == null) a_problems.Add(a_field + ".cost", "is missing; only the free default has none");
        if (a_problems.Count != before) return null;
        return new HouseCosmeticProps
        {
            name = name, displayName = displayName, description = description, sprite = sprite, cost = isDefault ? 0 : cost,
            isInterior = a_interior, unlockedByDefault = isDefault,
        };
    }
}
