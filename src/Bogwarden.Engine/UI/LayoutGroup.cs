using System.Numerics;

namespace Bogwarden.Engine.UI;

/// <summary>
/// Base of the behaviours that place their active children (those with a RectTransform) in child order. The canvas
/// arranges every enabled group once per layout pass, outermost first, after the content size fitters. A placed
/// child gets both anchors at the parent's top-left and its size in <see cref="RectTransform.SizeDelta"/>; its pivot
/// is kept. Values only change when they differ, so a settled layout costs no invalidation.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    private readonly List<RectTransform> _children = new();

    /// <summary>Space kept free inside the rect.</summary>
    public RectPadding Padding { get; set; }

    /// <summary>Where the block of children sits inside the padded rect when it does not fill it.</summary>
    public ChildAlignment ChildAlignment { get; set; }

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    public abstract float PreferredWidth { get; }

    public abstract float PreferredHeight { get; }

    /// <summary>Places the children in the group's current rect.</summary>
    internal abstract void Arrange();

    /// <summary>The children that take part, in order (reused list).</summary>
    private protected List<RectTransform> Children()
    {
        _children.Clear();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            if (go.ActiveInHierarchy && go.GetComponent<RectTransform>() is { } rect) _children.Add(rect);
        }
        return _children;
    }

    /// <summary>Horizontal (0, 0.5, 1) and vertical (0, 0.5, 1) fractions of <see cref="ChildAlignment"/>.</summary>
    private protected Vector2 AlignmentFactor => new((int)ChildAlignment % 3 * 0.5f, (int)ChildAlignment / 3 * 0.5f);

    /// <summary>Puts a child's top-left at (<paramref name="x"/>, <paramref name="y"/>) from the group's top-left with the given size.</summary>
    private protected static void Place(RectTransform child, float x, float y, float width, float height)
    {
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.Zero;
        child.SizeDelta = new Vector2(width, height);
        child.AnchoredPosition = new Vector2(x + child.Pivot.X * width, y + child.Pivot.Y * height);
    }

    /// <summary>
    /// An object's preferred size per axis: the largest preference among its enabled layout elements, else its
    /// current local size.
    /// </summary>
    internal static Vector2 PreferredSize(RectTransform rect)
    {
        var go = rect.GameObject;
        var size = new Vector2(-1f);
        for (int i = 0; i < go.ComponentCount; i++)
        {
            var component = go.GetComponentAt(i);
            if (component is not ILayoutElement element || component is not Behaviour { IsActiveAndEnabled: true }) continue;
            size = Vector2.Max(size, new Vector2(element.PreferredWidth, element.PreferredHeight));
        }
        var r = rect.LocalRect;
        return new Vector2(size.X >= 0f ? size.X : r.Width, size.Y >= 0f ? size.Y : r.Height);
    }
}
