namespace Tadwick.Bogwarden;

/// <summary>One reward of the catalogue file; names (rarity, stats, kinds, sprite) are checked when it is loaded.</summary>
public sealed class RewardEntry
{
    public string? id { get; set; }
    public string? title { get; set; }
    public string? sprite { get; set; }
    public string? rarity { get; set; }
    public int maxQuantity { get; set; } = 1;
    public List<RewardStatEntry?>? stats { get; set; }
    public List<RewardEffectEntry?>? effects { get; set; }
}
