using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Feedback;

namespace Tadwick.Bogwarden;

/// <summary>A well: standing at it refills the player's watering charges, with a splash when there was room for more.</summary>
public sealed class WaterWell : Behaviour
{
    public float interactRange = 1.5f;
    public FeedbackPlayer? interactFeedbacks;

    /// <summary>The state of the well's animator played on a refill.</summary>
    public string interactAnimation = "";

    private PlayerComponents? m_playerComponents;
    private PlayerWatering? m_playerWatering;
    private Animator? m_animator;

    protected override void Awake() => m_animator = GetComponentInChildren<Animator>(true);

    protected override void Update()
    {
        if (!m_playerComponents.IsAlive()) m_playerComponents = PlayerComponents.InstanceIfPresent;
        if (m_playerComponents == null) return;
        if (!m_playerWatering.IsAlive()) m_playerWatering = m_playerComponents.PlayerObject?.GetComponent<PlayerWatering>();
        if (m_playerWatering == null) return;
        float reach = m_playerComponents.PlayerRadius + interactRange;
        if (Vector2.DistanceSquared(m_playerComponents.PlayerPosition2D, Transform.Position) >= reach * reach) return;
        if (!m_playerWatering.Refill()) return;
        interactFeedbacks?.PlayFeedbacks();
        if (m_animator != null && interactAnimation.Length > 0) m_animator.Play(interactAnimation, 0f);
    }
}
