namespace Bogwarden.Engine.Input;

/// <summary>How an action turns its controls' values into started / performed / canceled; see <see cref="InputAction"/>.</summary>
public enum InputActionType
{
    /// <summary>A continuous value (a stick, a direction) that reports changes and its initial state.</summary>
    Value,

    /// <summary>A press: started on actuation, performed at the press point, canceled on release.</summary>
    Button,

    /// <summary>Every change of any bound control is performed, unfiltered.</summary>
    PassThrough,
}
