using System.Numerics;

namespace Bogwarden.Engine.Physics;

/// <summary>
/// Keeps dynamic bodies out of solid static colliders and eases soft-separating bodies apart, working from the
/// broad phase's pairs. Soft separation runs first, over the whole pair list, and moves the bodies together at
/// the end; then each body is pushed out of the static solids it overlaps, pair by pair, from where it is now.
/// </summary>
internal sealed class SolidResolver
{
    private readonly List<Rigidbody2D> _separated = new();

    /// <summary>Moves bodies as needed; true when anything moved.</summary>
    public bool Resolve(ReadOnlySpan<BroadPhasePair> pairs, Collider2D?[] colliders, ColliderShape[] shapes, LayerMatrix layers)
    {
        bool moved = Separate(pairs, colliders, shapes, layers);
        foreach (var pair in pairs)
        {
            var a = colliders[pair.A]!;
            var b = colliders[pair.B]!;
            if (a.IsTrigger || b.IsTrigger) continue;
            if (IsPushable(a) && IsStaticSolid(b)) moved |= PushOut(a, in shapes[pair.B], layers, b);
            else if (IsPushable(b) && IsStaticSolid(a)) moved |= PushOut(b, in shapes[pair.A], layers, a);
        }
        return moved;
    }

    private bool Separate(ReadOnlySpan<BroadPhasePair> pairs, Collider2D?[] colliders, ColliderShape[] shapes, LayerMatrix layers)
    {
        foreach (var pair in pairs)
        {
            var a = colliders[pair.A]!;
            var b = colliders[pair.B]!;
            var bodyA = a.AttachedRigidbody;
            var bodyB = b.AttachedRigidbody;
            if (bodyA == null || bodyB == null || bodyA == bodyB || a.IsTrigger || b.IsTrigger) continue;
            if (!bodyA.SoftSeparation || !bodyB.SoftSeparation || !bodyA.IsDynamicSimulated || !bodyB.IsDynamicSimulated) continue;
            if (!layers.Collide(a.Layer, b.Layer)) continue;
            if (!ColliderShape.Penetration(in shapes[pair.A], in shapes[pair.B], out var push)) continue;
            Gather(bodyA, push * (0.5f * bodyA.SeparationStrength));
            Gather(bodyB, push * (-0.5f * bodyB.SeparationStrength));
        }
        if (_separated.Count == 0) return false;
        for (int i = 0; i < _separated.Count; i++)
        {
            var body = _separated[i];
            body.Transform.Position += body.PendingSeparation;
            body.PendingSeparation = Vector2.Zero;
            body.HasPendingSeparation = false;
        }
        _separated.Clear();
        return true;
    }

    private void Gather(Rigidbody2D body, Vector2 push)
    {
        if (!body.HasPendingSeparation)
        {
            body.HasPendingSeparation = true;
            _separated.Add(body);
        }
        body.PendingSeparation += push;
    }

    private static bool PushOut(Collider2D mover, in ColliderShape obstacle, LayerMatrix layers, Collider2D obstacleCollider)
    {
        if (!layers.Collide(mover.Layer, obstacleCollider.Layer)) return false;
        // The mover's shape is read afresh: separation or an earlier wall may already have moved it.
        var shape = mover.ComputeShape();
        if (!ColliderShape.Penetration(in shape, in obstacle, out var push)) return false;
        var body = mover.AttachedRigidbody!;
        body.Transform.Position += push;
        var normal = Vector2.Normalize(push);
        float into = Vector2.Dot(body.Velocity, normal);
        if (into < 0f) body.Velocity -= normal * into;
        return true;
    }

    private static bool IsPushable(Collider2D c) => c.AttachedRigidbody is { IsDynamicSimulated: true };

    private static bool IsStaticSolid(Collider2D c) => c.AttachedRigidbody is null or { BodyType: BodyType.Static, Simulated: true };
}
