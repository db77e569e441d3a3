using System.Collections;
using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden;

/// <summary>
/// The devouring form after the last day: the player grows, pulls pickups in from far away and swallows
/// anything with health it touches.
/// </summary>
public sealed class PlayerWumbo : Behaviour
{
    public const float DEVOUR_DAMAGE = 999999f;
    public const int DEVOUR_CRITS = 100;

    // The pickup radius grows with the body: this many units per unit of scale.
    private const float PICKUP_RADIUS_PER_SCALE = 4f;

    /// <summary>The growth effect, played when the form begins.</summary>
    public FeedbackPlayer? wumboStartFeedbacks;

    private PlayerComponents? m_playerData;
    private TimeKeeper? m_clock;

    public bool IsWumbo { get; private set; }

    protected override void Start()
    {
        m_playerData = PlayerComponents.InstanceIfPresent;
        // The hub has no run clock, and asking for one must not make one.
        m_clock = TimeKeeper.InstanceIfPresent;
        m_clock?.onLastDayEnded.AddListener(GoWumbo);
    }

    protected override void OnDestroy() => m_clock?.onLastDayEnded.RemoveListener(GoWumbo);

    /// <summary>Begins the devouring form; later calls do nothing.</summary>
    public void GoWumbo()
    {
        if (IsWumbo) return;
        IsWumbo = true;
        if (wumboStartFeedbacks.IsAlive() && wumboStartFeedbacks!.IsActiveAndEnabled) wumboStartFeedbacks.Play();
        StartRoutine(FollowGrowth());
    }

    protected override void OnTriggerEnter2D(Collider2D a_other)
    {
        if (!IsWumbo) return;
        var health = a_other.GetComponent<Health>() ?? a_other.AttachedRigidbody?.GetComponent<Health>();
        if (health == null || !health.IsAlive || health.GameObject == GameObject) return;
        World.FindFirstObjectOfType<IDamageNumberDisplay>()?.ShowDamageNumber(health.Transform.Position, DEVOUR_DAMAGE, DEVOUR_CRITS);
        health.TakeDamage(DEVOUR_DAMAGE);
    }

    private IEnumerator FollowGrowth()
    {
        while (IsWumbo)
        {
            if (m_playerData.IsAlive()) m_playerData!.FlatPickupRadiusIncrease = PICKUP_RADIUS_PER_SCALE * m_playerData.Transform.LocalScale.X;
            yield return null;
        }
    }
}
