namespace Tadwick.Bogwarden;

/// <summary>How rare an ore is; there is no legendary ore.</summary>
public enum OreRarity
{
    Invalid = 0,
    Common = 1,
    Uncommon = 2,
    Rare = 3,
    Epic = 4,
}
