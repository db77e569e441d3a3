namespace Tadwick.Bogwarden;

/// <summary>
/// Counts over a whole autoplay run what the end-of-run figures cannot tell: the crops harvested and the damage
/// the player took (each hit as applied, shield blocks counting nothing).
/// </summary>
internal sealed class AutoplayRunTally
{
    private readonly FarmingPlotManager? m_farm;
    private readonly Health? m_health;

    public AutoplayRunTally(FarmingPlotManager? a_farm, Health? a_health)
    {
        m_farm = a_farm;
        m_health = a_health;
        m_farm?.onCropHarvest.AddListener(OnHarvested);
        m_health?.onDamaged.AddListener(OnDamaged);
    }

    public int CropsHarvested { get; private set; }

    public float DamageTaken { get; private set; }

    public void Detach()
    {
        m_farm?.onCropHarvest.RemoveListener(OnHarvested);
        m_health?.onDamaged.RemoveListener(OnDamaged);
    }

    private void OnHarvested(FarmingPlot a_plot) => CropsHarvested++;

    private void OnDamaged(float a_damage) => DamageTaken += a_damage;
}
