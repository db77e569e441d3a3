namespace Tadwick.Bogwarden;

/// <summary>The waterer's action: water the nearest thirsty crop, without spending the player's charges.</summary>
public sealed class PetWateringState : PetPlotState
{
    public float wateringDuration = 1f;
    public string? wateringAnimation;

    protected override float WorkDuration => wateringDuration;
    protected override string? WorkAnimation => wateringAnimation;

    protected override bool Accepts(FarmingPlot a_plot) => a_plot.NeedsWater;

    protected override bool StillWanted(FarmingPlot a_plot) => a_plot.NeedsWater;

    protected override void Work(FarmingPlot a_plot) => a_plot.WaterCrop(false);
}
