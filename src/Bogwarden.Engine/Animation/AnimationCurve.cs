namespace Bogwarden.Engine.Animation;

/// <summary>
/// A value over time through keyframes, cubic Hermite between neighbouring keys (each segment from the left
/// key's out tangent to the right key's in tangent). Keys are kept sorted by time; a key at the time of an
/// existing one replaces it. An empty curve evaluates to 0, a one-key curve to that key's value.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = new();

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var key in keys) AddKey(key);
    }

    /// <summary>Before the first key.</summary>
    public WrapMode PreWrapMode { get; set; }

    /// <summary>After the last key.</summary>
    public WrapMode PostWrapMode { get; set; }

    public IReadOnlyList<Keyframe> Keys => _keys;

    public int Length => _keys.Count;

    /// <summary>A straight line from (<paramref name="timeStart"/>, <paramref name="valueStart"/>) to (<paramref name="timeEnd"/>, <paramref name="valueEnd"/>).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>An S-curve between two points, flat at both ends (the smooth-step shape 3t² − 2t³).</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
        => new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>A flat line at <paramref name="value"/> from <paramref name="timeStart"/> to <paramref name="timeEnd"/>.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
        => new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Adds a key in time order (replacing a key at the same time) and returns its index. NaN times are refused.</summary>
    public int AddKey(Keyframe key)
    {
        if (float.IsNaN(key.Time) || float.IsInfinity(key.Time))
        {
            Log.Warning($"Refused a curve key at time {key.Time}");
            return -1;
        }
        int index = 0;
        while (index < _keys.Count && _keys[index].Time < key.Time) index++;
        if (index < _keys.Count && _keys[index].Time == key.Time) _keys[index] = key;
        else _keys.Insert(index, key);
        return index;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void RemoveKey(int index)
    {
        if (index >= 0 && index < _keys.Count) _keys.RemoveAt(index);
    }

    /// <summary>The curve's value at <paramref name="time"/>, wrapped by <see cref="PreWrapMode"/> / <see cref="PostWrapMode"/> outside the keys.</summary>
    public float Evaluate(float time)
    {
        int count = _keys.Count;
        if (count == 0) return 0f;
        var first = _keys[0];
        var last = _keys[count - 1];
        if (count == 1 || float.IsNaN(time)) return first.Value;
        float span = last.Time - first.Time;
        if (time < first.Time) time = Wrap(time, first.Time, span, PreWrapMode);
        else if (time > last.Time) time = Wrap(time, first.Time, span, PostWrapMode);

        if (time <= first.Time) return first.Value;
        if (time >= last.Time) return last.Value;
        int right = 1;
        while (_keys[right].Time < time) right++;
        return Segment(_keys[right - 1], _keys[right], time);
    }

    private static float Wrap(float time, float start, float span, WrapMode mode) => mode switch
    {
        WrapMode.Loop => start + MathUtil.Repeat(time - start, span),
        WrapMode.PingPong => start + MathUtil.PingPong(time - start, span),
        _ => time,
    };

    private static float Segment(Keyframe a, Keyframe b, float time)
    {
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        float dt = b.Time - a.Time;
        float t = (time - a.Time) / dt;
        float t2 = t * t;
        float t3 = t2 * t;
        float h00 = 2f * t3 - 3f * t2 + 1f;
        float h10 = t3 - 2f * t2 + t;
        float h01 = -2f * t3 + 3f * t2;
        float h11 = t3 - t2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }
}
