namespace Tadwick.Bogwarden;

/// <summary>What a crop pays when harvested. Content names the members, so they are never renamed.</summary>
public enum SeedType
{
    Exp = 0,
    Weapon = 1,
}
