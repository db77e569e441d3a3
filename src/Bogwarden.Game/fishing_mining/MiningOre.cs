using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// One pooled ore rock. While the player stands close it is mined; after the mining time (the MiningSpeed stat
/// shortens it) it breaks into five piles of its yield left on the ground and goes back to its pool. Walking away
/// stops the mining but keeps the time already spent. The rock cracks further as the work goes on.
/// </summary>
public sealed class MiningOre : Behaviour
{
    public const int LOOT_DROPS = 5;
    public const float LOOT_SCATTER = 0.4f;

    // Each world keeps its own list of the rocks on its ground.
    private static readonly Func<ActiveDropRegistry<MiningOre>> s_createRegistry = () => new(20);

    public OreRarity rarity;

    /// <summary>The compendium entry breaking this ore fills.</summary>
    public CompendiumEntry oreCompendiumData;

    /// <summary>The weight of this ore among its rarity's ores, and of its rarity when it stands as a token.</summary>
    public int dropProbability = 100;

    /// <summary>Coins (or experience) the five drops share, before the MiningYield stat.</summary>
    public float baseYield = 300f;

    /// <summary>Seconds of mining before the MiningSpeed stat.</summary>
    public float baseDuration = 3f;

    /// <summary>The pickaxe; hidden at creation.</summary>
    public MiningAnimation? miningAnimation;

    public bool canFlipAnimationX;

    /// <summary>Shown while the ore is mined.</summary>
    public WorkProgressBar? progressBar;

    /// <summary>The rock's picture and its frames from whole to crumbling, shown as the mining goes on.</summary>
    public SpriteRenderer? oreRenderer;
    public Sprite[] crackFrames = Array.Empty<Sprite>();

    public FeedbackPlayer? miningStrikeFeedbacks;

    /// <summary>Played as the ore breaks, right before it goes back to its pool: its steps should be instant.</summary>
    public FeedbackPlayer? oreBreakFeedbacks;

    /// <summary>The mineral jumping out of the broken rock: a pooled <see cref="CatchPop"/> showing <see cref="mineralSprite"/>.</summary>
    public Template? catchPopTemplate;
    public Sprite? mineralSprite;

    private PoolableObject? m_poolable;
    private Animator? m_miningAnimator;
    private PlayerComponents? m_playerData;
    private float m_miningTimeElapsed;
    private bool m_isBeingMined;

    /// <summary>The ores of the current world on the ground, in the order they appeared.</summary>
    public static IReadOnlyList<MiningOre> LiveOres => World.Current.States.Get(s_createRegistry).Drops;

    public bool IsFinishedMining { get; set; }

    public bool IsBeingMined => m_isBeingMined;

    public OreRarity Rarity => rarity;

    public int DropProbability => dropProbability;

    public CompendiumEntry EntryData => oreCompendiumData;

    public float MiningTimeElapsed => m_miningTimeElapsed;

    /// <summary>Seconds of mining a break needs: <see cref="baseDuration"/> shortened by MiningSpeed.</summary>
    public float MiningDuration => PlayerStats.Instance.GetPercentageStatInverseResult(baseDuration, StatType.MiningSpeed);

    protected override void Awake()
    {
        m_poolable = GetComponent<PoolableObject>();
        m_miningAnimator = miningAnimation?.GetComponent<Animator>();
        WorkAnimations.Hide(m_miningAnimator);
        progressBar?.GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        m_playerData = PlayerComponents.InstanceIfPresent;
        IsFinishedMining = false;
        m_miningTimeElapsed = 0f;
        ShowCracks(0f);
        World.States.Get(s_createRegistry).Add(this);
    }

    protected override void OnDisable()
    {
        World.States.Get(s_createRegistry).Remove(this);
        if (m_isBeingMined) CancelMining();
    }

    protected override void Update()
    {
        if (!m_isBeingMined) return;
        if (canFlipAnimationX && miningAnimation != null && m_playerData != null)
            miningAnimation.SetFlipX(m_playerData.PlayerPosition2D.X < Transform.Position.X);
        m_miningTimeElapsed += World.Time.DeltaTime;
        float duration = MiningDuration;
        ShowCracks(m_miningTimeElapsed / duration);
        if (m_miningTimeElapsed > duration) OnFinishedMining();
    }

    /// <summary>Starts (or restarts) the pickaxe.</summary>
    public void StartMining()
    {
        m_isBeingMined = true;
        WorkAnimations.ShowAndRestart(m_miningAnimator);
        progressBar?.GameObject.SetActive(true);
        ShowCracks(m_miningTimeElapsed / MiningDuration);
    }

    /// <summary>Stops mining; the time spent so far stays with the ore.</summary>
    public void CancelMining()
    {
        m_isBeingMined = false;
        WorkAnimations.Hide(m_miningAnimator);
        progressBar?.GameObject.SetActive(false);
    }

    /// <summary>The pickaxe lands.</summary>
    public void OnMiningStrike() => miningStrikeFeedbacks?.PlayFeedbacks();

    private void OnFinishedMining()
    {
        if (IsFinishedMining) return;
        var manager = MiningOreManager.Instance;
        manager.OreMined(this);
        CancelMining();
        IsFinishedMining = true;
        oreBreakFeedbacks?.PlayFeedbacks();
        CatchPop.Spawn(catchPopTemplate, Transform.Position, mineralSprite);
        EmitLoot(manager.OreReward);
        ObjectPool.Instance.ReturnObject(m_poolable);
    }

    private void EmitLoot(DropType a_reward)
    {
        if (a_reward != DropType.Exp && a_reward != DropType.RunCurrency) return;
        float each = PlayerStats.Instance.GetPercentageStatResult(baseYield, StatType.MiningYield) / LOOT_DROPS;
        Vector2 centre = Transform.Position;
        for (int i = 0; i < LOOT_DROPS; i++)
        {
            var position = centre + GameRandom.Shared.InsideUnitCircle * LOOT_SCATTER;
            if (a_reward == DropType.Exp) ExpEmitter.Instance.EmitLoot(position, each, false);
            else RunCurrencyEmitter.Instance.EmitLoot(position, each, false);
        }
    }

    /// <summary>Fills the bar to <paramref name="a_progress"/> and shows the crack frame that far along.</summary>
    private void ShowCracks(float a_progress)
    {
        float progress = float.IsNaN(a_progress) ? 1f : MathUtil.Clamp01(a_progress);
        progressBar?.SetProgress(progress);
        if (oreRenderer == null || crackFrames.Length == 0) return;
        int frame = Math.Min((int)(progress * crackFrames.Length), crackFrames.Length - 1);
        oreRenderer.Sprite = crackFrames[frame];
    }
}
