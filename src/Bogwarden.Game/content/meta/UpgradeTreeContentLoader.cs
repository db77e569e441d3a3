/*
 * Turns the upgrade file into node and shelf layouts in file order, reporting problems rather than
 * throwing them. Load first passes each node through ReadNode, which sees just the nodes accepted
 * so far, and then resolves the shelves against the finished list, so nodes have to be read before
 * shelves. ReadNames serves both steps. A refused node is marked broken by name, which lets a
 * later reference to it be told apart from a plain unknown name.
 */
using System.Numerics;

namespace Tadwick.Bogwarden;

/// <summary>
/// Loads data/meta/upgrades.json: the tree's nodes (each a permanent upgrade; a node's sources must come before
/// it, so the tree has no loops) and its shelves. Two nodes with the same kind of change to the same stat would
/// share a saved tier (the key is the change's id), so that is refused too.
/// </summary>
public static class UpgradeTreeContentLoader
{
    public const string FILE = "upgrades.json";
    public const string FILE_NAME = GameContent.DATA_FOLDER + "/" + MetaContentLoader.FOLDER + "/" + FILE;
    public const string KIND = "upgrade";

    private static readonly ContentListNaming s_nodeNaming = new("nodes", KIND, "name");
    private const string SHELF_KIND = "shelf";

    public static (List<UpgradeTreeNodeLayout> Nodes, List<UpgradeTreeShelfLayout> Shelves) Load(string a_metaFolder, ContentProblems a_problems)
    {
        var nodes = new List<UpgradeTreeNodeLayout>();
        var shelves = new List<UpgradeTreeShelfLayout>();
        string? json = ContentJson.ReadText(Path.Combine(a_metaFolder, FILE), FILE_NAME, a_problems);
        var model = json == null ? null : ContentJson.Read(json, FILE_NAME, MetaJsonContext.Default.UpgradeTreeFileModel, s_nodeNaming, a_problems);
        if (model == null) return (nodes, shelves);
        // Without nodes the shelves are not read either, since each name on them would be reported
        // as unknown.
        if (model.Nodes == null || model.Nodes.Count == 0)
        {
            a_problems.Add(FILE_NAME, null, "nodes", "is missing or empty");
            return (nodes, shelves);
        }
        // Lives across the whole loop, so a node is compared with the accepted nodes before it.
        var changes = new HashSet<(StatChangeType, StatType)>();
        for (int i = 0; i < model.Nodes.Count; i++)
        {
            var entry = model.Nodes[i];
            var problems = new EntryProblems(a_problems, FILE_NAME, ContentProblems.EntryLabel(KIND, i, entry?.Name));
            if (entry == null) { problems.Add(null, "is null"); continue; }
            // The node joins the list only after this call, so a node that names itself as a
            // source is refused like one that names a later node.
            var node = ReadNode(entry, problems, nodes, changes);
            if (node != null) nodes.Add(node);
            else a_problems.MarkBroken(KIND, entry.Name);
        }
        if (nodes.Count > 0 && !nodes.Exists(n => n.Sources.Count == 0)) a_problems.Add(FILE_NAME, null, "nodes", "has no root (a node without sources)");
        // A file without shelves is accepted: a null list counts as 0 and the loop does not run.
        for (int i = 0; i < (model.Shelves?.Count ?? 0); i++)
        {
            var entry = model.Shelves![i];
            var problems = new EntryProblems(a_problems, FILE_NAME, ContentProblems.EntryLabel(SHELF_KIND, i, entry?.Title));
            if (entry == null) { problems.Add(null, "is null"); continue; }
            // One bad name makes ReadNames return null, which drops the whole shelf instead of
            // showing it with a gap.
            var names = ReadNames(entry.Nodes, "nodes", problems, nodes);
            if (string.IsNullOrEmpty(entry.Title)) problems.Add("title", "is missing");
            else if (names != null) shelves.Add(new UpgradeTreeShelfLayout(entry.Title, names, Place(entry.Column, entry.Row, problems)));
        }
        return (nodes, shelves);
    }

    private static UpgradeTreeNodeLayout? ReadNode(UpgradeNodeModel a_entry, EntryProblems a_problems, List<UpgradeTreeNodeLayout> a_earlier, HashSet<(StatChangeType, StatType)> a_changes)
    {
        // Follow-ons are counted apart from problems, so both are summed; a rise in the sum by the
        // end means that the node must be left out. The checks below therefore run on after a
        // failure and report everything wrong with the node in one pass.
        int before = a_problems.Count + a_problems.FollowOnCount;
        if (string.IsNullOrEmpty(a_entry.Name)) a_problems.Add("name", "is missing");
        else if (a_earlier.Exists(n => n.Name == a_entry.Name)) a_problems.Add("name", $"\"{a_entry.Name}\" is given twice");
        // A null result has already been reported, and null equals no enum member, so the
        // comparison below adds no second problem.
        var kind = ReadEnum<StatChangeType>(a_entry.Kind, "kind", a_problems);
        if (kind == StatChangeType.WithOtherStat) a_problems.Add("kind", "WithOtherStat needs a second stat, which upgrades do not have");
        var stat = ReadEnum<StatType>(a_entry.Stat, "stat", a_problems);
        if (stat == StatType.None) a_problems.Add("stat", "cannot be None");
        if (a_entry.Value is not { } value || !float.IsFinite(value)) a_problems.Add("value", a_entry.Value == null ? "is missing" : "is not a finite number");
        // An absent member takes its default and then passes through the same range check as a
        // written one.
        int maxTier = a_entry.MaxTier ?? PersistentStatUpgrade.DEFAULT_MAX_TIER;
        if (maxTier < 1) a_problems.Add("maxTier", $"must be 1 or more, not {maxTier}");
        int baseCost = a_entry.BaseCost ?? PersistentStatUpgrade.DEFAULT_BASE_COST;
        if (baseCost < 0) a_problems.Add("baseCost", $"must be 0 or more, not {baseCost}");
        int increase = a_entry.CostIncreasePerTier ?? PersistentStatUpgrade.DEFAULT_COST_INCREASE_PER_TIER;
        if (increase < 0) a_problems.Add("costIncreasePerTier", $"must be 0 or more, not {increase}");
        // Absent sources mean a root, so they become an empty list; passing null on would be
        // reported as missing, as it is for a shelf's nodes.
        var sources = ReadNames(a_entry.Sources ?? [], "sources", a_problems, a_earlier);
        var place = Place(a_entry.Column, a_entry.Row, a_problems);
        if (a_problems.Count + a_problems.FollowOnCount != before || kind is not { } k || stat is not { } s || sources == null) return null;

        // Runs after the check above, so a node refused for another reason does not claim its
        // pair. The value is not part of the pair: two nodes with the same kind and stat but
        // values 5 and 10 still clash, and the later one is dropped.
        if (!a_changes.Add((k, s)))
        {
            a_problems.Add("stat", $"{k} {s} is another node's change already; the two would share a saved tier");
            return null;
        }
        var upgrade = new PersistentStatUpgrade(new CustomStatOption(k, s, a_entry.Value!.Value)) { maxTier = maxTier, baseCost = baseCost, costIncreasePerTier = increase };
        return new UpgradeTreeNodeLayout(a_entry.Name!, upgrade, sources, place);
    }

    // Each name must be a node read earlier (so a source written after its node is unknown there); a node left out
    // for its own problems makes this a follow-on.
    private static List<string>? ReadNames(List<string?>? a_names, string a_field, EntryProblems a_problems, List<UpgradeTreeNodeLayout> a_earlier)
    {
        if (a_names == null) { a_problems.Add(a_field, "is missing"); return null; }
        var names = new List<string>();
        bool good = true;
        for (int i = 0; i < a_names.Count; i++)
        {
            string name = a_names[i] ?? "";
            // &= does not short-circuit, so each name is checked and reported even after a bad
            // one. The third source is labelled "sources[2]". A null name is looked up as an empty
            // one.
            good &= a_problems.CheckReference($"{a_field}[{i}]", KIND, name, a_earlier.Exists(n => n.Name == name));
            names.Add(name);
        }
        return good ? names : null;
    }

    /// <summary>
    /// Column becomes X and row Y. A missing one is reported and filled with 0 so that a vector can
    /// be returned; ReadNode then drops the node because the problem count rose.
    /// </summary>
    private static Vector2 Place(int? a_column, int? a_row, EntryProblems a_problems)
    {
        if (a_column == null) a_problems.Add("column", "is missing");
        if (a_row == null) a_problems.Add("row", "is missing");
        return new Vector2(a_column ?? 0, a_row ?? 0);
    }

    /// <summary>
    /// Enum.TryParse also takes numbers and comma lists. The first-letter test refuses text such as
    /// "3" or "-1", and IsDefined refuses a list whose combined value is no member. Case must match
    /// exactly.
    /// </summary>
    private static T? ReadEnum<T>(string? a_text, string a_field, EntryProblems a_problems) where T : struct, Enum
    {
        if (string.IsNullOrEmpty(a_text)) { a_problems.Add(a_field, "is missing"); return null; }
        if (char.IsLetter(a_text[0]) && Enum.TryParse(a_text, ignoreCase: false, out T value) && Enum.IsDefined(value)) return value;
        a_problems.Add(a_field, $"\"{a_text}\" is not a {typeof(T).Name}");
        return null;
    }
}
