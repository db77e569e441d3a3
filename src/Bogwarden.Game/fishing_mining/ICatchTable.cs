namespace Tadwick.Bogwarden;

/// <summary>The fish and ore a run can meet, with each season's rarity draws, as the loaded content holds them.</summary>
public interface ICatchTable
{
    IReadOnlyList<MineralData> Minerals { get; }

    /// <summary>The fish living in the maps of <paramref name="a_season"/>, in file order.</summary>
    IEnumerable<FishData> FishOfSeason(string a_season);

    /// <summary>The fish rarity draw of <paramref name="a_season"/>; empty for a season the content doesn't know.</summary>
    IReadOnlyList<RarityToken<FishRarity>> FishRarities(string a_season);

    /// <summary>The ore rarity draw of <paramref name="a_season"/>; empty for a season the content doesn't know.</summary>
    IReadOnlyList<RarityToken<OreRarity>> OreRarities(string a_season);
}
