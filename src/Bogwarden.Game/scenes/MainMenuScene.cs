/*
 * Assembles the title screen in code, from world objects up to the UI. Build runs once per scene
 * load: it sets the camera, paints the backdrop, then creates one UiBuilder that the transition
 * cover and the menu share. BuildMenu creates the widgets first and hands them to a
 * MainMenuManager, whose methods the button clicks call. The class keeps no state; everything
 * lives on the scene's objects, so the order of creation is what ties the steps together.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// "MainMenu", the title screen: the game's name in big letters over a summer bog (a pond with lily pads and
/// reeds, two frogs, trees along the far bank), the Play / Settings / Quit buttons and a settings panel.
/// </summary>
public static class MainMenuScene
{
    public const string SCENE_NAME = Constants.MAIN_MENU_SCENE_NAME;
    private const string PALETTE = MapInfo.SUMMER;

    /// <summary>
    /// The transition has to exist before BuildMenu, which stores it on the menu manager. The
    /// persistent root comes last, as SceneSpine asks.
    /// </summary>
    public static void Build(GameApp a_app)
    {
        // Nothing moves this camera, so the backdrop is laid out around the origin; the dark green
        // shows wherever no tile covers the view.
        SceneSpine.Camera(new Color(0.1f, 0.16f, 0.12f), Vector2.Zero);
        BuildBackdrop(a_app);
        var ui = new UiBuilder(a_app.Art);
        var transition = SceneSpine.Transition(ui);
        BuildMenu(a_app, ui, transition);
        new GameObject("First Release Check").AddComponent<FirstReleaseOpenCheck>();
        SceneSpine.Music(a_app, MusicId.Menu);
        SceneSpine.PersistentRoot();
    }

    private static void BuildBackdrop(GameApp a_app)
    {
        var painter = new TerrainPainter(a_app.Art, PALETTE, 11);
        var backdrop = new GameObject("Bog Backdrop").Transform;
        painter.Fill(backdrop, (-14, -8), (14, 8), TerrainPainter.GRASS_TILES);
        painter.Fill(backdrop, (-9, 2), (-5, 4), ["tile_mud"], TerrainPainter.GROUND_DETAIL_ORDER);
        // The pond's top edge at y = 0 is the waterline: the props with a positive y stand on the
        // bank, and the lily pad and its frog lie inside the pond.
        painter.Pond(backdrop, "Bog", (-14, -9), (14, 0));
        // Plants seven trees, at x = -13, -9, -5 and so on to 11, each shifted by up to 0.4
        // sideways and 0.3 up or down so the row looks uneven. The shifts come from the painter's
        // own Random, so another draw before this loop would move the trees.
        for (int x = -13; x < 14; x += 4)
            painter.Place(backdrop, "Tree", "prop_tree", new Vector2(x + painter.Random.Range(-0.4f, 0.4f), 3.4f + painter.Random.Range(-0.3f, 0.3f)));
        painter.Place(backdrop, "Bush", "prop_bush_berries", new Vector2(-7.5f, 1.2f));
        painter.Place(backdrop, "Flowers", "prop_flowers_yellow", new Vector2(6f, 1.5f));
        painter.Place(backdrop, "Flowers", "prop_flowers_white", new Vector2(8.5f, 2.6f));
        painter.Place(backdrop, "Rock", "prop_rock_large", new Vector2(-3.5f, 0.8f));
        painter.Place(backdrop, "Lily Pad", "prop_lily_pad", new Vector2(3.5f, -3.5f), TerrainPainter.GROUND_DETAIL_ORDER + 1);
        painter.Place(backdrop, "Frog On The Lily Pad", "char_zor", new Vector2(3.5f, -3.8f));
        painter.Place(backdrop, "Frog On The Bank", "char_penelhoppe", new Vector2(-4.6f, 0.6f)).FlipX = true;
    }

    private static void BuildMenu(GameApp a_app, UiBuilder a_ui, SceneTransitionPlayer a_transition)
    {
        var localization = a_app.Localization;
        var canvas = a_ui.Canvas("Title Canvas", SceneSpine.HUD_SORT_ORDER);
        var top = new Vector2(0.5f, 0f);
        var centre = new Vector2(0.5f, 0.5f);
        string title = localization.GetString("Menus", "title");
        // The shadow is the same text in a dark, part-transparent colour, 8 units right of and
        // below the title made next. Both use one key, so their words match.
        UiBuilder.Localized(a_ui.Label(canvas.RectTransform, "Title Shadow", title, 150f, top, new Vector2(8, 128), new Vector2(1600, 220), a_color: new Color(0.08f, 0.1f, 0.06f, 0.8f)), "Menus", "title");
        UiBuilder.Localized(a_ui.Label(canvas.RectTransform, "Title", title, 150f, top, new Vector2(0, 120), new Vector2(1600, 220)), "Menus", "title");
        UiBuilder.Localized(a_ui.Label(canvas.RectTransform, "Subtitle", localization.GetString("Title", "subtitle"), 40f, top, new Vector2(0, 330), new Vector2(1400, 60)), "Title", "subtitle");

        var home = UiBuilder.Place(canvas.RectTransform.AddChild("Home Panel"), centre, new Vector2(0, 130), new Vector2(480, 380));
        // The buttons are 100 high and start 140 apart, leaving gaps of 40; the last ends at 280 +
        // 100 = 380, exactly the panel's height. A fourth button needs a taller panel.
        var play = a_ui.Button(home, "Play Button", "", top, Vector2.Zero, new Vector2(420, 100));
        var settings = a_ui.Button(home, "Settings Button", "", top, new Vector2(0, 140), new Vector2(420, 100));
        var quit = a_ui.Button(home, "Quit Button", "", top, new Vector2(0, 280), new Vector2(420, 100));
        // The buttons were made with empty labels; their words come from binding each label to its
        // key here.
        foreach (var (button, key) in new[] { (play, "play"), (settings, "settings"), (quit, "quit") })
        {
            UiBuilder.Juice(button);
            UiBuilder.Localized(button.GetComponentInChildren<Text>(includeInactive: true)!, "Menus", key);
        }

        var links = canvas.GameObject.AddComponent<OpenURL>();
        var community = a_ui.LocalizedButton(canvas.RectTransform, "Community Button", "Title", "community", new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(300, 80), 32f);
        // Offset 320 further left than the community button, which is its width of 300 plus a gap
        // of 20.
        var store = a_ui.LocalizedButton(canvas.RectTransform, "Store Page Button", "Title", "storePage", new Vector2(1f, 1f), new Vector2(-360, -40), new Vector2(300, 80), 32f);
        UiBuilder.Juice(community);
        UiBuilder.Juice(store);
        community.onClick.AddListener(links.OpenMainDiscord);
        store.onClick.AddListener(links.OpenMainSteamPage);

        // Built before the manager, which needs the panel and its first control; the back button
        // is wired further down.
        var settingsMenu = SettingsPanelBuilder.Build(a_ui, canvas.RectTransform, out var back, out var firstSetting);
        var settingsPanel = settingsMenu.GameObject;

        var manager = canvas.GameObject.AddComponent<MainMenuManager>();
        // These strings are read once, in the language in force at build time, separately from the
        // label bindings above.
        manager.play = localization.GetString("Menus", "play");
        manager.settings = localization.GetString("Menus", "settings");
        manager.quit = localization.GetString("Menus", "quit");
        manager.playText = play.GetComponentInChildren<Text>(includeInactive: true);
        manager.settingsText = settings.GetComponentInChildren<Text>(includeInactive: true);
        manager.quitText = quit.GetComponentInChildren<Text>(includeInactive: true);
        manager.homePanel = home.GameObject;
        manager.settingsPanel = settingsPanel;
        manager.homeSelection = play;
        manager.settingsSelection = firstSetting;
        manager.sceneTransitionPlayer = a_transition;
        // Called only after the strings, texts, panels and selections are assigned.
        manager.UIEditorUpdate();
        manager.exitSettings.AddListener(manager.SetStartUI);

        play.onClick.AddListener(manager.LoadLevel);
        settings.onClick.AddListener(manager.OpenSettings);
        quit.onClick.AddListener(manager.Quit);
        back.onClick.AddListener(manager.HandleBack);

        // Play is also the manager's homeSelection, so keep the two the same if the first button
        // changes.
        SceneSpine.UiInput(a_ui).FirstSelected = play.GameObject;
    }
}
