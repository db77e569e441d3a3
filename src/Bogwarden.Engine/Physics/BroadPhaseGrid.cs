namespace Bogwarden.Engine.Physics;

/// <summary>
/// A flat uniform grid over a set of boxes, rebuilt from scratch by <see cref="Build"/> with a counting sort:
/// count the boxes per cell, prefix-sum the counts into a cell start array, then fill one item array. Nothing is
/// hashed and nothing is allocated once the arrays have grown to the largest item and cell counts seen.
/// <para>
/// The grid spans the union of the boxes built into it. Cells are <see cref="CellSize"/> units square; when that
/// would make more than <see cref="MaxCells"/> cells (or four per item, if larger) the cells are widened to fit.
/// A box wider or taller than <see cref="BigSpan"/> cells (a map edge, a lake) is kept in a separate "big" list
/// tested against everything, so it never fills hundreds of cells. Boxes with a non-finite corner are ignored.
/// </para>
/// </summary>
public sealed class BroadPhaseGrid
{
    // Markers kept in the first-column array for items outside the cells.
    private const int Ignored = -1;
    private const int Big = -2;

    private Aabb[] _boxes = [];
    private int[] _cellX0 = [], _cellY0 = [], _cellX1 = [], _cellY1 = [];
    private int[] _cellStart = [];
    private int[] _cellItems = [];
    private int[] _big = [];
    private int[] _stamps = [];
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

    /// <summary>Pairs found by the last <see cref="FindPairs"/>.</summary>
    public ReadOnlySpan<BroadPhasePair> Pairs => _pairs.AsSpan(0, _pairCount);

    /// <summary>The box of item <paramref name="index"/> as built.</summary>
    public ref readonly Aabb BoxAt(int index) => ref _boxes[index];

    /// <summary>Rebuilds the grid over <paramref name="boxes"/>; item i is boxes[i]. Previous pairs are forgotten.</summary>
    public void Build(ReadOnlySpan<Aabb> boxes)
    {
        _count = boxes.Length;
        _pairCount = 0;
        _bigCount = 0;
        EnsureItemCapacity(_count);
        boxes.CopyTo(_boxes);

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
        if (_cellStart.Length < cells + 1) _cellStart = new int[Math.Max(cells + 1, _cellStart.Length * 2)];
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
        if (_cellItems.Length < total) _cellItems = new int[Math.Max(total, _cellItems.Length * 2)];
        for (int i = _count - 1; i >= 0; i--)
        {
            if (_cellX0[i] < 0) continue;
            for (int y = _cellY0[i]; y <= _cellY1[i]; y++)
                for (int x = _cellX0[i]; x <= _cellX1[i]; x++) _cellItems[--_cellStart[y * _columns + x]] = i;
        }
    }

    /// <summary>
    /// Finds every pair of items whose boxes overlap (edges included), each pair once, into <see cref="Pairs"/>,
    /// and returns how many. Order: grid pairs cell by cell, then pairs with big items; it depends only on the boxes.
    /// </summary>
    public int FindPairs()
    {
        _pairCount = 0;
        int cells = _columns * _rows;
        for (int c = 0; c < cells; c++)
        {
            int begin = _cellStart[c], end = _cellStart[c + 1];
            if (end - begin < 2) continue;
            int cellX = c % _columns, cellY = c / _columns;
            for (int a = begin; a < end - 1; a++)
            {
                int i = _cellItems[a];
                ref readonly var bi = ref _boxes[i];
                for (int k = a + 1; k < end; k++)
                {
                    int j = _cellItems[k];
                    if (!bi.Overlaps(in _boxes[j])) continue;
                    // A pair sharing several cells is reported only in the cell holding the lower corner of the
                    // boxes' intersection, which both boxes are sure to cover.
                    if (Math.Max(_cellX0[i], _cellX0[j]) != cellX || Math.Max(_cellY0[i], _cellY0[j]) != cellY) continue;
                    AddPair(i, j);
                }
            }
        }
        for (int n = 0; n < _bigCount; n++)
        {
            int big = _big[n];
            ref readonly var bb = ref _boxes[big];
            for (int j = 0; j < _count; j++)
            {
                // Big items meet each other once, from the one with the lower index.
                if (_cellX0[j] == Ignored || (_cellX0[j] == Big && j <= big)) continue;
                if (bb.Overlaps(in _boxes[j])) AddPair(Math.Min(big, j), Math.Max(big, j));
            }
        }
        return _pairCount;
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
        if (_columns > 0)
        {
            float inv = 1f / _builtCellSize;
            float fx0 = (box.Min.X - _originX) * inv, fx1 = (box.Max.X - _originX) * inv;
            float fy0 = (box.Min.Y - _originY) * inv, fy1 = (box.Max.Y - _originY) * inv;
            if (fx1 >= 0 && fy1 >= 0 && fx0 < _columns && fy0 < _rows)
            {
                int x0 = Clamp((int)fx0, _columns), x1 = Clamp((int)fx1, _columns);
                int y0 = Clamp((int)fy0, _rows), y1 = Clamp((int)fy1, _rows);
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
        }
        for (int n = 0; n < _bigCount; n++)
            if (_boxes[_big[n]].Overlaps(in box)) results.Add(_big[n]);
        return results.Count - before;
    }

    private void ChooseCells(float minX, float minY, float maxX, float maxY, int small)
    {
        long limit = Math.Max((long)Math.Max(1, MaxCells), 4L * small);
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

    private void AddPair(int a, int b)
    {
        if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, Math.Max(256, _pairs.Length * 2));
        _pairs[_pairCount++] = new BroadPhasePair(a, b);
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
    }

    private static int Clamp(int cell, int count) => cell < 0 ? 0 : cell >= count ? count - 1 : cell;
}
