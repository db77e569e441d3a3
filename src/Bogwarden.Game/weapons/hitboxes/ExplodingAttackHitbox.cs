using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;

namespace Tadwick.Bogwarden;

/// <summary>
/// Base of the hitboxes that end in a blast: a child object that does the damage while it shows, for a set time,
/// after which the hitbox ends. Subclasses decide what sets the blast off.
/// </summary>
public abstract class ExplodingAttackHitbox : PlayerAttackHitbox
{
    /// <summary>Played as the blast starts.</summary>
    public FeedbackPlayer? explosionStartFeedbacks;

    /// <summary>Child object holding the blast, shown while it goes off.</summary>
    public GameObject? explosionObject;

    /// <summary>Seconds the blast shows.</summary>
    public float explosionDuration = 0.2f;

    private bool m_isExploding;
    private float m_explosionCountdown;

    /// <summary>True from the moment the blast is set off until it is over.</summary>
    public bool IsExploding => m_isExploding;

    public override void Init(int a_hitboxNumber, PlayerWeapon? a_owner)
    {
        bool firstInit = !IsInitialised;
        base.Init(a_hitboxNumber, a_owner);
        if (firstInit && explosionObject != null) explosionObject.SetActive(false);
    }

    /// <summary>Readies a fresh blast and shows the hitbox's sprite again.</summary>
    protected void ResetExplosion()
    {
        m_isExploding = false;
        m_explosionCountdown = explosionDuration;
        // A hitbox that ran out of time mid-blast would otherwise set off again the moment it is reused.
        if (explosionObject != null) explosionObject.SetActive(false);
        if (m_spriteRenderer != null) m_spriteRenderer.Enabled = true;
    }

    /// <summary>Shows the blast and plays its feedback.</summary>
    protected void StartExplosion()
    {
        m_isExploding = true;
        if (explosionObject != null) explosionObject.SetActive(true);
        if (explosionStartFeedbacks != null) explosionStartFeedbacks.Play();
    }

    /// <summary>One frame of the blast in progress; once its time is up it hides and the hitbox ends.</summary>
    protected void StepExplosion()
    {
        m_explosionCountdown -= World.Time.DeltaTime;
        if (m_explosionCountdown < 0f)
        {
            if (explosionObject != null) explosionObject.SetActive(false);
            // Going back to its pool happens in Deactivate, once, whether the blast ran out or the hitbox timed out.
            Deactivate();
        }
    }
}
