using System.Numerics;
using Bogwarden.Engine.Graphics;

namespace Bogwarden.Engine.UI;

/// <summary>
/// The rectangle of a UI object, added next to its <see cref="Transform"/>. All values are in the parent's local
/// pixels with y growing downwards, and fractions are measured from the top-left: anchor (0, 0) is the parent's
/// top-left corner, (1, 1) its bottom-right; pivot (0, 0) is this rect's top-left.
/// <list type="bullet">
/// <item>The anchors pick a region of the parent rect: from <c>parent.min + AnchorMin × parent.size</c> to
/// <c>parent.min + AnchorMax × parent.size</c>.</item>
/// <item>The size is that region's size plus <see cref="SizeDelta"/>.</item>
/// <item>The pivot lands at the point of the anchor region at the pivot's fractions, plus <see cref="AnchoredPosition"/>.</item>
/// <item>The Transform's <see cref="Transform.LocalScale"/> scales this rect and everything under it about the pivot;
/// a negative scale mirrors (graphics draw flipped). The Transform's position and rotation are not used by UI.</item>
/// </list>
/// The rect of an object carrying a <see cref="Canvas"/> is the whole canvas, (0, 0) to <see cref="Canvas.Size"/>;
/// an object whose parent has no RectTransform lays out against an empty rect at the origin.
/// <para>Computed rects are cached until any rect property changes; changes made through the Transform alone
/// (its scale, or <see cref="Transform.SetParent"/>) are seen from the next layout pass (the event system's frame
/// step, drawing, or <see cref="Canvas.UpdateLayout"/>). Use <see cref="SetParent"/> to re-parent UI.</para>
/// </summary>
public sealed class RectTransform : Component
{
    private static long s_generation;

    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private long _resolvedAt = -1;
    private RectF _localRect;
    private RectF _canvasRect;
    private Vector2 _toCanvasOffset;
    private Vector2 _toCanvasScale = Vector2.One;
    private Vector2 _parentToCanvasScale = Vector2.One;

    /// <summary>The top-left anchor, as fractions of the parent rect (y down).</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value, nameof(AnchorMin)); }

    /// <summary>The bottom-right anchor, as fractions of the parent rect (y down).</summary>
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value, nameof(AnchorMax)); }

    /// <summary>The point the rect is placed and scaled about, as fractions of its size from its top-left. Default (0.5, 0.5).</summary>
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value, nameof(Pivot)); }

    /// <summary>Offset of the pivot from its reference point in the anchor region, in parent pixels (y down).</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value, nameof(AnchoredPosition)); }

    /// <summary>Size minus the anchor region's size: with both anchors at one point it is simply the size. Default (100, 100).</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value, nameof(SizeDelta)); }

    /// <summary>
    /// Position of the rect's top-left corner relative to the <see cref="AnchorMin"/> point. Setting it moves that
    /// corner only (the opposite corner stays).
    /// </summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var d = value - OffsetMin;
            SizeDelta = _sizeDelta - d;
            AnchoredPosition = _anchoredPosition + d * (Vector2.One - _pivot);
        }
    }

    /// <summary>
    /// Position of the rect's bottom-right corner relative to the <see cref="AnchorMax"/> point. Setting it moves that
    /// corner only (the opposite corner stays). An inset of 10 on every side is OffsetMin (10, 10), OffsetMax (-10, -10).
    /// </summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var d = value - OffsetMax;
            SizeDelta = _sizeDelta + d;
            AnchoredPosition = _anchoredPosition + d * _pivot;
        }
    }

    /// <summary>The parent object's RectTransform, or null when the parent has none (or there is no parent).</summary>
    public RectTransform? Parent => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>This rect in the parent's local pixels, before this object's own scale.</summary>
    public RectF LocalRect
    {
        get
        {
            Resolve();
            return _localRect;
        }
    }

    /// <summary>This rect in canvas pixels after every scale on the way up: what is drawn and hit-tested. Always a positive size.</summary>
    public RectF CanvasRect
    {
        get
        {
            Resolve();
            return _canvasRect;
        }
    }

    /// <summary>Canvas pixels per local pixel on each axis (the product of the scales up to the canvas); negative when mirrored.</summary>
    public Vector2 CanvasScale
    {
        get
        {
            Resolve();
            return _toCanvasScale;
        }
    }

    /// <summary>The RectTransform on <paramref name="gameObject"/>, added first when it has none.</summary>
    public static RectTransform Of(GameObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Adds a child object with its own RectTransform (default anchors, pivot and size) and returns that RectTransform.</summary>
    public RectTransform AddChild(string name) => GameObject.AddChild(name).AddComponent<RectTransform>();

    /// <summary>A point in this rect's local pixels (the same space as <see cref="LocalRect"/>) converted to canvas pixels.</summary>
    public Vector2 LocalToCanvas(Vector2 local)
    {
        Resolve();
        return _toCanvasOffset + local * _toCanvasScale;
    }

    /// <summary>A rect in local pixels converted to canvas pixels, normalised to a positive size.</summary>
    public RectF LocalToCanvas(RectF local)
    {
        var a = LocalToCanvas(new Vector2(local.X, local.Y));
        var b = LocalToCanvas(new Vector2(local.Right, local.Bottom));
        return Normalize(a, b);
    }

    /// <summary>A canvas point converted to this rect's local pixels (0 on an axis scaled to nothing).</summary>
    public Vector2 CanvasToLocal(Vector2 canvas)
    {
        Resolve();
        var d = canvas - _toCanvasOffset;
        return new Vector2(_toCanvasScale.X == 0f ? 0f : d.X / _toCanvasScale.X, _toCanvasScale.Y == 0f ? 0f : d.Y / _toCanvasScale.Y);
    }

    /// <summary>True when the canvas point lies inside <see cref="CanvasRect"/> (left and top edges inclusive, right and bottom exclusive).</summary>
    public bool ContainsCanvasPoint(Vector2 point)
    {
        var r = CanvasRect;
        return point.X >= r.X && point.X < r.Right && point.Y >= r.Y && point.Y < r.Bottom;
    }

    /// <summary>Makes the rect fill its parent exactly: anchors (0, 0)–(1, 1), no offsets.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the size in local pixels, keeping the anchors and the pivot's place (adjusts <see cref="SizeDelta"/>).</summary>
    public void SetSizeWithCurrentAnchors(Vector2 size)
    {
        var parentSize = SizeOf(ParentLocalRect());
        SizeDelta = size - (_anchorMax - _anchorMin) * parentSize;
    }

    /// <summary>Moves the rect by <paramref name="canvasDelta"/> canvas pixels (through its anchored position).</summary>
    public void MoveInCanvas(Vector2 canvasDelta)
    {
        Resolve();
        var s = _parentToCanvasScale;
        AnchoredPosition += new Vector2(s.X == 0f ? 0f : canvasDelta.X / s.X, s.Y == 0f ? 0f : canvasDelta.Y / s.Y);
    }

    /// <summary>
    /// Re-parents the object under <paramref name="parent"/> (null makes it a root). With
    /// <paramref name="keepCanvasRect"/> the rect keeps its place and size on the canvas and its overall scale (the
    /// anchors and pivot stay; anchored position, size delta and local scale are adjusted); otherwise the local
    /// values stay and it moves with its new parent.
    /// </summary>
    public void SetParent(RectTransform? parent, bool keepCanvasRect = true)
    {
        var before = CanvasRect;
        var pivotBefore = LocalToCanvas(PivotPoint(LocalRect));
        Transform.SetParent(parent?.Transform, worldPositionStays: keepCanvasRect);
        Invalidate();
        if (!keepCanvasRect) return;
        Resolve();
        var scale = _toCanvasScale;
        SetSizeWithCurrentAnchors(new Vector2(
            scale.X == 0f ? 0f : before.Width / MathF.Abs(scale.X),
            scale.Y == 0f ? 0f : before.Height / MathF.Abs(scale.Y)));
        var pivotNow = LocalToCanvas(PivotPoint(LocalRect));
        MoveInCanvas(pivotBefore - pivotNow);
    }

    /// <summary>Marks every cached rect stale; the next read recomputes it.</summary>
    internal static void Invalidate() => Interlocked.Increment(ref s_generation);

    private void Resolve()
    {
        long generation = Interlocked.Read(ref s_generation);
        if (_resolvedAt == generation) return;

        if (GameObject.GetComponent<Canvas>() is { } canvas)
        {
            var size = canvas.Size;
            _localRect = new RectF(0f, 0f, size.X, size.Y);
            _toCanvasOffset = Vector2.Zero;
            _toCanvasScale = Vector2.One;
            _parentToCanvasScale = Vector2.One;
            _canvasRect = _localRect;
            _resolvedAt = generation;
            return;
        }

        var parent = Parent;
        RectF parentRect = default;
        Vector2 parentOffset = Vector2.Zero, parentScale = Vector2.One;
        if (parent != null)
        {
            parent.Resolve();
            parentRect = parent._localRect;
            parentOffset = parent._toCanvasOffset;
            parentScale = parent._toCanvasScale;
        }

        var parentMin = new Vector2(parentRect.X, parentRect.Y);
        var parentSize = SizeOf(parentRect);
        var regionMin = parentMin + _anchorMin * parentSize;
        var regionMax = parentMin + _anchorMax * parentSize;
        var size2 = regionMax - regionMin + _sizeDelta;
        var pivotAt = Vector2.Lerp(regionMin, regionMax, _pivot) + _anchoredPosition;
        var min = pivotAt - _pivot * size2;
        _localRect = new RectF(min.X, min.Y, size2.X, size2.Y);

        // Own space shares the parent's coordinates, scaled about the pivot; compose that with the parent's map.
        var s = Transform.LocalScale;
        _parentToCanvasScale = parentScale;
        _toCanvasOffset = parentOffset + pivotAt * parentScale * (Vector2.One - s);
        _toCanvasScale = parentScale * s;
        _canvasRect = Normalize(_toCanvasOffset + min * _toCanvasScale, _toCanvasOffset + (min + size2) * _toCanvasScale);
        _resolvedAt = generation;
    }

    private RectF ParentLocalRect() => Parent?.LocalRect ?? default;

    private Vector2 PivotPoint(RectF rect) => new(rect.X + _pivot.X * rect.Width, rect.Y + _pivot.Y * rect.Height);

    private static Vector2 SizeOf(RectF rect) => new(rect.Width, rect.Height);

    private static RectF Normalize(Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private void Set(ref Vector2 field, Vector2 value, string name)
    {
        if (field == value) return;
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
        {
            Log.Warning($"Refused {name} {value} on {Name}: not a finite value", this);
            return;
        }
        field = value;
        Invalidate();
    }
}
