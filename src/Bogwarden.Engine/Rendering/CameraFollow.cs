using System.Numerics;

namespace Bogwarden.Engine.Rendering;

/// <summary>
/// Moves its object (normally the camera's) after a target in LateUpdate, once everything else has moved.
/// With bounds set, the view of the <see cref="Camera"/> on the same object is kept inside them; a view larger
/// than the bounds on an axis is centred on them on that axis.
/// </summary>
[ExecutionOrder(1000)]
public sealed class CameraFollow : Behaviour
{
    private Camera? _camera;

    /// <summary>What to follow; nothing moves while null or destroyed.</summary>
    public Transform? Target { get; set; }

    /// <summary>Added to the target's position.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>
    /// Seconds of scaled time to close about 63% of the distance (exponential smoothing, the same feel at any
    /// frame rate). 0 sticks to the target exactly.
    /// </summary>
    public float SmoothTime { get; set; } = 0.15f;

    /// <summary>When true the view stays inside <see cref="BoundsMin"/>..<see cref="BoundsMax"/>.</summary>
    public bool UseBounds { get; set; }

    /// <summary>Lower-left world corner the view may not go past.</summary>
    public Vector2 BoundsMin { get; set; }

    /// <summary>Upper-right world corner the view may not go past.</summary>
    public Vector2 BoundsMax { get; set; }

    /// <summary>Jumps straight to the target (after a scene load or a teleport), bounds applied.</summary>
    public void SnapToTarget()
    {
        if (Target == null || Target.IsDestroyed) return;
        Transform.Position = Clamp(Target.Position + Offset);
    }

    protected internal override void Awake() => _camera = GetComponent<Camera>();

    protected internal override void LateUpdate()
    {
        if (Target == null || Target.IsDestroyed) return;
        var goal = Clamp(Target.Position + Offset);
        float dt = World.Time.DeltaTime;
        if (SmoothTime <= 0f) { Transform.Position = goal; return; }
        float t = 1f - MathF.Exp(-dt / SmoothTime);
        Transform.Position = Clamp(Vector2.Lerp(Transform.Position, goal, t));
    }

    private Vector2 Clamp(Vector2 center)
    {
        if (!UseBounds) return center;
        var half = _camera != null && !_camera.IsDestroyed ? _camera.View.HalfExtents : Vector2.Zero;
        return new Vector2(ClampAxis(center.X, BoundsMin.X, BoundsMax.X, half.X), ClampAxis(center.Y, BoundsMin.Y, BoundsMax.Y, half.Y));
    }

    private static float ClampAxis(float value, float min, float max, float half)
    {
        if (max - min <= 2f * half) return (min + max) * 0.5f;
        return Math.Clamp(value, min + half, max - half);
    }
}
