using System.Numerics;
using Bogwarden.Engine.Graphics;

namespace Bogwarden.Engine.UI;

/// <summary>
/// A scroll view: moves <see cref="Content"/> (a child of the viewport, moved through its anchored position) inside
/// <see cref="Viewport"/> (by default this object's rect; give it a <see cref="RectMask"/> to clip). Movement is
/// clamped: the content never leaves a gap at either end, and content smaller than the viewport rests at the top
/// (or left).
/// <para>The mouse wheel over it scrolls by <see cref="ScrollSensitivity"/> canvas pixels per wheel unit (wheel y
/// positive, away from the player, shows content further up; with only horizontal scrolling the wheel's y scrolls
/// sideways). Dragging with the pointer held, once it has moved <see cref="EventSystem.DragThreshold"/> pixels, moves
/// the content with the pointer and cancels the click that began it.</para>
/// <para>With <see cref="KeepSelectionVisible"/>, whenever the event system's selection changes to an object inside
/// the content, the content moves the least distance that shows it (<see cref="ScrollTo"/>), after updates.</para>
/// </summary>
public class ScrollRect : Behaviour
{
    private RectTransform? _viewport;
    private GameObject? _lastSelection;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this object's rect when unset.</summary>
    public RectTransform Viewport
    {
        get => _viewport.IsAlive() ? _viewport! : RectTransform.Of(GameObject);
        set => _viewport = value;
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Canvas pixels scrolled per unit of wheel movement; default 50.</summary>
    public float ScrollSensitivity { get; set; } = 50f;

    public bool KeepSelectionVisible { get; set; } = true;

    /// <summary>0 with the content's left edge at the viewport's left, 1 with its right edge at the viewport's right; 0 when it fits.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (!TryGetRects(out var content, out var view)) return 0f;
            float range = content.Width - view.Width;
            return range <= 0f ? 0f : Math.Clamp((view.X - content.X) / range, 0f, 1f);
        }
        set
        {
            if (!TryGetRects(out var content, out var view) || float.IsNaN(value)) return;
            float range = Math.Max(0f, content.Width - view.Width);
            float target = view.X - Math.Clamp(value, 0f, 1f) * range;
            MoveContent(new Vector2(target - content.X, 0f));
        }
    }

    /// <summary>1 with the content's top at the viewport's top, 0 with its bottom at the viewport's bottom; 1 when it fits.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!TryGetRects(out var content, out var view)) return 1f;
            float range = content.Height - view.Height;
            return range <= 0f ? 1f : Math.Clamp(1f - (view.Y - content.Y) / range, 0f, 1f);
        }
        set
        {
            if (!TryGetRects(out var content, out var view) || float.IsNaN(value)) return;
            float range = Math.Max(0f, content.Height - view.Height);
            float target = view.Y - (1f - Math.Clamp(value, 0f, 1f)) * range;
            MoveContent(new Vector2(0f, target - content.Y));
        }
    }

    /// <summary>(<see cref="HorizontalNormalizedPosition"/>, <see cref="VerticalNormalizedPosition"/>).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>
    /// Moves the content the least distance (on the enabled axes) that brings <paramref name="target"/>'s rect inside
    /// the viewport; a target larger than the viewport is aligned to the top (left). Lays out the canvas first, so a
    /// freshly added item can be scrolled to at once. Targets outside the content are ignored.
    /// </summary>
    public void ScrollTo(RectTransform target)
    {
        if (!Content.IsAlive() || !target.IsAlive() || !target.Transform.IsChildOf(Content!.Transform)) return;
        GetComponentInParent<Canvas>()?.UpdateLayout();
        var t = target.CanvasRect;
        var view = Viewport.CanvasRect;
        var delta = new Vector2(
            Horizontal ? NeededShift(t.X, t.Right, view.X, view.Right) : 0f,
            Vertical ? NeededShift(t.Y, t.Bottom, view.Y, view.Bottom) : 0f);
        MoveContent(delta);
    }

    /// <summary>Wheel input from the event system (wheel units, y away from the player).</summary>
    internal void Scroll(Vector2 wheel)
    {
        var delta = Vector2.Zero;
        if (Vertical) delta.Y = wheel.Y * ScrollSensitivity;
        if (Horizontal) delta.X = (Vertical ? -wheel.X : wheel.Y - wheel.X) * ScrollSensitivity;
        MoveContent(delta);
    }

    /// <summary>Pointer drag from the event system, in canvas pixels.</summary>
    internal void Drag(Vector2 canvasDelta) =>
        MoveContent(new Vector2(Horizontal ? canvasDelta.X : 0f, Vertical ? canvasDelta.Y : 0f));

    protected internal override void LateUpdate()
    {
        if (!KeepSelectionVisible) return;
        var selected = UiRegistry.For(World).EventSystem?.CurrentSelected;
        if (selected == _lastSelection) return;
        _lastSelection = selected;
        if (selected != null && selected.ActiveInHierarchy) ScrollTo(RectTransform.Of(selected));
    }

    private static float NeededShift(float start, float end, float viewStart, float viewEnd)
    {
        if (end - start >= viewEnd - viewStart || start < viewStart) return viewStart - start;
        return end > viewEnd ? viewEnd - end : 0f;
    }

    private bool TryGetRects(out RectF content, out RectF view)
    {
        if (!Content.IsAlive())
        {
            content = view = default;
            return false;
        }
        content = Content!.CanvasRect;
        view = Viewport.CanvasRect;
        return true;
    }

    /// <summary>Moves the content by a canvas delta, then clamps it inside the scrollable range.</summary>
    private void MoveContent(Vector2 delta)
    {
        if (!TryGetRects(out var content, out var view)) return;
        float x = Horizontal ? Clamp(content.X + delta.X, content.Width, view.X, view.Width) : content.X + delta.X;
        float y = Vertical ? Clamp(content.Y + delta.Y, content.Height, view.Y, view.Height) : content.Y + delta.Y;
        var move = new Vector2(x - content.X, y - content.Y);
        if (move != Vector2.Zero) Content!.MoveInCanvas(move);
    }

    private static float Clamp(float start, float length, float viewStart, float viewLength)
    {
        float range = length - viewLength;
        return range <= 0f ? viewStart : Math.Clamp(start, viewStart - range, viewStart);
    }
}
