namespace Bogwarden.Engine.Input;

/// <summary>One action of an action map as written in the asset; the run-time form is <see cref="InputAction"/>.</summary>
public sealed class InputActionDefinition
{
    internal InputActionDefinition(string name, InputActionType type, string expectedControlType, string processors, string interactions, bool initialStateCheck,
        InputProcessor[] parsedProcessors, PressInteraction? press)
    {
        Name = name;
        Type = type;
        ExpectedControlType = expectedControlType;
        Processors = processors;
        Interactions = interactions;
        InitialStateCheck = initialStateCheck;
        ParsedProcessors = parsedProcessors;
        Press = press;
    }

    public string Name { get; }

    public InputActionType Type { get; }

    /// <summary>The control type the action expects ("Vector2", "Button", "Axis", ...), informational.</summary>
    public string ExpectedControlType { get; }

    /// <summary>Processors as written; applied after each binding's own.</summary>
    public string Processors { get; }

    /// <summary>Interactions as written; a binding's own interactions replace these.</summary>
    public string Interactions { get; }

    /// <summary>The "initialStateCheck" flag as written.</summary>
    public bool InitialStateCheck { get; }

    /// <summary>
    /// Whether an already-actuated control is reported on the first update after enabling: always for
    /// <see cref="InputActionType.Value"/>, otherwise when <see cref="InitialStateCheck"/> is set.
    /// </summary>
    public bool ReportsInitialState => Type == InputActionType.Value || InitialStateCheck;

    internal InputProcessor[] ParsedProcessors { get; }

    internal PressInteraction? Press { get; }
}
