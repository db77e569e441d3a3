namespace Bogwarden.Engine;

/// <summary>Keeps an index walk over a list correct while callbacks made during the walk add or remove items.</summary>
internal static class ListWalk
{
    /// <summary>
    /// After handling <paramref name="item"/> at <paramref name="index"/>, returns the index the walk should
    /// continue from (before the loop's increment): the item's new place if it moved, or one back if it was
    /// removed, so the item that slid into its place is not skipped.
    /// </summary>
    public static int Resync<T>(List<T> list, int index, T item) where T : class
    {
        if (index < list.Count && ReferenceEquals(list[index], item)) return index;
        int moved = list.IndexOf(item);
        return moved >= 0 ? moved : index - 1;
    }
}
