using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// Base of every collectable pickup. It lies still until the player (or a collector pet) comes within pickup
/// range, then hops away from the player for a moment, flies in and pays out once on arrival, and goes back to its
/// pool. Range checks are spread over ten frames: each pickup takes a check slot in turn and is tested only in
/// frames whose number falls on its slot, so hundreds of pickups cost a tenth of that per frame.
/// <para>
/// The flight is a small state machine stepped by the per-frame step rather than a routine, so collecting
/// hundreds of coins allocates nothing. It behaves as a routine would: the first step runs inside
/// <see cref="StartBeingCollected"/>, the next ones once per later frame.
/// </para>
/// </summary>
public abstract class RangedLootDrop : Behaviour
{
    public const int MAX_FRAME_CHECK_FREQUENCY = 10;

    // The pickup counts as arrived inside 0.4 units of the player.
    private const float ARRIVED_DISTANCE_SQR = 0.16f;

    /// <summary>Raised when the pickup starts its flight to the player.</summary>
    public GameEvent onCollectionStart { get; } = new();

    public float moveAwayDuration = 0.3f;
    public float moveAwaySpeed = 3.75f;

    /// <summary>Fraction of the remaining way covered per second of the fly-in.</summary>
    public float moveToPlayerSpeed = 15f;

    /// <summary>The fly-in ends after this long, close or not, so a running player is always reached.</summary>
    public float maxTravelTime = 0.3f;

    public FeedbackPlayer? collectionStartFeedbacks;
    public FeedbackPlayer? collectionFinishedFeedbacks;

    protected TrailRenderer? m_trailRenderer;
    protected PoolableObject? m_poolable;
    protected PlayerComponents? m_playerData;
    protected ICollectorPetRange? m_petManager;
    protected bool m_canBeCollected = true;

    private int m_frameCheckFreqency;
    private bool m_isBeingCollected;
    private CollectionPhase m_phase;
    private float m_phaseTime;
    private int m_lastStepFrame = -1;
    private GameStateManager? m_gameState;

    private enum CollectionPhase
    {
        None,
        MovingAway,
        FlyingIn,
    }

    public bool IsBeingCollected => m_isBeingCollected;

    /// <summary>This pickup's check slot, 0 to 9.</summary>
    public int FrameCheckSlot => m_frameCheckFreqency;

    protected override void Awake()
    {
        m_poolable = GetComponent<PoolableObject>();
        m_trailRenderer = GetComponentInChildren<TrailRenderer>(true);
        m_playerData = PlayerComponents.InstanceIfPresent;
        var slots = World.States.Get<PickupSlots>();
        m_petManager = FindCollectorPetRange(World, slots);
        // A reused pickup would otherwise streak its trail from where it was last collected.
        if (m_poolable != null && m_trailRenderer != null) m_poolable.onReuse.AddListener(ResetTrail);
        if (collectionStartFeedbacks != null) onCollectionStart.AddListener(collectionStartFeedbacks.PlayFeedbacks);
        m_frameCheckFreqency = slots.nextFrameCheckSlot;
        slots.nextFrameCheckSlot = (slots.nextFrameCheckSlot + 1) % MAX_FRAME_CHECK_FREQUENCY;
    }

    protected override void OnDisable()
    {
        m_phase = CollectionPhase.None;
        m_isBeingCollected = false;
    }

    protected override void Update()
    {
        if (m_isBeingCollected)
        {
            // Started elsewhere this frame: that start already took this frame's step.
            if (m_lastStepFrame != World.Time.FrameCount) StepCollection();
            return;
        }
        if (!FrameFrequencyCheck.ShouldRun(MAX_FRAME_CHECK_FREQUENCY, m_frameCheckFreqency)) return;
        if (!CanBeCollected() || GameState.IsPaused) return;
        var position = Transform.Position;
        var player = Player;
        if ((player != null && player.IsWithinPickupRange(position, 0f))
            || (m_petManager != null && m_petManager.AreAnyWithinPickupRange(position, 0f)))
            StartBeingCollected();
    }

    /// <summary>Starts the flight to the player now, unless it is already flying or the pickup is inactive.</summary>
    public void StartBeingCollected()
    {
        if (m_isBeingCollected || !GameObject.ActiveInHierarchy) return;
        onCollectionStart.Invoke();
        m_isBeingCollected = true;
        m_phase = CollectionPhase.MovingAway;
        m_phaseTime = moveAwayDuration;
        StepCollection();
    }

    /// <summary>Pays the pickup's value out to the player; nothing in the base.</summary>
    public virtual void ProvidePlayerReward() { }

    public virtual bool CanBeCollected() => m_canBeCollected;

    public void ResetTrail() => m_trailRenderer?.Clear();

    /// <summary>The player's directory, found again if the player arrived after this pickup was made.</summary>
    protected PlayerComponents? Player
    {
        get
        {
            if (!m_playerData.IsAlive()) m_playerData = PlayerComponents.InstanceIfPresent;
            return m_playerData;
        }
    }

    /// <summary>
    /// The scene's pet manager, searched for once per scene and again only once the one found is destroyed:
    /// pickups wake by the hundred in a busy fight and each search walks the whole world.
    /// </summary>
    private static ICollectorPetRange? FindCollectorPetRange(World a_world, PickupSlots a_slots)
    {
        bool foundIsGone = a_slots.petRange != null && !(a_slots.petRange as EngineObject).IsAlive();
        if (!a_slots.searchedPetRange || foundIsGone)
        {
            a_slots.petRange = a_world.FindFirstObjectOfType<ICollectorPetRange>();
            a_slots.searchedPetRange = true;
        }
        return a_slots.petRange;
    }

    private GameStateManager GameState => m_gameState.IsAlive() ? m_gameState! : m_gameState = GameStateManager.Instance;

    /// <summary>One frame of the flight: move away while the countdown lasts, then close in until arrived or out of time.</summary>
    private void StepCollection()
    {
        m_lastStepFrame = World.Time.FrameCount;
        float deltaTime = World.Time.DeltaTime;
        var player = Player;
        var target = player != null ? player.PlayerPosition2D : Transform.Position;
        if (m_phase == CollectionPhase.MovingAway)
        {
            if (m_phaseTime > 0f)
            {
                m_phaseTime -= deltaTime;
                // A pickup right on the player has no way to go; it just waits out the hop.
                var towardPlayer = VectorMath.SafeNormalize(target - Transform.Position);
                Transform.Position -= towardPlayer * (moveAwaySpeed * deltaTime);
                return;
            }
            m_phase = CollectionPhase.FlyingIn;
            m_phaseTime = 0f;
        }
        if (Vector2.DistanceSquared(Transform.Position, target) > ARRIVED_DISTANCE_SQR && m_phaseTime < maxTravelTime)
        {
            Transform.Position = Vector2.Lerp(Transform.Position, target, MathUtil.Clamp01(moveToPlayerSpeed * deltaTime));
            m_phaseTime += deltaTime;
            return;
        }
        FinishCollection();
    }

    private void FinishCollection()
    {
        m_phase = CollectionPhase.None;
        collectionFinishedFeedbacks?.PlayFeedbacks();
        ProvidePlayerReward();
        m_isBeingCollected = false;
        if (m_poolable != null) m_poolable.ReturnToPool();
        else GameObject.SetActive(false);
    }
}
