namespace Tadwick.Bogwarden;

/// <summary>The seeds file as written: every seed, and the bag a run starts with.</summary>
public sealed class SeedFileModel
{
    public List<SeedEntryModel?>? Seeds { get; set; }
    public List<StartSeedModel?>? StartSeeds { get; set; }
}
