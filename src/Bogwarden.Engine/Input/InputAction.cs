using System.Numerics;

namespace Bogwarden.Engine.Input;

/// <summary>
/// A run-time action of one <see cref="InputActionSet"/>. While enabled, every <see cref="InputSystem.Update"/>
/// reads its bindings and raises <see cref="Started"/>, <see cref="Performed"/> and <see cref="Canceled"/>.
/// <para>Value and Button actions follow the strongest binding (largest actuation: a vector's length, a scalar's
/// absolute value; the first binding wins a tie). Actuation <c>a</c> is compared with the press point <c>p</c>
/// (the press interaction's, else <see cref="InputDefaults.PressPoint"/>) and the release point
/// <c>r = p × </c><see cref="InputDefaults.ReleasePointFactor"/>.</para>
/// <list type="bullet">
/// <item>Button: from Waiting, <c>a ≥ p</c> raises started then performed (phase Performed) and <c>0 &lt; a &lt; p</c>
/// raises started (phase Started). From Started, <c>a ≥ p</c> performs and <c>a = 0</c> cancels. From Performed,
/// <c>a &lt; r</c> cancels, or goes back to started when still partly actuated.</item>
/// <item>Value: a non-zero value raises started then performed (phase stays Started); each later change of the
/// value raises performed; a return to zero cancels.</item>
/// <item>PassThrough: each update where a binding's value differs from its value at the previous update raises
/// performed with that value (the first such binding in order wins); no started, and no cancel except on disable.
/// Interactions do not apply.</item>
/// <item>A press interaction replaces the Button / Value rules: press (<c>a ≥ p</c>) and release (<c>a &lt; r</c>)
/// as in <c>behavior</c> 0 (started+performed on press, canceled on release), 1 (started on press,
/// performed+canceled on release) or 2 (started+performed on press, performed+canceled on release).</item>
/// </list>
/// <para>Initial state: Value actions, and others with "initialStateCheck", compare their first update after
/// <see cref="Enable"/> with the default value, so a control already held reports itself then. Any other action
/// takes the state at <see cref="Enable"/> as its starting point: a button held then is ignored until it has been
/// released, and a pass-through action waits for the next change.</para>
/// <para><see cref="Disable"/> on an action that is started or performed raises canceled (value default) at once.
/// A callback may enable or disable any action; when it disables this one, the rest of this update's callbacks for
/// it are dropped.</para>
/// </summary>
public sealed class InputAction
{
    private readonly InputSystem _system;
    private ResolvedBinding[] _bindings;
    private int _overridesVersion;
    private string? _filterMask;
    private IReadOnlyList<InputDevice>? _filterDevices;
    private readonly InputBinding[] _sourceBindings;
    private ListenerList<Action<InputActionCallbackContext>> _started;
    private ListenerList<Action<InputActionCallbackContext>> _performed;
    private ListenerList<Action<InputActionCallbackContext>> _canceled;
    private int _generation;
    private Vector2 _value;
    private bool _valueIsVector;
    private bool _pressed;
    private int _pressedUpdate = -1;
    private int _releasedUpdate = -1;
    private bool _ignoreUntilReleased;
    private bool _waitingForRelease;

    internal InputAction(InputActionMap map, InputActionDefinition definition, InputSystem system, ResolvedBinding[] bindings, InputBinding[] sourceBindings)
    {
        Map = map;
        Definition = definition;
        _system = system;
        _bindings = bindings;
        _sourceBindings = sourceBindings;
        _overridesVersion = system.BindingOverrides.Version;
    }

    public InputActionMap Map { get; }

    public InputActionDefinition Definition { get; }

    public string Name => Definition.Name;

    public InputActionType Type => Definition.Type;

    /// <summary>This action's bindings in file order (composites followed by their parts), unusable ones included.</summary>
    public IReadOnlyList<InputBinding> Bindings => _sourceBindings;

    public bool Enabled { get; private set; }

    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;

    /// <summary>The control that drove the action at the latest update, or null.</summary>
    public InputControl? ActiveControl { get; private set; }

    /// <summary>Raised when the action starts (see the type's remarks for when).</summary>
    public event Action<InputActionCallbackContext> Started { add => _started.Add(value); remove => _started.Remove(value); }

    /// <summary>Raised when the action performs.</summary>
    public event Action<InputActionCallbackContext> Performed { add => _performed.Add(value); remove => _performed.Remove(value); }

    /// <summary>Raised when a started or performed action ends, released or disabled.</summary>
    public event Action<InputActionCallbackContext> Canceled { add => _canceled.Add(value); remove => _canceled.Remove(value); }

    /// <summary>Starts evaluating the action at every update; does nothing when already enabled.</summary>
    public void Enable()
    {
        if (Enabled) return;
        Enabled = true;
        _generation++;
        ResetState(InputActionPhase.Waiting);
        if (Definition.ReportsInitialState)
        {
            foreach (var binding in _bindings) binding.LastValue = default;
        }
        else
        {
            TakeCurrentStateAsStart();
        }
        _system.Register(this);
    }

    /// <summary>Stops evaluating the action, raising canceled when it was started or performed; does nothing when disabled.</summary>
    public void Disable()
    {
        if (!Enabled) return;
        bool inProgress = Phase is InputActionPhase.Started or InputActionPhase.Performed;
        var control = ActiveControl;
        Enabled = false;
        _generation++;
        _system.Unregister(this);
        ResetState(InputActionPhase.Disabled);
        if (inProgress) Invoke(_canceled, new InputActionCallbackContext(this, InputActionPhase.Canceled, control, default, _valueIsVector));
    }

    /// <summary>
    /// The value at the latest update, processors applied; default while disabled, idle, or ignoring a button held
    /// since it was enabled. Types as in <see cref="InputActionCallbackContext.ReadValue{T}"/>.
    /// </summary>
    public T ReadValue<T>() where T : struct => InputValue.Convert<T>(_value, _valueIsVector);

    /// <summary>
    /// Whether the action's actuation is pressed: it reached the press point and has not since fallen below the
    /// release point. Any action type; false while disabled.
    /// </summary>
    public bool IsPressed() => Enabled && _pressed;

    /// <summary>Whether <see cref="IsPressed"/> became true at the latest update.</summary>
    public bool WasPressedThisFrame() => Enabled && _pressedUpdate == _system.UpdateCount;

    /// <summary>Whether <see cref="IsPressed"/> became false at the latest update.</summary>
    public bool WasReleasedThisFrame() => Enabled && _releasedUpdate == _system.UpdateCount;

    public override string ToString() => $"{Map.Name}/{Name}";

    internal void ApplyFilter(string? mask, IReadOnlyList<InputDevice>? devices)
    {
        _filterMask = mask;
        _filterDevices = devices;
        foreach (var binding in _bindings) binding.ApplyFilter(mask, devices);
    }

    internal void Evaluate()
    {
        if (_overridesVersion != _system.BindingOverrides.Version) ResolveAgain();
        if (Type == InputActionType.PassThrough)
        {
            EvaluatePassThrough();
            return;
        }
        var driver = ReadStrongest(out var value, out float actuation, out var control, out bool isVector);
        if (_ignoreUntilReleased)
        {
            if (actuation > 0f) return;
            _ignoreUntilReleased = false;
        }
        var previous = _value;
        _value = value;
        _valueIsVector = isVector;
        ActiveControl = control;
        var press = driver?.Press;
        float pressPoint = press?.PressPoint ?? InputDefaults.PressPoint;
        TrackPressed(actuation, pressPoint);
        if (press is { } interaction) EvaluatePress(actuation, interaction);
        else if (Type == InputActionType.Button) EvaluateButton(actuation, pressPoint);
        else EvaluateValue(value, previous);
    }

    // The player rebound a control: the bindings are tied to their controls afresh, under the same filter.
    private void ResolveAgain()
    {
        _overridesVersion = _system.BindingOverrides.Version;
        _bindings = Map.ResolveBindings(Map.Definition.FindActionIndex(Definition.Name), _system);
        foreach (var binding in _bindings) binding.ApplyFilter(_filterMask, _filterDevices);
    }

    private void EvaluateButton(float actuation, float pressPoint)
    {
        switch (Phase)
        {
            case InputActionPhase.Waiting when actuation >= pressPoint:
                _ = Raise(InputActionPhase.Started, InputActionPhase.Started) && Raise(InputActionPhase.Performed, InputActionPhase.Performed);
                break;
            case InputActionPhase.Waiting when actuation > 0f:
                Raise(InputActionPhase.Started, InputActionPhase.Started);
                break;
            case InputActionPhase.Started when actuation >= pressPoint:
                Raise(InputActionPhase.Performed, InputActionPhase.Performed);
                break;
            case InputActionPhase.Started when actuation == 0f:
                Raise(InputActionPhase.Canceled, InputActionPhase.Waiting);
                break;
            case InputActionPhase.Performed when actuation < pressPoint * InputDefaults.ReleasePointFactor:
                if (actuation > 0f) Raise(InputActionPhase.Started, InputActionPhase.Started);
                else Raise(InputActionPhase.Canceled, InputActionPhase.Waiting);
                break;
        }
    }

    private void EvaluateValue(Vector2 value, Vector2 previous)
    {
        if (value == Vector2.Zero)
        {
            if (Phase != InputActionPhase.Waiting) Raise(InputActionPhase.Canceled, InputActionPhase.Waiting);
            return;
        }
        if (Phase == InputActionPhase.Waiting)
        {
            _ = Raise(InputActionPhase.Started, InputActionPhase.Started) && Raise(InputActionPhase.Performed, InputActionPhase.Started);
        }
        else if (value != previous)
        {
            Raise(InputActionPhase.Performed, InputActionPhase.Started);
        }
    }

    private void EvaluatePress(float actuation, PressInteraction press)
    {
        if (!_waitingForRelease)
        {
            if (actuation < press.PressPoint) return;
            _waitingForRelease = true;
            if (!Raise(InputActionPhase.Started, InputActionPhase.Started)) return;
            if (press.Behavior != PressBehavior.ReleaseOnly) Raise(InputActionPhase.Performed, InputActionPhase.Performed);
            return;
        }
        if (actuation >= press.ReleasePoint) return;
        _waitingForRelease = false;
        if (press.Behavior != PressBehavior.PressOnly && !Raise(InputActionPhase.Performed, InputActionPhase.Performed)) return;
        Raise(InputActionPhase.Canceled, InputActionPhase.Waiting);
    }

    private void EvaluatePassThrough()
    {
        bool changed = false;
        foreach (var binding in _bindings)
        {
            if (!binding.Read(out var value, out _, out var control, out bool isVector) || value == binding.LastValue) continue;
            binding.LastValue = value;
            if (changed) continue;
            changed = true;
            _value = value;
            _valueIsVector = isVector;
            ActiveControl = control;
        }
        TrackPressed(_valueIsVector ? _value.Length() : MathF.Abs(_value.X), InputDefaults.PressPoint);
        if (changed) Raise(InputActionPhase.Performed, InputActionPhase.Performed);
    }

    private ResolvedBinding? ReadStrongest(out Vector2 value, out float actuation, out InputControl? control, out bool isVector)
    {
        ResolvedBinding? driver = null;
        value = default;
        actuation = 0f;
        control = null;
        isVector = _valueIsVector;
        foreach (var binding in _bindings)
        {
            if (!binding.Read(out var v, out float m, out var c, out bool vec)) continue;
            if (driver != null && m <= actuation) continue;
            driver = binding;
            value = v;
            actuation = m;
            control = c;
            isVector = vec;
        }
        return driver;
    }

    private void TakeCurrentStateAsStart()
    {
        foreach (var binding in _bindings)
        {
            binding.LastValue = binding.Read(out var value, out _, out _, out _) ? value : default;
        }
        _ignoreUntilReleased = Type != InputActionType.PassThrough && ReadStrongest(out _, out float actuation, out _, out _) != null && actuation > 0f;
    }

    private void TrackPressed(float actuation, float pressPoint)
    {
        if (!_pressed && actuation >= pressPoint)
        {
            _pressed = true;
            _pressedUpdate = _system.UpdateCount;
        }
        else if (_pressed && actuation < pressPoint * InputDefaults.ReleasePointFactor)
        {
            _pressed = false;
            _releasedUpdate = _system.UpdateCount;
        }
    }

    /// <summary>
    /// Raises one callback and then moves to <paramref name="restingPhase"/>. Returns false when a callback
    /// disabled or re-enabled this action, so the caller drops the rest of the transition.
    /// </summary>
    private bool Raise(InputActionPhase phase, InputActionPhase restingPhase)
    {
        int generation = _generation;
        Phase = phase;
        if (phase != InputActionPhase.Canceled && ActiveControl != null) Map.Set.NoteDeviceUsed(ActiveControl.Device);
        var value = phase == InputActionPhase.Canceled ? default : _value;
        var list = phase switch
        {
            InputActionPhase.Started => _started,
            InputActionPhase.Performed => _performed,
            _ => _canceled,
        };
        Invoke(list, new InputActionCallbackContext(this, phase, ActiveControl, value, _valueIsVector));
        if (generation != _generation) return false;
        Phase = restingPhase;
        return true;
    }

    private void Invoke(ListenerList<Action<InputActionCallbackContext>> list, InputActionCallbackContext context)
    {
        foreach (var callback in list.Snapshot)
        {
            try
            {
                callback(context);
            }
            catch (Exception e)
            {
                Log.Error($"Input action '{this}': a {context.Phase} callback threw: {e}", this);
            }
        }
    }

    private void ResetState(InputActionPhase phase)
    {
        Phase = phase;
        _value = default;
        ActiveControl = null;
        _pressed = false;
        _ignoreUntilReleased = false;
        _waitingForRelease = false;
    }
}
