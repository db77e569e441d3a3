using System.Numerics;

namespace Bogwarden.Engine.Input;

/// <summary>
/// A child of a two-dimensional control: its x or y axis, or one direction read as a button
/// (up is the positive part of y, left the negative part of x, and so on, each 0 to 1).
/// </summary>
internal sealed class VectorSlotControl : InputControl
{
    private readonly InputControl _parent;
    private readonly VectorSlot _part;

    internal VectorSlotControl(InputControl parent, VectorSlot part, string name)
        : base(parent.Device, name, parent.Path + "/" + name, part is VectorSlot.X or VectorSlot.Y ? InputControlKind.Axis : InputControlKind.Button, [])
    {
        _parent = parent;
        _part = part;
    }

    private protected override Vector2 ReadRaw()
    {
        var v = _parent.ReadVector2();
        float value = _part switch
        {
            VectorSlot.X => v.X,
            VectorSlot.Y => v.Y,
            VectorSlot.Up => MathF.Max(v.Y, 0f),
            VectorSlot.Down => MathF.Max(-v.Y, 0f),
            VectorSlot.Left => MathF.Max(-v.X, 0f),
            _ => MathF.Max(v.X, 0f),
        };
        return new Vector2(value, 0f);
    }
}
