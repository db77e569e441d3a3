using System.Numerics;

namespace Bogwarden.Engine.UI;

/// <summary>
/// Places children in cells of <see cref="CellSize"/>, <see cref="Spacing"/> apart, row by row from the top-left
/// (each row left to right). Every child is sized to the cell. The number of columns follows
/// <see cref="Constraint"/>; the block of cells is aligned by <see cref="LayoutGroup.ChildAlignment"/> inside the
/// padded rect (its width is that of the columns actually used).
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    /// <summary>Columns or rows for the fixed constraints; values below 1 are refused.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set
        {
            if (value < 1) { Log.Warning($"Refused grid constraint count {value} on {Name}", this); return; }
            _constraintCount = value;
        }
    }

    public override float PreferredWidth
    {
        get
        {
            int count = Children().Count;
            int columns = Constraint == GridConstraint.Flexible ? Math.Max(1, Math.Min(count, FitColumns())) : Columns(count);
            return Padding.Horizontal + Span(columns, CellSize.X, Spacing.X);
        }
    }

    public override float PreferredHeight
    {
        get
        {
            int count = Children().Count;
            int columns = Columns(count);
            int rows = (count + columns - 1) / columns;
            return Padding.Vertical + Span(rows, CellSize.Y, Spacing.Y);
        }
    }

    internal override void Arrange()
    {
        var children = Children();
        if (children.Count == 0) return;
        var rect = RectTransform.LocalRect;
        int columns = Columns(children.Count);
        int used = Math.Min(columns, children.Count);
        int rows = (children.Count + columns - 1) / columns;
        var align = AlignmentFactor;
        float left = Padding.Left + (rect.Width - Padding.Horizontal - Span(used, CellSize.X, Spacing.X)) * align.X;
        float top = Padding.Top + (rect.Height - Padding.Vertical - Span(rows, CellSize.Y, Spacing.Y)) * align.Y;
        for (int i = 0; i < children.Count; i++)
        {
            int col = i % columns, row = i / columns;
            Place(children[i], left + col * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
    }

    private int Columns(int count) => Constraint switch
    {
        GridConstraint.FixedColumnCount => _constraintCount,
        GridConstraint.FixedRowCount => Math.Max(1, (count + _constraintCount - 1) / _constraintCount),
        _ => FitColumns(),
    };

    private int FitColumns()
    {
        float inner = RectTransform.LocalRect.Width - Padding.Horizontal;
        float pitch = CellSize.X + Spacing.X;
        return pitch <= 0f ? 1 : Math.Max(1, (int)MathF.Floor((inner + Spacing.X) / pitch + 1e-4f));
    }

    private static float Span(int cells, float cell, float spacing) => cells <= 0 ? 0f : cells * cell + (cells - 1) * spacing;
}
