namespace Tadwick.Bogwarden;

/// <summary>
/// The fertiliser pet's action: raise the yield of the nearest experience crop not yet fertilised. As with
/// fast-grow, a crop harvested on the way leaves the fertiliser on the empty plot for the next one.
/// </summary>
public sealed class PetFertilizerApplyingState : PetPlotState
{
    public string? fertilizingAnimation;
    public float fertilizierPercentageToAdd = 0.2f;
    public float fertilizingDuration = 0.5f;

    protected override float WorkDuration => fertilizingDuration;
    protected override string? WorkAnimation => fertilizingAnimation;

    protected override bool Accepts(FarmingPlot a_plot) => a_plot.IsOccupied && !a_plot.HasPetFertilizer && !a_plot.IsWeapon;

    protected override bool StillWanted(FarmingPlot a_plot) => !a_plot.HasPetFertilizer;

    protected override void Work(FarmingPlot a_plot) => a_plot.ApplyPetFertilizer(fertilizierPercentageToAdd);
}
