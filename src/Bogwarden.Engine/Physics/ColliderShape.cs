using System.Numerics;
using System.Runtime.CompilerServices;

namespace Bogwarden.Engine.Physics;

/// <summary>A collider's shape in world space at one moment: a circle, or an axis-aligned box.</summary>
internal readonly struct ColliderShape
{
    public readonly Vector2 Center;
    public readonly Vector2 HalfExtents;
    public readonly float Radius;
    public readonly bool IsCircle;

    private ColliderShape(Vector2 center, Vector2 halfExtents, float radius, bool isCircle)
    {
        Center = center;
        HalfExtents = halfExtents;
        Radius = radius;
        IsCircle = isCircle;
    }

    public static ColliderShape Circle(Vector2 center, float radius) => new(center, new Vector2(radius), radius, true);

    public static ColliderShape Box(Vector2 center, Vector2 halfExtents) => new(center, halfExtents, 0f, false);

    public Aabb Bounds => new(Center - HalfExtents, Center + HalfExtents);

    /// <summary>True when the shapes overlap with a positive depth (merely touching edges do not count).</summary>
    public bool Overlaps(in ColliderShape other)
    {
        if (IsCircle && other.IsCircle)
        {
            float reach = Radius + other.Radius;
            return Vector2.DistanceSquared(Center, other.Center) < reach * reach;
        }
        if (IsCircle) return CircleOverlapsBox(in this, in other);
        if (other.IsCircle) return CircleOverlapsBox(in other, in this);
        return MathF.Abs(Center.X - other.Center.X) < HalfExtents.X + other.HalfExtents.X
            && MathF.Abs(Center.Y - other.Center.Y) < HalfExtents.Y + other.HalfExtents.Y;
    }

    /// <summary>True when <paramref name="point"/> is inside the shape or on its edge.</summary>
    public bool Contains(Vector2 point)
    {
        if (IsCircle) return Vector2.DistanceSquared(point, Center) <= Radius * Radius;
        return MathF.Abs(point.X - Center.X) <= HalfExtents.X && MathF.Abs(point.Y - Center.Y) <= HalfExtents.Y;
    }

    /// <summary>
    /// The shortest move that takes <paramref name="a"/> out of <paramref name="b"/>; false when they do not
    /// overlap. Concentric shapes are separated along +x so the outcome never depends on rounding noise.
    /// </summary>
    public static bool Penetration(in ColliderShape a, in ColliderShape b, out Vector2 push)
    {
        if (a.IsCircle && b.IsCircle) return CirclePenetration(in a, in b, out push);
        push = Vector2.Zero;
        if (a.IsCircle) return CircleOutOfBox(in a, in b, out push);
        if (b.IsCircle)
        {
            if (!CircleOutOfBox(in b, in a, out var reverse)) return false;
            push = -reverse;
            return true;
        }
        float overlapX = a.HalfExtents.X + b.HalfExtents.X - MathF.Abs(a.Center.X - b.Center.X);
        float overlapY = a.HalfExtents.Y + b.HalfExtents.Y - MathF.Abs(a.Center.Y - b.Center.Y);
        if (overlapX <= 0f || overlapY <= 0f) return false;
        push = overlapX <= overlapY
            ? new Vector2(a.Center.X < b.Center.X ? -overlapX : overlapX, 0f)
            : new Vector2(0f, a.Center.Y < b.Center.Y ? -overlapY : overlapY);
        return true;
    }

    /// <summary><see cref="Penetration"/> for two circles, small enough to inline into the separation loop.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool CirclePenetration(in ColliderShape a, in ColliderShape b, out Vector2 push)
    {
        var d = a.Center - b.Center;
        float reach = a.Radius + b.Radius;
        float distanceSquared = d.LengthSquared();
        // Most pairs the broad phase hands over in a crowd only share box corners: no square root for those.
        if (distanceSquared >= reach * reach) { push = Vector2.Zero; return false; }
        float distance = MathF.Sqrt(distanceSquared);
        float depth = reach - distance;
        if (depth <= 0f) { push = Vector2.Zero; return false; }
        push = (distance > 1e-6f ? d / distance : Vector2.UnitX) * depth;
        return true;
    }

    private static bool CircleOverlapsBox(in ColliderShape circle, in ColliderShape box)
    {
        var closest = Vector2.Clamp(circle.Center, box.Center - box.HalfExtents, box.Center + box.HalfExtents);
        return Vector2.DistanceSquared(circle.Center, closest) < circle.Radius * circle.Radius;
    }

    private static bool CircleOutOfBox(in ColliderShape circle, in ColliderShape box, out Vector2 push)
    {
        push = Vector2.Zero;
        var min = box.Center - box.HalfExtents;
        var max = box.Center + box.HalfExtents;
        var c = circle.Center;
        var closest = Vector2.Clamp(c, min, max);
        var d = c - closest;
        float distanceSquared = d.LengthSquared();
        if (distanceSquared > 0f)
        {
            if (distanceSquared >= circle.Radius * circle.Radius) return false;
            float distance = MathF.Sqrt(distanceSquared);
            push = d / distance * (circle.Radius - distance);
            return true;
        }
        // The centre is inside the box: leave through the nearest edge.
        float left = c.X - min.X, right = max.X - c.X, down = c.Y - min.Y, up = max.Y - c.Y;
        float best = MathF.Min(MathF.Min(left, right), MathF.Min(down, up));
        if (best == right) push = new Vector2(right + circle.Radius, 0f);
        else if (best == left) push = new Vector2(-(left + circle.Radius), 0f);
        else if (best == up) push = new Vector2(0f, up + circle.Radius);
        else push = new Vector2(0f, -(down + circle.Radius));
        return true;
    }
}
