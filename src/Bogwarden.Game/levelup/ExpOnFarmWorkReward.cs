using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Experience collected at once at the plot each time the farm does one kind of work; every further selection
/// adds another <see cref="expPerRewardTier"/>.
/// </summary>
public abstract class ExpOnFarmWorkReward : CustomLevelReward
{
    public float expPerRewardTier = 50f;

    private float m_expToDrop;

    public override StatChangeType? RequiredTrigger => StatChangeType.OnCropHarvest;

    /// <summary>The farm event that pays.</summary>
    protected abstract GameEvent<FarmingPlot> WorkEvent(FarmingPlotManager a_farm);

    protected override void Awake() => m_expToDrop = expPerRewardTier;

    protected override void Start()
    {
        var farm = FarmingPlotManager.InstanceIfPresent;
        if (farm != null) Subscribe(WorkEvent(farm), Pay);
    }

    public override void OnAdditionalSelection() => m_expToDrop += expPerRewardTier;

    private void Pay(FarmingPlot a_plot) => ExpEmitter.Instance.EmitLoot(a_plot.Transform.Position, m_expToDrop, true);
}
