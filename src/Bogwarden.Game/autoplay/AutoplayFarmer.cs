using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The bot's farm errands, in order of need: a ripe crop to collect, a thirsty crop to water (or a well first when
/// the can is empty), an empty plot to plant while the bag holds seeds, and a can to top up while the well is close
/// by. It names the place to walk to; planting, watering and harvesting happen by themselves once the player is
/// there. It also keeps count of how long the farm has been waiting: the longer no crop was planted, watered or
/// harvested while an errand stood open, the more the errand is worth a run through the crowd.
/// </summary>
internal sealed class AutoplayFarmer
{
    /// <summary>Seconds of a waiting farm after which the errand weighs as much as on a quiet field.</summary>
    public const float PATIENCE_SECONDS = 6f;

    /// <summary>Within this distance of the well a can that is not full is topped up on the way.</summary>
    public const float TOP_UP_DISTANCE = 4f;

    private readonly World m_world;
    private readonly FarmingPlotManager.PlotConditionDelegate m_isRipe = p => p.IsFullyGrown;
    private readonly FarmingPlotManager.PlotConditionDelegate m_isThirsty = p => p.NeedsWater;
    private readonly FarmingPlotManager.PlotConditionDelegate m_isEmpty = p => !p.IsOccupied;
    private FarmingPlotManager? m_farm;
    private SeedInventory? m_bag;
    private PlayerWatering? m_watering;
    private WaterWell? m_well;
    private int m_workDone;
    private float m_waiting;

    public AutoplayFarmer(World a_world) => m_world = a_world;

    /// <summary>
    /// How pressing the farm's errand is, from 0 (the farm was just worked, or needs nothing) to 1 (it has waited
    /// <see cref="PATIENCE_SECONDS"/> or more).
    /// </summary>
    public float Urgency => Math.Clamp(m_waiting / PATIENCE_SECONDS, 0f, 1f);

    /// <summary>Where the next errand is, or none when the farm needs nothing; counts the farm's waiting time.</summary>
    public Vector2? Errand(PlayerComponents a_player, Vector2 a_position)
    {
        if (!m_farm.IsAlive()) m_farm = FarmingPlotManager.InstanceIfPresentIn(m_world);
        if (m_farm == null) return null;
        if (!m_bag.IsAlive()) m_bag = SeedInventory.InstanceIfPresentIn(m_world);
        if (!m_watering.IsAlive()) m_watering = a_player.PlayerObject?.GetComponent<PlayerWatering>();
        if (!m_well.IsAlive()) m_well = m_world.FindFirstObjectOfType<WaterWell>();

        var errand = NextErrand(a_position);
        int workDone = m_farm.NumCropsPlanted + m_farm.NumCropsWatered + m_farm.NumCropsHarvested;
        if (errand == null || workDone != m_workDone) m_waiting = 0f;
        else m_waiting += m_world.Time.DeltaTime;
        m_workDone = workDone;
        return errand;
    }

    private Vector2? NextErrand(Vector2 a_position)
    {
        if (m_farm!.GetClosestPlot(a_position, m_isRipe) is { } ripe) return ripe.Transform.Position;
        bool hasWater = m_watering != null && m_watering.CurrentCharges > 0;
        if (m_farm.GetClosestPlot(a_position, m_isThirsty) is { } thirsty)
        {
            if (hasWater) return thirsty.Transform.Position;
            if (m_well != null) return m_well.Transform.Position;
        }
        if (m_bag != null && m_bag.HasAnySeeds && m_farm.GetClosestPlot(a_position, m_isEmpty) is { } empty) return empty.Transform.Position;
        if (m_well != null && m_watering != null && m_watering.CurrentCharges < m_watering.MaxCapacity
            && Vector2.DistanceSquared(m_well.Transform.Position, a_position) < TOP_UP_DISTANCE * TOP_UP_DISTANCE)
            return m_well.Transform.Position;
        return null;
    }
}
