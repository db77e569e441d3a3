/*
 * Checks TimeKeeper frame by frame: its events, day label, timer, clock arm, pausing and fallback
 * settings. Start builds a headless scene with a GameStateManager, a clock and a recorder for the
 * achievement checks, then attaches listeners that note each event with its frame number. The
 * tests step the returned Run and compare its journal and the clock's properties. Frame counts are
 * derived from the settings at 16 frames a second, so changing FRAME or a default of Start shifts
 * the expected numbers.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;

namespace Tadwick.Bogwarden.Tests;

public class TimeKeeperTests
{
    // Exact in binary, so every boundary below lands on a frame without rounding.
    private const float FRAME = 1f / 16f;

    /// <summary>
    /// Stands in the scene as the achievement checker and records which check the clock calls, in
    /// order.
    /// </summary>
    private sealed class Checks : Behaviour, IRunEndAchievementChecks
    {
        public readonly List<string> calls = new();

        public void TryLastDayEndAchievements(TimeKeeper a_clock) => calls.Add("lastDay");

        public void TryGameWinAchievements(TimeKeeper a_clock) => calls.Add("win");
    }

    private sealed class Run
    {
        public HeadlessHost host = null!;
        public TimeKeeper clock = null!;
        public Checks checks = null!;
        public readonly List<string> events = new();

        public void Step(int a_frames = 1) => host.Step(a_frames);

        /// <summary>The events raised so far, each with the frame that raised it.</summary>
        public string Journal => string.Join(" ", events);
    }

    /// <summary>
    /// With the defaults a day is 8 frames, the gap between days 4 and the wait after the last day
    /// 4.
    /// </summary>
    private static Run Start(int a_days, float a_dayLength = 0.5f, float a_gap = 0.25f, float a_afterLastDay = 0.25f)
    {
        var run = new Run();
        run.host = TestScenes.Host(_ =>
        {
            new GameObject("Managers").AddComponent<GameStateManager>();
            var clock = new GameObject("Clock").AddComponent<TimeKeeper>();
            clock.totalNumDays = a_days;
            clock.dayLengthSeconds = a_dayLength;
            clock.betweenDaysLengthSeconds = a_gap;
            clock.lastDayEndedDuration = a_afterLastDay;
            clock.clockArmPivot = new GameObject("Arm").Transform;
            run.checks = new GameObject("Checks").AddComponent<Checks>();
            run.clock = clock;
        }, FRAME);
        // Listeners are attached after the scene is built but before the first step, so events
        // from frame 1 on are caught. An entry reads like "night@5".
        void Note(string a_name) => run.events.Add($"{a_name}@{run.host.World.Time.FrameCount}");
        run.clock.onNightStarted.AddListener(() => Note("night"));
        run.clock.onNightEnded.AddListener(() => Note("nightEnded"));
        run.clock.onNewDayStart.AddListener(() => Note("newDay"));
        run.clock.onLastDayEnded.AddListener(() => Note("lastDay"));
        run.clock.onGameWon.AddListener(() => Note("won"));
        return run;
    }

    [Fact]
    public void A_short_run_raises_its_events_in_order_on_the_boundary_frames()
    {
        var run = Start(a_days: 2);
        bool runBegun = false;
        // The listener is added after the scene is built and is still in time, because the run
        // begins with the first step.
        GameStateManager.Instance.onRunBegin.AddListener(() => runBegun = true);
        run.Step();
        // The clock starts the run before its first frame.
        Assert.True(runBegun);

        run.Step(3);
        Assert.True(run.clock.IsDayTime);
        // Day 2 starts on frame 12 and repeats the pattern of day 1: night at 12 + 5 = 17, the end
        // at 12 + 8 = 20, and the win five frames later at 25. The remaining frames show that
        // nothing is raised twice.
        run.Step(100);
        // Half a day is 4 frames: exactly half is still day. A day is 8 frames, the gap 4, and the win needs
        // strictly more than 4 frames after the last day.
        Assert.Equal("night@5 nightEnded@8 newDay@12 night@17 lastDay@20 won@25", run.Journal);
        Assert.Equal(["lastDay", "win"], run.checks.calls);
        // The day count moves one past the total of 2 when the last day ends, and the clock stays
        // in night from then on.
        Assert.Equal(3, run.clock.CurrentDay);
        Assert.True(run.clock.IsPastLastDay);
        Assert.True(run.clock.IsNightTime);
        // Two days of 0.5 seconds; neither the gap nor the wait for the win is added.
        Assert.Equal(1f, run.clock.TotalTimeElapsed);
    }

    [Fact]
    public void Day_label_and_timer_follow_the_days_and_the_gap_does_not_count()
    {
        // Here a day is 32 frames and the gap 16.
        var run = Start(a_days: 3, a_dayLength: 2f, a_gap: 1f);
        Assert.Equal("天 1", run.clock.DayLabel);
        // 14 frames are 0.875 seconds; with the tenth the timer adds that is 0.975, still shown as
        // 0. The 15th frame gives 0.9375 + 0.1 = 1.0375, shown as 1.
        run.Step(14);
        Assert.Equal("00:00", run.clock.TimerText);
        run.Step();
        Assert.Equal("00:01", run.clock.TimerText);
        // Frame 31 is the last of day 1: 1.9375 + 0.1 already shows two seconds while the label
        // still says day 1.
        run.Step(16);
        Assert.Equal("00:02", run.clock.TimerText);
        Assert.Equal("天 1", run.clock.DayLabel);

        // Frame 32 ends the day. The label and day count move on at once, at the start of the gap
        // and not at the next morning.
        run.Step();
        Assert.Equal("天 2", run.clock.DayLabel);
        Assert.Equal(1, run.clock.NumDaysPassed);
        Assert.Equal(2f, run.clock.TotalTimeElapsed);
        Assert.Equal(0f, run.clock.DayTimeElapsed);

        // These 16 frames are the whole gap, and the total stands still at 2 seconds.
        run.Step(16);
        Assert.Equal(2f, run.clock.TotalTimeElapsed);
        Assert.Equal("00:02", run.clock.TimerText);
        run.Step(15);
        Assert.Equal("00:03", run.clock.TimerText);
        Assert.Equal(2f + 15 * FRAME, run.clock.TotalTimeElapsed);
    }

    [Fact]
    public void The_arm_turns_once_per_day_and_stands_at_the_end_after_the_last_day()
    {
        var run = Start(a_days: 1);
        var arm = run.clock.clockArmPivot!;
        // 4 of 8 frames are half a turn, and the negative sign turns the arm clockwise.
        run.Step(4);
        Assert.Equal(-180f, run.clock.ClockArmRotation);
        Assert.Equal(-180f, arm.LocalRotation);
        run.Step(4);
        Assert.Equal(-360f, arm.LocalRotation);
        // One day: its end is the last day's end, with no gap and no shop.
        Assert.Equal("night@5 lastDay@8", run.Journal);
        // The arm must rest at -360 and not jump back to 0, even after the win has been raised.
        run.Step(10);
        Assert.Equal(-360f, arm.LocalRotation);
    }

    [Fact]
    public void A_frame_jumping_past_the_whole_day_ends_it_without_a_night()
    {
        // The day is as long as one frame, so the first step passes its middle and its end
        // together. Only the end is raised, and the clock counts as day in the gap that follows.
        var run = Start(a_days: 2, a_dayLength: 0.0625f);
        run.Step();
        Assert.Equal("nightEnded@1", run.Journal);
        Assert.True(run.clock.IsDayTime);
    }

    [Fact]
    public void Nothing_moves_while_paused_at_any_layer()
    {
        var run = Start(a_days: 2);
        // Three frames stop short of the night on frame 5, so the event list is still empty when
        // the pause begins.
        run.Step(3);
        var manager = GameStateManager.Instance;
        // Playing while nothing is paused must not be saved up against later pauses; otherwise the
        // two pauses below would be undone by a single PlayGame.
        manager.PlayGame();
        manager.PauseGame();
        manager.PauseGame();
        string timer = run.clock.TimerText;
        float day = run.clock.DayTimeElapsed, arm = run.clock.ClockArmRotation;
        run.Step(50);
        // This takes off one of the two pause layers, so the clock must still stand for the next
        // 50 frames.
        manager.PlayGame();
        run.Step(50);
        Assert.Equal(timer, run.clock.TimerText);
        Assert.Equal(day, run.clock.DayTimeElapsed);
        Assert.Equal(arm, run.clock.ClockArmRotation);
        Assert.Empty(run.events);

        // The second layer comes off here, and the clock goes on from where it stood, by exactly
        // one frame.
        manager.PlayGame();
        run.Step();
        Assert.Equal(day + FRAME, run.clock.DayTimeElapsed);
    }

    [Fact]
    public void Unusable_clock_settings_fall_back_to_the_defaults()
    {
        using var log = Log.Capture();
        // Zero, negative and NaN values are all unusable. Each of the four settings is replaced by
        // its default, with four warnings in the log.
        var run = Start(a_days: 0, a_dayLength: 0f, a_gap: -1f, a_afterLastDay: float.NaN);
        Assert.Equal(120f, run.clock.DayLengthSeconds);
        Assert.Equal(15, run.clock.totalNumDays);
        Assert.Equal(10f, run.clock.betweenDaysLengthSeconds);
        Assert.Equal(15f, run.clock.lastDayEndedDuration);
        Assert.Equal(4, log.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    /// <summary>
    /// A tenth is added before the seconds are cut to whole ones: 59.8 becomes 59.9 and shows
    /// 00:59, while 59.9 becomes 60 and shows 01:00. Hours are dropped, so 3599.9 wraps to 00:00
    /// and 3661 shows 01:01. Negative and NaN times show 00:00.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(0.85f, "00:00")]
    [InlineData(0.9f, "00:01")]
    [InlineData(59.8f, "00:59")]
    [InlineData(59.9f, "01:00")]
    [InlineData(119.95f, "02:00")]
    [InlineData(1800f, "30:00")]
    [InlineData(3599.9f, "00:00")]
    [InlineData(3661f, "01:01")]
    [InlineData(-5f, "00:00")]
    [InlineData(float.NaN, "00:00")]
    public void Timer_text_adds_a_tenth_and_drops_the_hours(float a_elapsed, string a_text)
    {
        Assert.Equal(a_text, TimeKeeper.FormatTimer(a_elapsed));
    }
}
