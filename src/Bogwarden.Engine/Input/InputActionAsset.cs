using System.Diagnostics.CodeAnalysis;

namespace Bogwarden.Engine.Input;

/// <summary>
/// A loaded input-action asset: maps of actions and bindings, and control schemes. Immutable; read it once and
/// give every component that reads input its own <see cref="CreateInstance"/>.
/// <para>JSON shape: <c>{ "name", "maps": [ { "name", "actions": [ { "name", "type": "Value"|"Button"|"PassThrough",
/// "expectedControlType", "processors", "interactions", "initialStateCheck" } ], "bindings": [ { "name", "path",
/// "interactions", "processors", "groups", "action", "isComposite", "isPartOfComposite" } ] } ],
/// "controlSchemes": [ { "name", "bindingGroup", "devices": [ { "devicePath", "isOptional" } ] } ] }</c>.
/// Other fields (ids and the like) are ignored; comments and trailing commas are allowed. A missing "type" is
/// Value; missing strings are empty, missing flags false.</para>
/// <para>Rejected with <see cref="InputAssetException"/>: text that is not JSON, a field of the wrong JSON type,
/// a missing or empty name, duplicate map / action / scheme names, an unknown action type, a binding naming no
/// action of its map, a part with no composite before it, malformed processor / interaction / composite
/// parameters. Only warned about (once, at load, through <see cref="Log.Warning"/>) and skipped: unknown control
/// paths, composites, composite part names, processors, interactions and parameters. Paths on device kinds this
/// engine has no model of (pen, touchscreen, joystick, XR) load quietly and never actuate. An empty path is an
/// unbound slot and is skipped quietly.</para>
/// </summary>
public sealed class InputActionAsset
{
    private readonly InputBinding[] _bindings;

    internal InputActionAsset(string name, IReadOnlyList<InputActionMapDefinition> maps, IReadOnlyList<InputControlScheme> controlSchemes)
    {
        Name = name;
        Maps = maps;
        ControlSchemes = controlSchemes;
        _bindings = maps.SelectMany(m => m.Bindings).ToArray();
    }

    /// <summary>The asset's "name" field; empty when absent.</summary>
    public string Name { get; }

    public IReadOnlyList<InputActionMapDefinition> Maps { get; }

    public IReadOnlyList<InputControlScheme> ControlSchemes { get; }

    /// <summary>Every binding of every map, map by map, in file order.</summary>
    public IReadOnlyList<InputBinding> Bindings => _bindings;

    /// <summary>Reads an asset. Throws <see cref="InputAssetException"/> for an unusable one (see the type's remarks).</summary>
    public static InputActionAsset FromJson(string json) => InputAssetReader.Read(json);

    /// <summary>Like <see cref="FromJson"/>, but returns false with the exception's message instead of throwing.</summary>
    public static bool TryFromJson(string json, [NotNullWhen(true)] out InputActionAsset? asset, [NotNullWhen(false)] out string? error)
    {
        try
        {
            asset = InputAssetReader.Read(json);
            error = null;
            return true;
        }
        catch (InputAssetException e)
        {
            asset = null;
            error = e.Message;
            return false;
        }
    }

    /// <summary>The map named <paramref name="name"/> (case-insensitive), or null.</summary>
    public InputActionMapDefinition? FindMap(string name)
    {
        foreach (var map in Maps)
        {
            if (string.Equals(map.Name, name, StringComparison.OrdinalIgnoreCase)) return map;
        }
        return null;
    }

    /// <summary>Index in <see cref="ControlSchemes"/> of the scheme named <paramref name="name"/> (case-insensitive), or -1.</summary>
    public int FindControlSchemeIndex(string name)
    {
        for (int i = 0; i < ControlSchemes.Count; i++)
        {
            if (string.Equals(ControlSchemes[i].Name, name, StringComparison.OrdinalIgnoreCase)) return i;
        }
        return -1;
    }

    /// <summary>
    /// A fresh run-time copy of every map and action, all disabled, reading the devices of
    /// <paramref name="system"/>. Copies share nothing: each has its own enabled state, phases, callbacks and mask.
    /// </summary>
    public InputActionSet CreateInstance(InputSystem system) => new(this, system);
}
