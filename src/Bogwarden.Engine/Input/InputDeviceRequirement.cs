namespace Bogwarden.Engine.Input;

/// <summary>A device a control scheme uses: its path ("&lt;Keyboard&gt;") and whether the scheme works without it.</summary>
public readonly struct InputDeviceRequirement
{
    public InputDeviceRequirement(string devicePath, bool isOptional)
    {
        DevicePath = devicePath;
        IsOptional = isOptional;
        Layout = devicePath.Length > 2 && devicePath[0] == '<' && devicePath[^1] == '>' ? devicePath[1..^1] : devicePath;
    }

    public string DevicePath { get; }

    public bool IsOptional { get; }

    /// <summary>The layout between the angle brackets ("Keyboard"), or the whole path when it has none.</summary>
    public string Layout { get; }

    /// <summary>Whether <paramref name="device"/> is of this layout (see <see cref="InputDevice.IsLayout"/>).</summary>
    public bool Matches(InputDevice device) => device.IsLayout(Layout);

    public override string ToString() => IsOptional ? DevicePath + " (optional)" : DevicePath;
}
