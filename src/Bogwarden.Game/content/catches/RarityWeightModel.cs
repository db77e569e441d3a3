namespace Tadwick.Bogwarden;

/// <summary>One rarity and its weight in a draw, as written in the rarities file.</summary>
public sealed class RarityWeightModel
{
    public string? Rarity { get; set; }
    public int? Weight { get; set; }
}
