namespace Tadwick.Bogwarden;

/// <summary>How rare a compendium find is, as its panel names it.</summary>
public enum EntryRarity
{
    Common = 0,
    Uncommon = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
