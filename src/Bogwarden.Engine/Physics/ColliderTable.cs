namespace Bogwarden.Engine.Physics;

/// <summary>
/// The registered colliders by slot, with what the physics step reads of each kept in flat arrays next to them:
/// shape, box, role bits (<see cref="ColliderRoles"/>), layer bit and contact mask, body slot and separation share. The step fills
/// the arrays once from the components, so its pair loops never chase a collider, its body or its object.
/// A slot left by a collider stays empty (null) until <see cref="Compact"/>, so indices held by a step or a
/// query never shift.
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
    }

    public void Remove(Collider2D collider)
    {
        Colliders[collider.Slot] = null;
        _holes++;
        collider.Slot = -1;
    }

    /// <summary>Closes the slots left by colliders that went away, keeping registration order.</summary>
    public void Compact()
    {
        if (_holes == 0) return;
        int kept = 0;
        for (int i = 0; i < Count; i++)
        {
            var c = Colliders[i];
            if (c == null) continue;
            c.Slot = kept;
            Colliders[kept++] = c;
        }
        Array.Clear(Colliders, kept, Count - kept);
        Count = kept;
        _holes = 0;
    }

    /// <summary>True when the layers of the colliders in slots <paramref name="a"/> and <paramref name="b"/> touch, as of the last refresh.</summary>
    public bool Collide(int a, int b) => (LayerMasks[a] & LayerBits[b]) != 0;

    /// <summary>Reads every collider's shape, box, roles, layers and body; true when some collider is pushable. Needs a compacted table.</summary>
    public bool Refresh(LayerMatrix layers)
    {
        int pushable = 0;
        for (int i = 0; i < Count; i++)
        {
            var c = Colliders[i]!;
            var shape = c.ComputeShape();
            Shapes[i] = shape;
            Boxes[i] = shape.Bounds;
            ColliderRoles.Of(c, out int kind, out int partners);
            int layer = c.Layer;
            LayerBits[i] = LayerMask.FromLayer(layer).Value;
            LayerMasks[i] = layers.MaskOf(layer).Value;
            var body = c.AttachedRigidbody;
            int bodySlot = body?.Slot ?? -1;
            // A body missing from the world's list would have nowhere to gather its separation: it goes without.
            if (bodySlot < 0 && (kind & ColliderRoles.Soft) != 0) { kind &= ~ColliderRoles.Soft; partners &= ~ColliderRoles.Soft; }
            Kinds[i] = kind;
            Partners[i] = partners;
            BodySlots[i] = bodySlot;
            Shares[i] = body == null ? 0f : 0.5f * body.SeparationStrength;
            pushable |= kind & ColliderRoles.Pushable;
        }
        return pushable != 0;
    }

    /// <summary>
    /// Reads the shape and box again of every collider riding a body marked in <paramref name="moved"/> (by body
    /// slot), after bodies moved; with <paramref name="all"/>, of every collider. Each new box is moved in
    /// <paramref name="grid"/> as well; false when some box left its cells there, or there is no grid to keep, so
    /// the grid needs building again.
    /// </summary>
    public bool RefreshShapes(ReadOnlySpan<bool> moved, bool all, BroadPhaseGrid? grid)
    {
        bool fits = grid != null;
        for (int i = 0; i < Count; i++)
        {
            if (!all)
            {
                int slot = BodySlots[i];
                if (slot < 0 || !moved[slot]) continue;
            }
            var shape = Colliders[i]!.ComputeShape();
            Shapes[i] = shape;
            Boxes[i] = shape.Bounds;
            if (fits) fits = grid!.Move(i, in Boxes[i]);
        }
        return fits;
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
    }
}
