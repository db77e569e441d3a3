using System.Numerics;

namespace Bogwarden.Engine.Physics;

/// <summary>
/// A collider's shape in its object's local space: offset, and radius or size. Placed on a transform it gives the
/// world shape; the collider table keeps one per collider so a step never reads the collider itself for it.
/// </summary>
internal readonly struct ColliderLocalShape
{
    public readonly Vector2 Offset;

    /// <summary>A box's width and height; a circle's radius in X.</summary>
    public readonly Vector2 Size;

    public readonly bool IsCircle;

    private ColliderLocalShape(Vector2 offset, Vector2 size, bool isCircle)
    {
        Offset = offset;
        Size = size;
        IsCircle = isCircle;
    }

    public static ColliderLocalShape Circle(Vector2 offset, float radius) => new(offset, new Vector2(radius, 0f), true);

    public static ColliderLocalShape Box(Vector2 offset, Vector2 size) => new(offset, size, false);

    /// <summary>
    /// The world shape on <paramref name="transform"/> where it is now. A circle's radius grows with the largest
    /// absolute component of the world scale; a box stays axis-aligned, its size scaled per axis.
    /// </summary>
    public ColliderShape At(Transform transform)
    {
        // A transform whose local values are its world values (a root, a copy under its pool's holder) reads nothing up the chain.
        var scale = transform.LossyScale;
        var center = Offset == Vector2.Zero ? transform.Position : transform.TransformPoint(Offset);
        return IsCircle
            ? ColliderShape.Circle(center, Size.X * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)))
            : ColliderShape.Box(center, Vector2.Abs(Size * scale) * 0.5f);
    }
}
