/*
 * Follows a juiced button through hover, press, release and deactivation, checking its state,
 * scale, colour and events. Build puts the Button and the UIButtonJuice on one object; the tests
 * then act through selection, simulated submit input or direct calls, and let the host run. Timing
 * is the main point: whether a step lies between a change of clickability and a press decides if
 * the press counts.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden.Tests;

public class UIButtonJuiceTests
{
    private static (UiTestWorld world, Button button, UIButtonJuice juice) Build()
    {
        Button? button = null;
        var world = UiTestWorld.Build(a_root =>
        {
            var rect = UiTestWorld.Rect(a_root, "Button", new Vector2(100, 100), new Vector2(300, 90));
            rect.GameObject.AddComponent<UiImage>();
            button = rect.GameObject.AddComponent<Button>();
            rect.GameObject.AddComponent<UIButtonJuice>();
        });
        return (world, button!, button!.GetComponent<UIButtonJuice>()!);
    }

    [Fact]
    public void SelectionSwellsTheButtonOnRealTimeWhileThePauseHoldsTime()
    {
        var (world, button, juice) = Build();
        // With the time scale at zero a tween on game time would stand still, so any growth below
        // has to come from real time.
        world.Host.World.Time.TimeScale = 0f;
        button.Select();
        Assert.Equal(ButtonState.Hovering, juice.State);
        // The full swell is 1.2; after 0.25 s the scale must be about halfway there, which shows
        // that it is animated and not set in one go.
        world.Host.RunSeconds(0.25f);
        Assert.InRange(button.Transform.LocalScale.X, 1.05f, 1.15f);
        world.Host.RunSeconds(0.35f);
        Assert.Equal(1.2f, button.Transform.LocalScale.X, 3);

        world.EventSystem.SetSelectedGameObject(null);
        Assert.Equal(ButtonState.ResettingHover, juice.State);
        world.Host.RunSeconds(0.4f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void AnUnclickableSelectedButtonGreysOutAndIgnoresPressesUntilClickableAgain()
    {
        var (world, button, juice) = Build();
        int downs = 0;
        juice.onClickDown.AddListener(() => downs++);
        bool? changed = null;
        juice.onClickableChanged.AddListener(a_value => changed = a_value);
        button.Select();

        juice.SetButtonClickable(false);
        Assert.Equal(false, changed);
        // The colour is read before any step, so the call itself must apply it.
        Assert.Equal(button.Colors.Disabled, button.TargetGraphic!.Color);
        // This step matters: a press in the same frame as the change would still go through, as
        // the next test shows. Afterwards both a direct ClickDown and a submit are ignored.
        world.Host.Step();
        juice.ClickDown();
        world.Input.Submit();
        world.Host.Step(3);
        Assert.Equal(0, downs);
        Assert.Equal(ButtonState.Hovering, juice.State);

        juice.SetButtonClickable(true);
        Assert.Equal(button.Colors.Normal, button.TargetGraphic!.Color);
        // Clicking works again straight away, with no step after the button is made clickable.
        juice.ClickDown();
        Assert.Equal(1, downs);
        Assert.Equal(ButtonState.ClickDown, juice.State);
    }

    [Fact]
    public void AKeyClickOnAButtonThatTurnedUnclickableThisFrameStillPressesAndReleases()
    {
        var (world, button, juice) = Build();
        int downs = 0, releases = 0;
        juice.onClickDown.AddListener(() => downs++);
        juice.onClickRelease.AddListener(() => releases++);
        button.Select();
        world.Host.Step();

        // No step lies between the change and the submit, so both fall into one frame and the
        // press is still accepted.
        juice.SetButtonClickable(false);
        world.Input.Submit();
        world.Host.Step();
        Assert.Equal(1, downs);
        Assert.Equal(ButtonState.ClickDown, juice.State);

        // Nothing releases the key by hand: the release of a key click follows on its own within
        // 0.2 s.
        world.Host.RunSeconds(0.2f);
        Assert.Equal(1, releases);
        world.Host.RunSeconds(0.7f);
        // Still selected, so it settles back into its hover once the release has played.
        Assert.Equal(ButtonState.Hovering, juice.State);
    }

    [Fact]
    public void DeactivationCancelsThePendingReleaseAndResetsTheScale()
    {
        var (world, button, juice) = Build();
        // The scale check at the end depends on this flag being set before the button is
        // deactivated.
        juice.resetScaleOnDisable = true;
        int releases = 0, disabled = 0;
        juice.onClickRelease.AddListener(() => releases++);
        juice.onDisabled.AddListener(() => disabled++);
        button.Select();
        world.Input.Submit();
        // Two steps are enough for the press to begin but not for its release, which is still
        // pending when the button is deactivated.
        world.Host.Step(2);

        button.GameObject.SetActive(false);
        // Runs well past the time at which the release would have come, so a release left pending
        // would be counted.
        world.Host.RunSeconds(0.5f);
        Assert.Equal(0, releases);
        Assert.Equal(1, disabled);
        Assert.Equal(ButtonState.None, juice.State);
        Assert.Equal(Vector2.One, button.Transform.LocalScale);
    }
}
