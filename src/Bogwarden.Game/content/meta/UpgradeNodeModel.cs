namespace Tadwick.Bogwarden;

/// <summary>One node of the upgrade tree as written: its name, the stat change of a tier, tiers and costs, sources and grid place.</summary>
public sealed class UpgradeNodeModel
{
    public string? Name { get; set; }
    public string? Kind { get; set; }
    public string? Stat { get; set; }
    public float? Value { get; set; }
    public int? MaxTier { get; set; }
    public int? BaseCost { get; set; }
    public int? CostIncreasePerTier { get; set; }
    public List<string?>? Sources { get; set; }
    public int? Column { get; set; }
    public int? Row { get; set; }
}
