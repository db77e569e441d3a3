using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// A ring around the player that keeps turning where the last attack left it: every hitbox of the kind shares
/// one angle that survives from attack to attack, and hitbox 1 alone drives it.
/// </summary>
public sealed class PersistentRotationAttackHitbox : PlayerAttackHitbox
{
    private static float s_accumulatedRotation;

    /// <summary>This hitbox's place on the ring, in degrees.</summary>
    public float initialRotation;

    private float m_speed;
    private float m_instanceRotation;

    /// <summary>The ring's shared angle in degrees, in [0, 360).</summary>
    public static float AccumulatedRotation => s_accumulatedRotation;

    public override void SetMovement(Vector2 a_lookDirection, float a_speed)
    {
        m_instanceRotation = initialRotation + s_accumulatedRotation;
        Orbit(Transform, PlayerPosition, m_instanceRotation);
        m_speed = a_speed;
    }

    public override void Move()
    {
        FollowPlayer(Transform);
        // Kept within one turn so a long run never wears away the angle's precision; the orbit is the same.
        if (m_hitboxNumber == 1) s_accumulatedRotation = (s_accumulatedRotation + m_speed * World.Time.DeltaTime) % 360f;
        float target = initialRotation + s_accumulatedRotation;
        Orbit(Transform, PlayerPosition, target - m_instanceRotation);
        m_instanceRotation = target;
    }
}
