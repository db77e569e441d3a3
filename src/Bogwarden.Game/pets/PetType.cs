namespace Tadwick.Bogwarden;

/// <summary>The six kinds of pet; each kind carries its own action state.</summary>
public enum PetType
{
    Combat = 0,
    Collector = 1,
    Planter = 2,
    Waterer = 3,
    FastGrowApplier = 4,
    FertilizerApplier = 5,
}
