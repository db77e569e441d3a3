/*
 * Checks how selection moves between buttons: by position on screen, by explicit links, by held
 * directions and in contest with the mouse pointer. Most tests start from Grid, which lays out six
 * named buttons and steps once, then drive the event system through Navigate, Select or scripted
 * input. Selected gives the name of the current selection for the asserts. The event system keeps
 * selection and hover between steps, so the order of calls inside a test matters.
 */
using System.Numerics;
using Bogwarden.Engine.UI;

namespace Bogwarden.Engine.Tests.UI;

public class NavigationTests
{
    // A 3 × 2 grid of buttons, 200 apart horizontally and 100 vertically:
    //   A B C
    //   D E F
    private static (UiFixture Ui, Dictionary<string, Button> Buttons) Grid()
    {
        var ui = new UiFixture();
        var buttons = new Dictionary<string, Button>();
        string names = "ABCDEF";
        // Integer division gives the row: F is i = 5, so column 2 and row 1, at (500, 200).
        for (int i = 0; i < names.Length; i++)
            buttons[names[i].ToString()] = ui.Add<Button>(names[i].ToString(), 100f + i % 3 * 200f, 100f + i / 3 * 100f);
        ui.Step();
        return (ui, buttons);
    }

    /// <summary>
    /// Null means that nothing is selected.
    /// </summary>
    private static string? Selected(UiFixture ui) => ui.Events.CurrentSelected?.Name;

    [Fact]
    public void FirstStepSelectsFirstSelectedThenAutomaticNavigationMovesByGeometry()
    {
        var (ui, b) = Grid();
        ui.Events.FirstSelected = b["E"].GameObject;

        ui.Navigate(1f, 0f);
        Assert.Equal("E", Selected(ui)); // the step that selects does not also move
        ui.Navigate(1f, 0f);
        Assert.Equal("F", Selected(ui));
        ui.Navigate(0f, 1f); // stick up = screen up
        Assert.Equal("C", Selected(ui));
        ui.Navigate(-1f, 0f);
        Assert.Equal("B", Selected(ui));
        ui.Navigate(0f, 1f); // nothing above the top row
        Assert.Equal("B", Selected(ui));

        // Unusable selectables are skipped: with A unusable, left from B finds D, down and to the left.
        b["A"].Interactable = false;
        ui.Navigate(-1f, 0f);
        Assert.Equal("D", Selected(ui));
        // A is still not interactable and B is now hidden, so nothing usable is left of C in its
        // row. Of the lower row, E is nearer than D.
        b["C"].Select();
        b["B"].GameObject.SetActive(false);
        ui.Navigate(-1f, 0f);
        Assert.Equal("E", Selected(ui));
    }

    [Fact]
    public void WithoutFirstSelectedTheFirstUsableSelectableIsTaken()
    {
        var (ui, b) = Grid();
        b["A"].Interactable = false;
        // As with FirstSelected, the step only selects: the result is B, the next usable button
        // after A, and not the one below it.
        ui.Navigate(0f, -1f);
        Assert.Equal("B", Selected(ui));

        // A hidden selection counts as nothing selected.
        b["B"].GameObject.SetActive(false);
        // B is hidden and A not interactable, so the search starts afresh and ends at C.
        ui.Navigate(0f, -1f);
        Assert.Equal("C", Selected(ui));
    }

    [Fact]
    public void ExplicitLinksOverrideGeometryAndMissingLinksGoNowhere()
    {
        var (ui, b) = Grid();
        // Only the right link is given. The other directions stay empty and do not fall back to
        // geometry.
        b["A"].Navigation = Navigation.Explicit(right: b["F"]);
        ui.Events.SetSelectedGameObject(b["A"].GameObject);

        // D lies right below A, so staying on A shows that geometry is not consulted.
        ui.Navigate(0f, -1f);
        Assert.Equal("A", Selected(ui));
        ui.Navigate(1f, 0f);
        // Geometry would have chosen B.
        Assert.Equal("F", Selected(ui));
    }

    [Fact]
    public void HeldDirectionRepeatsAfterHalfASecondThenEveryTenthOnRealTime()
    {
        // The repeat logic is tested alone first, with a fixed time step, so the exact frames can
        // be checked.
        var repeat = new NavigationRepeat();
        var steps = new List<int>();
        for (int frame = 0; frame < 20; frame++) // 20 frames of 0.05 s: 1 s held
            if (repeat.Update(new Vector2(0.9f, 0.3f), 0.05f) != Vector2.Zero) steps.Add(frame);
        // Frame 0 steps at once, 0.5 s is 10 frames, and after that 0.1 s is 2 frames. The slanted
        // input (0.9, 0.3) counts as a plain step right.
        Assert.Equal([0, 10, 12, 14, 16, 18], steps);
        Assert.Equal(new Vector2(0f, -1f), repeat.Update(new Vector2(0.2f, -0.8f), 0.05f)); // a new direction steps at once
        Assert.Equal(Vector2.Zero, repeat.Update(new Vector2(0.3f, 0.4f), 0.05f)); // under half-way: nothing

        // Paused game, unscaled time: the event system still repeats.
        var (ui, _) = Grid();
        // With the time scale at 0 game time stands still, so a repeat based on it would never
        // fire.
        ui.World.Time.TimeScale = 0f;
        ui.Events.SetSelectedGameObject(ui.World.FindFirstObjectOfType<Button>()!.GameObject);
        ui.Input.HoldNavigate(new Vector2(1f, 0f));
        ui.Step(40); // about 0.67 s of real time: the press, then one repeat
        // C ends the top row, so a further repeat to the right would leave the selection there.
        Assert.Equal("C", Selected(ui));
    }

    [Fact]
    public void SelectingFromInsideASelectHandlerIsRefused()
    {
        var (ui, b) = Grid();
        // Starting from null matters: the False assert below also fails on null, so it proves that
        // the handler ran and got a refusal.
        bool? nested = null;
        bool sawFlag = false;
        b["A"].onSelect.AddListener(() =>
        {
            sawFlag = ui.Events.AlreadySelecting;
            nested = ui.Events.SetSelectedGameObject(b["B"].GameObject);
        });
        using var log = Log.Capture();

        // The outer call still succeeds and A stays selected. Only the nested call made by the
        // handler is turned down.
        Assert.True(ui.Events.SetSelectedGameObject(b["A"].GameObject));
        Assert.True(sawFlag);
        Assert.False(nested);
        // The flag covers just the time of the call, so later selections are accepted again.
        Assert.False(ui.Events.AlreadySelecting);
        Assert.Equal("A", Selected(ui));
        Assert.Contains(log.Lines, l => l.Message.Contains("already selecting"));
    }

    [Fact]
    public void DeselectRunsBeforeSelectAndEachOnce()
    {
        var (ui, b) = Grid();
        var journal = new List<string>();
        b["A"].onSelect.AddListener(() => journal.Add("A+"));
        b["A"].onDeselect.AddListener(() => journal.Add("A-"));
        b["B"].onSelect.AddListener(() => journal.Add("B+"));
        b["A"].Select();
        // Selecting what is already selected must raise no event, which is why "A+" appears once
        // in the journal.
        b["A"].Select();
        b["B"].Select();
        Assert.Equal(["A+", "A-", "B+"], journal);
    }

    [Fact]
    public void HoverTakesOverHighlightingFromTheSelectionAndKeysTakeItBack()
    {
        // C is the hover target and is never selected, so selection and hover can be told apart by
        // button.
        var (ui, b) = Grid();
        var entered = new List<string>();
        b["C"].onPointerEnter.AddListener(() => entered.Add("C"));
        b["A"].Select();
        ui.Navigate(1f, 0f);
        Assert.Equal(SelectionState.Selected, b["B"].CurrentState);

        ui.Input.MovePointer(new Vector2(550f, 120f)); // over C
        ui.Step();
        Assert.Equal(["C"], entered);
        Assert.Equal(SelectionState.Highlighted, b["C"].CurrentState);
        // B loses its highlight but remains the selection, so the look of a button alone does not
        // tell what is selected.
        Assert.Equal(SelectionState.Normal, b["B"].CurrentState);
        Assert.Equal("B", Selected(ui));

        // The step starts from B, the selection, and not from the hovered C, hence E. It also
        // clears the hover, though the pointer has not moved.
        ui.Navigate(0f, -1f);
        Assert.Null(ui.Events.Hovered);
        Assert.Equal(SelectionState.Normal, b["C"].CurrentState);
        Assert.Equal(SelectionState.Selected, b["E"].CurrentState);
        Assert.Equal(UiInputDevice.Keyboard, ui.Events.LastDevice);
    }
}
