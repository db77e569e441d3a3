using System.Numerics;

namespace Bogwarden.Engine.Input;

/// <summary>What a started / performed / canceled callback receives: the action, the phase, the control and its value at that moment.</summary>
public readonly struct InputActionCallbackContext
{
    private readonly Vector2 _value;
    private readonly bool _isVector;

    internal InputActionCallbackContext(InputAction action, InputActionPhase phase, InputControl? control, Vector2 value, bool isVector)
    {
        Action = action;
        Phase = phase;
        Control = control;
        _value = value;
        _isVector = isVector;
    }

    public InputAction Action { get; }

    /// <summary><see cref="InputActionPhase.Started"/>, <see cref="InputActionPhase.Performed"/> or <see cref="InputActionPhase.Canceled"/>.</summary>
    public InputActionPhase Phase { get; }

    public bool Started => Phase == InputActionPhase.Started;

    public bool Performed => Phase == InputActionPhase.Performed;

    public bool Canceled => Phase == InputActionPhase.Canceled;

    /// <summary>The control that drove the action (the strongest part for a composite); null when none did.</summary>
    public InputControl? Control { get; }

    /// <summary>Path of <see cref="Control"/> ("/Keyboard/space"), or empty.</summary>
    public string ControlPath => Control?.Path ?? "";

    /// <summary>
    /// The action's value for this callback, processors applied; default on cancel. <c>float</c> reads a button's
    /// actuation (0 to 1), an axis, or a vector's length; <c>Vector2</c> reads a vector, or a scalar as (x, 0).
    /// Other types throw <see cref="NotSupportedException"/>.
    /// </summary>
    public T ReadValue<T>() where T : struct => InputValue.Convert<T>(_value, _isVector);
}
