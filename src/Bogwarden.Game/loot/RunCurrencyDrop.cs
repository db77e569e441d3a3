using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// A coin pile. Its sprite grows with its value. At most 500 piles lie around at once: a pile spawned beyond
/// that adds its value to a random pile already lying there and goes back to its pool at once.
/// </summary>
public sealed class RunCurrencyDrop : RangedLootDrop
{
    public const int MAX_ACTIVE_DROPS = 500;

    private static readonly ActiveDropRegistry<RunCurrencyDrop> s_activeDrops = new(MAX_ACTIVE_DROPS);

    public Vector2 minStartVelocity = new(-1.5f, 2f);
    public Vector2 maxStartVelocity = new(1.5f, 3.5f);
    public float gravityStrength = 10f;

    /// <summary>Ascending thresholds; at least one.</summary>
    public SpriteValueThresholdTiers[] tiers = Array.Empty<SpriteValueThresholdTiers>();

    private readonly LootHop m_hop = new();
    private SpriteRenderer? m_renderer;
    private int m_currencyValue = 1;
    private bool m_isListed;

    /// <summary>The piles lying in the world now; collector pets pick their targets from it.</summary>
    public static IReadOnlyList<RunCurrencyDrop> ActiveDrops => s_activeDrops.Drops;

    public int CurrencyValue => m_currencyValue;

    public Vector2 Velocity => m_hop.Velocity;

    protected override void Awake()
    {
        base.Awake();
        m_renderer = GetComponentInChildren<SpriteRenderer>(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_hop.Stop();
        if (m_isListed) s_activeDrops.Remove(this);
        m_isListed = false;
    }

    protected override void Update()
    {
        base.Update();
        if (m_hop.IsActive)
            m_hop.Step(Transform, World.Time.FrameCount, World.Time.DeltaTime, minStartVelocity, maxStartVelocity, gravityStrength, IsBeingCollected);
    }

    /// <summary>Sets the value; merges it into a random pile and returns this one when 500 already lie around.</summary>
    public void OnSpawn(int a_value)
    {
        m_currencyValue = a_value;
        if (!m_isListed && s_activeDrops.IsFull)
        {
            s_activeDrops.GetRandom()!.IncreaseValue(a_value);
            if (m_poolable != null) m_poolable.ReturnToPool();
            else GameObject.SetActive(false);
            return;
        }
        SetTier();
        if (m_isListed) return;
        s_activeDrops.Add(this);
        m_isListed = true;
    }

    /// <summary>Sprite of the last tier the value reaches (the first tier's below all).</summary>
    public void SetTier()
    {
        if (tiers.Length == 0 || m_renderer == null) return;
        var sprite = tiers[0].tierSprite;
        for (int i = 0; i < tiers.Length; i++)
            if (m_currencyValue >= tiers[i].tierThreshold) sprite = tiers[i].tierSprite;
        m_renderer.Sprite = sprite;
    }

    /// <summary>Adds to the value; the look is updated only while the pile had not reached the top tier.</summary>
    public void IncreaseValue(int a_amount)
    {
        int before = m_currencyValue;
        m_currencyValue = (int)Math.Clamp((long)m_currencyValue + a_amount, int.MinValue, int.MaxValue);
        if (tiers.Length > 0 && before < tiers[^1].tierThreshold) SetTier();
    }

    /// <summary>Tosses the pile: from the next frame it flies off and falls back, unless it is collected first.</summary>
    public void StartFlying() => m_hop.Start(World.Time.FrameCount);

    public override void ProvidePlayerReward()
    {
        var wallet = Player?.PlayerRunCurrency;
        if (wallet != null) wallet.AddCurrency(m_currencyValue);
        else Log.Warning("A coin pile was collected but the player has no PlayerRunCurrency", this);
    }
}
