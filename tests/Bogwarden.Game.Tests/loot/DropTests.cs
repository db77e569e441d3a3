/*
 * Tests how the emitters turn an amount into drops: experience into orbs, coins into one pile,
 * gems into piles that are banked at once. Amounts are read from the live drops or from the bank's
 * notes, mostly without stepping a frame, so nothing is collected in between. The coin and gem
 * tests rely on the static lists of active drops.
 */
using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class DropTests
{
    /// <summary>
    /// Sorted from largest to smallest, so the tests compare amounts and not the order of emission.
    /// </summary>
    private static List<float> Orbs(LootWorld a_run) => LootWorld.Active<ExpDrop>(a_run.host.World).Select(o => o.ExpAmount).OrderByDescending(v => v).ToList();

    [Theory]
    [InlineData(250f, new[] { 100f, 100f, 50f })]
    [InlineData(100.05f, new[] { 100f })]
    [InlineData(0.1f, new float[0])]
    public void Experience_splits_into_orbs_of_at_most_the_top_tier_and_drops_tiny_remainders(float a_amount, float[] a_orbs)
    {
        var run = LootWorld.Create();
        // The default top tier is 100, so 250 gives 100, 100 and 50. Of 100.05 the 0.05 left over
        // is dropped, and 0.1 alone gives no orb.
        run.expEmitter.EmitLoot(new Vector2(5f, 5f), a_amount, false);
        Assert.Equal(a_orbs, Orbs(run));
    }

    [Fact]
    public void A_tier_table_topping_out_at_zero_is_refused_at_load_and_emits_nothing()
    {
        // Capturing must start before Create, because the error is logged while the template
        // loads.
        using var log = Log.Capture();
        var run = LootWorld.Create(LootWorld.OrbTemplate(0));
        run.expEmitter.EmitLoot(Vector2.Zero, 50f, false);
        Assert.Empty(Orbs(run));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("TestOrb"));
    }

    [Fact]
    public void An_amount_too_large_to_shrink_by_one_orb_still_ends()
    {
        var run = LootWorld.Create();
        // Floats near 1e30 lie about 7.6e22 apart, so taking 100 away changes nothing, and a loop
        // that waits for the amount to shrink would never end.
        run.expEmitter.EmitLoot(new Vector2(5f, 5f), 1e30f, false);
        Assert.Single(Orbs(run));
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(49.6f, 50)]
    public void One_coin_emission_is_one_pile_rounded_half_to_even(float a_amount, int a_pile)
    {
        var run = LootWorld.Create();
        run.coins.EmitLoot(new Vector2(5f, 0f), a_amount, false);
        Assert.Equal(a_pile, Assert.Single(RunCurrencyDrop.ActiveDrops).CurrencyValue);
    }

    [Fact]
    public void The_501st_coin_pile_merges_into_an_existing_one_and_disappears()
    {
        var run = LootWorld.Create();
        for (int i = 0; i < RunCurrencyDrop.MAX_ACTIVE_DROPS + 1; i++) run.coins.EmitLoot(new Vector2(50f, 50f), 1f, false);
        Assert.Equal(RunCurrencyDrop.MAX_ACTIVE_DROPS, RunCurrencyDrop.ActiveDrops.Count);
        // With 1 coin per pile, a sum of 501 over 500 piles shows that the merged coin was kept.
        Assert.Equal(RunCurrencyDrop.MAX_ACTIVE_DROPS + 1, RunCurrencyDrop.ActiveDrops.Sum(p => p.CurrencyValue));
        Assert.Equal(RunCurrencyDrop.MAX_ACTIVE_DROPS, LootWorld.Active<RunCurrencyDrop>(run.host.World).Count);
    }

    [Fact]
    public void Gems_are_banked_at_emission_with_map_and_gem_gain_and_shown_before_gem_gain()
    {
        var run = LootWorld.Create();
        run.bank.multiplier = 1.5f;
        run.stats.AddModifier(0.2f, StatType.GemGain, false, false);
        run.gems.EmitLoot(new Vector2(20f, 0f), 50f, false);
        // 50 * 1.5 for the map * 1.2 for gem gain = 90.
        Assert.Equal(new[] { 90 }, run.bank.changes);
        Assert.Equal(90, RunMetaCurrencyTracker.Instance.RunTotal);
        // The piles show 50 * 1.5 = 75, split into 40 and 35, so their values do not add up to the
        // 90 banked.
        Assert.Equal(new[] { 40, 35 }, MetaCurrencyDrop.ActiveDrops.Select(g => g.CurrencyValue).OrderDescending());

        // Never collected, they still count.
        run.host.RunSeconds(1f);
        Assert.Equal(90, RunMetaCurrencyTracker.Instance.RunTotal);
    }

    [Fact]
    public void The_run_gem_total_ignores_zero_and_negative_amounts()
    {
        var run = LootWorld.Create();
        var tracker = RunMetaCurrencyTracker.Instance;
        tracker.AddAmount(5);
        tracker.AddAmount(0);
        // Were the negative amount applied, the total would be 2.
        tracker.AddAmount(-3);
        Assert.Equal(5, tracker.RunTotal);
    }
}
