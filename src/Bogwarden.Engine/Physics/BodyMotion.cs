using System.Numerics;

namespace Bogwarden.Engine.Physics;

/// <summary>
/// What moving a body in a physics step reads and writes. The physics world keeps it in an array by body slot
/// while the body is listed, so the step moves a crowd without visiting a body object; an unlisted body keeps
/// its own. <see cref="Rigidbody2D"/> reads and writes whichever holds it.
/// </summary>
internal struct BodyMotion
{
    public Vector2 Velocity;
    public Vector2 MoveTarget;
    public float Drag;
    public BodyType Type;
    public bool HasMoveTarget;
    public bool Simulated;

    public static BodyMotion Default => new() { Type = BodyType.Dynamic, Simulated = true };

    /// <summary>One step of <paramref name="deltaTime"/> for the body whose transform is <paramref name="transform"/>.</summary>
    public void Step(Transform transform, float deltaTime)
    {
        if (!Simulated) return;
        if (HasMoveTarget)
        {
            HasMoveTarget = false;
            transform.Position = MoveTarget;
            return;
        }
        if (Type == BodyType.Static) return;
        var velocity = Velocity;
        if (Drag > 0f) Velocity = velocity *= 1f / (1f + Drag * deltaTime);
        if (velocity != Vector2.Zero) transform.Position += velocity * deltaTime;
    }
}
