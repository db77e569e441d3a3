/*
 * Assembles a test screen out of the game's own widgets, with the words of its captions supplied
 * by a single GalleryTexts on the canvas. Build makes the camera, screen looks and world objects
 * first, then the canvas, and then calls one helper for each panel. Most labels and buttons are
 * created empty and bound to a text key or a function, so ToggleLanguage and Refresh can renew
 * them together. Some helpers hand back a widget that a later one needs: the list links to the
 * drop-down, the last bar button and the look button, and the fade button is wired only once the
 * rich text panel exists. Positions are fixed numbers, so moving a panel means moving the widgets
 * laid over it too.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.Text;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// "Gallery": every widget of the game's skin on one screen, live, for checking the look and the feel in both
/// languages with mouse, keys or gamepad: buttons in each state, toggles, a slider, a drop-down, a scrolling
/// list, bars, a tooltip, rich text, the full-screen looks, and the world's animated sprites, particles, lines
/// and trails along the bottom.
/// </summary>
public static class GalleryScene
{
    public const string SCENE_NAME = "Gallery";
    public const int LIST_ITEM_COUNT = 20;

    /// <summary>
    /// Anchor for nearly all widgets: positions count right and down from the canvas corner. The
    /// button panel, at y 110 and 670 high, ends at 780, which leaves room for the world caption at
    /// 800.
    /// </summary>
    private static readonly Vector2 s_topLeft = Vector2.Zero;
    private static readonly Color s_lookDay = new(1f, 0.96f, 0.84f, 0.2f);
    private static readonly Color s_lookGolden = new(1f, 0.68f, 0.38f, 0.4f);
    /// <summary>
    /// Alpha is the strength of the tint rather than its opacity. For the night swatch, red becomes
    /// 1 + (0.32 - 1) × 0.55 = 0.626 and blue 1 + (0.72 - 1) × 0.55 = 0.846, so the picture darkens
    /// and turns blue.
    /// </summary>
    private static readonly Color s_lookNight = new(0.32f, 0.38f, 0.72f, 0.55f);

    public static void Build(GameApp a_app, Scene a_scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 9f;
        camera.BackgroundColor = new Color(0.2f, 0.27f, 0.21f);
        var looks = new GameObject("Screen Looks").AddComponent<ScreenLooks>();
        // Set in the order of LOOKS, because BuildLooks reads the looks back by index and pairs
        // each with a caption by that same index.
        looks.Set(GalleryLookCycler.LOOKS[0], s_lookDay);
        looks.Set(GalleryLookCycler.LOOKS[1], s_lookGolden);
        looks.Set(GalleryLookCycler.LOOKS[2], s_lookNight);
        BuildWorld(a_app);

        var ui = new UiBuilder(a_app.Art);
        ui.EventSystem(new InputActionUiSource(new PlayerControls().Asset));
        var canvas = ui.Canvas("Gallery Canvas");
        var root = canvas.RectTransform;
        var texts = canvas.GameObject.AddComponent<GalleryTexts>();
        texts.localization = a_app.Localization;

        texts.Bind(ui.Label(root, "Title", "", 52f, s_topLeft, new Vector2(40, 20), new Vector2(900, 76), TextAlignment.Left), "title");
        // Anchored to the top right corner, so the negative x moves the button inwards, 40 from
        // the edge.
        var language = ui.Button(root, "Language Button", "", new Vector2(1, 0), new Vector2(-40, 20), new Vector2(300, 76), 34f);
        UiBuilder.Juice(language);
        texts.Bind(Caption(language), "language");
        language.onClick.AddListener(texts.ToggleLanguage);

        BuildButtons(a_app, ui, root, texts);
        // These three calls must precede BuildList, which takes their results as the neighbours of
        // its rows. The fade button comes out unwired, since the panel it fades is built further
        // down.
        var dropdown = BuildControls(ui, root, texts, out var fadeButton);
        var barsLast = BuildBars(ui, root, texts);
        var lookButton = BuildLooks(a_app, ui, root, texts, looks);
        BuildList(ui, root, texts, barsLast, dropdown, lookButton);
        var richPanel = BuildRichText(ui, root, texts);
        var fade = richPanel.GameObject.AddComponent<FadeChildUI>();
        // A click hides the panel only while it is shown and not already fading out. When it is
        // hidden or halfway through fading out, the click brings it back, so a second quick click
        // reverses the first.
        fadeButton.onClick.AddListener(() => { if (richPanel.GameObject.ActiveSelf && !fade.IsFadingOut) fade.FadeOut(); else fade.FadeIn(); });
        texts.Bind(ui.Label(root, "World Caption", "", 28f, s_topLeft, new Vector2(40, 800), new Vector2(900, 40), TextAlignment.Left), "world");

        // Last child of the canvas, so shown tooltips draw over every panel.
        var holder = root.AddChild("Tooltip Holder");
        holder.StretchToParent();
        holder.GameObject.AddComponent<TooltipHolder>();
    }

    /// <summary>
    /// The four large buttons are 90 high and start 110 apart (190, 300, 410, 520), which leaves
    /// gaps of 20. Below them a row of plain images shows the skin's state sprites for comparison.
    /// </summary>
    private static void BuildButtons(GameApp a_app, UiBuilder a_ui, RectTransform a_root, GalleryTexts a_texts)
    {
        a_ui.Panel(a_root, "Buttons Panel", s_topLeft, new Vector2(40, 110), new Vector2(440, 670));
        a_texts.Bind(a_ui.Label(a_root, "Buttons Header", "", 38f, s_topLeft, new Vector2(60, 120), new Vector2(400, 56)), "buttons");

        var play = JuicyButton(a_ui, a_root, a_texts, "Play Button", "play", new Vector2(80, 190));
        play.GameObject.AddComponent<SelectOnShow>();
        var rising = play.GameObject.AddComponent<RisingPitchSound>();
        rising.sound = a_app.Sounds.Get(SoundId.UiClick);
        rising.randomPitchModulation = 0.02f;
        play.onClick.AddListener(rising.PlaySound);

        var shop = JuicyButton(a_ui, a_root, a_texts, "Shop Button", "shop", new Vector2(80, 300));
        // A child of the button, anchored to the middle of its left edge, so the coin moves and
        // scales along with it.
        var coin = UiBuilder.Place(shop.RectTransform.AddChild("Coin"), new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(48, 48));
        var coinImage = coin.GameObject.AddComponent<UiImage>();
        coinImage.Sprite = a_app.Art.GetSprite("icon_coin");
        // Without this the coin would catch the pointer itself and cover part of the button.
        coinImage.RaycastTarget = false;
        coin.GameObject.AddComponent<CopyClickableColor>().buttonJuiceToCopy = shop.GetComponent<UIButtonJuice>();
        // This button is turned off through its juice component, while the locked one below uses
        // Interactable, so both ways of disabling can be compared. The component is there because
        // JuicyButton has already called Juice.
        shop.GetComponent<UIButtonJuice>()!.SetButtonClickable(false);
        Caption(shop).FontSize = 30f;

        var locked = JuicyButton(a_ui, a_root, a_texts, "Locked Button", "disabled", new Vector2(80, 410));
        locked.Interactable = false;
        var lockedCaption = Caption(locked).GameObject.AddComponent<TextColorButtonInteractability>();
        lockedCaption.interactableColor = UiBuilder.DARK_TEXT_COLOR;
        lockedCaption.uninteractableColor = new Color(0.45f, 0.42f, 0.38f);

        var help = JuicyButton(a_ui, a_root, a_texts, "Tooltip Button", "tooltip_button", new Vector2(80, 520));
        // Hangs off the panel's right edge on purpose: the popup is pushed back inside the canvas.
        var tooltip = a_ui.Tooltip(help.RectTransform, "Tooltip", "", s_topLeft, new Vector2(1500, 0), new Vector2(520, 170));
        // The search includes inactive objects, so the text is found even while the popup is
        // hidden.
        a_texts.Bind(tooltip.GetComponentInChildren<UiText>(includeInactive: true)!, "tooltip");
        help.GameObject.AddComponent<GalleryTooltipTrigger>().tooltip = tooltip;

        a_texts.Bind(a_ui.Label(a_root, "States Caption", "", 24f, s_topLeft, new Vector2(60, 630), new Vector2(400, 40)), "states");
        string[] states = ["button_normal", "button_hover", "button_pressed", "button_disabled"];
        for (int i = 0; i < states.Length; i++)
        {
            // Swatches 80 wide at steps of 100: x runs 74, 174, 274, 374, and the last ends at
            // 454, inside the panel's right edge at 480.
            var swatch = UiBuilder.Place(a_root.AddChild($"State {states[i]}"), s_topLeft, new Vector2(74 + i * 100, 680), new Vector2(80, 80));
            var image = swatch.GameObject.AddComponent<UiImage>();
            image.Sprite = a_app.Art.GetSprite(states[i]);
            // Sliced drawing keeps the corners of the small sprite in shape while its middle
            // stretches to fill the swatch.
            image.Type = ImageType.Sliced;
            image.PixelScale = 4f;
            image.RaycastTarget = false;
        }
    }

    /// <summary>
    /// Hands back the two widgets that other panels depend on: the drop-down becomes the left
    /// neighbour of the list rows, and the fade button gets its click handler in Build.
    /// </summary>
    private static Dropdown BuildControls(UiBuilder a_ui, RectTransform a_root, GalleryTexts a_texts, out Button a_fadeButton)
    {
        a_ui.Panel(a_root, "Controls Panel", s_topLeft, new Vector2(520, 110), new Vector2(440, 670));
        a_texts.Bind(a_ui.Label(a_root, "Controls Header", "", 38f, s_topLeft, new Vector2(540, 120), new Vector2(400, 56)), "controls");
        var music = a_ui.Toggle(a_root, "Music Toggle", "", s_topLeft, new Vector2(560, 190), new Vector2(360, 60), true);
        a_texts.Bind(music.GetComponentInChildren<UiText>(includeInactive: true)!, "music");
        var shake = a_ui.Toggle(a_root, "Shake Toggle", "", s_topLeft, new Vector2(560, 265), new Vector2(360, 60), false);
        a_texts.Bind(shake.GetComponentInChildren<UiText>(includeInactive: true)!, "shake");

        var volumeLabel = a_ui.Label(a_root, "Volume Label", "", 30f, s_topLeft, new Vector2(560, 340), new Vector2(360, 40), TextAlignment.Left);
        var slider = a_ui.Slider(a_root, "Volume Slider", s_topLeft, new Vector2(560, 390), new Vector2(360, 48), 0f, 10f, 7f);
        slider.WholeNumbers = true;
        // Bound as a function because the line joins a translated word to a live number, such as 7
        // at the start. The invariant culture keeps the digits the same in either language.
        a_texts.Bind(volumeLabel, () => $"{a_texts.Get("volume")}: {slider.Value.ToString("0", System.Globalization.CultureInfo.InvariantCulture)}");
        // Moving the slider changes no language, so the label has to be renewed explicitly.
        // Refresh renews the other bound texts as well, the drop-down's included.
        slider.onValueChanged.AddListener(_ => a_texts.Refresh());

        var dropdown = a_ui.Dropdown(a_root, "Time Dropdown", s_topLeft, new Vector2(560, 470), new Vector2(360, 80), []);
        // Besides giving the caption, this function rebuilds the options in the selected language.
        // The chosen index is read before the clear and put back after it, so index 1 stays on the
        // golden entry under its new name. It is restored without a notification, since a refresh
        // is no choice by the player.
        a_texts.Bind(dropdown.CaptionText!, () =>
        {
            int value = dropdown.Value;
            dropdown.ClearOptions();
            dropdown.AddOptions([a_texts.Get("dropdown_day"), a_texts.Get("dropdown_golden"), a_texts.Get("dropdown_night")]);
            dropdown.SetValueWithoutNotify(value);
            return dropdown.Options[dropdown.Value];
        });

        a_fadeButton = a_ui.Button(a_root, "Fade Button", "", s_topLeft, new Vector2(560, 680), new Vector2(360, 80), 34f);
        UiBuilder.Juice(a_fadeButton);
        a_texts.Bind(Caption(a_fadeButton), "fade");
        return dropdown;
    }

    /// <summary>The bars panel; returns its last button, which the list below links up to.</summary>
    private static Button BuildBars(UiBuilder a_ui, RectTransform a_root, GalleryTexts a_texts)
    {
        // The three buttons at the foot are 124 wide and start 138 apart, from 1020 to 1296, so
        // the last ends at 1420, flush with the bars above.
        a_ui.Panel(a_root, "Bars Panel", s_topLeft, new Vector2(1000, 110), new Vector2(440, 290));
        a_texts.Bind(a_ui.Label(a_root, "Bars Header", "", 34f, s_topLeft, new Vector2(1020, 118), new Vector2(400, 50)), "bars");
        // A bare Health with nothing to draw. The health bar reads it and the demo component holds
        // the same one, so the hit and heal buttons and the bar deal with one object.
        var dummy = new GameObject("Training Dummy").AddComponent<Health>();
        var health = a_ui.ProgressBar(a_root, "Health Bar", s_topLeft, new Vector2(1020, 172), new Vector2(400, 52), new Color(0.36f, 0.78f, 0.3f));
        health.healthReference = dummy;
        health.SetInitialFillValueOnStart = true;
        health.InitialFillValue = 1f;
        var exp = a_ui.ProgressBar(a_root, "Exp Bar", s_topLeft, new Vector2(1020, 234), new Vector2(400, 40), new Color(0.38f, 0.62f, 0.95f));
        var demo = a_root.GameObject.AddComponent<GalleryBarDemo>();
        demo.dummy = dummy;
        demo.expBar = exp;

        var hit = SmallButton(a_ui, a_root, a_texts, "Hit Button", "damage", new Vector2(1020, 296));
        hit.onClick.AddListener(demo.Hit);
        var heal = SmallButton(a_ui, a_root, a_texts, "Heal Button", "heal", new Vector2(1158, 296));
        heal.onClick.AddListener(demo.Heal);
        var gain = SmallButton(a_ui, a_root, a_texts, "Exp Button", "exp", new Vector2(1296, 296));
        gain.onClick.AddListener(demo.GainExp);
        return gain;
    }

    /// <summary>
    /// Receives its outer neighbours from the caller: moving up from the first row leaves to
    /// a_above, and left or right from any row goes to a_left or a_right. The last row has nothing
    /// below it.
    /// </summary>
    private static void BuildList(UiBuilder a_ui, RectTransform a_root, GalleryTexts a_texts, Selectable a_above, Selectable a_left, Selectable a_right)
    {
        var scroll = a_ui.ScrollView(a_root, "Seed List", s_topLeft, new Vector2(1000, 420), new Vector2(440, 360), out var content);
        // Switched off because AutoScrollRect, given the same scroll view, viewport and content
        // below, is there to do the scrolling.
        scroll.KeepSelectionVisible = false;
        var auto = scroll.GameObject.AddComponent<AutoScrollRect>();
        auto.scrollRect = scroll;
        auto.viewportRectTransform = scroll.Viewport;
        auto.contentRectTransform = content;

        // All rows are created before any is linked, because each one's downward link needs the
        // row after it to exist.
        var items = new Button[LIST_ITEM_COUNT];
        for (int i = 0; i < LIST_ITEM_COUNT; i++)
        {
            items[i] = a_ui.Button(content, $"Seed {i + 1}", "", s_topLeft, Vector2.Zero, new Vector2(380, 70), 30f);
            UiBuilder.Juice(items[i]).hoverScaleCurveOne = 1.03f;
            // A copy for each row, as the function runs again on later refreshes. The loop
            // variable is shared by all the lambdas and ends at 20, so using i + 1 inside would
            // label every row 21.
            int number = i + 1;
            a_texts.Bind(Caption(items[i]), () => a_texts.Format("list_item", number));
        }
        // Explicit links: a scrolled list's rows sit anywhere on screen, so nearest-neighbour navigation would skip about.
        for (int i = 0; i < LIST_ITEM_COUNT; i++)
            items[i].Navigation = Navigation.Explicit(
                up: i > 0 ? items[i - 1] : a_above,
                down: i + 1 < LIST_ITEM_COUNT ? items[i + 1] : null,
                left: a_left,
                right: a_right);
    }

    /// <summary>
    /// The labels are children of the panel, so they fade with it, and their positions count from
    /// its corner instead of the canvas's.
    /// </summary>
    private static RectTransform BuildRichText(UiBuilder a_ui, RectTransform a_root, GalleryTexts a_texts)
    {
        var panel = a_ui.Panel(a_root, "Rich Text Panel", s_topLeft, new Vector2(1480, 110), new Vector2(400, 450)).RectTransform;
        a_texts.Bind(a_ui.Label(panel, "Rich Header", "", 34f, s_topLeft, new Vector2(20, 10), new Vector2(360, 50)), "rich");
        var chinese = a_ui.Label(panel, "Rich Chinese", "", 26f, s_topLeft, new Vector2(24, 64), new Vector2(352, 180), TextAlignment.Left);
        // Asked for in a fixed language and not bound, so both samples stay side by side whichever
        // language is selected; only the header follows the switch.
        chinese.Content = a_texts.GetIn(GalleryTexts.CHINESE, "rich_sample");
        var english = a_ui.Label(panel, "Rich English", "", 26f, s_topLeft, new Vector2(24, 252), new Vector2(352, 180), TextAlignment.Left);
        english.Content = a_texts.GetIn(GalleryTexts.ENGLISH, "rich_sample");
        return panel;
    }

    private static Button BuildLooks(GameApp a_app, UiBuilder a_ui, RectTransform a_root, GalleryTexts a_texts, ScreenLooks a_looks)
    {
        a_ui.Panel(a_root, "Looks Panel", s_topLeft, new Vector2(1480, 580), new Vector2(400, 200));
        a_texts.Bind(a_ui.Label(a_root, "Looks Header", "", 30f, s_topLeft, new Vector2(1500, 588), new Vector2(360, 40)), "looks");
        // Must keep the order of LOOKS, as the loop picks look and caption by the same index.
        string[] names = ["look_day", "look_golden", "look_night"];
        for (int i = 0; i < GalleryLookCycler.LOOKS.Length; i++)
        {
            var look = a_looks.Looks[i];
            var swatch = UiBuilder.Place(a_root.AddChild($"Look {look.Name}"), s_topLeft, new Vector2(1504 + i * 122, 632), new Vector2(110, 60));
            var image = swatch.GameObject.AddComponent<UiImage>();
            image.Sprite = a_app.Art.GetSprite("grass_tile");
            // The same multiply the full-screen look applies: white blended towards the tint by its strength.
            image.Color = Color.Lerp(Color.White, look.Tint.WithAlpha(1f), look.Tint.A);
            image.RaycastTarget = false;
            var label = a_ui.Label(swatch, "Name", "", 22f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 60));
            a_texts.Bind(label, names[i]);
        }
        var cycler = a_root.GameObject.AddComponent<GalleryLookCycler>();
        cycler.looks = a_looks;
        var button = a_ui.Button(a_root, "Look Button", "", s_topLeft, new Vector2(1500, 704), new Vector2(360, 64), 28f);
        UiBuilder.Juice(button);
        // Shows the current look's name, or the "none" text when CurrentLook is null. The key is
        // "look_" plus that name, so each name the cycler returns needs a matching entry in the
        // text table. The cycler is created beforehand because this function reads it.
        a_texts.Bind(Caption(button), () => a_texts.Format("look_cycle", cycler.CurrentLook is { } name ? a_texts.Get("look_" + name) : a_texts.Get("look_none")));
        // The cycle comes first; refreshing before it would leave the previous look's name on the
        // button.
        button.onClick.AddListener(() => { cycler.Cycle(); a_texts.Refresh(); });
        return button;
    }

    /// <summary>
    /// Everything here lives in the world, not on the canvas, and is kept low in the view, clear of
    /// the panels.
    /// </summary>
    private static void BuildWorld(GameApp a_app)
    {
        Animated(a_app, "char_zor", new Vector2(-13f, -8.4f), 8f);
        Animated(a_app, "enemy_crow", new Vector2(-9.5f, -8.4f), 6f);

        var sparks = new GameObject("Sparks");
        sparks.Transform.Position = new Vector2(-5f, -8f);
        var particles = sparks.AddComponent<ParticleSystem>();
        // With 30 particles a second living 0.8 to 1.4 seconds, between about 24 and 42 are alive
        // at once when the stream has settled.
        particles.RateOverTime = 30f;
        particles.StartSpeed = new FloatRange(2f, 4f);
        particles.StartLifetime = new FloatRange(0.8f, 1.4f);
        particles.StartSize = new FloatRange(0.12f, 0.28f);
        particles.StartColor = UiBuilder.FILL_COLOR;
        particles.ConeAngle = 50f;
        particles.Gravity = new Vector2(0f, -3f);

        // Shared by the gem and the orbit, so the star keeps circling the gem if this point moves.
        // With a radius of 1.7 the star travels between y -8.3 and -4.9.
        var center = new Vector2(2f, -6.6f);
        var hub = new GameObject("Orbit Centre");
        hub.Transform.Position = center;
        hub.AddComponent<SpriteRenderer>().Sprite = a_app.Art.GetSprite("icon_gem");
        // The line belongs to the resting gem but is handed to the orbit component below, which
        // sits on the star.
        var spoke = hub.AddComponent<LineRenderer>();
        spoke.Width = 0.06f;
        spoke.Color = new Color(1f, 1f, 1f, 0.6f);
        var star = new GameObject("Orbiting Star");
        star.Transform.LocalScale = new Vector2(0.8f, 0.8f);
        star.AddComponent<SpriteRenderer>().Sprite = a_app.Art.GetSprite("icon_star");
        // Put on the star, since a trail is drawn behind the object that moves; each piece lasts
        // 0.6 seconds.
        var trail = star.AddComponent<TrailRenderer>();
        trail.Lifetime = 0.6f;
        trail.Width = 0.18f;
        trail.Color = UiBuilder.FILL_COLOR;
        var orbit = star.AddComponent<GalleryOrbit>();
        orbit.center = center;
        orbit.radius = 1.7f;
        orbit.spoke = spoke;
    }

    /// <summary>
    /// Makes an animated sprite from a sheet's frames through a controller with a single state,
    /// which is also the default, so it plays without any trigger. The renderer is added empty
    /// because its pictures come from the clip.
    /// </summary>
    private static void Animated(GameApp a_app, string a_sheet, Vector2 a_position, float a_frameRate)
    {
        var go = new GameObject($"Animated {a_sheet}");
        go.Transform.Position = a_position;
        go.Transform.LocalScale = new Vector2(3f, 3f);
        go.AddComponent<SpriteRenderer>();
        var frames = a_app.Art.GetFrameNames(a_sheet).Select(a_app.Art.GetSprite);
        var controller = new AnimatorController(a_sheet);
        controller.DefaultState = controller.AddState("Idle", new SpriteFrameClip(a_sheet, frames, a_frameRate));
        go.AddComponent<Animator>().Controller = controller;
    }

    /// <summary>
    /// Adds the juice component that BuildButtons later fetches from the shop button, and binds the
    /// caption by key, so the button is created without words.
    /// </summary>
    private static Button JuicyButton(UiBuilder a_ui, RectTransform a_root, GalleryTexts a_texts, string a_name, string a_key, Vector2 a_position)
    {
        var button = a_ui.Button(a_root, a_name, "", s_topLeft, a_position, new Vector2(360, 90), 36f);
        UiBuilder.Juice(button);
        a_texts.Bind(Caption(button), a_key);
        return button;
    }

    /// <summary>
    /// The same steps as JuicyButton at 124 by 80 with smaller type, so that three fit side by side
    /// under the bars.
    /// </summary>
    private static Button SmallButton(UiBuilder a_ui, RectTransform a_root, GalleryTexts a_texts, string a_name, string a_key, Vector2 a_position)
    {
        var button = a_ui.Button(a_root, a_name, "", s_topLeft, a_position, new Vector2(124, 80), 26f);
        UiBuilder.Juice(button);
        a_texts.Bind(Caption(button), a_key);
        return button;
    }

    /// <summary>
    /// Finds the first text under the button, inactive ones included. Callers use the result
    /// unchecked, so the button must have a text child; the coin added to the shop button is an
    /// image and does not get in the way.
    /// </summary>
    private static UiText Caption(Button a_button) => a_button.GetComponentInChildren<UiText>(includeInactive: true)!;
}
