using System.Numerics;

namespace Bogwarden.Engine.Input;

/// <summary>
/// A child of a two-dimensional control: its x or y axis, or one direction read as a button
/// (up is the positive part of y, left the negative part of x, and so on, each 0 to 1).
/// </summary>
internal sealed class VectorPartControl : InputControl
{
    private readonly InputControl _parent;
    private readonly VectorPart _part;

    internal VectorPartControl(InputControl parent, VectorPart part, string name)
        : base(parent.Device, name, parent.Path + "/" + name, part is VectorPart.X or VectorPart.Y ? InputControlKind.Axis : InputControlKind.Button, [])
    {
        _parent = parent;
        _part = part;
    }

    private protected override Vector2 ReadRaw()
    {
        var v = _parent.ReadVector2();
        float value = _part switch
        {
            VectorPart.X => v.X,
            VectorPart.Y => v.Y,
            VectorPart.Up => MathF.Max(v.Y, 0f),
            VectorPart.Down => MathF.Max(-v.Y, 0f),
            VectorPart.Left => MathF.Max(-v.X, 0f),
            _ => MathF.Max(v.X, 0f),
        };
        return new Vector2(value, 0f);
    }
}
