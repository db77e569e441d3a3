namespace Tadwick.Bogwarden;

/// <summary>
/// The meta progression's content: every achievement in menu order, every permanent upgrade, and the upgrade
/// tree's nodes and shelves. The application puts it in its world's states, so the tracker, the upgrades and
/// the hub menus fill their lists without reaching up to the content readers.
/// </summary>
public sealed class MetaCatalogue(
    IReadOnlyList<AchievementInstance> a_achievements,
    IReadOnlyList<UpgradeTreeNodeLayout> a_nodes,
    IReadOnlyList<UpgradeTreeShelfLayout> a_shelves)
{
    public IReadOnlyList<AchievementInstance> Achievements { get; } = a_achievements;

    /// <summary>The tree's nodes, sources before the nodes they lead to.</summary>
    public IReadOnlyList<UpgradeTreeNodeLayout> Nodes { get; } = a_nodes;

    public IReadOnlyList<UpgradeTreeShelfLayout> Shelves { get; } = a_shelves;

    /// <summary>Every upgrade, in node order.</summary>
    public IEnumerable<PersistentStatUpgrade> Upgrades => Nodes.Select(n => n.Upgrade);
}
