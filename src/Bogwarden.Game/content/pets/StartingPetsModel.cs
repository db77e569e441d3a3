namespace Tadwick.Bogwarden;

/// <summary>How many pets of each kind a run starts with; a kind left out starts with none.</summary>
public sealed class StartingPetsModel
{
    public int Combat { get; set; }
    public int Collector { get; set; }
    public int Planter { get; set; }
    public int Waterer { get; set; }
    public int FastGrowApplier { get; set; }
    public int FertilizerApplier { get; set; }
}
