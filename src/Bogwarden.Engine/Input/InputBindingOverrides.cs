namespace Bogwarden.Engine.Input;

/// <summary>
/// The player's own control paths for bindings of the loaded asset (a rebound key), for every action set of one
/// <see cref="InputSystem"/>. An action picks a change up at its next update: it resolves its bindings again
/// through <see cref="PathOf"/>. Bindings are known by their <see cref="InputBinding.Id"/>, so a fresh load of the
/// same asset keeps them.
/// </summary>
public sealed class InputBindingOverrides
{
    private readonly Dictionary<string, string> _paths = new(StringComparer.Ordinal);

    /// <summary>Grows by one with every change, so actions can tell that theirs are stale.</summary>
    public int Version { get; private set; }

    public int Count => _paths.Count;

    /// <summary>The binding's path in force: its override, else the asset's.</summary>
    public string PathOf(InputBinding binding) => _paths.TryGetValue(binding.Id, out var path) ? path : binding.Path;

    public bool IsOverridden(InputBinding binding) => _paths.ContainsKey(binding.Id);

    public void Set(InputBinding binding, string path)
    {
        if (_paths.TryGetValue(binding.Id, out var old) && old == path) return;
        _paths[binding.Id] = path;
        Version++;
    }

    public void Remove(InputBinding binding)
    {
        if (_paths.Remove(binding.Id)) Version++;
    }

    public void Clear()
    {
        if (_paths.Count == 0) return;
        _paths.Clear();
        Version++;
    }
}
