/*
 * Plays the road from title to house, garden and run as a player would, with simulated keys,
 * button events and a walker placed on rugs and doors. Each test starts its own SpineApp and steps
 * it frame by frame, since menus, transitions and scene loads take effect only as frames run.
 * Choices made in the house are kept in MapSelectionHolder and CharacterSelectionHolder, and the
 * run scene is checked against them after the load. Many waits are set to fall just before or
 * after a transition's end, so changing a delay in the game can break them.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden.Tests;

public class RunSpineSceneTests
{
    /// <summary>
    /// The run scenes come from MapInfo.All, so a map added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> SpineScenes()
    {
        var names = new TheoryData<string> { MainMenuScene.SCENE_NAME, HouseInteriorScene.SCENE_NAME, GardenScene.SCENE_NAME };
        foreach (var map in MapInfo.All) names.Add(map.SceneName);
        return names;
    }

    [Theory]
    [MemberData(nameof(SpineScenes))]
    public void Every_scene_of_the_road_builds_and_runs_two_seconds_cleanly_with_one_surviving_root(string a_scene)
    {
        // Capture starts before the game is created, so errors logged while the scene is being
        // built count too.
        using var log = Log.Capture();
        using var game = new SpineApp(a_scene);
        game.RunSeconds(2f);

        Assert.Equal(a_scene, game.Scene);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        // Exactly one active root may match, so a second copy of the persistent objects fails the
        // test as surely as a missing one.
        Assert.Single(game.World.Scenes.PersistentScene.RootObjects, r => r.Name == SceneSpine.PERSISTENT_ROOT_NAME && r.ActiveSelf);
        Assert.Equal(0f, game.Find<SceneTransitionPlayer>().Cover);
    }

    [Fact]
    public void The_title_screen_asks_for_240_frames_and_the_menu_state_and_play_leads_to_the_house_after_the_delay()
    {
        using var game = new SpineApp();
        game.Step(2);
        Assert.Equal(MainMenuScene.SCENE_NAME, game.Scene);
        Assert.Equal(MainMenuManager.TARGET_FRAME_RATE, game.World.Time.TargetFrameRate);
        Assert.Equal(GameState.Menu, GameStateManager.Instance.CurrentState);
        Assert.Equal("开始", game.Find<MainMenuManager>().playText!.Content);

        // Play is selected when the title opens, so Submit presses it.
        game.Tap(Key.Space);
        var transition = game.Find<SceneTransitionPlayer>();
        Assert.True(transition.IsTransitioning);
        // The two waits bracket the delay: after about 0.9 seconds the title is still active but
        // nearly covered, and 0.2 seconds later the house has loaded.
        game.RunSeconds(0.9f);
        Assert.Equal(MainMenuScene.SCENE_NAME, game.Scene);
        Assert.True(transition.Cover > 0.9f);
        game.RunSeconds(0.2f);
        Assert.Equal(HouseInteriorScene.SCENE_NAME, game.Scene);
        game.Step();
        Assert.Equal(GameState.Playing, GameStateManager.Instance.CurrentState);
    }

    [Fact]
    public void Keys_walk_the_title_buttons_and_escape_or_back_leave_the_settings_panel()
    {
        using var game = new SpineApp();
        game.Step(2);
        var manager = game.Find<MainMenuManager>();

        // Play is selected at the start, so one step down reaches the settings button.
        game.Tap(Key.DownArrow);
        game.Tap(Key.Space);
        Assert.True(manager.settingsPanel!.ActiveSelf);
        Assert.False(manager.homePanel!.ActiveSelf);
        game.Tap(Key.Escape);
        Assert.False(manager.settingsPanel.ActiveSelf);
        Assert.True(manager.homePanel.ActiveSelf);

        // Opened by a direct call this time, so that Backspace is tested on its own; it must leave
        // the panel and not the title scene.
        manager.OpenSettings();
        game.Tap(Key.Backspace);
        Assert.True(manager.homePanel.ActiveSelf);
        Assert.Equal(MainMenuScene.SCENE_NAME, game.Scene);
    }

    [Fact]
    public void Quit_on_the_title_asks_the_host_to_close()
    {
        using var game = new SpineApp();
        game.Step(2);
        // Two steps down from Play reach the quit button. Pressing it only raises a request on the
        // world, which the test can read.
        game.Tap(Key.DownArrow);
        game.Tap(Key.DownArrow);
        game.Tap(Key.Space);
        Assert.True(game.World.QuitRequested);
    }

    [Fact]
    public void Walking_onto_the_map_rug_opens_the_chooser_and_a_chosen_map_loads_its_scene_with_the_choice_kept()
    {
        using var game = new SpineApp(HouseInteriorScene.SCENE_NAME);
        game.Step(2);
        var chooser = game.Find<MapSelectMenu>();
        var walker = game.Find<HubWalker>();
        // Placing the walker on the spot stands for walking there; the rug reacts to the position
        // within the next three frames, with no key pressed.
        walker.Transform.Position = HouseInteriorScene.MAP_SPOT;
        game.Step(3);
        Assert.True(chooser.IsOpened);
        Assert.True(GameStateManager.Instance.IsPaused);

        // Escape closes the chooser, not the pause menu under it, and the walker steps off the rug.
        game.Tap(Key.Escape);
        Assert.False(chooser.IsOpened);
        Assert.False(game.Find<PauseMenu>().IsPaused);
        Assert.False(GameStateManager.Instance.IsPaused);
        Assert.NotEqual(HouseInteriorScene.MAP_SPOT, walker.Transform.Position);
        // Three more frames show that the chooser stays shut, which it could not if Escape left
        // the walker standing on the rug.
        game.Step(3);
        Assert.False(chooser.IsOpened);
        // A fresh step onto the rug opens it again.
        walker.Transform.Position = HouseInteriorScene.MAP_SPOT;
        game.Step(3);
        Assert.True(chooser.IsOpened);

        // A locked map shows its name when hovered but cannot be picked.
        var winter = game.FindNamed<Button>("WinterII Button");
        winter.onPointerEnter.Invoke();
        Assert.Equal("冬天II", chooser.infoDisplay!.mapNameDisplay!.Content);
        Assert.Equal(AchievementTracker.Instance.GetAchievementData(Achievement.WinWinter1)!.condition + " 解锁", chooser.infoDisplay.mapInfoDisplayDisplay!.Content);
        winter.onClick.Invoke();
        Assert.False(game.Find<SceneTransitionPlayer>().IsTransitioning);

        int loads = 0;
        game.World.Scenes.onSceneLoaded.AddListener(_ => loads++);
        var summer = game.FindNamed<Button>("SummerI Button");
        // The second click comes while the first one's transition is running and must be ignored.
        // The wait is long enough for a second load to show up in the count.
        summer.onClick.Invoke();
        summer.onClick.Invoke();
        game.RunSeconds(1.1f);
        game.Step(30);
        Assert.Equal(1, loads);
        Assert.Equal("SummerIGameplay", game.Scene);
        Assert.Equal(MapType.SummerI, MapSelectionHolder.Instance.MapWaves!.MapType);
        Assert.Equal(MapType.SummerI, game.Find<GameplayMapLayout>().mapType);
        // The spawner must hold the same waves object that was chosen, not merely one for the same
        // map.
        Assert.Same(MapSelectionHolder.Instance.MapWaves, game.Find<EnemySpawner>().WavesProps);
    }

    [Fact]
    public void A_scene_loaded_other_than_the_chosen_map_plays_its_own_waves()
    {
        using var game = new SpineApp(HouseInteriorScene.SCENE_NAME);
        game.Step(2);
        // A choice for another map is left in the holder on purpose; the spawner must go by the
        // scene's own map when the two disagree.
        MapSelectionHolder.Instance.MapWaves = game.App.Content.Waves.Get(MapType.WinterII);
        game.World.Scenes.Load(MapInfo.FindByName("SummerIII")!.SceneName);
        game.Step();

        Assert.Equal(MapType.SummerIII, game.Find<EnemySpawner>().WavesProps!.MapType);
    }

    [Fact]
    public void The_doors_lead_between_house_and_garden_and_the_walker_comes_back_in_by_the_garden_door()
    {
        using var game = new SpineApp(HouseInteriorScene.SCENE_NAME);
        // The walk in through the front door takes the walker's input for a moment.
        game.RunSeconds(1f);
        Assert.False(game.Find<PlayerHouseTimelineDirector>().GardenEntry);
        Assert.Equal(HouseInteriorScene.WALKER_START, game.Find<HubWalker>().Transform.Position);
        // The garden door works by position as well, and 1.2 seconds cover the whole transition.
        game.Find<HubWalker>().Transform.Position = HouseInteriorScene.GARDEN_DOOR;
        game.RunSeconds(1.2f);
        Assert.Equal(GardenScene.SCENE_NAME, game.Scene);

        game.Step(2);
        game.Find<HubWalker>().Transform.Position = GardenScene.HOUSE_DOOR;
        game.RunSeconds(1.2f);
        Assert.Equal(HouseInteriorScene.SCENE_NAME, game.Scene);
        game.Step();
        // Only X is compared one frame after the load, while the walk in from the garden door is
        // under way; the full position is checked once it has ended.
        Assert.Equal(HouseInteriorScene.GARDEN_ENTRY.X, game.Find<HubWalker>().Transform.Position.X);
        var director = game.Find<PlayerHouseTimelineDirector>();
        Assert.True(director.GardenEntry);
        game.RunSeconds(1f);
        Assert.Equal(director.gardenDoorEntry!.to, game.Find<HubWalker>().Transform.Position);
    }

    [Fact]
    public void The_walker_follows_the_move_keys_and_the_walls_hold_it_in()
    {
        using var game = new SpineApp(HouseInteriorScene.SCENE_NAME);
        game.RunSeconds(1f);
        var walker = game.Find<HubWalker>();
        var start = walker.Transform.Position;
        game.Input.Press(Key.D);
        game.RunSeconds(0.5f);
        // More than one unit in half a second means an average speed above two units a second.
        Assert.True(walker.Transform.Position.X > start.X + 1f);
        // The key stays down for five more seconds so that the walker is pressed against the wall,
        // where it must not pass the floor's edge.
        game.RunSeconds(5f);
        game.Input.Release(Key.D);
        Assert.InRange(walker.Transform.Position.X, start.X, HouseInteriorScene.FLOOR_MAX.X);
    }

    [Fact]
    public void The_character_rug_lists_every_character_and_the_chosen_one_is_worn_in_the_house_and_played_in_the_run()
    {
        using var game = new SpineApp(HouseInteriorScene.SCENE_NAME);
        game.Step(2);
        var chooser = game.Find<CharacterSelectRoot>();
        var walker = game.Find<HubWalker>();
        // The first idle frame is kept so that the change of clothes can be seen later as a
        // different object.
        var zorLook = walker.idleFrames[0];
        walker.Transform.Position = HouseInteriorScene.CHARACTER_SPOT;
        game.Step(3);
        Assert.True(chooser.IsOpened);
        Assert.True(GameStateManager.Instance.IsPaused);

        // All the characters show; a locked one reads "???" with its condition but cannot be chosen.
        Assert.Equal(game.App.Content.Characters.Characters.Count, chooser.CharacterOptions.Count);
        var finn = game.FindNamed<CharacterSelectOption>("Finn Button");
        Assert.True(finn.IsLocked);
        finn.GetComponent<Button>()!.onPointerEnter.Invoke();
        Assert.Equal("???", chooser.infoDisplay!.characterNameDisplay!.Content);
        Assert.Equal(AchievementTracker.Instance.GetAchievementData(Achievement.Catch50Fish)!.condition + " 解锁", chooser.infoDisplay.characterStatsDisplay!.Content);
        // A click on a locked character must change nothing: the chooser stays open and Zor stays
        // selected.
        finn.GetComponent<Button>()!.onClick.Invoke();
        Assert.True(chooser.IsOpened);
        Assert.Equal(Character.Zor, CharacterSelectionHolder.Instance.SelectedCharacterProps!.character);

        game.FindNamed<Button>("Penelhoppe Button").onClick.Invoke();
        Assert.False(chooser.IsOpened);
        Assert.False(GameStateManager.Instance.IsPaused);
        Assert.Equal(Character.Penelhoppe, CharacterSelectionHolder.Instance.SelectedCharacterProps!.character);
        Assert.NotSame(zorLook, walker.idleFrames[0]);

        // The map is chosen by a direct call, without the walk to the map rug, because only the
        // character's way into the run matters here.
        game.Find<MapSelectMenu>().OnMapSelected(game.App.Content.Waves.Get(MapType.SummerII)!);
        game.RunSeconds(1.2f);
        Assert.Equal("SummerIIGameplay", game.Scene);
        Assert.Equal("Player Penelhoppe", PlayerComponents.Instance.PlayerRoot!.Name);
        // Assert.Single returns the one item, so this checks both that a single weapon is active
        // and which one it is.
        Assert.Equal(WeaponType.Pitchfork, Assert.Single(WeaponManager.Instance.ActiveWeapons).WeaponType);
    }

    [Fact]
    public void A_scene_left_behind_switches_its_ui_actions_off()
    {
        using var game = new SpineApp(DemoScene.SCENE_NAME);
        game.Step(2);
        // The source is held from before the load, because afterwards Find returns the event
        // system of the new scene.
        var demoSource = (InputActionUiSource)game.Find<EventSystem>().InputSource!;
        Assert.True(demoSource.Actions.Enabled);

        game.World.Scenes.Load(HouseInteriorScene.SCENE_NAME);
        game.Step(2);
        Assert.False(demoSource.Actions.Enabled);
        Assert.True(((InputActionUiSource)game.Find<EventSystem>().InputSource!).Actions.Enabled);
    }
}
