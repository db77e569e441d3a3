/*
 * Tests the covered scene change: StartTransition raises a cover, waits a delay, then loads the
 * named scene. Build makes a host with a manager and a player using a 1 second delay and a 0.5
 * second fade, and records later scene loads by name. The tests advance time in short runs around
 * those two limits, two of them with the game paused, to show that the timing follows real time.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;

namespace Tadwick.Bogwarden.Tests;

public class SceneTransitionPlayerTests
{
    private const float FRAME = 1f / 60f;

    private static (HeadlessHost Host, SceneTransitionPlayer Player, List<string> Loads) Build(bool a_playOnCreate = false)
    {
        SceneTransitionPlayer? player = null;
        var host = TestScenes.Host(_ =>
        {
            new GameObject("Managers").AddComponent<GameStateManager>();
            player = new GameObject("Cover").AddComponent<SceneTransitionPlayer>();
            player.delay = 1f;
            player.fadeSeconds = 0.5f;
            player.playOnCreate = a_playOnCreate;
        }, FRAME);
        var loads = new List<string>();
        // Attached after the starting scene was built, so the list holds just the loads a test
        // causes.
        host.World.Scenes.onSceneLoaded.AddListener(a_scene => loads.Add(a_scene.Name));
        host.World.Scenes.Register("Next", _ => { });
        host.Step();
        return (host, player!, loads);
    }

    [Fact]
    public void Twice_in_a_row_loads_once_after_the_real_time_delay_even_while_paused()
    {
        var (host, player, loads) = Build();
        GameStateManager.Instance.PauseGame();
        player.StartTransition("Next");
        player.StartTransition("Next");

        host.RunSeconds(0.5f);
        Assert.Equal(1f, player.Cover);
        // Brings the total to 0.95 s, just short of the 1 s delay; the next 0.1 s crosses it. The
        // margins absorb frame rounding.
        host.RunSeconds(0.45f);
        Assert.Empty(loads);

        host.RunSeconds(0.1f);
        Assert.Equal(["Next"], loads);
        // Waits well past another full delay, so a second request that had been queued would show
        // up as a second load.
        host.RunSeconds(2f);
        Assert.Equal(["Next"], loads);
    }

    [Fact]
    public void A_scene_that_cannot_load_lifts_the_cover_and_frees_the_player()
    {
        var (host, player, loads) = Build();
        using var log = Log.Capture();
        player.StartTransition("Nowhere");
        host.RunSeconds(1.1f);
        Assert.False(player.IsTransitioning);
        Assert.True(log.Contains(LogLevel.Error, "Nowhere"));
        // Longer than the 0.5 s fade, giving the cover time to lift completely after the failed
        // load.
        host.RunSeconds(0.6f);
        Assert.Equal(0f, player.Cover);

        player.StartTransition("Next");
        host.RunSeconds(1.1f);
        Assert.Equal(["Next"], loads);
    }

    [Fact]
    public void Play_on_create_starts_covered_and_lifts_on_real_time()
    {
        var (host, player, _) = Build(a_playOnCreate: true);
        GameStateManager.Instance.PauseGame();
        // Build has already run one frame, about 3% of the fade, so the cover is compared with 0.9
        // and not with exactly 1.
        Assert.True(player.Cover > 0.9f);
        host.RunSeconds(0.55f);
        Assert.Equal(0f, player.Cover);
    }
}
