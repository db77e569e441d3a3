namespace Bogwarden.Engine.Rendering;

/// <summary>
/// A frame's draw commands, reused from frame to frame. The host draws world commands first, through the camera,
/// in <see cref="Sort"/> order, then screen commands in order of sort order and insertion.
/// </summary>
public sealed class DrawList
{
    private static readonly Comparison<DrawCommand> s_order = Compare;
    private DrawCommand[] _items = new DrawCommand[256];

    public int Count { get; private set; }

    /// <summary>The commands, valid up to <see cref="Count"/>.</summary>
    public ReadOnlySpan<DrawCommand> Commands => _items.AsSpan(0, Count);

    public ref readonly DrawCommand this[int index] => ref _items[index];

    public void Clear() => Count = 0;

    public void Add(in DrawCommand command)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count] = command;
        _items[Count].Sequence = Count;
        Count++;
    }

    /// <summary>
    /// Orders the list for drawing: world before screen; then by sort order; world commands then by descending
    /// world y; then by insertion. Stable and allocation-free.
    /// </summary>
    public void Sort() => _items.AsSpan(0, Count).Sort(s_order);

    private static int Compare(DrawCommand a, DrawCommand b)
    {
        // Enums only compare through object, which boxes both sides; the underlying ints do not.
        int c = ((int)a.Space).CompareTo((int)b.Space);
        if (c != 0) return c;
        c = a.SortOrder.CompareTo(b.SortOrder);
        if (c != 0) return c;
        if (a.Space == DrawSpace.World)
        {
            c = b.SortY.CompareTo(a.SortY);
            if (c != 0) return c;
        }
        return a.Sequence.CompareTo(b.Sequence);
    }
}
