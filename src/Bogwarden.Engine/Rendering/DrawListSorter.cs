using System.Numerics;

namespace Bogwarden.Engine.Rendering;

/// <summary>
/// The stable radix sort behind <see cref="DrawList.Sort"/>: least significant digit first, 11 bits a pass, over
/// the commands' indices. Depth passes order by descending world y, then layer passes by space and sort order;
/// starting from insertion order and every pass being stable gives the insertion tie-break for free. A pass whose
/// digit is the same for every command is skipped, so a frame with a few sort orders takes one layer pass.
/// </summary>
internal sealed class DrawListSorter
{
    private const int DigitBits = 11;
    private const int Buckets = 1 << DigitBits;
    private const int Mask = Buckets - 1;
    private const int DepthDigits = 3; // 32 bits
    private const int LayerDigits = 3; // 33 bits: the space above a 32-bit sort order

    /// <summary>The depth key of <see cref="float.MaxValue"/>: ground commands, already in order among themselves.</summary>
    public static readonly uint GroundKey = DepthKey(float.MaxValue);

    private readonly int[] _counts = new int[(DepthDigits + LayerDigits) * Buckets];
    private int[] _flat = [];
    private ulong[] _layerKeys = [];

    /// <summary>
    /// A key that orders world y descending as an unsigned integer: the highest y gets the lowest key. Zero's
    /// two signs are one y, and NaN goes after every number, where comparing floats puts it.
    /// </summary>
    public static uint DepthKey(float y)
    {
        if (float.IsNaN(y)) return uint.MaxValue;
        if (y == 0f) y = 0f;
        uint bits = BitConverter.SingleToUInt32Bits(y);
        uint ascending = (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
        return ~ascending;
    }

    /// <summary>
    /// Fills <paramref name="order"/> with the indices of the commands in draw order. <paramref name="scratch"/> is
    /// as long as <paramref name="order"/>; depth keys of screen commands are ignored.
    /// </summary>
    public void Sort(Span<int> order, Span<int> scratch, ReadOnlySpan<uint> depthKeys, ReadOnlySpan<int> sortOrders, ReadOnlySpan<bool> screen)
    {
        int n = order.Length;
        if (n == 0) return;
        EnsureCapacity(n);
        Array.Clear(_counts);

        // The layer key counts sort orders up from the lowest of each space, so a frame's few orders share
        // their high digits and those passes are skipped.
        int minWorld = int.MaxValue, minScreen = int.MaxValue;
        for (int i = 0; i < n; i++)
        {
            if (screen[i]) minScreen = Math.Min(minScreen, sortOrders[i]);
            else minWorld = Math.Min(minWorld, sortOrders[i]);
        }

        // Commands whose depth does not matter (screen and ground ones) keep insertion order aside from the others.
        var counts = _counts.AsSpan();
        var layerKeys = _layerKeys.AsSpan(0, n);
        var flat = _flat.AsSpan(0, n);
        int deep = 0, flats = 0;
        for (int i = 0; i < n; i++)
        {
            bool isScreen = screen[i];
            ulong layer = isScreen
                ? (1ul << 32) | (uint)(sortOrders[i] - minScreen)
                : (uint)(sortOrders[i] - minWorld);
            layerKeys[i] = layer;
            for (int d = 0; d < LayerDigits; d++) counts[(DepthDigits + d) * Buckets + Digit(layer, d * DigitBits)]++;
            uint depth = depthKeys[i];
            if (isScreen || depth == GroundKey) { flat[flats++] = i; continue; }
            order[deep++] = i;
            for (int d = 0; d < DepthDigits; d++) counts[d * Buckets + Digit(depth, d * DigitBits)]++;
        }

        var from = order;
        var to = scratch;
        for (int d = 0; d < DepthDigits; d++)
        {
            int shift = d * DigitBits;
            if (!Scatter(from[..deep], to, counts.Slice(d * Buckets, Buckets), depthKeys, shift)) continue;
            var swap = from; from = to; to = swap;
        }

        // Ground commands go after those at +infinity and before the rest.
        int split = SplitAfter(from[..deep], depthKeys, GroundKey);
        from[..split].CopyTo(to);
        flat[..flats].CopyTo(to[split..]);
        from[split..deep].CopyTo(to[(split + flats)..]);
        { var swap = from; from = to; to = swap; }

        for (int d = 0; d < LayerDigits; d++)
        {
            int shift = d * DigitBits;
            if (!Scatter(from, to, counts.Slice((DepthDigits + d) * Buckets, Buckets), layerKeys, shift)) continue;
            var swap = from; from = to; to = swap;
        }
        if (from != order) from.CopyTo(order);
    }

    /// <summary>One stable counting pass by the digit at <paramref name="shift"/>; false, doing nothing, when every index has the same digit.</summary>
    private static bool Scatter<TKey>(ReadOnlySpan<int> from, Span<int> to, Span<int> counts, ReadOnlySpan<TKey> keys, int shift)
        where TKey : unmanaged, IBinaryInteger<TKey>
    {
        if (from.Length == 0 || counts[Digit(keys[from[0]], shift)] == from.Length) return false;
        ToStarts(counts);
        for (int i = 0; i < from.Length; i++)
        {
            int index = from[i];
            to[counts[Digit(keys[index], shift)]++] = index;
        }
        return true;
    }

    private static int Digit<TKey>(TKey key, int shift) where TKey : unmanaged, IBinaryInteger<TKey>
        => int.CreateTruncating(key >>> shift) & Mask;

    private static void ToStarts(Span<int> counts)
    {
        int running = 0;
        for (int b = 0; b < counts.Length; b++)
        {
            int c = counts[b];
            counts[b] = running;
            running += c;
        }
    }

    /// <summary>The number of leading indices, in a run sorted by key, whose key is below <paramref name="key"/>.</summary>
    private static int SplitAfter(ReadOnlySpan<int> sorted, ReadOnlySpan<uint> keys, uint key)
    {
        int low = 0, high = sorted.Length;
        while (low < high)
        {
            int mid = (low + high) >>> 1;
            if (keys[sorted[mid]] < key) low = mid + 1;
            else high = mid;
        }
        return low;
    }

    private void EnsureCapacity(int n)
    {
        if (_flat.Length >= n) return;
        int size = Math.Max(n, _flat.Length * 2);
        _flat = new int[size];
        _layerKeys = new ulong[size];
    }
}
