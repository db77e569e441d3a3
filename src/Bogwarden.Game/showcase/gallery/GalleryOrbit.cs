using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>Circles its object around a centre so its trail has something to draw, with a line from the centre as a spoke.</summary>
public sealed class GalleryOrbit : Behaviour
{
    public Vector2 center;
    public float radius = 1.5f;
    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float speed = 120f;
    public LineRenderer? spoke;

    private float m_angle;

    protected override void Update()
    {
        m_angle = (m_angle + speed * World.Time.DeltaTime) % 360f;
        float radians = m_angle * MathF.PI / 180f;
        Transform.Position = center + new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * radius;
        if (spoke == null) return;
        var points = spoke.Points;
        if (points.Count != 2)
        {
            points.Clear();
            points.Add(center);
            points.Add(center);
        }
        points[0] = center;
        points[1] = Transform.Position;
    }
}
