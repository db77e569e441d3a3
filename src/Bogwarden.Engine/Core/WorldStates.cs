namespace Bogwarden.Engine;

/// <summary>
/// The run state of one world, one object per type: registries, inventories and shared counters that would
/// otherwise be statics. Two worlds never see each other's state, so worlds can run side by side on their own
/// threads (the tests do).
/// <list type="bullet">
/// <item><see cref="Get{T}()"/> hands out the world's object of a type, made on first use. Lookups are an
/// array read, not a hash: still, a behaviour that reads its state every frame keeps the object it got.</item>
/// <item>State that belongs to the scenes implements <see cref="ISceneLoadReset"/> and is reset by the world on
/// each non-additive scene load; any other state lives as long as the world.</item>
/// <item>A host puts the objects it owns into its world with <see cref="Set{T}"/>, and code running in the world
/// reaches them with <see cref="Find{T}"/>. The game's app (content, art, preferences) is reached this way,
/// never through a process-wide static.</item>
/// </list>
/// </summary>
public sealed class WorldStates
{
    private static int s_slotCount;
    private object?[] _slots = new object?[8];
    private readonly List<ISceneLoadReset> _resettable = new();

    internal WorldStates() { }

    /// <summary>The world's <typeparamref name="T"/>, made with its parameterless constructor on first use.</summary>
    public T Get<T>() where T : class, new() => Find<T>() ?? Store(new T());

    /// <summary>
    /// The world's <typeparamref name="T"/>, made by <paramref name="create"/> on first use (for state that needs
    /// arguments; pass a cached or static delegate, as later calls only read).
    /// </summary>
    public T Get<T>(Func<T> create) where T : class => Find<T>() ?? Store(create());

    /// <summary>The world's <typeparamref name="T"/>, or null when none was made or set.</summary>
    public T? Find<T>() where T : class
    {
        int slot = Slot<T>.Index;
        return slot < _slots.Length ? (T?)_slots[slot] : null;
    }

    /// <summary>Puts <paramref name="value"/> in as the world's <typeparamref name="T"/>, replacing any earlier one.</summary>
    public void Set<T>(T value) where T : class
    {
        if (Find<T>() is ISceneLoadReset old) _resettable.Remove(old);
        Store(value);
    }

    internal void ResetForSceneLoad()
    {
        for (int i = 0; i < _resettable.Count; i++) _resettable[i].ResetOnSceneLoad();
    }

    private T Store<T>(T value) where T : class
    {
        int slot = Slot<T>.Index;
        if (slot >= _slots.Length) Array.Resize(ref _slots, Math.Max(slot + 1, _slots.Length * 2));
        _slots[slot] = value;
        if (value is ISceneLoadReset resettable) _resettable.Add(resettable);
        return value;
    }

    // Every state type gets its own index once per process, so a lookup is one array read.
    private static class Slot<T>
    {
        internal static readonly int Index = Interlocked.Increment(ref s_slotCount) - 1;
    }
}
