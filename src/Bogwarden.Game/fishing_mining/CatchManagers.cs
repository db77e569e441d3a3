using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Builds a run's fishing and mining managers from the catalogue: the season's fish and every ore, sorted by rarity, with the season's draws.</summary>
public static class CatchManagers
{
    /// <summary>
    /// A "Fishing And Mining" object with both managers, fishing at the spots under <paramref name="a_fishingSpots"/>
    /// and mining at the points under <paramref name="a_orePoints"/>.
    /// </summary>
    public static GameObject Build(ICatchTable a_catalogue, ArtLibrary a_art, GameSounds? a_sounds, string a_season, string a_mapName,
        Transform? a_fishingSpots, Transform? a_orePoints)
    {
        var go = new GameObject("Fishing And Mining");
        var pop = CatchTemplates.Pop();
        var fishing = go.AddComponent<FishingManager>();
        fishing.mapName = a_mapName;
        fishing.spawnPointsRoot = a_fishingSpots;
        fishing.baseFishRarities.AddRange(a_catalogue.FishRarities(a_season));
        foreach (var fish in a_catalogue.FishOfSeason(a_season))
            fishing.FishOf(fish.Rarity).Add(CatchTemplates.Fish(fish, a_art, a_sounds, pop));

        var mining = go.AddComponent<MiningOreManager>();
        mining.mapName = a_mapName;
        mining.spawnPointsRoot = a_orePoints;
        mining.baseOreRarities.AddRange(a_catalogue.OreRarities(a_season));
        foreach (var mineral in a_catalogue.Minerals)
            mining.OreOf(mineral.Rarity).Add(CatchTemplates.Ore(mineral, a_art, a_sounds, pop));
        return go;
    }
}
