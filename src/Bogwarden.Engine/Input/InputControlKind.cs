namespace Bogwarden.Engine.Input;

/// <summary>The shape of the value a control reports.</summary>
public enum InputControlKind
{
    /// <summary>A button or trigger: 0 when released, up to 1 when fully pressed.</summary>
    Button,

    /// <summary>A signed axis, -1 to 1 (a stick's x or y).</summary>
    Axis,

    /// <summary>A two-dimensional value (a stick, the d-pad, the pointer position, the scroll wheel).</summary>
    Vector2,
}
