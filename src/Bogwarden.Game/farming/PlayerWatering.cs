using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Waters on its own: whenever a thirsty crop is within watering range and the cooldown allows, one charge goes
/// on it. Charges start full, return only at a well, and never exceed the water capacity.
/// </summary>
public sealed class PlayerWatering : Behaviour
{
    public const string REACH_20_WATER_CAPACITY = "Reach20WaterCapacity";
    private const int ACHIEVEMENT_CAPACITY = 20;

    public PlayerWaterDisplay? waterDisplay;

    private int m_maxCapacity;
    private int m_currentCharges;
    private PlayerComponents? m_playerComponents;
    private FarmingPlotManager? m_plotManager;
    private float m_nextUseTime;
    private FarmingPlotManager.PlotConditionDelegate? m_isThirstyInReach;
    private Vector2 m_searchPosition;
    private float m_sqrReach;

    public int MaxCapacity => m_maxCapacity;
    public int CurrentCharges => m_currentCharges;

    protected override void Awake()
    {
        m_playerComponents = PlayerComponents.Instance;
        m_plotManager = FarmingPlotManager.Instance;
        m_isThirstyInReach = IsThirstyInReach;
        waterDisplay?.Init();
        PlayerStats.Instance.AddStatChangeCallback(OnCapacityChange, StatType.WaterCapacity);
        OnCapacityChange();
    }

    protected override void Start()
    {
        // A run starts with full charges.
        if (m_currentCharges >= m_maxCapacity) return;
        m_currentCharges = m_maxCapacity;
        UpdateDisplay();
    }

    protected override void Update()
    {
        if (m_currentCharges <= 0 || World.Time.Time < m_nextUseTime) return;
        if (GameStateManager.InstanceIfPresent?.IsPaused ?? World.Time.TimeScale == 0f) return;
        var stats = PlayerStats.Instance;
        float reach = stats.GetBasePercentageStatResult(StatType.WateringRange) + m_playerComponents!.PlayerRadius + FarmingPlot.PLOT_RADIUS;
        m_sqrReach = reach * reach;
        m_searchPosition = m_playerComponents.PlayerPosition2D;
        var plot = m_plotManager!.GetClosestPlot(m_searchPosition, m_isThirstyInReach!);
        if (plot == null) return;
        plot.WaterCrop(true);
        m_currentCharges--;
        m_nextUseTime = (float)World.Time.Time + 1f / stats.GetBasePercentageStatResult(StatType.WateringSpeed);
        UpdateDisplay();
    }

    /// <summary>
    /// Capacity follows the stat (never below 1). A falling capacity takes charges away; a rising one adds none,
    /// the well fills them.
    /// </summary>
    public void OnCapacityChange()
    {
        m_maxCapacity = MathUtil.RoundToInt(MathF.Max(PlayerStats.Instance.GetBaseAdd(StatType.WaterCapacity), 1f));
        if (m_currentCharges > m_maxCapacity) m_currentCharges = m_maxCapacity;
        if (m_maxCapacity >= ACHIEVEMENT_CAPACITY) World.FindFirstObjectOfType<IAchievementRecords>()?.CompleteAchievement(REACH_20_WATER_CAPACITY);
        UpdateDisplay();
    }

    /// <summary>Fills the charges; false when they were full already.</summary>
    public bool Refill()
    {
        if (m_currentCharges >= m_maxCapacity) return false;
        m_currentCharges = m_maxCapacity;
        UpdateDisplay();
        return true;
    }

    private void UpdateDisplay() => waterDisplay?.UpdateDisplay(m_currentCharges, m_maxCapacity);

    private bool IsThirstyInReach(FarmingPlot a_plot) =>
        Vector2.DistanceSquared(m_searchPosition, a_plot.Transform.Position) <= m_sqrReach && a_plot.NeedsWater;
}
