namespace Tadwick.Bogwarden;

/// <summary>The ten kinds of stat change; content stores the numbers, so members are never reordered.</summary>
public enum StatChangeType
{
    Add = 0,
    Effectiveness = 1,
    PerLevel = 2,
    WithOtherStat = 3,
    OnCropHarvest = 4,
    OnWeaponHarvest = 5,
    OnOreMined = 6,
    OnFishCaught = 7,
    OnDayStart = 8,
    OnApplePickup = 9,
}
