using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The apple of one tree: hidden until its tree drops it, then it falls a short way from the crown and lies where
/// it lands until the player picks it up like any pickup, for health. It is the tree's own apple, not pooled: a
/// collected apple hides until its tree is chosen again. By default it lies untouched while the player is at full
/// health. It must be active when its scene starts, so that its own start-up hides it.
/// </summary>
public sealed class AppleDrop : RangedLootDrop
{
    public float baseHealing = 20f;
    public float fallDistance = 1.25f;

    /// <summary>World units per second.</summary>
    public float fallSpeed = 1f;

    public bool canCollectWhenFullHealth;

    private float m_sqrFallDistance;
    private bool m_isDropping = true;
    private Vector2 m_startPosition;

    /// <summary>True from the moment the tree drops it until it has fallen its distance.</summary>
    public bool IsDropping => m_isDropping;

    /// <summary>Hides the apple and makes where it stands the top of its next fall.</summary>
    public void ResetApple()
    {
        GameObject.SetActive(false);
        m_startPosition = Transform.Position;
        m_isDropping = true;
    }

    /// <summary>Only while the player is hurt, unless <see cref="canCollectWhenFullHealth"/>.</summary>
    public override bool CanBeCollected()
    {
        if (!m_canBeCollected) return false;
        if (canCollectWhenFullHealth) return true;
        var health = Player?.PlayerHealth;
        return health != null && !health.IsFullHealth;
    }

    /// <summary>Heals the player by the healing stat's share of <see cref="baseHealing"/>, tells its apple event, and hides.</summary>
    public override void ProvidePlayerReward()
    {
        var health = Player?.PlayerHealth;
        if (health != null)
        {
            health.RegenHealth(PlayerStats.Instance.GetPercentageStatResult(baseHealing, StatType.AppleHealing));
            health.onAppleCollected.Invoke();
        }
        GameObject.SetActive(false);
    }

    protected override void Start()
    {
        m_sqrFallDistance = fallDistance * fallDistance;
        ResetApple();
    }

    protected override void Update()
    {
        base.Update();
        if (IsBeingCollected || !m_isDropping) return;
        Transform.Position -= new Vector2(0f, fallSpeed * World.Time.DeltaTime);
        if (Vector2.DistanceSquared(Transform.Position, m_startPosition) > m_sqrFallDistance) m_isDropping = false;
    }
}
