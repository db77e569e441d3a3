using System.Numerics;

namespace Bogwarden.Engine.Rendering;

/// <summary>
/// Draws straight segments through <see cref="Points"/>, in order, closing back to the first point when
/// <see cref="Loop"/> is set. The whole line sorts at its object's world y.
/// </summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>The points, edited in place. World units; local to the transform unless <see cref="UseWorldSpace"/>.</summary>
    public List<Vector2> Points { get; } = new();

    /// <summary>True (the default) reads <see cref="Points"/> as world positions; false as the transform's local space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Line thickness in world units.</summary>
    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Adds a closing segment from the last point back to the first (needs three or more points).</summary>
    public bool Loop { get; set; }

    public override void Emit(DrawList list)
    {
        int count = Points.Count;
        if (count < 2 || Color.A <= 0f || !(Width > 0f)) return;
        var transform = Transform;
        float sortY = transform.Position.Y;
        var previous = ToWorld(transform, Points[0]);
        var first = previous;
        for (int i = 1; i < count; i++)
        {
            var next = ToWorld(transform, Points[i]);
            AddSegment(list, previous, next, sortY, Width, Color);
            previous = next;
        }
        if (Loop && count > 2) AddSegment(list, previous, first, sortY, Width, Color);
    }

    private Vector2 ToWorld(Transform transform, Vector2 point) => UseWorldSpace ? point : transform.TransformPoint(point);
}
