namespace Bogwarden.Engine.Rendering;

/// <summary>
/// A frame's draw commands, reused from frame to frame. The host draws world commands first, through the camera,
/// in <see cref="Sort"/> order, then screen commands in order of sort order and insertion.
/// <para>
/// The commands stay where they were added; <see cref="Sort"/> orders an array of their indices by small keys
/// taken when each command was added, so the large command values are never moved or compared. Indexing and
/// enumeration go through that order: insertion order until the list is sorted, draw order after.
/// </para>
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];
    private int[] _order = new int[256];
    private int[] _scratch = new int[256];
    private uint[] _depthKeys = new uint[256];
    private int[] _sortOrders = new int[256];
    private bool[] _screen = new bool[256];
    private readonly DrawListSorter _sorter = new();

    public int Count { get; private set; }

    /// <summary>The command at <paramref name="index"/> in list order (draw order once sorted).</summary>
    public ref readonly DrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _items[_order[index]];
        }
    }

    public void Clear() => Count = 0;

    public void Add(in DrawCommand command)
    {
        int at = Reserve(command.Space, command.SortOrder, command.SortY);
        _items[at] = command;
    }

    /// <summary>
    /// Appends a world command with the given sort keys and returns it, every other field at its default, to be
    /// filled in place: emitters of thousands of commands a frame write each one once instead of building it
    /// aside and copying it in. The keys must not be changed through the reference, and the reference is only
    /// good until the next command is added.
    /// </summary>
    public ref DrawCommand AddWorld(int sortOrder, float sortY) => ref AddDefault(DrawSpace.World, sortOrder, sortY);

    /// <summary>
    /// Appends a screen command at <paramref name="sortOrder"/> and returns it to be filled in place, as
    /// <see cref="AddWorld"/> does for world commands; the same rules hold for the reference.
    /// </summary>
    public ref DrawCommand AddScreen(int sortOrder) => ref AddDefault(DrawSpace.Screen, sortOrder, 0f);

    private ref DrawCommand AddDefault(DrawSpace space, int sortOrder, float sortY)
    {
        int at = Reserve(space, sortOrder, sortY); // may grow the array, so it is taken after
        ref var command = ref _items[at];
        command = default;
        command.Space = space;
        command.SortOrder = sortOrder;
        command.SortY = sortY;
        return ref command;
    }

    private int Reserve(DrawSpace space, int sortOrder, float sortY)
    {
        if (Count == _items.Length) Grow();
        int at = Count++;
        _order[at] = at;
        _sortOrders[at] = sortOrder;
        bool screen = space == DrawSpace.Screen;
        _screen[at] = screen;
        _depthKeys[at] = screen ? 0u : DrawListSorter.DepthKey(sortY);
        return at;
    }

    /// <summary>
    /// Orders the list for drawing: world before screen; then by sort order; world commands then by descending
    /// world y; then by insertion. Allocation-free, and linear in the number of commands. World commands with a
    /// y of <see cref="float.MaxValue"/> (drop shadows, ground decals) skip the depth passes: they already lie in
    /// insertion order, under everything else of their sort order except commands at a y of +infinity.
    /// </summary>
    public void Sort()
    {
        var order = _order.AsSpan(0, Count);
        var scratch = _scratch.AsSpan(0, Count);
        _sorter.Sort(order, scratch, _depthKeys.AsSpan(0, Count), _sortOrders.AsSpan(0, Count), _screen.AsSpan(0, Count));
    }

    /// <summary>A copy of the commands in list order.</summary>
    public DrawCommand[] ToArray()
    {
        var copy = new DrawCommand[Count];
        for (int i = 0; i < Count; i++) copy[i] = _items[_order[i]];
        return copy;
    }

    /// <summary>Walks the commands in list order without copying them: <c>foreach (ref readonly var c in list)</c>.</summary>
    public Enumerator GetEnumerator() => new(this);

    private void Grow()
    {
        int size = _items.Length * 2;
        Array.Resize(ref _items, size);
        Array.Resize(ref _order, size);
        Array.Resize(ref _depthKeys, size);
        Array.Resize(ref _sortOrders, size);
        Array.Resize(ref _screen, size);
        _scratch = new int[size];
    }

    /// <summary>Walks a <see cref="DrawList"/> in list order.</summary>
    public ref struct Enumerator
    {
        private readonly DrawList _list;
        private int _index;

        internal Enumerator(DrawList list)
        {
            _list = list;
            _index = -1;
        }

        public readonly ref readonly DrawCommand Current => ref _list[_index];

        public bool MoveNext() => ++_index < _list.Count;
    }
}
