using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The bot's farm errands, in order of need: a ripe crop to collect, a thirsty crop to water (or a well first when
/// the can is empty), an empty plot to plant while the bag holds seeds. It names the place to walk to; planting,
/// watering and harvesting happen by themselves once the player is there.
/// </summary>
internal sealed class AutoplayFarmer
{
    private readonly World m_world;
    private readonly FarmingPlotManager.PlotConditionDelegate m_isRipe = p => p.IsFullyGrown;
    private readonly FarmingPlotManager.PlotConditionDelegate m_isThirsty = p => p.NeedsWater;
    private readonly FarmingPlotManager.PlotConditionDelegate m_isEmpty = p => !p.IsOccupied;
    private FarmingPlotManager? m_farm;
    private SeedInventory? m_bag;
    private PlayerWatering? m_watering;
    private WaterWell? m_well;

    public AutoplayFarmer(World a_world) => m_world = a_world;

    /// <summary>Where the next errand is, or none when the farm needs nothing.</summary>
    public Vector2? Errand(PlayerComponents a_player, Vector2 a_position)
    {
        if (!m_farm.IsAlive()) m_farm = FarmingPlotManager.InstanceIfPresentIn(m_world);
        if (m_farm == null) return null;
        if (!m_bag.IsAlive()) m_bag = SeedInventory.InstanceIfPresentIn(m_world);
        if (!m_watering.IsAlive()) m_watering = a_player.PlayerObject?.GetComponent<PlayerWatering>();
        if (!m_well.IsAlive()) m_well = m_world.FindFirstObjectOfType<WaterWell>();

        if (m_farm.GetClosestPlot(a_position, m_isRipe) is { } ripe) return ripe.Transform.Position;
        if (m_farm.GetClosestPlot(a_position, m_isThirsty) is { } thirsty)
        {
            if (m_watering != null && m_watering.CurrentCharges > 0) return thirsty.Transform.Position;
            if (m_well != null) return m_well.Transform.Position;
        }
        if (m_bag != null && m_bag.HasAnySeeds && m_farm.GetClosestPlot(a_position, m_isEmpty) is { } empty) return empty.Transform.Position;
        return null;
    }
}
