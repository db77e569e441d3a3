using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Text;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden;

/// <summary>
/// "Weapons": every playable weapon at work. One player stands still (and cannot be hurt) amid two rings of
/// training dummies that never move and come back when killed; the weapons attack a set of five at a time, with a
/// card per weapon along the top naming it and saying what it does. The set changes by itself every few seconds,
/// or with the left and right arrow keys.
/// </summary>
public static class WeaponsScene
{
    public const string SCENE_NAME = "Weapons";
    // The inner ring stands within reach of the shortest weapons and of the mines dropped at the player's feet;
    // the outer ring catches what flies, orbits and bounces further out.
    public const int INNER_RING_COUNT = 6;
    public const float INNER_RING_RADIUS = 1.5f;
    public const int OUTER_RING_COUNT = 10;
    public const float OUTER_RING_RADIUS = 3.2f;

    /// <summary>Where the player stands; below the middle of the screen, so the rings clear the cards.</summary>
    public static readonly Vector2 playerPosition = new(0f, -1f);

    private const float ORTHOGRAPHIC_SIZE = 6.5f;

    private const float CARD_WIDTH = 360f;
    private const float CARD_HEIGHT = 236f;
    private const float CARD_GAP = 14f;
    private const float CARD_TOP = 14f;
    private const float ICON_SIZE = 72f;

    public static void Build(GameApp a_app)
    {
        var camera = SceneSpine.Camera(new Color(0.16f, 0.22f, 0.16f), Vector2.Zero);
        camera.OrthographicSize = ORTHOGRAPHIC_SIZE;
        ShowcaseStage.Ground(a_app, "Weapons Ground", 301);

        var managers = new GameObject("Showcase Managers");
        managers.AddComponent<CustomStatChangeManager>();
        managers.AddComponent<PlayerStats>().baseStatData = a_app.Content.Characters.BaseStats;
        managers.AddComponent<ObjectPool>();
        managers.AddComponent<DamageNumberSpawner>();

        BuildPlayer(a_app);
        BuildDummies(a_app);
        var showcase = new GameObject("Weapon Showcase").AddComponent<WeaponShowcase>();
        showcase.catalogue = a_app.Content.Weapons;
        showcase.localization = a_app.Localization;
        BuildCards(a_app, showcase);

        SceneSpine.StartInPlay();
        SceneSpine.PersistentRoot();
    }

    private static void BuildPlayer(GameApp a_app)
    {
        var characters = a_app.Content.Characters.Characters;
        if (characters.Count == 0)
        {
            Log.Error("There are no characters to hold the weapons; the weapons show stays empty");
            return;
        }
        var player = a_app.World.Instantiate(characters[0].characterTemplate, playerPosition);
        var movement = player.GetComponentInChildren<PlayerMovement>();
        if (movement != null) movement.CanMove = false;
        var health = player.GetComponentInChildren<PlayerHealth>();
        if (health != null) health.IsInvincible = true;
    }

    private static void BuildDummies(GameApp a_app)
    {
        var enemies = a_app.Content.Enemies;
        // Regulars of every season; spider-like kinds stay out, so the arachnophobia setting never matters here.
        var regulars = enemies.All.Where(e => !e.IsBoss && !e.IsArachnid).ToList();
        // A flyer's body hovers above its feet, out of reach of the hitboxes a standing player lays on the ground,
        // so the inner ring is kept to walkers.
        var walkers = Templates(enemies, regulars.Where(e => !e.IsFlying));
        var everyone = Templates(enemies, regulars);
        if (walkers.Length == 0 || everyone.Length == 0)
        {
            Log.Error("There are no regular enemy kinds to stand as training dummies");
            return;
        }
        var dummies = new GameObject("Training Dummies").AddComponent<TrainingDummies>();
        dummies.kinds = [.. Enumerable.Range(0, INNER_RING_COUNT).Select(i => walkers[i % walkers.Length]),
            .. Enumerable.Range(INNER_RING_COUNT, OUTER_RING_COUNT).Select(i => everyone[i % everyone.Length])];
        dummies.spots = [.. Ring(INNER_RING_COUNT, INNER_RING_RADIUS, 0f), .. Ring(OUTER_RING_COUNT, OUTER_RING_RADIUS, MathF.PI / OUTER_RING_COUNT)];
    }

    private static Template[] Templates(EnemyCatalogue a_enemies, IEnumerable<EnemyData> a_kinds) =>
        a_kinds.Select(e => a_enemies.GetTemplate(e.Name)).OfType<Template>().ToArray();

    /// <summary><paramref name="a_count"/> spots evenly round the player, the first <paramref name="a_startAngle"/> radians from its right.</summary>
    private static IEnumerable<Vector2> Ring(int a_count, float a_radius, float a_startAngle)
    {
        for (int i = 0; i < a_count; i++)
        {
            float angle = a_startAngle + i * MathF.Tau / a_count;
            yield return playerPosition + a_radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
    }

    private static void BuildCards(GameApp a_app, WeaponShowcase a_showcase)
    {
        var ui = new UiBuilder(a_app.Art);
        var canvas = ui.Canvas("Weapons Canvas");
        var root = canvas.RectTransform;
        var top = new Vector2(0.5f, 0f);
        var cards = new WeaponShowcaseCard[WeaponShowcase.WEAPONS_PER_SET];
        float rowWidth = cards.Length * CARD_WIDTH + (cards.Length - 1) * CARD_GAP;
        for (int i = 0; i < cards.Length; i++)
        {
            float x = -rowWidth * 0.5f + CARD_WIDTH * 0.5f + i * (CARD_WIDTH + CARD_GAP);
            var panel = ui.Panel(root, $"Card {i + 1}", top, new Vector2(x, CARD_TOP), new Vector2(CARD_WIDTH, CARD_HEIGHT)).RectTransform;
            var card = panel.GameObject.AddComponent<WeaponShowcaseCard>();
            var icon = UiBuilder.Place(panel.AddChild("Icon"), Vector2.Zero, new Vector2(18, 16), new Vector2(ICON_SIZE, ICON_SIZE)).GameObject.AddComponent<UiImage>();
            icon.RaycastTarget = false;
            card.icon = icon;
            card.title = ui.Label(panel, "Name", "", 38f, Vector2.Zero, new Vector2(104, 18), new Vector2(CARD_WIDTH - 120, ICON_SIZE), TextAlignment.Left);
            card.description = ui.Label(panel, "Description", "", 24f, Vector2.Zero, new Vector2(20, 96), new Vector2(CARD_WIDTH - 40, CARD_HEIGHT - 108), TextAlignment.Left);
            cards[i] = card;
        }
        a_showcase.cards = cards;

        var bottom = new Vector2(0.5f, 1f);
        ui.Panel(root, "Set Panel", bottom, new Vector2(0, -12), new Vector2(760, 64));
        a_showcase.setCaption = ui.Label(root, "Set Caption", "", 30f, bottom, new Vector2(0, -16), new Vector2(720, 56));
    }
}
