namespace Tadwick.Bogwarden;

/// <summary>
/// A stat that rises with every crop planted from now on and falls back when that crop is harvested. Crops that
/// were already growing when the reward was taken never raised it, so their harvest takes nothing back.
/// </summary>
public sealed class BoostStatPerPlotOccupiedReward : CustomLevelReward
{
    public CustomStatOption statChangePerPlotOccupied = new();

    private readonly HashSet<FarmingPlot> m_boostedPlots = new();

    public override StatChangeType? RequiredTrigger => StatChangeType.OnCropHarvest;

    protected override void Start()
    {
        var farm = FarmingPlotManager.InstanceIfPresent;
        if (farm == null) return;
        Subscribe(farm.onCropPlanted, OnCropPlanted);
        Subscribe(farm.onCropHarvest, OnCropHarvested);
    }

    private void OnCropPlanted(FarmingPlot a_plot)
    {
        if (!m_boostedPlots.Add(a_plot)) return;
        statChangePerPlotOccupied.ApplyStatChange();
    }

    private void OnCropHarvested(FarmingPlot a_plot)
    {
        if (!m_boostedPlots.Remove(a_plot)) return;
        statChangePerPlotOccupied.ApplyOppositeStatChange();
    }
}
