/*
 * Supplies the planting event; the base class subscribes to it and pays out.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Experience for every crop planted.</summary>
public sealed class ExpOnPlantReward : ExpOnFarmWorkReward
{
    protected override GameEvent<FarmingPlot> WorkEvent(FarmingPlotManager a_farm) => a_farm.onCropPlanted;
}
