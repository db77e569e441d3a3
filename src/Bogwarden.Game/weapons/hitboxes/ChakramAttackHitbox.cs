using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// A spinning blade that flies out for half its life and back into the player for the other half, able to hit
/// each enemy once each way. The hitboxes of one attack fan out at 0, 10, −10, 20, −20 … degrees.
/// </summary>
public sealed class ChakramAttackHitbox : PlayerAttackHitbox
{
    /// <summary>Degrees between neighbouring blades of one attack.</summary>
    public const float ANGLE_PER_HITBOX = 10f;

    /// <summary>Spin in degrees per second.</summary>
    public float rotationSpeed = 800f;

    private float m_durationElapsed;
    private float m_halfDuration;
    private Vector2 m_returnPosition;
    private bool m_firstReturnFrame = true;

    public override void SetMovement(Vector2 a_lookDirection, float a_speed)
    {
        // The fan is built up blade by blade within one attack; hitbox 1 starts it afresh.
        var angles = World.States.Get<HitboxVolleyAngles>();
        if (m_hitboxNumber == 1) angles.chakramAngleDelta = 0f;
        else
        {
            angles.chakramAngleDelta = -angles.chakramAngleDelta;
            if (m_hitboxNumber % 2 == 0) angles.chakramAngleDelta += ANGLE_PER_HITBOX;
        }
        Velocity = VectorMath.SafeNormalize(VectorMath.Rotate(a_lookDirection, angles.chakramAngleDelta)) * a_speed;
        m_durationElapsed = 0f;
        m_halfDuration = m_duration * 0.5f;
        m_returnPosition = Transform.Position;
        m_firstReturnFrame = true;
    }

    public override void Move()
    {
        float dt = World.Time.DeltaTime;
        Transform.Rotation += rotationSpeed * dt;
        m_durationElapsed += dt;
        if (m_durationElapsed < m_halfDuration)
        {
            base.Move();
            m_returnPosition = Transform.Position;
            return;
        }
        if (m_firstReturnFrame)
        {
            m_firstReturnFrame = false;
            ClearHitData();
        }
        float t = m_halfDuration > 0f ? MathUtil.Clamp01((m_durationElapsed - m_halfDuration) / m_halfDuration) : 1f;
        Transform.Position = m_returnPosition + (PlayerPosition - m_returnPosition) * t;
    }
}
