/*
 * Drives a real button through simulated input and counts the clicks that reach its listeners.
 * Input calls only queue what happens, and Step then runs a frame that acts on it; Click and
 * Submit on the fixture itself do both. The tests cover when a press counts, what blocks it, which
 * graphic the pointer hits and how selection follows. Several of them build up state from one
 * assertion to the next, so their steps cannot be reordered freely.
 */
using System.Numerics;
using Bogwarden.Engine.UI;

namespace Bogwarden.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Listeners record the frame number and not just a count, which lets a test tell whether two
    /// clicks fell in different frames.
    /// </summary>
    private static (UiFixture Ui, Button Button, List<int> Clicks) Setup()
    {
        var ui = new UiFixture();
        var button = ui.Add<Button>("Play", 100f, 100f, 200f, 60f);
        var clicks = new List<int>();
        button.onClick.AddListener(() => clicks.Add(ui.World.Time.FrameCount));
        ui.Step();
        return (ui, button, clicks);
    }

    [Fact]
    public void PointerClickAndSubmitFireButNeverTwiceInOneFrame()
    {
        var (ui, button, clicks) = Setup();
        ui.Click(new Vector2(150f, 120f));
        Assert.Single(clicks);
        // The click also selected the button, which is what gives the submit below its target.
        Assert.Equal(button.GameObject, ui.Events.CurrentSelected);

        // A click and a submit arriving in the same frame are one press.
        ui.Input.Click(new Vector2(150f, 120f));
        ui.Input.Submit();
        ui.Step();
        // One from the first click and one for the click and submit together; a third would mean
        // that both had fired.
        Assert.Equal(2, clicks.Count);
        Assert.NotEqual(clicks[0], clicks[1]);
    }

    [Fact]
    public void ReleaseAwayFromThePressedButtonIsNoClick()
    {
        var (ui, _, clicks) = Setup();
        ui.Input.MovePointer(new Vector2(150f, 120f));
        ui.Input.PressPointer();
        ui.Step();
        // Pressed on the button but released far outside it.
        ui.Input.MovePointer(new Vector2(900f, 900f));
        ui.Input.ReleasePointer();
        ui.Step();
        Assert.Empty(clicks);
    }

    public static TheoryData<string> Blockers => new() { "hidden", "not interactable", "group not interactable", "component disabled" };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void NeverFiresWhileBlocked(string blocker)
    {
        var (ui, button, clicks) = Setup();
        // Selected before the block is set, so every case starts out from a selected button.
        ui.Events.SetSelectedGameObject(button.GameObject);
        switch (blocker)
        {
            case "hidden": button.GameObject.SetActive(false); break;
            case "not interactable": button.Interactable = false; break;
            // The group sits on an ancestor, so the button has to look up the tree to learn that
            // it is blocked.
            case "group not interactable": ui.Root.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case "component disabled": button.Enabled = false; break;
        }
        ui.Click(new Vector2(150f, 120f));
        ui.Submit();
        Assert.Empty(clicks);
    }

    [Fact]
    public void CanvasGroupsNestAndIgnoreParentGroupsStopsTheWalk()
    {
        var ui = new UiFixture();
        var panel = UiFixture.Box(ui.Root, "Panel", 0f, 0f, 500f, 500f);
        var outer = ui.Root.GameObject.AddComponent<CanvasGroup>();
        var inner = panel.GameObject.AddComponent<CanvasGroup>();
        var button = ui.Add<Button>("B", 10f, 10f, parent: panel);

        outer.Interactable = false;
        // The inner group allows interaction, but one refusing group further up is enough.
        Assert.False(button.IsInteractable());
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
        // The search for groups now ends at the inner one and no longer reaches the outer.
        inner.IgnoreParentGroups = true;
        Assert.True(button.IsInteractable());
        inner.Interactable = false;
        Assert.False(button.IsInteractable());
        // A disabled group has no say: its Interactable is still false, yet the button answers
        // again. The outer group is switched back on as well, so that nothing above refuses.
        inner.Enabled = false;
        outer.Interactable = true;
        Assert.True(button.IsInteractable());
    }

    [Fact]
    public void PointerHitsTheTopmostGraphic()
    {
        var ui = new UiFixture();
        var under = ui.Add<Button>("Under", 0f, 0f, 300f, 300f);
        var over = ui.Add<Button>("Over", 100f, 100f, 100f, 100f);
        // The counters are never reset, so each assertion below gives running totals.
        int underClicks = 0, overClicks = 0;
        under.onClick.AddListener(() => underClicks++);
        over.onClick.AddListener(() => overClicks++);
        ui.Step();

        // The point lies in both buttons; the one added later is on top.
        ui.Click(new Vector2(150f, 150f));
        Assert.Equal((0, 1), (underClicks, overClicks));

        // A canvas with a higher sort order lies on top of the first, whatever the enabling order.
        var top = new GameObject(ui.World, "Top").AddComponent<Canvas>();
        top.ScreenSize = ui.Canvas.ScreenSize;
        var cover = UiFixture.Box(top.RectTransform, "Cover", 0f, 0f, 1920f, 1080f);
        // The new canvas was enabled last but keeps its default order, so 5 puts the first canvas
        // above it.
        ui.Canvas.SortOrder = 5;
        ui.Click(new Vector2(150f, 150f));
        Assert.Equal((0, 2), (underClicks, overClicks));
        top.SortOrder = 10;
        ui.Click(new Vector2(150f, 150f));
        // The cover has no button, yet it takes the hit, and nothing beneath it gets the click.
        Assert.Equal((0, 2), (underClicks, overClicks));

        // A group that does not block raycasts lets the pointer through to what lies beneath.
        cover.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        ui.Click(new Vector2(150f, 150f));
        Assert.Equal((0, 3), (underClicks, overClicks));

        // So does a graphic that is no raycast target, and a part of a child clipped away by a mask.
        over.GetComponent<Bogwarden.Engine.UI.Image>()!.RaycastTarget = false;
        ui.Click(new Vector2(150f, 150f));
        Assert.Equal((1, 3), (underClicks, overClicks));
        var viewport = UiFixture.Box(ui.Root, "Viewport", 500f, 0f, 100f, 100f);
        viewport.GameObject.AddComponent<RectMask>();
        // Placed inside the viewport, it spans 50 to 150 down while the mask ends at 100. The
        // click at 80 hits; the one at 120 is within the button but outside the mask.
        var clipped = ui.Add<Button>("Clipped", 0f, 50f, 100f, 100f, viewport);
        int clippedClicks = 0;
        clipped.onClick.AddListener(() => clippedClicks++);
        ui.Click(new Vector2(550f, 80f));
        ui.Click(new Vector2(550f, 120f));
        Assert.Equal(1, clippedClicks);
    }

    [Fact]
    public void PressOnNothingClearsTheSelection()
    {
        var (ui, button, _) = Setup();
        ui.Click(new Vector2(150f, 120f));
        Assert.True(button.IsSelected);
        // No graphic lies here, so the press hits nothing.
        ui.Click(new Vector2(1500f, 900f));
        Assert.Null(ui.Events.CurrentSelected);
    }
}
