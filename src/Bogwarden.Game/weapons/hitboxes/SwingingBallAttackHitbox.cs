using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>A spinning ball on a line that the player drags along: it trails behind and is yanked back when too far.</summary>
public sealed class SwingingBallAttackHitbox : PlayerAttackHitbox
{
    /// <summary>Length of the line; beyond it the ball is pulled towards the player.</summary>
    public float maxDistanceFromPlayer = 2f;

    /// <summary>Share of its velocity the ball loses per second.</summary>
    public float decelerationRate = 1f;

    /// <summary>Drag that grows with speed.</summary>
    public float drag = 1f;

    /// <summary>Spin in degrees per second.</summary>
    public float rotationSpeed = 360f;

    /// <summary>The line drawn from the ball to the player.</summary>
    public LineRenderer? lineRenderer;

    private float m_speed;

    public override void SetMovement(Vector2 a_lookDirection, float a_speed)
    {
        Velocity = Vector2.Zero;
        m_speed = a_speed;
        DrawLine();
    }

    public override void Move()
    {
        float dt = World.Time.DeltaTime;
        var velocity = Velocity;
        velocity -= velocity * (decelerationRate * dt);
        velocity -= velocity * (drag * dt * velocity.Length());
        var toPlayer = PlayerPosition - Transform.Position;
        if (toPlayer.LengthSquared() > maxDistanceFromPlayer * maxDistanceFromPlayer)
            velocity += VectorMath.SafeNormalize(toPlayer) * m_speed;
        Velocity = velocity;
        base.Move();
        DrawLine();
    }

    protected override void Update()
    {
        base.Update();
        if (GameStateManager.Instance.IsPaused) return;
        Transform.Rotation += rotationSpeed * World.Time.DeltaTime;
    }

    private void DrawLine()
    {
        if (lineRenderer == null) return;
        var points = lineRenderer.Points;
        if (points.Count != 2)
        {
            points.Clear();
            points.Add(Vector2.Zero);
            points.Add(Vector2.Zero);
        }
        points[0] = Transform.Position;
        points[1] = PlayerPosition;
    }
}
