namespace Tadwick.Bogwarden;

/// <summary>The planter's action: plant the seed the bag would give first into the nearest empty plot.</summary>
public sealed class PetPlantingState : PetPlotState
{
    public float plantingDuration = 1f;
    public string? plantingAnimation;

    protected override float WorkDuration => plantingDuration;
    protected override string? WorkAnimation => plantingAnimation;
    protected override bool KeepsNewTargetOnArrival => true;

    protected override bool CanWork() => SeedInventory.InstanceIfPresent?.HasAnySeeds == true;

    protected override bool Accepts(FarmingPlot a_plot) => !a_plot.IsOccupied;

    protected override bool StillWanted(FarmingPlot a_plot) => !a_plot.IsOccupied;

    protected override void Work(FarmingPlot a_plot)
    {
        var seed = SeedInventory.InstanceIfPresent?.ExtractPrioritizedSeed();
        if (seed != null) a_plot.PlantSeed(seed, false);
    }
}
