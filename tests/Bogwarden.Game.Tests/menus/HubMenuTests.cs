/*
 * Tests the menus of the house hub: character and map choosers, click sounds and the walking
 * figure. Hub() starts the house scene, waits out the entrance and completes the achievements a
 * test needs; the test then opens a menu or feeds input and steps the game. Button events are
 * invoked directly where the pointer itself is not under test. The sound test needs no house and
 * builds a bare scene.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Audio;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden.Tests;

public class HubMenuTests
{
    private static (SpineApp Game, AchievementTracker Records) Hub(params string[] a_complete)
    {
        var game = new SpineApp(HouseInteriorScene.SCENE_NAME);
        // The walk in through the front door takes the walker's input for a moment.
        var director = game.Find<PlayerHouseTimelineDirector>();
        // At least two frames run, so the director has a chance to start before IsPlaying is
        // trusted to mean the walk is over; 600 frames is the limit.
        for (int i = 0; i < 600 && (i < 2 || director.IsPlaying); i++) game.Step();
        var records = AchievementTracker.Instance;
        // Enum.Parse throws on an unknown name, so a misspelt achievement fails the test at once.
        foreach (string name in a_complete) records.CompleteAchievement(Enum.Parse<Achievement>(name));
        // One more frame lets the hub take in the new achievements before a test looks at it.
        game.Step();
        return (game, records);
    }

    [Fact]
    public void Hunter_gets_no_gold_border_even_with_its_max_win_while_zor_does()
    {
        var (game, _) = Hub("HitTripleCrit", "MaxWinHunter", "MaxWinZor");
        // A deconstructed tuple element cannot be declared with using, so a second variable
        // disposes of the game when the test ends.
        using var _game = game;
        game.Find<CharacterSelectRoot>().OpenMenu();
        game.Step();
        // Hunter has to be unlocked here, otherwise the missing border could be put down to the
        // lock.
        Assert.False(game.FindNamed<CharacterSelectOption>("Hunter Button").IsLocked);
        Assert.False(game.FindNamed<CharacterSelectOption>("Hunter Button").HasGoldBorder);
        Assert.True(game.FindNamed<CharacterSelectOption>("Zor Button").HasGoldBorder);
        Assert.False(game.FindNamed<CharacterSelectOption>("Penelhoppe Button").HasGoldBorder);
        // The cause of the missing border: Hunter maps to no max-win achievement, so completing
        // MaxWinHunter has nothing to light up.
        Assert.Equal(["MaxWinZor", null, null, null], new[] { Character.Zor, Character.Hunter, Character.Cupcake, Character.Serena }.Select(HubUnlocks.MaxWinAchievement));
    }

    [Fact]
    public void A_locked_character_shows_its_condition_on_hover_and_a_click_does_nothing_an_unlocked_one_is_chosen_and_saved()
    {
        var (game, _) = Hub("Catch50Fish");
        using var _game = game;
        var menu = game.Find<CharacterSelectRoot>();
        menu.OpenMenu();
        // Stripe's achievement was not completed, so the button is locked: it shows ??? with the
        // condition, and clicking leaves the menu open.
        var stripe = game.FindNamed<Button>("Stripe Button");
        stripe.onPointerEnter.Invoke();
        Assert.Equal(("???", AchievementTracker.Instance.GetAchievementData(Achievement.Reach75Resistance)!.condition + " 解锁"), (menu.infoDisplay!.characterNameDisplay!.Content, menu.infoDisplay.characterStatsDisplay!.Content));
        stripe.onClick.Invoke();
        Assert.True(menu.IsOpened);

        var greg = game.FindNamed<Button>("GregFromAccounting Button");
        // Selecting, as keys or a gamepad do, must hide a locked name just as hovering does.
        greg.onSelect.Invoke();
        Assert.Equal("???", menu.infoDisplay.characterNameDisplay.Content);
        var finn = game.FindNamed<Button>("Finn Button");
        finn.onPointerEnter.Invoke();
        Assert.Equal("Finn", menu.infoDisplay.characterNameDisplay.Content);
        finn.onClick.Invoke();
        Assert.False(menu.IsOpened);
        // The default of -1 stands for nothing saved, so a missing save cannot pass for Finn.
        Assert.Equal((int)Character.Finn, ESHelper.Load(SaveKeys.CHARACTER, SaveKeys.MAIN_FILE, -1));
        Assert.Equal("Greg From Accounting", CharacterProps.GetCharacterName(Character.GregFromAccounting));
    }

    [Fact]
    public void Back_within_a_tenth_of_a_second_of_leaving_the_pause_menu_leaves_the_chooser_open()
    {
        var (game, _) = Hub();
        using var _game = game;
        var menu = game.Find<MapSelectMenu>();
        var pause = game.Find<PauseMenu>();
        menu.OpenMenu();
        pause.Pause();
        // While the pause menu is up, going back must not also close the chooser beneath it.
        menu.ExecuteBackInput();
        Assert.True(menu.IsOpened);
        pause.Resume();
        // No time has passed since Resume, so the same press that closed the pause menu could
        // still arrive here. It is ignored until 0.1 s has gone by; the 0.15 s below clears that.
        menu.ExecuteBackInput();
        Assert.True(menu.IsOpened);
        game.RunSeconds(0.15f);
        menu.ExecuteBackInput();
        Assert.False(menu.IsOpened);
    }

    [Fact]
    public void A_walking_key_held_onto_the_rug_does_not_move_the_selection_and_the_walker_stands_still()
    {
        var (game, _) = Hub();
        using var _game = game;
        var menu = game.Find<MapSelectMenu>();
        var walker = game.Find<HubWalker>();
        // Starts 1.2 above the map spot, so holding S walks the figure down onto it.
        walker.Transform.Position = HouseInteriorScene.MAP_SPOT + new System.Numerics.Vector2(0f, 1.2f);
        game.Input.Press(Key.S);
        for (int i = 0; i < 120 && !menu.IsOpened; i++) game.Step();
        Assert.True(menu.IsOpened);
        var first = game.Find<EventSystem>().CurrentSelected;
        Assert.Same(menu.firstSelection!.GameObject, first);
        var at = walker.Transform.Position;
        // S is still held for this whole second, and neither the selection nor the walker may
        // react.
        game.RunSeconds(1f);
        Assert.Same(first, game.Find<EventSystem>().CurrentSelected);
        Assert.Equal(at, walker.Transform.Position);
        game.Input.Release(Key.S);
        game.Step();
        // A fresh press after the release does move the selection, which shows that the held key
        // was ignored and the menu was not simply deaf.
        game.Tap(Key.S);
        Assert.NotSame(first, game.Find<EventSystem>().CurrentSelected);
    }

    [Fact]
    public void Two_clicks_within_a_tenth_of_a_second_sound_once()
    {
        MenuSounds? sounds = null;
        var host = TestScenes.Host(_ => sounds = new GameObject("Sounds").AddComponent<MenuSounds>());
        var world = host.World;
        world.Audio = new SoundManager(new SilentAudioDevice(() => world.Time.RealtimeSinceStartup));
        // 44100 samples at 44100 Hz last one second, so the first click is still playing when the
        // last one starts, and the count reaches 2.
        sounds!.click = new AudioClip("click", new float[44100], 44100);
        host.Step();
        sounds.PlayClickSound();
        host.Step(3);
        sounds.PlayClickSound();
        Assert.Equal(1, world.Audio.CountPlaying());
        host.RunSeconds(0.1f);
        sounds.PlayClickSound();
        Assert.Equal(2, world.Audio.CountPlaying());
    }

    [Fact]
    public void Holding_the_mouse_button_walks_the_hub_figure_towards_the_pointer()
    {
        var (game, _) = Hub();
        using var _game = game;
        var walker = game.Find<HubWalker>();
        var start = walker.Transform.Position;
        var camera = game.World.Rendering.MainCamera!;
        // The pointer is placed through the camera, 3 units to the right of the figure at the same
        // height, so the walk should be almost purely sideways.
        game.Input.MoveMouse(camera.WorldToScreenPoint(start + new System.Numerics.Vector2(3f, 0f)));
        game.Input.Press(MouseButton.Left);
        game.RunSeconds(0.5f);
        game.Input.Release(MouseButton.Left);
        Assert.True(walker.Transform.Position.X > start.X + 1f, $"{walker.Transform.Position}");
        Assert.InRange(walker.Transform.Position.Y, start.Y - 0.3f, start.Y + 0.3f);
    }
}
