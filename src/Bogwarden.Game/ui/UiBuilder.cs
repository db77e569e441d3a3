using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Text;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// Builds the game's UI in code with its own skin: canvases, panels, labels and buttons placed by anchors in
/// the 1920×1080 reference space. Every scene's screens are made through it so they look alike.
/// </summary>
public sealed class UiBuilder
{
    public const string PANEL_SPRITE = "panel";
    public const string BUTTON_SPRITE = "button_normal";
    public static readonly Color TEXT_COLOR = new(0.97f, 0.95f, 0.86f);
    public static readonly Color DARK_TEXT_COLOR = new(0.18f, 0.13f, 0.09f);

    private readonly ArtLibrary m_art;

    public UiBuilder(ArtLibrary a_art) => m_art = a_art;

    /// <summary>The art the builder draws its widgets from.</summary>
    public ArtLibrary Art => m_art;

    /// <summary>A full-screen canvas root, with an event system if the scene has none yet.</summary>
    public Canvas Canvas(string a_name, int a_sortOrder = 0)
    {
        var go = new GameObject(a_name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = a_sortOrder;
        // The whole 1920×1080 layout stays on screen at any shape, from 4:3 to 21:9 and portrait windows; the
        // spare room goes to the sides or above and below, so corner anchors keep to their corners.
        canvas.ScaleMode = CanvasScaleMode.Expand;
        go.AddComponent<CanvasUiScale>();
        canvas.SpriteLookup = (a_index, a_spriteName) => a_spriteName != null ? m_art.GetSprite(a_spriteName) : null;
        return canvas;
    }

    /// <summary>
    /// The scene's event system, reading the "UI" actions of <paramref name="a_source"/>. The actions are switched on
    /// while the event system's object lives and off when its scene goes, so no scene leaves its UI actions behind.
    /// </summary>
    public EventSystem EventSystem(InputActionUiSource? a_source)
    {
        var go = new GameObject("EventSystem");
        var eventSystem = go.AddComponent<EventSystem>();
        eventSystem.InputSource = a_source;
        if (a_source != null) go.AddComponent<UiInputLifetime>().source = a_source;
        return eventSystem;
    }

    /// <summary>Places <paramref name="a_rect"/> by an anchor point of its parent, with its own pivot at the same point.</summary>
    public static RectTransform Place(RectTransform a_rect, Vector2 a_anchor, Vector2 a_position, Vector2 a_size)
    {
        a_rect.AnchorMin = a_anchor;
        a_rect.AnchorMax = a_anchor;
        a_rect.Pivot = a_anchor;
        a_rect.AnchoredPosition = a_position;
        a_rect.SizeDelta = a_size;
        return a_rect;
    }

    /// <summary>A nine-sliced wooden panel.</summary>
    public UiImage Panel(RectTransform a_parent, string a_name, Vector2 a_anchor, Vector2 a_position, Vector2 a_size)
    {
        var rect = Place(a_parent.AddChild(a_name), a_anchor, a_position, a_size);
        var image = rect.GameObject.AddComponent<UiImage>();
        image.Sprite = m_art.GetSprite(PANEL_SPRITE);
        image.Type = ImageType.Sliced;
        image.PixelScale = 4f;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A label; rich text allowed.</summary>
    public UiText Label(RectTransform a_parent, string a_name, string a_content, float a_fontSize, Vector2 a_anchor, Vector2 a_position, Vector2 a_size,
        TextAlignment a_alignment = TextAlignment.Center, Color? a_color = null)
    {
        var rect = Place(a_parent.AddChild(a_name), a_anchor, a_position, a_size);
        var text = rect.GameObject.AddComponent<UiText>();
        text.Content = a_content;
        text.FontSize = a_fontSize;
        text.Alignment = a_alignment;
        text.VerticalAlignment = TextVerticalAlignment.Middle;
        text.Color = a_color ?? TEXT_COLOR;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// A label that shows the string <paramref name="a_key"/> of <paramref name="a_table"/> in the selected language and
    /// follows a language switch.
    /// </summary>
    public static UiText Localized(UiText a_text, string a_table, string a_key)
    {
        var localized = a_text.GameObject.AddComponent<LocalizedText>();
        localized.table = a_table;
        localized.key = a_key;
        return a_text;
    }

    /// <summary>
    /// Keeps <paramref name="a_text"/>, built with its Chinese content, in the selected language: the string
    /// <paramref name="a_key"/> of <paramref name="a_table"/>, or that Chinese content where the language has none.
    /// </summary>
    public static UiText Translated(UiText a_text, string a_table, string a_key)
    {
        var localized = a_text.GameObject.AddComponent<LocalizedText>();
        localized.table = a_table;
        localized.key = a_key;
        localized.chinese = a_text.Content;
        return a_text;
    }

    /// <summary><see cref="Translated(UiText, string, string)"/> on the caption of <paramref name="a_button"/>.</summary>
    public static Button Translated(Button a_button, string a_table, string a_key)
    {
        Translated(a_button.GetComponentInChildren<UiText>(includeInactive: true)!, a_table, a_key);
        return a_button;
    }

    /// <summary>A skinned button whose caption is the string <paramref name="a_key"/> of <paramref name="a_table"/> and follows a language switch.</summary>
    public Button LocalizedButton(RectTransform a_parent, string a_name, string a_table, string a_key, Vector2 a_anchor, Vector2 a_position, Vector2 a_size, float a_fontSize = 40f)
    {
        var button = Button(a_parent, a_name, "", a_anchor, a_position, a_size, a_fontSize);
        Localized(button.GetComponentInChildren<UiText>(includeInactive: true)!, a_table, a_key);
        return button;
    }

    /// <summary>A skinned button with a centred caption.</summary>
    public Button Button(RectTransform a_parent, string a_name, string a_caption, Vector2 a_anchor, Vector2 a_position, Vector2 a_size, float a_fontSize = 40f)
    {
        var rect = Place(a_parent.AddChild(a_name), a_anchor, a_position, a_size);
        var background = rect.GameObject.AddComponent<UiImage>();
        background.Sprite = m_art.GetSprite(BUTTON_SPRITE);
        background.Type = ImageType.Sliced;
        background.PixelScale = 4f;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        // Light words on the moss face read far better than dark ones.
        var caption = Label(rect, "Caption", a_caption, a_fontSize, new Vector2(0.5f, 0.5f), Vector2.Zero, a_size);
        caption.RectTransform.StretchToParent();
        Outline(button);
        return button;
    }

    public const string SELECT_FRAME_SPRITE = "select_frame";
    public const float SELECT_FRAME_MARGIN = 10f;

    /// <summary>Gives <paramref name="a_selectable"/> a gold frame that shows while it is selected, and selects it when the pointer moves onto it.</summary>
    public SelectionOutline Outline(Selectable a_selectable)
    {
        var frame = a_selectable.RectTransform.AddChild("Selection Frame");
        frame.StretchToParent();
        frame.OffsetMin = new Vector2(-SELECT_FRAME_MARGIN, -SELECT_FRAME_MARGIN);
        frame.OffsetMax = new Vector2(SELECT_FRAME_MARGIN, SELECT_FRAME_MARGIN);
        var image = frame.GameObject.AddComponent<UiImage>();
        image.Sprite = m_art.GetSprite(SELECT_FRAME_SPRITE);
        image.Type = ImageType.Sliced;
        image.PixelScale = 4f;
        image.RaycastTarget = false;
        frame.GameObject.SetActive(false);
        if (a_selectable.GetComponent<SelectOnHover>() == null) a_selectable.GameObject.AddComponent<SelectOnHover>();
        var outline = a_selectable.GameObject.AddComponent<SelectionOutline>();
        outline.target = a_selectable;
        outline.outline = frame.GameObject;
        return outline;
    }

    public const string CHECKBOX_OFF_SPRITE = "checkbox_off";
    public const string CHECKBOX_ON_SPRITE = "checkbox_on";
    public const string TOOLTIP_SPRITE = "tooltip";
    public static readonly Color FILL_COLOR = new(0.93f, 0.72f, 0.24f);

    /// <summary>Control tints with a warm, clearly visible selection, so keys and gamepads always show where they are.</summary>
    public static readonly ColorBlock CONTROL_COLORS = new(
        Color.White,
        new Color(1f, 0.95f, 0.82f),
        new Color(0.8f, 0.78f, 0.72f),
        new Color(1f, 0.86f, 0.5f),
        new Color(0.62f, 0.6f, 0.58f, 0.6f));

    /// <summary>
    /// Gives a button the game's bounce: it swells a little while hovered or selected, dips when pressed and springs
    /// back past its size on release. Hovering also selects it, so pointer and keys agree.
    /// </summary>
    public static UIButtonJuice Juice(Button a_button)
    {
        a_button.Colors = CONTROL_COLORS;
        // Scale about the middle, so the button swells in place and its centre (which navigation aims at) stays put.
        var rect = a_button.RectTransform;
        var area = rect.LocalRect;
        rect.AnchoredPosition += (new Vector2(0.5f) - rect.Pivot) * new Vector2(area.Width, area.Height);
        rect.Pivot = new Vector2(0.5f);
        var juice = a_button.GameObject.AddComponent<UIButtonJuice>();
        juice.hoverScaleCurveOne = 1.08f;
        juice.hoverScaleDuration = 0.25f;
        juice.clickReleaseScaleCurveOne = 1f;
        juice.clickReleaseScaleDuration = 0.35f;
        juice.clickReleaseScaleCurve = new global::Bogwarden.Engine.Animation.AnimationCurve(
            new global::Bogwarden.Engine.Animation.Keyframe(0f, 0f),
            new global::Bogwarden.Engine.Animation.Keyframe(0.4f, 1.6f),
            new global::Bogwarden.Engine.Animation.Keyframe(1f, 1f));
        juice.resetScaleOnDisable = true;
        if (a_button.GetComponent<SelectOnHover>() == null) a_button.GameObject.AddComponent<SelectOnHover>();
        return juice;
    }

    /// <summary>A checkbox with its caption to the right.</summary>
    public Toggle Toggle(RectTransform a_parent, string a_name, string a_caption, Vector2 a_anchor, Vector2 a_position, Vector2 a_size, bool a_isOn)
    {
        var rect = Place(a_parent.AddChild(a_name), a_anchor, a_position, a_size);
        // A clear backing makes the caption clickable too.
        rect.GameObject.AddComponent<UiImage>().Color = Color.Clear;
        var box = Place(rect.AddChild("Box"), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(48f, 48f));
        var boxImage = box.GameObject.AddComponent<UiImage>();
        boxImage.Sprite = m_art.GetSprite(CHECKBOX_OFF_SPRITE);
        var check = box.AddChild("Check");
        check.StretchToParent();
        var checkImage = check.GameObject.AddComponent<UiImage>();
        checkImage.Sprite = m_art.GetSprite(CHECKBOX_ON_SPRITE);
        checkImage.RaycastTarget = false;
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.Colors = CONTROL_COLORS;
        toggle.TargetGraphic = boxImage;
        toggle.Checkmark = checkImage;
        toggle.SetIsOnWithoutNotify(a_isOn);
        Label(rect, "Label", a_caption, 34f, new Vector2(0f, 0.5f), new Vector2(64f, 0f), new Vector2(a_size.X - 64f, a_size.Y), TextAlignment.Left);
        Outline(toggle);
        return toggle;
    }

    /// <summary>A horizontal slider: a wooden track, a gold fill and a handle.</summary>
    public Slider Slider(RectTransform a_parent, string a_name, Vector2 a_anchor, Vector2 a_position, Vector2 a_size, float a_min, float a_max, float a_value)
    {
        var rect = Place(a_parent.AddChild(a_name), a_anchor, a_position, a_size);
        var track = rect.GameObject.AddComponent<UiImage>();
        track.Sprite = m_art.GetSprite("slider_track");
        track.Type = ImageType.Sliced;
        track.PixelScale = 4f;
        var fillArea = rect.AddChild("Fill Area");
        fillArea.StretchToParent();
        fillArea.OffsetMin = new Vector2(8f, 8f);
        fillArea.OffsetMax = new Vector2(-8f, -8f);
        var fill = fillArea.AddChild("Fill");
        var fillImage = fill.GameObject.AddComponent<UiImage>();
        fillImage.Color = FILL_COLOR;
        fillImage.RaycastTarget = false;
        fill.SizeDelta = Vector2.Zero;
        var handle = fillArea.AddChild("Handle");
        handle.SizeDelta = new Vector2(32f, 32f);
        var handleImage = handle.GameObject.AddComponent<UiImage>();
        handleImage.Sprite = m_art.GetSprite("slider_handle");
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.Colors = CONTROL_COLORS;
        slider.TargetGraphic = handleImage;
        slider.MinValue = a_min;
        slider.MaxValue = a_max;
        slider.SetValueWithoutNotify(a_value);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        Outline(slider);
        return slider;
    }

    /// <summary>A drop-down in the button skin with an arrow at its right; its list uses the panel skin.</summary>
    public Dropdown Dropdown(RectTransform a_parent, string a_name, Vector2 a_anchor, Vector2 a_position, Vector2 a_size, IEnumerable<string> a_options)
    {
        var rect = Place(a_parent.AddChild(a_name), a_anchor, a_position, a_size);
        var background = rect.GameObject.AddComponent<UiImage>();
        background.Sprite = m_art.GetSprite(BUTTON_SPRITE);
        background.Type = ImageType.Sliced;
        background.PixelScale = 4f;
        var caption = Label(rect, "Caption", "", 34f, new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(a_size.X - 90f, a_size.Y), TextAlignment.Left);
        var arrow = Place(rect.AddChild("Arrow"), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(36f, 24f));
        var arrowImage = arrow.GameObject.AddComponent<UiImage>();
        arrowImage.Sprite = m_art.GetSprite("dropdown_arrow");
        arrowImage.RaycastTarget = false;
        var dropdown = rect.GameObject.AddComponent<Dropdown>();
        dropdown.Colors = CONTROL_COLORS;
        dropdown.TargetGraphic = background;
        dropdown.CaptionText = caption;
        dropdown.ListSprite = m_art.GetSprite(PANEL_SPRITE);
        dropdown.ListColor = Color.White;
        dropdown.ItemColor = new Color(0.98f, 0.94f, 0.82f);
        dropdown.ItemColors = CONTROL_COLORS;
        dropdown.ItemTextColor = DARK_TEXT_COLOR;
        dropdown.AddOptions(a_options);
        Outline(dropdown);
        return dropdown;
    }

    /// <summary>
    /// A vertical scroll view on a panel: a masked viewport and a content column (<paramref name="a_content"/>) that
    /// stacks its children and grows to fit them.
    /// </summary>
    public ScrollRect ScrollView(RectTransform a_parent, string a_name, Vector2 a_anchor, Vector2 a_position, Vector2 a_size, out RectTransform a_content)
    {
        var panel = Panel(a_parent, a_name, a_anchor, a_position, a_size);
        panel.RaycastTarget = true;
        var rect = panel.RectTransform;
        var viewport = rect.AddChild("Viewport");
        viewport.StretchToParent();
        viewport.OffsetMin = new Vector2(20f, 20f);
        viewport.OffsetMax = new Vector2(-20f, -20f);
        viewport.GameObject.AddComponent<RectMask>();
        a_content = viewport.AddChild("Content");
        a_content.AnchorMin = Vector2.Zero;
        a_content.AnchorMax = new Vector2(1f, 0f);
        a_content.Pivot = new Vector2(0.5f, 0f);
        a_content.SizeDelta = Vector2.Zero;
        var column = a_content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 12f;
        column.ChildControlWidth = true;
        column.Padding = new RectPadding(8f, 8f, 8f, 8f);
        a_content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = rect.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = a_content;
        scroll.ScrollSensitivity = 60f;
        return scroll;
    }

    /// <summary>
    /// A framed three-layer bar: the delayed layers behind the foreground, all solid colour and scaled from the
    /// left (see <see cref="Tadwick.Bogwarden.ProgressBar"/>).
    /// </summary>
    public ProgressBar ProgressBar(RectTransform a_parent, string a_name, Vector2 a_anchor, Vector2 a_position, Vector2 a_size, Color a_fill)
    {
        var rect = Place(a_parent.AddChild(a_name), a_anchor, a_position, a_size);
        var frame = rect.GameObject.AddComponent<UiImage>();
        frame.Sprite = m_art.GetSprite("bar_frame");
        frame.Type = ImageType.Sliced;
        frame.PixelScale = 4f;
        frame.RaycastTarget = false;
        var inner = rect.AddChild("Inner");
        inner.StretchToParent();
        inner.OffsetMin = new Vector2(12f, 12f);
        inner.OffsetMax = new Vector2(-12f, -12f);
        var bar = rect.GameObject.AddComponent<ProgressBar>();
        bar.DelayedBarDecreasing = BarLayer(inner, "Delayed Decreasing", new Color(0.86f, 0.27f, 0.22f));
        bar.DelayedBarIncreasing = BarLayer(inner, "Delayed Increasing", new Color(1f, 0.97f, 0.8f));
        bar.ForegroundBar = BarLayer(inner, "Foreground", a_fill);
        return bar;
    }

    /// <summary>A tooltip box with wrapped text, hidden until <see cref="TooltipPopup.Show"/>.</summary>
    public TooltipPopup Tooltip(RectTransform a_parent, string a_name, string a_content, Vector2 a_anchor, Vector2 a_position, Vector2 a_size)
    {
        var rect = Place(a_parent.AddChild(a_name), a_anchor, a_position, a_size);
        var background = rect.GameObject.AddComponent<UiImage>();
        background.Sprite = m_art.GetSprite(TOOLTIP_SPRITE);
        background.Type = ImageType.Sliced;
        background.PixelScale = 4f;
        background.RaycastTarget = false;
        var label = Label(rect, "Text", a_content, 28f, new Vector2(0.5f, 0.5f), Vector2.Zero, a_size - new Vector2(40f, 24f), TextAlignment.Left, DARK_TEXT_COLOR);
        label.RectTransform.StretchToParent();
        label.RectTransform.OffsetMin = new Vector2(20f, 12f);
        label.RectTransform.OffsetMax = new Vector2(-20f, -12f);
        var popup = rect.GameObject.AddComponent<TooltipPopup>();
        rect.GameObject.SetActive(false);
        return popup;
    }

    private static RectTransform BarLayer(RectTransform a_parent, string a_name, Color a_color)
    {
        var layer = a_parent.AddChild(a_name);
        layer.StretchToParent();
        layer.Pivot = new Vector2(0f, 0.5f);
        var image = layer.GameObject.AddComponent<UiImage>();
        image.Color = a_color;
        image.RaycastTarget = false;
        return layer;
    }
}
