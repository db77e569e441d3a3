using System.Numerics;

namespace Bogwarden.Engine.Input;

/// <summary>
/// The gamepad, layout "Gamepad". Vector controls "leftStick" (usages "Navigate", "Primary2DMotion"),
/// "rightStick" ("Secondary2DMotion") and "dpad" ("Navigate"), each with "x", "y", "up", "down", "left", "right"
/// children; buttons "buttonSouth" (also "a", "cross"; usage "Submit"), "buttonEast" ("b", "circle"; "Cancel"),
/// "buttonWest" ("x", "square"), "buttonNorth" ("y", "triangle"), "start", "select", "leftShoulder",
/// "rightShoulder", "leftTrigger", "rightTrigger" (analog, 0 to 1), "leftStickPress", "rightStickPress".
/// Disconnected until the host reports one.
/// </summary>
public sealed class Gamepad : InputDevice
{
    private static readonly string[] s_buttonNames =
    [
        "buttonSouth", "buttonEast", "buttonWest", "buttonNorth", "start", "select", "leftShoulder", "rightShoulder",
        "leftTrigger", "rightTrigger", "leftStickPress", "rightStickPress",
    ];

    private readonly StoredControl _leftStick;
    private readonly StoredControl _rightStick;
    private readonly StoredControl _dpad;
    private readonly StoredControl[] _buttons = new StoredControl[s_buttonNames.Length];

    public Gamepad() : base("Gamepad", null, connected: false)
    {
        _leftStick = AddControl("leftStick", InputControlKind.Vector2, "Navigate", "Primary2DMotion");
        _rightStick = AddControl("rightStick", InputControlKind.Vector2, "Secondary2DMotion");
        _dpad = AddControl("dpad", InputControlKind.Vector2, "Navigate");
        for (int i = 0; i < s_buttonNames.Length; i++)
            _buttons[i] = AddControl(s_buttonNames[i], InputControlKind.Button, UsagesOf((GamepadButton)i));
        AddAlias("a", _buttons[(int)GamepadButton.South]);
        AddAlias("cross", _buttons[(int)GamepadButton.South]);
        AddAlias("b", _buttons[(int)GamepadButton.East]);
        AddAlias("circle", _buttons[(int)GamepadButton.East]);
        AddAlias("x", _buttons[(int)GamepadButton.West]);
        AddAlias("square", _buttons[(int)GamepadButton.West]);
        AddAlias("y", _buttons[(int)GamepadButton.North]);
        AddAlias("triangle", _buttons[(int)GamepadButton.North]);
    }

    /// <summary>Left stick, each axis -1 to 1, y up.</summary>
    public Vector2 LeftStick { get => _leftStick.Value; set => _leftStick.Value = value; }

    /// <summary>Right stick, each axis -1 to 1, y up.</summary>
    public Vector2 RightStick { get => _rightStick.Value; set => _rightStick.Value = value; }

    /// <summary>D-pad as a direction, each axis -1, 0 or 1, y up.</summary>
    public Vector2 Dpad { get => _dpad.Value; set => _dpad.Value = value; }

    /// <summary>Writes a button's actuation, clamped to 0..1 (triggers are analog, the rest 0 or 1).</summary>
    /// <summary>The control name of <paramref name="button"/> ("buttonSouth", "start", ...), as control paths write it.</summary>
    public static string ControlName(GamepadButton button) => s_buttonNames[(int)button];

    public void SetButton(GamepadButton button, float value) => Button(button).Value = new(Math.Clamp(value, 0f, 1f), 0f);

    /// <summary>Writes a button as fully pressed or released.</summary>
    public void SetButton(GamepadButton button, bool down) => SetButton(button, down ? 1f : 0f);

    /// <summary>A button's actuation as last written.</summary>
    public float GetButton(GamepadButton button) => Button(button).Value.X;

    private StoredControl Button(GamepadButton button) =>
        (uint)button < (uint)_buttons.Length ? _buttons[(int)button] : throw new ArgumentOutOfRangeException(nameof(button), button, "Not a gamepad button.");

    private static string[] UsagesOf(GamepadButton button) => button switch
    {
        GamepadButton.South => ["Submit"],
        GamepadButton.East => ["Cancel"],
        GamepadButton.Start => ["Menu"],
        _ => [],
    };
}
