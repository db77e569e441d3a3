using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// A coin pile. Its sprite grows with its value. At most 500 piles lie around at once: a pile spawned beyond
/// that adds its value to a random pile already lying there and goes back to its pool at once.
/// </summary>
public sealed class RunCurrencyDrop : CurrencyPileDrop<RunCurrencyDrop>
{
    public const int MAX_ACTIVE_DROPS = 500;

    private static readonly Func<ActiveDropRegistry<RunCurrencyDrop>> s_createRegistry = () => new(MAX_ACTIVE_DROPS);

    /// <summary>Ascending thresholds; at least one.</summary>
    public SpriteValueThresholdTiers[] tiers = Array.Empty<SpriteValueThresholdTiers>();

    private SpriteRenderer? m_renderer;

    public RunCurrencyDrop() : base(s_createRegistry) { }

    /// <summary>The piles lying in the world now; collector pets pick their targets from it.</summary>
    public static IReadOnlyList<RunCurrencyDrop> ActiveDrops => World.Current.States.Get(s_createRegistry).Drops;

    protected override void Awake()
    {
        base.Awake();
        m_renderer = GetComponentInChildren<SpriteRenderer>(true);
    }

    /// <summary>Sprite of the last tier the value reaches (the first tier's below all).</summary>
    public void SetTier()
    {
        if (tiers.Length == 0 || m_renderer == null) return;
        var sprite = tiers[0].tierSprite;
        for (int i = 0; i < tiers.Length; i++)
            if (CurrencyValue >= tiers[i].tierThreshold) sprite = tiers[i].tierSprite;
        m_renderer.Sprite = sprite;
    }

    /// <summary>Adds to the value; the look is updated only while the pile had not reached the top tier.</summary>
    public override void IncreaseValue(int a_amount)
    {
        int before = CurrencyValue;
        base.IncreaseValue(a_amount);
        if (tiers.Length > 0 && before < tiers[^1].tierThreshold) SetTier();
    }

    public override void ProvidePlayerReward()
    {
        var wallet = Player?.PlayerRunCurrency;
        if (wallet != null) wallet.AddCurrency(CurrencyValue);
        else Log.Warning("A coin pile was collected but the player has no PlayerRunCurrency", this);
    }

    protected override void OnValueSet() => SetTier();
}
