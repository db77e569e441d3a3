namespace Bogwarden.Engine.Input;

/// <summary>
/// Binding paths: "&lt;Layout&gt;/control[/child]" or "*/control" (any device), where the control part may instead
/// be a usage in braces, "{Submit}", matching every control tagged with it. Names compare case-insensitively.
/// </summary>
internal static class InputControlPath
{
    // Devices this engine has no model of; the game's asset still lists bindings for them, and those quietly
    // resolve to nothing instead of warning on every load.
    private static readonly string[] s_absentLayouts = ["Pen", "Touchscreen", "Joystick", "XRController", "XRHMD", "TrackedDevice", "Sensor"];

    /// <summary>One device of each kind, to check paths when an asset is loaded.</summary>
    internal static readonly IReadOnlyList<InputDevice> ProbeDevices = [new Keyboard(), new Mouse(), new Gamepad()];

    /// <summary>
    /// Adds the controls <paramref name="path"/> names on <paramref name="devices"/> to <paramref name="into"/>.
    /// Returns false when the path is malformed or names no known control; a path on a device kind the engine
    /// does not model resolves to nothing and returns true.
    /// </summary>
    public static bool Resolve(string path, IReadOnlyList<InputDevice> devices, List<InputControl> into)
    {
        if (!TrySplit(path, out var layout, out var control)) return false;
        bool anyDevice = layout == "*";
        if (!anyDevice && IsAbsentLayout(layout)) return true;
        bool isUsage = control.Length > 2 && control[0] == '{' && control[^1] == '}';
        int before = into.Count;
        foreach (var device in devices)
        {
            if (!anyDevice && !device.IsLayout(layout)) continue;
            if (isUsage)
            {
                device.CollectControlsWithUsage(control[1..^1], into);
            }
            else if (device.FindControl(control) is { } found)
            {
                into.Add(found);
            }
        }
        return into.Count > before;
    }

    private static bool TrySplit(string path, out string layout, out string control)
    {
        layout = control = "";
        int slash;
        if (path.StartsWith('<'))
        {
            int close = path.IndexOf('>');
            if (close < 2 || close + 1 >= path.Length || path[close + 1] != '/') return false;
            layout = path[1..close];
            slash = close + 1;
        }
        else if (path.StartsWith("*/", StringComparison.Ordinal))
        {
            layout = "*";
            slash = 1;
        }
        else
        {
            return false;
        }
        control = path[(slash + 1)..];
        return control.Length > 0;
    }

    private static bool IsAbsentLayout(string layout)
    {
        foreach (var absent in s_absentLayouts)
        {
            if (string.Equals(absent, layout, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }
}
