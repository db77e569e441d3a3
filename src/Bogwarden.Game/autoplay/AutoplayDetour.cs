using System.Numerics;
using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden;

/// <summary>
/// Walking round a solid box (the pond, the shop's stall): when the straight way from here to a target crosses
/// the box, the bot heads for the corner of the box grown by a margin that makes the shorter way round and can be
/// walked to straight (once at a corner, for the next one); otherwise for the target itself.
/// </summary>
internal static class AutoplayDetour
{
    /// <summary>How far round the box the way keeps.</summary>
    public const float MARGIN = 0.8f;

    /// <summary>A corner this near is where the bot already stands; the way goes on from it.</summary>
    public const float REACHED = 0.3f;

    /// <summary>Where to head for on the way from <paramref name="a_from"/> to <paramref name="a_to"/> round <paramref name="a_box"/>.</summary>
    public static Vector2 Waypoint(Vector2 a_from, Vector2 a_to, Aabb a_box)
    {
        if (!Crosses(a_from, a_to, a_box)) return a_to;
        var grown = new Aabb(a_box.Min - new Vector2(MARGIN), a_box.Max + new Vector2(MARGIN));
        Span<Vector2> corners = [grown.Min, new Vector2(grown.Max.X, grown.Min.Y), grown.Max, new Vector2(grown.Min.X, grown.Max.Y)];
        var best = a_to;
        float bestLength = float.PositiveInfinity;
        // A corner from which the box still stands in the way costs the walk along a further side.
        float side = MathF.Max(grown.Size.X, grown.Size.Y);
        foreach (var corner in corners)
        {
            if (Vector2.DistanceSquared(a_from, corner) < REACHED * REACHED || Crosses(a_from, corner, a_box)) continue;
            float length = Vector2.Distance(a_from, corner) + Vector2.Distance(corner, a_to) + (Crosses(corner, a_to, a_box) ? side : 0f);
            if (length >= bestLength) continue;
            bestLength = length;
            best = corner;
        }
        return best;
    }

    /// <summary>True when the segment from <paramref name="a_from"/> to <paramref name="a_to"/> passes through <paramref name="a_box"/>.</summary>
    public static bool Crosses(Vector2 a_from, Vector2 a_to, Aabb a_box)
    {
        float enter = 0f, leave = 1f;
        var gap = a_to - a_from;
        return Slab(a_from.X, gap.X, a_box.Min.X, a_box.Max.X, ref enter, ref leave)
            && Slab(a_from.Y, gap.Y, a_box.Min.Y, a_box.Max.Y, ref enter, ref leave);
    }

    private static bool Slab(float a_start, float a_step, float a_min, float a_max, ref float a_enter, ref float a_leave)
    {
        if (MathF.Abs(a_step) < 1e-6f) return a_start > a_min && a_start < a_max;
        float t1 = (a_min - a_start) / a_step, t2 = (a_max - a_start) / a_step;
        if (t1 > t2) (t1, t2) = (t2, t1);
        a_enter = MathF.Max(a_enter, t1);
        a_leave = MathF.Min(a_leave, t2);
        return a_enter < a_leave;
    }
}
