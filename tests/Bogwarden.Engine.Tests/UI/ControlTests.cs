/*
 * Exercises toggle, toggle group, slider, dropdown and scroll view through the same simulated
 * pointer, keys and wheel that a player would use. Each test builds its controls in a UiFixture,
 * attaches listeners that collect the events, and compares values, events and selection after each
 * action. Listeners are added after the starting values are set, so the lists hold only what the
 * test itself causes. Keys go to the selected control, so a Select or a click has to come before
 * Navigate or Submit.
 */
using System.Numerics;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Bogwarden.Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void ToggleNotifiesOnChangeOnlyAndSetIsOnWithoutNotifyStaysQuiet()
    {
        var ui = new UiFixture();
        var toggle = ui.Add<Toggle>("Vsync", 100f, 100f);
        var check = UiFixture.Box(toggle.RectTransform, "Check", 0f, 0f, 20f, 20f).GameObject.GetComponent<UiImage>()!;
        toggle.Checkmark = check;
        var events = new List<bool>();
        toggle.onValueChanged.AddListener(events.Add);
        ui.Step();

        toggle.SetIsOnWithoutNotify(true);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        // Already on, so assigning the same value raises no event either.
        toggle.IsOn = true;
        Assert.Empty(events);

        ui.Click(new Vector2(150f, 120f));
        Assert.False(toggle.IsOn);
        Assert.False(check.Enabled);
        // The click selected the toggle, so the submit reaches it and turns it on again.
        ui.Submit();
        Assert.Equal([false, true], events);
    }

    [Fact]
    public void ToggleGroupKeepsExactlyOneOn()
    {
        var ui = new UiFixture();
        var group = ui.Root.GameObject.AddComponent<ToggleGroup>();
        var a = ui.Add<Toggle>("A", 0f, 0f);
        var b = ui.Add<Toggle>("B", 0f, 100f);
        // Both join before one is switched on, so the group governs every change that follows.
        a.Group = group;
        b.Group = group;
        a.IsOn = true;
        var bEvents = new List<bool>();
        var aEvents = new List<bool>();
        a.onValueChanged.AddListener(aEvents.Add);
        b.onValueChanged.AddListener(bEvents.Add);

        a.IsOn = false; // the only one on cannot be switched off
        Assert.True(a.IsOn);
        b.IsOn = true;
        Assert.False(a.IsOn);
        // Holds only the change forced by b: the refused switch-off raised no event.
        Assert.Equal([false], aEvents);
        Assert.Equal([true], bEvents);

        // With this set the last one may go off, which leaves the group with none on.
        group.AllowSwitchOff = true;
        b.IsOn = false;
        Assert.False(group.AnyTogglesOn());
    }

    [Theory]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, true, 2.5f, 2f)] // halves to even
    [InlineData(0f, 10f, true, 3.5f, 4f)]
    [InlineData(10f, 0f, false, 4f, 4f)] // reversed bounds still clamp
    public void SliderClampsAndRounds(float min, float max, bool whole, float set, float expected)
    {
        var ui = new UiFixture();
        var slider = ui.Add<Slider>("Volume", 100f, 100f, 400f, 40f);
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        // Set last, because the value is clamped and rounded by the bounds and the mode in force
        // at that moment.
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void SliderStepsWithKeysDragsWithThePointerAndMovesItsFill()
    {
        var ui = new UiFixture();
        var slider = ui.Add<Slider>("Volume", 100f, 100f, 400f, 40f);
        var fill = UiFixture.Box(slider.RectTransform, "Fill", 0f, 0f);
        slider.FillRect = fill;
        // The range must be widened before the value is set, or 5 could be clamped to a smaller
        // maximum.
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        slider.SetValueWithoutNotify(5f);
        var events = new List<float>();
        slider.onValueChanged.AddListener(events.Add);
        var below = ui.Add<Button>("Below", 100f, 300f);
        ui.Step();
        slider.Select();

        ui.Navigate(1f, 0f);
        ui.Navigate(1f, 0f);
        Assert.Equal(7f, slider.Value);
        // The fill stretches by its right anchor: 7 of 10 gives 0.7.
        Assert.Equal(new Vector2(0.7f, 1f), fill.AnchorMax);

        // The track runs from 100 to 500, so 200 is a quarter: 2.5, which rounds to the even 2.
        ui.Input.MovePointer(new Vector2(200f, 120f)); // a quarter along the track
        ui.Input.PressPointer();
        ui.Step();
        ui.Input.MovePointer(new Vector2(460f, 120f)); // nine tenths
        ui.Step();
        ui.Input.ReleasePointer();
        ui.Step();
        // Two key steps, then the press, which jumps straight to the pointer, then the drag. The
        // release adds nothing.
        Assert.Equal([6f, 7f, 2f, 9f], events);

        ui.Navigate(0f, -1f); // the other axis navigates away
        Assert.Equal(below.GameObject, ui.Events.CurrentSelected);
    }

    [Fact]
    public void DropdownOpensSelectsTheCurrentItemAndPicksBySubmit()
    {
        var ui = new UiFixture();
        var dropdown = ui.Add<Dropdown>("Speed", 100f, 100f, 300f, 60f);
        var caption = dropdown.RectTransform.AddChild("Caption").GameObject.AddComponent<UiText>();
        dropdown.CaptionText = caption;
        dropdown.AddOptions(["1x", "1.5x", "2x"]);
        dropdown.SetValueWithoutNotify(1);
        var events = new List<int>();
        dropdown.onValueChanged.AddListener(events.Add);
        ui.Step();
        // Setting the value quietly raises no event but still updates the caption.
        Assert.Equal("1.5x", caption.Content);

        dropdown.Select();
        ui.Submit();
        Assert.True(dropdown.IsExpanded);
        Assert.Equal(3, dropdown.Items.Count);
        // Opening moves the selection to the item of the current value, here index 1.
        Assert.Equal(dropdown.Items[1].GameObject, ui.Events.CurrentSelected);

        ui.Navigate(0f, -1f);
        ui.Navigate(0f, -1f); // the last item has no way further down
        Assert.Equal(dropdown.Items[2].GameObject, ui.Events.CurrentSelected);
        ui.Submit();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal([2], events);
        Assert.Equal("2x", caption.Content);
        // Closing hands the selection back to the dropdown, so that the next submit opens it
        // again.
        Assert.Equal(dropdown.GameObject, ui.Events.CurrentSelected);

        // Cancel closes without a change; so does a click outside the list.
        ui.Submit();
        // Moves off the current item first; otherwise a cancel that wrongly picked the selected
        // item would not show.
        ui.Navigate(0f, 1f);
        ui.Input.Cancel();
        ui.Step();
        Assert.False(dropdown.IsExpanded);
        ui.Submit();
        ui.Click(new Vector2(1500f, 900f));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal([2], events);
    }

    [Fact]
    public void DropdownItemClickedWithThePointerPicksIt()
    {
        var ui = new UiFixture();
        var dropdown = ui.Add<Dropdown>("Resolution", 100f, 100f, 300f, 60f);
        dropdown.AddOptions(["1280x720", "1920x1080"]);
        ui.Step();
        ui.Click(new Vector2(200f, 130f));
        Assert.True(dropdown.IsExpanded);
        // The dropdown ends at 160 and rows are 60 high, so the second spans 220 to 280 and 250 is
        // its middle.
        ui.Click(new Vector2(200f, 160f + 60f + 30f)); // the second row under the dropdown
        Assert.Equal(1, dropdown.Value);
        Assert.False(dropdown.IsExpanded);
    }

    [Fact]
    public void ScrollRectKeepsTheSelectedItemVisibleAndScrollsByWheelAndDrag()
    {
        var ui = new UiFixture();
        var view = UiFixture.Box(ui.Root, "View", 100f, 100f, 300f, 200f);
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = view.AddChild("Content");
        // Anchored to the top edge and stretched across the width, with the pivot at the top, so
        // the content grows downwards as items are added.
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(1f, 0f);
        content.Pivot = new Vector2(0.5f, 0f);
        content.SizeDelta = Vector2.Zero;
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.ChildControlWidth = true;
        // Takes the height from the layout group: ten items of 50 make 500, of which the view
        // shows 200. That leaves 300 to scroll.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        var items = new List<Button>();
        for (int i = 0; i < 10; i++) items.Add(ui.Add<Button>($"Item {i}", 0f, 0f, 100f, 50f, content));
        ui.Step();
        Assert.Equal(500f, content.CanvasRect.Height);
        // 1 is the top and 0 the bottom.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        items[0].Select();
        for (int i = 0; i < 6; i++) ui.Navigate(0f, -1f);
        var selected = items[6].RectTransform.CanvasRect;
        // Scrolls no further than needed: item 6 ends at 350 in the content, so an offset of 150
        // brings it level with the view's lower edge.
        Assert.Equal(view.CanvasRect.Bottom, selected.Bottom, 3);
        Assert.Equal(1f - 150f / 300f, scroll.VerticalNormalizedPosition, 4);

        ui.Input.MovePointer(new Vector2(200f, 200f));
        ui.Input.Scroll(new Vector2(0f, 10f)); // far past the top: clamped
        ui.Step();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        // Back at the top, item 2 begins at 100 + 2 x 50 = 200, which is where the pointer is. The
        // press therefore lands on a button and would click it if no drag followed.
        int clicks = 0;
        items[2].onClick.AddListener(() => clicks++);
        ui.Input.PressPointer();
        ui.Step();
        ui.Input.MovePointer(new Vector2(200f, 140f)); // drag 60 up: the content follows
        ui.Step();
        ui.Input.ReleasePointer();
        ui.Step();
        Assert.Equal(100f - 60f, content.CanvasRect.Y);
        Assert.Equal(0, clicks); // the drag cancelled the click

        // At 0 the content's lower edge meets that of the view, and its top lies 300 above the
        // view's.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(view.CanvasRect.Bottom, content.CanvasRect.Bottom, 3);
    }
}
