using System.Numerics;

namespace Bogwarden.Engine.Input;

/// <summary>
/// Four keys read together as a normalized direction, so the arrow keys can answer the "Navigate" usage the way
/// a stick or the d-pad does. Reachable through usage paths only; it has no name of its own in binding paths.
/// </summary>
internal sealed class KeyVectorControl : InputControl
{
    private readonly InputControl _up;
    private readonly InputControl _down;
    private readonly InputControl _left;
    private readonly InputControl _right;

    internal KeyVectorControl(InputDevice device, string name, string[] usages, InputControl up, InputControl down, InputControl left, InputControl right)
        : base(device, name, "/" + device.Layout + "/" + name, InputControlKind.Vector2, usages)
    {
        _up = up;
        _down = down;
        _left = left;
        _right = right;
    }

    private protected override Vector2 ReadRaw()
    {
        var v = new Vector2(Pressed(_right) - Pressed(_left), Pressed(_up) - Pressed(_down));
        return v == Vector2.Zero ? v : Vector2.Normalize(v);
    }

    private static float Pressed(InputControl key) => key.ReadFloat() >= InputDefaults.PressPoint ? 1f : 0f;
}
