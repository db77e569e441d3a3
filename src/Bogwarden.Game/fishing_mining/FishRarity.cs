namespace Tadwick.Bogwarden;

/// <summary>How rare a fish is; content names the members.</summary>
public enum FishRarity
{
    Invalid = 0,
    Common = 1,
    Uncommon = 2,
    Rare = 3,
    Epic = 4,
    Legendary = 5,
}
