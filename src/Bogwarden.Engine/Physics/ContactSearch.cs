namespace Bogwarden.Engine.Physics;

/// <summary>
/// Finds the step's contact pairs from the colliders' final boxes. Only colliders that want a partner in the contact
/// pass (triggers) go into a grid of their own; every collider of the table then probes it. A crowd of thousands
/// of solids around a few hundred triggers so costs one pass over the crowd's boxes, and the whole crowd's grid
/// need not be built again after separation moved it.
/// <para>
/// The pairs are those a grid over every collider would find with the same mask, each once with the lower slot
/// first; their order is unspecified (the contact tracker sorts them).
/// </para>
/// </summary>
internal sealed class ContactSearch
{
    private readonly BroadPhaseGrid _grid = new();
    private int[] _slots = [], _kinds = [], _partners = [];
    private Aabb[] _boxes = [];
    private BroadPhasePair[] _pairs = new BroadPhasePair[64];
    private int _pairCount;

    /// <summary>The cell edge of the triggers' grid; the world's grid uses the same.</summary>
    public float CellSize { get => _grid.CellSize; set => _grid.CellSize = value; }

    /// <summary>The pairs of the last <see cref="Find"/>, as slots of the table.</summary>
    public ReadOnlySpan<BroadPhasePair> Pairs => _pairs.AsSpan(0, _pairCount);

    /// <summary>Finds the pairs among the first <paramref name="count"/> rows of <paramref name="table"/> whose filters meet within <paramref name="mask"/> and whose boxes overlap.</summary>
    public void Find(ColliderTable table, int count, int mask)
    {
        _pairCount = 0;
        // Room for a pair per collider up front: contacts that come and go in a crowd then never grow the array
        // from one step to the next.
        if (_pairs.Length < count) _pairs = new BroadPhasePair[Math.Max(count, _pairs.Length * 2)];
        var kinds = table.Kinds;
        var partners = table.Partners;
        var boxes = table.Boxes;
        int wanting = 0, wantedKinds = 0, offeredPartners = 0;
        for (int i = 0; i < count; i++)
        {
            int wants = partners[i] & mask;
            if (wants == 0 || kinds[i] == 0) continue;
            if (wanting == _slots.Length) Grow();
            _slots[wanting] = i;
            _boxes[wanting] = boxes[i];
            _kinds[wanting] = kinds[i];
            _partners[wanting] = partners[i];
            wanting++;
            wantedKinds |= wants;
            offeredPartners |= kinds[i];
        }
        if (wanting == 0) return;
        _grid.Build(_boxes.AsSpan(0, wanting), _kinds.AsSpan(0, wanting), _partners.AsSpan(0, wanting));
        for (int j = 0; j < count; j++)
        {
            int kind = kinds[j];
            int wants = partners[j] & mask;
            bool inGrid = wants != 0 && kind != 0;
            // Nothing in the grid wants this collider, and it wants nothing there.
            if ((kind & wantedKinds) == 0 && (wants & offeredPartners) == 0) continue;
            foreach (int found in _grid.Probe(in boxes[j], kind, partners[j], mask))
            {
                int i = _slots[found];
                // Two triggers find each other: the probe from the lower slot reports them.
                if (i == j || (inGrid && i < j)) continue;
                if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairCount * 2);
                _pairs[_pairCount++] = i < j ? new BroadPhasePair(i, j) : new BroadPhasePair(j, i);
            }
        }
    }

    private void Grow()
    {
        int size = Math.Max(64, _slots.Length * 2);
        Array.Resize(ref _slots, size);
        Array.Resize(ref _boxes, size);
        Array.Resize(ref _kinds, size);
        Array.Resize(ref _partners, size);
    }
}
