using System.Numerics;

namespace Bogwarden.Engine.Physics;

/// <summary>An axis-aligned box in world units, from its lower corner <see cref="Min"/> to its upper corner <see cref="Max"/>.</summary>
public readonly record struct Aabb(Vector2 Min, Vector2 Max)
{
    /// <summary>A box with no finite corner, which overlaps nothing and which the broad phase leaves out.</summary>
    public static readonly Aabb None = new(new Vector2(float.NaN), new Vector2(float.NaN));

    public Vector2 Center => (Min + Max) * 0.5f;

    public Vector2 Size => Max - Min;

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="center"/> (negative sizes count as their absolute value).</summary>
    public static Aabb FromCenterSize(Vector2 center, Vector2 size)
    {
        var half = Vector2.Abs(size) * 0.5f;
        return new Aabb(center - half, center + half);
    }

    /// <summary>True when the boxes share any point, edges included.</summary>
    public bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    /// <summary>True when <paramref name="point"/> lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>True when both corners are finite numbers.</summary>
    public bool IsFinite => float.IsFinite(Min.X) && float.IsFinite(Min.Y) && float.IsFinite(Max.X) && float.IsFinite(Max.Y);
}
