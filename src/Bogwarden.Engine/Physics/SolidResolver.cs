using System.Numerics;

namespace Bogwarden.Engine.Physics;

/// <summary>
/// Keeps dynamic bodies out of solid static colliders and eases soft-separating bodies apart, working from the
/// broad phase's pairs. Soft separation runs first, over the whole pair list, and moves the bodies together at
/// the end; then each body is pushed out of the static solids it overlaps, pair by pair in pair order, from
/// where it is now. Everything the pair loop needs is read from the <see cref="ColliderTable"/>'s arrays.
/// <para>
/// A collider is eased away from at most <see cref="MaxSeparationPartners"/> others per step: the first
/// overlapping pairs count, and a pair is skipped once either side has had its share. The pairs are walked from the
/// front of the list at one step and from the back at the next, so no partner waits more than a step for its turn.
/// A loose crowd never comes near the limit; a crowd packed around the player then costs the same per enemy
/// however many press in.
/// </para>
/// </summary>
internal sealed class SolidResolver
{
    /// <summary>Overlaps one soft collider is eased out of per step; a circle packed among equals touches six.</summary>
    public const int MaxSeparationPartners = 8;

    private Vector2[] _pending = [];
    private byte[] _partnerCounts = [];
    private bool[] _gathered = [];
    private bool[] _moved = [];
    private int[] _pushPairs = [];
    private int _pushCount;
    private bool _fromBack;

    /// <summary>
    /// Which bodies (by slot) the last <see cref="Resolve"/> moved, valid until <see cref="ForgetMoves"/>; a body
    /// outside the world's list that was pushed out of a wall sets <see cref="MovedUnlisted"/> instead.
    /// </summary>
    public ReadOnlySpan<bool> Moved => _moved;

    public bool MovedUnlisted { get; private set; }

    /// <summary>
    /// Moves bodies as needed; true when anything moved. <paramref name="bodyTransforms"/> holds each body's
    /// transform by the slot the table's body slots name.
    /// </summary>
    public bool Resolve(ReadOnlySpan<BroadPhasePair> pairs, ColliderTable table, ReadOnlySpan<Transform?> bodyTransforms)
    {
        bool moved = Separate(pairs, table, bodyTransforms);
        var kinds = table.Kinds;
        for (int n = 0; n < _pushCount; n++)
        {
            // Walls push in pair order whichever way separation walked the pairs.
            var pair = pairs[_pushPairs[_fromBack ? _pushCount - 1 - n : n]];
            int mover = IsPushPair(kinds[pair.A], kinds[pair.B]) ? pair.A : pair.B;
            if (!PushOut(mover, mover == pair.A ? pair.B : pair.A, table)) continue;
            moved = true;
            int slot = table.BodySlots[mover];
            if (slot >= 0) _moved[slot] = true;
            else MovedUnlisted = true;
        }
        return moved;
    }

    /// <summary>Clears the marks of <see cref="Moved"/> for the first <paramref name="bodies"/> slots.</summary>
    public void ForgetMoves(int bodies)
    {
        Array.Clear(_moved, 0, Math.Min(bodies, _moved.Length));
        MovedUnlisted = false;
    }

    private bool Separate(ReadOnlySpan<BroadPhasePair> pairs, ColliderTable table, ReadOnlySpan<Transform?> bodyTransforms)
    {
        EnsureCapacity(bodyTransforms.Length);
        if (_partnerCounts.Length < table.Count) _partnerCounts = new byte[Math.Max(table.Count, _partnerCounts.Length * 2)];
        var partnerCounts = _partnerCounts;
        _pushCount = 0;
        var kinds = table.Kinds;
        var shapes = table.Shapes;
        var bodySlots = table.BodySlots;
        var layerBits = table.LayerBits;
        var layerMasks = table.LayerMasks;
        var shares = table.Shares;
        var pending = _pending;
        var gathered = _gathered;
        bool any = false;
        _fromBack = !_fromBack;
        for (int at = 0; at < pairs.Length; at++)
        {
            int n = _fromBack ? pairs.Length - 1 - at : at;
            int a = pairs[n].A, b = pairs[n].B;
            int kindA = kinds[a], kindB = kinds[b];
            if ((kindA & kindB & ColliderRoles.Soft) == 0)
            {
                // Soft colliders are pushable and never static, so a pair is one sort or the other.
                if (!IsPushPair(kindA, kindB) && !IsPushPair(kindB, kindA)) continue;
                // Sized by the pairs that push, a few along walls, not by every pair of the crowd; once a crowd
                // presses on a wall it takes room for every pair, so the count swinging from step to step never
                // grows it again.
                if (_pushCount == _pushPairs.Length) Array.Resize(ref _pushPairs, Math.Max(Math.Max(16, _pushPairs.Length * 2), pairs.Length));
                _pushPairs[_pushCount++] = n;
                continue;
            }
            // A pair past the limit stops here, before anything else of it is read.
            if (partnerCounts[a] == MaxSeparationPartners || partnerCounts[b] == MaxSeparationPartners) continue;
            int bodyA = bodySlots[a], bodyB = bodySlots[b];
            if (bodyA == bodyB || (layerMasks[a] & layerBits[b]) == 0) continue;
            ref readonly var shapeA = ref shapes[a];
            ref readonly var shapeB = ref shapes[b];
            Vector2 push;
            if (shapeA.IsCircle && shapeB.IsCircle)
            {
                if (!ColliderShape.CirclePenetration(in shapeA, in shapeB, out push)) continue;
            }
            else if (!ColliderShape.Penetration(in shapeA, in shapeB, out push)) continue;
            // Marks are set without asking whether they already were: a branch per pair costs more than the store.
            pending[bodyA] += push * shares[a];
            pending[bodyB] += push * -shares[b];
            gathered[bodyA] = gathered[bodyB] = true;
            partnerCounts[a]++;
            partnerCounts[b]++;
            any = true;
        }
        Array.Clear(partnerCounts, 0, table.Count);
        if (!any) return false;
        for (int slot = 0; slot < bodyTransforms.Length; slot++)
        {
            if (!gathered[slot]) continue;
            var transform = bodyTransforms[slot]!;
            transform.Position += pending[slot];
            pending[slot] = Vector2.Zero;
            gathered[slot] = false;
            _moved[slot] = true;
        }
        return true;
    }

    private static bool IsPushPair(int mover, int obstacle)
        => (mover & ColliderRoles.Pushable) != 0 && (obstacle & ColliderRoles.StaticSolid) != 0;

    private static bool PushOut(int mover, int obstacle, ColliderTable table)
    {
        if (!table.Collide(mover, obstacle)) return false;
        // The mover's shape is read afresh: separation or an earlier wall may already have moved it.
        var shape = table.ShapeNow(mover);
        if (!ColliderShape.Penetration(in shape, in table.Shapes[obstacle], out var push)) return false;
        var body = table.Colliders[mover]!.AttachedRigidbody!;
        body.Transform.Position += push;
        var normal = Vector2.Normalize(push);
        float into = Vector2.Dot(body.Velocity, normal);
        if (into < 0f) body.Velocity -= normal * into;
        return true;
    }

    private void EnsureCapacity(int bodies)
    {
        if (_pending.Length >= bodies) return;
        int size = Math.Max(bodies, _pending.Length * 2);
        _pending = new Vector2[size];
        _gathered = new bool[size];
        Array.Resize(ref _moved, size);
    }
}
