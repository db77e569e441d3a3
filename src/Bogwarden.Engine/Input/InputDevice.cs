namespace Bogwarden.Engine.Input;

/// <summary>
/// A device as plain state: the host writes its controls each frame before <see cref="InputSystem.Update"/>.
/// Controls are found by their path relative to the device ("leftStick/x"), case-insensitively.
/// </summary>
public abstract class InputDevice
{
    private static readonly string[] s_vectorSlotNames = ["x", "y", "up", "down", "left", "right"];

    private readonly Dictionary<string, InputControl> _byPath = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<InputControl> _controls = new();
    private readonly string? _baseLayout;

    private protected InputDevice(string layout, string? baseLayout, bool connected)
    {
        Layout = layout;
        _baseLayout = baseLayout;
        Connected = connected;
    }

    /// <summary>The layout name binding paths use between angle brackets: "Keyboard", "Mouse", "Gamepad".</summary>
    public string Layout { get; }

    /// <summary>
    /// Whether the device is present. A disconnected device's controls read as zero, so actions it drives
    /// are canceled on the next update; its stored state is kept for when it comes back.
    /// </summary>
    public bool Connected { get; set; }

    /// <summary>Every control, children (stick axes and directions) included, in declaration order.</summary>
    public IReadOnlyList<InputControl> Controls => _controls;

    /// <summary>The control at <paramref name="relativePath"/> ("w", "leftStick/x", "dpad/right"), or null.</summary>
    public InputControl? FindControl(string relativePath) => _byPath.GetValueOrDefault(relativePath);

    /// <summary>
    /// True when a "&lt;layout&gt;" path names this device: its own layout, or the more general layout it
    /// belongs to (a mouse is also a "Pointer"). Case-insensitive.
    /// </summary>
    public bool IsLayout(string layout) =>
        string.Equals(layout, Layout, StringComparison.OrdinalIgnoreCase)
        || (_baseLayout != null && string.Equals(layout, _baseLayout, StringComparison.OrdinalIgnoreCase));

    internal void CollectControlsWithUsage(string usage, List<InputControl> into)
    {
        foreach (var control in _controls)
        {
            foreach (var tag in control.Usages)
            {
                if (string.Equals(tag, usage, StringComparison.OrdinalIgnoreCase)) { into.Add(control); break; }
            }
        }
    }

    private protected StoredControl AddControl(string name, InputControlKind kind, params string[] usages)
    {
        var control = new StoredControl(this, name, "/" + Layout + "/" + name, kind, usages);
        Register(name, control);
        if (kind == InputControlKind.Vector2)
        {
            for (int i = 0; i < s_vectorSlotNames.Length; i++)
                Register(name + "/" + s_vectorSlotNames[i], new VectorSlotControl(control, (VectorSlot)i, s_vectorSlotNames[i]));
        }
        return control;
    }

    /// <summary>Adds a control that is found by usage only.</summary>
    private protected void AddUsageOnly(InputControl control) => _controls.Add(control);

    /// <summary>A second name for an existing control ("a" for the south face button).</summary>
    private protected void AddAlias(string alias, InputControl control) => _byPath.Add(alias, control);

    private void Register(string path, InputControl control)
    {
        _byPath.Add(path, control);
        _controls.Add(control);
    }
}
