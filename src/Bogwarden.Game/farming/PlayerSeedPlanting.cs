using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Plants on its own: every few frames it looks for the nearest empty plot under the player, and whenever the
/// planting cooldown allows, the next seed from the bag goes into it. The base planting speed is plantings per second.
/// </summary>
public sealed class PlayerSeedPlanting : Behaviour
{
    /// <summary>The plot search runs on frames whose count is a multiple of this.</summary>
    public int scanPlotsFrameFrequency = 5;

    /// <summary>Marks the plot the next seed goes into; hidden while there is none.</summary>
    public GameObject? selectedPlotIndicator;

    private FarmingPlot? m_selectedPlot;
    private float m_plantingCountdown;
    private FarmingPlotManager? m_plotManager;
    private PlayerComponents? m_playerComponents;
    private SeedInventory? m_seedInventory;
    private FarmingPlotManager.PlotConditionDelegate? m_isEmptyUnderPlayer;
    private Vector2 m_searchPosition;
    private float m_sqrReach;

    /// <summary>The plot found by the last search, or none.</summary>
    public FarmingPlot? SelectedPlot => m_selectedPlot;

    protected override void Awake()
    {
        selectedPlotIndicator?.SetActive(false);
        // Made once, so the search allocates nothing from frame to frame.
        m_isEmptyUnderPlayer = IsEmptyUnderPlayer;
    }

    protected override void Start()
    {
        m_plotManager = FarmingPlotManager.Instance;
        m_playerComponents = PlayerComponents.Instance;
        m_seedInventory = SeedInventory.Instance;
    }

    protected override void Update()
    {
        if (m_plotManager == null || m_playerComponents == null || m_seedInventory == null) return;
        if (GameStateManager.InstanceIfPresent?.IsPaused ?? World.Time.TimeScale == 0f) return;
        m_plantingCountdown -= World.Time.DeltaTime;
        if (scanPlotsFrameFrequency <= 0 || World.Time.FrameCount % scanPlotsFrameFrequency == 0) ScanPlots();
        TryPlant();
    }

    private void ScanPlots()
    {
        m_searchPosition = m_playerComponents!.PlayerPosition2D;
        float reach = m_playerComponents.PlayerRadius + FarmingPlot.PLOT_RADIUS;
        m_sqrReach = reach * reach;
        m_selectedPlot = m_plotManager!.GetClosestPlot(m_searchPosition, m_isEmptyUnderPlayer!);
        if (selectedPlotIndicator == null) return;
        if (m_selectedPlot != null) selectedPlotIndicator.Transform.Position = m_selectedPlot.Transform.Position;
        selectedPlotIndicator.SetActive(m_selectedPlot != null);
    }

    private void TryPlant()
    {
        var plot = m_selectedPlot;
        if (plot == null || m_plantingCountdown > 0f || plot.IsOccupied || !m_seedInventory!.HasAnySeeds) return;
        var seed = m_seedInventory.ExtractPrioritizedSeed();
        if (seed == null) return;
        plot.PlantSeed(seed, true);
        m_plantingCountdown = 1f / PlayerStats.Instance.GetBasePercentageStatResult(StatType.PlantingSpeed);
    }

    private bool IsEmptyUnderPlayer(FarmingPlot a_plot) =>
        Vector2.DistanceSquared(m_searchPosition, a_plot.Transform.Position) <= m_sqrReach && !a_plot.IsOccupied;
}
