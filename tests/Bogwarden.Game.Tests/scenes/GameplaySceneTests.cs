using Bogwarden.Engine;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden.Tests;

public class GameplaySceneTests
{
    private const string SCENE = "SummerIGameplay";

    [Fact]
    public void The_hud_shows_the_clock_day_one_then_day_two_and_the_arm_follows_the_clock()
    {
        using var game = new SpineApp(SCENE);
        var clock = TimeKeeper.Instance;
        clock.dayLengthSeconds = 2f;
        clock.betweenDaysLengthSeconds = 1f;
        var hud = game.Find<RunHud>();
        var arm = game.Find<HudClockArm>();

        game.RunSeconds(0.5f);
        Assert.Equal("天 1", hud.dayDisplay!.Content);
        Assert.Equal("00:00", hud.timerDisplay!.Content);
        Assert.Equal(clock.ClockArmRotation, arm.Rotation);
        Assert.InRange(arm.Rotation, -95f, -85f);

        game.RunSeconds(1.6f);
        Assert.Equal("天 2", hud.dayDisplay.Content);
        Assert.Equal("00:02", hud.timerDisplay.Content);
    }

    [Fact]
    public void Escape_pauses_the_run_with_the_panel_and_escape_back_or_resume_continue_it()
    {
        using var game = new SpineApp(SCENE);
        game.Step(10);
        var panel = game.Find<RunPausePanel>();
        var clock = TimeKeeper.Instance;

        game.Tap(Key.Escape);
        Assert.True(panel.IsOpen);
        Assert.True(panel.panel!.ActiveSelf);
        Assert.True(GameStateManager.Instance.IsPaused);
        float frozen = clock.DayTimeElapsed;
        game.RunSeconds(1f);
        Assert.Equal(frozen, clock.DayTimeElapsed);

        game.Tap(Key.Escape);
        Assert.False(panel.IsOpen);
        Assert.False(GameStateManager.Instance.IsPaused);
        game.Step(5);
        Assert.True(clock.DayTimeElapsed > frozen);

        game.Tap(Key.Escape);
        game.Tap(Key.Backspace);
        Assert.False(panel.IsOpen);
        game.Tap(Key.Escape);
        panel.resumeButton!.onClick.Invoke();
        Assert.False(GameStateManager.Instance.IsPaused);
    }

    [Fact]
    public void Quitting_a_run_from_the_pause_panel_goes_back_to_the_house_and_plays_there()
    {
        using var game = new SpineApp(SCENE);
        game.Step(5);
        game.Tap(Key.Escape);
        game.Find<RunPausePanel>().Quit();
        game.RunSeconds(1.1f);
        Assert.Equal(HouseInteriorScene.SCENE_NAME, game.Scene);
        game.Step();
        Assert.Equal(GameState.Playing, GameStateManager.Instance.CurrentState);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void A_won_run_returns_to_the_house()
    {
        using var game = new SpineApp(SCENE);
        var clock = TimeKeeper.Instance;
        clock.dayLengthSeconds = 1f;
        clock.totalNumDays = 1;
        clock.lastDayEndedDuration = 0.5f;
        game.RunSeconds(1.6f);
        Assert.True(game.Find<SceneTransitionPlayer>().IsTransitioning);
        game.RunSeconds(1.1f);
        Assert.Equal(HouseInteriorScene.SCENE_NAME, game.Scene);
    }

    [Fact]
    public void A_map_is_walled_in_along_its_boundary_with_its_places_inside()
    {
        using var game = new SpineApp("AutumnIVGameplay");
        game.Step();
        var layout = game.Find<GameplayMapLayout>();
        var boundary = layout.gameBoundary;
        Assert.Equal(GameplayScene.BoundaryOf(MapInfo.Find(MapType.AutumnIV)!).maxX, boundary.maxX);
        foreach (var place in new[] { layout.playerSpawnPoint, layout.farmArea, layout.pond, layout.shopSpot })
            Assert.False(boundary.IsOutside(place!.Position), place.Name);

        // Held against the east wall for long enough, the player stops at the boundary.
        var body = PlayerComponents.Instance.PlayerTransform!;
        body.Position = new System.Numerics.Vector2(boundary.maxX - 2f, 0f);
        game.Input.Press(Key.D);
        game.RunSeconds(2f);
        game.Input.Release(Key.D);
        Assert.InRange(body.Position.X, boundary.maxX - 1f, boundary.maxX);
        Assert.NotNull(layout.pond!.GetComponent<BoxCollider2D>());
    }
}
