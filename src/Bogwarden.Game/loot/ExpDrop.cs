using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// An experience orb. Its tier (the last one whose threshold its value reaches) colours the orb and its trail;
/// when <see cref="tierSprites"/> are given the orb also takes its tier's sprite, drawn untinted, since each of
/// those is painted in its tier's colours already.
/// </summary>
public sealed class ExpDrop : RangedLootDrop
{
    /// <summary>Ascending thresholds; at least one, the last one above 0 (the most one orb carries).</summary>
    public SpriteValueColorTiers[] tiers = Array.Empty<SpriteValueColorTiers>();

    /// <summary>Optional, one per tier, in the same order.</summary>
    public Sprite?[] tierSprites = Array.Empty<Sprite?>();

    private TrailRenderer? m_trail;
    private SpriteRenderer? m_renderer;
    private float m_expAmount = 1f;
    private PlayerExp? m_playerExp;

    public float ExpAmount
    {
        get => m_expAmount;
        set
        {
            m_expAmount = value;
            SetTier();
        }
    }

    /// <summary>The largest value one orb carries: the last tier's threshold (0 with no tiers).</summary>
    public int MaxThreshold => tiers.Length == 0 ? 0 : tiers[^1].tierThreshold;

    /// <summary>
    /// Null when <paramref name="a_tiers"/> can drive orbs: at least one tier, thresholds ascending, the last
    /// above 0. Otherwise what is wrong, for the load-time check.
    /// </summary>
    public static string? ValidateTiers(IReadOnlyList<SpriteValueColorTiers> a_tiers)
    {
        if (a_tiers.Count == 0) return "has no tiers";
        for (int i = 1; i < a_tiers.Count; i++)
            if (a_tiers[i].tierThreshold < a_tiers[i - 1].tierThreshold) return $"tier {i} threshold {a_tiers[i].tierThreshold} is below the one before it";
        if (a_tiers[^1].tierThreshold <= 0) return $"the last tier's threshold is {a_tiers[^1].tierThreshold}; an orb must carry more than 0";
        return null;
    }

    protected override void Awake()
    {
        base.Awake();
        m_trail = m_trailRenderer;
        m_renderer = GetComponentInChildren<SpriteRenderer>(true);
    }

    /// <summary>Colours the orb (and picks its sprite) by its value; a hundredth of slack lets 99.995 count as 100.</summary>
    public void SetTier()
    {
        if (tiers.Length == 0) return;
        int tier = 0;
        for (int i = 0; i < tiers.Length; i++)
            if (m_expAmount + 0.01f >= tiers[i].tierThreshold) tier = i;
        var colour = tiers[tier].tierColor;
        var sprite = tier < tierSprites.Length ? tierSprites[tier] : null;
        if (m_renderer != null)
        {
            if (sprite != null) m_renderer.Sprite = sprite;
            m_renderer.Color = sprite != null ? Color.White : colour;
        }
        if (m_trail != null) m_trail.Color = colour;
    }

    public override void ProvidePlayerReward()
    {
        if (!m_playerExp.IsAlive()) m_playerExp = Player?.PlayerObject?.GetComponent<PlayerExp>();
        if (m_playerExp != null) m_playerExp.AddExp(m_expAmount);
        else Log.Warning("An experience orb was collected but the player has no PlayerExp", this);
    }
}
