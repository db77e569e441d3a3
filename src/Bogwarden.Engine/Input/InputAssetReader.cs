/*
 * Turns the JSON text of an input asset into an InputActionAsset. Read parses the text and walks
 * it from the top down: maps with their actions and then their bindings, and after them the
 * control schemes. Each level builds a location string and hands it on, so that the small field
 * readers at the end can name the exact place in an exception. Problems that only make one binding
 * or list entry useless are gathered as warnings instead, and logged once the whole asset has been
 * read. Order matters within a map: bindings look up actions already read, and a composite part
 * depends on the binding before it.
 */
using System.Text.Json;

namespace Bogwarden.Engine.Input;

/// <summary>
/// Reads the asset JSON with <see cref="JsonDocument"/>, so every problem can name its map, action or binding and
/// its field. Structural problems throw <see cref="InputAssetException"/>; paths, composites, processors and
/// interactions this engine does not know are reported once, as warnings, and skipped.
/// </summary>
internal sealed class InputAssetReader
{
    /// <summary>
    /// Lets hand-edited assets carry comments and a comma after the last element, which strict JSON
    /// refuses.
    /// </summary>
    private static readonly JsonDocumentOptions s_options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    // The fields each object may hold; anything else is a slip (a misspelt field would silently keep its default).
    private static readonly string[] s_assetFields = ["name", "maps", "controlSchemes"];
    /// <summary>
    /// Names are matched in exact case. A field that the reading code starts to use must be added
    /// to its list as well, or assets that contain it are refused.
    /// </summary>
    private static readonly string[] s_mapFields = ["name", "actions", "bindings"];
    private static readonly string[] s_actionFields = ["name", "type", "expectedControlType", "processors", "interactions", "initialStateCheck"];
    private static readonly string[] s_bindingFields = ["name", "path", "interactions", "processors", "groups", "action", "isComposite", "isPartOfComposite"];
    private static readonly string[] s_schemeFields = ["name", "bindingGroup", "devices"];
    private static readonly string[] s_deviceFields = ["devicePath", "isOptional"];

    /// <summary>
    /// Collected during the whole read and logged by Read at the end, when the asset's name is
    /// known.
    /// </summary>
    private readonly List<string> _warnings = new();
    /// <summary>
    /// Receives the lines the composite, processor and interaction parsers report. FlushScratch
    /// must empty it after each successful parse, before the next one uses it.
    /// </summary>
    private readonly List<string> _scratch = new();
    /// <summary>
    /// Target list that path resolution requires; only the returned bool is used, so it is cleared
    /// before each probe.
    /// </summary>
    private readonly List<InputControl> _probeControls = new();

    public static InputActionAsset Read(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, s_options);
        }
        catch (JsonException e)
        {
            throw new InputAssetException("input asset", null, "not valid JSON: " + e.Message);
        }
        // The elements are views into the document and are invalid once it is disposed, so the
        // asset has to be built completely inside this block, from strings taken out of it.
        using (document)
        {
            var reader = new InputAssetReader();
            var asset = reader.ReadAsset(document.RootElement);
            string name = asset.Name.Length == 0 ? "Input asset" : $"Input asset '{asset.Name}'";
            // Reached only when the asset was read without an exception; after a structural error
            // the collected warnings are dropped.
            foreach (var warning in reader._warnings) Log.Warning($"{name}, {warning}");
            return asset;
        }
    }

    private InputActionAsset ReadAsset(JsonElement root)
    {
        const string location = "input asset";
        if (root.ValueKind != JsonValueKind.Object) throw new InputAssetException(location, null, "must be a JSON object");
        RefuseUnknownFields(root, location, s_assetFields);
        string name = ReadString(root, "name", location, required: false);
        var maps = new List<InputActionMapDefinition>();
        int index = 0;
        foreach (var element in ReadArray(root, "maps", location, required: true))
        {
            var map = ReadMap(element, index++);
            // Case is ignored, so "Player" and "player" clash.
            if (maps.Exists(m => string.Equals(m.Name, map.Name, StringComparison.OrdinalIgnoreCase)))
                throw new InputAssetException($"map '{map.Name}'", "name", "another map has the same name");
            maps.Add(map);
        }
        var schemes = new List<InputControlScheme>();
        index = 0;
        foreach (var element in ReadArray(root, "controlSchemes", location, required: false))
        {
            var scheme = ReadScheme(element, index++);
            if (schemes.Exists(s => string.Equals(s.Name, scheme.Name, StringComparison.OrdinalIgnoreCase)))
                throw new InputAssetException($"control scheme '{scheme.Name}'", "name", "another control scheme has the same name");
            schemes.Add(scheme);
        }
        return new InputActionAsset(name, maps, schemes);
    }

    /// <summary>
    /// Reads the actions first, then the bindings, then checks the composites, since each step uses
    /// the result of the one before.
    /// </summary>
    private InputActionMapDefinition ReadMap(JsonElement element, int index)
    {
        string mapName = ReadName(element, $"map {index}");
        string location = $"map '{mapName}'";
        RefuseUnknownFields(element, location, s_mapFields);
        var actions = new List<InputActionDefinition>();
        int i = 0;
        foreach (var actionElement in ReadArray(element, "actions", location, required: false))
        {
            var action = ReadAction(actionElement, $"{location}, action {i++}", location);
            if (actions.Exists(a => string.Equals(a.Name, action.Name, StringComparison.OrdinalIgnoreCase)))
                throw new InputAssetException($"{location}, action '{action.Name}'", "name", "another action of the map has the same name");
            actions.Add(action);
        }
        var bindings = new List<InputBinding>();
        // Created before the bindings are read because ReadBinding finds action names through it.
        // The action list is complete here; the binding list is still empty and is filled by the
        // loop below.
        var map = new InputActionMapDefinition(mapName, actions, bindings);
        i = 0;
        foreach (var bindingElement in ReadArray(element, "bindings", location, required: false))
        {
            var binding = ReadBinding(bindingElement, i, map, bindings);
            // The id is the position in the array, for example "Player/20". Inserting a binding
            // ahead of others shifts their ids, and InputBindingOverrides finds rebound paths by
            // id.
            binding.Id = mapName + "/" + i++;
            bindings.Add(binding);
        }
        WarnAboutEmptyComposites(map);
        return map;
    }

    /// <summary>
    /// The fallback location, such as "map 'Player', action 2", serves only until the name is
    /// known; after that messages say "map 'Player', action 'Move'".
    /// </summary>
    private InputActionDefinition ReadAction(JsonElement element, string fallbackLocation, string mapLocation)
    {
        string name = ReadName(element, fallbackLocation);
        string location = $"{mapLocation}, action '{name}'";
        RefuseUnknownFields(element, location, s_actionFields);
        string typeText = ReadString(element, "type", location, required: false, "Value");
        // Enum.TryParse also accepts numbers: "1" would become Button and "7" an undefined value.
        // The int.TryParse test refuses both, so a type has to be written by name.
        if (!Enum.TryParse<InputActionType>(typeText, ignoreCase: true, out var type) || int.TryParse(typeText, out _))
            throw new InputAssetException(location, "type", $"unknown action type '{typeText}' (expected Value, Button or PassThrough)");
        string processors = ReadString(element, "processors", location, required: false);
        string interactions = ReadString(element, "interactions", location, required: false);
        return new InputActionDefinition(name, type, ReadString(element, "expectedControlType", location, required: false), processors, interactions,
            ReadBool(element, "initialStateCheck", location), ParseProcessors(processors, location), ParseInteractions(interactions, location));
    }

    private InputBinding ReadBinding(JsonElement element, int index, InputActionMapDefinition map, List<InputBinding> previous)
    {
        string mapLocation = $"map '{map.Name}'";
        if (element.ValueKind != JsonValueKind.Object) throw new InputAssetException($"{mapLocation}, binding {index}", null, "must be a JSON object");
        // Read ahead of the other fields so that the path can appear in the location of every
        // later message about this binding.
        string path = ReadString(element, "path", $"{mapLocation}, binding {index}", required: false);
        string location = $"{mapLocation}, binding {index} ({path})";
        RefuseUnknownFields(element, location, s_bindingFields);
        var binding = new InputBinding(
            ReadString(element, "name", location, required: false), path,
            ReadString(element, "interactions", location, required: false), ReadString(element, "processors", location, required: false),
            ReadString(element, "groups", location, required: false), ReadString(element, "action", location, required: false),
            ReadBool(element, "isComposite", location), ReadBool(element, "isPartOfComposite", location));
        if (binding.IsComposite && binding.IsCompositeSlot)
            throw new InputAssetException(location, "isPartOfComposite", "a binding cannot be both a composite and a part of one");
        // Both lists are parsed before the path is examined, so a malformed one is refused even on
        // a binding that turns out to be unusable.
        binding.ParsedProcessors = ParseProcessors(binding.Processors, location);
        binding.Press = ParseInteractions(binding.Interactions, location);
        if (binding.IsCompositeSlot) ReadSlot(binding, location, previous);
        else ReadActionAndPath(binding, location, map);
        return binding;
    }

    /// <summary>
    /// Handles plain bindings and composites; parts go through ReadSlot. An unknown action is an
    /// error, while an unknown path or composite only clears Usable.
    /// </summary>
    private void ReadActionAndPath(InputBinding binding, string location, InputActionMapDefinition map)
    {
        binding.ActionIndex = map.FindActionIndex(binding.Action);
        if (binding.ActionIndex < 0)
            throw new InputAssetException(location, "action", binding.Action.Length == 0 ? "is missing" : $"map '{map.Name}' has no action '{binding.Action}'");
        if (binding.IsComposite)
        {
            // There are three outcomes: a problem text means malformed and throws, no problem but
            // a null layout means an unknown composite and warns, and otherwise the layout is
            // kept.
            string? problem = CompositeLayout.TryParse(binding.Path, out var layout, _scratch);
            if (problem != null) throw new InputAssetException(location, "path", problem);
            FlushScratch(location);
            binding.Composite = layout;
            binding.Usable = layout != null;
            if (layout == null) _warnings.Add($"{location}: unknown composite '{binding.Path}'; it and its parts are ignored");
            return;
        }
        if (binding.Path.Length == 0)
        {
            // An empty path is an unbound slot, left on purpose.
            binding.Usable = false;
            return;
        }
        _probeControls.Clear();
        // False for a malformed path or an unknown control, as in "<Keyboard>/nosuchkey". A path
        // on a device kind the engine does not model, such as "<Pen>/tip", returns true without
        // finding a control, so it stays usable and gives no warning.
        binding.Usable = InputControlPath.Resolve(binding.Path, InputControlPath.ProbeDevices, _probeControls);
        if (!binding.Usable) _warnings.Add($"{location}: unknown control path '{binding.Path}'; binding ignored");
    }

    private void ReadSlot(InputBinding part, string location, List<InputBinding> previous)
    {
        // Skips back over sibling parts to their owner: with a composite at 3 and parts at 4 and
        // 5, both parts find 3. If a plain binding stands in between, that one is found and the
        // part is refused.
        var composite = previous.FindLast(b => !b.IsCompositeSlot);
        if (composite == null || !composite.IsComposite)
            throw new InputAssetException(location, "isPartOfComposite", "a composite part must follow a composite binding or another of its parts");
        // A part drives its composite's action; its own "action" field is accepted but not looked
        // up.
        part.ActionIndex = composite.ActionIndex;
        part.Usable = composite.Usable;
        // The composite is unknown and its warning already covers the parts, so the part just
        // inherits Usable = false.
        if (composite.Composite is not { } layout) return;
        part.Slot = layout.SlotNamed(part.Name);
        if (part.Slot == null)
        {
            part.Usable = false;
            _warnings.Add($"{location}: '{part.Name}' is not a part of composite '{composite.Path}'; part ignored");
            return;
        }
        _probeControls.Clear();
        // An empty path skips the probe, so the part keeps the composite's Usable value and no
        // warning is added.
        if (part.Path.Length > 0 && !InputControlPath.Resolve(part.Path, InputControlPath.ProbeDevices, _probeControls))
        {
            part.Usable = false;
            _warnings.Add($"{location}: unknown control path '{part.Path}'; part ignored");
        }
    }

    private void WarnAboutEmptyComposites(InputActionMapDefinition map)
    {
        var bindings = map.Bindings;
        for (int i = 0; i < bindings.Count; i++)
        {
            // An unusable composite was already reported when it was read.
            if (!bindings[i].IsComposite || !bindings[i].Usable) continue;
            // Looking at the next binding is enough, because ReadSlot accepts parts only directly
            // after their composite or another part. An ignored part still counts.
            bool hasSlot = i + 1 < bindings.Count && bindings[i + 1].IsCompositeSlot;
            if (!hasSlot) _warnings.Add($"map '{map.Name}', binding {i} ({bindings[i].Path}): composite has no parts");
        }
    }

    private static InputControlScheme ReadScheme(JsonElement element, int index)
    {
        string name = ReadName(element, $"control scheme {index}");
        string location = $"control scheme '{name}'";
        RefuseUnknownFields(element, location, s_schemeFields);
        string group = ReadString(element, "bindingGroup", location, required: false);
        var devices = new List<InputDeviceRequirement>();
        int i = 0;
        foreach (var device in ReadArray(element, "devices", location, required: false))
        {
            string deviceLocation = $"{location}, device {i++}";
            if (device.ValueKind != JsonValueKind.Object) throw new InputAssetException(deviceLocation, null, "must be a JSON object");
            RefuseUnknownFields(device, deviceLocation, s_deviceFields);
            devices.Add(new InputDeviceRequirement(ReadString(device, "devicePath", deviceLocation, required: true), ReadBool(device, "isOptional", deviceLocation)));
        }
        // A missing, null or empty bindingGroup falls back to the scheme's name.
        return new InputControlScheme(name, group.Length == 0 ? name : group, devices);
    }

    /// <summary>
    /// A returned problem refuses the asset; lines left in the scratch list become warnings and the
    /// entries that were parsed are kept.
    /// </summary>
    private InputProcessor[] ParseProcessors(string text, string location)
    {
        var list = new List<InputProcessor>();
        string? problem = InputProcessor.TryParseList(text, list, _scratch);
        if (problem != null) throw new InputAssetException(location, "processors", problem);
        FlushScratch(location);
        return list.ToArray();
    }

    private PressInteraction? ParseInteractions(string text, string location)
    {
        string? problem = PressInteraction.TryParseList(text, out var press, _scratch);
        if (problem != null) throw new InputAssetException(location, "interactions", problem);
        FlushScratch(location);
        return press;
    }

    /// <summary>
    /// Turns the parser's lines into warnings for this location. Without the Clear they would be
    /// repeated under the next location.
    /// </summary>
    private void FlushScratch(string location)
    {
        foreach (var line in _scratch) _warnings.Add($"{location}: {line}");
        _scratch.Clear();
    }

    /// <summary>
    /// EnumerateObject throws InvalidOperationException on anything but an object, so callers check
    /// the element's kind first, directly or through ReadName.
    /// </summary>
    private static void RefuseUnknownFields(JsonElement element, string location, string[] known)
    {
        foreach (var property in element.EnumerateObject())
        {
            if (Array.IndexOf(known, property.Name) < 0) throw new InputAssetException(location, property.Name, "is not a known field");
        }
    }

    /// <summary>
    /// Must be the first read of a map, action or scheme, since it makes the object check the other
    /// readers rely on. A name of blanks is refused, but an accepted name is returned untrimmed.
    /// </summary>
    private static string ReadName(JsonElement element, string location)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new InputAssetException(location, null, "must be a JSON object");
        string name = ReadString(element, "name", location, required: true);
        if (name.Trim().Length == 0) throw new InputAssetException(location, "name", "must not be empty");
        return name;
    }

    /// <summary>
    /// An explicit null counts as a missing field. An empty string counts as present, so it
    /// satisfies a required field and is returned in place of the fallback.
    /// </summary>
    private static string ReadString(JsonElement element, string field, string location, bool required, string fallback = "")
    {
        if (!element.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            if (required) throw new InputAssetException(location, field, "is missing");
            return fallback;
        }
        if (value.ValueKind != JsonValueKind.String) throw new InputAssetException(location, field, $"must be a string, not {Describe(value)}");
        return value.GetString()!;
    }

    private static bool ReadBool(JsonElement element, string field, string location)
    {
        if (!element.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null) return false;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new InputAssetException(location, field, $"must be true or false, not {Describe(value)}"),
        };
    }

    /// <summary>
    /// Not an iterator method, so a missing field or wrong kind throws at the call and not at the
    /// first step of the loop. A null optional array reads as empty.
    /// </summary>
    private static IEnumerable<JsonElement> ReadArray(JsonElement element, string field, string location, bool required)
    {
        if (!element.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            if (required) throw new InputAssetException(location, field, "is missing");
            return [];
        }
        if (value.ValueKind != JsonValueKind.Array) throw new InputAssetException(location, field, $"must be an array, not {Describe(value)}");
        return value.EnumerateArray();
    }

    /// <summary>
    /// Wording for the "must be ..., not ..." messages. Objects and arrays are named by kind only,
    /// while numbers and booleans appear as written, for example 12 or true.
    /// </summary>
    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"the string \"{value.GetString()}\"",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        _ => value.GetRawText(),
    };
}
