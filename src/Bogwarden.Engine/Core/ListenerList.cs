namespace Bogwarden.Engine;

/// <summary>
/// Copy-on-write storage for an ordered listener list: adding or removing swaps in a new array, raising walks
/// the array that was current when it began. So a listener may subscribe or unsubscribe anyone (itself
/// included) while the list is being raised: the change applies from the next raise, and raising never allocates.
/// </summary>
internal struct ListenerList<TDelegate> where TDelegate : Delegate
{
    private TDelegate[] _items;

    public readonly int Count => _items?.Length ?? 0;

    public readonly TDelegate[] Snapshot => _items ?? [];

    public void Add(TDelegate listener)
    {
        var old = Snapshot;
        var next = new TDelegate[old.Length + 1];
        Array.Copy(old, next, old.Length);
        next[^1] = listener;
        _items = next;
    }

    /// <summary>Removes the last occurrence (like delegate removal). Returns false when it was not subscribed.</summary>
    public bool Remove(TDelegate listener)
    {
        var old = Snapshot;
        int index = Array.LastIndexOf(old, listener);
        if (index < 0) return false;
        var next = new TDelegate[old.Length - 1];
        Array.Copy(old, 0, next, 0, index);
        Array.Copy(old, index + 1, next, index, old.Length - index - 1);
        _items = next;
        return true;
    }

    public void Clear() => _items = [];
}
