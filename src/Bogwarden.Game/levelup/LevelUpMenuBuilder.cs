/*
 * Assembles the level-up menu in code and returns it ready for use. Build creates a root object
 * holding the menu component and a child canvas holding everything visible, then hands the canvas,
 * reroll button, cards, catalogue and feedbacks to the menu through its fields. Each card comes
 * from BuildCard with blank texts and the common frame, and gets its content only when
 * LevelUpRewardButton.BindReward runs. Nothing is kept between calls, and Dim also serves
 * NewWeaponPopupBuilder for its own screen.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Text;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// Builds the level-up menu of a run scene: a dimmed screen with a row of reward cards, the reroll button and a
/// button to the stats. The cards and buttons are ordinary selectables, so keyboard and gamepad move between them.
/// The menu's own object stays active; only its screen shows and hides.
/// </summary>
public static class LevelUpMenuBuilder
{
    public const int DEFAULT_CARD_COUNT = 3;
    public const string COMMON_CARD_SPRITE = "card_common";
    public const string UNCOMMON_CARD_SPRITE = "card_uncommon";
    public const string RARE_CARD_SPRITE = "card_rare";
    public const string EPIC_CARD_SPRITE = "card_epic";
    public const string LEGENDARY_CARD_SPRITE = "card_legendary";
    public const string CARD_LEAVES_SPRITE = "card_leaves";
    /// <summary>
    /// Backs both the cards and the dimmed screen, so changing it alters the new-weapon popup's
    /// backdrop too.
    /// </summary>
    public const string CARD_BACKGROUND_SPRITE = "tooltip";

    private static readonly Vector2 s_centre = new(0.5f, 0.5f);
    private static readonly Color s_dimColor = new(0.05f, 0.04f, 0.08f, 0.7f);
    private static readonly Vector2 s_cardSize = new(440f, 640f);
    /// <summary>
    /// Measured from centre to centre: with cards 440 wide, 480 leaves a gap of 40.
    /// </summary>
    private const float CARD_SPACING = 480f;
    private const float PIXEL_SCALE = 4f;

    /// <summary>
    /// The menu over <paramref name="a_catalogue"/> with <paramref name="a_cardCount"/> cards, its screen hidden.
    /// With <paramref name="a_sounds"/> the opening and rerolls make their sounds.
    /// </summary>
    public static LevelUpMenu Build(UiBuilder a_ui, ArtLibrary a_art, IReadOnlyList<LevelUpRewardProps> a_catalogue, GameSounds? a_sounds = null,
        int a_cardCount = DEFAULT_CARD_COUNT)
    {
        var root = new GameObject("LevelUpMenu");
        var menu = root.AddComponent<LevelUpMenu>();
        // NewWeaponPopupBuilder sorts at this order plus 2, which keeps its popup above the cards.
        var canvas = a_ui.Canvas("LevelUpCanvas", SortOrders.REWARD_CANVAS);
        canvas.Transform.SetParent(root.Transform, false);
        var screen = canvas.RectTransform;

        // Comes before the title, cards and buttons so that the dim is the screen's first child
        // and lies behind them.
        Dim(screen, a_art);

        UiBuilder.Translated(a_ui.Label(screen, "Title", "升级！选择一项奖励", 56f, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(1200f, 90f)), LevelUpMenu.TABLE, "title");

        // With three cards the row is 1440 by 640. It is also what the feedbacks scale, so the
        // cards punch together while the title and buttons stay still.
        var row = UiBuilder.Place(screen.AddChild("Cards"), s_centre, new Vector2(0f, 30f), new Vector2(CARD_SPACING * a_cardCount, s_cardSize.Y));
        var cards = new LevelUpRewardButton[a_cardCount];
        // Offsets are symmetric about the row's centre: three cards land at -480, 0 and 480, two
        // at -240 and 240.
        for (int i = 0; i < a_cardCount; i++)
            cards[i] = BuildCard(a_ui, a_art, row, i, (i - (a_cardCount - 1) * 0.5f) * CARD_SPACING);

        var reroll = a_ui.Button(screen, "Reroll", LevelUpMenu.REROLL_TEXT_PREFIX + "0" + LevelUpMenu.REROLL_TEXT_SUFFIX,
            new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(360f, 100f));
        // Below the HUD's map name, clear of the cards.
        var stats = a_ui.LocalizedButton(screen, "Stats", "Run", "stats", new Vector2(1f, 0f), new Vector2(-60f, 112f), new Vector2(240f, 100f));
        // The stats button is wired here, while the reroll button is only handed to the menu
        // below.
        stats.onClick.AddListener(menu.ToggleStatsDisplay);

        menu.canvasObject = canvas.GameObject;
        menu.rerollButton = reroll;
        menu.rewardButtons = cards;
        // ToArray takes a snapshot: later additions to the caller's list don't reach the menu, but
        // the reward objects themselves are shared.
        menu.allRewardSOs = a_catalogue.ToArray();
        // Opening punches twice as hard as a reroll, 0.12 against 0.06.
        menu.menuOpenedFeedbacks = Feedback(root, "Opened", row.Transform, 0.12f, a_sounds, SoundId.LevelUp);
        menu.rerollFeedbacks = Feedback(root, "Rerolled", row.Transform, 0.06f, a_sounds, SoundId.UiSpecial);
        return menu;
    }

    /// <summary>Darkens the whole of <paramref name="a_screen"/> behind a choice that pauses the game.</summary>
    public static void Dim(RectTransform a_screen, ArtLibrary a_art)
    {
        var dim = a_screen.AddChild("Dim");
        dim.StretchToParent();
        // Unlike Sliced, this leaves PixelScale and RaycastTarget at the image's defaults.
        var image = dim.GameObject.AddComponent<UiImage>();
        image.Sprite = a_art.GetSprite(CARD_BACKGROUND_SPRITE);
        image.Type = ImageType.Sliced;
        image.Color = s_dimColor;
    }

    /// <summary>A card: parchment, the rarity frame and leaves, picture, title, the reward's lines and its count.</summary>
    public static LevelUpRewardButton BuildCard(UiBuilder a_ui, ArtLibrary a_art, RectTransform a_parent, int a_index, float a_x)
    {
        var rect = UiBuilder.Place(a_parent.AddChild("Card " + Invariant.Format(a_index)), s_centre, new Vector2(a_x, 0f), s_cardSize);
        var background = Sliced(rect, "Background", a_art.GetSprite(CARD_BACKGROUND_SPRITE));
        // Sliced turns raycasts off; the background needs them back because it is the button's
        // target graphic. The frame, leaves and picture stay off so they don't catch the pointer
        // in front of it.
        background.RaycastTarget = true;
        // A starting look only: ApplyRarity swaps this sprite and its colour when a reward is
        // bound.
        var frame = Sliced(rect, "RarityFrame", a_art.GetSprite(COMMON_CARD_SPRITE));

        var leavesRect = UiBuilder.Place(rect.AddChild("RarityLeaves"), new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(160f, 60f));
        var leaves = leavesRect.GameObject.AddComponent<UiImage>();
        // Shared by all rarities, since ApplyRarity changes only the leaves' colour.
        leaves.Sprite = a_art.GetSprite(CARD_LEAVES_SPRITE);
        leaves.RaycastTarget = false;

        var pictureRect = UiBuilder.Place(rect.AddChild("Picture"), new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(128f, 128f));
        var picture = pictureRect.GameObject.AddComponent<UiImage>();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;

        var title = a_ui.Label(rect, "Title", "", 40f, new Vector2(0.5f, 1f), new Vector2(0f, -240f), new Vector2(380f, 60f), a_color: UiBuilder.DARK_TEXT_COLOR);
        var lines = a_ui.Label(rect, "Stats", "", 26f, new Vector2(0.5f, 1f), new Vector2(0f, -310f), new Vector2(380f, 230f), TextAlignment.Left, UiBuilder.DARK_TEXT_COLOR);
        // Keeps the first line directly under the title however many lines the reward has.
        lines.VerticalAlignment = TextVerticalAlignment.Top;
        var quantity = a_ui.Label(rect, "Quantity", "", 28f, new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(380f, 44f), a_color: UiBuilder.DARK_TEXT_COLOR);

        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        var card = rect.GameObject.AddComponent<LevelUpRewardButton>();
        // The card's Awake adds its click listener only if this field is already set, so it must
        // be assigned before Awake runs.
        card.mainButton = button;
        card.rewardTitle = title;
        card.statChangesDisplay = lines;
        card.quantityDisplay = quantity;
        card.rewardImage = picture;
        card.rarityImage = frame;
        card.rarityLeaves = leaves;
        // All five frames are looked up now, so binding a reward later needs no art library.
        card.commonSprite = a_art.GetSprite(COMMON_CARD_SPRITE);
        card.uncommonSprite = a_art.GetSprite(UNCOMMON_CARD_SPRITE);
        card.rareSprite = a_art.GetSprite(RARE_CARD_SPRITE);
        card.epicSprite = a_art.GetSprite(EPIC_CARD_SPRITE);
        card.legendarySprite = a_art.GetSprite(LEGENDARY_CARD_SPRITE);
        return card;
    }

    private static UiImage Sliced(RectTransform a_parent, string a_name, Sprite a_sprite)
    {
        var rect = a_parent.AddChild(a_name);
        rect.StretchToParent();
        var image = rect.GameObject.AddComponent<UiImage>();
        image.Sprite = a_sprite;
        image.Type = ImageType.Sliced;
        image.PixelScale = PIXEL_SCALE;
        image.RaycastTarget = false;
        return image;
    }

    // The game is paused while the menu is up, so its juice runs on real time.
    private static FeedbackPlayer Feedback(GameObject a_root, string a_name, Transform a_target, float a_punch, GameSounds? a_sounds, SoundId a_sound)
    {
        // The player hangs on the menu's root rather than the canvas, so hiding the screen doesn't
        // deactivate it.
        var player = a_root.AddChild(a_name).AddComponent<FeedbackPlayer>();
        player.UnscaledTime = true;
        player.Add(new ScalePunchFeedback { Target = a_target, Amount = a_punch });
        // Without sounds the player still runs, with the punch alone.
        if (a_sounds != null) player.Add(new SoundFeedback { Clip = a_sounds.Get(a_sound) });
        return player;
    }
}
