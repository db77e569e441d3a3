namespace Bogwarden.Engine.Animation;

/// <summary>
/// A state machine shared by any number of <see cref="Animator"/>s: states, parameters (each animator keeps its
/// own values) and any-state transitions. The first state added is the default state unless
/// <see cref="DefaultState"/> says otherwise. Names are case-sensitive; adding a duplicate name is reported and
/// returns or keeps the existing entry.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _stateByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _anyState = new();

    public AnimatorController(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>The state an animator enters when it gets this controller.</summary>
    public AnimatorState? DefaultState { get; set; }

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>Transitions checked from every state, before the current state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>Adds a state playing <paramref name="clip"/>. A negative speed is refused with a warning (1 is used).</summary>
    public AnimatorState AddState(string name, AnimationClip clip, bool loop = true, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (_stateByName.TryGetValue(name, out var existing))
        {
            Log.Warning($"Animator controller '{Name}' already has a state '{name}'");
            return existing;
        }
        if (!(speed >= 0f) || float.IsInfinity(speed))
        {
            Log.Warning($"State '{name}' of '{Name}' has invalid speed {speed}; using 1");
            speed = 1f;
        }
        var state = new AnimatorState(name, clip, loop, speed);
        _states.Add(state);
        _stateByName.Add(name, state);
        DefaultState ??= state;
        return state;
    }

    /// <summary>Adds a state that animates nothing but lasts <paramref name="length"/> seconds (for its timing and transitions).</summary>
    public AnimatorState AddState(string name, float length, bool loop = true, float speed = 1f)
        => AddState(name, new AnimationClip(name, length), loop, speed);

    public AnimatorState? FindState(string name) => _stateByName.GetValueOrDefault(name);

    /// <summary>Adds a transition from any state to <paramref name="destination"/>.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var transition = new AnimatorTransition(destination);
        _anyState.Add(transition);
        return transition;
    }

    public void AddBool(string name, bool defaultValue = false) => AddParameter(new AnimatorParameter(name, AnimatorParameterType.Bool, DefaultBool: defaultValue));

    public void AddTrigger(string name) => AddParameter(new AnimatorParameter(name, AnimatorParameterType.Trigger));

    public void AddFloat(string name, float defaultValue = 0f) => AddParameter(new AnimatorParameter(name, AnimatorParameterType.Float, DefaultFloat: defaultValue));

    public void AddInt(string name, int defaultValue = 0) => AddParameter(new AnimatorParameter(name, AnimatorParameterType.Int, DefaultInt: defaultValue));

    /// <summary>The index of a parameter, or -1.</summary>
    public int IndexOfParameter(string name) => _parameterIndex.GetValueOrDefault(name, -1);

    private void AddParameter(AnimatorParameter parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter.Name);
        if (_parameterIndex.ContainsKey(parameter.Name))
        {
            Log.Warning($"Animator controller '{Name}' already has a parameter '{parameter.Name}'");
            return;
        }
        _parameterIndex.Add(parameter.Name, _parameters.Count);
        _parameters.Add(parameter);
    }
}
