/*
 * Checks how the screen looks and lamps follow the day clock. Start builds a headless scene in
 * which a TimeKeeper drives a DayNightCyclePP, which sets the weights of the night and golden
 * looks, and a NightLighting, which switches the lamp object. The tests step that scene to chosen
 * moments and read the weights. The clock keeps its default day of 120 seconds, so night begins
 * after 60.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden.Tests;

public class DayNightLookTests
{
    /// <summary>
    /// A sixteenth is exact in binary, so summed frame times land on whole seconds without drift.
    /// </summary>
    private const float FRAME = 1f / 16f;

    private sealed class Run
    {
        public HeadlessHost host = null!;
        public TimeKeeper clock = null!;
        public ScreenLook night = null!;
        public ScreenLook golden = null!;
        public GameObject lamps = null!;

        /// <summary>
        /// Stops on the first frame at or past the given day time. The limit of 5000 frames is
        /// about 312 seconds, well over one day.
        /// </summary>
        public void StepTo(float a_dayTime) => host.StepUntil(() => clock.DayTimeElapsed >= a_dayTime, 5000);
    }

    /// <summary>
    /// Builds the scene and returns its parts; the fields of Run are filled inside the scene
    /// callback, so they are set by the time Host returns.
    /// </summary>
    private static Run Start(int a_days)
    {
        var run = new Run();
        run.host = TestScenes.Host(_ =>
        {
            new GameObject("Managers").AddComponent<GameStateManager>();
            run.clock = new GameObject("Clock").AddComponent<TimeKeeper>();
            run.clock.totalNumDays = a_days;
            var looks = new GameObject("Looks").AddComponent<ScreenLooks>();
            run.night = looks.Set("night", Color.Black);
            run.golden = looks.Set("golden", Color.White);
            var cycle = looks.GameObject.AddComponent<DayNightCyclePP>();
            cycle.nightPostProcessing = run.night;
            cycle.goldenHourPostProcessing = run.golden;
            run.lamps = new GameObject("Lamp Light");
            looks.GameObject.AddComponent<NightLighting>().lightingObject = run.lamps;
        }, FRAME);
        return run;
    }

    [Fact]
    public void The_golden_hour_builds_through_the_second_quarter_and_drops_at_once_when_the_night_ends()
    {
        var run = Start(a_days: 2);
        run.StepTo(29f);
        Assert.Equal(0f, run.golden.Weight);
        // The build runs from 30 to 60 seconds, so 45 is halfway and the weight should be near
        // 0.5.
        run.StepTo(45f);
        Assert.InRange(run.golden.Weight, 0.4f, 0.6f);
        run.StepTo(60f);
        // Exactly half a day still counts as day, so it takes one more frame for the night to
        // begin.
        run.host.Step();
        Assert.Equal(1f, run.golden.Weight);
        Assert.True(run.clock.IsNightTime);

        run.host.StepUntil(() => !run.clock.IsNightTime, 2000);
        Assert.Equal(0f, run.golden.Weight);
    }

    [Fact]
    public void Night_fades_in_over_two_seconds_lights_the_lamps_and_fades_out_at_the_end_of_the_last_day()
    {
        var run = Start(a_days: 1);
        run.host.Step();
        Assert.False(run.lamps.ActiveSelf);
        run.host.StepUntil(() => run.clock.IsNightTime, 2000);
        Assert.True(run.lamps.ActiveSelf);
        // One second into a two-second fade gives about 0.5. The next 1.25 seconds bring the total
        // to 2.25, past the end of the fade, so the weight must be exactly 1.
        run.host.RunSeconds(1f);
        Assert.InRange(run.night.Weight, 0.45f, 0.55f);
        run.host.RunSeconds(1.25f);
        Assert.Equal(1f, run.night.Weight);

        // The last day ends while it is night, so the lamps go out at once but the night look
        // still needs its two seconds to fade.
        run.host.StepUntil(() => run.clock.IsPastLastDay, 2000);
        Assert.Equal(0f, run.golden.Weight);
        Assert.False(run.lamps.ActiveSelf);
        run.host.RunSeconds(2.25f);
        Assert.Equal(0f, run.night.Weight);
    }
}
