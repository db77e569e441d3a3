using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The farm's registry. It advances every plot once a frame (so the pause and time-scale checks happen once),
/// answers nearest-plot queries for the player and the pets, keeps the run's farming counters, raises the four farm
/// events and completes the farming achievements. It runs after the player's directory has read this frame's
/// position, so a harvest happens on the very frame the player steps into reach.
/// </summary>
[ExecutionOrder(50)]
public sealed class FarmingPlotManager : Singleton<FarmingPlotManager>, IStatChangeTriggerSource
{
    public const string PLANT_50_ONE_DAY = "Plant50OneDay";
    public const string OCCUPY_48_PLOTS = "Occupy48Plots";
    public const string FILL_48_PLOTS_SAME_CROP = "Fill48PlotsSameCrop";
    public const string HARVEST_500_CROPS_ONE_RUN = "Harvest500CropsOneRun";
    public const string HARVEST_EACH_CROP_TYPE = "HarvestEachCropType";
    public const string WIN_UNDER_100_CROP_HARVESTS = "WinUnder100CropHarvests";

    private const int PLANTS_IN_ONE_DAY = 50;
    private const int PLOTS_TO_OCCUPY = 48;
    private const int CROPS_IN_ONE_RUN = 500;
    private const int CROP_TYPES = 9;
    private const int MAX_CROPS_FOR_THE_FRUGAL_WIN = 100;

    /// <summary>Answers whether a plot is what a search looks for.</summary>
    public delegate bool PlotConditionDelegate(FarmingPlot a_plot);

    private readonly List<FarmingPlot> m_plots = new(50);
    // Names, not hash codes: two crop names that happen to share a hash must still count as two.
    private readonly HashSet<string> m_harvestedCropTypes = new(StringComparer.Ordinal);
    private IAchievementRecords? m_records;
    private int m_numCropsPlanted;
    private int m_numCropsWatered;
    private int m_numCropsHarvested;
    private int m_numWeaponsHarvested;
    private int m_cropsPlantedToday;
    private int m_cropsHarvestedToday;
    private int m_numOccupiedPlots;

    public GameEvent<FarmingPlot> onCropPlanted { get; } = new();
    public GameEvent<FarmingPlot> onCropWatered { get; } = new();
    public GameEvent<FarmingPlot> onCropHarvest { get; } = new();
    public GameEvent<FarmingPlot> onWeaponHarvest { get; } = new();

    public IReadOnlyList<FarmingPlot> Plots => m_plots;
    public int NumCropsPlanted => m_numCropsPlanted;
    public int NumCropsWatered => m_numCropsWatered;
    public int NumCropsHarvested => m_numCropsHarvested;
    public int NumWeaponsHarvested => m_numWeaponsHarvested;
    public int CropsPlantedToday => m_cropsPlantedToday;
    public int CropsHarvestedToday => m_cropsHarvestedToday;
    public int NumOccupiedPlots => m_numOccupiedPlots;
    public int NumHarvestedCropTypes => m_harvestedCropTypes.Count;

    protected override void Start()
    {
        if (IsDuplicate) return;
        var clock = TimeKeeper.InstanceIfPresent;
        if (clock == null) return;
        clock.onNightEnded.AddListener(ResetDailyCounters);
        clock.onLastDayEnded.AddListener(TryGameEndAchievements);
    }

    protected override void Update()
    {
        if (World.Time.TimeScale == 0f || GameStateManager.InstanceIfPresent?.IsPaused == true) return;
        float dt = World.Time.DeltaTime;
        for (int i = 0; i < m_plots.Count; i++) m_plots[i].UpdateGrowth(dt);
    }

    public void AddPlot(FarmingPlot a_plot) => m_plots.Add(a_plot);

    public void OnCropPlant(FarmingPlot a_plot)
    {
        m_numCropsPlanted++;
        m_cropsPlantedToday++;
        m_numOccupiedPlots++;
        onCropPlanted.Invoke(a_plot);
        if (m_cropsPlantedToday == PLANTS_IN_ONE_DAY) CompleteAchievement(PLANT_50_ONE_DAY);
        if (m_numOccupiedPlots != PLOTS_TO_OCCUPY) return;
        CompleteAchievement(OCCUPY_48_PLOTS);
        if (AllPlotsHoldOneCrop()) CompleteAchievement(FILL_48_PLOTS_SAME_CROP);
    }

    public void OnCropWater(FarmingPlot a_plot)
    {
        m_numCropsWatered++;
        onCropWatered.Invoke(a_plot);
    }

    public void OnCropHarvest(FarmingPlot a_plot)
    {
        m_numCropsHarvested++;
        m_cropsHarvestedToday++;
        m_numOccupiedPlots--;
        onCropHarvest.Invoke(a_plot);
        if (m_numCropsHarvested == CROPS_IN_ONE_RUN) CompleteAchievement(HARVEST_500_CROPS_ONE_RUN);
        var seed = a_plot.PlantedSeed;
        if (seed == null || !seed.IsExp) return;
        if (m_harvestedCropTypes.Add(seed.name) && m_harvestedCropTypes.Count == CROP_TYPES) CompleteAchievement(HARVEST_EACH_CROP_TYPE);
    }

    public void OnWeaponHarvest(FarmingPlot a_plot)
    {
        m_numWeaponsHarvested++;
        onWeaponHarvest.Invoke(a_plot);
    }

    /// <summary>
    /// The nearest plot to <paramref name="a_position"/> that <paramref name="a_conditionDelegate"/> accepts. The
    /// condition is asked only of plots no farther than the best so far; at equal distance the later plot wins.
    /// </summary>
    public FarmingPlot? GetClosestPlot(Vector2 a_position, PlotConditionDelegate a_conditionDelegate)
    {
        FarmingPlot? best = null;
        float bestSqrDistance = float.PositiveInfinity;
        for (int i = 0; i < m_plots.Count; i++)
        {
            var plot = m_plots[i];
            float sqrDistance = Vector2.DistanceSquared(a_position, plot.Transform.Position);
            if (sqrDistance > bestSqrDistance || !a_conditionDelegate(plot)) continue;
            best = plot;
            bestSqrDistance = sqrDistance;
        }
        return best;
    }

    /// <summary>The growing crop least far along (the earlier plot on a tie); none when nothing is growing.</summary>
    public FarmingPlot? GetYoungestCrop()
    {
        FarmingPlot? youngest = null;
        float smallest = float.PositiveInfinity;
        for (int i = 0; i < m_plots.Count; i++)
        {
            var plot = m_plots[i];
            if (!plot.IsOccupied || plot.IsFullyGrown || !(plot.GrowthPercent < smallest)) continue;
            youngest = plot;
            smallest = plot.GrowthPercent;
        }
        return youngest;
    }

    public void ResetDailyCounters()
    {
        m_cropsPlantedToday = 0;
        m_cropsHarvestedToday = 0;
    }

    public void TryGameEndAchievements()
    {
        if (m_numCropsHarvested - m_numWeaponsHarvested < MAX_CROPS_FOR_THE_FRUGAL_WIN) CompleteAchievement(WIN_UNDER_100_CROP_HARVESTS);
    }

    bool IStatChangeTriggerSource.RaisesStatChangeTrigger(StatChangeType a_kind) => a_kind is StatChangeType.OnCropHarvest or StatChangeType.OnWeaponHarvest;

    bool IStatChangeTriggerSource.HookStatChangeTrigger(StatChangeType a_kind, Action a_onTriggered)
    {
        if (a_kind == StatChangeType.OnCropHarvest) onCropHarvest.AddListener(_ => a_onTriggered());
        else if (a_kind == StatChangeType.OnWeaponHarvest) onWeaponHarvest.AddListener(_ => a_onTriggered());
        else return false;
        return true;
    }

    // Each registered plot holds the same crop as the one registered before it; an empty plot breaks the run.
    private bool AllPlotsHoldOneCrop()
    {
        for (int i = 0; i < m_plots.Count; i++)
        {
            var seed = m_plots[i].PlantedSeed;
            if (seed == null) return false;
            if (i > 0 && m_plots[i - 1].PlantedSeed!.name != seed.name) return false;
        }
        return true;
    }

    private void CompleteAchievement(string a_name)
    {
        if (!(m_records as EngineObject).IsAlive()) m_records = World.FindFirstObjectOfType<IAchievementRecords>();
        m_records?.CompleteAchievement(a_name);
    }
}
