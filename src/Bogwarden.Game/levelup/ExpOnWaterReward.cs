/*
 * Supplies the watering event; amount, stacking and payout come from the base class.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Experience for every crop watered.</summary>
public sealed class ExpOnWaterReward : ExpOnFarmWorkReward
{
    protected override GameEvent<FarmingPlot> WorkEvent(FarmingPlotManager a_farm) => a_farm.onCropWatered;
}
