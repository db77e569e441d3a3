namespace Bogwarden.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state) into <see cref="Destination"/>. It is taken when every condition
/// holds and, with <see cref="HasExitTime"/>, once the state's normalised time has reached <see cref="ExitTime"/>.
/// A transition with no conditions and no exit time is taken at the first check. Taking it clears every trigger
/// its conditions use and starts the destination from its beginning.
/// </summary>
public sealed class AnimatorTransition(AnimatorState destination)
{
    private readonly List<AnimatorCondition> _conditions = new();

    public AnimatorState Destination { get; } = destination;

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public bool HasExitTime { get; set; }

    /// <summary>
    /// Normalised time of the source state to wait for: 1 is the end of the first pass; a looping state's
    /// normalised time keeps growing past 1, so 2 waits for two passes.
    /// </summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>For any-state transitions: may it restart the state it leads to while that state plays? False by default.</summary>
    public bool CanTransitionToSelf { get; set; }

    /// <summary>Adds a condition; returns this transition for chaining.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode = AnimatorConditionMode.If, float threshold = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Waits for <paramref name="normalizedTime"/> of the source state; returns this transition for chaining.</summary>
    public AnimatorTransition WithExitTime(float normalizedTime = 1f)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }
}
