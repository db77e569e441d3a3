/*
 * Plays runs with the autoplay helpers and reads the analytics file back to see which of them left
 * a line. With consent, a won run and an abandoned run each give one JSON line, and leaving after
 * a death is recorded as a death. Without consent there must be no file and no web request. The
 * path comes from the current analytics service, so the app has to be running before the file is
 * looked up.
 */
using System.Text.Json;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

/// <summary>Whole runs of the real game, recording to the data folder's analytics file.</summary>
[Collection(PublisherCollection.NAME)]
public class RunEndedRecordTests
{
    private const float SHORT_DAY_SECONDS = 10f;

    [Fact]
    public void An_opted_in_player_gets_one_line_per_finished_run()
    {
        using var game = new SpineApp();
        // Consent goes through the settings file here, before a run starts, whereas the death test
        // sets the flag for the launch directly.
        ESHelper.Save(SaveKeys.DATA_OPT_IN, true, SaveKeys.SETTINGS_FILE);

        var summary = AutoplayRunner.Run(game.App, "SummerIII", 1, 20_000, "Zor", SHORT_DAY_SECONDS);
        Assert.Equal(AutoplayOutcome.Won, summary.Outcome);
        AutoplaySession.Begin(game.App, "SummerI", 1, "Zor", SHORT_DAY_SECONDS);
        game.Step(30);
        game.Find<PauseMenu>().Pause();
        // Quitting from the pause menu leads to the death screen, whose own quit button ends the
        // run. The two calls together must add only one line.
        game.Find<PauseMenu>().QuitGame();
        game.Find<DeathScreen>().QuitGame();
        game.Step(3);

        var lines = File.ReadAllLines(AnalyticsFile());
        Assert.Equal(2, lines.Length);
        // ReadAllLines drops a byte order mark without notice, so the raw first byte is checked to
        // prove that the file starts with the JSON itself.
        Assert.Equal((byte)'{', File.ReadAllBytes(AnalyticsFile())[0]);
        var won = JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal(("RunEnded", "Won", "夏天III", 1, "Zor"), (won.GetProperty("event").GetString(), won.GetProperty("RunResult").GetString(),
            won.GetProperty("Map").GetString(), won.GetProperty("Day").GetInt32(), won.GetProperty("Character").GetString()));
        // The level depends on how the run went, so it is compared with the autoplay summary and
        // not with a fixed number.
        Assert.Equal(summary.Level, won.GetProperty("PlayerLevel").GetInt32());
        Assert.StartsWith("TongueLash - Lv: ", won.GetProperty("Weapon0").GetString());
        Assert.Equal("Not Equipt", won.GetProperty("Weapon4").GetString());
        Assert.Equal("Quit", JsonDocument.Parse(lines[1]).RootElement.GetProperty("RunResult").GetString());
    }

    [Fact]
    public void Leaving_from_the_death_screen_is_recorded_as_a_death()
    {
        using var game = new SpineApp();
        DataOptIn.OptedInForLaunch = true;
        AutoplaySession.Begin(game.App, "SummerI", 1, "Zor", SHORT_DAY_SECONDS);
        game.Step(30);
        var health = PlayerComponents.Instance.PlayerHealth!;
        // Damage has to be able to reach the player, or the loop below could not bring about the
        // death.
        health.IsInvincible = false;
        while (health.IsAlive)
        {
            health.TakeDamage(1_000_000f);
            game.Step();
        }
        game.Find<DeathScreen>().QuitGame();
        game.Step(3);
        // Reset only after the steps above, so that the flag still holds while the record is
        // written.
        DataOptIn.OptedInForLaunch = false;

        Assert.Equal("Died", JsonDocument.Parse(Assert.Single(File.ReadAllLines(AnalyticsFile()))).RootElement.GetProperty("RunResult").GetString());
    }

    [Fact]
    public void An_opted_out_player_gets_no_record_and_a_whole_run_never_touches_the_network()
    {
        using var game = new SpineApp();
        // The recording client takes the place of the real one, so an attempted request would show
        // up in its list.
        var http = new RecordingHttpClient { reply = "{}" };
        AreaAdMgr.Http = http;
        try
        {
            // The gate starts as an advert object would start it; with no endpoint it must stay silent.
            AreaAdMgr.Ins.CreateInstance();
            var summary = AutoplayRunner.Run(game.App, "SummerI", 1, 20_000, "Zor", SHORT_DAY_SECONDS);
            // The run has to finish, since an unfinished one would leave no file even with
            // consent.
            Assert.Equal(AutoplayOutcome.Won, summary.Outcome);
            // Even a direct request for the address must not reach the client while no endpoint is
            // set.
            AreaAdMgr.Ins.RequestAdress();

            Assert.False(File.Exists(AnalyticsFile()));
            Assert.Empty(http.requested);
        }
        finally
        {
            // The client is static, so the real one is put back even when a check fails.
            AreaAdMgr.Http = new SystemHttpGetClient();
        }
    }

    /// <summary>
    /// The cast needs the local service to be the current one and throws for any other kind.
    /// </summary>
    private static string AnalyticsFile() => ((LocalAnalyticsService)AnalyticsServices.Current!).Path;
}
