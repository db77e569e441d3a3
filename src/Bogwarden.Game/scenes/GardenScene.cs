using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden;

/// <summary>
/// "Garden", the hub's outdoor side in its summer look: the front of the house with its door back inside, a path,
/// flower beds, a well, a small pond with ducks, fences, trees and lamps, the garden's chosen decorations, clouds and
/// gusts passing over, inside walls the walker can't pass. Its light follows the device's clock: lamps from eight in
/// the evening to eight in the morning.
/// </summary>
public static class GardenScene
{
    public const string SCENE_NAME = Constants.GARDEN_SCENE_NAME;
    public const string PALETTE = MapInfo.SUMMER;

    public static readonly Vector2 AREA_MIN = new(-14, -9);
    public static readonly Vector2 AREA_MAX = new(14, 7);
    public static readonly Vector2 HOUSE_DOOR = new(0f, 5.7f);
    public static readonly Vector2 HOUSE_ENTRY = new(0f, 4.4f);
    public static readonly Vector2[] LAMPS = [new(-1.9f, 3.4f), new(1.9f, 3.4f), new(5.3f, -2.4f), new(-9.6f, 0.6f)];

    public static void Build(GameApp a_app)
    {
        var camera = SceneSpine.Camera(new Color(0.12f, 0.2f, 0.12f), HOUSE_ENTRY);
        var managers = new GameObject("Hub Managers");
        managers.AddComponent<CharacterSelectionHolder>();
        HubDecor.Managers(a_app, managers);
        var grounds = BuildGrounds(a_app);
        NightLookBuilder.ForGarden(a_app.Art, LAMPS);
        var walker = SceneSpine.Walker(a_app, HOUSE_ENTRY);
        // Tagged as the player's body, so the ducks know who comes near.
        walker.GameObject.Tag = CharacterTemplateBuilder.BODY_TAG;
        SceneSpine.Follow(camera, walker.Transform, AREA_MIN - Vector2.One, AREA_MAX + new Vector2(1f, 2f));
        SceneAmbience.Build(a_app, grounds, walker.Transform, s_ducks, s_gustStarts);
        var ui = new UiBuilder(a_app.Art);
        PauseMenuBuilder.Build(ui, "Hub", "quitToTitle", false);
        SceneSpine.Transition(ui);
        SceneSpine.UiInput(ui);
        SceneSpine.StartInPlay();
        SceneSpine.Music(a_app, MusicId.Menu);
        SceneSpine.PersistentRoot();
    }

    private static readonly Vector2[] s_ducks = [new(7.3f, -1.5f), new(9.4f, -1.9f), new(10.6f, -3.4f)];
    private static readonly Vector2[] s_gustStarts = [new(-20f, 4.2f), new(-26f, -8f)];

    private static Transform BuildGrounds(GameApp a_app)
    {
        var painter = new TerrainPainter(a_app.Art, PALETTE, 21);
        var grounds = new GameObject("Garden Grounds").Transform;
        painter.Fill(grounds, (-16, -11), (16, 10), TerrainPainter.GRASS_TILES);
        painter.Fill(grounds, (-1, -9), (1, 6), ["tile_path"], TerrainPainter.GROUND_DETAIL_ORDER);
        TerrainPainter.Walls(grounds, "Garden Walls", AREA_MIN, AREA_MAX);

        // The house front fills the top edge; only its door lets the walker through.
        painter.Fill(grounds, (-6, 6), (6, 9), ["tile_wall"], TerrainPainter.GROUND_DETAIL_ORDER);
        painter.Place(grounds, "Window", "prop_window", new Vector2(-3f, 7.5f), TerrainPainter.GROUND_DETAIL_ORDER + 1);
        painter.Place(grounds, "Window", "prop_window", new Vector2(3f, 7.5f), TerrainPainter.GROUND_DETAIL_ORDER + 1);
        var door = painter.Place(grounds, "House Door", "prop_door", new Vector2(HOUSE_DOOR.X, 6f), TerrainPainter.GROUND_DETAIL_ORDER + 1).GameObject;
        var trigger = door.AddChild("House Door Trigger");
        trigger.Transform.Position = HOUSE_DOOR;
        var box = trigger.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(1f, 0.6f);
        trigger.AddComponent<SceneDoor>().targetScene = Constants.HOUSE_MENU_SCENE_NAME;
        TerrainPainter.Solid(grounds, "House Front", new Vector2(0f, 6.5f), new Vector2(12f, 1f));

        painter.Pond(grounds, "Garden Pond", (6, -5), (12, 0));
        painter.PlaceSolid(grounds, "Well", "prop_well", new Vector2(-8f, 1f), new Vector2(1.3f, 0.8f));
        for (int x = -12; x <= -4; x++) painter.Place(grounds, "Fence", "prop_fence", new Vector2(x + 0.5f, -3f));
        for (int x = -12; x <= -4; x += 2)
        {
            painter.Place(grounds, "Flowers", x % 4 == 0 ? "prop_flowers_red" : "prop_flowers_yellow", new Vector2(x + 0.5f, -5f));
            painter.Place(grounds, "Flowers", "prop_flowers_white", new Vector2(x + 1.5f, -6.5f));
        }
        for (int x = -13; x <= 13; x += 3)
        {
            if (Math.Abs(x) > 7) SceneAmbience.Tree(painter.PlaceSolid(grounds, "Tree", "prop_tree", new Vector2(x, 5.6f), new Vector2(0.8f, 0.5f)));
            SceneAmbience.Tree(painter.PlaceSolid(grounds, "Tree", "prop_tree", new Vector2(x + 0.5f, -8.6f), new Vector2(0.8f, 0.5f)));
        }
        painter.Place(grounds, "Bush", "prop_bush_berries", new Vector2(4f, 2f));
        painter.Place(grounds, "Bush", "prop_bush", new Vector2(5.5f, 2.8f));
        painter.Place(grounds, "Rock", "prop_rock_small", new Vector2(3.5f, -6f));
        HubDecor.Place(grounds, a_app.Content.Decor.Exterior);
        return grounds;
    }
}
