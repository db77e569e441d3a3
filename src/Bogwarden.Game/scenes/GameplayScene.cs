using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Text;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden;

/// <summary>
/// A map's gameplay scene, built from its <see cref="MapInfo"/>: a field of the season's grass inside solid walls
/// (later maps of a season are larger), a ring of trees beyond them, the farm with its plots and well, a pond and the shop's spot;
/// the selected character's player at the spawn point in the middle with the camera on it; the run's managers, the
/// map's waves and the clock set to the map's days; fishing in the pond, mining on open ground, lamps, the day and
/// night looks and the daily gems (<see cref="RunSiteWiring"/>); the pets; the HUD (clock, health, shield and coins, experience and level,
/// weapon bar, seed bag and water charges), the level-up menu, the weapon level-up popup, the achievement pop-up, the death,
/// win and tutorial screens with the run's achievements over the end screens, the stat sheet and the pause menu.
/// </summary>
public static class GameplayScene
{
    public const int BASE_HALF_WIDTH = 20;
    public const int BASE_HALF_HEIGHT = 12;

    private const float EXP_BAR_WIDTH = 880f;
    public static readonly Vector2 CAMERA_MARGIN_MIN = new(2f, 4f);
    public static readonly Vector2 CAMERA_MARGIN_MAX = new(2f, 4.5f);
    private static readonly Color s_expColor = new(0.42f, 0.67f, 0.91f);
    private const float GOLDEN_RATIO_STEP = 0.618034f;
    private static readonly string[] s_decor = ["prop_flowers_red", "prop_flowers_yellow", "prop_flowers_white", "prop_bush", "prop_bush_berries", "prop_rock_small", "prop_reeds"];

    /// <summary>The playable rectangle of <paramref name="a_map"/>.</summary>
    public static GameBoundary BoundaryOf(MapInfo a_map)
    {
        int halfWidth = BASE_HALF_WIDTH + 2 * (a_map.Tier - 1);
        int halfHeight = BASE_HALF_HEIGHT + (a_map.Tier - 1);
        return new GameBoundary { minX = -halfWidth, maxX = halfWidth, minY = -halfHeight, maxY = halfHeight };
    }

    public static void Build(GameApp a_app, MapInfo a_map)
    {
        var boundary = BoundaryOf(a_map);
        var camera = SceneSpine.Camera(new Color(0.1f, 0.14f, 0.1f), Vector2.Zero);
        // The view may run past the walls by the HUD's depth, so a player at the edge stands clear of the clock
        // above and the experience and weapon bars below.
        var follow = SceneSpine.Follow(camera, null, new Vector2(boundary.minX, boundary.minY) - CAMERA_MARGIN_MIN, new Vector2(boundary.maxX, boundary.maxY) + CAMERA_MARGIN_MAX);
        var layout = BuildMap(a_app, a_map, boundary);
        var waves = a_app.Content.Waves.Get(a_map.MapType);
        var ui = new UiBuilder(a_app.Art);
        var clock = BuildManagers(a_app, ui, waves);
        RunSiteWiring.Build(a_app, a_map, layout);
        BuildEnemySpawner(boundary);

        var player = new GameObject("Player Spawner");
        player.AddComponent<PlayerSpawner>().spawnPosition = layout.playerSpawnPoint!.Position;
        var setup = player.AddComponent<RunPlayerSetup>();
        setup.cameraFollow = follow;
        setup.weapons = a_app.Content.Weapons;
        setup.art = a_app.Art;
        setup.sounds = a_app.Sounds;

        var farming = player.AddComponent<FarmPlayerSetup>();
        farming.plotIndicator = FarmField.PlotIndicator(a_app.Art);
        farming.weaponSeeds = a_app.Content.Seeds.Buyable.weaponSeeds;

        var hud = BuildHud(a_app, ui, a_map, clock, setup);
        farming.waterDisplay = FarmHud.Build(ui, a_app.Art, hud, layout.seedInventory!);
        LevelUpMenuBuilder.Build(ui, a_app.Art, a_app.Content.LevelUpRewards, a_app.Sounds);
        WeaponLevelUpPopupBuilder.Build(ui, a_app.Art);
        NewWeaponPopupBuilder.Build(ui, a_app.Art);
        RunAchievementPopupBuilder.Build(ui, a_app.Sounds, SceneSpine.MENU_SORT_ORDER + 1);
        RunScreensBuilder.Build(ui);
        PauseMenuBuilder.PauseButton(ui, hud, PauseMenuBuilder.Build(ui, "Run", "quitToHub", true));
        new GameObject("Run End Analytics").AddComponent<RunEndAnalytics>();
        SceneSpine.Transition(ui);
        SceneSpine.UiInput(ui);
        SceneSpine.StartInPlay();
        SceneSpine.Music(a_app, SceneMusic.ForSeason(a_map.Season));
        SceneSpine.PersistentRoot();
    }

    /// <summary>
    /// The run's managers, in the order they must wake: the character choice before the stat block that reads it,
    /// then pools, damage numbers, the loot emitters, the reward holder and the pets; and the clock, set to the map's days.
    /// </summary>
    private static TimeKeeper BuildManagers(GameApp a_app, UiBuilder a_ui, EnemyWavesProps? a_waves)
    {
        var managers = new GameObject("Run Managers");
        managers.AddComponent<CharacterSelectionHolder>();
        RunManagers.AddCombat(managers, a_app);
        managers.AddComponent<CustomRewardHolder>();
        // Fish caught and ore mined in a run fill the compendium as they happen.
        managers.AddComponent<CompendiumTracker>().compendiumEntryList = a_app.Content.Compendium.ToList();
        a_app.Content.Pets.Configure(managers.AddComponent<PlayerPetManager>());
        // Pets wear the looks chosen in the house.
        managers.AddComponent<SelectedPetCosmeticsHolder>().allPets = a_app.Content.PetLooks.ToList();
        managers.AddComponent<RunPetLooks>().pets = a_app.Content.Pets;
        // The shop sells the pets of every kind.
        managers.AddComponent<RunPetShop>().SetUp(a_app.Content.Pets, a_app.Art);
        // Bosses built from here on drop the chest; one chest template serves every run of this game.
        a_app.Content.Enemies.BossRewardTemplate ??= LootTemplates.BossChest(a_app.Art, a_ui, a_app.Sounds);

        var clock = new GameObject("Run Clock").AddComponent<TimeKeeper>();
        if (a_waves != null)
        {
            clock.dayLengthSeconds = a_waves.dayLengthSeconds;
            clock.totalNumDays = a_waves.totalNumDays;
        }
        return clock;
    }

    private static void BuildEnemySpawner(GameBoundary a_boundary)
    {
        var go = new GameObject("Enemy Spawner");
        var spawner = go.AddComponent<EnemySpawner>();
        spawner.gameBoundary = a_boundary;
        go.AddComponent<KillCounterTracker>();
    }

    private static GameplayMapLayout BuildMap(GameApp a_app, MapInfo a_map, GameBoundary a_boundary)
    {
        var painter = new TerrainPainter(a_app.Art, a_map.Season, 1000 + (int)a_map.MapType);
        var random = painter.Random;
        var terrain = new GameObject("Terrain").Transform;
        int minX = (int)a_boundary.minX, maxX = (int)a_boundary.maxX, minY = (int)a_boundary.minY, maxY = (int)a_boundary.maxY;
        painter.Fill(terrain, (minX - 4, minY - 5), (maxX + 4, maxY + 6), TerrainPainter.GRASS_TILES);
        TerrainPainter.Walls(terrain, "Map Boundary", new Vector2(minX, minY), new Vector2(maxX, maxY));
        for (int x = minX - 1; x <= maxX; x += 2)
        {
            painter.Place(terrain, "Border Tree", "prop_tree", new Vector2(x + random.Range(0.6f, 1.4f), maxY + 0.4f));
            // The south row's crowns reach into the field; the player walks behind them.
            var south = painter.Place(terrain, "Border Tree", "prop_tree", new Vector2(x + random.Range(0.6f, 1.4f), minY - 1.6f));
            SceneAmbience.Tree(south);
        }
        for (int y = minY; y <= maxY; y += 2)
        {
            painter.Place(terrain, "Border Tree", "prop_tree", new Vector2(minX - 1.2f, y + random.Range(0f, 0.8f)));
            painter.Place(terrain, "Border Tree", "prop_tree", new Vector2(maxX + 1.2f, y + random.Range(0f, 0.8f)));
        }

        var layout = new GameObject("Map Layout").AddComponent<GameplayMapLayout>();
        layout.mapType = a_map.MapType;
        layout.gameBoundary = a_boundary;
        layout.playerSpawnPoint = Marker(layout, "Player Spawn Point", Vector2.Zero);

        layout.farmArea = Marker(layout, "Farm Area", Vector2.Zero);
        layout.seedInventory = FarmField.Build(a_app, painter, layout, out var farm);

        int pondX = 6 + random.Range(0, 4);
        int pondY = -9 + random.Range(0, 3);
        var pondMin = (pondX, pondY);
        var pondMax = (pondX + 6 + a_map.Tier, pondY + 5);
        layout.pond = painter.Pond(layout.Transform, "Pond", pondMin, pondMax).Transform;
        BuildAmbience(a_app, terrain, a_map, a_boundary, pondMin);

        // The shop's entry opens here at each day's end.
        layout.shopSpot = Marker(layout, "Shop Spot", new Vector2(0f, 6f));
        RunShopBuilder.Build(new UiBuilder(a_app.Art), a_app.Art, a_app.Content.Shop, a_app.Sounds, layout.Transform, layout.shopSpot.Position, ShopTips.Host);

        var keepClear = new List<RectF> { RectOf(-3, -3, 3, 3), farm, RectOf(pondMin, pondMax, 1), RectOf(-2, 4, 2, 8) };
        RunSiteWiring.Place(layout, a_map, pondMin, pondMax, ((int)MathF.Ceiling(farm.X + farm.Width), (int)MathF.Ceiling(farm.Y + farm.Height)), keepClear);
        keepClear.AddRange(AppleOrchard.Plant(painter, terrain, a_boundary, keepClear));
        Scatter(painter, terrain, a_boundary, keepClear.ToArray());
        return layout;
    }

    // Ducks along the pond's north side (by the season's share), gusts across the field from beyond its west edge.
    private static void BuildAmbience(GameApp a_app, Transform a_terrain, MapInfo a_map, GameBoundary a_boundary, (int X, int Y) a_pondMin)
    {
        var (ducks, gusts) = SceneAmbience.SeasonShare(a_map.Season);
        var duckPlaces = new[] { new Vector2(1.6f, 3.3f), new Vector2(3.6f, 2.5f), new Vector2(5.2f, 3.4f) }
            .Take(ducks).Select(p => p + new Vector2(a_pondMin.X, a_pondMin.Y));
        float height = a_boundary.maxY - a_boundary.minY;
        var gustStarts = Enumerable.Range(0, gusts).Select(i => new Vector2(a_boundary.minX - 8f - 9f * i, a_boundary.minY + height * (i + 0.5f) / gusts));
        SceneAmbience.Build(a_app, a_terrain, null, duckPlaces, gustStarts, a_boundary.maxX - a_boundary.minX + 16f);
    }

    private static Transform Marker(GameplayMapLayout a_layout, string a_name, Vector2 a_position)
    {
        var marker = a_layout.GameObject.AddChild(a_name);
        marker.Transform.Position = a_position;
        return marker.Transform;
    }

    /// <summary>
    /// Flowers, bushes, rocks and reeds about the field, clear of the places the run needs. Their detail ranks step
    /// by the golden ratio, so a lower quality thins them evenly over the whole field.
    /// </summary>
    private static void Scatter(TerrainPainter a_painter, Transform a_parent, GameBoundary a_boundary, RectF[] a_keepClear)
    {
        var random = a_painter.Random;
        int count = (int)((a_boundary.maxX - a_boundary.minX) * (a_boundary.maxY - a_boundary.minY) / 14f);
        for (int i = 0; i < count; i++)
        {
            var at = new Vector2(random.Range(a_boundary.minX + 1f, a_boundary.maxX - 1f), random.Range(a_boundary.minY + 1f, a_boundary.maxY - 1f));
            if (Array.Exists(a_keepClear, r => at.X >= r.X && at.X <= r.Right && at.Y >= r.Y && at.Y <= r.Bottom)) continue;
            a_painter.Place(a_parent, "Decor", s_decor[random.Range(0, s_decor.Length)], at).DetailRank = (i * GOLDEN_RATIO_STEP) % 1f;
        }
    }

    private static RectF RectOf(float a_minX, float a_minY, float a_maxX, float a_maxY) => new(a_minX, a_minY, a_maxX - a_minX, a_maxY - a_minY);

    private static RectF RectOf((int X, int Y) a_min, (int X, int Y) a_max, float a_margin) =>
        RectOf(a_min.X - a_margin, a_min.Y - a_margin, a_max.X + a_margin, a_max.Y + a_margin);

    /// <summary>The run HUD; returns its canvas for the readouts other systems add.</summary>
    private static RectTransform BuildHud(GameApp a_app, UiBuilder a_ui, MapInfo a_map, TimeKeeper a_clock, RunPlayerSetup a_setup)
    {
        var canvas = a_ui.Canvas("Run HUD", SceneSpine.HUD_SORT_ORDER);
        // The clock, the experience and the weapons step aside for the devouring at the end of the last day.
        canvas.GameObject.AddComponent<FadeChildUI>();
        canvas.GameObject.AddComponent<UIFadeOutOnLastDayEnd>();
        var top = new Vector2(0.5f, 0f);
        var faceRect = UiBuilder.Place(canvas.RectTransform.AddChild("Clock Face"), top, new Vector2(0, 16), new Vector2(128, 128));
        var face = faceRect.GameObject.AddComponent<UiImage>();
        face.Sprite = a_app.Art.GetSprite("icon_clock");
        face.RaycastTarget = false;
        var arm = canvas.GameObject.AddChild("Clock Arm").AddComponent<HudClockArm>();
        arm.face = faceRect;
        a_clock.clockArmPivot = arm.Transform;

        // Panels behind the words keep them readable on snow as on grass. The player's readout has the top left,
        // so the map's name takes the top right.
        var topRight = new Vector2(1f, 0f);
        a_ui.Panel(canvas.RectTransform, "Clock Panel", top, new Vector2(0, 144), new Vector2(300, 136));
        a_ui.Panel(canvas.RectTransform, "Map Name Panel", topRight, new Vector2(-16, 16), new Vector2(300, 80));
        var hud = canvas.GameObject.AddComponent<RunHud>();
        hud.dayDisplay = a_ui.Label(canvas.RectTransform, "Day Label", a_clock.firstDayLabel, 48f, top, new Vector2(0, 152), new Vector2(280, 60));
        hud.timerDisplay = a_ui.Label(canvas.RectTransform, "Timer", a_clock.TimerText, 38f, top, new Vector2(0, 212), new Vector2(280, 52));
        UiBuilder.Translated(a_ui.Label(canvas.RectTransform, "Map Name", a_map.DisplayName, 44f, topRight, new Vector2(-44, 24), new Vector2(252, 64), TextAlignment.Right),
            MapNames.TABLE, a_map.MapType.ToString());
        BuildKillCounter(a_app, a_ui, canvas.RectTransform);

        PlayerHud.Create(a_app.Art, SceneSpine.HUD_SORT_ORDER);
        BuildExpBar(a_ui, canvas.RectTransform, a_setup);
        OwnedWeaponsBarBuilder.Build(a_ui, a_app.Art, canvas.RectTransform);
        return canvas.RectTransform;
    }

    /// <summary>The run's kills under the map's name.</summary>
    private static void BuildKillCounter(GameApp a_app, UiBuilder a_ui, RectTransform a_parent)
    {
        var topRight = new Vector2(1f, 0f);
        a_ui.Panel(a_parent, "Kill Panel", topRight, new Vector2(-16, 104), new Vector2(300, 72));
        var icon = UiBuilder.Place(a_parent.AddChild("Kill Icon"), topRight, new Vector2(-236, 112), new Vector2(56, 56)).GameObject.AddComponent<UiImage>();
        icon.Sprite = a_app.Art.GetSprite(KILL_ICON);
        icon.RaycastTarget = false;
        var count = a_ui.Label(a_parent, "Kill Count", "0", 40f, topRight, new Vector2(-44, 108), new Vector2(172, 64), TextAlignment.Right);
        count.GameObject.AddComponent<KillCounterDisplay>();
    }

    public const string KILL_ICON = "icon_sword";

    /// <summary>The experience bar above the weapon bar, with the level at its left end.</summary>
    private static void BuildExpBar(UiBuilder a_ui, RectTransform a_parent, RunPlayerSetup a_setup)
    {
        var bottom = new Vector2(0.5f, 1f);
        var bar = a_ui.ProgressBar(a_parent, "Exp Bar", bottom, new Vector2(40, -136), new Vector2(EXP_BAR_WIDTH, 48), s_expColor);
        // A run starts with no experience, so the bar starts empty rather than at its layers' full size.
        bar.SetInitialFillValueOnStart = true;
        bar.InitialFillValue = 0f;
        a_setup.expBar = bar;
        a_ui.Panel(a_parent, "Level Panel", bottom, new Vector2(-EXP_BAR_WIDTH * 0.5f - 60f, -132), new Vector2(150, 56));
        var level = a_parent.GameObject.AddChild("Level Display").AddComponent<RunLevelDisplay>();
        level.levelText = a_ui.Label(a_parent, "Level Text", RunLevelDisplay.LEVEL_PREFIX + "1", 36f, bottom, new Vector2(-EXP_BAR_WIDTH * 0.5f - 60f, -132), new Vector2(150, 56));
        a_setup.levelDisplay = level;
    }
}
