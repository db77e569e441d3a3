namespace Bogwarden.Engine.UI;

/// <summary>
/// Places children in one row or column, <see cref="Spacing"/> apart, the block aligned by
/// <see cref="LayoutGroup.ChildAlignment"/> inside the padded rect (each child also aligned on the cross axis).
/// Along the axis a child takes its preferred size when the group controls that size, else keeps its own; across
/// the axis it fills the padded rect when the group controls that size, else keeps its own.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    private protected abstract bool IsVertical { get; }

    /// <summary>Padding plus the children's sizes (sum along the axis with spacing, largest across it).</summary>
    public override float PreferredWidth => Measure().X;

    public override float PreferredHeight => Measure().Y;

    internal override void Arrange()
    {
        var children = Children();
        var rect = RectTransform.LocalRect;
        float innerWidth = rect.Width - Padding.Horizontal;
        float innerHeight = rect.Height - Padding.Vertical;
        float total = 0f;
        for (int i = 0; i < children.Count; i++) total += AlongSize(children[i]) + (i > 0 ? Spacing : 0f);

        var align = AlignmentFactor;
        float along = IsVertical ? Padding.Top + (innerHeight - total) * align.Y : Padding.Left + (innerWidth - total) * align.X;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var own = child.LocalRect;
            float size = AlongSize(child);
            if (IsVertical)
            {
                float width = ChildControlWidth ? innerWidth : own.Width;
                Place(child, Padding.Left + (innerWidth - width) * align.X, along, width, size);
            }
            else
            {
                float height = ChildControlHeight ? innerHeight : own.Height;
                Place(child, along, Padding.Top + (innerHeight - height) * align.Y, size, height);
            }
            along += size + Spacing;
        }
    }

    private float AlongSize(RectTransform child)
    {
        var own = child.LocalRect;
        if (IsVertical) return ChildControlHeight ? PreferredSize(child).Y : own.Height;
        return ChildControlWidth ? PreferredSize(child).X : own.Width;
    }

    private System.Numerics.Vector2 Measure()
    {
        var children = Children();
        float along = 0f, across = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            var p = PreferredSize(children[i]);
            along += (IsVertical ? p.Y : p.X) + (i > 0 ? Spacing : 0f);
            across = Math.Max(across, IsVertical ? p.X : p.Y);
        }
        return IsVertical
            ? new(across + Padding.Horizontal, along + Padding.Vertical)
            : new(along + Padding.Horizontal, across + Padding.Vertical);
    }
}
