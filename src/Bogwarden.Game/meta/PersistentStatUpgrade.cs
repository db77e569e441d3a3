namespace Tadwick.Bogwarden;

/// <summary>
/// One permanent upgrade: the stat change each bought tier adds at the start of every run, how many tiers it has
/// and what they cost (<see cref="baseCost"/> + <see cref="costIncreasePerTier"/> × the tier already held).
/// </summary>
public sealed class PersistentStatUpgrade
{
    public const int DEFAULT_MAX_TIER = 5;
    public const int DEFAULT_BASE_COST = 250;
    public const int DEFAULT_COST_INCREASE_PER_TIER = 100;

    public CustomStatOption statData;
    public int maxTier = DEFAULT_MAX_TIER;
    public int baseCost = DEFAULT_BASE_COST;
    public int costIncreasePerTier = DEFAULT_COST_INCREASE_PER_TIER;

    public PersistentStatUpgrade(CustomStatOption a_statData) => statData = a_statData;

    /// <summary>The stat-change id of <see cref="statData"/> ("10add"), the key its tier is saved under.</summary>
    public string GetStatUpgradeId() => statData.GetStatChangeId();

    /// <summary>What one tier gives, as the stat-change line shows it.</summary>
    public string GetStatChangeLine() => statData.GetStatChangeLine();

    /// <summary>Gems the next tier costs when <paramref name="a_currentTier"/> are held; large tiers saturate instead of wrapping.</summary>
    public int GetCost(int a_currentTier) => (int)Math.Clamp(baseCost + (long)costIncreasePerTier * a_currentTier, 0L, int.MaxValue);
}
