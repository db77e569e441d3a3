/*
 * Tests permanent upgrades: prices, tiers, refunds, the gem balance and what is kept in the store.
 * Most tests use MetaWorld.Build to create the managers and a small tree of nodes, then buy or
 * refund through the nodes, while PersistentUpgrades holds the tiers and the balance and writes
 * them to the store as strings. Nodes are linked by their sources, which decide both whether a
 * node is available and whether a source may be refunded. The expected sums follow from prices
 * that start at 250 and rise by 100 per tier.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Storage;

namespace Tadwick.Bogwarden.Tests;

public class PersistentUpgradesTests
{
    /// <summary>
    /// Shared between tests that each build their own store, so a tier bought in one test must not
    /// be carried over by this object.
    /// </summary>
    private static readonly PersistentStatUpgrade s_damage = MetaWorld.Upgrade(StatType.Damage);

    [Fact]
    public void A_first_tier_costs_250_shows_1_of_5_and_refunds_250()
    {
        UpgradeTreeNode node = null!;
        var meta = new MetaWorld().Build([s_damage], a_build: (_, root) => node = MetaWorld.Node(root, s_damage));
        meta.upgrades.ChangeCurrency(1000);

        Assert.Equal(250, node.Cost);
        Assert.True(node.TryBuy());

        // After one purchase the node quotes the next tier, 250 + 100 = 350, and the balance is
        // 1000 - 250 = 750.
        Assert.Equal((1, 5, 350, 750), (node.CurrentTier, node.MaxTier, node.Cost, meta.upgrades.Currency));
        Assert.Equal("1", meta.store.GetString("10add"));
        Assert.Equal("750", meta.store.GetString(SaveKeys.CURRENCY));
        // One tier at 0.05 per tier.
        Assert.Equal(0.05f, meta.upgrades.GetUpgradeModifier(s_damage));

        Assert.True(node.TryRefund());
        Assert.Equal((0, 1000), (node.CurrentTier, meta.upgrades.Currency));
    }

    [Fact]
    public void A_node_is_not_bought_without_the_gems_or_past_its_max_tier()
    {
        var small = MetaWorld.Upgrade(StatType.Damage, a_maxTier: 1);
        UpgradeTreeNode node = null!;
        var meta = new MetaWorld().Build([small], a_build: (_, root) => node = MetaWorld.Node(root, small));
        // One gem short of the first tier.
        meta.upgrades.ChangeCurrency(249);
        Assert.False(node.TryBuy());

        meta.upgrades.ChangeCurrency(1000);
        Assert.True(node.TryBuy());
        // The balance of 999 would pay for another tier, so this refusal comes from the maximum of
        // 1.
        Assert.False(node.TryBuy());
        // 249 + 1000 - 250 = 999: the two refused purchases took nothing.
        Assert.Equal((1, 999), (node.CurrentTier, meta.upgrades.Currency));
    }

    // Root R and side S both lead to D. Tiers of R, S, D; whether R and S may refund.
    [Theory]
    [InlineData(0, 0, 0, false, false)]
    [InlineData(1, 0, 0, true, false)]
    [InlineData(1, 0, 1, false, false)]
    [InlineData(2, 0, 1, true, false)]
    [InlineData(1, 1, 1, true, true)]
    [InlineData(1, 1, 0, true, true)]
    [InlineData(0, 1, 1, false, false)]
    public void Refunds_keep_every_bought_node_connected(int a_root, int a_side, int a_destination, bool a_rootRefunds, bool a_sideRefunds)
    {
        var upgrades = new[] { MetaWorld.Upgrade(StatType.Damage), MetaWorld.Upgrade(StatType.MaxHealth), MetaWorld.Upgrade(StatType.MoveSpeed) };
        UpgradeTreeNode root = null!, side = null!;
        var meta = new MetaWorld().Build(upgrades, a_build: (_, parent) =>
        {
            root = MetaWorld.Node(parent, upgrades[0]);
            side = MetaWorld.Node(parent, upgrades[1]);
            MetaWorld.Node(parent, upgrades[2], root, side);
        });
        // Tiers are set directly because no gems are given here, so nothing could be bought.
        meta.upgrades.TrySetStatTier(upgrades[0], a_root);
        meta.upgrades.TrySetStatTier(upgrades[1], a_side);
        meta.upgrades.TrySetStatTier(upgrades[2], a_destination);

        // A node can refund if it has a tier and giving one back does not cut off a bought D. With
        // tiers 1, 0, 1 the root's last tier is all that holds D, so it is refused; with 2, 0, 1
        // one tier remains; with 1, 1, 1 the other source still holds D.
        Assert.Equal((a_rootRefunds, a_sideRefunds), (root.CanRefund(), side.CanRefund()));
    }

    [Fact]
    public void Refunding_the_only_bought_source_greys_the_node_it_led_to()
    {
        var upgrades = new[] { MetaWorld.Upgrade(StatType.Damage), MetaWorld.Upgrade(StatType.MaxHealth) };
        UpgradeTreeNode root = null!, next = null!;
        var meta = new MetaWorld().Build(upgrades, a_build: (_, parent) =>
        {
            root = MetaWorld.Node(parent, upgrades[0]);
            next = MetaWorld.Node(parent, upgrades[1], root);
        });
        // Exactly the price of the root's first tier.
        meta.upgrades.ChangeCurrency(250);
        Assert.False(next.IsAvailable);

        root.TryBuy();
        Assert.True(next.IsAvailable);
        // The refund must update the node that depends on the root straight away, as no frame is
        // stepped before the check.
        root.TryRefund();
        Assert.False(next.IsAvailable);
    }

    [Fact]
    public void Refunding_everything_returns_the_exact_sum_and_leaves_only_roots_available()
    {
        var upgrades = new[] { MetaWorld.Upgrade(StatType.Damage), MetaWorld.Upgrade(StatType.MaxHealth), MetaWorld.Upgrade(StatType.MoveSpeed, a_maxTier: 3) };
        var nodes = new List<UpgradeTreeNode>();
        var meta = new MetaWorld().Build(upgrades, a_build: (_, parent) =>
        {
            nodes.Add(MetaWorld.Node(parent, upgrades[0]));
            nodes.Add(MetaWorld.Node(parent, upgrades[1], nodes[0]));
            nodes.Add(MetaWorld.Node(parent, upgrades[2], nodes[1]));
        });
        meta.upgrades.ChangeCurrency(10_000);
        // The order matters: a node becomes available once its source has a tier, so the chain is
        // bought from the root down. The third node is bought up to its maximum of 3.
        foreach (int i in new[] { 0, 0, 0, 1, 1, 2, 2, 2 }) Assert.True(nodes[i].TryBuy());
        // 250 + 350 + 450, 250 + 350, 250 + 350 + 450
        Assert.Equal(10_000 - 2700, meta.upgrades.Currency);

        // The list starts at the root, whose last tier could not be refunded singly while the next
        // node is owned. Refunding everything must not be stopped by that rule, and it returns the
        // total given back: 1050 + 600 + 1050.
        Assert.Equal(2700, UpgradeTreeNode.RefundAll(nodes));

        Assert.Equal(10_000, meta.upgrades.Currency);
        Assert.Equal([true, false, false], nodes.Select(n => n.IsAvailable));
    }

    [Fact]
    public void Saved_tiers_outside_the_tiers_load_clamped_and_refund_to_zero()
    {
        var store = new InMemoryPreferenceStore();
        // Damage saved above its maximum of 5 and health saved below 0.
        store.SetString("10add", "7");
        store.SetString("0add", "-3");
        var health = MetaWorld.Upgrade(StatType.MaxHealth);
        UpgradeTreeNode node = null!;
        // Capture starts before the build because the warnings are logged while the saved tiers
        // load.
        using var log = Log.Capture();
        var meta = new MetaWorld(store).Build([s_damage, health], a_build: (_, root) => node = MetaWorld.Node(root, s_damage));

        Assert.Equal((5, 0), (meta.upgrades.GetStatTier(s_damage), meta.upgrades.GetStatTier(health)));
        Assert.Equal(0f, meta.upgrades.GetUpgradeModifier(health));
        // The refund pays for the 5 clamped tiers, 2250 gems, and not for the 7 saved.
        Assert.Equal(250 + 350 + 450 + 550 + 650, UpgradeTreeNode.RefundAll([node]));
        // One warning for each of the two values out of range.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    [Theory]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(50, -80, 0)]
    [InlineData(50, int.MinValue, 0)]
    public void The_balance_adds_in_64_bits_then_stays_within_0_and_the_maximum(int a_balance, int a_change, int a_expected)
    {
        var meta = new MetaWorld().Build();
        meta.upgrades.ChangeCurrency(a_balance);
        // In 32 bits the first case would wrap to a negative number and end at 0; in 64 bits it is
        // 2147483737, which is cut to int.MaxValue. The other two cases go below 0 and stop there.
        meta.upgrades.ChangeCurrency(a_change);
        Assert.Equal(a_expected, meta.upgrades.Currency);
    }

    [Fact]
    public void Upgrades_reached_before_their_creation_step_work_on_the_saved_balance()
    {
        var store = new InMemoryPreferenceStore();
        store.SetString(SaveKeys.CURRENCY, "300");
        // Build is not called, so no manager has been added to the scene when the callback asks
        // for Instance.
        var meta = new MetaWorld(store);
        // Made by a caller while the scene is still being built, before the manager's own creation step has run.
        meta.host.LoadScene("Hub", _ => PersistentUpgrades.Instance.ChangeCurrency(10));
        // The creation step runs after the change and must not undo it; the balance has to be the
        // saved 300 plus 10, not 10 alone.
        meta.host.Step();

        Assert.Equal("310", store.GetString(SaveKeys.CURRENCY));
    }

    [Fact]
    public void A_run_start_counts_a_round_played()
    {
        var meta = new MetaWorld().Build();
        // The upgrades are not called directly: they count runs by following the game state
        // manager, which Build put in the same scene.
        GameStateManager.Instance.OnNewRunStarted();
        GameStateManager.Instance.OnNewRunStarted();
        Assert.Equal(2, meta.upgrades.GetNumRoundsPlayed());
        Assert.Equal("2", meta.store.GetString(SaveKeys.NUM_ROUNDS_PLAYED));
    }

    [Fact]
    public void A_save_from_before_the_upgrades_loads_every_new_value_at_its_default()
    {
        // Uses real files, so that the save passes through the disk between two separate store
        // objects.
        string folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            // The file as the game left it before: the chosen character and nothing else.
            new FilePreferenceStore(folder).SetString(SaveKeys.CHARACTER, "3");
            var meta = new MetaWorld(new FilePreferenceStore(folder)).Build([s_damage], [new AchievementInstance(Achievement.HitlessRun, "x")]);

            // Missing keys must load as 0 or not complete, without an exception.
            Assert.Equal((0, 0, 0), (meta.upgrades.Currency, meta.upgrades.GetStatTier(s_damage), meta.upgrades.GetNumRoundsPlayed()));
            Assert.Equal((0, false), (meta.tracker.TotalUnlocked, meta.tracker.IsComplete(Achievement.HitlessRun)));
            // Loading the new values must leave what was already saved untouched.
            Assert.Equal("3", meta.store.GetString(SaveKeys.CHARACTER));
        }
        finally
        {
            // Runs even when an assertion fails, and removes the folder with its contents.
            Directory.Delete(folder, true);
        }
    }
}
