using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>
/// One pooled fish, waiting under its ripples at a fishing spot. While the player stands close it is fished; after
/// the fishing time (the FishingSpeed stat shortens it) it is caught, pays its yield at once and goes back to its
/// pool. Walking away stops the fishing but keeps the time already spent, so coming back carries on.
/// </summary>
public sealed class Fish : Behaviour
{
    public const float LOOT_SCATTER = 0.4f;

    // Each world keeps its own list of the fish in its ponds.
    private static readonly Func<ActiveDropRegistry<Fish>> s_createRegistry = () => new(20);

    public FishRarity rarity;

    /// <summary>The compendium entry a catch fills.</summary>
    public CompendiumEntry fishCompendiumData;

    /// <summary>The weight of this fish's rarity when it stands as a rarity token.</summary>
    public int dropProbability = 100;

    /// <summary>Experience (or coins) a catch pays before the FishingYield stat.</summary>
    public float baseYield = 200f;

    /// <summary>Seconds of fishing before the FishingSpeed stat.</summary>
    public float baseDuration = 3f;

    /// <summary>The ripples shown while the fish waits.</summary>
    public Animator? fishingSpotAnimator;

    /// <summary>The line and bobber shown while the fish is fished; hidden at creation.</summary>
    public FishingAnimation? fishingAnimation;

    public bool canFlipFishingAnimationX;

    /// <summary>Shown while the fish is fished.</summary>
    public WorkProgressBar? progressBar;

    public FeedbackPlayer? fishingStartFeedbacks;

    /// <summary>Played as the fish is caught, right before it goes back to its pool: its steps should be instant.</summary>
    public FeedbackPlayer? fishCaughtFeedbacks;

    /// <summary>The fish leaping out as it is caught: a pooled <see cref="CatchPop"/> showing <see cref="catchSprite"/>.</summary>
    public Template? catchPopTemplate;
    public Sprite? catchSprite;

    private PoolableObject? m_poolable;
    private Animator? m_fishingAnimator;
    private PlayerComponents? m_playerData;
    private float m_fishingTimeElapsed;
    private bool m_isBeingFished;

    /// <summary>The fish of the current world out in the water, in the order they showed up.</summary>
    public static IReadOnlyList<Fish> SpawnedFish => World.Current.States.Get(s_createRegistry).Drops;

    public bool IsFinishedFishing { get; set; }

    /// <summary>True from showing up until caught; only available fish are found for fishing.</summary>
    public bool IsAvailable { get; set; }

    public bool IsBeingFished => m_isBeingFished;

    public FishRarity Rarity => rarity;

    public int DropProbability => dropProbability;

    public CompendiumEntry EntryData => fishCompendiumData;

    /// <summary>Seconds of fishing done on this fish so far.</summary>
    public float FishingTimeElapsed => m_fishingTimeElapsed;

    /// <summary>Seconds of fishing a catch needs: <see cref="baseDuration"/> shortened by FishingSpeed.</summary>
    public float FishingDuration => PlayerStats.Instance.GetPercentageStatInverseResult(baseDuration, StatType.FishingSpeed);

    protected override void Awake()
    {
        m_poolable = GetComponent<PoolableObject>();
        m_fishingAnimator = fishingAnimation?.GetComponent<Animator>();
        WorkAnimations.Hide(m_fishingAnimator);
        progressBar?.GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        m_playerData = PlayerComponents.InstanceIfPresent;
        IsFinishedFishing = false;
        m_fishingTimeElapsed = 0f;
        World.States.Get(s_createRegistry).Add(this);
        IsAvailable = true;
        WorkAnimations.ShowAndRestart(fishingSpotAnimator);
    }

    protected override void OnDisable()
    {
        World.States.Get(s_createRegistry).Remove(this);
        // A fish taken away mid-fishing (the pools cleared) must not come back out of the pool still being fished.
        if (m_isBeingFished) CancelFishing();
    }

    protected override void Update()
    {
        if (!m_isBeingFished) return;
        if (canFlipFishingAnimationX && fishingAnimation != null && m_playerData != null)
            fishingAnimation.SetFlipX(m_playerData.PlayerPosition2D.X < Transform.Position.X);
        m_fishingTimeElapsed += World.Time.DeltaTime;
        float duration = FishingDuration;
        progressBar?.SetProgress(m_fishingTimeElapsed / duration);
        if (duration < m_fishingTimeElapsed) OnFinishedFishing();
    }

    /// <summary>Starts fishing this fish; nothing when it is already being fished.</summary>
    public void StartFishing()
    {
        if (m_isBeingFished) return;
        m_isBeingFished = true;
        WorkAnimations.ShowAndRestart(m_fishingAnimator);
        if (progressBar != null)
        {
            progressBar.GameObject.SetActive(true);
            progressBar.SetProgress(m_fishingTimeElapsed / FishingDuration);
        }
        fishingStartFeedbacks?.PlayFeedbacks();
    }

    /// <summary>Stops fishing; the time spent so far stays with the fish.</summary>
    public void CancelFishing()
    {
        m_isBeingFished = false;
        WorkAnimations.Hide(m_fishingAnimator);
        progressBar?.GameObject.SetActive(false);
        fishingStartFeedbacks?.StopFeedbacks();
    }

    private void OnFinishedFishing()
    {
        if (IsFinishedFishing) return;
        IsAvailable = false;
        var manager = FishingManager.Instance;
        manager.FishCaught(this);
        CancelFishing();
        IsFinishedFishing = true;
        fishCaughtFeedbacks?.PlayFeedbacks();
        CatchPop.Spawn(catchPopTemplate, Transform.Position, catchSprite);
        EmitLoot(manager.FishReward);
        // Back to the pool once, here; nothing else returns a caught fish.
        ObjectPool.Instance.ReturnObject(m_poolable);
    }

    private void EmitLoot(DropType a_reward)
    {
        float amount = PlayerStats.Instance.GetPercentageStatResult(baseYield, StatType.FishingYield);
        Vector2 position = Transform.Position + GameRandom.Shared.InsideUnitCircle * LOOT_SCATTER;
        if (a_reward == DropType.RunCurrency) RunCurrencyEmitter.Instance.EmitLoot(position, amount, true);
        else if (a_reward == DropType.Exp) ExpEmitter.Instance.EmitLoot(position, amount, true);
    }
}
