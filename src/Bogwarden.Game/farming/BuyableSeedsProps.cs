namespace Tadwick.Bogwarden;

/// <summary>The seeds the run shop may offer, experience and weapon seeds apart.</summary>
public sealed class BuyableSeedsProps
{
    public List<Seed> expSeeds { get; init; } = new();
    public List<Seed> weaponSeeds { get; init; } = new();
}
