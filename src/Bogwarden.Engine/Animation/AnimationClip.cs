namespace Bogwarden.Engine.Animation;

/// <summary>
/// A timeline an <see cref="Animator"/> state plays: a length, events at times along it, and what the clip does
/// to its animator's object at a time (<see cref="Apply"/>). This base class animates nothing, which suits
/// states that only need timing and events (an attack's wind-up and hit moment). Clips hold no per-object
/// state and may be shared by any number of animators.
/// </summary>
public class AnimationClip
{
    private readonly List<AnimationEvent> _events = new();
    private readonly float _length;

    /// <summary>A clip of <paramref name="length"/> seconds that animates nothing (negative lengths become 0 with a warning).</summary>
    public AnimationClip(string name, float length)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        if (!(length >= 0f) || float.IsInfinity(length))
        {
            Log.Warning($"Animation clip '{name}' has invalid length {length}; using 0");
            length = 0f;
        }
        _length = length;
    }

    public string Name { get; }

    /// <summary>Seconds from the first to the end of the last moment of the clip.</summary>
    public virtual float Length => _length;

    /// <summary>The events, sorted by time (events at equal times keep the order they were added).</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>
    /// Adds an event at <paramref name="time"/> seconds into the clip. A time outside [0, <see cref="Length"/>]
    /// is clamped into it with a warning. Returns this clip, for chaining.
    /// </summary>
    public AnimationClip AddEvent(float time, string name, Action<Animator>? callback = null)
    {
        float length = Length;
        if (!(time >= 0f && time <= length))
        {
            Log.Warning($"Event '{name}' at {time} s is outside clip '{Name}' (0..{length} s); clamped");
            time = float.IsNaN(time) ? 0f : Math.Clamp(time, 0f, length);
        }
        int index = _events.Count;
        while (index > 0 && _events[index - 1].Time > time) index--;
        _events.Insert(index, new AnimationEvent(time, name, callback));
        return this;
    }

    /// <summary>Poses the animator's object at <paramref name="time"/> seconds into the clip (in [0, <see cref="Length"/>]).</summary>
    public virtual void Apply(Animator animator, float time) { }
}
