using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Thrown diagonally, slows, stops and comes back along the same line. The boomerangs of one attack pair off
/// to both sides at 45, 50, 40, 55 … degrees.
/// </summary>
public sealed class DiagonalBoomerangAttackHitbox : PlayerAttackHitbox
{
    /// <summary>The first pair's angle either side of the aim.</summary>
    public const float INITIAL_ANGLE = 45f;

    /// <summary>Degrees between pairs.</summary>
    public const float ANGLE_PER_HITBOX = 5f;

    /// <summary>Pull back towards the thrower, per second, as a fraction of the throw direction.</summary>
    public float acceleration = 1f;

    /// <summary>Spin in degrees per frame.</summary>
    public float rotateSpeed = 5f;

    private float m_speed;
    private Vector2 m_startDirection;

    public override void SetMovement(Vector2 a_lookDirection, float a_speed)
    {
        // The fan is built up boomerang by boomerang within one attack; hitbox 1 starts it afresh.
        var angles = World.States.Get<HitboxVolleyAngles>();
        angles.boomerangSide = -angles.boomerangSide;
        if (m_hitboxNumber == 1)
        {
            angles.boomerangSide = 1f;
            angles.boomerangAngleDelta = 0f;
            angles.boomerangWidens = true;
        }
        else if (m_hitboxNumber % 2 != 0)
        {
            angles.boomerangAngleDelta = (angles.boomerangWidens ? ANGLE_PER_HITBOX : 0f) - angles.boomerangAngleDelta;
            angles.boomerangWidens = !angles.boomerangWidens;
        }
        float angle = (angles.boomerangAngleDelta + INITIAL_ANGLE) * angles.boomerangSide;
        m_startDirection = VectorMath.SafeNormalize(VectorMath.Rotate(a_lookDirection, angle));
        Velocity = m_startDirection * a_speed;
        m_speed = a_speed;
    }

    public override void Move()
    {
        Transform.Rotation += rotateSpeed;
        var velocity = Velocity - m_startDirection * (acceleration * World.Time.DeltaTime);
        Velocity = VectorMath.ClampMagnitude(velocity, m_speed);
        base.Move();
    }
}
