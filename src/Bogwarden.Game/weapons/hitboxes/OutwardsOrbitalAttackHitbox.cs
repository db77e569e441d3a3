using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Circles the spot where the player stood when it was thrown, spiralling out to a wide ring and, near the end
/// of its life, back in again. Its sprite stays upright while it circles.
/// </summary>
public sealed class OutwardsOrbitalAttackHitbox : PlayerAttackHitbox
{
    /// <summary>Seconds to spiral out, and again to spiral back in.</summary>
    public float moveOutDuration = 2f;

    /// <summary>Radius of the wide ring.</summary>
    public float moveOutDistance = 5f;

    /// <summary>Degrees the hitbox is turned about the origin when thrown.</summary>
    public float initialRotation;

    private float m_speed;
    private float m_initialOriginOffset;
    private bool m_isMovingOut;
    private bool m_isMovingIn;
    private bool m_didMoveIn;
    private float m_moveCountdown;
    private float m_durationElapsed;
    private Vector2 m_originPoint;
    private bool m_firstActiveFrame = true;

    public override void SetMovement(Vector2 a_lookDirection, float a_speed)
    {
        m_originPoint = PlayerPosition;
        m_initialOriginOffset = Vector2.Distance(Transform.Position, m_originPoint);
        OrbitUpright(initialRotation);
        m_speed = a_speed;
        m_isMovingOut = true;
        m_isMovingIn = false;
        m_didMoveIn = false;
        m_moveCountdown = moveOutDuration;
        m_durationElapsed = 0f;
        m_firstActiveFrame = true;
    }

    public override void Move()
    {
        // The activation frame itself stays put, so the throw shows where it starts.
        if (m_firstActiveFrame)
        {
            m_firstActiveFrame = false;
            return;
        }
        float dt = World.Time.DeltaTime;
        m_durationElapsed += dt;
        if (m_isMovingOut) m_isMovingOut = ChangeOriginDistance(m_initialOriginOffset, moveOutDistance);
        else if (m_isMovingIn) m_isMovingIn = ChangeOriginDistance(moveOutDistance, m_initialOriginOffset);
        else if (!m_didMoveIn && m_durationElapsed >= m_duration - moveOutDuration)
        {
            // Once only: a spiral that is back in before its last frame must not leap out again.
            m_isMovingIn = true;
            m_didMoveIn = true;
            m_moveCountdown = moveOutDuration;
        }
        OrbitUpright(m_speed * dt);
    }

    /// <summary>Steps the distance from the origin from <paramref name="a_start"/> towards <paramref name="a_end"/>; false once there.</summary>
    private bool ChangeOriginDistance(float a_start, float a_end)
    {
        m_moveCountdown -= World.Time.DeltaTime;
        float t = moveOutDuration > 0f ? MathUtil.Clamp01(m_moveCountdown / moveOutDuration) : 0f;
        float distance = a_end + (a_start - a_end) * t;
        var outwards = VectorMath.SafeNormalize(Transform.Position - m_originPoint);
        Transform.Position = m_originPoint + outwards * distance;
        return m_moveCountdown > 0f;
    }

    private void OrbitUpright(float a_degrees)
    {
        Orbit(Transform, m_originPoint, a_degrees);
        Transform.Rotation = 0f;
    }
}
