using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;

namespace Tadwick.Bogwarden;

/// <summary>
/// Lobbed up (odd hitboxes) or down (even ones) within a spread, it flies a random short distance and bursts;
/// the blast child does the damage while it shows.
/// </summary>
public sealed class BombAttackHitbox : PlayerAttackHitbox
{
    /// <summary>Played as the bomb bursts.</summary>
    public FeedbackPlayer? explosionStartFeedbacks;

    /// <summary>Child object holding the blast, shown while the bomb bursts.</summary>
    public GameObject? explosionObject;

    /// <summary>Seconds the blast shows.</summary>
    public float explosionDuration = 0.2f;

    /// <summary>Largest turn away from straight up or down, in degrees.</summary>
    public float maxAngleOffset = 45f;

    /// <summary>Shortest flight before bursting.</summary>
    public float minDistance = 1.2f;

    /// <summary>Longest flight before bursting.</summary>
    public float maxDistance = 2.5f;

    private float m_targetSqrDistance;
    private Vector2 m_startPosition;
    private bool m_isExploding;
    private float m_explosionCountdown;

    /// <summary>True from the burst until the blast is over.</summary>
    public bool IsExploding => m_isExploding;

    public override void Init(int a_hitboxNumber, PlayerWeapon? a_owner)
    {
        bool firstInit = !IsInitialised;
        base.Init(a_hitboxNumber, a_owner);
        if (firstInit && explosionObject != null) explosionObject.SetActive(false);
    }

    public override void SetMovement(Vector2 a_lookDirection, float a_speed)
    {
        var up = m_hitboxNumber % 2 != 0 ? new Vector2(0f, 1f) : new Vector2(0f, -1f);
        var direction = VectorMath.Rotate(up, GameRandom.Shared.Range(-maxAngleOffset, maxAngleOffset));
        Velocity = VectorMath.SafeNormalize(direction) * a_speed;
        float distance = GameRandom.Shared.Range(minDistance, maxDistance);
        m_targetSqrDistance = distance * distance;
        m_startPosition = Transform.Position;
        m_isExploding = false;
        m_explosionCountdown = explosionDuration;
        // A bomb that ran out of time mid-blast would otherwise set off again the moment it is thrown.
        if (explosionObject != null) explosionObject.SetActive(false);
        if (m_spriteRenderer != null) m_spriteRenderer.Enabled = true;
    }

    public override void Move()
    {
        if (!m_isExploding)
        {
            base.Move();
            if (Vector2.DistanceSquared(Transform.Position, m_startPosition) > m_targetSqrDistance) Explode();
            return;
        }
        m_explosionCountdown -= World.Time.DeltaTime;
        if (m_explosionCountdown < 0f)
        {
            if (explosionObject != null) explosionObject.SetActive(false);
            Deactivate();
        }
    }

    private void Explode()
    {
        m_isExploding = true;
        Velocity = Vector2.Zero;
        if (explosionObject != null) explosionObject.SetActive(true);
        if (m_spriteRenderer != null) m_spriteRenderer.Enabled = false;
        if (explosionStartFeedbacks != null) explosionStartFeedbacks.Play();
    }
}
