/*
 * Runs AutoplayRunner.Run against a whole game and checks both the summary it returns and the
 * state it leaves behind. The cases are a run cut off by its frame limit, a run that starts from a
 * saved character that does not exist, and requests refused before a frame is played. Each test
 * makes its own SpineApp and reads singletons such as PlayerComponents.Instance while that app is
 * alive.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class AutoplayRunnerTests
{
    [Fact]
    public void The_frame_cap_ends_a_run_early_with_the_chosen_character_walking()
    {
        using var game = new SpineApp();
        var summary = AutoplayRunner.Run(game.App, "SpringIII", 0, 600, "dr hopps");

        Assert.Equal(AutoplayOutcome.OutOfFrames, summary.Outcome);
        // The name was asked for as "dr hopps" and comes back as "Dr Hopps", so the lookup ignores
        // case and the summary shows the game's own spelling.
        Assert.Equal(("SpringIII", "Dr Hopps", 1, 15, 600), (summary.Map, summary.Character, summary.DaysReached, summary.TotalDays, summary.Frames));
        // 600 frames at 60 a second make 10 seconds; the range leaves room for rounding in the
        // summed frame times.
        Assert.InRange(summary.SecondsSimulated, 9.9f, 10.1f);
        Assert.Equal(Character.DrHopps, CharacterSelectionHolder.Instance.SelectedCharacterProps!.character);
        // The bot's character is played, never saved as the player's own choice, and no tutorial stops it.
        Assert.Equal("", game.App.Preferences.GetString(SaveKeys.CHARACTER));
        Assert.False(game.Find<TutorialMenu>().IsShowing);
        Assert.NotEqual(System.Numerics.Vector2.Zero, PlayerComponents.Instance.PlayerPosition2D);
        Assert.StartsWith("Autoplay SpringIII as Dr Hopps: OutOfFrames on day 1 of 15, level ", summary.Describe());
    }

    [Fact]
    public void A_saved_character_the_game_does_not_have_plays_as_the_first_one_and_is_repaired()
    {
        using var game = new SpineApp();
        game.App.Preferences.SetString(SaveKeys.CHARACTER, "99");
        // No character is passed here, so the saved choice decides, and "99" matches none.
        var summary = AutoplayRunner.Run(game.App, "SummerI", 1, 120);

        Assert.Equal((AutoplayOutcome.OutOfFrames, "Zor"), (summary.Outcome, summary.Character));
        Assert.NotNull(PlayerComponents.Instance.PlayerObject);
        Assert.Equal("0", game.App.Preferences.GetString(SaveKeys.CHARACTER));
    }

    /// <summary>
    /// The rows are an unknown map, an empty map name, a frame limit of zero and an unknown
    /// character; "Zorro" shows that merely beginning with a real name is not enough.
    /// </summary>
    [Theory]
    [InlineData("Summer1", null, 100)]
    [InlineData("", null, 100)]
    [InlineData("SummerI", null, 0)]
    [InlineData("SummerI", "Zorro", 100)]
    public void A_bad_request_is_refused_with_an_error_and_plays_nothing(string a_map, string? a_character, int a_maxFrames)
    {
        using var game = new SpineApp();
        using var log = Log.Capture();
        var summary = AutoplayRunner.Run(game.App, a_map, 1, a_maxFrames, a_character);

        Assert.Equal(AutoplayOutcome.Refused, summary.Outcome);
        Assert.Equal(0, summary.Frames);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Autoplay: "));
        // Still being in the main menu shows that the refusal came before a map was loaded.
        Assert.Equal(MainMenuScene.SCENE_NAME, game.Scene);
    }
}
