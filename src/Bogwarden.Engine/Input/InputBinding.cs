namespace Bogwarden.Engine.Input;

/// <summary>
/// One binding of an action map as written in the asset. A composite binding (<see cref="IsComposite"/>) has a
/// composite name as its path ("2DVector", "1DAxis(minValue=-1)") and is followed by its part bindings
/// (<see cref="IsCompositeSlot"/>), whose <see cref="Name"/> is the part ("up", "negative", ...).
/// </summary>
public sealed class InputBinding
{
    internal InputBinding(string name, string path, string interactions, string processors, string groups, string action, bool isComposite, bool isPartOfComposite)
    {
        Name = name;
        Path = path;
        Interactions = interactions;
        Processors = processors;
        Groups = groups;
        Action = action;
        IsComposite = isComposite;
        IsCompositeSlot = isPartOfComposite;
        GroupList = groups.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    /// <summary>
    /// Its place in the asset: the map's name and its index among the map's bindings ("Player/20"). The same in
    /// every load of the same asset text, so rebound controls are kept by it.
    /// </summary>
    public string Id { get; internal set; } = "";

    /// <summary>The binding's name; for a composite part, the part it feeds.</summary>
    public string Name { get; }

    /// <summary>Control path ("&lt;Keyboard&gt;/w", "*/{Submit}") or, for a composite, its composite name.</summary>
    public string Path { get; }

    /// <summary>Interactions as written ("Press(behavior=2)"); they override the action's own.</summary>
    public string Interactions { get; }

    /// <summary>Processors as written; they run before the action's processors.</summary>
    public string Processors { get; }

    /// <summary>Binding groups (control scheme binding groups) separated by ';'.</summary>
    public string Groups { get; }

    /// <summary>Name of the action, in the same map, this binding drives.</summary>
    public string Action { get; }

    public bool IsComposite { get; }

    public bool IsCompositeSlot { get; }

    internal string[] GroupList { get; }

    internal int ActionIndex { get; set; } = -1;

    internal InputProcessor[] ParsedProcessors { get; set; } = [];

    internal PressInteraction? Press { get; set; }

    internal CompositeLayout? Composite { get; set; }

    internal CompositeSlot? Slot { get; set; }

    /// <summary>False when the path named nothing known or the composite is unknown; the binding is then skipped.</summary>
    internal bool Usable { get; set; } = true;

    /// <summary>Whether the binding belongs to <paramref name="group"/> (case-insensitive).</summary>
    public bool IsInGroup(string group) => Array.Exists(GroupList, g => string.Equals(g, group, StringComparison.OrdinalIgnoreCase));

    public override string ToString() => IsComposite ? $"{Path} composite" : Path;
}
