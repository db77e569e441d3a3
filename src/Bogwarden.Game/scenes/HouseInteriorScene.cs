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
    public const string SCENE_NAME = Constants.HOUSE_MENU_SCENE_NAME;

    /// <summary>The room's floor, in cells: x from −7 to 7, y from −4 to 4.</summary>
    public static readonly Vector2 FLOOR_MIN = new(-7, -4);
    public static readonly Vector2 FLOOR_MAX = new(7, 4);

    public static readonly Vector2 WALKER_START = new(0f, -1.5f);
    public static readonly Vector2 GARDEN_DOOR = new(4.5f, 3.7f);
    public static readonly Vector2 GARDEN_ENTRY = new(4.5f, 2.6f);
    public static readonly Vector2 MAP_SPOT = new(-4.5f, -2.5f);
    public static readonly Vector2 CHARACTER_SPOT = new(-1.8f, -2.5f);

    public static void Build(GameApp a_app)
    {
        SceneSpine.Camera(new Color(0.09f, 0.07f, 0.06f), new Vector2(0f, 0.6f));
        BuildRoom(a_app);
        // The walker wears the selected character, so the choice is known before it wakes.
        new GameObject("Hub Managers").AddComponent<CharacterSelectionHolder>();
        SceneSpine.Walker(a_app, WALKER_START);
        var ui = new UiBuilder(a_app.Art);
        // The pause menu first, so the choosers find it as they wake.
        PauseMenuBuilder.Build(ui, "Hub", "quitToTitle", false);
        var sounds = HubMenusBuilder.Sounds(a_app.Sounds);
        var mapMenu = HubMenusBuilder.BuildMapMenu(ui, a_app.Content.Waves, sounds);
        BuildSpot(a_app, "Map Chooser Spot", MAP_SPOT, "icon_star", mapMenu);
        var characterMenu = HubMenusBuilder.BuildCharacterMenu(ui, a_app.Content.Characters.Characters, a_app.Content.Weapons, sounds);
        BuildSpot(a_app, "Character Chooser Spot", CHARACTER_SPOT, PlayerHud.HEART_ICON, characterMenu);
        SceneSpine.Transition(ui);
        SceneSpine.UiInput(ui);
        SceneSpine.StartInPlay();
        SceneSpine.Music(a_app, MusicId.Menu);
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

    /// <summary>How far into the room the walker is stepped off a rug when its chooser closes.</summary>
    public const float STEP_OFF_DISTANCE = 1.3f;

    /// <summary>A rug that opens <paramref name="a_chooser"/> when the walker steps onto it, with a sign above it.</summary>
    private static void BuildSpot(GameApp a_app, string a_name, Vector2 a_position, string a_signSprite, HubChooserPanel a_chooser)
    {
        var painter = new TerrainPainter(a_app.Art, null, 5);
        var spot = painter.Place(new GameObject(a_name + " Corner").Transform, a_name, "prop_rug", a_position, TerrainPainter.GROUND_DETAIL_ORDER).GameObject;
        var box = spot.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(1.6f, 0.8f);
        painter.Place(spot.Transform, a_name + " Sign", a_signSprite, a_position + new Vector2(0f, 0.9f));
        var chooserSpot = spot.AddComponent<ChooserSpot>();
        chooserSpot.chooser = a_chooser;
        chooserSpot.stepOffPosition = a_position + new Vector2(0f, STEP_OFF_DISTANCE);
    }
}
