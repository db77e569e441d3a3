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

    /// <summary>A full-screen canvas root, with an event system if the scene has none yet.</summary>
    public Canvas Canvas(string a_name, int a_sortOrder = 0)
    {
        var go = new GameObject(a_name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = a_sortOrder;
        canvas.SpriteLookup = (a_index, a_spriteName) => a_spriteName != null ? m_art.GetSprite(a_spriteName) : null;
        return canvas;
    }

    /// <summary>The scene's event system, reading the "UI" actions of the game's input asset.</summary>
    public EventSystem EventSystem(InputActionUiSource? a_source)
    {
        var eventSystem = new GameObject("EventSystem").AddComponent<EventSystem>();
        eventSystem.InputSource = a_source;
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
        var caption = Label(rect, "Caption", a_caption, a_fontSize, new Vector2(0.5f, 0.5f), Vector2.Zero, a_size, a_color: DARK_TEXT_COLOR);
        caption.RectTransform.StretchToParent();
        return button;
    }
}
