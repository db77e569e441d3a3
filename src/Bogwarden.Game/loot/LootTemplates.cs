using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden;

/// <summary>
/// The pooled templates of the drops and the boss chest, drawn from the drops sheet, and the emitters that use
/// them. A run scene calls <see cref="AddEmitters"/> once and hands <see cref="BossChest"/> to its bosses.
/// </summary>
public static class LootTemplates
{
    public const int ORB_TIER_2_THRESHOLD = 10;
    public const int ORB_TIER_3_THRESHOLD = 50;
    public const int ORB_TIER_4_THRESHOLD = 100;
    public const int SMALL_PILE_THRESHOLD = 10;
    public const int BIG_PILE_THRESHOLD = 50;

    /// <summary>An experience orb: four tiers up to 100 per orb, each with its own orb sprite and trail colour.</summary>
    public static Template ExpOrb(ArtLibrary a_art, GameSounds? a_sounds = null) => new("ExpOrb", a_root =>
    {
        a_root.AddComponent<PoolableObject>();
        Renderer(a_root, a_art.GetSprite(SpriteSheetFrame("drop_xp_orb_1")));
        var trail = a_root.AddComponent<TrailRenderer>();
        trail.Lifetime = 0.15f;
        trail.Width = 0.12f;
        var orb = a_root.AddComponent<ExpDrop>();
        orb.tiers = new[]
        {
            new SpriteValueColorTiers { tierColor = new Color(0.66f, 0.8f, 0.4f), tierThreshold = 0 },
            new SpriteValueColorTiers { tierColor = new Color(0.42f, 0.67f, 0.91f), tierThreshold = ORB_TIER_2_THRESHOLD },
            new SpriteValueColorTiers { tierColor = new Color(0.72f, 0.42f, 0.88f), tierThreshold = ORB_TIER_3_THRESHOLD },
            new SpriteValueColorTiers { tierColor = new Color(0.96f, 0.8f, 0.33f), tierThreshold = ORB_TIER_4_THRESHOLD },
        };
        orb.tierSprites = new[]
        {
            a_art.GetSprite(SpriteSheetFrame("drop_xp_orb_1")), a_art.GetSprite(SpriteSheetFrame("drop_xp_orb_2")),
            a_art.GetSprite(SpriteSheetFrame("drop_xp_orb_3")), a_art.GetSprite(SpriteSheetFrame("drop_xp_orb_4")),
        };
        orb.collectionFinishedFeedbacks = PickupFeedback(a_root, a_sounds, SoundId.ExpOrb);
    });

    /// <summary>A coin pile: one coin, a small pile from 10 and a big pile from 50; it hops when it lands.</summary>
    public static Template CoinPile(ArtLibrary a_art, GameSounds? a_sounds = null) => new("CoinPile", a_root =>
    {
        var poolable = a_root.AddComponent<PoolableObject>();
        Renderer(a_root, a_art.GetSprite("drop_coin"));
        var pile = a_root.AddComponent<RunCurrencyDrop>();
        pile.tiers = new[]
        {
            new SpriteValueThresholdTiers { tierSprite = a_art.GetSprite("drop_coin"), tierThreshold = 0 },
            new SpriteValueThresholdTiers { tierSprite = a_art.GetSprite("drop_coin_pile_small"), tierThreshold = SMALL_PILE_THRESHOLD },
            new SpriteValueThresholdTiers { tierSprite = a_art.GetSprite("drop_coin_pile_big"), tierThreshold = BIG_PILE_THRESHOLD },
        };
        poolable.onReuse.AddListener(pile.StartFlying);
        pile.collectionFinishedFeedbacks = PickupFeedback(a_root, a_sounds, SoundId.Coin);
    });

    /// <summary>A gem; it hops when it lands.</summary>
    public static Template Gem(ArtLibrary a_art, GameSounds? a_sounds = null) => new("Gem", a_root =>
    {
        var poolable = a_root.AddComponent<PoolableObject>();
        Renderer(a_root, a_art.GetSprite("drop_gem"));
        var gem = a_root.AddComponent<MetaCurrencyDrop>();
        poolable.onReuse.AddListener(gem.StartFlying);
        gem.collectionFinishedFeedbacks = PickupFeedback(a_root, a_sounds, SoundId.Gem);
    });

    /// <summary>A weapon on the ground: a plinth with the weapon's picture above it.</summary>
    public static Template WeaponDrop(ArtLibrary a_art, GameSounds? a_sounds = null) => new("WeaponDrop", a_root =>
    {
        a_root.AddComponent<PoolableObject>();
        Renderer(a_root, a_art.GetSprite(SpriteSheetFrame("drop_weapon")));
        var icon = a_root.AddChild("Weapon");
        icon.Transform.LocalPosition = new Vector2(0f, 0.6f);
        var iconRenderer = Renderer(icon, null);
        iconRenderer.SortingOrder = SortOrders.DROPS + 1;
        var drop = a_root.AddComponent<WeaponDrop>();
        drop.weaponRenderer = iconRenderer;
        drop.collectionFinishedFeedbacks = PickupFeedback(a_root, a_sounds, SoundId.UiSpecial);
    });

    /// <summary>
    /// The boss chest with its screen: the chest's picture, a lock to press three times (the picture moves on a
    /// frame at each press) and the opening's punch and sound, all on real time while the game is paused.
    /// </summary>
    public static Template BossChest(ArtLibrary a_art, UiBuilder a_ui, GameSounds? a_sounds = null) => new("BossChest", a_root =>
    {
        a_root.AddComponent<PoolableObject>();
        Renderer(a_root, a_art.GetSprite(SpriteSheetFrame("drop_boss_chest")));
        var chest = a_root.AddComponent<ChestDrop>();

        var canvas = a_ui.Canvas("ChestScreen", SortOrders.REWARD_CANVAS);
        canvas.Transform.SetParent(a_root.Transform, false);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        var screen = canvas.RectTransform;
        a_ui.Panel(screen, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 760f));
        UiBuilder.Translated(a_ui.Label(screen, "Title", "宝箱！", 64f, new Vector2(0.5f, 0.5f), new Vector2(0f, 280f), new Vector2(800f, 90f)), GameTexts.SCREENS_TABLE, "chest");
        var pictureRect = UiBuilder.Place(screen.AddChild("Chest"), new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(384f, 384f));
        var picture = pictureRect.GameObject.AddComponent<UiImage>();
        var frames = new[] { a_art.GetSprite("drop_boss_chest/0"), a_art.GetSprite("drop_boss_chest/1"), a_art.GetSprite("drop_boss_chest/2") };
        picture.Sprite = frames[0];
        var lockButton = UiBuilder.Translated(a_ui.Button(screen, "Lock", "点击开锁", new Vector2(0.5f, 0.5f), new Vector2(0f, -280f), new Vector2(420f, 110f)), GameTexts.SCREENS_TABLE, "chestLock");
        lockButton.onClick.AddListener(chest.ShakeLock);
        chest.onLockShaken.AddListener(a_clicks =>
        {
            int last = frames.Length - 1;
            picture.Sprite = frames[Math.Min(a_clicks * last / Math.Max(chest.numberOfClicksToOpen, 1), last)];
        });

        var opening = a_root.AddChild("Opening").AddComponent<FeedbackPlayer>();
        opening.UnscaledTime = true;
        opening.Add(new ScalePunchFeedback { Target = pictureRect.Transform, Amount = 0.3f, Duration = 0.5f });
        if (a_sounds != null) opening.Add(new SoundFeedback { Clip = a_sounds.Get(SoundId.ChestOpen) });

        chest.canvasRoot = canvas.GameObject;
        chest.canvasGroup = group;
        chest.chestOpenFeedbacks = opening;
        // A chest handed out again starts closed.
        a_root.GetComponent<PoolableObject>()!.onReuse.AddListener(() => picture.Sprite = frames[0]);
    });

    /// <summary>Adds the four emitters to <paramref name="a_managers"/>, each with its template.</summary>
    public static void AddEmitters(GameObject a_managers, ArtLibrary a_art, GameSounds? a_sounds = null)
    {
        a_managers.AddComponent<ExpEmitter>().expTemplate = ExpOrb(a_art, a_sounds);
        a_managers.AddComponent<RunCurrencyEmitter>().currencyTemplate = CoinPile(a_art, a_sounds);
        a_managers.AddComponent<MetaCurrencyEmitter>().currencyTemplate = Gem(a_art, a_sounds);
        a_managers.AddComponent<WeaponDropEmitter>().weaponDropTemplate = WeaponDrop(a_art, a_sounds);
        a_managers.AddComponent<RunMetaCurrencyTracker>();
    }

    private static string SpriteSheetFrame(string a_sheet) => a_sheet + "/0";

    private static SpriteRenderer Renderer(GameObject a_object, Sprite? a_sprite)
    {
        var renderer = a_object.AddComponent<SpriteRenderer>();
        renderer.Sprite = a_sprite;
        renderer.SortingOrder = SortOrders.DROPS;
        return renderer;
    }

    private static FeedbackPlayer? PickupFeedback(GameObject a_root, GameSounds? a_sounds, SoundId a_sound)
    {
        if (a_sounds == null) return null;
        var player = a_root.AddChild("Collected").AddComponent<FeedbackPlayer>();
        // A step of no length is over inside the play, so the pickup going back to its pool right after cannot cut the sound.
        player.Add(new SoundFeedback { Clip = a_sounds.Get(a_sound), MinPitch = 0.95f, MaxPitch = 1.1f, Duration = 0f });
        return player;
    }
}
