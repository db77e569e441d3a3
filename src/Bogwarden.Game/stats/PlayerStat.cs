using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// One entry of the stat catalogue: how the stat is modified, whether an increase helps, the range its modifier is
/// clamped to and its display name. The catalogue is built once for the whole process and never changes.
/// </summary>
public sealed class PlayerStat
{
    /// <summary>The clamp of a Percentage stat's modifier, either way: ±99 999 %.</summary>
    public const float PERCENTAGE_LIMIT = 999.99f;

    // Built before first use in one step, so worlds on other threads only ever read it.
    private static readonly Dictionary<StatType, PlayerStat> s_statsInfo = InitAllStatInfos();

    // What a lookup outside the catalogue answers: no limits, no name, never the helpful colour.
    private static readonly PlayerStat s_unknown = new(StatType.None, StatModification.Absolute, StatHelpfulness.Neutral);

    private readonly MinMaxValue m_limits;

    private PlayerStat(StatType a_stat, StatModification a_modification, StatHelpfulness a_statIncreaseHelpfulness)
    {
        StatType = a_stat;
        ModificationType = a_modification;
        StatIncreaseHelpfulness = a_statIncreaseHelpfulness;
        m_limits = a_modification == StatModification.Percentage
            ? new MinMaxValue(-PERCENTAGE_LIMIT, PERCENTAGE_LIMIT)
            : new MinMaxValue(float.MinValue, float.MaxValue);
        StatName = GetStatName(a_stat);
    }

    public StatType StatType { get; }

    public StatModification ModificationType { get; }

    public StatHelpfulness StatIncreaseHelpfulness { get; }

    /// <summary>Lowest modifier the stat holds: −999.99 for Percentage stats, the lowest finite float for Absolute ones.</summary>
    public float MinLimit => m_limits.Min;

    /// <summary>Highest modifier the stat holds: 999.99 for Percentage stats, the highest finite float for Absolute ones.</summary>
    public float MaxLimit => m_limits.Max;

    /// <summary>The player-facing name.</summary>
    public string StatName { get; }

    /// <summary><paramref name="a_value"/> cut to <see cref="MinLimit"/>…<see cref="MaxLimit"/>.</summary>
    public float GetClampedValue(float a_value) => m_limits.GetClampedValue(a_value);

    /// <summary>
    /// The catalogue entry of <paramref name="a_stat"/>. <see cref="StatType.None"/> and values outside the 40
    /// stats have none: that is logged as an error and an Absolute, Neutral, unlimited entry with no name answers.
    /// </summary>
    public static PlayerStat GetStatInfo(StatType a_stat)
    {
        if (s_statsInfo.TryGetValue(a_stat, out var info)) return info;
        Log.Error($"The stat {a_stat} is not in the stat catalogue");
        return s_unknown;
    }

    /// <summary>The player-facing name of <paramref name="a_stat"/>; "" for anything but the 40 stats.</summary>
    public static string GetStatName(StatType a_stat) => a_stat switch
    {
        StatType.MaxHealth => "最大生命",
        StatType.HealthRegen => "生命回复",
        StatType.Resistance => "抗性",
        StatType.MoveSpeed => "移动速度",
        StatType.PickupRange => "拾取范围",
        StatType.ExpGain => "经验增长",
        StatType.CoinGain => "金币增长",
        StatType.GemGain => "宝石增长",
        StatType.CritChance => "暴击率",
        StatType.CritDamage => "暴击伤害",
        StatType.Damage => "伤害",
        StatType.AttackFrequency => "攻击频率",
        StatType.AttackDuration => "攻击持续时间",
        StatType.Amount => "数量",
        StatType.Piercing => "穿透",
        StatType.ProjectileSpeed => "弹丸速度",
        StatType.AttackSize => "攻击范围",
        StatType.Knockback => "击退",
        StatType.PlantingSpeed => "种植速度",
        StatType.WateringSpeed => "浇水速度",
        StatType.WateringRange => "浇水范围",
        StatType.WaterCapacity => "水容量",
        StatType.CropThirst => "作物干枯",
        StatType.CropYield => "作物产量",
        StatType.CropGrowthSpeed => "作物生长速度",
        StatType.MiningSpeed => "采矿速度",
        StatType.MiningYield => "采矿产量",
        StatType.OreSpawns => "矿石生成",
        StatType.FishingSpeed => "钓鱼速度",
        StatType.FishingYield => "钓鱼产量",
        StatType.FishSpawns => "鱼货生成",
        StatType.ShopPrices => "商店价格",
        StatType.EnemySpawns => "怪物生成",
        StatType.EnemyHealth => "怪物生命",
        StatType.EnemyDamage => "怪物伤害",
        StatType.EnemySpeed => "怪物速度",
        StatType.AppleHealing => "苹果治愈",
        StatType.AppleSpawns => "苹果生成",
        StatType.Rerolls => "刷新",
        StatType.EnemyLootYield => "怪物掠夺",
        _ => "",
    };

    private static Dictionary<StatType, PlayerStat> InitAllStatInfos()
    {
        const StatModification P = StatModification.Percentage;
        const StatModification A = StatModification.Absolute;
        const StatHelpfulness UP = StatHelpfulness.Positive;
        const StatHelpfulness DOWN = StatHelpfulness.Negative;
        var stats = new Dictionary<StatType, PlayerStat>(40);
        void AddStatInfo(StatType a_stat, StatModification a_modification, StatHelpfulness a_statIncreaseHelpfulness) =>
            stats.Add(a_stat, new PlayerStat(a_stat, a_modification, a_statIncreaseHelpfulness));

        AddStatInfo(StatType.MaxHealth, A, UP);
        AddStatInfo(StatType.HealthRegen, A, UP);
        AddStatInfo(StatType.Resistance, P, UP);
        AddStatInfo(StatType.MoveSpeed, P, UP);
        AddStatInfo(StatType.PickupRange, P, UP);
        AddStatInfo(StatType.ExpGain, P, UP);
        AddStatInfo(StatType.CoinGain, P, UP);
        AddStatInfo(StatType.GemGain, P, UP);
        AddStatInfo(StatType.CritChance, P, UP);
        AddStatInfo(StatType.CritDamage, P, UP);
        AddStatInfo(StatType.Damage, P, UP);
        AddStatInfo(StatType.AttackFrequency, P, UP);
        AddStatInfo(StatType.AttackDuration, P, UP);
        AddStatInfo(StatType.Amount, A, UP);
        AddStatInfo(StatType.Piercing, A, UP);
        AddStatInfo(StatType.ProjectileSpeed, P, UP);
        AddStatInfo(StatType.AttackSize, P, UP);
        AddStatInfo(StatType.Knockback, P, UP);
        AddStatInfo(StatType.PlantingSpeed, P, UP);
        AddStatInfo(StatType.WateringSpeed, P, UP);
        AddStatInfo(StatType.WateringRange, P, UP);
        AddStatInfo(StatType.WaterCapacity, A, UP);
        AddStatInfo(StatType.CropThirst, P, DOWN);
        AddStatInfo(StatType.CropYield, P, UP);
        AddStatInfo(StatType.CropGrowthSpeed, P, UP);
        AddStatInfo(StatType.MiningSpeed, P, UP);
        AddStatInfo(StatType.MiningYield, P, UP);
        AddStatInfo(StatType.OreSpawns, P, UP);
        AddStatInfo(StatType.FishingSpeed, P, UP);
        AddStatInfo(StatType.FishingYield, P, UP);
        AddStatInfo(StatType.FishSpawns, P, UP);
        AddStatInfo(StatType.ShopPrices, P, DOWN);
        AddStatInfo(StatType.EnemySpawns, P, DOWN);
        AddStatInfo(StatType.EnemyHealth, P, DOWN);
        AddStatInfo(StatType.EnemyDamage, P, DOWN);
        AddStatInfo(StatType.EnemySpeed, P, DOWN);
        AddStatInfo(StatType.AppleHealing, P, UP);
        AddStatInfo(StatType.AppleSpawns, P, UP);
        AddStatInfo(StatType.Rerolls, A, UP);
        AddStatInfo(StatType.EnemyLootYield, P, UP);
        return stats;
    }
}
