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

    // The fan is built up boomerang by boomerang within one attack; hitbox 1 starts it afresh.
    private static float s_angleDelta;
    private static float s_finalAngleMultiplier = 1f;
    private static bool s_add = true;

    /// <summary>Pull back towards the thrower, per second, as a fraction of the throw direction.</summary>
    public float acceleration = 1f;

    /// <summary>Spin in degrees per frame.</summary>
    public float rotateSpeed = 5f;

    private float m_speed;
    private Vector2 m_startDirection;

    public override void SetMovement(Vector2 a_lookDirection, float a_speed)
    {
        s_finalAngleMultiplier = -s_finalAngleMultiplier;
        if (m_hitboxNumber == 1)
        {
            s_finalAngleMultiplier = 1f;
            s_angleDelta = 0f;
            s_add = true;
        }
        else if (m_hitboxNumber % 2 != 0)
        {
            s_angleDelta = (s_add ? ANGLE_PER_HITBOX : 0f) - s_angleDelta;
            s_add = !s_add;
        }
        float angle = (s_angleDelta + INITIAL_ANGLE) * s_finalAngleMultiplier;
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
