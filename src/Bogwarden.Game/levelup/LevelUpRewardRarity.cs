namespace Tadwick.Bogwarden;

/// <summary>How rare a level-up reward is; rarer rewards are drawn less often and are stronger.</summary>
public enum LevelUpRewardRarity
{
    Common = 0,
    Uncommon = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
