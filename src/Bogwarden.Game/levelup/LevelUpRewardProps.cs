using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>One reward of the level-up catalogue, as content describes it.</summary>
public sealed class LevelUpRewardProps
{
    public const int COMMON_PROBABILITY = 100;
    public const int UNCOMMON_PROBABILITY = 75;
    public const int RARE_PROBABILITY = 50;
    public const int EPIC_PROBABILITY = 30;
    public const int LEGENDARY_PROBABILITY = 20;

    /// <summary>The catalogue's key for the reward (content names it; never shown).</summary>
    public string id { get; init; } = "";

    public string displayTitle { get; init; } = "";

    public Sprite? displaySprite { get; init; }

    /// <summary>How often the reward can be taken in one run.</summary>
    public int maxQuantity { get; init; } = 1;

    public LevelUpRewardRarity rarity { get; init; }

    public LevelUpReward reward { get; init; } = new();

    /// <summary>The draw weight of the reward's rarity: 100, 75, 50, 30 or 20; anything above Epic weighs as Legendary.</summary>
    public float GetBaseProbability() => rarity switch
    {
        LevelUpRewardRarity.Common => COMMON_PROBABILITY,
        LevelUpRewardRarity.Uncommon => UNCOMMON_PROBABILITY,
        LevelUpRewardRarity.Rare => RARE_PROBABILITY,
        LevelUpRewardRarity.Epic => EPIC_PROBABILITY,
        _ => LEGENDARY_PROBABILITY,
    };
}
