using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Circles the player, speeding up until it reaches fifteen times its start speed.</summary>
public sealed class AcceleratingOrbitalAttackHitbox : PlayerAttackHitbox
{
    /// <summary>Top speed as a multiple of the start speed.</summary>
    public const float MAX_SPEED_MULTIPLE = 15f;

    // Speeds are a weapon's travel speed; one unit of it turns the orbit this many degrees per second.
    private const float DEGREES_PER_SPEED = 150f;

    /// <summary>Speed gained each second.</summary>
    public float acceleration = 1f;

    private float m_speed;
    private float m_maxSpeed;

    public override void SetMovement(Vector2 a_lookDirection, float a_speed)
    {
        m_speed = a_speed;
        m_maxSpeed = a_speed * MAX_SPEED_MULTIPLE;
        if (a_lookDirection.X > 0f)
        {
            Transform.Rotation += 180f;
            var scale = Transform.LocalScale;
            Transform.LocalScale = new Vector2(-scale.X, scale.Y);
        }
    }

    public override void Move()
    {
        FollowPlayer(Transform);
        float dt = World.Time.DeltaTime;
        m_speed = MathF.Min(m_speed + acceleration * dt, m_maxSpeed);
        Orbit(Transform, PlayerPosition, m_speed * dt * DEGREES_PER_SPEED);
    }
}
