/*
 * Supplies the seed side of the plot work: the base class finds, walks to and re-checks an empty
 * plot, while this class gates that on having seeds and spends one on arrival.
 */
namespace Tadwick.Bogwarden;

/// <summary>The planter's action: plant the seed the bag would give first into the nearest empty plot.</summary>
public sealed class PetPlantingState : PetPlotState
{
    public float plantingDuration = 1f;
    public string? plantingAnimation;

    protected override float WorkDuration => plantingDuration;
    protected override string? WorkAnimation => plantingAnimation;
    private SeedInventory? m_seedInventory;

    protected override bool KeepsNewTargetOnArrival => true;

    protected override void Start()
    {
        // The base looks up the plot manager here; without this call no search would find a plot.
        base.Start();
        m_seedInventory = SeedInventory.InstanceIfPresent;
    }

    protected override bool CanWork() => m_seedInventory != null && !m_seedInventory.IsDestroyed && m_seedInventory.HasAnySeeds;

    protected override bool Accepts(FarmingPlot a_plot) => !a_plot.IsOccupied;

    protected override bool StillWanted(FarmingPlot a_plot) => !a_plot.IsOccupied;

    protected override void Work(FarmingPlot a_plot)
    {
        // The seed leaves the bag only now, so an abandoned walk costs nothing.
        var seed = m_seedInventory?.ExtractPrioritizedSeed();
        if (seed != null) a_plot.PlantSeed(seed, false);
    }
}
