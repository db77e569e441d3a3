namespace Bogwarden.Engine.Physics;

/// <summary>
/// The registered colliders by slot, with what the physics step reads of each kept in flat arrays next to them, so
/// its loops never chase a collider, its body or its object:
/// <list type="bullet">
/// <item>what rarely changes: the collider's transform and local shape, role bits (<see cref="ColliderRoles"/>),
/// layer bit and contact mask, body slot and separation share. A row is read from the components only when
/// something in it changed: the collider's setters, its object's layer and its attached body mark the collider
/// (<see cref="MarkCollider"/>), a body's setters and slot moves mark the body's slot (<see cref="MarkBody"/>),
/// a layer matrix change marks every row (<see cref="MarkAll"/>). A collider whose body is missing from the
/// world's body list is read again at every step;</item>
/// <item>what changes every step: the world shape and box, built from the cached transform and local shape.</item>
/// </list>
/// A slot left by a collider stays empty (null, with a box the broad phase ignores and no roles) until
/// <see cref="Compact"/> closes the gaps, so indices held by a step or a query never shift. Compacting moves every
/// row after the first gap and tells each moved collider its new slot, which in a crowd that loses a few enemies
/// every step would mean touching thousands of colliders per step: the gaps are closed only once they make up an
/// eighth of the table, and every pass over the rows steps over them until then.
/// </summary>
internal sealed class ColliderTable
{
    public Collider2D?[] Colliders = new Collider2D?[64];
    public ColliderShape[] Shapes = new ColliderShape[64];
    public Aabb[] Boxes = new Aabb[64];
    public int[] Kinds = new int[64];
    public int[] Partners = new int[64];

    /// <summary>Each collider's layer as a bit (0 for a layer out of range), and the layers it touches in the world's matrix.</summary>
    public int[] LayerBits = new int[64];

    public int[] LayerMasks = new int[64];

    /// <summary>The slot of the collider's body in the world's body list, or -1 when it has none.</summary>
    public int[] BodySlots = new int[64];

    /// <summary>The share of each overlap a soft-separating collider's body takes: half the overlap times its strength.</summary>
    public float[] Shares = new float[64];

    /// <summary>Each collider's transform and its shape in that transform's space.</summary>
    public Transform?[] Transforms = new Transform?[64];

    public ColliderLocalShape[] LocalShapes = new ColliderLocalShape[64];

    private readonly List<Collider2D> _toRead = new();
    private bool[] _bodyChanged = new bool[64];
    private bool _anyBodyChanged, _allChanged;
    private int _holes;

    /// <summary>Slots in use, empty ones included.</summary>
    public int Count { get; private set; }

    /// <summary>Colliders in the table.</summary>
    public int Live => Count - _holes;

    public void Add(Collider2D collider)
    {
        if (Count == Colliders.Length) Grow(Count * 2);
        collider.Slot = Count;
        Colliders[Count++] = collider;
        MarkCollider(collider);
    }

    public void Remove(Collider2D collider)
    {
        int slot = collider.Slot;
        Colliders[slot] = null;
        Transforms[slot] = null;
        // The grid of a step under way keeps its own copy of the box; the next builds ignore this one.
        Boxes[slot] = Aabb.None;
        Kinds[slot] = 0;
        Partners[slot] = 0;
        BodySlots[slot] = -1;
        _holes++;
        collider.Slot = -1;
    }

    /// <summary>Has the collider's row read again at the next <see cref="Refresh"/>.</summary>
    public void MarkCollider(Collider2D collider)
    {
        if (collider.AwaitsRead) return;
        collider.AwaitsRead = true;
        _toRead.Add(collider);
    }

    /// <summary>Has every row naming body slot <paramref name="slot"/> read again at the next <see cref="Refresh"/>.</summary>
    public void MarkBody(int slot)
    {
        if (slot >= _bodyChanged.Length) Array.Resize(ref _bodyChanged, Math.Max(slot + 1, _bodyChanged.Length * 2));
        _bodyChanged[slot] = true;
        _anyBodyChanged = true;
    }

    /// <summary>Has every row read again at the next <see cref="Refresh"/>.</summary>
    public void MarkAll() => _allChanged = true;

    /// <summary>
    /// Closes the slots left by colliders that went away, keeping registration order and each row's cached values,
    /// once they make up an eighth of the table.
    /// </summary>
    public void Compact()
    {
        if (_holes == 0 || _holes * 8 < Count) return;
        int kept = 0;
        for (int i = 0; i < Count; i++)
        {
            var c = Colliders[i];
            if (c == null) continue;
            if (kept != i)
            {
                c.Slot = kept;
                MoveRow(i, kept);
            }
            kept++;
        }
        Array.Clear(Colliders, kept, Count - kept);
        Array.Clear(Transforms, kept, Count - kept);
        Count = kept;
        _holes = 0;
    }

    /// <summary>True when the layers of the colliders in slots <paramref name="a"/> and <paramref name="b"/> touch, as of the last refresh.</summary>
    public bool Collide(int a, int b) => (LayerMasks[a] & LayerBits[b]) != 0;

    /// <summary>
    /// Reads the rows marked since the last refresh, then every collider's shape and box where its transform is
    /// now; true when some collider is pushable.
    /// </summary>
    public bool Refresh(LayerMatrix layers)
    {
        ReadMarkedRows(layers);
        int pushable = 0;
        var transforms = Transforms;
        var localShapes = LocalShapes;
        var kinds = Kinds;
        for (int i = 0; i < Count; i++)
        {
            var transform = transforms[i];
            if (transform == null) continue;
            var shape = localShapes[i].At(transform);
            Shapes[i] = shape;
            Boxes[i] = shape.Bounds;
            pushable |= kinds[i];
        }
        return (pushable & ColliderRoles.Pushable) != 0;
    }

    /// <summary>The shape of the collider in slot <paramref name="slot"/> where its transform is now.</summary>
    public ColliderShape ShapeNow(int slot) => LocalShapes[slot].At(Transforms[slot]!);

    /// <summary>
    /// Reads the shape and box again of every collider riding a body marked in <paramref name="moved"/> (by body
    /// slot), after bodies moved; with <paramref name="all"/>, of every collider.
    /// </summary>
    public void RefreshShapes(ReadOnlySpan<bool> moved, bool all)
    {
        for (int i = 0; i < Count; i++)
        {
            if (!all)
            {
                int slot = BodySlots[i];
                if (slot < 0 || !moved[slot]) continue;
            }
            else if (Transforms[i] == null) continue;
            var shape = ShapeNow(i);
            Shapes[i] = shape;
            Boxes[i] = shape.Bounds;
        }
    }

    private void ReadMarkedRows(LayerMatrix layers)
    {
        if (_allChanged)
        {
            for (int i = 0; i < Count; i++)
                if (Colliders[i] != null) ReadRow(i, layers);
        }
        else
        {
            if (_anyBodyChanged)
            {
                var changed = _bodyChanged;
                for (int i = 0; i < Count; i++)
                {
                    int slot = BodySlots[i];
                    if (slot >= 0 && changed[slot]) ReadRow(i, layers);
                }
            }
            for (int n = 0; n < _toRead.Count; n++)
            {
                int slot = _toRead[n].Slot;
                if (slot >= 0) ReadRow(slot, layers);
            }
        }
        if (_anyBodyChanged) Array.Clear(_bodyChanged);
        _allChanged = _anyBodyChanged = false;
        // A collider whose body is outside the world's list has no slot to be marked by: it stays marked.
        int kept = 0;
        for (int n = 0; n < _toRead.Count; n++)
        {
            var c = _toRead[n];
            if (c.Slot >= 0 && c.AttachedRigidbody is { Slot: < 0 }) _toRead[kept++] = c;
            else c.AwaitsRead = false;
        }
        _toRead.RemoveRange(kept, _toRead.Count - kept);
    }

    private void ReadRow(int i, LayerMatrix layers)
    {
        var c = Colliders[i]!;
        Transforms[i] = c.Transform;
        LocalShapes[i] = c.LocalShape;
        ColliderRoles.Of(c, out int kind, out int partners);
        int layer = c.Layer;
        LayerBits[i] = LayerMask.FromLayer(layer).Value;
        LayerMasks[i] = layers.MaskOf(layer).Value;
        var body = c.AttachedRigidbody;
        int bodySlot = body?.Slot ?? -1;
        if (body != null && bodySlot < 0)
        {
            // A body missing from the world's list would have nowhere to gather its separation: it goes without.
            kind &= ~ColliderRoles.Soft;
            partners &= ~ColliderRoles.Soft;
            MarkCollider(c);
        }
        Kinds[i] = kind;
        Partners[i] = partners;
        BodySlots[i] = bodySlot;
        Shares[i] = body == null ? 0f : 0.5f * body.SeparationStrength;
    }

    private void MoveRow(int from, int to)
    {
        Colliders[to] = Colliders[from];
        Transforms[to] = Transforms[from];
        LocalShapes[to] = LocalShapes[from];
        Kinds[to] = Kinds[from];
        Partners[to] = Partners[from];
        LayerBits[to] = LayerBits[from];
        LayerMasks[to] = LayerMasks[from];
        BodySlots[to] = BodySlots[from];
        Shares[to] = Shares[from];
    }

    private void Grow(int size)
    {
        Array.Resize(ref Colliders, size);
        Array.Resize(ref Shapes, size);
        Array.Resize(ref Boxes, size);
        Array.Resize(ref Kinds, size);
        Array.Resize(ref Partners, size);
        Array.Resize(ref LayerBits, size);
        Array.Resize(ref LayerMasks, size);
        Array.Resize(ref BodySlots, size);
        Array.Resize(ref Shares, size);
        Array.Resize(ref Transforms, size);
        Array.Resize(ref LocalShapes, size);
    }
}
