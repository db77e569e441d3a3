namespace Bogwarden.Engine.Input;

/// <summary>Where an action is in its started → performed → canceled cycle.</summary>
public enum InputActionPhase
{
    /// <summary>The action is not enabled.</summary>
    Disabled,

    /// <summary>Enabled, not actuated.</summary>
    Waiting,

    /// <summary>Actuated but not (or no longer) performed; a Value action rests here while actuated.</summary>
    Started,

    /// <summary>Performed and still held (Button, press interactions, PassThrough).</summary>
    Performed,

    /// <summary>Only seen in callback contexts: the cycle ended.</summary>
    Canceled,
}
