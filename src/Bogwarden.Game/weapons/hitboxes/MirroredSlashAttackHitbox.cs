using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;

namespace Tadwick.Bogwarden;

/// <summary>
/// Sweeps around the player at a speed shaped by a curve over its lifetime; odd and even hitboxes sweep in
/// opposite senses, so a pair closes like scissors.
/// </summary>
public sealed class MirroredSlashAttackHitbox : PlayerAttackHitbox
{
    /// <summary>Speed factor over the lifetime (0 at activation, 1 at its end).</summary>
    public AnimationCurve speedCurve = AnimationCurve.Constant(0f, 1f, 1f);

    /// <summary>Degrees added to the placed rotation (subtracted when aimed left).</summary>
    public float initialRotationOffset;

    private float m_maxSpeed;
    private float m_curveTimerElapsed;

    public override void SetMovement(Vector2 a_lookDirection, float a_speed)
    {
        float speed = a_lookDirection.X < 0f ? -a_speed : a_speed;
        m_maxSpeed = m_hitboxNumber % 2 != 0 ? -speed : speed;
        if (a_lookDirection.X >= 0f) Transform.Rotation += initialRotationOffset;
        else Transform.Rotation -= initialRotationOffset;
        m_curveTimerElapsed = 0f;
    }

    public override void Move()
    {
        FollowPlayer(Transform);
        float dt = World.Time.DeltaTime;
        float progress = m_duration > 0f ? m_curveTimerElapsed / m_duration : 1f;
        Orbit(Transform, PlayerPosition, speedCurve.Evaluate(progress) * m_maxSpeed * dt);
        m_curveTimerElapsed += dt;
    }
}
