namespace Tadwick.Bogwarden;

/// <summary>What kind of find a compendium entry is.</summary>
public enum EntryType
{
    Fish = 0,
    Mineral = 1,
    Crop = 2,
    Flower = 3,
}
