using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;

namespace Bogwarden.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object. Each Update (after the game's default-order
/// updates) it advances the current state by the frame's time × <see cref="Speed"/> × the state's speed, fires
/// the clip events the playhead passed, poses the object with the clip, then takes at most one transition
/// (any-state transitions first, then the state's own, in order added).
/// <para>
/// Events: every event fires exactly once per pass of the playhead over it, however long the frame: a frame
/// spanning several passes of a looping state fires each event once per pass. The playhead covers the span
/// after the previous position up to and including the new one; the first advance after entering a state (by
/// <see cref="Play"/> or a transition) also includes its starting moment, so an event at 0 fires when a state
/// starts from 0. Nothing advances while the frame's time is 0 (paused, unless <see cref="UnscaledTime"/>).
/// </para>
/// Disabling the animator freezes it; its state and parameters are kept.
/// <para>
/// A sprite clip gives the renderer its frame on entering a state and whenever the frame changes, so a sprite
/// other code puts on the renderer meanwhile shows until the clip's next frame or state.
/// </para>
/// </summary>
[ExecutionOrder(500)]
public sealed class Animator : Behaviour
{
    private const int MaximumPassesPerFrame = 64;

    private AnimatorController? _controller;
    private ParameterValue[] _values = Array.Empty<ParameterValue>();
    private AnimatorState? _state;
    private float _time;
    private int _passes;
    private bool _includeStart;
    private int _entries;
    private SpriteRenderer? _spriteRenderer;
    private HashSet<string>? _warned;
    private float _speed = 1f;

    /// <summary>
    /// The state machine played. Setting it resets every parameter to its default and enters the controller's
    /// default state from its beginning; null stops animating.
    /// </summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _state = null;
            _values = Array.Empty<ParameterValue>();
            if (value == null) return;
            SyncParameters();
            if (value.DefaultState != null) Enter(value.DefaultState, 0f);
        }
    }

    /// <summary>Playback speed multiplier (1 is normal; 0 freezes the playhead). Negative values are refused with a warning.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) { Log.Warning($"Refused animator speed {value} on {Name}", this); return; }
            _speed = value;
        }
    }

    /// <summary>Advance on real time, so the animation runs while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Raised with an event's name each time a clip event fires (after its own callback).</summary>
    public GameEvent<string> onAnimationEvent { get; } = new();

    /// <summary>The state playing, or null without a controller (or one with no states).</summary>
    public AnimatorState? CurrentState => _state;

    /// <summary>The sprite renderer on this object that sprite clips draw into, or null.</summary>
    public SpriteRenderer? SpriteRenderer
    {
        get
        {
            if (_spriteRenderer == null || _spriteRenderer.IsDestroyed) _spriteRenderer = GetComponent<SpriteRenderer>();
            return _spriteRenderer;
        }
    }

    /// <summary>
    /// The flip-book frame a sprite clip last gave <see cref="SpriteRenderer"/> in the current state; null from
    /// each entry into a state until a clip gives one, so entering always poses the renderer.
    /// </summary>
    internal Sprite? ShownFrame;

    /// <summary>
    /// Jumps to a state (restarting it if it is the current one) at <paramref name="normalizedTime"/> of its length
    /// (for a looping state the integer part counts passes already done; a non-looping one clamps to [0, 1]).
    /// Events before that time do not fire. Poses the object at once. An unknown name is reported and changes nothing.
    /// </summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = _controller?.FindState(stateName);
        if (state == null)
        {
            Warn(stateName, $"Animator on {Name} has no state '{stateName}'{(_controller == null ? " (no controller)" : "")}");
            return;
        }
        Enter(state, float.IsNaN(normalizedTime) ? 0f : Math.Max(0f, normalizedTime));
    }

    public bool HasState(string stateName) => _controller?.FindState(stateName) != null;

    /// <summary>Where the animator is now; see <see cref="AnimatorStateInfo"/>.</summary>
    public AnimatorStateInfo GetCurrentStateInfo()
    {
        if (_state == null) return new AnimatorStateInfo("", 0f, 0f, false, 0f);
        return new AnimatorStateInfo(_state.Name, NormalizedTime, _state.Length, _state.Loop, _state.Speed);
    }

    public void SetBool(string name, bool value)
    {
        int i = Find(name, AnimatorParameterType.Bool);
        if (i >= 0) _values[i].Bool = value;
    }

    /// <summary>A bool's value, or whether a trigger is set; false for an unknown name (reported).</summary>
    public bool GetBool(string name)
    {
        int i = Find(name, AnimatorParameterType.Bool, AnimatorParameterType.Trigger);
        return i >= 0 && _values[i].Bool;
    }

    /// <summary>Sets a trigger: it stays set until a transition that tests it is taken, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name)
    {
        int i = Find(name, AnimatorParameterType.Trigger);
        if (i >= 0) _values[i].Bool = true;
    }

    public void ResetTrigger(string name)
    {
        int i = Find(name, AnimatorParameterType.Trigger);
        if (i >= 0) _values[i].Bool = false;
    }

    public void SetFloat(string name, float value)
    {
        int i = Find(name, AnimatorParameterType.Float);
        if (i >= 0) _values[i].Float = value;
    }

    public float GetFloat(string name)
    {
        int i = Find(name, AnimatorParameterType.Float);
        return i >= 0 ? _values[i].Float : 0f;
    }

    public void SetInteger(string name, int value)
    {
        int i = Find(name, AnimatorParameterType.Int);
        if (i >= 0) _values[i].Int = value;
    }

    public int GetInteger(string name)
    {
        int i = Find(name, AnimatorParameterType.Int);
        return i >= 0 ? _values[i].Int : 0;
    }

    protected internal override void Update()
    {
        if (_state == null) return;
        float dt = UnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.FrameDeltaTime;
        if (dt <= 0f) return;
        SyncParameters();
        int entries = _entries;
        Advance(dt * _speed * _state.Speed);
        // An event callback may have played another state; that state has been entered and posed already.
        if (entries != _entries || _state == null) return;
        _state.Clip.Apply(this, _time);
        TakeTransition();
    }

    private float NormalizedTime
    {
        get
        {
            float length = _state!.Length;
            return length > 0f ? _passes + _time / length : 1f;
        }
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        _state = state;
        _entries++;
        ShownFrame = null;
        _includeStart = true;
        float length = state.Length;
        if (state.Loop && length > 0f)
        {
            _passes = (int)MathF.Floor(normalizedTime);
            _time = (normalizedTime - _passes) * length;
        }
        else
        {
            _passes = 0;
            _time = Math.Min(normalizedTime, 1f) * length;
        }
        state.Clip.Apply(this, _time);
    }

    private void Advance(float delta)
    {
        if (delta <= 0f) return;
        var state = _state!;
        float length = state.Length;
        int entries = _entries;
        for (int pass = 0; pass < MaximumPassesPerFrame; pass++)
        {
            float end = _time + delta;
            if (!state.Loop || end < length || length <= 0f)
            {
                end = Math.Min(end, length);
                FireEvents(state, _time, end);
                if (entries != _entries) return;
                _time = end;
                _includeStart = false;
                return;
            }
            FireEvents(state, _time, length);
            if (entries != _entries) return;
            delta = end - length;
            _time = 0f;
            _passes++;
            _includeStart = true;
        }
        // A frame longer than dozens of passes (a tiny clip at a huge speed) drops the passes it could not run.
    }

    private void FireEvents(AnimatorState state, float from, float to)
    {
        var events = state.Clip.Events;
        int entries = _entries;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            bool inside = _includeStart ? e.Time >= from : e.Time > from;
            if (!inside || e.Time > to) continue;
            if (e.Callback != null)
            {
                try { e.Callback(this); }
                catch (Exception ex) { Log.Error($"Animation event '{e.Name}' on {Name} failed: {ex}", this); }
            }
            onAnimationEvent.Invoke(e.Name);
            if (entries != _entries) return;
        }
    }

    private void TakeTransition()
    {
        var controller = _controller!;
        var any = controller.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.Destination == _state && !t.CanTransitionToSelf) continue;
            if (TryTake(t)) return;
        }
        var own = _state!.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (TryTake(own[i])) return;
    }

    private bool TryTake(AnimatorTransition transition)
    {
        if (transition.HasExitTime && NormalizedTime < transition.ExitTime) return false;
        var conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        for (int i = 0; i < conditions.Count; i++)
        {
            int index = conditions[i].ParameterIndex;
            if (_controller!.Parameters[index].Type == AnimatorParameterType.Trigger) _values[index].Bool = false;
        }
        Enter(transition.Destination, 0f);
        return true;
    }

    private bool Holds(AnimatorCondition condition)
    {
        var controller = _controller!;
        if (condition.ParameterIndex < 0)
        {
            condition.ParameterIndex = controller.IndexOfParameter(condition.Parameter);
            if (condition.ParameterIndex < 0)
            {
                Warn(condition.Parameter, $"Transition condition on {Name} uses unknown parameter '{condition.Parameter}' of '{controller.Name}'");
                return false;
            }
        }
        var type = controller.Parameters[condition.ParameterIndex].Type;
        var value = _values[condition.ParameterIndex];
        if (type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger)
        {
            return condition.Mode switch
            {
                AnimatorConditionMode.If => value.Bool,
                AnimatorConditionMode.IfNot => !value.Bool,
                _ => false,
            };
        }
        float number = type == AnimatorParameterType.Int ? value.Int : value.Float;
        return condition.Mode switch
        {
            AnimatorConditionMode.Greater => number > condition.Threshold,
            AnimatorConditionMode.Less => number < condition.Threshold,
            AnimatorConditionMode.Equal => number == condition.Threshold,
            AnimatorConditionMode.NotEqual => number != condition.Threshold,
            _ => false,
        };
    }

    /// <summary>Grows the value array when the controller gained parameters after it was assigned.</summary>
    private void SyncParameters()
    {
        var parameters = _controller!.Parameters;
        int old = _values.Length;
        if (old == parameters.Count) return;
        Array.Resize(ref _values, parameters.Count);
        for (int i = old; i < parameters.Count; i++) _values[i] = ParameterValue.From(parameters[i]);
    }

    private int Find(string name, AnimatorParameterType type, AnimatorParameterType? alsoAccepted = null)
    {
        if (_controller == null)
        {
            Warn(name, $"Animator on {Name} has no controller for parameter '{name}'");
            return -1;
        }
        SyncParameters();
        int index = _controller.IndexOfParameter(name);
        if (index < 0)
        {
            Warn(name, $"Animator controller '{_controller.Name}' on {Name} has no parameter '{name}'");
            return -1;
        }
        var actual = _controller.Parameters[index].Type;
        if (actual != type && actual != alsoAccepted)
        {
            Warn(name, $"Parameter '{name}' of '{_controller.Name}' is a {actual}, not a {type}");
            return -1;
        }
        return index;
    }

    /// <summary>Reports a problem once per name per animator, so a per-frame call does not flood the log.</summary>
    private void Warn(string key, string message)
    {
        if ((_warned ??= new HashSet<string>(StringComparer.Ordinal)).Add(key)) Log.Warning(message, this);
    }
}
