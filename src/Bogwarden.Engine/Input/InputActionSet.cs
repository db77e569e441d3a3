namespace Bogwarden.Engine.Input;

/// <summary>
/// One component's own copy of an <see cref="InputActionAsset"/>, made by <see cref="InputActionAsset.CreateInstance"/>:
/// its maps and actions start disabled, and nothing (enabled state, phases, callbacks, mask) is shared with any
/// other copy. A copy whose actions are all disabled holds no place in its <see cref="InputSystem"/>.
/// </summary>
public sealed class InputActionSet
{
    private readonly InputActionMap[] _maps;
    private string? _bindingMask;
    private InputDevice[]? _devices;
    private InputDevice? _lastDevice;

    internal InputActionSet(InputActionAsset asset, InputSystem system)
    {
        Asset = asset;
        System = system;
        _maps = new InputActionMap[asset.Maps.Count];
        for (int i = 0; i < _maps.Length; i++) _maps[i] = new InputActionMap(this, asset.Maps[i], system);
    }

    public InputActionAsset Asset { get; }

    public InputSystem System { get; }

    public IReadOnlyList<InputActionMap> Maps => _maps;

    /// <summary>The asset's control schemes.</summary>
    public IReadOnlyList<InputControlScheme> ControlSchemes => Asset.ControlSchemes;

    /// <summary>The asset's bindings, map by map.</summary>
    public IReadOnlyList<InputBinding> Bindings => Asset.Bindings;

    /// <summary>
    /// A binding group (usually a scheme's <see cref="InputControlScheme.BindingGroup"/>) that limits this copy to
    /// bindings listing it in their groups; a binding with no groups is then left out too, and a composite keeps
    /// only its parts in the group. Null (the default) uses every binding. Takes effect at the next update: an
    /// action whose driving binding is masked away cancels or changes there.
    /// </summary>
    public string? BindingMask
    {
        get => _bindingMask;
        set
        {
            _bindingMask = string.IsNullOrEmpty(value) ? null : value;
            ApplyFilter();
        }
    }

    /// <summary>Limits this copy to controls of these devices; null (the default) for every device of the system.</summary>
    public IReadOnlyList<InputDevice>? Devices
    {
        get => _devices;
        set
        {
            _devices = value?.ToArray();
            ApplyFilter();
        }
    }

    /// <summary>
    /// The first scheme, in asset order, that lists the device whose control last started or performed one of
    /// this copy's actions; null until then or when no scheme lists that device.
    /// </summary>
    public InputControlScheme? CurrentControlScheme { get; private set; }

    /// <summary>True while any action of any map is enabled.</summary>
    public bool Enabled => Array.Exists(_maps, m => m.Enabled);

    /// <summary>Enables every map.</summary>
    public void Enable()
    {
        foreach (var map in _maps) map.Enable();
    }

    /// <summary>Disables every map.</summary>
    public void Disable()
    {
        foreach (var map in _maps) map.Disable();
    }

    /// <summary>
    /// The map named <paramref name="name"/> (case-insensitive); null when there is none, or an
    /// <see cref="ArgumentException"/> when <paramref name="throwIfNotFound"/> is set.
    /// </summary>
    public InputActionMap? FindMap(string name, bool throwIfNotFound = false)
    {
        foreach (var map in _maps)
        {
            if (string.Equals(map.Name, name, StringComparison.OrdinalIgnoreCase)) return map;
        }
        if (throwIfNotFound) throw new ArgumentException($"Input asset '{Asset.Name}' has no map '{name}'.", nameof(name));
        return null;
    }

    /// <summary>
    /// The action "Map/Action", or the first action of that name in any map; null when there is none, or an
    /// <see cref="ArgumentException"/> when <paramref name="throwIfNotFound"/> is set.
    /// </summary>
    public InputAction? FindAction(string nameOrPath, bool throwIfNotFound = false)
    {
        int slash = nameOrPath.IndexOf('/');
        InputAction? found = null;
        if (slash >= 0)
        {
            found = FindMap(nameOrPath[..slash])?.FindAction(nameOrPath[(slash + 1)..]);
        }
        else
        {
            foreach (var map in _maps)
            {
                found = map.FindAction(nameOrPath);
                if (found != null) break;
            }
        }
        if (found == null && throwIfNotFound) throw new ArgumentException($"Input asset '{Asset.Name}' has no action '{nameOrPath}'.", nameof(nameOrPath));
        return found;
    }

    /// <summary>Index in <see cref="ControlSchemes"/> of the scheme named <paramref name="name"/>, or -1.</summary>
    public int FindControlSchemeIndex(string name) => Asset.FindControlSchemeIndex(name);

    internal void NoteDeviceUsed(InputDevice device)
    {
        if (ReferenceEquals(device, _lastDevice)) return;
        _lastDevice = device;
        CurrentControlScheme = null;
        var schemes = Asset.ControlSchemes;
        for (int i = 0; i < schemes.Count; i++)
        {
            if (!schemes[i].SupportsDevice(device)) continue;
            CurrentControlScheme = schemes[i];
            break;
        }
    }

    private void ApplyFilter()
    {
        foreach (var map in _maps) map.ApplyFilter(_bindingMask, _devices);
    }
}
