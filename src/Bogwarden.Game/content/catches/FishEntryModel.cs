namespace Tadwick.Bogwarden;

/// <summary>One fish as written in the fish file; missing values are null so the reader can name them.</summary>
public sealed class FishEntryModel
{
    /// <summary>The fish's compendium entry, by name ("RedPorgy"); its picture is the sheet "fish_red_porgy".</summary>
    public string? Entry { get; set; }
    public string? Rarity { get; set; }
    public string? Season { get; set; }
    public float? BaseYield { get; set; }
    public float? BaseDuration { get; set; }
}
