namespace Tadwick.Bogwarden;

/// <summary>The six kinds of pet, each with its own action state; the number is the kind's save suffix ("selpet0" for the combat pet's look).</summary>
public enum PetType
{
    Combat = 0,
    Collector = 1,
    Planter = 2,
    Waterer = 3,
    FastGrowApplier = 4,
    FertilizerApplier = 5,
}
