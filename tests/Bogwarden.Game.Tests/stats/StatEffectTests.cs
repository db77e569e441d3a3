/*
 * Checks effects that give a stat bonus and take it back: by day or night, for a time after a
 * harvest, or by missing health. Each test builds a world, adds one effect with AddEffect and
 * steps the host so that the effect starts, then moves the clock or raises an event and reads the
 * stat. Time advances through the host's frames of a sixteenth of a second, so results do not
 * depend on real time.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class StatEffectTests
{
    // Exact in binary, so day boundaries and countdowns land on frames without rounding.
    private const float FRAME = 1f / 16f;

    /// <summary>
    /// A day lasts 16 frames and the gap between days 4, and the run has two days, so a test can
    /// walk through all of it in few steps.
    /// </summary>
    private static StatWorld WithClock() => StatWorld.Create((w, managers) =>
    {
        w.clock = managers.AddComponent<TimeKeeper>();
        w.clock.dayLengthSeconds = 1f;
        w.clock.betweenDaysLengthSeconds = 0.25f;
        w.clock.totalNumDays = 2;
        w.triggers = managers.AddComponent<StatWorld.FakeTriggers>();
    }, a_frame: FRAME);

    private static T AddEffect<T>(StatWorld a_run, Action<T> a_configure) where T : CustomLevelReward, new()
    {
        // The component is added before its fields are set, so an effect that read them while
        // being added would see defaults. Callers step the host once before they expect a result.
        var effect = new GameObject(a_run.host.World, "Reward").AddComponent<T>();
        a_configure(effect);
        return effect;
    }

    [Fact]
    public void A_day_only_bonus_made_at_night_waits_for_the_night_to_end_and_stays_off_after_the_last_day()
    {
        var run = WithClock();
        run.host.StepUntil(() => run.clock!.IsNightTime);
        AddEffect<DayOnlyStatChange>(run, e => { e.stat = StatType.MoveSpeed; e.statAmount = 0.2f; });
        run.host.Step();
        Assert.Equal(0f, run[StatType.MoveSpeed]);

        run.host.StepUntil(() => run.clock!.IsDayTime);
        Assert.Equal(0.2f, run[StatType.MoveSpeed]);
        run.host.StepUntil(() => run.clock!.IsNightTime);
        Assert.Equal(0f, run[StatType.MoveSpeed]);
        // The time past the last day counts as night for these effects: the day bonus stays off
        // here, and the night bonus in the next test is on.
        run.host.StepUntil(() => run.clock!.IsPastLastDay);
        Assert.Equal(0f, run[StatType.MoveSpeed]);
    }

    [Fact]
    public void A_night_only_bonus_made_by_day_waits_for_night_and_stays_on_after_the_last_day()
    {
        var run = WithClock();
        run.host.Step();
        AddEffect<NightOnlyStatChange>(run, e => { e.stat = StatType.Damage; e.statAmount = 0.3f; });
        run.host.Step();
        Assert.Equal(0f, run[StatType.Damage]);
        run.host.StepUntil(() => run.clock!.IsNightTime);
        Assert.Equal(0.3f, run[StatType.Damage]);
        run.host.StepUntil(() => run.clock!.IsDayTime);
        Assert.Equal(0f, run[StatType.Damage]);
        run.host.StepUntil(() => run.clock!.IsPastLastDay);
        Assert.Equal(0.3f, run[StatType.Damage]);
    }

    [Fact]
    public void A_day_only_bonus_made_by_day_applies_at_once_and_ignores_effectiveness()
    {
        var run = WithClock();
        // With effectiveness 1 a scaled bonus would read 0.4, so the 0.2 below proves that it is
        // given unscaled.
        run.Apply(StatChangeType.Effectiveness, StatType.MoveSpeed, 1f);
        AddEffect<DayOnlyStatChange>(run, e => { e.stat = StatType.MoveSpeed; e.statAmount = 0.2f; });
        run.host.Step();
        Assert.Equal(0.2f, run[StatType.MoveSpeed]);
    }

    [Fact]
    public void Harvest_stacks_each_end_their_own_duration_after_their_harvest()
    {
        var run = WithClock();
        var effect = AddEffect<TempStatChangeOnHarvest>(run, e => { e.stat = StatType.CropYield; e.statAmount = 0.1f; e.statDuration = 1f; });
        run.host.Step();
        for (int i = 0; i < 3; i++)
        {
            run.triggers!.Raise(StatChangeType.OnCropHarvest);
            run.host.RunSeconds(0.25f);
        }
        Assert.Equal(3, effect.GetCurrentStacks);
        Assert.Equal(0.3f, run[StatType.CropYield], 5);

        // The first harvest was 0.75 s ago: it goes once its countdown drops below zero, the others after it.
        run.host.RunSeconds(0.25f);
        // At exactly 1 s the first countdown stands at zero, which still counts as active; one
        // more frame takes it below.
        Assert.Equal(3, effect.GetCurrentStacks);
        run.host.Step();
        Assert.Equal(2, effect.GetCurrentStacks);
        Assert.Equal(0.2f, run[StatType.CropYield], 5);
        // The other harvests came at 0.25 s and 0.5 s, so their stacks go one frame after 1.25 s
        // and 1.5 s. This run ends at 1.5625 s, on the very frame that drops the last one.
        run.host.RunSeconds(0.5f);
        Assert.Equal(0, effect.GetCurrentStacks);
        Assert.Equal(0f, run[StatType.CropYield], 5);
    }

    [Fact]
    public void The_missing_health_bonus_follows_hits_and_heals()
    {
        var run = StatWorld.Create((w, managers) => w.health = managers.AddComponent<StatWorld.FakePlayerHealth>());
        AddEffect<StatChangePerMissingHealth>(run, e => { e.stat = StatType.Damage; e.amountPerMissingPercent = 0.01f; });
        run.host.Step();
        Assert.Equal(0f, run[StatType.Damage]);

        // Half the health is missing, so 50 points × 0.01 = 0.5. After the next hit the bonus is
        // 0.75 and not 0.5 + 0.75, so the effect replaces its former amount instead of piling up.
        run.health!.Damage(50f);
        Assert.Equal(0.5f, run[StatType.Damage], 5);
        run.health.Damage(25f);
        Assert.Equal(0.75f, run[StatType.Damage], 5);
        // Health has to be set before the event is raised, because the bonus follows the current
        // health at that moment and setting the property raises nothing by itself.
        run.health.CurrentHealth = 100f;
        run.health.onHealthAdded.Invoke(75f);
        Assert.Equal(0f, run[StatType.Damage], 5);
    }
}
