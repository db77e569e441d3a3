/*
 * Tests PlayerControls against the input asset shipped beside the test assembly: loading it,
 * refusing broken versions, and the exact actions, bindings and schemes it yields. The behaviour
 * tests enable a map, change simulated devices, call Update and then read action values or
 * recorded callbacks. Loading goes through the static TryLoadAsset and affects the instances
 * created afterwards, while enabled state, listeners and binding mask belong to each instance. The
 * expected tables are written out in full, so a change to the asset's actions, bindings or schemes
 * has to be repeated here.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Input;

namespace Tadwick.Bogwarden.Tests;

public class PlayerControlsTests
{
    /// <summary>
    /// Points into the build output folder, so the asset must be copied there for these tests to
    /// run.
    /// </summary>
    private static readonly string s_assetPath = Path.Combine(AppContext.BaseDirectory, PlayerControls.ASSET_RELATIVE_PATH);

    private readonly World m_world = new();
    private readonly SimulatedInput m_input;

    /// <summary>
    /// The field initialiser has already created m_world when this body runs, so the simulated
    /// devices can attach to its input.
    /// </summary>
    public PlayerControlsTests() => m_input = new SimulatedInput(m_world.Input);

    [Fact]
    public void The_shipped_asset_loads_without_a_single_warning()
    {
        // Capture starts before the load, so that warnings raised while parsing are recorded. The
        // loader's error text doubles as the assertion message.
        using var log = Log.Capture();
        Assert.True(PlayerControls.TryLoadAsset(s_assetPath, out string? error), error);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Each row gives a file name, its text and a part of the expected error. Null text means the
    /// file is never written. The last row renames the XR scheme in the shipped text by an exact
    /// match, so reformatting that part of the asset would leave it unbroken and make the row fail.
    /// </summary>
    public static TheoryData<string, string, string> BrokenAssets => new()
    {
        { "missing.json", null!, "cannot be read" },
        { "garbage.json", "{ not json", "not valid JSON" },
        { "noaction.json", """{ "maps": [ { "name": "Player" } ] }""", "has no action 'Move' in map 'Player'" },
        { "noscheme.json", File.ReadAllText(s_assetPath).Replace("\"name\": \"XR\"", "\"name\": \"VR\""), "has no control scheme 'XR'" },
    };

    [Theory]
    [MemberData(nameof(BrokenAssets))]
    public void A_broken_asset_is_refused_by_name_and_the_loaded_one_stays(string a_file, string? a_text, string a_problem)
    {
        string folder = Directory.CreateTempSubdirectory("bogwarden-input-").FullName;
        try
        {
            string path = Path.Combine(folder, a_file);
            if (a_text != null) File.WriteAllText(path, a_text);
            // A good asset is loaded first, so there is something to keep when the broken one is
            // refused.
            Assert.True(PlayerControls.TryLoadAsset(s_assetPath, out _));

            Assert.False(PlayerControls.TryLoadAsset(path, out string? error));
            Assert.Contains(a_problem, error);
            // Nine is the number of Player actions in the shipped asset. Getting it from a new
            // instance shows that the failed load did not replace the good asset.
            Assert.Equal(9, new PlayerControls().Player.Get().Actions.Count);
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    // Each binding as "part=path@groups processors"; composites show their name and kind.
    public static TheoryData<string, string, InputActionType, string, string, string> Actions => new()
    {
        { "Player", "Move", InputActionType.Value, "Vector2", "initial", "<Gamepad>/leftStick@Gamepad StickDeadzone(min=0.5) | Keyboard:2DVector | up=<Keyboard>/w@Keyboard&Mouse | down=<Keyboard>/s@Keyboard&Mouse | left=<Keyboard>/a@Keyboard&Mouse | right=<Keyboard>/d@Keyboard&Mouse | up=<Keyboard>/i@Keyboard&Mouse | down=<Keyboard>/k@Keyboard&Mouse | left=<Keyboard>/j@Keyboard&Mouse | right=<Keyboard>/l@Keyboard&Mouse" },
        { "Player", "Aim", InputActionType.Value, "Vector2", "initial", "<Gamepad>/rightStick@Gamepad StickDeadzone(min=0.5) | Keyboard:2DVector | up=<Keyboard>/upArrow@Keyboard&Mouse | down=<Keyboard>/downArrow@Keyboard&Mouse | left=<Keyboard>/leftArrow@Keyboard&Mouse | right=<Keyboard>/rightArrow@Keyboard&Mouse" },
        { "Player", "Escape", InputActionType.Button, "Button", "", "<Gamepad>/start@Gamepad | <Keyboard>/escape@Keyboard&Mouse" },
        { "Player", "Back", InputActionType.Button, "Button", "", "<Gamepad>/buttonEast@Gamepad | <Keyboard>/backspace@Keyboard&Mouse" },
        { "Player", "ScrollSeedForwardDigital", InputActionType.Button, "Button", "", "<Keyboard>/e | <Gamepad>/rightShoulder | <Gamepad>/dpad/right" },
        { "Player", "ScrollSeedBackwardDigital", InputActionType.Button, "Button", "", "<Keyboard>/q | <Gamepad>/leftShoulder | <Gamepad>/dpad/left" },
        { "Player", "ScrollSeedAnalog", InputActionType.PassThrough, "Vector2", "initial", "<Mouse>/scroll@Keyboard&Mouse" },
        { "Player", "SeedPlanting", InputActionType.Value, "Button", "Press(behavior=2) initial", "<Keyboard>/space | <Mouse>/leftButton@Keyboard&Mouse | <Gamepad>/buttonSouth@Gamepad" },
        { "Player", "OpenInfoDisplay", InputActionType.Button, "Button", "", "<Keyboard>/tab@Keyboard&Mouse | <Gamepad>/buttonNorth@Gamepad" },
        { "UI", "Navigate", InputActionType.Value, "Vector2", "", "Gamepad:2DVector StickDeadzone(min=0.5) | up=<Gamepad>/leftStick/up | up=<Gamepad>/rightStick/up | down=<Gamepad>/leftStick/down | down=<Gamepad>/rightStick/down | left=<Gamepad>/leftStick/left | left=<Gamepad>/rightStick/left | right=<Gamepad>/leftStick/right | right=<Gamepad>/rightStick/right | <Gamepad>/dpad | Keyboard:2DVector | up=<Keyboard>/w | up=<Keyboard>/i | up=<Keyboard>/upArrow | down=<Keyboard>/s | down=<Keyboard>/k | down=<Keyboard>/downArrow | left=<Keyboard>/a | left=<Keyboard>/j | left=<Keyboard>/leftArrow | right=<Keyboard>/d | right=<Keyboard>/l | right=<Keyboard>/rightArrow" },
        { "UI", "Submit", InputActionType.Button, "Button", "", "*/{Submit} | <Keyboard>/space" },
        { "UI", "Cancel", InputActionType.Button, "Button", "", "*/{Cancel}" },
        { "UI", "Point", InputActionType.PassThrough, "Vector2", "", "<Mouse>/position@Keyboard&Mouse | <Pen>/position@Keyboard&Mouse | <Touchscreen>/touch*/position@Touch" },
        { "UI", "Click", InputActionType.PassThrough, "Button", "", "<Mouse>/leftButton | <Pen>/tip | <Touchscreen>/touch*/press@Touch | <XRController>/trigger@XR" },
        { "UI", "ScrollWheel", InputActionType.PassThrough, "Vector2", "", "<Mouse>/scroll" },
        { "UI", "MiddleClick", InputActionType.PassThrough, "", "", "<Mouse>/middleButton" },
        { "UI", "RightClick", InputActionType.PassThrough, "", "", "<Mouse>/rightButton" },
        { "UI", "TrackedDevicePosition", InputActionType.PassThrough, "Vector3", "", "<XRController>/devicePosition@XR" },
        { "UI", "TrackedDeviceOrientation", InputActionType.PassThrough, "Quaternion", "", "<XRController>/deviceRotation@XR" },
    };

    /// <summary>
    /// Runs once for each row of Actions and compares the action's type, control type, interactions
    /// and bindings as text.
    /// </summary>
    [Theory]
    [MemberData(nameof(Actions))]
    public void Every_action_has_its_type_and_bindings(string a_map, string a_action, InputActionType a_type, string a_control, string a_behaviour, string a_bindings)
    {
        var controls = new PlayerControls();
        // Any map name other than "Player" selects the UI map, so a row for a third map would need
        // a new branch here.
        var action = a_map == "Player" ? Find(controls.Player.Get(), a_action) : Find(controls.UI.Get(), a_action);
        Assert.Equal(a_type, action.Type);
        Assert.Equal(a_control, action.Definition.ExpectedControlType);
        // Joins the interactions with the word "initial" when the action checks its state on
        // enabling, and drops empty parts. SeedPlanting gives "Press(behavior=2) initial", Move
        // gives "initial" and Escape gives an empty string.
        Assert.Equal(a_behaviour, string.Join(' ', new[] { action.Definition.Interactions, action.Definition.InitialStateCheck ? "initial" : "" }.Where(s => s.Length > 0)));
        // The bindings are joined in asset order, so moving one fails the test just as changing
        // one does.
        Assert.Equal(a_bindings, string.Join(" | ", action.Bindings.Select(Describe)));
    }

    [Fact]
    public void The_maps_hold_their_actions_in_order_and_the_five_schemes_their_devices()
    {
        var controls = new PlayerControls();
        // Compares the typed properties with the map's own list, which catches both a property
        // bound to the wrong action and a change of order.
        Assert.Equal(
            [controls.Player.Move, controls.Player.Aim, controls.Player.Escape, controls.Player.Back, controls.Player.ScrollSeedForwardDigital,
             controls.Player.ScrollSeedBackwardDigital, controls.Player.ScrollSeedAnalog, controls.Player.SeedPlanting, controls.Player.OpenInfoDisplay],
            controls.Player.Get().Actions);
        Assert.Equal(
            [controls.UI.Navigate, controls.UI.Submit, controls.UI.Cancel, controls.UI.Point, controls.UI.Click, controls.UI.ScrollWheel,
             controls.UI.MiddleClick, controls.UI.RightClick, controls.UI.TrackedDevicePosition, controls.UI.TrackedDeviceOrientation],
            controls.UI.Get().Actions);
        // Player and UI are the only maps, so an added map has to be covered here too.
        Assert.Equal(2, controls.Asset.Maps.Count);

        var schemes = new[] { controls.KeyboardMouseScheme, controls.GamepadScheme, controls.TouchScheme, controls.JoystickScheme, controls.XRScheme };
        Assert.Equal(controls.ControlSchemes, schemes);
        // Each scheme is written as name/group: devices. The group is the text that bindings carry
        // after "@" in the table above, and the one that a binding mask is set to.
        Assert.Equal(
            ["Keyboard&Mouse/Keyboard&Mouse: <Keyboard> <Mouse>", "Gamepad/Gamepad: <Gamepad>", "Touch/Touch: <Touchscreen>", "Joystick/Joystick: <Joystick>", "XR/XR: <XRController>"],
            schemes.Select(s => $"{s.Name}/{s.BindingGroup}: {string.Join(' ', s.Devices)}"));
    }

    /// <summary>
    /// WASD and IJKL are two full sets for Move. Aim is read as well, to show that neither set
    /// leaks into it.
    /// </summary>
    [Theory]
    [InlineData(Key.W, 0f, 1f)]
    [InlineData(Key.S, 0f, -1f)]
    [InlineData(Key.A, -1f, 0f)]
    [InlineData(Key.D, 1f, 0f)]
    [InlineData(Key.I, 0f, 1f)]
    [InlineData(Key.K, 0f, -1f)]
    [InlineData(Key.J, -1f, 0f)]
    [InlineData(Key.L, 1f, 0f)]
    public void Letter_keys_move_and_never_aim(Key a_key, float a_x, float a_y)
    {
        var controls = new PlayerControls();
        controls.Player.Enable();
        m_input.Press(a_key);
        m_input.Update();
        Assert.Equal(new Vector2(a_x, a_y), controls.Player.Move.ReadValue<Vector2>());
        Assert.Equal(Vector2.Zero, controls.Player.Aim.ReadValue<Vector2>());
    }

    /// <summary>
    /// The reverse of the letter test: the arrows belong to Aim alone in the Player map, although
    /// the UI map also uses them to navigate.
    /// </summary>
    [Theory]
    [InlineData(Key.UpArrow, 0f, 1f)]
    [InlineData(Key.DownArrow, 0f, -1f)]
    [InlineData(Key.LeftArrow, -1f, 0f)]
    [InlineData(Key.RightArrow, 1f, 0f)]
    public void Arrow_keys_aim_and_never_move(Key a_key, float a_x, float a_y)
    {
        var controls = new PlayerControls();
        controls.Player.Enable();
        m_input.Press(a_key);
        m_input.Update();
        Assert.Equal(new Vector2(a_x, a_y), controls.Player.Aim.ReadValue<Vector2>());
        Assert.Equal(Vector2.Zero, controls.Player.Move.ReadValue<Vector2>());
    }

    [Fact]
    public void Two_letter_sets_held_together_make_one_diagonal()
    {
        var controls = new PlayerControls();
        controls.Player.Enable();
        // W comes from one set and L from the other. Up (0, 1) and right (1, 0) must combine to
        // about (0.707, 0.707), with length 1, so that moving diagonally is no faster than moving
        // straight.
        m_input.Press(Key.W);
        m_input.Press(Key.L);
        m_input.Update();
        var move = controls.Player.Move.ReadValue<Vector2>();
        Assert.Equal(1f, move.Length(), 5);
        Assert.True(move.X > 0.7f && move.Y > 0.7f, move.ToString());
    }

    /// <summary>
    /// Pins the stick dead zone of 0.5: a push of 0.5 still reads as zero and 0.6 gets through.
    /// </summary>
    [Theory]
    [InlineData(0.49f, false)]
    [InlineData(0.5f, false)]
    [InlineData(0.6f, true)]
    [InlineData(1f, true)]
    public void A_stick_pushed_less_than_half_way_is_ignored(float a_push, bool a_alive)
    {
        var controls = new PlayerControls();
        controls.Player.Enable();
        var direction = Vector2.Normalize(new Vector2(1f, -1f));
        // The sticks are pushed in opposite directions, so swapping Move and Aim would flip the
        // signs and fail the test.
        m_input.MoveLeftStick(direction * a_push);
        m_input.MoveRightStick(-direction * a_push);
        m_input.Update();

        var move = controls.Player.Move.ReadValue<Vector2>();
        var aim = controls.Player.Aim.ReadValue<Vector2>();
        if (!a_alive)
        {
            Assert.Equal(Vector2.Zero, move);
            Assert.Equal(Vector2.Zero, aim);
            return;
        }
        // Both values are normalised first because only the direction is checked, not the strength
        // that remains after the dead zone. The expected figure is about 0.707 for Move's X and
        // for Aim's Y.
        Assert.Equal(direction.X, Vector2.Normalize(move).X, 5);
        Assert.Equal(-direction.Y, Vector2.Normalize(aim).Y, 5);
    }

    [Fact]
    public void Each_instance_has_its_own_enabled_state_listeners_and_mask()
    {
        var first = new PlayerControls();
        var second = new PlayerControls();
        var heardFirst = new List<string>();
        var heardSecond = new List<string>();
        first.Player.Escape.Performed += c => heardFirst.Add(c.ControlPath);
        second.Player.Escape.Performed += c => heardSecond.Add(c.ControlPath);
        first.Player.Enable();
        second.Player.Enable();
        // The mask is set after the map is enabled, so it has to take effect on a live map. From
        // here on the second instance hears gamepad bindings only.
        second.BindingMask = second.GamepadScheme.BindingGroup;

        m_input.Press(Key.Escape);
        m_input.Update();
        Assert.Equal(["/Keyboard/escape"], heardFirst);
        Assert.Empty(heardSecond);

        // The key is let go first, so that Start arrives while no other control holds the Escape
        // action.
        m_input.Release(Key.Escape);
        m_input.Update();
        m_input.Press(GamepadButton.Start);
        m_input.Update();
        Assert.Equal(["/Gamepad/start"], heardSecond);
        // The unmasked instance has heard both devices, so the mask on the second one did not
        // reach it.
        Assert.Equal(["/Keyboard/escape", "/Gamepad/start"], heardFirst);

        // Disable on the first instance must leave the second one's Player map running. The second
        // UI map was never enabled, which shows that enabling one map does not enable the other.
        first.Disable();
        Assert.False(first.Player.Enabled);
        Assert.True(second.Player.Enabled);
        Assert.False(second.UI.Enabled);
    }

    [Fact]
    public void Map_listeners_are_added_once_replaced_and_removed()
    {
        var controls = new PlayerControls();
        var first = new Listener("first");
        var second = new Listener("second");
        var heard = new List<string>();
        // Both listeners write to one list, so a callback from the wrong listener shows up in the
        // comparison.
        first.heard = second.heard = heard;
        controls.Player.Enable();

        controls.Player.AddCallbacks(first);
        // The second add of the same listener must change nothing. A double subscription would
        // list each phase twice.
        controls.Player.AddCallbacks(first);
        m_input.Tap(Key.Escape);
        Assert.Equal(["first Escape Started", "first Escape Performed", "first Escape Canceled"], heard);

        heard.Clear();
        // SetCallbacks replaces the first listener as well as adding the second, so the tap of Q
        // is heard by the second alone.
        controls.Player.SetCallbacks(second);
        m_input.Tap(Key.Q);
        Assert.Equal(["second ScrollSeedBackwardDigital Started", "second ScrollSeedBackwardDigital Performed", "second ScrollSeedBackwardDigital Canceled"], heard);

        heard.Clear();
        // The first listener was already replaced, so removing it must do no harm. After the
        // second is removed as well, Tab, which is bound to OpenInfoDisplay, reaches nobody.
        controls.Player.RemoveCallbacks(first);
        controls.Player.RemoveCallbacks(second);
        m_input.Tap(Key.Tab);
        Assert.Empty(heard);
    }

    /// <summary>
    /// Throws on an unknown name, so a misspelt table row fails at the lookup and the result can be
    /// taken as not null.
    /// </summary>
    private static InputAction Find(InputActionMap a_map, string a_name) => a_map.FindAction(a_name, throwIfNotFound: true)!;

    /// <summary>
    /// Writes a binding in the form the Actions table uses. A composite becomes
    /// "Keyboard:2DVector", one of its slots "up=&lt;Keyboard&gt;/w", and a plain binding just its
    /// path. Groups, processors and interactions follow in that order when present, as in
    /// "&lt;Gamepad&gt;/leftStick@Gamepad StickDeadzone(min=0.5)".
    /// </summary>
    private static string Describe(InputBinding a_binding)
    {
        string text = a_binding.IsComposite ? $"{a_binding.Name}:{a_binding.Path}" : a_binding.IsCompositeSlot ? $"{a_binding.Name}={a_binding.Path}" : a_binding.Path;
        if (a_binding.Groups.Length > 0) text += "@" + a_binding.Groups;
        if (a_binding.Processors.Length > 0) text += " " + a_binding.Processors;
        if (a_binding.Interactions.Length > 0) text += " " + a_binding.Interactions;
        return text;
    }

    /// <summary>
    /// Records each Player callback as listener name, action name and phase, for example "first
    /// Escape Started".
    /// </summary>
    private sealed class Listener(string a_name) : PlayerControls.IPlayerActions
    {
        public List<string> heard = new();

        public void OnMove(InputActionCallbackContext a_context) => Hear(a_context);
        public void OnAim(InputActionCallbackContext a_context) => Hear(a_context);
        public void OnEscape(InputActionCallbackContext a_context) => Hear(a_context);
        public void OnBack(InputActionCallbackContext a_context) => Hear(a_context);
        public void OnScrollSeedForwardDigital(InputActionCallbackContext a_context) => Hear(a_context);
        public void OnScrollSeedBackwardDigital(InputActionCallbackContext a_context) => Hear(a_context);
        public void OnScrollSeedAnalog(InputActionCallbackContext a_context) => Hear(a_context);
        public void OnSeedPlanting(InputActionCallbackContext a_context) => Hear(a_context);
        public void OnOpenInfoDisplay(InputActionCallbackContext a_context) => Hear(a_context);

        /// <summary>
        /// The action name is read from the context, so all the callbacks can share this one
        /// method.
        /// </summary>
        private void Hear(InputActionCallbackContext a_context) => heard.Add($"{a_name} {a_context.Action.Name} {a_context.Phase}");
    }
}
