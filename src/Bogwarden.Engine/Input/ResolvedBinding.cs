using System.Numerics;

namespace Bogwarden.Engine.Input;

/// <summary>
/// A binding of one action set, tied to its system's controls. A plain binding reads the strongest of the
/// controls its path resolved to, each through the processors; a composite reads its parts and combines them.
/// The binding mask and device list of the set filter which controls take part.
/// </summary>
internal sealed class ResolvedBinding
{
    private static readonly int s_partCount = Enum.GetValues<CompositeSlot>().Length;

    private readonly InputBinding _binding;
    private readonly InputControl[] _controls;
    private readonly ResolvedBinding[] _parts;
    private readonly InputProcessor[] _processors;
    private InputControl[] _activeControls;
    private bool _active;

    private ResolvedBinding(InputBinding binding, InputControl[] controls, ResolvedBinding[] parts, InputProcessor[] processors)
    {
        _binding = binding;
        _controls = controls;
        _parts = parts;
        _processors = processors;
        _activeControls = controls;
        _active = true;
    }

    /// <summary>The value this binding had at the previous update; pass-through actions perform when it changes.</summary>
    public Vector2 LastValue { get; set; }

    /// <summary>The binding's press interaction, else the action's.</summary>
    public PressInteraction? Press { get; private init; }

    /// <summary>Resolves a plain binding; the action's processors run after the binding's own.</summary>
    public static ResolvedBinding ForControls(InputBinding binding, IReadOnlyList<InputDevice> devices, InputActionDefinition action, List<InputControl> scratch, InputBindingOverrides overrides)
    {
        scratch.Clear();
        InputControlPath.Resolve(overrides.PathOf(binding), devices, scratch);
        return new ResolvedBinding(binding, scratch.ToArray(), [], [.. binding.ParsedProcessors, .. action.ParsedProcessors]) { Press = binding.Press ?? action.Press };
    }

    /// <summary>Resolves a composite and its usable parts.</summary>
    public static ResolvedBinding ForComposite(InputBinding composite, IEnumerable<InputBinding> parts, IReadOnlyList<InputDevice> devices, InputActionDefinition action, List<InputControl> scratch, InputBindingOverrides overrides)
    {
        var resolvedParts = new List<ResolvedBinding>();
        foreach (var part in parts)
        {
            scratch.Clear();
            InputControlPath.Resolve(overrides.PathOf(part), devices, scratch);
            resolvedParts.Add(new ResolvedBinding(part, scratch.ToArray(), [], part.ParsedProcessors));
        }
        return new ResolvedBinding(composite, [], resolvedParts.ToArray(), [.. composite.ParsedProcessors, .. action.ParsedProcessors]) { Press = composite.Press ?? action.Press };
    }

    /// <summary>
    /// Limits the binding to <paramref name="mask"/> (a binding group; null for all) and to controls of
    /// <paramref name="devices"/> (null for all). A composite's parts are masked one by one.
    /// </summary>
    public void ApplyFilter(string? mask, IReadOnlyList<InputDevice>? devices)
    {
        foreach (var part in _parts) part.ApplyFilter(mask, devices);
        _active = _binding.IsComposite || mask == null || _binding.IsInGroup(mask);
        _activeControls = devices == null ? _controls : Array.FindAll(_controls, c => Contains(devices, c.Device));
    }

    /// <summary>
    /// Reads the binding. Returns false when no control takes part. <paramref name="magnitude"/> is the vector's
    /// length or the scalar's absolute value; <paramref name="control"/> the strongest control.
    /// </summary>
    public bool Read(out Vector2 value, out float magnitude, out InputControl? control, out bool isVector)
    {
        if (_binding.Composite is { } layout) return ReadComposite(layout, out value, out magnitude, out control, out isVector);
        value = default;
        magnitude = -1f;
        control = null;
        isVector = false;
        if (!_active) return false;
        foreach (var candidate in _activeControls)
        {
            var v = Process(candidate.ReadVector2());
            bool candidateIsVector = candidate.Kind == InputControlKind.Vector2;
            float m = candidateIsVector ? v.Length() : MathF.Abs(v.X);
            if (m <= magnitude) continue;
            value = v;
            magnitude = m;
            control = candidate;
            isVector = candidateIsVector;
        }
        magnitude = MathF.Max(magnitude, 0f);
        return control != null;
    }

    private bool ReadComposite(CompositeLayout layout, out Vector2 value, out float magnitude, out InputControl? control, out bool isVector)
    {
        Span<float> parts = stackalloc float[s_partCount];
        float strongest = -1f;
        control = null;
        foreach (var part in _parts)
        {
            if (!part.Read(out _, out float m, out var partControl, out _)) continue;
            int slot = (int)part._binding.Slot!.Value;
            parts[slot] = MathF.Max(parts[slot], m);
            if (m > strongest)
            {
                strongest = m;
                control = partControl;
            }
        }
        isVector = layout.IsVector;
        value = Process(layout.Combine(parts));
        magnitude = isVector ? value.Length() : MathF.Abs(value.X);
        return control != null;
    }

    private Vector2 Process(Vector2 value)
    {
        foreach (var processor in _processors) value = processor.Apply(value);
        return value;
    }

    private static bool Contains(IReadOnlyList<InputDevice> devices, InputDevice device)
    {
        foreach (var d in devices)
        {
            if (ReferenceEquals(d, device)) return true;
        }
        return false;
    }
}
