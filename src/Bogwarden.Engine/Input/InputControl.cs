using System.Numerics;

namespace Bogwarden.Engine.Input;

/// <summary>
/// One readable control of a device, addressed by binding paths such as <c>&lt;Gamepad&gt;/leftStick/x</c>.
/// Scalar controls (<see cref="InputControlKind.Button"/>, <see cref="InputControlKind.Axis"/>) carry their value
/// in X of <see cref="ReadVector2"/>. A control of a disconnected device reads as zero.
/// </summary>
public abstract class InputControl
{
    private protected InputControl(InputDevice device, string name, string path, InputControlKind kind, string[] usages)
    {
        Device = device;
        Name = name;
        Path = path;
        Kind = kind;
        Usages = usages;
    }

    /// <summary>The device this control belongs to.</summary>
    public InputDevice Device { get; }

    /// <summary>The control's own name, as the last segment of a binding path (for example "x" or "leftStick").</summary>
    public string Name { get; }

    /// <summary>The full path, device layout first: "/Gamepad/leftStick/x", "/Keyboard/space".</summary>
    public string Path { get; }

    /// <summary>Shape of the value.</summary>
    public InputControlKind Kind { get; }

    /// <summary>Usage tags that "{Usage}" binding paths match (for example "Submit" on the keyboard's enter key).</summary>
    public IReadOnlyList<string> Usages { get; }

    /// <summary>The current value; scalar controls report (value, 0). Zero while the device is disconnected.</summary>
    public Vector2 ReadVector2() => Device.Connected ? ReadRaw() : Vector2.Zero;

    /// <summary>The current scalar value; for a <see cref="InputControlKind.Vector2"/> control, its length.</summary>
    public float ReadFloat()
    {
        var value = ReadVector2();
        return Kind == InputControlKind.Vector2 ? value.Length() : value.X;
    }

    private protected abstract Vector2 ReadRaw();

    public override string ToString() => Path;
}
