/*
 * Checks the geometry of the UI: how anchors, pivot, size and scale give a rect on the canvas, how
 * the canvas scales to the screen, and how a tooltip is kept inside its container. Rect tests
 * build a small hierarchy under the fixture's root, whose size is 1920 × 1080, and read
 * CanvasRect. Changes to a RectTransform can be read back at once, whereas a change of Transform
 * scale needs UpdateLayout first. The tooltip tests call a static function on plain rects and need
 * no world.
 */
using System.Numerics;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.UI;

namespace Bogwarden.Engine.Tests.UI;

public class RectTransformTests
{
    // Parent is a 400×200 rect at (100, 50) on the canvas.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 250f, 125f, 100f, 50f)] // centred point anchor
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 30f, 40f, 110f, 70f, 30f, 40f)] // top-left, pivot top-left
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 50f, 20f, 440f, 220f, 50f, 20f)] // bottom-right, pivot bottom-right
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 110f, 70f, 380f, 160f)] // stretch with a 10/20 inset
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 5f, 0f, 30f, 100f, 55f, 400f, 30f)] // top strip, stretched across
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f, 0f, 0.5f, 20f, 0f, 10f, 60f, 220f, 120f, 210f, 60f)] // half-width band, pivot left
    public void AnchorsPivotAndSizeGiveTheRect(float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float deltaX, float deltaY, float x, float y, float w, float h)
    {
        var ui = new UiFixture();
        // The parent is away from the origin, so a result that forgot the parent's position would
        // show.
        var parent = UiFixture.Box(ui.Root, "Parent", 100f, 50f, 400f, 200f);
        var rect = parent.AddChild("Child");
        // Size is the anchor span times the parent size, plus SizeDelta. The pivot point sits at
        // AnchoredPosition from the point at the pivot's fraction between the anchors. In the last
        // row the width is 0.5 × 400 + 10 = 210 and x is 100 + 0.25 × 400 + 20 = 220; y is 150 -
        // 0.5 × 60 = 120.
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(deltaX, deltaY);

        // No layout pass is needed before this read.
        Assert.Equal(new RectF(x, y, w, h), rect.CanvasRect);
    }

    [Fact]
    public void OffsetsMoveOneCornerAndRoundTrip()
    {
        var ui = new UiFixture();
        var rect = ui.Root.AddChild("Panel");
        rect.StretchToParent();
        rect.OffsetMin = new Vector2(10f, 20f);
        rect.OffsetMax = new Vector2(-30f, -40f);

        // Offsets are measured from the stretched corners, so a negative OffsetMax pulls inwards:
        // 1920 - 10 - 30 = 1880 and 1080 - 20 - 40 = 1020.
        Assert.Equal(new RectF(10f, 20f, 1880f, 1020f), rect.CanvasRect);
        // Setting OffsetMax came last and must have left the other corner where it was.
        Assert.Equal(new Vector2(10f, 20f), rect.OffsetMin);
        Assert.Equal(new Vector2(-30f, -40f), rect.OffsetMax);
    }

    [Fact]
    public void ScaleAppliesAboutThePivotToTheWholeSubtreeAndNegativeScaleMirrors()
    {
        var ui = new UiFixture();
        var panel = UiFixture.Box(ui.Root, "Panel", 100f, 100f, 200f, 100f);
        panel.Pivot = new Vector2(0.5f, 0.5f);
        panel.AnchoredPosition = new Vector2(200f, 150f); // same place: centre at (200, 150)
        var child = UiFixture.Box(panel, "Child", 0f, 0f, 50f, 50f);
        panel.Transform.LocalScale = new Vector2(-2f, 2f);
        ui.Canvas.UpdateLayout(); // Transform-only changes show from the next layout pass

        // Doubling 200 × 100 about (200, 150) gives 0..400 by 50..250. The child spans 100 to 50
        // left of the pivot, which mirrors and doubles to 200 to 100 right of it, so 300..400.
        Assert.Equal(new RectF(0f, 50f, 400f, 200f), panel.CanvasRect);
        // The child's top-left corner at the panel's top-left lands on the mirrored (right) side, twice as big.
        Assert.Equal(new RectF(300f, 50f, 100f, 100f), child.CanvasRect);
        // Rects keep a positive size, so the mirroring can be read only from the sign of the
        // scale.
        Assert.Equal(new Vector2(-2f, 2f), child.CanvasScale);
    }

    [Fact]
    public void SetParentKeepsTheCanvasRectOrTheLocalValues()
    {
        var ui = new UiFixture();
        var home = UiFixture.Box(ui.Root, "Home", 300f, 200f, 400f, 400f);
        // Home is scaled and Holder is not, so a move between them cannot keep both the canvas
        // rect and the local values.
        home.Transform.LocalScale = new Vector2(2f, 2f);
        var holder = UiFixture.Box(ui.Root, "Holder", 0f, 0f, 1920f, 1080f);
        var tip = UiFixture.Box(home, "Tip", 10f, 10f, 50f, 20f);
        ui.Canvas.UpdateLayout(); // Transform-only changes show from the next layout pass
        var before = tip.CanvasRect;

        // By default the canvas rect wins, and the local values are changed to suit the new
        // parent.
        tip.SetParent(holder);
        Assert.Equal(before, tip.CanvasRect);
        Assert.Equal(holder.Transform, tip.Transform.Parent);

        var other = UiFixture.Box(home, "Other", 10f, 10f, 50f, 20f);
        // Here the local values win. Holder starts at the origin with no scale, so they show up
        // directly as the canvas rect.
        other.SetParent(holder, keepCanvasRect: false);
        Assert.Equal(new RectF(10f, 10f, 50f, 20f), other.CanvasRect);
    }

    [Theory]
    [InlineData(CanvasScaleMode.MatchHeight, 2560f, 1080f, 1f, 1f, 2560f, 1080f, 0f, 0f)]
    [InlineData(CanvasScaleMode.MatchHeight, 1280f, 720f, 1f, 0.6666667f, 1920f, 1080f, 0f, 0f)]
    [InlineData(CanvasScaleMode.MatchHeight, 1920f, 1080f, 1.25f, 1.25f, 1536f, 864f, 0f, 0f)]
    [InlineData(CanvasScaleMode.Letterbox, 2560f, 1080f, 1f, 1f, 1920f, 1080f, 320f, 0f)]
    [InlineData(CanvasScaleMode.Letterbox, 1920f, 1440f, 1f, 1f, 1920f, 1080f, 0f, 180f)]
    [InlineData(CanvasScaleMode.Expand, 1920f, 1440f, 1f, 1f, 1920f, 1440f, 0f, 0f)]
    public void ScaleModesGiveScaleSizeAndOffset(CanvasScaleMode mode, float screenW, float screenH, float uiScale,
        float scale, float width, float height, float offsetX, float offsetY)
    {
        // MatchHeight scales by screen height / 1080 times the UI scale, and the canvas size is
        // the screen divided by that: 1920 / 1.25 = 1536. Letterbox keeps 1920 × 1080 and halves
        // the spare room into the offset, as in (1440 - 1080) / 2 = 180. Expand gives the spare
        // room to the canvas instead.
        var ui = new UiFixture();
        ui.Canvas.ScaleMode = mode;
        ui.Canvas.ScreenSize = new Vector2(screenW, screenH);
        ui.Canvas.UiScale = uiScale;

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(width, ui.Canvas.Size.X, 2);
        Assert.Equal(height, ui.Canvas.Size.Y, 2);
        Assert.Equal(new Vector2(offsetX, offsetY), ui.Canvas.ScreenOffset);
        // The screen point is the canvas's bottom-right corner, so it must map to the full size.
        // This tests offset and scale together in the reverse direction.
        Assert.Equal(new Vector2(width, height), ui.Canvas.ScreenToCanvas(new Vector2(screenW - offsetX, screenH - offsetY)));
    }

    [Fact]
    public void CanvasFollowsTheRenderSystemScreenSizeUntilSet()
    {
        // The canvas is made by hand here, and its own ScreenSize is left unset so that it takes
        // the render system's.
        var world = new World();
        world.Rendering.ScreenSize = new Vector2(1280f, 720f);
        var canvas = new GameObject(world, "Canvas").AddComponent<Canvas>();
        // The scale is 720 / 1080, so 1280 × 720 screen pixels become 1920 × 1080 canvas units.
        Assert.Equal(new Vector2(1920f, 1080f), canvas.Size);
        Assert.Equal(1, world.Rendering.SourceCount);

        // An active canvas is registered as a render source, and deactivating its object takes it
        // out again.
        canvas.GameObject.SetActive(false);
        Assert.Equal(0, world.Rendering.SourceCount);
    }

    [Fact]
    public void NonFiniteValuesAreRefusedWithAWarning()
    {
        var ui = new UiFixture();
        var rect = ui.Root.AddChild("R");
        using var log = Log.Capture();
        // One bad component refuses the whole vector: the valid Y of 1 is not taken either, and
        // the size stays at its starting 100 × 100.
        rect.SizeDelta = new Vector2(float.NaN, 1f);
        // Zero is finite but refused as well, and the scale keeps its value of 1.
        ui.Canvas.UiScale = 0f;
        Assert.Equal(new Vector2(100f), rect.SizeDelta);
        Assert.Equal(1f, ui.Canvas.UiScale);
        Assert.Equal(2, log.Lines.Count(l => l.Message.Contains("Refused")));
    }

    [Theory]
    [InlineData(50f, 50f, 50f, 50f)] // already inside
    [InlineData(-20f, 10f, 0f, 10f)] // off the left
    [InlineData(980f, 990f, 900f, 980f)] // off the right and bottom
    public void TooltipKeepsARectInsideItsContainer(float x, float y, float expectedX, float expectedY)
    {
        // Only the position moves and the size is kept. In the last row the far edges decide: 1000
        // - 100 = 900 and 1000 - 20 = 980.
        var placed = Tooltip.KeepInside(new RectF(x, y, 100f, 20f), new RectF(0f, 0f, 1000f, 1000f));
        Assert.Equal(new RectF(expectedX, expectedY, 100f, 20f), placed);
    }

    [Fact]
    public void TooltipLargerThanItsContainerAlignsToTheTopLeft()
    {
        // Aligning the right edges would put x at 400 - 500 = -100, so the left edge takes
        // precedence and x becomes 0. The height fits, and y is just lifted from -50 to 0.
        var placed = Tooltip.KeepInside(new RectF(300f, -50f, 500f, 80f), new RectF(0f, 0f, 400f, 400f));
        Assert.Equal(new RectF(0f, 0f, 500f, 80f), placed);
    }
}
