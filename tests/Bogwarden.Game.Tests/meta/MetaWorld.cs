using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;
using Bogwarden.Engine.Storage;

namespace Tadwick.Bogwarden.Tests;

/// <summary>
/// A hub cut down to the meta progression: the game state, the permanent upgrades and the achievement tracker on
/// a store of their own, with the lists a test gives. Frames are 1/16 s, exact in binary.
/// </summary>
internal sealed class MetaWorld
{
    public const float FRAME = 1f / 16f;

    public readonly IPreferenceStore store;
    public readonly HeadlessHost host = new(FRAME);
    public PersistentUpgrades upgrades = null!;
    public AchievementTracker tracker = null!;

    public MetaWorld(IPreferenceStore? a_store = null)
    {
        store = a_store ?? new InMemoryPreferenceStore();
        ESHelper.Store = store;
    }

    public static PersistentStatUpgrade Upgrade(StatType a_stat, float a_value = 0.05f, int a_maxTier = PersistentStatUpgrade.DEFAULT_MAX_TIER) =>
        new(new CustomStatOption(StatChangeType.Add, a_stat, a_value)) { maxTier = a_maxTier };

    /// <summary>Builds the scene: managers first, then whatever <paramref name="a_build"/> adds; steps one frame so everything has started.</summary>
    public MetaWorld Build(IEnumerable<PersistentStatUpgrade>? a_upgrades = null, IEnumerable<AchievementInstance>? a_achievements = null,
        Action<MetaWorld, GameObject>? a_build = null)
    {
        host.LoadScene("Hub", _ =>
        {
            var managers = new GameObject("Managers");
            managers.AddComponent<GameStateManager>();
            upgrades = managers.AddComponent<PersistentUpgrades>();
            upgrades.upgradeProps.AddRange(a_upgrades ?? []);
            tracker = managers.AddComponent<AchievementTracker>();
            tracker.achievementInstances.AddRange(a_achievements ?? []);
            a_build?.Invoke(this, managers);
        });
        host.Step();
        return this;
    }

    /// <summary>A tree node for <paramref name="a_upgrade"/> under <paramref name="a_parent"/>, led to by <paramref name="a_sources"/>.</summary>
    public static UpgradeTreeNode Node(GameObject a_parent, PersistentStatUpgrade a_upgrade, params UpgradeTreeNode[] a_sources)
    {
        var node = a_parent.AddChild(a_upgrade.GetStatUpgradeId()).AddComponent<UpgradeTreeNode>();
        node.upgradeData = a_upgrade;
        node.sourceNodes.AddRange(a_sources);
        return node;
    }
}
