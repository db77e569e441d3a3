namespace Bogwarden.Engine.Animation;

/// <summary>
/// A state of an <see cref="AnimatorController"/>: a name, a clip (which gives the length), whether it loops,
/// its own speed multiplier and its outgoing transitions, checked in the order added.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(string name, AnimationClip clip, bool loop, float speed)
    {
        Name = name;
        Clip = clip;
        Loop = loop;
        Speed = speed;
    }

    public string Name { get; }

    /// <summary>The clip played; its length is the state's length.</summary>
    public AnimationClip Clip { get; }

    /// <summary>Seconds in one pass at speed 1.</summary>
    public float Length => Clip.Length;

    public bool Loop { get; }

    /// <summary>Multiplies the animator's speed in this state (never negative).</summary>
    public float Speed { get; }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Adds a transition from this state to <paramref name="destination"/>.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var transition = new AnimatorTransition(destination);
        _transitions.Add(transition);
        return transition;
    }
}
