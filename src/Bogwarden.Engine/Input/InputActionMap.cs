namespace Bogwarden.Engine.Input;

/// <summary>A run-time action map of one <see cref="InputActionSet"/>: its actions in asset order.</summary>
public sealed class InputActionMap
{
    private readonly InputAction[] _actions;

    internal InputActionMap(InputActionSet set, InputActionMapDefinition definition, InputSystem system)
    {
        Set = set;
        Definition = definition;
        _actions = new InputAction[definition.Actions.Count];
        for (int i = 0; i < _actions.Length; i++) _actions[i] = CreateAction(i, system);
    }

    public InputActionSet Set { get; }

    public InputActionMapDefinition Definition { get; }

    public string Name => Definition.Name;

    public IReadOnlyList<InputAction> Actions => _actions;

    /// <summary>True while at least one of the map's actions is enabled.</summary>
    public bool Enabled => Array.Exists(_actions, a => a.Enabled);

    /// <summary>Enables every action of the map, in order.</summary>
    public void Enable()
    {
        foreach (var action in _actions) action.Enable();
    }

    /// <summary>Disables every action of the map, in order (in-progress ones raise canceled).</summary>
    public void Disable()
    {
        foreach (var action in _actions) action.Disable();
    }

    /// <summary>
    /// The action named <paramref name="name"/> (case-insensitive); null when there is none, or an
    /// <see cref="ArgumentException"/> when <paramref name="throwIfNotFound"/> is set.
    /// </summary>
    public InputAction? FindAction(string name, bool throwIfNotFound = false)
    {
        int index = Definition.FindActionIndex(name);
        if (index >= 0) return _actions[index];
        if (throwIfNotFound) throw new ArgumentException($"Input map '{Name}' has no action '{name}'.", nameof(name));
        return null;
    }

    public override string ToString() => Name;

    internal void ApplyFilter(string? mask, IReadOnlyList<InputDevice>? devices)
    {
        foreach (var action in _actions) action.ApplyFilter(mask, devices);
    }

    private InputAction CreateAction(int index, InputSystem system)
    {
        var sources = new List<InputBinding>();
        foreach (var binding in Definition.Bindings)
            if (binding.ActionIndex == index) sources.Add(binding);
        return new InputAction(this, Definition.Actions[index], system, ResolveBindings(index, system), sources.ToArray());
    }

    /// <summary>The usable bindings of action <paramref name="index"/>, tied to the system's controls through its overrides.</summary>
    internal ResolvedBinding[] ResolveBindings(int index, InputSystem system)
    {
        var definition = Definition.Actions[index];
        var bindings = Definition.Bindings;
        var scratch = new List<InputControl>();
        var resolved = new List<ResolvedBinding>();
        for (int i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            if (binding.ActionIndex != index || !binding.Usable || binding.IsCompositeSlot) continue;
            if (!binding.IsComposite)
            {
                resolved.Add(ResolvedBinding.ForControls(binding, system.Devices, definition, scratch, system.BindingOverrides));
                continue;
            }
            int end = i + 1;
            while (end < bindings.Count && bindings[end].IsCompositeSlot) end++;
            var parts = bindings.Skip(i + 1).Take(end - i - 1).Where(p => p.Usable && p.Path.Length > 0);
            resolved.Add(ResolvedBinding.ForComposite(binding, parts, system.Devices, definition, scratch, system.BindingOverrides));
        }
        return resolved.ToArray();
    }
}
