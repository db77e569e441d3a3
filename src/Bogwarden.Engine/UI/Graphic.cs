using Bogwarden.Engine.Graphics;

namespace Bogwarden.Engine.UI;

/// <summary>
/// Base of everything a <see cref="Canvas"/> draws. A graphic is drawn while it is active and enabled under a canvas,
/// in hierarchy order (later siblings and children over earlier ones). Its drawn colour is
/// <see cref="Color"/> × <see cref="Tint"/>, with the alpha of the canvas groups above multiplied in.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? _rect;

    /// <summary>The graphic's own colour, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A second colour multiplied in; selectables write their state tint here, so <see cref="Color"/> stays the game's.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>When true the pointer can hit this graphic (and it hides what is under it from the pointer).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => _rect ??= RectTransform.Of(GameObject);

    /// <summary>The canvas that drew this graphic in its latest pass; null before it was ever collected.</summary>
    public Canvas? Canvas { get; private set; }

    /// <summary><see cref="Color"/> × <see cref="Tint"/>.</summary>
    protected Color DrawColor => Color * Tint;

    internal float InheritedAlpha { get; private set; } = 1f;

    internal RectF? Clip { get; private set; }

    internal bool BlocksRaycasts { get; private set; } = true;

    /// <summary>Adds this graphic's draw commands; rects are read from <see cref="RectTransform"/> in canvas pixels.</summary>
    protected internal abstract void Populate(UiDrawContext context);

    /// <summary>True when the canvas point hits this graphic: a raycast target, not blocked by a canvas group, inside its rect and clip.</summary>
    internal bool Hits(System.Numerics.Vector2 point)
    {
        if (!RaycastTarget || !BlocksRaycasts) return false;
        if (Clip is { } clip && !(point.X >= clip.X && point.X < clip.Right && point.Y >= clip.Y && point.Y < clip.Bottom)) return false;
        return RectTransform.ContainsCanvasPoint(point);
    }

    internal void SetDrawState(Canvas canvas, float alpha, bool blocksRaycasts, RectF? clip)
    {
        Canvas = canvas;
        InheritedAlpha = alpha;
        BlocksRaycasts = blocksRaycasts;
        Clip = clip;
    }

    /// <summary>The nearest enabled canvas above (or on) this object.</summary>
    internal Canvas? FindCanvas() => GetComponentInParent<Canvas>();
}
