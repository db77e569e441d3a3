namespace Tadwick.Bogwarden;

/// <summary>
/// Counts over a whole autoplay run what the end-of-run figures cannot tell: the crops harvested, the experience
/// crops and fish paid (before the player's experience gain) and the damage the player took (each hit as applied,
/// shield blocks counting nothing).
/// </summary>
internal sealed class AutoplayRunTally
{
    private readonly FarmingPlotManager? m_farm;
    private readonly FishingManager? m_fishing;
    private readonly PlayerFishing? m_angler;
    private readonly Health? m_health;

    public AutoplayRunTally(FarmingPlotManager? a_farm, FishingManager? a_fishing, PlayerComponents? a_player)
    {
        m_farm = a_farm;
        m_fishing = a_fishing;
        m_angler = a_player?.PlayerObject?.GetComponent<PlayerFishing>();
        m_health = a_player?.PlayerHealth;
        m_farm?.onCropHarvest.AddListener(OnHarvested);
        m_farm?.onWeaponHarvest.AddListener(OnWeaponHarvested);
        m_fishing?.onFishCaught.AddListener(OnFishCaught);
        m_health?.onDamaged.AddListener(OnDamaged);
    }

    public int CropsHarvested { get; private set; }

    public float CropExperience { get; private set; }

    public float FishExperience { get; private set; }

    public float DamageTaken { get; private set; }

    public void Detach()
    {
        m_farm?.onCropHarvest.RemoveListener(OnHarvested);
        m_farm?.onWeaponHarvest.RemoveListener(OnWeaponHarvested);
        m_fishing?.onFishCaught.RemoveListener(OnFishCaught);
        m_health?.onDamaged.RemoveListener(OnDamaged);
    }

    /// <summary>The experience a harvest raised on <see cref="FarmingPlotManager.onCropHarvest"/> pays: an experience crop's yield, else 0.</summary>
    public static float HarvestExperience(FarmingPlot a_plot) => a_plot.PlantedSeed is { IsExp: true } seed ? a_plot.YieldMultiplier * seed.cropYield : 0f;

    /// <summary>
    /// Whether a weapon crop raised on <see cref="FarmingPlotManager.onWeaponHarvest"/> gives its weapon. The event comes
    /// once the crop's drop is on its way, before the player collects it, so the slots are as they were.
    /// </summary>
    public static bool GivesWeapon(FarmingPlot a_plot) => a_plot.PlantedSeed?.weaponTemplate is { } weapon && FarmingPlot.CanGiveWeapon(weapon);

    /// <summary>The experience a weapon crop pays instead of its weapon (0 when it gives the weapon).</summary>
    public static float WeaponHarvestExperience(FarmingPlot a_plot, bool a_givesWeapon) =>
        a_givesWeapon ? 0f : a_plot.YieldMultiplier * FarmingPlot.WEAPONS_FULL_EXP_YIELD;

    private void OnHarvested(FarmingPlot a_plot)
    {
        CropsHarvested++;
        CropExperience += HarvestExperience(a_plot);
    }

    private void OnWeaponHarvested(FarmingPlot a_plot) => CropExperience += WeaponHarvestExperience(a_plot, GivesWeapon(a_plot));

    // Raised while the fish is still on the line, so the angler still holds it.
    private void OnFishCaught()
    {
        if (m_fishing?.FishReward == DropType.Exp && m_angler?.FishBeingCaught is { } fish)
            FishExperience += PlayerStats.Instance.GetPercentageStatResult(fish.baseYield, StatType.FishingYield);
    }

    private void OnDamaged(float a_damage) => DamageTaken += a_damage;
}
