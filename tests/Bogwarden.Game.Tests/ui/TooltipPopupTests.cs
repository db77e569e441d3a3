/*
 * Checks how a tooltip is placed when shown: it moves from its button to a shared holder, is
 * pushed back inside the 1920-wide canvas, and keeps following the button's position, scale and
 * visibility. Without a holder it logs a warning and stays under the button. Build sets up either
 * case, with the tooltip hidden until the test calls Show.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden.Tests;

public class TooltipPopupTests
{
    private static (UiTestWorld world, TooltipPopup tooltip, RectTransform home, RectTransform? holder) Build(bool a_withHolder)
    {
        TooltipPopup? tooltip = null;
        RectTransform? home = null, holder = null;
        var world = UiTestWorld.Build(a_root =>
        {
            var panel = UiTestWorld.Rect(a_root, "Panel", new Vector2(100, 100), new Vector2(400, 400));
            panel.GameObject.AddComponent<RectMask>();
            home = UiTestWorld.Rect(panel, "Button", new Vector2(20, 20), new Vector2(200, 80));
            // Nested offsets put the left edge at 100 + 20 + 1700 = 1820, so a width of 400 would
            // reach 2220, past the canvas edge. It also lies outside the masked panel, which ends
            // at 500.
            var tip = UiTestWorld.Rect(home, "Tooltip", new Vector2(1700, 10), new Vector2(400, 120));
            tip.GameObject.AddComponent<UiImage>();
            tooltip = tip.GameObject.AddComponent<TooltipPopup>();
            tip.GameObject.SetActive(false);
            // Returning here leaves holder null and the world without a TooltipHolder.
            if (!a_withHolder) return;
            holder = a_root.AddChild("Tooltips");
            holder.StretchToParent();
            holder.GameObject.AddComponent<TooltipHolder>();
        });
        return (world, tooltip!, home!, holder);
    }

    [Fact]
    public void AShownTooltipMovesUnderTheHolderStaysOnTheCanvasAndFollowsItsHome()
    {
        var (world, tooltip, home, holder) = Build(a_withHolder: true);
        tooltip.Show();
        world.Host.Step();
        var rect = tooltip.RectTransform;
        Assert.Equal(holder, rect.Parent);
        Assert.Equal(home, tooltip.HomeParent);
        // X is pushed back from 1820 to 1520 so that the right edge meets 1920; Y needs no
        // correction and stays at 100 + 20 + 10 = 130.
        Assert.Equal(1920f - 400f, rect.CanvasRect.X, 2);
        Assert.Equal(130f, rect.CanvasRect.Y, 2);

        home.AnchoredPosition += new Vector2(0, 100);
        // Doubling the home's scale makes the tooltip 800 wide, so it has to be fitted to the
        // canvas anew.
        home.Transform.LocalScale = new Vector2(2f, 2f);
        world.Host.Step();
        Assert.Equal(new Vector2(2f, 2f), rect.Transform.LocalScale);
        Assert.True(rect.CanvasRect.Right <= 1920.01f);
        Assert.True(rect.CanvasRect.Y > 130f);

        // The tooltip is no longer a child of its home, so it would not vanish with it by itself;
        // it has to notice and switch itself off.
        home.GameObject.SetActive(false);
        world.Host.Step();
        Assert.False(tooltip.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithoutAHolderTheTooltipWarnsAndShowsWhereItIs()
    {
        var (world, tooltip, home, _) = Build(a_withHolder: false);
        using var log = Log.Capture();
        tooltip.Show();
        world.Host.Step();
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("No tooltip holder found for \"Tooltip\"", StringComparison.Ordinal));
        Assert.True(tooltip.GameObject.ActiveInHierarchy);
        Assert.Equal(home, tooltip.RectTransform.Parent);
        Assert.True(tooltip.RectTransform.CanvasRect.Right <= 1920.01f);
    }
}
