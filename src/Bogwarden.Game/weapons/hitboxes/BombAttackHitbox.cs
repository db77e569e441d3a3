using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Lobbed up (odd hitboxes) or down (even ones) within a spread, it flies a random short distance and bursts;
/// the blast child does the damage while it shows.
/// </summary>
public sealed class BombAttackHitbox : ExplodingAttackHitbox
{
    /// <summary>Largest turn away from straight up or down, in degrees.</summary>
    public float maxAngleOffset = 45f;

    /// <summary>Shortest flight before bursting.</summary>
    public float minDistance = 1.2f;

    /// <summary>Longest flight before bursting.</summary>
    public float maxDistance = 2.5f;

    private float m_targetSqrDistance;
    private Vector2 m_startPosition;

    public override void SetMovement(Vector2 a_lookDirection, float a_speed)
    {
        var up = m_hitboxNumber % 2 != 0 ? new Vector2(0f, 1f) : new Vector2(0f, -1f);
        var direction = VectorMath.Rotate(up, GameRandom.Shared.Range(-maxAngleOffset, maxAngleOffset));
        Velocity = VectorMath.SafeNormalize(direction) * a_speed;
        float distance = GameRandom.Shared.Range(minDistance, maxDistance);
        m_targetSqrDistance = distance * distance;
        m_startPosition = Transform.Position;
        ResetExplosion();
    }

    public override void Move()
    {
        if (IsExploding)
        {
            StepExplosion();
            return;
        }
        base.Move();
        if (Vector2.DistanceSquared(Transform.Position, m_startPosition) > m_targetSqrDistance) Explode();
    }

    // The bomb itself vanishes into its blast.
    private void Explode()
    {
        Velocity = Vector2.Zero;
        if (m_spriteRenderer != null) m_spriteRenderer.Enabled = false;
        StartExplosion();
    }
}
