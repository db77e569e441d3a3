/*
 * Drives a three-layer progress bar through simulated time and checks which layer moves when. On a
 * loss the foreground drops first and the decreasing layer follows after a delay; on a gain the
 * increasing layer jumps ahead and the foreground follows. Build makes the bar and its layers in a
 * UI world, and the tests then set values, advance the host and read progress, state, events and
 * the transforms. Further tests cover a change of direction in mid-movement, the bump effect and
 * the property that each fill mode writes to.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden.Tests;

public class ProgressBarTests
{
    /// <summary>
    /// The configure callback runs after the layers are assigned but before the world's first step,
    /// so start-up settings such as SetInitialFillValueOnStart are in place by the time the bar
    /// starts.
    /// </summary>
    private static (UiTestWorld world, ProgressBar bar) Build(Action<ProgressBar>? a_configure = null, Health? a_health = null)
    {
        ProgressBar? bar = null;
        var world = UiTestWorld.Build(a_root =>
        {
            var rect = UiTestWorld.Rect(a_root, "Bar", new Vector2(100, 100), new Vector2(400, 40));
            bar = rect.GameObject.AddComponent<ProgressBar>();
            bar.DelayedBarDecreasing = Layer(rect, "Decreasing");
            bar.DelayedBarIncreasing = Layer(rect, "Increasing");
            bar.ForegroundBar = Layer(rect, "Foreground");
            a_configure?.Invoke(bar);
        });
        return (world, bar!);
    }

    private static RectTransform Layer(RectTransform a_parent, string a_name)
    {
        var layer = a_parent.AddChild(a_name);
        layer.StretchToParent();
        // With the pivot at the middle of the left edge, a smaller X scale shrinks the layer
        // towards the left.
        layer.Pivot = new Vector2(0f, 0.5f);
        layer.GameObject.AddComponent<UiImage>();
        return layer;
    }

    [Fact]
    public void AHealthBarHitTwiceWithinItsDelayKeepsTheLostShareUntilASecondAfterTheLastHit()
    {
        Health? health = null;
        var (world, bar) = Build(a_bar =>
        {
            health = new GameObject("Dummy").AddComponent<Health>();
            a_bar.healthReference = health;
            a_bar.SetInitialFillValueOnStart = true;
            a_bar.InitialFillValue = 1f;
        });
        // The listeners are added after Build has already stepped once, so the counts cover only
        // what the hits cause.
        int starts = 0, stops = 0;
        bar.OnBarMovementDecreasingStart.AddListener(() => starts++);
        bar.OnBarMovementDecreasingStop.AddListener(() => stops++);
        world.Host.Step();

        // Two hits of 20 take the bar from 1 to 0.8 and then to 0.6, so the health starts at 100.
        health!.TakeDamage(20f);
        world.Host.RunSeconds(0.5f);
        Assert.Equal(0.8f, bar.BarProgress, 4);
        health.TakeDamage(20f);
        // This is 1.4 s after the first hit but only 0.9 s after the second. The delayed layer is
        // still full because the second hit restarted its one-second wait.
        world.Host.RunSeconds(0.9f);
        Assert.Equal(0.6f, bar.BarProgress, 4);
        Assert.Equal(1f, bar.DelayedBarDecreasingProgress);
        Assert.Equal(ProgressBarStates.Decreasing, bar.CurrentState);
        Assert.Equal(0, stops);

        world.Host.RunSeconds(0.3f);
        Assert.Equal(0.6f, bar.DelayedBarDecreasingProgress, 4);
        Assert.Equal(ProgressBarStates.Idle, bar.CurrentState);
        // Each hit raises a start, but the two losses merge into one movement of the delayed layer
        // and so give a single stop.
        Assert.Equal((2, 1), (starts, stops));
        Assert.Equal(0.6f, bar.ForegroundBar!.Transform.LocalScale.X, 4);
        Assert.Equal(0.6f, bar.DelayedBarDecreasing!.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void AGainShowsAtOnceOnTheIncreasingLayerAndTheForegroundFollowsAfterTheDelay()
    {
        var (world, bar) = Build();
        bar.SetBar01(0.5f);
        int stops = 0;
        bar.OnBarMovementIncreasingStop.AddListener(() => stops++);

        // 80 in the range 0 to 100 is a progress of 0.8, up from 0.5.
        bar.UpdateBar(80f, 0f, 100f);
        world.Host.RunSeconds(0.3f);
        Assert.Equal(0.8f, bar.DelayedBarIncreasingProgress, 4);
        Assert.Equal(0.5f, bar.BarProgress);
        Assert.Equal(ProgressBarStates.Increasing, bar.CurrentState);

        // By now 1.3 s have passed since the gain: the delay is over, the foreground has caught up
        // with the increasing layer, and the stop event has come once.
        world.Host.RunSeconds(1f);
        Assert.Equal(0.8f, bar.BarProgress, 4);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void TurningBackMidMovementSnapsEveryLayerToTheOldTargetFirst()
    {
        var (world, bar) = Build();
        bar.SetBar01(1f);
        bar.UpdateBar01(0.4f);
        world.Host.Step(3);
        // Three steps lie well within the delay, so the decreasing layer still stands at the old
        // value when the direction turns.
        Assert.Equal(1f, bar.DelayedBarDecreasingProgress);

        bar.UpdateBar01(0.7f);
        // Read without a step in between: the call itself ends the fall at 0.4, and the rise to
        // 0.7 starts from there with the layers level.
        Assert.Equal(0.4f, bar.DelayedBarDecreasingProgress, 4);
        Assert.Equal(0.4f, bar.BarProgress, 4);
        world.Host.Step(3);
        Assert.Equal(0.7f, bar.DelayedBarIncreasingProgress, 4);
        Assert.Equal(0.4f, bar.BarProgress, 4);
        Assert.Equal(ProgressBarStates.Increasing, bar.CurrentState);
    }

    [Fact]
    public void BumpSwellsTheBarAndFlashesTheForegroundThenRestoresBoth()
    {
        var green = new Color(0f, 1f, 0f);
        var (world, bar) = Build(a_bar =>
        {
            a_bar.BumpColor = new Color(1f, 0f, 0f);
            // Coloured before the first step; this is the colour the foreground must have again
            // when the bump ends.
            a_bar.ForegroundBar!.GetComponent<UiImage>()!.Color = green;
        });
        var foreground = bar.ForegroundBar!.GetComponent<UiImage>()!;
        int bumps = 0;
        bar.OnBump.AddListener(() => bumps++);

        // No explicit bump call is needed: the change of value starts the bump.
        bar.UpdateBar01(0.5f);
        Assert.True(bar.Bumping);
        // Four steps land in the middle of the bump, with the scale above 1 and the colour well on
        // its way from green to red.
        world.Host.Step(4);
        Assert.True(bar.Transform.LocalScale.X > 1f);
        Assert.True(foreground.Color.R > 0.5f);
        world.Host.RunSeconds(0.3f);
        Assert.False(bar.Bumping);
        Assert.Equal(1, bumps);
        // Compared exactly, without tolerance, so scale and colour have to be put back to their
        // starting values and not merely come close.
        Assert.Equal(Vector2.One, bar.Transform.LocalScale);
        Assert.Equal(green, foreground.Color);
    }

    /// <summary>
    /// The value is 0.25 on a bar of 400 by 40. Width mode therefore expects 400 × 0.25 = 100 and
    /// height mode 40 × 0.25 = 10, while scale, fill amount and anchor expect the fraction itself.
    /// For the two reversed directions the scale is the complement, 1 - 0.25 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(FillModes.LocalScale, BarDirections.LeftToRight, 0.25f)]
    [InlineData(FillModes.LocalScale, BarDirections.RightToLeft, 0.75f)]
    [InlineData(FillModes.LocalScale, BarDirections.UpToDown, 0.75f)]
    [InlineData(FillModes.LocalScale, BarDirections.DownToUp, 0.25f)]
    [InlineData(FillModes.FillAmount, BarDirections.LeftToRight, 0.25f)]
    [InlineData(FillModes.Width, BarDirections.LeftToRight, 100f)]
    [InlineData(FillModes.Height, BarDirections.DownToUp, 10f)]
    [InlineData(FillModes.Anchor, BarDirections.LeftToRight, 0.25f)]
    [InlineData(FillModes.Anchor, BarDirections.DownToUp, 0.25f)]
    public void EachFillModeShowsTheValueOnItsOwnProperty(FillModes a_mode, BarDirections a_direction, float a_expected)
    {
        var (_, bar) = Build(a_bar =>
        {
            a_bar.FillMode = a_mode;
            a_bar.BarDirection = a_direction;
        });
        bar.SetBar01(0.25f);
        var layer = bar.ForegroundBar!;
        // Scale and anchor work on one axis, X for the horizontal directions and Y for the
        // vertical ones, so the check must read the matching one.
        bool horizontal = a_direction is BarDirections.LeftToRight or BarDirections.RightToLeft;
        float shown = a_mode switch
        {
            FillModes.LocalScale => horizontal ? layer.Transform.LocalScale.X : layer.Transform.LocalScale.Y,
            FillModes.FillAmount => layer.GetComponent<UiImage>()!.FillAmount,
            FillModes.Width => layer.LocalRect.Width,
            FillModes.Height => layer.LocalRect.Height,
            _ => horizontal ? layer.AnchorMax.X : layer.AnchorMax.Y,
        };
        Assert.Equal(a_expected, shown, 4);
    }
}
