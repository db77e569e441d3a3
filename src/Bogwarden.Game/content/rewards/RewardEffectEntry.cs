namespace Tadwick.Bogwarden;

/// <summary>
/// One special reward of a reward, with its card text: the stat kinds "DayOnly", "NightOnly", "TempOnHarvest"
/// (with a duration) and "PerMissingHealth" (amount per percentage point of missing health), each with a stat and
/// an amount; "BoostStatPerPlotOccupied" (a stat and the amount added per occupied plot); "AdditionalPetChance"
/// (the chance per selection) and "ExpOnPlant" / "ExpOnWater" (experience per selection), each with an amount;
/// "AddShield", "CropMatureOnFishOrMine" and "GainEachPet", with neither.
/// </summary>
public sealed class RewardEffectEntry
{
    public string? kind { get; set; }
    public string? stat { get; set; }
    public float amount { get; set; }
    public float duration { get; set; } = 30f;
    public string? text { get; set; }
}
