using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;

namespace Tadwick.Bogwarden;

/// <summary>A mine dropped near where it was placed; the first enemy to touch it sets off its blast.</summary>
public sealed class LandmineAttackHitbox : PlayerAttackHitbox
{
    /// <summary>Played as the mine goes off.</summary>
    public FeedbackPlayer? explosionStartFeedbacks;

    /// <summary>Child object holding the blast, shown while the mine goes off.</summary>
    public GameObject? explosionObject;

    /// <summary>Seconds the blast shows.</summary>
    public float explosionDuration = 0.2f;

    /// <summary>Nearest drop from the placed position.</summary>
    public float minDistance = 0.5f;

    /// <summary>Farthest drop from the placed position.</summary>
    public float maxDistance = 1f;

    private bool m_isExploding;
    private float m_explosionCountdown;

    /// <summary>True from the first touch until the blast is over.</summary>
    public bool IsExploding => m_isExploding;

    public override void Init(int a_hitboxNumber, PlayerWeapon? a_owner)
    {
        bool firstInit = !IsInitialised;
        base.Init(a_hitboxNumber, a_owner);
        if (!firstInit) return;
        if (explosionObject != null) explosionObject.SetActive(false);
        onHit.AddListener(TryMineHit);
    }

    public override void SetMovement(Vector2 a_lookDirection, float a_speed)
    {
        Transform.Position += GameRandom.Shared.OnUnitCircle * GameRandom.Shared.Range(minDistance, maxDistance);
        m_isExploding = false;
        m_explosionCountdown = explosionDuration;
        if (explosionObject != null) explosionObject.SetActive(false);
        if (m_spriteRenderer != null) m_spriteRenderer.Enabled = true;
    }

    // Mines lie still; only a blast in progress counts down.
    public override void Move()
    {
        if (!m_isExploding) return;
        m_explosionCountdown -= World.Time.DeltaTime;
        if (m_explosionCountdown < 0f)
        {
            if (explosionObject != null) explosionObject.SetActive(false);
            // Going back to its pool happens in Deactivate, once, whether the mine blew or timed out.
            Deactivate();
        }
    }

    private void TryMineHit(GameObject a_hitObject)
    {
        if (m_isExploding) return;
        m_isExploding = true;
        if (explosionObject != null) explosionObject.SetActive(true);
        if (explosionStartFeedbacks != null) explosionStartFeedbacks.Play();
    }
}
