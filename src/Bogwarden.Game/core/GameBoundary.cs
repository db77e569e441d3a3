using System.Numerics;

namespace Tadwick.Bogwarden;

/// <summary>A map's rectangle in world units, held by its enemy spawner.</summary>
public sealed class GameBoundary
{
    public float minX;
    public float maxX;
    public float minY;
    public float maxY;

    /// <summary>True when the point lies strictly beyond an edge; a point on an edge is inside.</summary>
    public bool IsOutside(Vector2 a_point) => a_point.X < minX || a_point.X > maxX || a_point.Y < minY || a_point.Y > maxY;
}
