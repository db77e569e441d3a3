using System.Numerics;
using Bogwarden.Engine.Physics;

namespace Bogwarden.Bench;

/// <summary>
/// A field of circles drifting and bouncing off its edges, sized so the crowd is as dense as a busy night
/// (one circle per square unit: 100 × 100 units for 10,000), with radii from 0.3 to 0.5.
/// </summary>
public sealed class MovingCircles
{
    private const float Step = 0.02f;
    private readonly Vector2[] _positions;
    private readonly Vector2[] _velocities;
    private readonly float[] _radii;
    private readonly float _side;

    public MovingCircles(int count, int seed = 42)
    {
        var random = new Random(seed);
        _side = MathF.Sqrt(count);
        _positions = new Vector2[count];
        _velocities = new Vector2[count];
        _radii = new float[count];
        Boxes = new Aabb[count];
        for (int i = 0; i < count; i++)
        {
            _positions[i] = new Vector2(random.NextSingle() * _side, random.NextSingle() * _side);
            _velocities[i] = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 6f;
            _radii[i] = 0.3f + random.NextSingle() * 0.2f;
        }
        Advance();
    }

    public int Count => _positions.Length;

    public float Side => _side;

    /// <summary>Each circle's box after the last <see cref="Advance"/>.</summary>
    public Aabb[] Boxes { get; }

    public Vector2 PositionAt(int index) => _positions[index];

    public Vector2 VelocityAt(int index) => _velocities[index];

    public float RadiusAt(int index) => _radii[index];

    /// <summary>Moves every circle by one physics step and refreshes its box.</summary>
    public void Advance()
    {
        for (int i = 0; i < _positions.Length; i++)
        {
            var p = _positions[i] + _velocities[i] * Step;
            var v = _velocities[i];
            if (p.X < 0f || p.X > _side) v.X = -v.X;
            if (p.Y < 0f || p.Y > _side) v.Y = -v.Y;
            _velocities[i] = v;
            _positions[i] = p;
            Boxes[i] = Aabb.FromCenterSize(p, new Vector2(_radii[i] * 2f));
        }
    }
}
