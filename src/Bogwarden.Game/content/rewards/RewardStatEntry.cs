namespace Tadwick.Bogwarden;

/// <summary>One stat change of a reward: its kind, stat, amount and (for links) the other stat, by name.</summary>
public sealed class RewardStatEntry
{
    public string? kind { get; set; }
    public string? stat { get; set; }
    public float value { get; set; }
    public string? otherStat { get; set; }
}
