/*
 * Plays gameplay scenes through SpineApp with simulated keys and time, covering the HUD, the pause
 * menu, the end screens and the map's walls. The tests reach the clock, game state and player
 * through static instances, so the app has to be made first. Where a test waits for a day to end,
 * it shortens the clock's days.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.Localization;
using Bogwarden.Engine.UI;
using Bogwarden.Engine.Physics;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden.Tests;

public class GameplaySceneTests
{
    private const string SCENE = "SummerIGameplay";

    [Fact]
    public void The_hud_shows_the_clock_day_one_then_day_two_and_the_arm_follows_the_clock()
    {
        using var game = new SpineApp(SCENE);
        var clock = ShortDays();
        var hud = game.Find<RunHud>();
        var arm = game.Find<HudClockArm>();

        game.RunSeconds(0.5f);
        Assert.Equal("天 1", hud.dayDisplay!.Content);
        Assert.Equal("00:00", hud.timerDisplay!.Content);
        // The arm must match the clock exactly; the range below also fixes the value itself, about
        // -90 degrees at 0.5 s of a 2 s day.
        Assert.Equal(clock.ClockArmRotation, arm.Rotation);
        Assert.InRange(arm.Rotation, -95f, -85f);

        // 2.1 s in all: the first day of 2 s is over and the pause before the next has begun, yet
        // the label already reads day two while the timer keeps counting.
        game.RunSeconds(1.6f);
        Assert.Equal("天 2", hud.dayDisplay.Content);
        Assert.Equal("00:02", hud.timerDisplay.Content);
    }

    [Fact]
    public void In_english_the_day_label_and_the_map_name_are_english_and_chinese_comes_back_unchanged()
    {
        using var game = new SpineApp(SCENE);
        var clock = ShortDays();
        var localization = game.World.States.Find<LocalizationSystem>()!;
        var chinese = localization.SelectedLocale!;
        var day = game.Find<RunHud>().dayDisplay!;
        var mapName = game.FindNamed<UiText>("Map Name");

        localization.SelectedLocale = localization.GetLocale("en");
        game.Step();
        // Compared as pairs, so a failure shows the day label and the map name together.
        Assert.Equal(("Day 1", "Summer I"), (day.Content, mapName.Content));
        game.RunSeconds(2.1f);
        Assert.Equal("Day 2", day.Content);

        localization.SelectedLocale = chinese;
        game.Step();
        // The Chinese label is checked against the clock's own wording, so the display must return
        // to it exactly.
        Assert.Equal((clock.DayLabel, "夏天I"), (day.Content, mapName.Content));
        // Every map's Chinese name is its own display name, and every map has an English one.
        foreach (var map in MapInfo.All) Assert.Equal(map.DisplayName, MapNames.Get(game.World, map.MapType));
        localization.SelectedLocale = localization.GetLocale("en");
        // The numeral is one to three I's with an optional V, which covers I, II, III and IV.
        foreach (var map in MapInfo.All) Assert.Matches("^(Summer|Winter|Autumn|Spring) I{1,3}V?$", MapNames.Get(game.World, map.MapType));
    }

    // Days of 2 s with 1 s between them, so a test sees the second day soon.
    private static TimeKeeper ShortDays()
    {
        // Changes the running scene's clock in place, so call it after the app is made and before
        // the first day has run 2 s.
        var clock = TimeKeeper.Instance;
        clock.dayLengthSeconds = 2f;
        clock.betweenDaysLengthSeconds = 1f;
        return clock;
    }

    [Fact]
    public void Escape_pauses_the_run_with_the_menu_and_escape_back_or_resume_continue_it()
    {
        using var game = new SpineApp(SCENE);
        game.Step(10);
        var pause = game.Find<PauseMenu>();
        var clock = TimeKeeper.Instance;

        game.Tap(Key.Escape);
        Assert.True(pause.IsPaused);
        Assert.True(GameStateManager.Instance.IsPaused);
        // The first button is selected at once, so Enter or Space works without a pointer.
        Assert.Same(pause.mainSelection!.GameObject, game.Find<EventSystem>().CurrentSelected);
        float frozen = clock.DayTimeElapsed;
        game.RunSeconds(1f);
        // Exact equality: not even a fraction of a frame may reach the clock while paused.
        Assert.Equal(frozen, clock.DayTimeElapsed);

        game.Tap(Key.Escape);
        Assert.False(pause.IsPaused);
        Assert.False(GameStateManager.Instance.IsPaused);
        // A few frames are run because the flags alone would not show that the clock moves again.
        game.Step(5);
        Assert.True(clock.DayTimeElapsed > frozen);

        game.Tap(Key.Escape);
        // Backspace is the second way out of the menu.
        game.Tap(Key.Backspace);
        Assert.False(pause.IsPaused);
        game.Tap(Key.Escape);
        // Enter works as the third way, pressing the button that was selected when the menu
        // opened.
        game.Tap(Key.Enter);
        Assert.False(GameStateManager.Instance.IsPaused);
    }

    [Fact]
    public void Back_walks_out_of_the_quit_confirmation_then_the_settings_then_the_menu()
    {
        using var game = new SpineApp(SCENE);
        game.Step(5);
        var pause = game.Find<PauseMenu>();
        game.Tap(Key.Escape);
        pause.ShowQuitConfirmation();
        // Each Backspace may close only the topmost layer, so the game stays paused until the menu
        // itself is the layer being left.
        game.Tap(Key.Backspace);
        Assert.True(pause.IsPaused);
        Assert.False(pause.quitConfirmationRoot!.ActiveSelf);

        pause.ShowSettings();
        game.Tap(Key.Backspace);
        Assert.True(pause.IsPaused);
        // Leaving the settings must bring the main page back as well as hide the settings page.
        Assert.True(pause.mainRoot!.ActiveSelf);
        Assert.False(pause.settingsRoot!.ActiveSelf);

        game.Tap(Key.Backspace);
        Assert.False(pause.IsPaused);
    }

    [Fact]
    public void Quitting_a_run_asks_first_ends_it_on_the_death_screen_without_continue_and_goes_home()
    {
        using var game = new SpineApp(SCENE);
        game.Step(5);
        game.Tap(Key.Escape);
        var pause = game.Find<PauseMenu>();
        pause.ShowQuitConfirmation();
        // Asking for confirmation must not leave the scene or end the run by itself.
        Assert.Equal(SCENE, game.Scene);
        pause.QuitGame();
        var death = game.Find<DeathScreen>();
        Assert.True(death.IsVisible);
        Assert.False(death.continueButton!.GameObject.ActiveSelf);
        // Called although its button is hidden: after quitting, Continue must do nothing, so the
        // screen stays up and the game stays paused.
        death.Continue();
        Assert.True(death.IsVisible);
        Assert.True(GameStateManager.Instance.IsPaused);
        // Escape over the end screen opens no pause menu.
        game.Tap(Key.Escape);
        Assert.False(pause.IsPaused);

        death.QuitGame();
        game.RunSeconds(1.1f);
        Assert.Equal(HouseInteriorScene.SCENE_NAME, game.Scene);
        game.Step();
        // The end screen had paused the game, so this guards against the house starting with the
        // pause or a stopped time scale carried over.
        Assert.Equal(GameState.Playing, GameStateManager.Instance.CurrentState);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void A_won_run_shows_the_win_screen_after_four_seconds_and_continue_returns_to_the_house()
    {
        using var game = new SpineApp(SCENE);
        var clock = TimeKeeper.Instance;
        // One day of 1 s and a short ending bring the win within moments, so the loop below is
        // brief.
        clock.dayLengthSeconds = 1f;
        clock.totalNumDays = 1;
        clock.lastDayEndedDuration = 0.5f;
        bool won = false;
        clock.onGameWon.AddListener(() => won = true);
        while (!won) game.Step();
        var win = game.Find<WinScreen>();
        // The loop stops in the frame of the win, so the delay is counted from there: hidden at
        // 3.8 s, shown by 4.2 s.
        game.RunSeconds(3.8f);
        Assert.False(win.IsVisible);
        game.RunSeconds(0.4f);
        Assert.True(win.IsVisible);
        Assert.True(GameStateManager.Instance.IsPaused);
        game.Tap(Key.Escape);
        Assert.False(game.Find<PauseMenu>().IsPaused);

        // The win completes the map's achievement, whose list stands over the screen until it is closed.
        Assert.True(win.cheevosDisplay!.IsOpened);
        // The first Enter goes to the achievement list lying on top; only the second reaches the
        // win screen and continues.
        game.Tap(Key.Enter);
        Assert.False(win.cheevosDisplay.IsOpened);
        game.Tap(Key.Enter);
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
        // The scene's boundary must agree with the one GameplayScene works out for this map.
        Assert.Equal(GameplayScene.BoundaryOf(MapInfo.Find(MapType.AutumnIV)!).maxX, boundary.maxX);
        foreach (var place in new[] { layout.playerSpawnPoint, layout.farmArea, layout.pond, layout.shopSpot })
            Assert.False(boundary.IsOutside(place!.Position), place.Name);

        // Held against the east wall for long enough, the player stops at the boundary.
        var body = PlayerComponents.Instance.PlayerTransform!;
        // Starts 2 units from the east wall. Ending within 1 unit of it shows that the player did
        // move, and ending no further than maxX shows that the wall held.
        body.Position = new System.Numerics.Vector2(boundary.maxX - 2f, 0f);
        game.Input.Press(Key.D);
        game.RunSeconds(2f);
        game.Input.Release(Key.D);
        Assert.InRange(body.Position.X, boundary.maxX - 1f, boundary.maxX);
        Assert.NotNull(layout.pond!.GetComponent<BoxCollider2D>());
    }
}
