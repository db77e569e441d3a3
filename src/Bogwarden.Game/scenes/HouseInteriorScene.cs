using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// "HouseInterior", the hub: a room with a wooden floor, walls the walker can't pass, a bed and a table, the door
/// to the garden in the back wall, the decorations chosen for its slots, rooms that open off its sides as runs
/// are played, a wandering house pet, and rugs: along the front, the map rug opens the map chooser, the character
/// rug the character chooser, then the compendium and the decor shop; the pet looks rug lies by the bed, the
/// upgrade tree's and the achievements' rugs in the middle of the room. Three trophies on the back wall show once earned.
/// The walker wears the selected character and walks in through the door it came by.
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
    public static readonly Vector2 COMPENDIUM_SPOT = new(1.8f, -2.5f);
    public static readonly Vector2 DECOR_SHOP_SPOT = new(4.5f, -2.5f);
    public static readonly Vector2 PET_LOOKS_SPOT = new(-4.2f, 0.2f);
    public static readonly Vector2 HOUSE_PET_SPOT = new(-2.5f, 1.5f);
    public static readonly Vector2 FRONT_DOOR_STEP = new(0f, -3.6f);

    /// <summary>What the camera may show: the main room and the rooms on either side.</summary>
    public static readonly Vector2 HOUSE_VIEW_MIN = new(-15f, -5f);
    public static readonly Vector2 HOUSE_VIEW_MAX = new(22f, 7f);
    public static readonly Vector2 UPGRADE_SPOT = new(-1.5f, 1.2f);
    public static readonly Vector2 ACHIEVEMENTS_SPOT = new(3.3f, 0.9f);
    // The floor hints stack up from the bottom edge: the map chooser's, the character chooser's, then this one.
    private const float META_HINT_Y = -134f;

    // The trophies on the back wall: one achievement's, then ten and fifty achievements'.
    private static readonly (Vector2 Position, Achievement Linked, int Required)[] s_trophies =
    [
        (new Vector2(-2.6f, 3.4f), Achievement.HitlessRun, 0),
        (new Vector2(-1.6f, 3.4f), Achievement.None, 10),
        (new Vector2(-0.6f, 3.4f), Achievement.None, 50),
    ];
    private const string TROPHY_SPRITE = "icon_star";

    public static void Build(GameApp a_app)
    {
        var camera = SceneSpine.Camera(new Color(0.09f, 0.07f, 0.06f), new Vector2(0f, 0.6f));
        var managers = new GameObject("Hub Managers");
        // The walker wears the selected character, so the choice is known before it wakes.
        managers.AddComponent<CharacterSelectionHolder>();
        HubDecor.Managers(a_app, managers);
        BuildRoom(a_app);
        var walker = SceneSpine.Walker(a_app, WALKER_START);
        SceneSpine.Follow(camera, walker.Transform, HOUSE_VIEW_MIN, HOUSE_VIEW_MAX);
        BuildEntry(walker);
        BuildHousePet(a_app);
        var ui = new UiBuilder(a_app.Art);
        // The pause menu first, so the choosers find it as they wake.
        PauseMenuBuilder.Build(ui, "Hub", "quitToTitle", false);
        var sounds = HubMenusBuilder.Sounds(a_app.Sounds);
        var mapMenu = HubMenusBuilder.BuildMapMenu(ui, a_app.Content.Waves, sounds);
        BuildSpot(a_app, "Map Chooser Spot", MAP_SPOT, "icon_star", mapMenu);
        var characterMenu = HubMenusBuilder.BuildCharacterMenu(ui, a_app.Content.Characters.Characters, a_app.Content.Weapons, sounds);
        BuildSpot(a_app, "Character Chooser Spot", CHARACTER_SPOT, PlayerHud.HEART_ICON, characterMenu);
        BuildSpot(a_app, "Compendium Spot", COMPENDIUM_SPOT, "icon_fish", HubMetaMenus.Compendium(ui, a_app.Content.Compendium));
        BuildSpot(a_app, "Decor Shop Spot", DECOR_SHOP_SPOT, "icon_gem", HubMetaMenus.DecorShop(ui, a_app.Content.Decor));
        BuildSpot(a_app, "Pet Looks Spot", PET_LOOKS_SPOT, "pet_cat", HubMetaMenus.PetLooks(ui, a_app.Content.PetLooks));
        var upgrades = UpgradeTreeMenuBuilder.Build(ui, a_app.Content.Meta, SceneSpine.MENU_SORT_ORDER - 1);
        Rug(a_app, "Upgrade Tree Spot", UPGRADE_SPOT, "icon_sword").AddComponent<HubMenuSpot>().menu = upgrades;
        var achievements = AchievementsMenuBuilder.Build(ui, SceneSpine.MENU_SORT_ORDER - 1);
        Rug(a_app, "Achievements Spot", ACHIEVEMENTS_SPOT, "icon_shield").AddComponent<HubMenuSpot>().menu = achievements;
        HubMenusBuilder.HintBand(ui, "Meta", "metaHint", META_HINT_Y);
        BuildTrophies(a_app);
        SceneSpine.Transition(ui);
        SceneSpine.UiInput(ui);
        SceneSpine.StartInPlay();
        SceneSpine.Music(a_app, MusicId.Menu);
        SceneSpine.PersistentRoot();
    }

    // In through the front door, or down from the garden door when the garden was the scene before.
    private static void BuildEntry(HubWalker a_walker)
    {
        var director = new GameObject("Entry Director").AddComponent<PlayerHouseTimelineDirector>();
        director.walker = a_walker;
        director.frontDoorEntry = new HubEntrySequence { from = FRONT_DOOR_STEP, to = WALKER_START };
        director.gardenDoorEntry = new HubEntrySequence { from = GARDEN_ENTRY, to = GARDEN_ENTRY - new Vector2(0f, 1.2f), seconds = 0.5f };
    }

    private static void BuildHousePet(GameApp a_app)
    {
        var pet = new GameObject("House Pet");
        pet.Transform.Position = HOUSE_PET_SPOT;
        var renderer = pet.AddComponent<SpriteRenderer>();
        renderer.DropShadow = true;
        pet.AddComponent<Rigidbody2D>().BodyType = BodyType.Dynamic;
        pet.AddComponent<CircleCollider2D>().Radius = 0.25f;
        pet.AddComponent<HousePet>();
    }

    private static void BuildRoom(GameApp a_app)
    {
        var painter = new TerrainPainter(a_app.Art, null, 3);
        var room = new GameObject("Room").Transform;
        painter.Fill(room, (-7, -4), (7, 4), ["tile_floor_wood"]);
        // The back wall stands two tiles tall; the others show their top edge only. Rooms open off the sides.
        HouseRooms.Build(painter, room, FLOOR_MIN, FLOOR_MAX, a_app.Content.Rooms);
        HubDecor.Place(room, a_app.Content.Decor.Interior);

        painter.Place(room, "Window", "prop_window", new Vector2(-4f, 5f), TerrainPainter.GROUND_DETAIL_ORDER);
        painter.Place(room, "Window", "prop_window", new Vector2(0f, 5f), TerrainPainter.GROUND_DETAIL_ORDER);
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

    private static void BuildTrophies(GameApp a_app)
    {
        var painter = new TerrainPainter(a_app.Art, null, 7);
        var wall = new GameObject("Trophies").Transform;
        foreach (var (position, linked, required) in s_trophies)
        {
            var stand = wall.GameObject.AddChild("Trophy Stand");
            var trophy = stand.AddComponent<AchievementTrophy>();
            trophy.requireTotalNumUnlocks = required > 0;
            trophy.linkedAchievement = linked;
            trophy.requiredNumAchievements = required;
            trophy.trophyObject = painter.Place(stand.Transform, "Trophy", TROPHY_SPRITE, position, TerrainPainter.GROUND_DETAIL_ORDER).GameObject;
        }
    }

    private static readonly Vector2 CHOOSER_TOP = new(0.5f, 0f);

    /// <summary>How far into the room the walker is stepped off a rug when its chooser closes.</summary>
    public const float STEP_OFF_DISTANCE = 1.3f;

    /// <summary>A rug that opens <paramref name="a_chooser"/> when the walker steps onto it, with a sign above it.</summary>
    private static void BuildSpot(GameApp a_app, string a_name, Vector2 a_position, string a_signSprite, HubChooserPanel a_chooser)
    {
        var chooserSpot = Rug(a_app, a_name, a_position, a_signSprite).AddComponent<ChooserSpot>();
        chooserSpot.chooser = a_chooser;
        chooserSpot.stepOffPosition = a_position + new Vector2(0f, STEP_OFF_DISTANCE);
    }

    /// <summary>A rug that reacts when the walker steps onto it, with a sign above it.</summary>
    private static GameObject Rug(GameApp a_app, string a_name, Vector2 a_position, string a_signSprite)
    {
        var painter = new TerrainPainter(a_app.Art, null, 5);
        var spot = painter.Place(new GameObject(a_name + " Corner").Transform, a_name, "prop_rug", a_position, TerrainPainter.GROUND_DETAIL_ORDER).GameObject;
        var box = spot.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(1.6f, 0.8f);
        painter.Place(spot.Transform, a_name + " Sign", a_signSprite, a_position + new Vector2(0f, 0.9f));
        return spot;
    }

    /// <summary>
    /// A chooser's shell: its canvas with a hint along the bottom (when <paramref name="a_hintKey"/> names one), a
    /// hidden panel with a title, the choices that <paramref name="a_addChoices"/> puts on the panel, then a close button.
    /// </summary>
    internal static T BuildChooser<T>(UiBuilder a_ui, string a_name, string? a_hintKey, float a_hintY, string a_titleKey,
        Action<T, RectTransform> a_addChoices) where T : HubChooserPanel, new()
    {
        var canvas = a_ui.Canvas(a_name + " Canvas", SceneSpine.HUD_SORT_ORDER);
        if (a_hintKey != null)
            UiBuilder.Localized(a_ui.Label(canvas.RectTransform, a_name + " Hint", "", 34f, new Vector2(0.5f, 1f), new Vector2(0, a_hintY), new Vector2(1400, 60)), "Hub", a_hintKey);
        var panel = a_ui.Panel(canvas.RectTransform, a_name + " Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1400, 820));
        UiBuilder.Localized(a_ui.Label(panel.RectTransform, "Title", "", 60f, CHOOSER_TOP, new Vector2(0, 30), new Vector2(1200, 100)), "Hub", a_titleKey);
        var chooser = canvas.GameObject.AddComponent<T>();
        chooser.panel = panel.GameObject;
        a_addChoices(chooser, panel.RectTransform);
        var close = a_ui.LocalizedButton(panel.RectTransform, "Close Button", "Hub", "close", new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(320, 90));
        close.onClick.AddListener(chooser.CloseMenu);
        panel.GameObject.SetActive(false);
        return chooser;
    }
}
