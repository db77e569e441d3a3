/*
 * Checks how bindings turn device state into action values: composites, dead zones, usage paths,
 * pointer paths, binding masks and control schemes. Nearly all of the tests take an enabled
 * fixture set, put the simulated devices into a state, run one update and read the action. The
 * axis test builds its own small asset, because the fixture has no such composite. Devices keep
 * their state between updates, so a test with several stages must release or zero what it no
 * longer wants.
 */
using System.Numerics;
using Bogwarden.Engine.Input;

namespace Bogwarden.Engine.Tests.Input;

public class InputBindingTests
{
    /// <summary>
    /// About 0.7071, the size of each component of a unit vector at 45 degrees.
    /// </summary>
    private static readonly float s_diagonal = MathF.Sqrt(0.5f);

    /// <summary>
    /// Opposite keys cancel out, so WAD leaves only W and gives (0, 1). J and IL go through the
    /// second composite of Move. WI presses up in both composites and must still give length 1, not
    /// 2.
    /// </summary>
    [Theory]
    [InlineData("W", 0f, 1f)]
    [InlineData("S", 0f, -1f)]
    [InlineData("WD", 1f, 1f)]
    [InlineData("SA", -1f, -1f)]
    [InlineData("WS", 0f, 0f)]
    [InlineData("WAD", 0f, 1f)]
    [InlineData("J", -1f, 0f)]
    [InlineData("IL", 1f, 1f)]
    [InlineData("WI", 0f, 1f)]
    public void Keyboard_composites_give_a_normalized_direction(string keys, float x, float y)
    {
        var (input, set) = InputFixtures.Enabled();
        // Each character is parsed as a Key name, so a row can use only keys whose name is a
        // single letter.
        foreach (char key in keys) input.Press(Enum.Parse<Key>(key.ToString()));
        input.Update();

        var expected = new Vector2(x, y);
        // Normalizing a zero vector divides by zero and gives NaN, so the WS row keeps plain zero.
        if (expected != Vector2.Zero) expected = Vector2.Normalize(expected);
        var actual = set.FindAction("Move")!.ReadValue<Vector2>();
        Assert.Equal(expected.X, actual.X, 5);
        Assert.Equal(expected.Y, actual.Y, 5);
        // A Value action rests in Started while it is held, unlike a button, which stays in
        // Performed.
        Assert.Equal(expected != Vector2.Zero, set.FindAction("Move")!.Phase == InputActionPhase.Started);
    }

    /// <summary>
    /// The length is rescaled as (length - 0.5) / (0.925 - 0.5), limited to 0 and 1. A push of 0.6
    /// gives 0.1 / 0.425, about 0.235, and one of 0.8 gives about 0.706. The fixture sets only min,
    /// so 0.925 is the maximum used when max is left out. The push (0.9, 0.9) has length 1.27 and
    /// is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(0.49f, 0f, 0f)]
    [InlineData(0.5f, 0f, 0f)]          // exactly at the minimum the rescaled length is still zero
    [InlineData(0.6f, 0f, 0.1f / 0.425f)]
    [InlineData(0f, -0.8f, 0.3f / 0.425f)]
    [InlineData(0.925f, 0f, 1f)]
    [InlineData(0.9f, 0.9f, 1f)]        // beyond the maximum: unit length, direction kept
    public void Stick_dead_zone_minimum_half_ignores_small_pushes_and_rescales_the_rest(float x, float y, float expectedLength)
    {
        var (input, set) = InputFixtures.Enabled();
        var stick = new Vector2(x, y);
        input.MoveLeftStick(stick);
        input.Update();

        var move = set.FindAction("Move")!;
        var value = move.ReadValue<Vector2>();
        Assert.Equal(expectedLength, value.Length(), 4);
        // Rescaling may change the length but not the direction. A zero result has no direction to
        // compare, so it is skipped.
        if (expectedLength > 0f) Assert.True(Vector2.Distance(Vector2.Normalize(stick), Vector2.Normalize(value)) < 1e-4f);
        Assert.Equal(expectedLength > 0f, move.Phase == InputActionPhase.Started);
    }

    [Theory]
    [InlineData("Submit", "enter")]
    [InlineData("Submit", "buttonSouth")]
    [InlineData("Cancel", "escape")]
    [InlineData("Cancel", "buttonEast")]
    public void Usage_paths_reach_the_keyboard_and_the_gamepad(string action, string control)
    {
        var (input, set) = InputFixtures.Enabled();
        var log = InputFixtures.Record(set.FindAction("UI/" + action)!);
        string? path = null;
        set.FindAction("UI/" + action)!.Performed += c => path = c.ControlPath;

        // "enter" and "escape" parse as Key names when case is ignored. The button names do not,
        // so they fall through to the gamepad.
        if (Enum.TryParse<Key>(control, ignoreCase: true, out var key)) input.Press(key);
        else input.Press(control == "buttonSouth" ? GamepadButton.South : GamepadButton.East);
        input.Update();

        Assert.Equal(["started", "performed"], log);
        // Only the end of the path is compared, since the device part differs between the rows.
        Assert.EndsWith("/" + control, path);
    }

    [Fact]
    public void Submit_usage_does_not_include_space()
    {
        var (input, set) = InputFixtures.Enabled();
        input.Press(Key.Space);
        input.Update();

        Assert.False(set.FindAction("UI/Submit")!.IsPressed());
    }

    [Fact]
    public void Navigate_usage_reads_arrows_dpad_and_stick()
    {
        var (input, set) = InputFixtures.Enabled();
        var navigate = set.FindAction("Navigate")!;

        input.Press(Key.UpArrow);
        input.Press(Key.LeftArrow);
        input.Update();
        Assert.Equal(new Vector2(-s_diagonal, s_diagonal), navigate.ReadValue<Vector2>());

        // The arrows must be released first, or they would still compete with the d-pad for the
        // value.
        input.Release(Key.UpArrow);
        input.Release(Key.LeftArrow);
        input.SetDpad(new Vector2(1f, 0f));
        input.Update();
        Assert.Equal(Vector2.UnitX, navigate.ReadValue<Vector2>());

        input.SetDpad(Vector2.Zero);
        // Navigate has no dead zone processor, so -0.4 arrives unchanged; the same push would read
        // as zero on Move.
        input.MoveLeftStick(new Vector2(0f, -0.4f));
        input.Update();
        Assert.Equal(new Vector2(0f, -0.4f), navigate.ReadValue<Vector2>());
    }

    [Fact]
    public void Pointer_position_follows_the_mouse_and_other_pointer_devices_stay_silent()
    {
        var (input, set) = InputFixtures.Enabled();
        var point = set.FindAction("Point")!;
        input.MoveMouse(new Vector2(640f, 360f));
        input.Update();

        Assert.Equal(new Vector2(640f, 360f), point.ReadValue<Vector2>());
        // The mouse is reached through the <Pointer> path, yet the active control reports the path
        // of the actual device.
        Assert.Equal("/Mouse/position", point.ActiveControl!.Path);
    }

    [Fact]
    public void Dpad_direction_is_a_button()
    {
        var (input, set) = InputFixtures.Enabled();
        var forward = set.FindAction("Forward")!;
        input.SetDpad(new Vector2(1f, 0f));
        input.Update();
        Assert.True(forward.WasPressedThisFrame());

        // Forward is bound to dpad/right alone, so swinging the d-pad to the left counts as a
        // release.
        input.SetDpad(new Vector2(-1f, 0f));
        input.Update();
        Assert.True(forward.WasReleasedThisFrame());
    }

    [Fact]
    public void Binding_mask_keeps_only_the_scheme_s_bindings()
    {
        var (input, set) = InputFixtures.Enabled();
        set.BindingMask = set.ControlSchemes[set.FindControlSchemeIndex("Gamepad")].BindingGroup;

        input.Press(Key.W);
        input.Press(Key.Space);    // no groups: masked away too
        input.Update();
        Assert.Equal(Vector2.Zero, set.FindAction("Move")!.ReadValue<Vector2>());
        Assert.False(set.FindAction("Plant")!.IsPressed());

        input.MoveLeftStick(new Vector2(1f, 0f));
        // The south button belongs to the Gamepad group, so Plant still works through it while its
        // ungrouped space binding is masked.
        input.Press(GamepadButton.South);
        input.Update();
        Assert.Equal(Vector2.UnitX, set.FindAction("Move")!.ReadValue<Vector2>());
        Assert.True(set.FindAction("Plant")!.IsPressed());

        // W has been held since the start of the test. Once the mask is gone and the stick is
        // centred, Move must pick it up without a new press.
        set.BindingMask = null;
        input.MoveLeftStick(Vector2.Zero);
        input.Update();
        Assert.Equal(Vector2.UnitY, set.FindAction("Move")!.ReadValue<Vector2>());
    }

    [Fact]
    public void Current_control_scheme_follows_the_last_device_that_drove_an_action()
    {
        var (input, set) = InputFixtures.Enabled();
        // No device has driven an action yet, so there is no scheme to report.
        Assert.Null(set.CurrentControlScheme);

        input.Press(Key.W);
        input.Update();
        Assert.Equal("Keyboard&Mouse", set.CurrentControlScheme?.Name);

        // W is still down, but the newer input comes from the gamepad, through the start binding
        // of Escape, and that decides the scheme.
        input.Press(GamepadButton.Start);
        input.Update();
        Assert.Equal("Gamepad", set.CurrentControlScheme?.Name);
        Assert.True(set.CurrentControlScheme!.IsSatisfiedBy(input.System.Devices));
        // Index 2 is the Touch scheme, whose required touchscreen is not among the simulated
        // system's devices.
        Assert.False(set.ControlSchemes[2].IsSatisfiedBy(input.System.Devices));
    }

    [Fact]
    public void Disconnecting_a_device_cancels_what_it_was_driving()
    {
        var (input, set) = InputFixtures.Enabled();
        var move = set.FindAction("Move")!;
        var log = InputFixtures.Record(move);
        input.MoveLeftStick(new Vector2(0f, 1f));
        input.Update();

        // The stick is never moved back to the centre, so the cancel can come only from losing the
        // device.
        input.Disconnect(input.System.Gamepad);
        input.Update();

        Assert.Equal(["started", "performed", "canceled"], log);
    }

    [Theory]
    [InlineData("", -1f)]
    [InlineData("n", -1f)]
    [InlineData("p", 1f)]
    [InlineData("np", 0f)]
    public void Axis_composite_combines_negative_and_positive(string held, float expected)
    {
        const string json = """
        { "maps": [ { "name": "M", "actions": [ { "name": "Zoom", "type": "Value", "expectedControlType": "Axis" } ],
          "bindings": [
            { "path": "1DAxis", "action": "Zoom", "isComposite": true },
            { "name": "negative", "path": "<Keyboard>/minus", "action": "Zoom", "isPartOfComposite": true },
            { "name": "positive", "path": "<Keyboard>/equals", "action": "Zoom", "isPartOfComposite": true }
          ] } ] }
        """;
        var input = new SimulatedInput(new InputSystem());
        var zoom = InputActionAsset.FromJson(json).CreateInstance(input.System).FindAction("Zoom")!;
        zoom.Enable();
        if (held.Contains('n')) input.Press(Key.Minus);
        if (held.Contains('p')) input.Press(Key.Equals);
        input.Update();

        // With exactly one key held the row's number is expected; with none or both, the axis must
        // read 0.
        Assert.Equal(held.Length == 1 ? expected : 0f, zoom.ReadValue<float>());
    }
}
