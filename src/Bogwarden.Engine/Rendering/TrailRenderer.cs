using System.Numerics;

namespace Bogwarden.Engine.Rendering;

/// <summary>
/// Leaves a fading line behind its object. In LateUpdate (after movement) it records the world position when
/// the object has moved at least <see cref="MinVertexDistance"/> since the last recorded point, and forgets
/// points older than <see cref="Lifetime"/> seconds of scaled time. Each segment's alpha falls linearly from
/// <see cref="Color"/>'s alpha at the object to 0 at <see cref="Lifetime"/> old. Points live in a fixed ring of
/// <see cref="MaxPoints"/>; when it is full the oldest point is dropped.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private TrailPoint[] _points = new TrailPoint[64];
    private int _oldest;
    private int _count;

    /// <summary>Seconds (scaled) a point lives.</summary>
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>Line thickness in world units.</summary>
    public float Width { get; set; } = 0.15f;

    /// <summary>Colour at the head of the trail; alpha fades to 0 towards the tail.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>World distance the object must move before a new point is recorded.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    /// <summary>When false no new points are recorded; the existing trail keeps fading out.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Capacity of the point ring (at least 2). Changing it clears the trail.</summary>
    public int MaxPoints
    {
        get => _points.Length;
        set
        {
            int capacity = Math.Max(2, value);
            if (capacity == _points.Length) return;
            _points = new TrailPoint[capacity];
            Clear();
        }
    }

    /// <summary>Number of recorded points still alive.</summary>
    public int PointCount => _count;

    /// <summary>Forgets every recorded point (use it after a teleport, so no streak crosses the map).</summary>
    public void Clear()
    {
        _oldest = 0;
        _count = 0;
    }

    protected internal override void LateUpdate()
    {
        double now = World.Time.Time;
        while (_count > 0 && now - _points[_oldest].Time >= Lifetime) Drop();
        if (!Emitting) return;
        var position = Transform.Position;
        if (_count > 0 && Vector2.DistanceSquared(Newest.Position, position) < MinVertexDistance * MinVertexDistance) return;
        if (_count == _points.Length) Drop();
        _points[(_oldest + _count) % _points.Length] = new TrailPoint(position, now);
        _count++;
    }

    public override void Emit(DrawList list)
    {
        if (_count == 0 || Color.A <= 0f || !(Width > 0f) || !(Lifetime > 0f)) return;
        double now = World.Time.Time;
        float sortY = Transform.Position.Y;
        for (int i = 0; i + 1 < _count; i++)
        {
            ref readonly var from = ref _points[(_oldest + i) % _points.Length];
            ref readonly var to = ref _points[(_oldest + i + 1) % _points.Length];
            Add(list, from.Position, to.Position, now - from.Time, sortY);
        }
        // While emitting the trail stays attached to the object between recorded points.
        if (Emitting) Add(list, Newest.Position, Transform.Position, now - Newest.Time, sortY);
    }

    private ref readonly TrailPoint Newest => ref _points[(_oldest + _count - 1) % _points.Length];

    private void Drop()
    {
        _oldest = (_oldest + 1) % _points.Length;
        _count--;
    }

    private void Add(DrawList list, Vector2 from, Vector2 to, double age, float sortY)
    {
        float fade = 1f - (float)(age / Lifetime);
        if (fade <= 0f || from == to) return;
        AddSegment(list, from, to, sortY, Width, Color.WithAlpha(Color.A * fade));
    }
}
