using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// A ring around the player that keeps turning where the last attack left it: every hitbox of the kind shares
/// one angle that survives from attack to attack, and hitbox 1 alone drives it.
/// </summary>
public sealed class PersistentRotationAttackHitbox : PlayerAttackHitbox
{
    /// <summary>This hitbox's place on the ring, in degrees.</summary>
    public float initialRotation;

    private float m_speed;
    private float m_instanceRotation;
    private HitboxVolleyAngles? m_angles;

    /// <summary>The current world's ring angle in degrees, in [0, 360).</summary>
    public static float AccumulatedRotation => World.Current.States.Get<HitboxVolleyAngles>().ringRotation;

    public override void SetMovement(Vector2 a_lookDirection, float a_speed)
    {
        m_instanceRotation = initialRotation + Angles.ringRotation;
        Orbit(Transform, PlayerPosition, m_instanceRotation);
        m_speed = a_speed;
    }

    public override void Move()
    {
        FollowPlayer(Transform);
        // Kept within one turn so a long run never wears away the angle's precision; the orbit is the same.
        var angles = Angles;
        if (m_hitboxNumber == 1) angles.ringRotation = (angles.ringRotation + m_speed * World.Time.DeltaTime) % 360f;
        float target = initialRotation + angles.ringRotation;
        Orbit(Transform, PlayerPosition, target - m_instanceRotation);
        m_instanceRotation = target;
    }

    // Read every frame: keep the world's angles once found (a hitbox never changes worlds).
    private HitboxVolleyAngles Angles => m_angles ??= World.States.Get<HitboxVolleyAngles>();
}
