/*
 * Tests the gems dropped at the end of a day, and the map multiplier that scales them. One test
 * runs a whole five-day clock and reads the amounts the bank noted; the other asks a
 * MapSelectionHolder directly.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;

namespace Tadwick.Bogwarden.Tests;

public class DailyGemDropTests
{
    [Fact]
    public void Each_day_but_the_last_drops_more_gems_up_to_the_cap_scaled_by_the_map()
    {
        var run = LootWorld.Create(a_extras: (w, managers) =>
        {
            w.clock = managers.AddComponent<TimeKeeper>();
            w.clock.dayLengthSeconds = 1f;
            w.clock.betweenDaysLengthSeconds = 0.25f;
            w.clock.totalNumDays = 5;
            var dropper = managers.AddComponent<DailyMetaCurrencyDropper>();
            dropper.maxDailyDropAmount = 50;
        });
        run.bank.multiplier = 2f;

        // Five days of 1 s and four gaps of 0.25 s make 6 s, so 8 s runs past the last day.
        run.host.RunSeconds(8f);

        // 20 and 40 double to 40 and 80; 60 and 80 are capped at 50 before doubling, giving 100
        // twice.
        Assert.Equal(new[] { 40, 80, 100, 100 }, run.bank.changes);
    }

    [Fact]
    public void The_chosen_maps_multiplier_scales_gems_and_none_chosen_is_one()
    {
        var host = new HeadlessHost();
        MapSelectionHolder holder = null!;
        host.LoadScene("Run", _ => holder = new GameObject("Holder").AddComponent<MapSelectionHolder>());
        IMetaCurrencyMultiplierSource source = host.World.FindFirstObjectOfType<IMetaCurrencyMultiplierSource>()!;
        Assert.Equal(1f, source.MetaCurrencyMultiplier);

        holder.MapWaves = new EnemyWavesProps { metaCurrencyMultiplier = 1.6f };
        Assert.Equal(1.6f, source.MetaCurrencyMultiplier);
    }
}
