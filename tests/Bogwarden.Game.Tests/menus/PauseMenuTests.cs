/*
 * Plays the SummerIGameplay scene headless and checks when PauseMenu may pause a run. One test
 * drives it through the window focus of a FixedScreen, the other through the Escape key while
 * LevelUpMenu and StatsDisplay are open. The game moves on only through Step and Tap, so an effect
 * shows after the steps that carry it.
 */
using Bogwarden.Engine.Display;
using Bogwarden.Engine.Input;

namespace Tadwick.Bogwarden.Tests;

public class PauseMenuTests
{
    private const string SCENE = "SummerIGameplay";

    [Fact]
    public void Losing_the_window_focus_pauses_a_run_unless_switched_off()
    {
        using var game = new SpineApp(SCENE);
        var screen = new FixedScreen();
        game.World.Screen = screen;
        game.Step(5);
        var pause = game.Find<PauseMenu>();
        screen.HasFocus = false;
        game.Step();
        Assert.True(pause.IsPaused);
        screen.HasFocus = true;
        // Resuming with the focus back makes the next loss a fresh one; a pause left over from
        // above would fail the last assert.
        pause.Resume();

        pause.PauseSettings!.SetPauseOnFocusLoss(false);
        screen.HasFocus = false;
        game.Step();
        Assert.False(pause.IsPaused);
    }

    [Fact]
    public void Escape_while_the_level_up_cards_show_is_not_kept_for_later()
    {
        using var game = new SpineApp(SCENE);
        game.Step(5);
        var player = PlayerComponents.Instance;
        var exp = player.PlayerObject!.GetComponent<PlayerExp>()!;
        // Ten over the current requirement, dropped on the player, makes one pickup enough for a
        // level.
        ExpEmitter.Instance.EmitLoot(player.PlayerPosition2D, exp.CurrentLevelRequirement + 10f, true);
        var menu = LevelUpMenu.Instance;
        // The pickup and the menu take some steps, so the loop waits for them but gives up after
        // 300.
        for (int i = 0; i < 300 && !menu.IsOpened; i++) game.Step();
        Assert.True(menu.IsOpened);

        game.Tap(Key.Escape);
        var pause = game.Find<PauseMenu>();
        Assert.False(pause.IsPaused);
        // The stats button opens the stat sheet over the cards, and Escape closes it again.
        menu.ToggleStatsDisplay();
        var sheet = game.Find<StatsDisplay>();
        Assert.True(sheet.IsShowing);
        Assert.Contains("最大生命", sheet.display!.Content);
        game.Tap(Key.Escape);
        Assert.False(sheet.IsShowing);

        menu.rewardButtons[0].mainButton!.onClick.Invoke();
        game.Step(10);
        Assert.False(menu.IsOpened);
        // An Escape press kept from line to line would pause here, once the cards no longer block
        // it.
        Assert.False(pause.IsPaused);
        Assert.False(GameStateManager.Instance.IsPaused);
    }
}
