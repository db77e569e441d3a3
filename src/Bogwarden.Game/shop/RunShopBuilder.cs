/*
 * Assembles a complete run shop out of game objects and hands back its RunShop component with the
 * fields filled in. Build drives everything: BuildStall makes the world object, then a hidden
 * canvas receives the information boxes, the offer cards, the overlays and finally the arrow. The
 * boxes must exist before the cards, because each buy button calls TryBuy or TryBuyMax on a box
 * rather than on the card it belongs to. The small helpers at the end (Place, Icon, T, Feedback)
 * fix the conventions that the larger methods rely on. The class keeps no state between calls
 * beyond constants and shared layout values, so each Build call creates a separate shop.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.Text;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// Builds the run shop of a map: the stall (shutters down until a night ends) with its entry in front, the arrow
/// that points at it, and the shop screen in the game's skin. The screen holds the experience seeds, the weapon
/// seeds, then the plot, the pet and the reroll on the left; the information box of the offer in focus with its buy
/// buttons on the right; the coins, the leave button and the key hints; the "not enough coins" panel and the
/// player's overlay. Every offer is an ordinary selectable, so pointer, keys and gamepad all buy.
/// </summary>
public static class RunShopBuilder
{
    /// <summary>The shop's texts in languages other than Chinese, keyed by what they caption ("leave").</summary>
    public const string TABLE = "Shop";
    /// <summary>
    /// The three sprite names are keys for the art library; the stall's two also serve as the names
    /// of its animation clips.
    /// </summary>
    public const string OPEN_SPRITE = "prop_shop_stall";
    public const string CLOSED_SPRITE = "prop_shop_stall_closed";
    public const string ARROW_SPRITE = "icon_shop_arrow";
    /// <summary>
    /// The arrow's canvas sorts at one less than this, 4, so the shop screen covers the arrow.
    /// </summary>
    public const int SCREEN_SORT_ORDER = 5;
    /// <summary>
    /// Radius of the circle in front of the stall that serves as the entry trigger. It sits on a
    /// child of the unscaled stall object, so STALL_SCALE does not enlarge it.
    /// </summary>
    public const float ENTRY_RADIUS = 0.8f;
    public const float STALL_SCALE = 1.5f;
    public const int BACKGROUND_BAGS = 3;

    /// <summary>What each seed buy button buys; 0 buys as many as the coins and stock allow.</summary>
    public static readonly int[] seedBuyAmounts = [1, 5, 0];

    private const string OPEN_STATE = "Open";
    private const string CLOSED_STATE = "Closed";
    /// <summary>
    /// UI offsets grow to the right and downwards. Anchor (0, 0) is the top left and (1, 1) the
    /// bottom right, so things anchored to a right or bottom edge take negative offsets.
    /// </summary>
    private static readonly Vector2 s_topLeft = Vector2.Zero;
    private static readonly Vector2 s_centre = new(0.5f, 0.5f);
    /// <summary>
    /// At 250 high, the experience row at y 190 ends at 440, just above the weapon caption at 456;
    /// the weapon row at 510 ends at 760, above the wide cards at 790.
    /// </summary>
    private static readonly Vector2 s_seedCardSize = new(200f, 250f);
    /// <summary>
    /// Plot, pet and reroll share this size and start at x 90, 410 and 730, which leaves a gap of
    /// 20 between neighbours.
    /// </summary>
    private static readonly Vector2 s_wideCardSize = new(300f, 170f);
    private static readonly Vector2 s_buyButtonSize = new(170f, 86f);
    private static readonly Color s_barBack = new(0.25f, 0.2f, 0.16f, 0.9f);
    private static readonly Color s_waterBar = new(0.42f, 0.67f, 0.91f);
    private static readonly Color s_growthBar = new(0.55f, 0.8f, 0.35f);
    /// <summary>
    /// Distance between the left edges of neighbouring seed cards: 200 of card and 25 of gap. Five
    /// cards end at 90 + 4 × 225 + 200 = 1190, inside the offers panel that ends at 1250; a sixth
    /// would run on to 1415, over the information panel.
    /// </summary>
    private const float CARD_SPACING = 225f;
    private const float OFFERS_X = 90f;
    /// <summary>
    /// Left edge of the boxes and of the buy buttons. The panel behind them starts 20 earlier and
    /// is 40 wider, so it spans x 1270 to 1870.
    /// </summary>
    private const float INFO_X = 1290f;
    private const float INFO_WIDTH = 560f;
    /// <summary>
    /// Measured on the screen, not in the panel. The boxes end at 120 + 20 + 680 = 820 and the
    /// panel at 980, so buttons from 870 to 956 fit between the two.
    /// </summary>
    private const float BUY_BUTTONS_Y = 870f;

    /// <summary>
    /// The shop at <paramref name="a_position"/> under <paramref name="a_parent"/>. <paramref name="a_hostTips"/>
    /// turns the "not enough coins" panel and its close button into the panel the offers open; without it they
    /// open none.
    /// </summary>
    public static RunShop Build(UiBuilder a_ui, ArtLibrary a_art, RunShopProps a_props, GameSounds? a_sounds, Transform a_parent, Vector2 a_position,
        Func<GameObject, Button, IShopTipsPanel>? a_hostTips = null)
    {
        var stall = new GameObject("Run Shop");
        stall.Transform.SetParent(a_parent, false);
        // Set after parenting and through Position rather than LocalPosition, so a_position is a
        // place in the world and not an offset from the parent.
        stall.Transform.Position = a_position;
        var shop = BuildStall(stall, a_art);

        var canvas = a_ui.Canvas("Run Shop Screen", SCREEN_SORT_ORDER);
        // Hidden before anything is added, so the whole screen is assembled inactive. Searches
        // through its children have to ask for inactive objects, as RerollCard does.
        canvas.GameObject.SetActive(false);
        canvas.Transform.SetParent(stall.Transform, false);
        var screen = canvas.RectTransform;
        shop.rootShopUI = canvas.GameObject;
        shop.buyableSeedsSO = a_props.buyableSeeds;
        // There is no target to punch here, so opening plays just the sound.
        shop.shopOpenedFeedbacks = Feedback(canvas.GameObject, "Opened", null, a_sounds, SoundId.UiSpecial);

        // Goes in first so that everything added to the screen afterwards draws over it.
        Dim(screen, a_art);
        T(a_ui.Label(screen, "Title", "商店", 64f, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(600f, 90f)), "title");
        a_ui.Panel(screen, "Offers Panel", s_topLeft, new Vector2(60f, 120f), new Vector2(1190f, 860f));
        var infoPanel = a_ui.Panel(screen, "Info Panel", s_topLeft, new Vector2(INFO_X - 20f, 120f), new Vector2(INFO_WIDTH + 40f, 860f));
        // Beside the title, clear of the HUD's corners under the dim.
        var coins = a_ui.Label(screen, "Coins", "", 44f, new Vector2(0.5f, 0f), new Vector2(430f, 36f), new Vector2(300f, 64f), TextAlignment.Left);
        canvas.GameObject.AddComponent<ShopCoinsLabel>().label = coins;
        // Offsets count from the top centre: the icon spans 202 to 258 and the amount starts at
        // 280, so the two read as one line to the right of the title.
        Icon(screen, a_art, "icon_coin", new Vector2(0.5f, 0f), new Vector2(230f, 40f), new Vector2(56f, 56f));
        T(a_ui.Label(screen, "Hints", "Tab/Y: 角色信息    Esc: 离开    Backspace/B: 返回", 28f, s_topLeft, new Vector2(70f, 996f), new Vector2(1100f, 60f),
            TextAlignment.Left), "hints");

        var manager = infoPanel.GameObject.AddComponent<ShopInfoBoxManager>();
        var boxes = infoPanel.RectTransform;
        // The boxes are made ahead of the offers because SeedRow, PlotCard and PetCard bind their
        // buy buttons to them.
        var expBox = ExpBox(a_ui, a_art, boxes);
        var weaponBox = WeaponBox(a_ui, a_art, boxes);
        var plotBox = PlotBox(a_ui, a_art, boxes);
        var petBox = PetBox(a_ui, a_art, boxes);
        var rerollBox = RerollBox(a_ui, boxes);
        shop.infoBoxManager = manager;

        T(a_ui.Label(screen, "Exp Seeds Label", "经验种子", 36f, s_topLeft, new Vector2(OFFERS_X, 136f), new Vector2(400f, 50f), TextAlignment.Left), "expSeeds");
        shop.expSeedBuyOptions = SeedRow(a_ui, a_art, screen, canvas.GameObject, a_sounds, SeedType.Exp, a_props.expOfferCount, 190f, expBox, "Exp");
        T(a_ui.Label(screen, "Weapon Seeds Label", "武器种子", 36f, s_topLeft, new Vector2(OFFERS_X, 456f), new Vector2(400f, 50f), TextAlignment.Left), "weaponSeeds");
        shop.weaponSeedBuyOptions = SeedRow(a_ui, a_art, screen, canvas.GameObject, a_sounds, SeedType.Weapon, a_props.weaponOfferCount, 510f, weaponBox, "Weapon");

        // Kept in a local because the tips panel, which is built further down, still has to be
        // handed to it.
        var plot = PlotCard(a_ui, a_art, screen, canvas.GameObject, a_sounds, plotBox);
        shop.petOption = PetCard(a_ui, a_art, screen, canvas.GameObject, a_sounds, petBox);
        RerollCard(a_ui, screen, a_sounds, a_props.rerollCaption);

        var leave = UiBuilder.Translated(a_ui.Button(screen, "Leave Button", "离开", s_topLeft, new Vector2(1560f, 990f), new Vector2(290f, 76f), 36f), TABLE, "leave");
        UiBuilder.Juice(leave);
        leave.onClick.AddListener(shop.CloseShop);

        // The player overlay and then the tips panel are added after the offers and buttons, so
        // that they lie on top of them when shown.
        shop.playerInfoDisplay = PlayerOverlay(a_ui, screen, a_props.buyableSeeds);
        var tips = TipsPanel(a_ui, screen, a_props.tipsText, a_hostTips);
        // Without a host there is no panel and the TipsPanel properties stay unset. The pet and
        // the reroll are not given one in either case, and their presses are not wired to judge
        // it.
        if (tips != null)
        {
            foreach (var option in shop.expSeedBuyOptions.Concat(shop.weaponSeedBuyOptions)) option.TipsPanel = tips;
            plot.TipsPanel = tips;
        }

        shop.availableIndicator = Arrow(a_ui, a_art, stall.Transform);
        // On the stall, which is always active: the screen stays hidden until the first visit.
        stall.AddComponent<ShopAvailableUI>().shopAvailableFeedbacks = Feedback(stall, "Shop Available", stall.Transform, a_sounds, SoundId.DayStart);
        return shop;
    }

    /// <summary>
    /// Makes the part that stands in the world: sprite, solid body, open and closed animation, and
    /// entry. It fills in just the RunShop fields that concern these; Build sets the rest.
    /// </summary>
    private static RunShop BuildStall(GameObject a_stall, ArtLibrary a_art)
    {
        var art = a_stall.AddChild("Stall");
        // The scale is on the art child alone, so the colliders on the stall and its entry keep
        // the sizes written here.
        art.Transform.LocalScale = new Vector2(STALL_SCALE, STALL_SCALE);
        var renderer = art.AddComponent<SpriteRenderer>();
        // Shows the shutters down even before the animator has applied its first state.
        renderer.Sprite = a_art.GetSprite(CLOSED_SPRITE);
        renderer.SortingOrder = TerrainPainter.PROP_ORDER;
        renderer.DropShadow = true;
        var solid = a_stall.AddComponent<BoxCollider2D>();
        // With the offset below, the body covers x -1.3 to 1.3 and y 0 to 1 around the stall's
        // position.
        solid.Size = new Vector2(2.6f, 1.0f);
        solid.Offset = new Vector2(0f, 0.5f);

        var controller = new AnimatorController("Run Shop Stall");
        // The parameter has to be added under the same constant that the two transitions test.
        // RunShop owns that name, so the controller and the shop cannot drift apart.
        controller.AddBool(RunShop.IS_OPEN_PARAMETER);
        var closed = controller.AddState(CLOSED_STATE, new SpriteFrameClip(CLOSED_SPRITE, [a_art.GetSprite(CLOSED_SPRITE)], 1f));
        var open = controller.AddState(OPEN_STATE, new SpriteFrameClip(OPEN_SPRITE, [a_art.GetSprite(OPEN_SPRITE)], 1f));
        controller.DefaultState = closed;
        // The two transitions mirror each other: the bool turning true leads to the open state,
        // and turning false leads back to closed.
        closed.AddTransition(open).When(RunShop.IS_OPEN_PARAMETER);
        open.AddTransition(closed).When(RunShop.IS_OPEN_PARAMETER, AnimatorConditionMode.IfNot);
        var animator = art.AddComponent<Animator>();
        animator.Controller = controller;

        var entry = a_stall.AddChild("Shop Entry");
        // The circle's centre lies 0.7 below the stall's origin, so with a radius of 0.8 it
        // reaches from y -1.5 to 0.1. It overlaps the solid body by 0.1, and a player can
        // therefore enter it without getting past the stall.
        entry.Transform.LocalPosition = new Vector2(0f, -0.7f);
        var trigger = entry.AddComponent<CircleCollider2D>();
        trigger.Radius = ENTRY_RADIUS;
        trigger.IsTrigger = true;
        var entryTrigger = entry.AddComponent<PlayerEntryTrigger>();

        var shop = a_stall.AddComponent<RunShop>();
        // These fields are assigned after AddComponent has returned, so RunShop cannot count on
        // them while it is being added.
        shop.entryTrigger = entryTrigger;
        shop.shopAnimator = animator;
        shop.shopSpriteForIndicator = renderer;
        return shop;
    }

    /// <summary>
    /// Makes one row of a_count seed offers that share a single information box. A count of 0 gives
    /// an empty array, which Build's loop over the offers simply passes through.
    /// </summary>
    private static SeedBuyOption[] SeedRow(UiBuilder a_ui, ArtLibrary a_art, RectTransform a_screen, GameObject a_feedbackRoot, GameSounds? a_sounds,
        SeedType a_type, int a_count, float a_y, SeedInfoBox a_box, string a_name)
    {
        var options = new SeedBuyOption[a_count];
        for (int i = 0; i < a_count; i++)
        {
            var card = Card(a_ui, a_art, a_screen, $"{a_name} Seed {i + 1}", new Vector2(OFFERS_X + i * CARD_SPACING, a_y), s_seedCardSize, out var juice);
            var option = card.GameObject.AddComponent<SeedBuyOption>();
            option.seedType = a_type;
            var bags = card.AddChild("Background Bags");
            bags.StretchToParent();
            for (int b = 0; b < BACKGROUND_BAGS; b++)
            {
                // The bags fan out to the right and slightly upwards: offsets (-30, -40), (0, -46)
                // and (30, -52). They are added before the main seed image so that it covers them.
                var bag = Icon(bags, a_art, "seed_exp", s_centre, new Vector2(-30f + b * 30f, -40f - b * 6f), new Vector2(80f, 80f));
                bag.Color = new Color(1f, 1f, 1f, 0.45f);
            }
            option.bgBagsRoot = bags.GameObject;
            option.seedImage = Icon(card, a_art, "seed_exp", s_centre, new Vector2(0f, -30f), new Vector2(112f, 112f));
            // Both rows are measured from the card's bottom edge. The stock line takes 14 to 54
            // above it and this cost row 58 to 102, so they stack without touching.
            var cost = Place(card.AddChild("Cost"), new Vector2(0.5f, 1f), new Vector2(0f, -58f), new Vector2(180f, 44f));
            Icon(cost, a_art, "icon_coin", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(36f, 36f));
            option.costDisplay = a_ui.Label(cost, "Price", "", 32f, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(120f, 44f), TextAlignment.Right, UiBuilder.DARK_TEXT_COLOR);
            option.costRoot = cost.GameObject;
            option.quantityDisplay = a_ui.Label(card, "Stock", "", 26f, new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(180f, 40f), a_color: UiBuilder.DARK_TEXT_COLOR);
            // Each entry of seedBuyAmounts becomes a button: 1 gives the key "buy1" and TryBuy(1),
            // while 0 gives "buyAll" and TryBuyMax. A new amount such as 10 would need a "buy10"
            // text in the table. The lambda captures its own n, so the buttons keep different
            // amounts. No offer is passed along, so the shared box has to know which seed it is
            // showing.
            option.buyButtonGroup = BuyButtons(a_ui, a_screen, card.GameObject, a_name + " " + (i + 1),
                seedBuyAmounts.Select(n => (n == 0 ? "全部" : "买 " + n, n == 0 ? "buyAll" : "buy" + n, (Action)(n == 0 ? a_box.TryBuyMax : () => a_box.TryBuy(n)))).ToArray());
            // The players hang under the screen and not under the card, so hiding a card does not
            // switch its feedback off as well.
            option.buyConfirmedFeedbacks = Feedback(a_feedbackRoot, "Bought", card.Transform, a_sounds, SoundId.Buy);
            option.buyFailedFeedbacks = Feedback(a_feedbackRoot, "Refused", card.Transform, a_sounds, SoundId.BuyFailed);
            Wire(card, juice, option.OnHover, option.OnHoverEnd, option.OnSelect, option.JudgeTipsPanel);
            // Each card starts hidden, and nothing in this class shows it again; that is left to
            // whoever fills the offer.
            card.GameObject.SetActive(false);
            options[i] = option;
        }
        return options;
    }

    /// <summary>
    /// The plot has no array or field on the shop. The caller gets the option back just to give it
    /// the tips panel.
    /// </summary>
    private static PlotBuyOption PlotCard(UiBuilder a_ui, ArtLibrary a_art, RectTransform a_screen, GameObject a_feedbackRoot, GameSounds? a_sounds, PlotBuyInfoDisplay a_box)
    {
        var card = Card(a_ui, a_art, a_screen, "Plot Offer", new Vector2(OFFERS_X, 790f), s_wideCardSize, out var juice);
        var plot = card.GameObject.AddComponent<PlotBuyOption>();
        Icon(card, a_art, "tile_plot_tilled", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(96f, 96f));
        T(a_ui.Label(card, "Name", "农田", 34f, new Vector2(1f, 0f), new Vector2(-20f, 18f), new Vector2(160f, 50f), TextAlignment.Right, UiBuilder.DARK_TEXT_COLOR), "plot");
        // costDisplay is passed as an out argument, which works for a field but not for a
        // property. The same holds for the pet.
        plot.costRoot = CostRow(a_ui, a_art, card, out plot.costDisplay);
        plot.buttonJuice = juice;
        plot.buyButtonGroup = BuyButtons(a_ui, a_screen, card.GameObject, "Plot", [("购买", "buy", a_box.TryBuy)]);
        plot.buyConfirmedFeedbacks = Feedback(a_feedbackRoot, "Plot Bought", card.Transform, a_sounds, SoundId.Buy);
        plot.buyFailedFeedbacks = Feedback(a_feedbackRoot, "Plot Refused", card.Transform, a_sounds, SoundId.BuyFailed);
        Wire(card, juice, plot.OnHover, plot.OnHoverEnd, plot.OnSelect, plot.JudgeTipsPanel);
        return plot;
    }

    /// <summary>
    /// Splits the offer over two objects: the slot carries PetBuyOption and its button group, while
    /// the card inside carries the picture, the price and the button.
    /// </summary>
    private static PetBuyOption PetCard(UiBuilder a_ui, ArtLibrary a_art, RectTransform a_screen, GameObject a_feedbackRoot, GameSounds? a_sounds, PetBuyInfoDisplay a_box)
    {
        // The pet's slot stays on the screen when no pet is offered; only its card (the button) hides.
        var slot = Place(a_screen.AddChild("Pet Offer"), s_topLeft, new Vector2(OFFERS_X + 320f, 790f), s_wideCardSize);
        var pet = slot.GameObject.AddComponent<PetBuyOption>();
        // Placed at zero with the slot's own size, so the card covers the slot exactly.
        var card = Card(a_ui, a_art, slot, "Pet Card", Vector2.Zero, s_wideCardSize, out var juice);
        pet.crateImage = Icon(card, a_art, "drop_boss_chest/0", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(96f, 96f));
        // The pet image is added after the crate and lies within it: x 36 to 108 inside 20 to 116.
        pet.petImage = Icon(card, a_art, "pet_dog/0", new Vector2(0f, 0.5f), new Vector2(36f, -6f), new Vector2(72f, 72f));
        T(a_ui.Label(card, "Name", "宠物", 34f, new Vector2(1f, 0f), new Vector2(-20f, 18f), new Vector2(160f, 50f), TextAlignment.Right, UiBuilder.DARK_TEXT_COLOR), "pet");
        pet.costRoot = CostRow(a_ui, a_art, card, out pet.costDisplay);
        pet.buttonJuice = juice;
        pet.buyButtonGroup = BuyButtons(a_ui, a_screen, slot.GameObject, "Pet", [("购买", "buy", a_box.TryBuy)]);
        pet.buyConfirmedFeedbacks = Feedback(a_feedbackRoot, "Pet Bought", card.Transform, a_sounds, SoundId.Woof);
        pet.buyFailedFeedbacks = Feedback(a_feedbackRoot, "Pet Refused", card.Transform, a_sounds, SoundId.BuyFailed);
        // Null leaves out the tips check, so a press on the pet card just selects it.
        Wire(card, juice, pet.OnHover, pet.OnHoverEnd, pet.OnSelect, null);
        return pet;
    }

    /// <summary>
    /// Differs from the other offers in that the card's own button buys directly. There is no
    /// separate buy button under the information box.
    /// </summary>
    private static void RerollCard(UiBuilder a_ui, RectTransform a_screen, GameSounds? a_sounds, string a_caption)
    {
        var card = Place(a_screen.AddChild("Reroll Offer"), s_topLeft, new Vector2(OFFERS_X + 640f, 790f), s_wideCardSize);
        var button = a_ui.Button(card, "Reroll Button", a_caption, s_topLeft, Vector2.Zero, s_wideCardSize, 34f);
        var juice = UiBuilder.Juice(button);
        var reroll = card.GameObject.AddComponent<RerollShopOption>();
        // The button's own label doubles as the cost display, with a_caption as its first text.
        // The screen is still inactive here, so a search that skipped inactive objects would not
        // find the label.
        reroll.costDisplay = button.GetComponentInChildren<UiText>(includeInactive: true);
        var group = card.GameObject.AddComponent<ShopBuyButtonGroup>();
        // The group holds the card's button itself, so whatever opens or closes the group acts on
        // the visible reroll button.
        group.buyButtons = [juice];
        reroll.buyButtonGroup = group;
        reroll.buyConfirmedFeedbacks = Feedback(card.GameObject, "Rerolled", card.Transform, a_sounds, SoundId.UiSpecial);
        reroll.buyFailedFeedbacks = Feedback(card.GameObject, "Reroll Refused", card.Transform, a_sounds, SoundId.BuyFailed);
        juice.onHoverStart.AddListener(reroll.OnHover);
        juice.onHoverEnd.AddListener(reroll.OnHoverEnd);
        // Selection is registered ahead of buying, so one press is meant to select the reroll and
        // then try to buy it.
        button.onClick.AddListener(reroll.OnSelect);
        button.onClick.AddListener(() => reroll.TryBuy());
    }

    /// <summary>Hover and focus show the offer's box; a press selects it (and judges whether to show the tips panel).</summary>
    private static void Wire(RectTransform a_card, UIButtonJuice a_juice, Action a_hover, Action a_hoverEnd, Action a_select, Action? a_judgeTips)
    {
        a_juice.onHoverStart.AddListener(a_hover);
        a_juice.onHoverEnd.AddListener(a_hoverEnd);
        // The rect must come from Card, which adds the Button. On any other rect without one, the
        // next line would fail with a null reference.
        var button = a_card.GameObject.GetComponent<Button>()!;
        button.onClick.AddListener(a_select);
        if (a_judgeTips != null) button.onClick.AddListener(a_judgeTips);
    }

    /// <summary>An offer's card: a parchment button that swells in focus.</summary>
    private static RectTransform Card(UiBuilder a_ui, ArtLibrary a_art, RectTransform a_parent, string a_name, Vector2 a_position, Vector2 a_size, out UIButtonJuice a_juice)
    {
        var rect = Place(a_parent.AddChild(a_name), s_topLeft, a_position, a_size);
        // This image is both the card's look and the button's target graphic. Being sliced, it
        // serves the 200 × 250 and the 300 × 170 cards from one sprite without stretching its
        // corners.
        var background = rect.GameObject.AddComponent<UiImage>();
        background.Sprite = a_art.GetSprite(UiBuilder.TOOLTIP_SPRITE);
        background.Type = ImageType.Sliced;
        background.PixelScale = 4f;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        a_juice = UiBuilder.Juice(button);
        return rect;
    }

    /// <summary>
    /// Builds the coin and price at the card's bottom right corner, inset by 20 and 24. It returns
    /// the row's object so that the whole cost can be hidden, and the label so that the price can
    /// be written.
    /// </summary>
    private static GameObject CostRow(UiBuilder a_ui, ArtLibrary a_art, RectTransform a_card, out UiText a_price)
    {
        var cost = Place(a_card.AddChild("Cost"), new Vector2(1f, 1f), new Vector2(-20f, -24f), new Vector2(170f, 50f));
        Icon(cost, a_art, "icon_coin", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(40f, 40f));
        a_price = a_ui.Label(cost, "Price", "", 34f, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(120f, 50f), TextAlignment.Right, UiBuilder.DARK_TEXT_COLOR);
        return cost.GameObject;
    }

    /// <summary>An offer's buy buttons, side by side under the information box, closed until the offer is selected.</summary>
    private static ShopBuyButtonGroup BuyButtons(UiBuilder a_ui, RectTransform a_screen, GameObject a_owner, string a_name, (string Caption, string Key, Action Buy)[] a_buttons)
    {
        // The group sits on the offer, but its buttons are children of the screen. Hiding the
        // offer therefore does not hide them; they have to be closed through the group.
        var group = a_owner.AddComponent<ShopBuyButtonGroup>();
        var juices = new UIButtonJuice[a_buttons.Length];
        for (int i = 0; i < a_buttons.Length; i++)
        {
            // Buttons step by 170 + 15 = 185, so three start at 1290, 1475 and 1660 and end at
            // 1830, inside the panel. A fourth would reach 2015 and stick out of it.
            float x = INFO_X + i * (s_buyButtonSize.X + 15f);
            var button = a_ui.Button(a_screen, $"{a_name} Buy {i + 1}", a_buttons[i].Caption, s_topLeft, new Vector2(x, BUY_BUTTONS_Y), s_buyButtonSize, 34f);
            UiBuilder.Translated(button, TABLE, a_buttons[i].Key);
            button.onClick.AddListener(a_buttons[i].Buy);
            juices[i] = UiBuilder.Juice(button);
            // All offers use the same spots for their buttons, so no more than one group may be
            // open at a time or they would cover each other.
            button.GameObject.SetActive(false);
        }
        group.buyButtons = juices;
        return group;
    }

    /// <summary>
    /// Adds three fill bars under the common seed lines; the y values passed here are 80 larger
    /// than where the bars' captions end up.
    /// </summary>
    private static ExpSeedInfoDisplay ExpBox(UiBuilder a_ui, ArtLibrary a_art, RectTransform a_panel)
    {
        var box = Box(a_panel, "Exp Seed Info");
        var display = box.GameObject.AddComponent<ExpSeedInfoDisplay>();
        SeedLines(a_ui, a_art, box, display);
        display.growthTimeFillBar = Bar(a_ui, a_art, box, "生长时间", "growthTime", 470f, s_growthBar);
        display.waterFillBar = Bar(a_ui, a_art, box, "浇水需求", "waterNeed", 540f, s_waterBar);
        display.yieldFillBar = Bar(a_ui, a_art, box, "产量", "yield", 610f, UiBuilder.FILL_COLOR);
        return display;
    }

    private static WeaponSeedInfoDisplay WeaponBox(UiBuilder a_ui, ArtLibrary a_art, RectTransform a_panel)
    {
        var box = Box(a_panel, "Weapon Seed Info");
        var display = box.GameObject.AddComponent<WeaponSeedInfoDisplay>();
        SeedLines(a_ui, a_art, box, display);
        display.descriptionDisplay = Paragraph(a_ui, box, 460f, 150f);
        // Follows the description, which runs from 380 to 530 in the box. The label starts empty
        // and is not registered with T, because its text is set through the display.
        display.critDamageDisplay = a_ui.Label(box, "Crit", "", 30f, s_topLeft, new Vector2(20f, 620f), new Vector2(INFO_WIDTH - 40f, 44f), TextAlignment.Left);
        return display;
    }

    private static PlotBuyInfoDisplay PlotBox(UiBuilder a_ui, ArtLibrary a_art, RectTransform a_panel)
    {
        var box = Box(a_panel, "Plot Info");
        var display = box.GameObject.AddComponent<PlotBuyInfoDisplay>();
        T(Title(a_ui, box, "农田"), "plot");
        Icon(box, a_art, "tile_plot_tilled", new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(160f, 160f));
        display.costDisplay = Price(a_ui, a_art, box);
        var about = Paragraph(a_ui, box, 400f, 200f);
        // Paragraph makes an empty label, so the Chinese text is written first and T is called
        // afterwards, since T expects a label that already holds it.
        about.Content = "解锁农场的下一排田地（8块），可以种下更多种子。";
        T(about, "plotAbout");
        return display;
    }

    private static PetBuyInfoDisplay PetBox(UiBuilder a_ui, ArtLibrary a_art, RectTransform a_panel)
    {
        var box = Box(a_panel, "Pet Info");
        var display = box.GameObject.AddComponent<PetBuyInfoDisplay>();
        // Name, picture, price and description belong to the pet on offer, so they are exposed as
        // fields of the display and not tied to fixed translations as in the plot's box.
        display.petNameDisplay = Title(a_ui, box, "");
        display.petImage = Icon(box, a_art, "pet_dog/0", new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(160f, 160f));
        display.costDisplay = Price(a_ui, a_art, box);
        display.descriptionDisplay = Paragraph(a_ui, box, 400f, 220f);
        return display;
    }

    private static RerollBuyInfoDisplay RerollBox(UiBuilder a_ui, RectTransform a_panel)
    {
        var box = Box(a_panel, "Reroll Info");
        var display = box.GameObject.AddComponent<RerollBuyInfoDisplay>();
        T(Title(a_ui, box, "刷新"), "reroll");
        display.costDisplay = Price(a_ui, a_ui.Art, box);
        var about = Paragraph(a_ui, box, 400f, 220f);
        about.Content = "重新抽取商店里的种子和宠物。每次刷新后价格上涨。";
        T(about, "rerollAbout");
        return display;
    }

    /// <summary>
    /// Fills the SeedInfoBox fields that the experience and weapon boxes have in common, so a
    /// change here affects both.
    /// </summary>
    private static void SeedLines(UiBuilder a_ui, ArtLibrary a_art, RectTransform a_box, SeedInfoBox a_display)
    {
        a_display.seedNameDisplay = Title(a_ui, a_box, "");
        a_display.seedImage = Icon(a_box, a_art, "seed_exp", new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(160f, 160f));
        a_display.costDisplay = Price(a_ui, a_art, a_box);
        // Shares the price's line: the price label covers x 84 to 284 and this one 360 to 540,
        // aligned to the right.
        a_display.quantityDisplay = a_ui.Label(a_box, "Quantity", "", 34f, s_topLeft, new Vector2(INFO_WIDTH - 200f, 300f), new Vector2(180f, 56f), TextAlignment.Right);
    }

    private static RectTransform Box(RectTransform a_panel, string a_name)
    {
        // Every box takes the same place in the panel, so they replace one another and only one
        // should be active at a time.
        var box = Place(a_panel.AddChild(a_name), s_topLeft, new Vector2(20f, 20f), new Vector2(INFO_WIDTH, 680f));
        // Starts hidden; the display component on the box is created on an inactive object.
        box.GameObject.SetActive(false);
        return box;
    }

    /// <summary>Keeps <paramref name="a_label"/>, built in Chinese, in the selected language: <paramref name="a_key"/> of the shop's table.</summary>
    private static UiText T(UiText a_label, string a_key) => UiBuilder.Translated(a_label, TABLE, a_key);

    /// <summary>
    /// Pass an empty text when a display writes the name later. A fixed caption is passed in
    /// Chinese and then wrapped in T by the caller.
    /// </summary>
    private static UiText Title(UiBuilder a_ui, RectTransform a_box, string a_content) =>
        a_ui.Label(a_box, "Name", a_content, 48f, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(INFO_WIDTH - 40f, 70f));

    private static UiText Price(UiBuilder a_ui, ArtLibrary a_art, RectTransform a_box)
    {
        // The 48 high coin at y 304 is centred on the 56 high label at 300.
        Icon(a_box, a_art, "icon_coin", s_topLeft, new Vector2(24f, 304f), new Vector2(48f, 48f));
        return a_ui.Label(a_box, "Price", "", 40f, s_topLeft, new Vector2(84f, 300f), new Vector2(200f, 56f), TextAlignment.Left);
    }

    private static UiText Paragraph(UiBuilder a_ui, RectTransform a_box, float a_y, float a_height)
    {
        // a_y is not the final position: 80 is taken off, so the weapon box's 460 puts the text at
        // 380.
        var text = a_ui.Label(a_box, "Description", "", 28f, s_topLeft, new Vector2(20f, a_y - 80f), new Vector2(INFO_WIDTH - 40f, a_height), TextAlignment.Left);
        text.VerticalAlignment = TextVerticalAlignment.Top;
        return text;
    }

    /// <summary>A captioned fill bar; returns its fill, whose fill amount the box sets.</summary>
    private static UiImage Bar(UiBuilder a_ui, ArtLibrary a_art, RectTransform a_box, string a_caption, string a_key, float a_y, Color a_fill)
    {
        // The caption serves as text, as object name and as part of the bar's name. Only the text
        // follows the language, through a_key.
        T(a_ui.Label(a_box, a_caption, a_caption, 28f, s_topLeft, new Vector2(20f, a_y - 80f), new Vector2(160f, 44f), TextAlignment.Left), a_key);
        // The bar starts 8 lower than its caption because it is 28 high against 44, which centres
        // it: 470 puts the caption at 390 and the bar at 398. It spans x 190 to 530 of the 560
        // wide box.
        var back = Place(a_box.AddChild(a_caption + " Bar"), s_topLeft, new Vector2(190f, a_y - 72f), new Vector2(INFO_WIDTH - 220f, 28f));
        var backImage = back.GameObject.AddComponent<UiImage>();
        backImage.Color = s_barBack;
        backImage.RaycastTarget = false;
        var fill = back.AddChild("Fill");
        fill.StretchToParent();
        var image = fill.GameObject.AddComponent<UiImage>();
        image.Sprite = a_art.GetSprite("bar_fill");
        // A filled image shows just the share given by its fill amount, here along the horizontal,
        // so the bar moves without the rect being resized.
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.Color = a_fill;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Keeps the logic apart from the picture: the display and the summary sit on the root, while
    /// canvasRoot points at the overlay child, so hiding the overlay leaves both components active.
    /// </summary>
    private static ShopPlayerInfoDisplay PlayerOverlay(UiBuilder a_ui, RectTransform a_screen, BuyableSeedsProps a_seeds)
    {
        var root = a_screen.AddChild("Player Info");
        root.StretchToParent();
        var display = root.GameObject.AddComponent<ShopPlayerInfoDisplay>();
        var overlay = root.AddChild("Overlay");
        overlay.StretchToParent();
        var dim = overlay.GameObject.AddComponent<UiImage>();
        dim.Color = new Color(0.05f, 0.04f, 0.08f, 0.75f);
        var panel = a_ui.Panel(overlay, "Panel", s_centre, Vector2.Zero, new Vector2(960f, 720f));
        T(a_ui.Label(panel.RectTransform, "Title", "角色信息", 52f, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(800f, 80f)), "playerInfo");
        // Stays empty until ShopPlayerSummary writes to it.
        var lines = a_ui.Label(panel.RectTransform, "Lines", "", 34f, new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(840f, 520f), TextAlignment.Left);
        lines.VerticalAlignment = TextVerticalAlignment.Top;
        T(a_ui.Label(panel.RectTransform, "Hint", "Tab/Y/Esc: 关闭", 28f, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(800f, 50f)), "playerInfoHint");
        var summary = root.GameObject.AddComponent<ShopPlayerSummary>();
        summary.lines = lines;
        summary.buyableSeeds = a_seeds;
        display.canvasRoot = overlay.GameObject;
        // Refreshing on the open event means that the summary reads the player's state at that
        // moment and not when the shop was built.
        display.onOpen.AddListener(summary.Refresh);
        return display;
    }

    private static IShopTipsPanel? TipsPanel(UiBuilder a_ui, RectTransform a_screen, string a_text, Func<GameObject, Button, IShopTipsPanel>? a_hostTips)
    {
        // Null tells Build that the offers get no panel, and nothing is added to the screen.
        if (a_hostTips == null) return null;
        var host = a_screen.AddChild("Tips");
        host.StretchToParent();
        // The panel is a child of a host that stays active, so hiding the panel does not
        // deactivate the object above it.
        var panelRect = host.AddChild("Tips Panel");
        panelRect.StretchToParent();
        var dim = panelRect.GameObject.AddComponent<UiImage>();
        dim.Color = new Color(0.05f, 0.04f, 0.08f, 0.6f);
        var panel = a_ui.Panel(panelRect, "Panel", s_centre, Vector2.Zero, new Vector2(720f, 360f));
        T(a_ui.Label(panel.RectTransform, "Text", a_text, 40f, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(640f, 160f)), "tips");
        // No click listener is added here. The button goes to a_hostTips, which has to make it
        // close the panel.
        var close = UiBuilder.Translated(a_ui.Button(panel.RectTransform, "Close", "知道了", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(300f, 90f)), TABLE, "gotIt");
        UiBuilder.Juice(close);
        panelRect.GameObject.SetActive(false);
        // The caller's function receives the panel already hidden and returns the object that the
        // offers talk to, so this class does not need to know its concrete type.
        return a_hostTips(panelRect.GameObject, close);
    }

    /// <summary>
    /// The arrow has a canvas of its own because it must be visible while the shop screen is
    /// hidden.
    /// </summary>
    private static ShopAvailableIndicator Arrow(UiBuilder a_ui, ArtLibrary a_art, Transform a_stall)
    {
        var canvas = a_ui.Canvas("Shop Arrow", SCREEN_SORT_ORDER - 1);
        canvas.Transform.SetParent(a_stall, false);
        var rect = Place(canvas.RectTransform.AddChild("Arrow"), s_topLeft, Vector2.Zero, new Vector2(96f, 96f));
        // Overrides the pivot after Place, so the arrow is positioned and turned around its middle
        // while its offset still counts from the top left corner.
        rect.Pivot = s_centre;
        var image = rect.GameObject.AddComponent<UiImage>();
        image.Sprite = a_art.GetSprite(ARROW_SPRITE);
        image.RaycastTarget = false;
        var indicator = rect.GameObject.AddComponent<ShopAvailableIndicator>();
        // The indicator sits on the object being hidden, so it has to be activated from outside,
        // through shop.availableIndicator.
        rect.GameObject.SetActive(false);
        return indicator;
    }

    private static void Dim(RectTransform a_screen, ArtLibrary a_art)
    {
        // Stretched over the screen to darken the game. Unlike the icons, this image does not turn
        // RaycastTarget off.
        var dim = a_screen.AddChild("Dim");
        dim.StretchToParent();
        var image = dim.GameObject.AddComponent<UiImage>();
        image.Color = new Color(0.05f, 0.04f, 0.08f, 0.72f);
    }

    private static UiImage Icon(RectTransform a_parent, ArtLibrary a_art, string a_sprite, Vector2 a_anchor, Vector2 a_position, Vector2 a_size)
    {
        // The sprite's name becomes the object's name, so several icons under one parent may share
        // a name, as the background bags do.
        var rect = Place(a_parent.AddChild(a_sprite), a_anchor, a_position, a_size);
        var image = rect.GameObject.AddComponent<UiImage>();
        image.Sprite = a_art.GetSprite(a_sprite);
        image.PreserveAspect = true;
        // Icons lie on top of cards and buttons; if they took the pointer, hovering or pressing
        // there would not reach the button beneath.
        image.RaycastTarget = false;
        return image;
    }

    private static RectTransform Place(RectTransform a_rect, Vector2 a_anchor, Vector2 a_position, Vector2 a_size) => UiBuilder.Place(a_rect, a_anchor, a_position, a_size);

    // The game is paused while the shop is open, so its juice runs on real time.
    private static FeedbackPlayer Feedback(GameObject a_root, string a_name, Transform? a_target, GameSounds? a_sounds, SoundId a_sound)
    {
        var player = a_root.AddChild(a_name).AddComponent<FeedbackPlayer>();
        player.UnscaledTime = true;
        // Both effects are optional. Without a target there is no punch, without sounds the player
        // is silent, and without either it is empty but still returned, so callers can assign the
        // result without a null check.
        if (a_target != null) player.Add(new ScalePunchFeedback { Target = a_target, Amount = 0.08f });
        if (a_sounds != null) player.Add(new SoundFeedback { Clip = a_sounds.Get(a_sound) });
        return player;
    }
}
