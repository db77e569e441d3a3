using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Builds the templates of the special rewards that work on the farm, the pets and the clock from their catalogue
/// entries (the stat-only kinds are built by <see cref="RewardEffectTemplates"/>).
/// </summary>
public static class LastingRewardTemplates
{
    public const string ADD_SHIELD = "AddShield";
    public const string ADDITIONAL_PET_CHANCE = "AdditionalPetChance";
    public const string BOOST_STAT_PER_PLOT_OCCUPIED = "BoostStatPerPlotOccupied";
    public const string CROP_MATURE_ON_FISH_OR_MINE = "CropMatureOnFishOrMine";
    public const string EXP_ON_PLANT = "ExpOnPlant";
    public const string EXP_ON_WATER = "ExpOnWater";
    public const string GAIN_EACH_PET = "GainEachPet";

    /// <summary>True for the kinds <see cref="Build"/> knows.</summary>
    public static bool IsKnownKind(string? a_kind) => a_kind is ADD_SHIELD or ADDITIONAL_PET_CHANCE or BOOST_STAT_PER_PLOT_OCCUPIED
        or CROP_MATURE_ON_FISH_OR_MINE or EXP_ON_PLANT or EXP_ON_WATER or GAIN_EACH_PET;

    /// <summary>True for the kinds that read a stat (their amount is that stat's change).</summary>
    public static bool NeedsStat(string? a_kind) => a_kind == BOOST_STAT_PER_PLOT_OCCUPIED;

    /// <summary>True for the kinds that read an amount: the stat change, the chance or the experience per selection.</summary>
    public static bool NeedsAmount(string? a_kind) => a_kind is ADDITIONAL_PET_CHANCE or BOOST_STAT_PER_PLOT_OCCUPIED or EXP_ON_PLANT or EXP_ON_WATER;

    /// <summary>A template named <paramref name="a_name"/> whose root carries the special reward of <paramref name="a_kind"/>.</summary>
    public static Template Build(string a_name, string a_kind, StatType a_stat, float a_amount, string a_text) =>
        new(a_name, a_root => Add(a_root, a_kind, a_stat, a_amount).rewardText = a_text);

    private static CustomLevelReward Add(GameObject a_root, string a_kind, StatType a_stat, float a_amount)
    {
        switch (a_kind)
        {
            case ADD_SHIELD:
                return a_root.AddComponent<AddShieldReward>();
            case ADDITIONAL_PET_CHANCE:
                var chance = a_root.AddComponent<AdditionalPetChanceReward>();
                chance.chancePerTier = a_amount;
                return chance;
            case BOOST_STAT_PER_PLOT_OCCUPIED:
                var boost = a_root.AddComponent<BoostStatPerPlotOccupiedReward>();
                boost.statChangePerPlotOccupied = new CustomStatOption(StatChangeType.Add, a_stat, a_amount);
                return boost;
            case CROP_MATURE_ON_FISH_OR_MINE:
                return a_root.AddComponent<CropMatureOnFishOrMineReward>();
            case EXP_ON_PLANT:
                var plant = a_root.AddComponent<ExpOnPlantReward>();
                plant.expPerRewardTier = a_amount;
                return plant;
            case EXP_ON_WATER:
                var water = a_root.AddComponent<ExpOnWaterReward>();
                water.expPerRewardTier = a_amount;
                return water;
            default:
                return a_root.AddComponent<GainEachPetReward>();
        }
    }
}
