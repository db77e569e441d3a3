using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Bogwarden.Engine.Physics;

/// <summary>
/// A flat uniform grid over a set of boxes, rebuilt from scratch by <see cref="Build(ReadOnlySpan{Aabb})"/> with a counting sort:
/// count the boxes per cell, prefix-sum the counts into a cell start array, then fill one item array. Nothing is
/// hashed and nothing is allocated once the arrays have grown to the largest item and cell counts seen.
/// <para>
/// The grid spans the union of the boxes built into it. Cells are <see cref="CellSize"/> units square; when that
/// would make more than <see cref="MaxCells"/> cells (or four per item, if larger) the cells are widened to fit.
/// A box wider or taller than <see cref="BigSpan"/> cells (a map edge, a lake) is kept in a separate "big" list
/// tested against everything, so it never fills hundreds of cells. Boxes with a non-finite corner are ignored.
/// </para>
/// <para>
/// <see cref="Probe"/> asks the grid for the items that would pair with a box outside it, so a small grid over the
/// few items that want partners (the triggers of a crowd) finds their pairs among thousands of others without
/// building a grid over those.
/// </para>
/// <para>
/// Items may carry pairing filters (see <see cref="Build(ReadOnlySpan{Aabb}, ReadOnlySpan{int}, ReadOnlySpan{int})"/>)
/// so <see cref="FindPairs(int)"/> never looks at the boxes of pairs the caller has no use for, and skips whole
/// cells holding no such pair.
/// </para>
/// </summary>
public sealed class BroadPhaseGrid
{
    // Markers kept in the first-column array for items outside the cells.
    private const int Ignored = -1;
    private const int Big = -2;

    // Entry flags: the cell is in the first column, or the first row, its item covers.
    private const int StartsColumn = 1;
    private const int StartsRow = 2;
    private const int StartsBoth = StartsColumn | StartsRow;

    // Spare entries after the last, read (and dropped) by the eight-wide pair loop.
    private const int WideSpill = 7;

    private Aabb[] _boxes = [];
    private int[] _kinds = [], _partners = [];
    private int[] _cellX0 = [], _cellY0 = [], _cellX1 = [], _cellY1 = [];
    private int[] _cellStart = [];
    private int[] _cellKinds = [], _cellPartners = [];
    // Per cell entry (cell by cell, in the order of _cellItems): the item, a copy of its box, its filters and
    // whether this is its first column and row, laid out so the pair loop streams through memory eight entries at
    // a time instead of jumping to each item.
    private int[] _cellItems = [];
    private float[] _entryMinX = [], _entryMinY = [], _entryMaxX = [], _entryMaxY = [];
    private int[] _entryKinds = [], _entryPartners = [], _entryStarts = [];
    private int[] _big = [];
    private int[] _wanting = [];
    private int[] _stamps = [];
    private int[] _probed = [];
    private BroadPhasePair[] _pairs = [];
    private int _count, _bigCount, _pairCount, _columns, _rows, _stamp;
    private float _originX, _originY, _cellSize = 1f, _builtCellSize = 1f;

    /// <summary>Wanted cell edge in world units (about twice a typical collider's diameter works best). Default 1.</summary>
    public float CellSize
    {
        get => _cellSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) { Log.Warning($"Refused broad-phase cell size {value}; keeping {_cellSize}"); return; }
            _cellSize = value;
        }
    }

    /// <summary>Upper bound on the number of cells (unless four per item is more). Default 65,536.</summary>
    public int MaxCells { get; set; } = 1 << 16;

    /// <summary>Boxes spanning more than this many cells on either axis go to the big list. Default 8.</summary>
    public int BigSpan { get; set; } = 8;

    /// <summary>Items in the last build.</summary>
    public int Count => _count;

    /// <summary>Columns and rows of the last build (0 when it held no small box).</summary>
    public int Columns => _columns;

    public int Rows => _rows;

    /// <summary>The cell edge the last build actually used (at least <see cref="CellSize"/>).</summary>
    public float BuiltCellSize => _builtCellSize;

    /// <summary>Pairs found by the last search, <see cref="FindPairs()"/> or <see cref="FindPairs(int)"/>.</summary>
    public ReadOnlySpan<BroadPhasePair> Pairs => _pairs.AsSpan(0, _pairCount);

    /// <summary>Rebuilds the grid over <paramref name="boxes"/>; item i is boxes[i], and pairs with every other item. Previous pairs are forgotten.</summary>
    public void Build(ReadOnlySpan<Aabb> boxes) => Build(boxes, default, default);

    /// <summary>
    /// Rebuilds the grid over <paramref name="boxes"/> (item i is boxes[i]) with pairing filters: items i and j can
    /// only be paired when <c>partners[i] &amp; kinds[j]</c> or <c>partners[j] &amp; kinds[i]</c> shares a bit with the
    /// mask given to <see cref="FindPairs(int)"/>. Empty filter spans stand for all bits set; otherwise each must
    /// hold one entry per box. Previous pairs are forgotten.
    /// </summary>
    public void Build(ReadOnlySpan<Aabb> boxes, ReadOnlySpan<int> kinds, ReadOnlySpan<int> partners)
    {
        _count = boxes.Length;
        _pairCount = 0;
        _bigCount = 0;
        EnsureItemCapacity(_count);
        // A probe finds each item at most once, so this never grows between builds.
        if (_probed.Length < _count) _probed = new int[Math.Max(_count, _probed.Length * 2)];
        boxes.CopyTo(_boxes);
        CopyFilter(kinds, _kinds, nameof(kinds));
        CopyFilter(partners, _partners, nameof(partners));

        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        float bigSize = _cellSize * Math.Max(1, BigSpan);
        int small = 0;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var b = ref _boxes[i];
            _cellX0[i] = Ignored;
            if (!b.IsFinite) continue;
            if (b.Max.X - b.Min.X > bigSize || b.Max.Y - b.Min.Y > bigSize)
            {
                _cellX0[i] = Big;
                _big[_bigCount++] = i;
                continue;
            }
            small++;
            _cellX0[i] = 0;
            if (b.Min.X < minX) minX = b.Min.X;
            if (b.Min.Y < minY) minY = b.Min.Y;
            if (b.Max.X > maxX) maxX = b.Max.X;
            if (b.Max.Y > maxY) maxY = b.Max.Y;
        }
        if (small == 0) { _columns = _rows = 0; return; }

        ChooseCells(minX, minY, maxX, maxY, small);
        int cells = _columns * _rows;
        if (_cellStart.Length < cells + 1)
        {
            // Straight to the whole cell budget: a crowd whose spread changes from step to step would otherwise
            // grow the cell arrays again each time it reaches a little further.
            int size = (int)Math.Min(int.MaxValue - 1, CellLimit(small)) + 1;
            _cellStart = new int[size];
            _cellKinds = new int[size];
            _cellPartners = new int[size];
        }
        Array.Clear(_cellStart, 0, cells + 1);

        int total = 0;
        float inv = 1f / _builtCellSize;
        for (int i = 0; i < _count; i++)
        {
            if (_cellX0[i] < 0) continue;
            ref readonly var b = ref _boxes[i];
            int x0 = Clamp((int)((b.Min.X - _originX) * inv), _columns), x1 = Clamp((int)((b.Max.X - _originX) * inv), _columns);
            int y0 = Clamp((int)((b.Min.Y - _originY) * inv), _rows), y1 = Clamp((int)((b.Max.Y - _originY) * inv), _rows);
            _cellX0[i] = x0; _cellX1[i] = x1; _cellY0[i] = y0; _cellY1[i] = y1;
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++) _cellStart[y * _columns + x]++;
            total += (x1 - x0 + 1) * (y1 - y0 + 1);
        }

        // Inclusive prefix sums give each cell's end; filling backwards then walks every start down to its
        // beginning and leaves each cell's items in ascending order.
        int running = 0;
        for (int c = 0; c < cells; c++) { running += _cellStart[c]; _cellStart[c] = running; }
        _cellStart[cells] = running;
        EnsureEntryCapacity(total);
        // Room for a pair per entry up front: searches in a crowd that packs a little tighter from step to step
        // then find the array large enough, instead of growing it by a row's worth now and then.
        if (_pairs.Length < total) Array.Resize(ref _pairs, Math.Max(total, _pairs.Length * 2));
        // Items come in registration order and cells in space, so each entry lands somewhere else: only the item
        // and its first-cell flags are scattered here, and the entries' copies of boxes and filters are then
        // written in entry order from the item arrays, which a crowd's step keeps in the caches.
        for (int i = _count - 1; i >= 0; i--)
        {
            if (_cellX0[i] < 0) continue;
            for (int y = _cellY0[i]; y <= _cellY1[i]; y++)
                for (int x = _cellX0[i]; x <= _cellX1[i]; x++)
                {
                    int e = --_cellStart[y * _columns + x];
                    _cellItems[e] = i;
                    _entryStarts[e] = (x == _cellX0[i] ? StartsColumn : 0) | (y == _cellY0[i] ? StartsRow : 0);
                }
        }
        for (int c = 0; c < cells; c++)
        {
            int cellKinds = 0, cellPartners = 0;
            for (int e = _cellStart[c], end = _cellStart[c + 1]; e < end; e++)
            {
                int i = _cellItems[e];
                ref readonly var box = ref _boxes[i];
                _entryMinX[e] = box.Min.X;
                _entryMinY[e] = box.Min.Y;
                _entryMaxX[e] = box.Max.X;
                _entryMaxY[e] = box.Max.Y;
                int kind = _kinds[i], partner = _partners[i];
                _entryKinds[e] = kind;
                _entryPartners[e] = partner;
                cellKinds |= kind;
                cellPartners |= partner;
            }
            _cellKinds[c] = cellKinds;
            _cellPartners[c] = cellPartners;
        }
    }

    /// <summary>
    /// Finds every pair of items whose boxes overlap (edges included), each pair once, into <see cref="Pairs"/>,
    /// and returns how many. Order: grid pairs cell by cell, then pairs with big items; it depends only on the boxes.
    /// </summary>
    public int FindPairs() => FindPairs(-1);

    /// <summary>
    /// Like <see cref="FindPairs()"/>, keeping only the pairs whose filters (given to the last build) meet within
    /// <paramref name="mask"/>: <c>(partners[i] &amp; mask &amp; kinds[j]) | (partners[j] &amp; mask &amp; kinds[i])</c> is not 0.
    /// The filters are tested before the boxes. The pairs kept come in the same order as in an unfiltered search.
    /// </summary>
    public int FindPairs(int mask)
    {
        _pairCount = 0;
        int cells = _columns * _rows;
        var items = _cellItems;
        var kinds = _entryKinds;
        var partners = _entryPartners;
        var starts = _entryStarts;
        for (int c = 0; c < cells; c++)
        {
            int begin = _cellStart[c], end = _cellStart[c + 1];
            if (end - begin < 2) continue;
            // No two items here can meet when no wanted partner of any of them lives here.
            int cellKinds = _cellKinds[c], cellPartners = _cellPartners[c] & mask;
            if ((cellPartners & cellKinds) == 0) continue;
            // A few entries that want partners among many that want none (hitboxes in a packed crowd, for
            // contacts): an entry that wants nothing is only tested against the wanting entries after it.
            int wanting = CollectWanting(begin, end, mask);
            bool fewWant = wanting * 2 < end - begin;
            int nextWanting = 0;
            for (int a = begin; a < end - 1; a++)
            {
                // What this entry wants of a partner, and what it offers to a partner's wants.
                int wants = partners[a] & mask, offers = kinds[a] & mask;
                if ((wants & cellKinds) == 0 && (kinds[a] & cellPartners) == 0) continue;
                // Room for a pair per entry after this one, and for the wide loop's last eight stores.
                EnsurePairCapacity(end - a + Vector256<float>.Count);
                if (fewWant && wants == 0)
                {
                    while (nextWanting < wanting && _wanting[nextWanting] <= a) nextWanting++;
                    PairWithWanting(a, nextWanting, wanting, offers);
                    continue;
                }
                if (Vector256.IsHardwareAccelerated)
                {
                    PairRowWide(a, end, wants, offers);
                    continue;
                }
                int item = items[a], rowStarts = starts[a];
                float minX = _entryMinX[a], minY = _entryMinY[a], maxX = _entryMaxX[a], maxY = _entryMaxY[a];
                for (int k = a + 1; k < end; k++)
                {
                    if (((wants & kinds[k]) | (partners[k] & offers)) == 0) continue;
                    if (minX > _entryMaxX[k] || _entryMinX[k] > maxX || minY > _entryMaxY[k] || _entryMinY[k] > maxY) continue;
                    // A pair sharing several cells is reported only in the cell holding the lower corner of the
                    // boxes' intersection: the one that is the first column of one of them and the first row of one.
                    if ((rowStarts | starts[k]) != StartsBoth) continue;
                    _pairs[_pairCount++] = new BroadPhasePair(item, items[k]);
                }
            }
        }
        for (int n = 0; n < _bigCount; n++)
        {
            int big = _big[n];
            ref readonly var bb = ref _boxes[big];
            int wants = _partners[big] & mask, kind = _kinds[big];
            for (int j = 0; j < _count; j++)
            {
                // Big items meet each other once, from the one with the lower index.
                if (_cellX0[j] == Ignored || (_cellX0[j] == Big && j <= big)) continue;
                if (((wants & _kinds[j]) | (_partners[j] & mask & kind)) == 0) continue;
                if (bb.Overlaps(in _boxes[j])) AddPair(Math.Min(big, j), Math.Max(big, j));
            }
        }
        return _pairCount;
    }

    /// <summary>Lists, in entry order, the entries of [<paramref name="begin"/>, <paramref name="end"/>) that want a partner within <paramref name="mask"/>; returns how many.</summary>
    private int CollectWanting(int begin, int end, int mask)
    {
        int count = 0;
        for (int e = begin; e < end; e++)
            if ((_entryPartners[e] & mask) != 0) _wanting[count++] = e;
        return count;
    }

    /// <summary>The row of entry <paramref name="a"/>, which wants nothing, over the wanting entries from <paramref name="first"/> on.</summary>
    private void PairWithWanting(int a, int first, int wanting, int offers)
    {
        int item = _cellItems[a], rowStarts = _entryStarts[a];
        float minX = _entryMinX[a], minY = _entryMinY[a], maxX = _entryMaxX[a], maxY = _entryMaxY[a];
        for (int w = first; w < wanting; w++)
        {
            int k = _wanting[w];
            if ((_entryPartners[k] & offers) == 0) continue;
            if (minX > _entryMaxX[k] || _entryMinX[k] > maxX || minY > _entryMaxY[k] || _entryMinY[k] > maxY) continue;
            if ((rowStarts | _entryStarts[k]) != StartsBoth) continue;
            _pairs[_pairCount++] = new BroadPhasePair(item, _cellItems[k]);
        }
    }

    /// <summary>
    /// Appends to <paramref name="results"/> every item whose built box overlaps <paramref name="box"/> (edges
    /// included), each once, and returns how many were appended.
    /// </summary>
    public int Query(in Aabb box, List<int> results)
    {
        int before = results.Count;
        if (!box.IsFinite) return 0;
        if (++_stamp == int.MaxValue) { Array.Clear(_stamps); _stamp = 1; }
        if (CellsOf(in box, out int x0, out int x1, out int y0, out int y1))
        {
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    int c = y * _columns + x;
                    for (int k = _cellStart[c]; k < _cellStart[c + 1]; k++)
                    {
                        int i = _cellItems[k];
                        if (_stamps[i] == _stamp || !_boxes[i].Overlaps(in box)) continue;
                        _stamps[i] = _stamp;
                        results.Add(i);
                    }
                }
        }
        // Big items sit in no cell, so none was met above.
        for (int n = 0; n < _bigCount; n++)
            if (_boxes[_big[n]].Overlaps(in box)) results.Add(_big[n]);
        return results.Count - before;
    }

    /// <summary>
    /// The items of the last build that <c>FindPairs(mask)</c> would pair with a further item holding the box
    /// <paramref name="box"/> and the filters <paramref name="kind"/> and <paramref name="partners"/>: their boxes
    /// overlap (edges included) and <c>(partners[i] &amp; mask &amp; kind) | (partners &amp; mask &amp; kinds[i])</c> is
    /// not 0. Each once; grid items in cell order, then big ones. The span is good until the next probe or build.
    /// </summary>
    public ReadOnlySpan<int> Probe(in Aabb box, int kind, int partners, int mask)
    {
        int found = 0;
        if (!box.IsFinite || _count == 0) return default;
        int wants = partners & mask, offers = kind & mask;
        if (CellsOf(in box, out int x0, out int x1, out int y0, out int y1))
        {
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    int c = y * _columns + x;
                    if (((wants & _cellKinds[c]) | (_cellPartners[c] & offers)) == 0) continue;
                    // An item sharing several cells with the box is taken in the one holding the lower corner
                    // of their intersection, as a pair sharing several cells is.
                    int need = (x == x0 ? StartsColumn : 0) | (y == y0 ? StartsRow : 0);
                    for (int e = _cellStart[c], end = _cellStart[c + 1]; e < end; e++)
                    {
                        if (((wants & _entryKinds[e]) | (_entryPartners[e] & offers)) == 0) continue;
                        if ((need | _entryStarts[e]) != StartsBoth) continue;
                        if (box.Min.X > _entryMaxX[e] || _entryMinX[e] > box.Max.X || box.Min.Y > _entryMaxY[e] || _entryMinY[e] > box.Max.Y) continue;
                        _probed[found++] = _cellItems[e];
                    }
                }
        }
        for (int n = 0; n < _bigCount; n++)
        {
            int big = _big[n];
            if (((wants & _kinds[big]) | (_partners[big] & offers)) != 0 && _boxes[big].Overlaps(in box)) _probed[found++] = big;
        }
        return _probed.AsSpan(0, found);
    }

    /// <summary>
    /// The scalar loop's test of entry <paramref name="a"/> against the entries after it in its cell, eight at a
    /// time: the last eight are read past the cell's end (the entry arrays keep <see cref="WideSpill"/> spare
    /// entries for it) and the lanes beyond it dropped, so no entry is left to a slower loop.
    /// </summary>
    private void PairRowWide(int a, int end, int wantsOfRow, int offersOfRow)
    {
        ref float minX = ref MemoryMarshal.GetArrayDataReference(_entryMinX);
        ref float minY = ref MemoryMarshal.GetArrayDataReference(_entryMinY);
        ref float maxX = ref MemoryMarshal.GetArrayDataReference(_entryMaxX);
        ref float maxY = ref MemoryMarshal.GetArrayDataReference(_entryMaxY);
        ref int kinds = ref MemoryMarshal.GetArrayDataReference(_entryKinds);
        ref int partners = ref MemoryMarshal.GetArrayDataReference(_entryPartners);
        ref int starts = ref MemoryMarshal.GetArrayDataReference(_entryStarts);
        ref int items = ref MemoryMarshal.GetArrayDataReference(_cellItems);
        // The caller made room for a pair per entry after a, and eight more.
        ref BroadPhasePair pairs = ref MemoryMarshal.GetArrayDataReference(_pairs);
        var rowMinX = Vector256.Create(Unsafe.Add(ref minX, a));
        var rowMinY = Vector256.Create(Unsafe.Add(ref minY, a));
        var rowMaxX = Vector256.Create(Unsafe.Add(ref maxX, a));
        var rowMaxY = Vector256.Create(Unsafe.Add(ref maxY, a));
        var wants = Vector256.Create(wantsOfRow);
        var offers = Vector256.Create(offersOfRow);
        var rowStarts = Vector256.Create(Unsafe.Add(ref starts, a));
        var both = Vector256.Create(StartsBoth);
        int item = Unsafe.Add(ref items, a);
        int count = _pairCount;
        for (int k = a + 1; k < end; k += Vector256<float>.Count)
        {
            var at = (nuint)k;
            var overlap = Vector256.LessThanOrEqual(rowMinX, Vector256.LoadUnsafe(ref maxX, at))
                & Vector256.LessThanOrEqual(Vector256.LoadUnsafe(ref minX, at), rowMaxX)
                & Vector256.LessThanOrEqual(rowMinY, Vector256.LoadUnsafe(ref maxY, at))
                & Vector256.LessThanOrEqual(Vector256.LoadUnsafe(ref minY, at), rowMaxY);
            var filtered = (wants & Vector256.LoadUnsafe(ref kinds, at)) | (Vector256.LoadUnsafe(ref partners, at) & offers);
            var owned = Vector256.Equals(rowStarts | Vector256.LoadUnsafe(ref starts, at), both);
            var found = overlap.AsInt32() & owned & ~Vector256.Equals(filtered, Vector256<int>.Zero);
            uint bits = found.ExtractMostSignificantBits();
            int left = end - k;
            if (left < Vector256<float>.Count) bits &= (1u << left) - 1;
            if (bits == 0) continue;
            // Every lane is written and only the found ones kept: a crowd's rows find a few pairs in most eights,
            // and a branch per found pair mispredicts far more often than eight stores cost.
            for (int lane = 0; lane < Vector256<float>.Count; lane++)
            {
                Unsafe.Add(ref pairs, count) = new BroadPhasePair(item, Unsafe.Add(ref items, k + lane));
                count += (int)((bits >> lane) & 1);
            }
        }
        _pairCount = count;
    }

    /// <summary>The cells a finite <paramref name="box"/> covers, clamped to the grid; false when it misses the grid.</summary>
    private bool CellsOf(in Aabb box, out int x0, out int x1, out int y0, out int y1)
    {
        x0 = x1 = y0 = y1 = 0;
        if (_columns == 0) return false;
        float inv = 1f / _builtCellSize;
        float fx0 = (box.Min.X - _originX) * inv, fx1 = (box.Max.X - _originX) * inv;
        float fy0 = (box.Min.Y - _originY) * inv, fy1 = (box.Max.Y - _originY) * inv;
        if (!(fx1 >= 0 && fy1 >= 0 && fx0 < _columns && fy0 < _rows)) return false;
        x0 = Clamp((int)fx0, _columns);
        x1 = Clamp((int)fx1, _columns);
        y0 = Clamp((int)fy0, _rows);
        y1 = Clamp((int)fy1, _rows);
        return true;
    }

    private void ChooseCells(float minX, float minY, float maxX, float maxY, int small)
    {
        long limit = CellLimit(small);
        double size = _cellSize;
        while (true)
        {
            double columns = Math.Floor((maxX - minX) / size) + 1, rows = Math.Floor((maxY - minY) / size) + 1;
            if (columns * rows <= limit)
            {
                _columns = (int)columns;
                _rows = (int)rows;
                break;
            }
            size *= Math.Max(1.01, Math.Sqrt(columns * rows / limit));
        }
        _builtCellSize = (float)size;
        _originX = minX;
        _originY = minY;
    }

    private long CellLimit(int small) => Math.Max((long)Math.Max(1, MaxCells), 4L * small);

    private void AddPair(int a, int b)
    {
        EnsurePairCapacity(1);
        _pairs[_pairCount++] = new BroadPhasePair(a, b);
    }

    private void EnsurePairCapacity(int more)
    {
        if (_pairCount + more > _pairs.Length) Array.Resize(ref _pairs, Math.Max(Math.Max(256, _pairs.Length * 2), _pairCount + more));
    }

    private void EnsureItemCapacity(int count)
    {
        if (_boxes.Length >= count) return;
        int size = Math.Max(count, _boxes.Length * 2);
        _boxes = new Aabb[size];
        _cellX0 = new int[size];
        _cellY0 = new int[size];
        _cellX1 = new int[size];
        _cellY1 = new int[size];
        _big = new int[size];
        _stamps = new int[size];
        _kinds = new int[size];
        _partners = new int[size];
    }

    private void EnsureEntryCapacity(int total)
    {
        total += WideSpill;
        if (_cellItems.Length >= total) return;
        int size = Math.Max(total, _cellItems.Length * 2);
        _cellItems = new int[size];
        _entryMinX = new float[size];
        _entryMinY = new float[size];
        _entryMaxX = new float[size];
        _entryMaxY = new float[size];
        _entryKinds = new int[size];
        _entryPartners = new int[size];
        _entryStarts = new int[size];
        // As long as the entries, so a cell that packs tighter never grows it between builds.
        _wanting = new int[size];
    }

    private void CopyFilter(ReadOnlySpan<int> source, int[] target, string name)
    {
        if (source.Length == _count) { source.CopyTo(target); return; }
        if (source.Length != 0) Log.Error($"Broad-phase {name} filter holds {source.Length} entries for {_count} boxes; pairing every item instead");
        Array.Fill(target, -1, 0, _count);
    }

    private static int Clamp(int cell, int count) => cell < 0 ? 0 : cell >= count ? count - 1 : cell;
}
