/*
 * Runs an eight-day clock at the dropper's default settings and checks the banked gems, the run
 * total and the pickup of the drops.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class DailyGemTests
{
    [Fact]
    public void Each_night_end_drops_twenty_more_gems_up_to_a_hundred_and_the_last_day_drops_none()
    {
        TimeKeeper clock = null!;
        var run = LootWorld.Create(a_extras: (_, a_managers) =>
        {
            clock = new GameObject("Clock").AddComponent<TimeKeeper>();
            clock.totalNumDays = 8;
            clock.dayLengthSeconds = 1f;
            clock.betweenDaysLengthSeconds = 0.25f;
            new GameObject("Daily Gems").AddComponent<DailyMetaCurrencyDropper>();
        });
        run.host.StepUntil(() => clock.IsPastLastDay, 2000);
        run.host.Step(40);

        // Seven nights drop gems, the eighth day none: 20 + 40 + 60 + 80 + 3 * 100 = 500.
        Assert.Equal([20, 40, 60, 80, 100, 100, 100], run.bank.changes);
        Assert.Equal(500, RunMetaCurrencyTracker.Instance.RunTotal);
        // They land within the player's reach and fly in.
        Assert.Empty(MetaCurrencyDrop.ActiveDrops);
    }
}
