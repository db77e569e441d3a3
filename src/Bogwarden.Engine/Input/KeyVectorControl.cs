using System.Numerics;

namespace Bogwarden.Engine.Input;

/// <summary>
/// Four keys read together as a normalized direction, so the arrow keys can answer the "Navigate" usage the way
/// a stick or the d-pad does. Reachable through usage paths only; it has no name of its own in binding paths.
/// </summary>
internal sealed class KeyVectorControl : InputControl
{
    private readonly InputControl m_up;
    private readonly InputControl m_down;
    private readonly InputControl m_left;
    private readonly InputControl m_right;

    internal KeyVectorControl(InputDevice device, string name, string[] usages, InputControl up, InputControl down, InputControl left, InputControl right)
        : base(device, name, "/" + device.Layout + "/" + name, InputControlKind.Vector2, usages)
    {
        m_up = up;
        m_down = down;
        m_left = left;
        m_right = right;
    }

    private protected override Vector2 ReadRaw()
    {
        var v = new Vector2(Pressed(m_right) - Pressed(m_left), Pressed(m_up) - Pressed(m_down));
        return v == Vector2.Zero ? v : Vector2.Normalize(v);
    }

    private static float Pressed(InputControl key) => key.ReadFloat() >= InputDefaults.PressPoint ? 1f : 0f;
}
