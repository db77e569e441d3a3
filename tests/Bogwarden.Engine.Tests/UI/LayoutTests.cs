/*
 * Checks the rects that layout groups and the content size fitter give to UI elements. A test
 * builds a container of known size, adds a layout component and children, runs a layout pass
 * through UpdateLayout or Step, and compares canvas rects with sums done by hand. The pass must
 * come after the last property change, because the rects are read only once it has placed the
 * children.
 */
using System.Numerics;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.UI;
using UiText = Bogwarden.Engine.UI.Text;

namespace Bogwarden.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// List order is creation order, which is also the order the groups place them in. The position
    /// of (0, 0) is only a start value that the group replaces.
    /// </summary>
    private static List<RectTransform> Children(RectTransform parent, params (float W, float H)[] sizes) =>
        sizes.Select((s, i) => UiFixture.Box(parent, $"C{i}", 0f, 0f, s.W, s.H)).ToList();

    [Fact]
    public void VerticalGroupStacksWithPaddingSpacingAndAlignment()
    {
        var ui = new UiFixture();
        var panel = UiFixture.Box(ui.Root, "Panel", 100f, 100f, 300f, 400f);
        var group = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom: 300 - 10 - 20 leaves 270 across, and the first
        // child starts 30 below the top at y = 130.
        group.Padding = new RectPadding(10f, 20f, 30f, 40f);
        group.Spacing = 5f;
        group.ChildAlignment = ChildAlignment.UpperCenter;
        var c = Children(panel, (100f, 50f), (200f, 60f));
        // An inactive child takes neither room nor spacing, or the preferred height below would be
        // larger.
        var hidden = UiFixture.Box(panel, "Hidden", 0f, 0f);
        hidden.GameObject.SetActive(false);
        ui.Canvas.UpdateLayout();

        // Inner width 270 from x = 110; each child centred in it.
        Assert.Equal(new RectF(195f, 130f, 100f, 50f), c[0].CanvasRect);
        // Here x is 110 + (270 - 200) / 2 = 145, and y is 130 + 50 + 5 = 185.
        Assert.Equal(new RectF(145f, 185f, 200f, 60f), c[1].CanvasRect);
        // Preferred size includes padding: 10 + 200 + 20 = 230 for the widest child, and 30 + 50 +
        // 5 + 60 + 40 = 185 for the stack.
        Assert.Equal(new Vector2(230f, 185f), new Vector2(group.PreferredWidth, group.PreferredHeight));

        group.ChildAlignment = ChildAlignment.LowerRight;
        // Only width is controlled, so the child keeps its height of 50. It fills the inner width,
        // which leaves the "right" in LowerRight nothing to shift.
        group.ChildControlWidth = true;
        ui.Canvas.UpdateLayout();
        // The block of 115 sits on the bottom padding; controlled width fills the inner width.
        Assert.Equal(new RectF(110f, 500f - 40f - 115f, 270f, 50f), c[0].CanvasRect);
    }

    [Fact]
    public void HorizontalGroupControlsSizesFromPreferredSizes()
    {
        var ui = new UiFixture();
        var row = UiFixture.Box(ui.Root, "Row", 0f, 0f, 1000f, 100f);
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.Spacing = 10f;
        group.ChildAlignment = ChildAlignment.MiddleCenter;
        var label = row.AddChild("Label");
        var text = label.GameObject.AddComponent<UiText>();
        text.Content = "abcd"; // fixed-width: 4 × 16 at size 32
        // The box is 1 × 1 so that the width of 48 can only come from the sprite, 16 pixels at
        // scale 3.
        var icon = UiFixture.Box(row, "Icon", 0f, 0f, 1f, 1f).GameObject.GetComponent<Bogwarden.Engine.UI.Image>()!;
        icon.Sprite = UiFixture.MakeSprite(16, 16);
        icon.PixelScale = 3f;
        ui.Canvas.UpdateLayout();

        // The content is 64 + 10 + 48 = 122 wide, so it starts 61 left of the middle and the icon
        // starts at 439 + 74 = 513. Controlled height fills the row's 100.
        Assert.Equal(new RectF(500f - 61f, 0f, 64f, 100f), label.CanvasRect);
        Assert.Equal(new RectF(500f + 13f, 0f, 48f, 100f), icon.RectTransform.CanvasRect);
    }

    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 3)]
    [InlineData(GridConstraint.FixedColumnCount, 2, 2)]
    [InlineData(GridConstraint.FixedRowCount, 1, 5)]
    public void GridFillsRowsLeftToRight(GridConstraint constraint, int count, int columns)
    {
        // Flexible fits 3 columns, since 3 × 100 + 2 × 10 = 320 goes into 350 and a fourth would
        // need 430. A fixed count ignores the width: one row of five runs past the panel.
        var ui = new UiFixture();
        var panel = UiFixture.Box(ui.Root, "Grid", 0f, 0f, 350f, 500f);
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 80f);
        grid.Spacing = new Vector2(10f, 20f);
        grid.Constraint = constraint;
        // A count of 0 marks the case that leaves ConstraintCount at its default.
        if (count > 0) grid.ConstraintCount = count;
        var c = Children(panel, (1f, 1f), (1f, 1f), (1f, 1f), (1f, 1f), (1f, 1f));
        ui.Canvas.UpdateLayout();

        // The cell pitch is size plus spacing, 110 by 100. With 3 columns, item 4 lands at column
        // 1, row 1: (110, 100). The 1 × 1 child sizes must not matter.
        for (int i = 0; i < c.Count; i++)
            Assert.Equal(new RectF(i % columns * 110f, i / columns * 100f, 100f, 80f), c[i].CanvasRect);
    }

    [Fact]
    public void ContentSizeFitterTakesTheWrappedTextHeight()
    {
        var ui = new UiFixture();
        var box = UiFixture.Box(ui.Root, "Tooltip", 0f, 0f, 100f, 10f);
        var text = box.GameObject.AddComponent<UiText>();
        text.Content = "aaaa bbbb cccc"; // 16 px per letter: one word per 100 px line
        box.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        ui.Step();
        // Three lines at size 32 with a line height of 1.2 make 115.2. Only the vertical fit is
        // set, so the width that drives the wrapping stays at 100.
        Assert.Equal(3 * 32f * 1.2f, box.CanvasRect.Height, 3);
        Assert.Equal(100f, box.CanvasRect.Width);
    }
}
