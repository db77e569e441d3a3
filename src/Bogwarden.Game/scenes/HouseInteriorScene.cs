using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// "HouseInterior", the hub: one room with a wooden floor, walls the walker can't pass, a bed, a table and rugs,
/// the door to the garden in the back wall, and two rugs in the front corner: the map rug opens the map chooser,
/// the character rug next to it the character chooser. The walker wears the selected character.
/// </summary>
public static class HouseInteriorScene
{
    private static readonly Vector2 CHOOSER_TOP = new(0.5f, 0f);

    public const string SCENE_NAME = Constants.HOUSE_MENU_SCENE_NAME;

    /// <summary>The room's floor, in cells: x from −7 to 7, y from −4 to 4.</summary>
    public static readonly Vector2 FLOOR_MIN = new(-7, -4);
    public static readonly Vector2 FLOOR_MAX = new(7, 4);

    public static readonly Vector2 WALKER_START = new(0f, -1.5f);
    public static readonly Vector2 GARDEN_DOOR = new(4.5f, 3.7f);
    public static readonly Vector2 GARDEN_ENTRY = new(4.5f, 2.6f);
    public static readonly Vector2 MAP_SPOT = new(-4.5f, -2.5f);
    public static readonly Vector2 CHARACTER_SPOT = new(-1.8f, -2.5f);

    private const int CHARACTER_COLUMNS = 4;

    public static void Build(GameApp a_app)
    {
        SceneSpine.Camera(new Color(0.09f, 0.07f, 0.06f), new Vector2(0f, 0.6f));
        BuildRoom(a_app);
        // The walker wears the selected character, so the choice is known before it wakes.
        new GameObject("Hub Managers").AddComponent<CharacterSelectionHolder>();
        SceneSpine.Walker(a_app, WALKER_START);
        var ui = new UiBuilder(a_app.Art);
        var chooser = BuildMapChooser(a_app, ui);
        BuildSpot(a_app, "Map Chooser Spot", MAP_SPOT, "icon_star").AddComponent<ChooserSpot>().chooser = chooser;
        var characterChooser = BuildCharacterChooser(a_app, ui);
        BuildSpot(a_app, "Character Chooser Spot", CHARACTER_SPOT, PlayerHud.HEART_ICON).AddComponent<ChooserSpot>().chooser = characterChooser;
        PauseMenuBuilder.Build(ui, "Hub", "quitToTitle", false);
        SceneSpine.Transition(ui);
        SceneSpine.UiInput(ui);
        SceneSpine.StartInPlay();
        SceneSpine.PersistentRoot();
    }

    private static void BuildRoom(GameApp a_app)
    {
        var painter = new TerrainPainter(a_app.Art, null, 3);
        var room = new GameObject("Room").Transform;
        painter.Fill(room, (-7, -4), (7, 4), ["tile_floor_wood"]);
        // The back wall stands two tiles tall; the others show their top edge only.
        painter.Fill(room, (-8, 4), (8, 6), ["tile_wall"]);
        painter.Fill(room, (-8, -5), (8, -4), ["tile_wall"]);
        painter.Fill(room, (-8, -4), (-7, 4), ["tile_wall"]);
        painter.Fill(room, (7, -4), (8, 4), ["tile_wall"]);
        TerrainPainter.Walls(room, "Walls", FLOOR_MIN, FLOOR_MAX);

        painter.Place(room, "Window", "prop_window", new Vector2(-4f, 5f), TerrainPainter.GROUND_DETAIL_ORDER);
        painter.Place(room, "Window", "prop_window", new Vector2(0f, 5f), TerrainPainter.GROUND_DETAIL_ORDER);
        painter.Place(room, "Rug", "prop_rug", new Vector2(0f, -0.5f), TerrainPainter.GROUND_DETAIL_ORDER);
        painter.PlaceSolid(room, "Bed", "prop_bed", new Vector2(-6f, 1.6f), new Vector2(0.9f, 1.6f));
        painter.PlaceSolid(room, "Table", "prop_table", new Vector2(1.5f, 1.8f), new Vector2(1.4f, 0.6f));

        var door = painter.Place(room, "Garden Door", "prop_door", new Vector2(GARDEN_DOOR.X, 4f), TerrainPainter.GROUND_DETAIL_ORDER).GameObject;
        var trigger = door.AddChild("Garden Door Trigger");
        trigger.Transform.Position = GARDEN_DOOR;
        var box = trigger.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(1f, 0.6f);
        trigger.AddComponent<SceneDoor>().targetScene = Constants.GARDEN_SCENE_NAME;

        var entry = new GameObject("Garden Entry");
        entry.Transform.Position = GARDEN_ENTRY;
        entry.AddComponent<SceneEntryPoint>().fromScene = Constants.GARDEN_SCENE_NAME;
    }

    /// <summary>A rug that reacts when the walker steps onto it, with a sign above it.</summary>
    private static GameObject BuildSpot(GameApp a_app, string a_name, Vector2 a_position, string a_signSprite)
    {
        var painter = new TerrainPainter(a_app.Art, null, 5);
        var spot = painter.Place(new GameObject(a_name + " Corner").Transform, a_name, "prop_rug", a_position, TerrainPainter.GROUND_DETAIL_ORDER).GameObject;
        var box = spot.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(1.6f, 0.8f);
        painter.Place(spot.Transform, a_name + " Sign", a_signSprite, a_position + new Vector2(0f, 0.9f));
        return spot;
    }

    /// <summary>The list of unlocked characters, by name, in content order.</summary>
    private static HubCharacterChooser BuildCharacterChooser(GameApp a_app, UiBuilder a_ui)
    {
        return BuildChooser<HubCharacterChooser>(a_app, a_ui, "Character Chooser", "characterHint", -90f, "chooseCharacter", (a_chooser, a_panel) =>
        {
            var unlocked = a_app.Content.Characters.Characters.Where(c => !c.IsAchievementLocked()).ToList();
            for (int i = 0; i < unlocked.Count; i++)
            {
                var character = unlocked[i];
                string name = character.GetCharacterName();
                var position = new Vector2(-480f + 320f * (i % CHARACTER_COLUMNS), 160f + 110f * (i / CHARACTER_COLUMNS));
                var button = a_ui.Button(a_panel, character.character + " Button", name, CHOOSER_TOP, position, new Vector2(300, 90), 36f);
                button.onClick.AddListener(() => a_chooser.Choose(character));
                a_chooser.firstButton ??= button;
            }
        });
    }

    private static HubMapChooser BuildMapChooser(GameApp a_app, UiBuilder a_ui)
    {
        return BuildChooser<HubMapChooser>(a_app, a_ui, "Map Chooser", "mapHint", -30f, "chooseMap", (a_chooser, a_panel) =>
        {
            var maps = MapInfo.All;
            for (int i = 0; i < maps.Count; i++)
            {
                var map = maps[i];
                var position = new Vector2(-480f + 320f * (map.Tier - 1), 160f + 120f * (i / 4));
                var button = a_ui.Button(a_panel, map.MapType + " Button", map.DisplayName, CHOOSER_TOP, position, new Vector2(280, 96));
                button.onClick.AddListener(() => a_chooser.Choose(map));
                a_chooser.firstButton ??= button;
            }
        });
    }

    /// <summary>
    /// A chooser's shell: its canvas with a hint along the bottom, a hidden panel with a title, the choices that
    /// <paramref name="a_addChoices"/> puts on the panel, then a close button.
    /// </summary>
    private static T BuildChooser<T>(GameApp a_app, UiBuilder a_ui, string a_name, string a_hintKey, float a_hintY, string a_titleKey,
        Action<T, RectTransform> a_addChoices) where T : HubChooserPanel, new()
    {
        var localization = a_app.Localization;
        var canvas = a_ui.Canvas(a_name + " Canvas", SceneSpine.HUD_SORT_ORDER);
        a_ui.Label(canvas.RectTransform, a_name + " Hint", localization.GetString("Hub", a_hintKey), 34f, new Vector2(0.5f, 1f), new Vector2(0, a_hintY), new Vector2(1400, 60));
        var panel = a_ui.Panel(canvas.RectTransform, a_name + " Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1400, 820));
        a_ui.Label(panel.RectTransform, "Title", localization.GetString("Hub", a_titleKey), 60f, CHOOSER_TOP, new Vector2(0, 30), new Vector2(1200, 100));
        var chooser = canvas.GameObject.AddComponent<T>();
        chooser.panel = panel.GameObject;
        a_addChoices(chooser, panel.RectTransform);
        var close = a_ui.Button(panel.RectTransform, "Close Button", localization.GetString("Hub", "close"), new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(320, 90));
        close.onClick.AddListener(chooser.Close);
        panel.GameObject.SetActive(false);
        return chooser;
    }
}
