/*
 * Pins down the life of an action: which callbacks fire, in what order and on which update, for
 * Button, Value and PassThrough actions. The usual path is to change a simulated device, call
 * Update, then compare the list filled by InputFixtures.Record with the expected names. Device
 * changes show up in an action only through an update, whereas Disable takes effect at once.
 * Further tests cover controls held before Enable, callbacks that disable or throw, separate
 * instances of one asset, and allocation per update.
 */
using System.Numerics;
using Bogwarden.Engine.Input;

namespace Bogwarden.Engine.Tests.Input;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, so this class takes
/// turns with others that share the name.
/// </summary>
[Collection(AllocationCollection.Name)]
public class InputActionTests
{
    [Fact]
    public void Button_starts_and_performs_on_press_and_cancels_on_release()
    {
        var (input, set) = InputFixtures.Enabled();
        var escape = set.FindAction("Escape")!;
        var log = InputFixtures.Record(escape);
        string? path = null;
        escape.Performed += c => path = c.ControlPath;

        input.Press(Key.Escape);
        input.Update();
        Assert.Equal(["started", "performed"], log);
        Assert.Equal("/Keyboard/escape", path);
        Assert.True(escape.WasPressedThisFrame() && escape.IsPressed());
        Assert.Equal(InputActionPhase.Performed, escape.Phase);

        // The key is still down, so this update brings no new callback. WasPressedThisFrame turns
        // false because it holds only for the update that saw the press.
        input.Update();
        Assert.Equal(2, log.Count);
        Assert.False(escape.WasPressedThisFrame());

        input.Release(Key.Escape);
        input.Update();
        Assert.Equal(["started", "performed", "canceled"], log);
        Assert.True(escape.WasReleasedThisFrame());
        Assert.False(escape.IsPressed());
        Assert.Equal(InputActionPhase.Waiting, escape.Phase);
    }

    /// <summary>
    /// The steps run on one action and each depends on the state left by the one before. At 0.3 the
    /// trigger is actuated but not pressed, at 0.6 it is pressed, and 0.4 keeps it pressed although
    /// it is the lower value. Only a return to 0 cancels, so 0.2 falls back to started and 0.7 can
    /// perform again without a cancel between.
    /// </summary>
    [Fact]
    public void Analog_button_starts_on_actuation_performs_at_press_point_and_releases_with_hysteresis()
    {
        const string json = """
        { "maps": [ { "name": "M", "actions": [ { "name": "Fire", "type": "Button" } ],
          "bindings": [ { "path": "<Gamepad>/rightTrigger", "action": "Fire" } ] } ] }
        """;
        var input = new SimulatedInput(new InputSystem());
        var fire = InputActionAsset.FromJson(json).CreateInstance(input.System).FindAction("Fire")!;
        fire.Enable();
        var log = InputFixtures.Record(fire);

        (float trigger, string[] expected)[] steps =
        [
            (0.3f, ["started"]),
            (0.6f, ["performed"]),
            (0.4f, []),           // still above the release point 0.375
            (0.2f, ["started"]),  // below it but still actuated: back to started
            (0.7f, ["performed"]),
            (0f, ["canceled"]),
        ];
        foreach (var (trigger, expected) in steps)
        {
            // Clearing before each step makes the comparison cover that step's callbacks alone.
            log.Clear();
            input.SetButton(GamepadButton.RightTrigger, trigger);
            input.Update();
            Assert.Equal(expected, log);
        }
    }

    [Fact]
    public void Value_action_performs_on_every_change_and_cancels_at_rest()
    {
        var (input, set) = InputFixtures.Enabled();
        var move = set.FindAction("Player/Move")!;
        var values = new List<(string, Vector2)>();
        move.Started += c => values.Add(("started", c.ReadValue<Vector2>()));
        move.Performed += c => values.Add(("performed", c.ReadValue<Vector2>()));
        move.Canceled += c => values.Add(("canceled", c.ReadValue<Vector2>()));

        input.Press(Key.W);
        input.Update();
        // Nothing changed since the last update, so this one must add no entry; a repeat would
        // show up as a fifth value below.
        input.Update();
        input.Press(Key.D);
        input.Update();
        // Both keys go up before a single update, so the value drops from the diagonal straight to
        // zero. With an update between the two releases there would be one more performed, for D
        // alone.
        input.Release(Key.W);
        input.Release(Key.D);
        input.Update();

        var diagonal = Vector2.Normalize(Vector2.One);
        // The first press raises started and performed with the same value, and canceled already
        // reads zero.
        Assert.Equal([("started", Vector2.UnitY), ("performed", Vector2.UnitY), ("performed", diagonal), ("canceled", Vector2.Zero)], values);
        Assert.Equal(Vector2.Zero, move.ReadValue<Vector2>());
    }

    [Fact]
    public void Value_action_reports_a_control_held_before_enable_on_the_first_update()
    {
        var input = new SimulatedInput(new InputSystem());
        var set = InputFixtures.Asset.CreateInstance(input.System);
        // The stick is pushed and the system updated while the action is still disabled, so no
        // change of the control is left to trigger it later. The callbacks must come from the
        // action checking its initial state.
        input.MoveLeftStick(new Vector2(0f, -1f));
        input.Update();

        var move = set.FindAction("Move")!;
        var log = InputFixtures.Record(move);
        move.Enable();
        // Enable raises nothing by itself; the held value is reported by the next Update.
        Assert.Empty(log);
        input.Update();

        Assert.Equal(["started", "performed"], log);
        Assert.Equal(new Vector2(0f, -1f), move.ReadValue<Vector2>());
        // Read as a float, the vector (0, -1) gives 1, its length, and not the signed Y component.
        Assert.Equal(1f, move.ReadValue<float>());
    }

    [Fact]
    public void Button_held_before_enable_is_ignored_until_released_and_pressed_again()
    {
        var input = new SimulatedInput(new InputSystem());
        var escape = InputFixtures.Asset.CreateInstance(input.System).FindAction("Escape")!;
        var log = InputFixtures.Record(escape);
        // The key goes down before Enable with no update between them, and it still counts as held
        // beforehand.
        input.Press(Key.Escape);
        escape.Enable();

        input.Update();
        Assert.Empty(log);
        Assert.False(escape.IsPressed());

        input.Release(Key.Escape);
        input.Update();
        input.Press(Key.Escape);
        input.Update();
        Assert.Equal(["started", "performed"], log);
    }

    /// <summary>
    /// Plant combines Press(behavior=2) with initialStateCheck. The first update therefore starts
    /// and performs for the key already held, the second adds nothing, and the release performs
    /// once more before it cancels.
    /// </summary>
    [Fact]
    public void Press_and_release_interaction_performs_on_both_edges_and_checks_initial_state()
    {
        var input = new SimulatedInput(new InputSystem());
        var plant = InputFixtures.Asset.CreateInstance(input.System).FindAction("Plant")!;
        var log = InputFixtures.Record(plant);
        input.Press(Key.Space);
        plant.Enable();

        input.Update();
        input.Update();
        input.Release(Key.Space);
        input.Update();

        Assert.Equal(["started", "performed", "performed", "canceled"], log);
    }

    [Fact]
    public void Pass_through_performs_on_each_change_with_no_start_or_cancel()
    {
        var (input, set) = InputFixtures.Enabled();
        var scroll = set.FindAction("Scroll")!;
        var values = new List<Vector2>();
        var log = InputFixtures.Record(scroll);
        scroll.Performed += c => values.Add(c.ReadValue<Vector2>());

        input.Scroll(new Vector2(0f, 120f));
        input.Update();   // the simulator clears the scroll after this update
        // The cleared scroll is itself a change, from (0, 120) to zero, so this update performs
        // again. The third finds zero unchanged and stays silent, which leaves two entries in all.
        input.Update();
        input.Update();

        Assert.Equal(["performed", "performed"], log);
        Assert.Equal([new Vector2(0f, 120f), Vector2.Zero], values);
    }

    [Fact]
    public void Disabling_an_action_in_progress_cancels_it_at_once_and_silences_it()
    {
        var (input, set) = InputFixtures.Enabled();
        var move = set.FindAction("Move")!;
        var log = InputFixtures.Record(move);
        input.Press(Key.A);
        input.Update();

        move.Disable();
        // No update runs between Disable and this check, so the cancel must be raised inside
        // Disable.
        Assert.Equal(["started", "performed", "canceled"], log);
        Assert.False(move.Enabled);
        Assert.Equal(InputActionPhase.Disabled, move.Phase);

        // A is still down as well, so neither the held key nor a new one may reach the disabled
        // action.
        input.Press(Key.S);
        input.Update();
        Assert.Equal(3, log.Count);
        Assert.Equal(Vector2.Zero, move.ReadValue<Vector2>());
    }

    [Fact]
    public void Two_instances_of_one_asset_share_nothing()
    {
        var input = new SimulatedInput(new InputSystem());
        var first = InputFixtures.Asset.CreateInstance(input.System);
        var second = InputFixtures.Asset.CreateInstance(input.System);
        first.Enable();
        second.Enable();
        var firstLog = InputFixtures.Record(first.FindAction("Escape")!);
        var secondLog = InputFixtures.Record(second.FindAction("Escape")!);

        // Both sets listen to the same system, so one key press is offered to both. Disabling a
        // single map must leave the other map of the same set, and the whole second set, enabled.
        first.FindMap("Player")!.Disable();
        input.Press(Key.Escape);
        input.Update();

        Assert.Empty(firstLog);
        Assert.Equal(["started", "performed"], secondLog);
        Assert.False(first.FindMap("Player")!.Enabled);
        Assert.True(first.FindMap("UI")!.Enabled);
    }

    [Fact]
    public void A_callback_that_disables_its_action_ends_the_transition_with_a_cancel()
    {
        var (input, set) = InputFixtures.Enabled();
        var escape = set.FindAction("Escape")!;
        var log = InputFixtures.Record(escape);
        // This handler is added after Record's, so "started" is logged before Disable raises
        // "canceled". Performed, which would normally follow in the same update, must then be
        // dropped.
        escape.Started += _ => escape.Disable();

        input.Press(Key.Escape);
        input.Update();

        Assert.Equal(["started", "canceled"], log);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_others_still_run()
    {
        var (input, set) = InputFixtures.Enabled();
        var escape = set.FindAction("Escape")!;
        // The throwing handler is added first, so the counter rises only if the exception does not
        // stop the handlers after it.
        escape.Performed += _ => throw new InvalidOperationException("boom");
        int calls = 0;
        escape.Performed += _ => calls++;

        using var log = Log.Capture();
        input.Press(Key.Escape);
        input.Update();

        Assert.Equal(1, calls);
        Assert.True(log.Contains(LogLevel.Error, "boom"));
    }

    /// <summary>
    /// Feeds changing input to both maps and requires that the measured updates allocate nothing on
    /// this thread.
    /// </summary>
    [Fact]
    public void Updates_do_not_allocate_after_warm_up()
    {
        var (input, set) = InputFixtures.Enabled();
        int performed = 0;
        foreach (var map in set.Maps)
        {
            foreach (var action in map.Actions) action.Performed += _ => performed++;
        }
        // Every frame changes something: W flips each time, Enter is down on each third frame, and
        // the stick and mouse move. The stick's Y stays at 1, so its length never falls into the
        // dead zone of Move.
        void Frame(int i)
        {
            input.MoveLeftStick(new Vector2(MathF.Sin(i * 0.1f), 1f));
            input.System.Keyboard.SetKey(Key.W, i % 2 == 0);
            input.System.Keyboard.SetKey(Key.Enter, i % 3 == 0);
            input.MoveMouse(new Vector2(i, i));
            input.System.Update();
        }
        // Ten frames let one-time work, such as first calls and growing buffers, happen before the
        // counter is read.
        for (int i = 0; i < 10; i++) Frame(i);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Counting on from 10 continues the same input pattern, for 190 measured frames.
        for (int i = 10; i < 200; i++) Frame(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Without this check the test would also pass if no action ever performed, and zero
        // allocations would then prove nothing.
        Assert.True(performed > 100);
    }
}
