using System.Numerics;

namespace Bogwarden.Engine.Input;

/// <summary>A control whose value the device writes directly (keys, buttons, sticks, pointer values).</summary>
internal sealed class StoredControl : InputControl
{
    internal StoredControl(InputDevice device, string name, string path, InputControlKind kind, string[] usages)
        : base(device, name, path, kind, usages)
    {
    }

    internal Vector2 Value;

    private protected override Vector2 ReadRaw() => Value;
}
