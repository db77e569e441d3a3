namespace Tadwick.Bogwarden;

/// <summary>
/// The fast-grow pet's action: speed up the nearest crop not yet sped up, weapon crops included. A crop harvested
/// while the pet walks to it still passes the re-check, so the boost then waits on the empty plot for its next crop.
/// </summary>
public sealed class PetFastGrowApplyingState : PetPlotState
{
    public string? fastGrowApplyingAnimation;
    public float fastGrowPercentageToAdd = 0.2f;
    public float fastGrowApplyingDuration = 0.5f;

    protected override float WorkDuration => fastGrowApplyingDuration;
    protected override string? WorkAnimation => fastGrowApplyingAnimation;

    protected override bool Accepts(FarmingPlot a_plot) => a_plot.IsOccupied && !a_plot.HasPetFastGrow;

    protected override bool StillWanted(FarmingPlot a_plot) => !a_plot.HasPetFastGrow;

    protected override void Work(FarmingPlot a_plot) => a_plot.ApplyPetFastGrow(fastGrowPercentageToAdd);
}
