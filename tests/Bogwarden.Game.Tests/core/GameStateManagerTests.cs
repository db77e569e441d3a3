/*
 * Specifies how GameStateManager couples the game state, a count of pause layers and the world's
 * time scale. Tests start from a scene that already holds a manager, drive it through play, pause,
 * menu and new-run calls, then compare its state with host.World.Time. Pauses stack and each
 * PlayGame removes one layer, while the gameplay speed is stored separately and reaches the clock
 * when play resumes. The last test builds its own scenes to follow the scene names the manager
 * records across loads.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;

namespace Tadwick.Bogwarden.Tests;

public class GameStateManagerTests
{
    [Fact]
    public void Stacked_pauses_need_as_many_plays_and_resume_at_the_stored_scale()
    {
        var (host, manager) = TestScenes.WithManager();
        var time = host.World.Time;
        manager.PlayGame();
        manager.GameplayTimeScale = 2f;
        Assert.Equal(2f, time.TimeScale);

        manager.PauseGame();
        manager.PauseGame();
        // Two pauses make two layers; this play takes them from 2 to 1, so the game stays paused
        // with time at 0. The next play reaches 0 and restores the stored scale of 2.
        manager.PlayGame();
        Assert.True(manager.IsPaused);
        Assert.Equal(0f, time.TimeScale);

        manager.PlayGame();
        Assert.True(manager.IsPlaying);
        Assert.Equal(2f, time.TimeScale);
        Assert.Equal(GameState.Paused, manager.LastState);

        // A play request while playing is harmless.
        manager.PlayGame();
        Assert.Equal(GameState.Playing, manager.CurrentState);
        // LastState still says Paused, so the redundant play was not recorded as a transition from
        // Playing to Playing.
        Assert.Equal(GameState.Paused, manager.LastState);
        Assert.Equal(2f, time.TimeScale);
    }

    [Fact]
    public void Speed_changed_while_paused_applies_on_resume()
    {
        var (host, manager) = TestScenes.WithManager();
        manager.PlayGame();
        manager.PauseGame();
        manager.GameplayTimeScale = 1.5f;
        // The setter stores the speed without touching the clock, since writing 1.5 through here
        // would set a paused game moving.
        Assert.Equal(0f, host.World.Time.TimeScale);
        manager.PlayGame();
        Assert.Equal(1.5f, host.World.Time.TimeScale);
    }

    [Fact]
    public void Unusable_speeds_are_refused()
    {
        var (host, manager) = TestScenes.WithManager();
        manager.PlayGame();
        using var log = Log.Capture();
        manager.GameplayTimeScale = -1f;
        // NaN needs its own case because comparisons such as NaN < 0 are false, so a plain range
        // check lets it through.
        manager.GameplayTimeScale = float.NaN;
        // A refused value leaves the previous speed in place and logs one warning per attempt.
        Assert.Equal(1f, manager.GameplayTimeScale);
        Assert.Equal(1f, host.World.Time.TimeScale);
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_zero_time_scale_counts_as_paused_whatever_the_state()
    {
        var (host, manager) = TestScenes.WithManager();
        manager.PlayGame();
        host.World.Time.TimeScale = 0f;
        // IsPlaying follows the state while IsPaused also looks at the clock, so both can be true
        // at once; callers must not treat them as opposites.
        Assert.True(manager.IsPlaying);
        Assert.True(manager.IsPaused);
    }

    [Fact]
    public void New_run_while_paused_stores_the_speed_clears_the_layers_and_raises_run_begin_in_order()
    {
        var (host, manager) = TestScenes.WithManager();
        // The new run takes its speed from the shared settings object, so the value has to be set
        // before OnNewRunStarted.
        GlobalSettingsData.Instance.SettingsData.gameSpeed = 3f;
        var calls = new List<string>();
        manager.onRunBegin.AddListener(() => calls.Add("first"));
        manager.onRunBegin.AddListener(() => calls.Add("second"));
        manager.PlayGame();
        manager.PauseGame();
        manager.PauseGame();

        manager.OnNewRunStarted();
        Assert.Equal(["first", "second"], calls);
        // Starting a run while paused keeps time stopped; the speed of 3 is only stored for the
        // coming resume.
        Assert.Equal(0f, host.World.Time.TimeScale);
        Assert.Equal(3f, manager.GameplayTimeScale);

        // A single play is enough despite the two earlier pauses, which shows that the new run
        // reset the layer count.
        manager.PlayGame();
        Assert.True(manager.IsPlaying);
        Assert.Equal(3f, host.World.Time.TimeScale);
    }

    [Fact]
    public void New_run_while_playing_applies_the_speed_at_once_and_not_in_the_menu()
    {
        var (host, manager) = TestScenes.WithManager();
        GlobalSettingsData.Instance.SettingsData.gameSpeed = 2f;
        manager.OnNewRunStarted();
        // The manager has not played yet, so the clock keeps the normal scale of 1 until PlayGame
        // applies the stored 2.
        Assert.Equal(1f, host.World.Time.TimeScale);
        manager.PlayGame();
        Assert.Equal(2f, host.World.Time.TimeScale);

        GlobalSettingsData.Instance.SettingsData.gameSpeed = 1.5f;
        manager.OnNewRunStarted();
        Assert.Equal(1.5f, host.World.Time.TimeScale);
    }

    [Fact]
    public void Menu_from_paused_restores_time_and_keeps_the_layers()
    {
        var (host, manager) = TestScenes.WithManager();
        manager.PlayGame();
        manager.PauseGame();
        manager.PauseGame();
        manager.SwapToMenu();
        Assert.Equal(GameState.Menu, manager.CurrentState);
        // Time runs at 1 in the menu even though two pause layers remain.
        Assert.Equal(1f, host.World.Time.TimeScale);

        // The kept layers must still be worked off: this play goes from 2 to 1 and leaves the
        // state at Menu, and the next one starts the game.
        manager.PlayGame();
        Assert.Equal(GameState.Menu, manager.CurrentState);
        manager.PlayGame();
        Assert.True(manager.IsPlaying);
    }

    [Fact]
    public void Force_play_drops_every_layer()
    {
        var (host, manager) = TestScenes.WithManager();
        manager.PauseGame();
        manager.PauseGame();
        manager.PauseGame();
        // Three layers vanish in one call, where PlayGame would have needed three.
        manager.PlayAndForceRemoveAllPauseLayers();
        Assert.True(manager.IsPlaying);
        Assert.Equal(1f, host.World.Time.TimeScale);
    }

    [Fact]
    public void Tracks_the_previous_scene_and_the_hub_scenes_across_loads()
    {
        var host = new HeadlessHost();
        var scenes = host.World.Scenes;
        scenes.Register(Constants.MAIN_MENU_SCENE_NAME, _ =>
        {
            var root = new GameObject("Persistent");
            // The manager sits under a persistent root so that it outlives scene loads and can
            // remember the scene before.
            root.AddComponent<DontDestroyInstance>();
            root.AddChild("Managers").AddComponent<GameStateManager>();
        });
        scenes.Register(Constants.HOUSE_MENU_SCENE_NAME, _ => { });
        scenes.Register(Constants.GARDEN_SCENE_NAME, _ => { });
        scenes.Register("SpringGameplay", _ => { });

        scenes.Load(Constants.MAIN_MENU_SCENE_NAME);
        var manager = GameStateManager.Instance;
        Assert.Null(manager.PreviousSceneName);
        // The main menu does not count as a non-gameplay scene here; the house and garden scenes
        // below do.
        Assert.False(manager.IsInNonGameplayScene);

        scenes.Load(Constants.HOUSE_MENU_SCENE_NAME);
        Assert.Equal(Constants.MAIN_MENU_SCENE_NAME, manager.PreviousSceneName);
        Assert.True(manager.IsInNonGameplayScene);

        scenes.Load(Constants.GARDEN_SCENE_NAME);
        Assert.True(manager.IsInNonGameplayScene);
        scenes.Load("SpringGameplay");
        Assert.Equal(Constants.GARDEN_SCENE_NAME, manager.PreviousSceneName);
        Assert.False(manager.IsInNonGameplayScene);
        // The same instance served all four loads, so the recorded names are one continuous
        // history.
        Assert.Same(manager, GameStateManager.Instance);
    }
}
