namespace Tadwick.Bogwarden;

/// <summary>One season's rarity draws as written in the rarities file.</summary>
public sealed class SeasonRaritiesModel
{
    public string? Season { get; set; }
    public List<RarityWeightModel?>? Fish { get; set; }
    public List<RarityWeightModel?>? Ore { get; set; }
}
