namespace Tadwick.Bogwarden;

/// <summary>One ore as written in the minerals file; missing values are null so the reader can name them.</summary>
public sealed class MineralEntryModel
{
    /// <summary>The mineral's compendium entry, by name ("Tungsten"); its rock is "ore_tungsten", the mineral "mineral_tungsten".</summary>
    public string? Entry { get; set; }
    public string? Rarity { get; set; }
    public int? SpawnWeight { get; set; }
    public float? BaseYield { get; set; }
    public float? BaseDuration { get; set; }
}
