using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class AutoplayRunnerTests
{
    [Fact]
    public void A_one_day_run_plays_the_full_day_and_the_wait_and_ends_won_back_on_its_map()
    {
        using var game = new SpineApp();
        var summary = AutoplayRunner.Run(game.App, "SummerI", 1, 20_000);

        Assert.Equal(AutoplayOutcome.Won, summary.Outcome);
        Assert.Equal(("SummerI", 1, 1), (summary.Map, summary.DaysReached, summary.TotalDays));
        // 120 s of day and 15 s until the win, at 60 frames a second.
        Assert.InRange(summary.Frames, 135 * 60, 135 * 60 + 3);
        Assert.InRange(summary.SecondsSimulated, 135f, 135.1f);
        Assert.Equal("SummerIGameplay", MapSelectionHolder.Instance.selectedMapScene);
        Assert.StartsWith("Autoplay SummerI: Won on day 1 of 1 after ", summary.Describe());
    }

    [Fact]
    public void The_frame_cap_ends_a_run_early_and_the_bot_keeps_the_walker_moving()
    {
        using var game = new SpineApp();
        var summary = AutoplayRunner.Run(game.App, "SpringIII", 0, 600);

        Assert.Equal(new AutoplaySummary("SpringIII", 1, 15, 600, summary.SecondsSimulated, AutoplayOutcome.OutOfFrames), summary);
        Assert.InRange(summary.SecondsSimulated, 9.9f, 10.1f);
        Assert.NotEqual(System.Numerics.Vector2.Zero, game.Find<HubWalker>().Transform.Position);
    }

    [Theory]
    [InlineData("Summer1", 100)]
    [InlineData("", 100)]
    [InlineData("SummerI", 0)]
    public void A_bad_request_is_refused_with_an_error_and_plays_nothing(string a_map, int a_maxFrames)
    {
        using var game = new SpineApp();
        using var log = Log.Capture();
        var summary = AutoplayRunner.Run(game.App, a_map, 1, a_maxFrames);

        Assert.Equal(AutoplayOutcome.Refused, summary.Outcome);
        Assert.Equal(0, summary.Frames);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Autoplay: "));
        Assert.Equal(MainMenuScene.SCENE_NAME, game.Scene);
    }
}
