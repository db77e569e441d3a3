namespace Tadwick.Bogwarden;

/// <summary>The rarities file: each season's rarity draws for fish and ore.</summary>
public sealed class RarityFileModel
{
    public List<SeasonRaritiesModel?>? Seasons { get; set; }
}
