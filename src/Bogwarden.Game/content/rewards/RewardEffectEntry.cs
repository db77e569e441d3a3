namespace Tadwick.Bogwarden;

/// <summary>
/// One special reward of a reward: "DayOnly", "NightOnly", "TempOnHarvest" (with a duration) or
/// "PerMissingHealth" (amount per percentage point of missing health), with the stat, amount and card text.
/// </summary>
public sealed class RewardEffectEntry
{
    public string? kind { get; set; }
    public string? stat { get; set; }
    public float amount { get; set; }
    public float duration { get; set; } = 30f;
    public string? text { get; set; }
}
