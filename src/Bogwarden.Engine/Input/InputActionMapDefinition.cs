namespace Bogwarden.Engine.Input;

/// <summary>One action map of an asset as written: its actions in order and all their bindings in order.</summary>
public sealed class InputActionMapDefinition
{
    internal InputActionMapDefinition(string name, IReadOnlyList<InputActionDefinition> actions, IReadOnlyList<InputBinding> bindings)
    {
        Name = name;
        Actions = actions;
        Bindings = bindings;
    }

    public string Name { get; }

    public IReadOnlyList<InputActionDefinition> Actions { get; }

    public IReadOnlyList<InputBinding> Bindings { get; }

    /// <summary>Index of the action named <paramref name="name"/> (case-insensitive), or -1.</summary>
    public int FindActionIndex(string name)
    {
        for (int i = 0; i < Actions.Count; i++)
        {
            if (string.Equals(Actions[i].Name, name, StringComparison.OrdinalIgnoreCase)) return i;
        }
        return -1;
    }
}
