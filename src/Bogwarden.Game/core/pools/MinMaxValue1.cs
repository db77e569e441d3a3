namespace Tadwick.Bogwarden;

/// <summary>A clamp range over any comparable value; the parameterless form starts with both ends at the type's default.</summary>
public class MinMaxValue<T> where T : IComparable<T>
{
    public T Min { get; set; } = default!;

    public T Max { get; set; } = default!;

    /// <summary>
    /// <see cref="Max"/> when <paramref name="a_value"/> compares greater than it, else <see cref="Min"/> when it
    /// compares less, else the value. Floats compare in their total order, where not-a-number sits below every
    /// number, so NaN clamps to <see cref="Min"/>. With ends the wrong way round, the test against Max comes first.
    /// </summary>
    public T GetClampedValue(T a_value)
    {
        var comparer = Comparer<T>.Default;
        if (comparer.Compare(a_value, Max) > 0) return Max;
        if (comparer.Compare(a_value, Min) < 0) return Min;
        return a_value;
    }
}
