namespace Tadwick.Bogwarden;

/// <summary>One ore of the game: its compendium entry, rarity, weight among the ores of its rarity, and its work and pay.</summary>
public sealed record MineralData(CompendiumEntry Entry, OreRarity Rarity, int SpawnWeight, float BaseYield, float BaseDuration)
{
    public const string ORE_SHEET_PREFIX = "ore_";
    public const string MINERAL_SHEET_PREFIX = "mineral_";

    /// <summary>The rock, whole to crumbling, e.g. "ore_tungsten".</summary>
    public string OreSheetName => ORE_SHEET_PREFIX + CatchNames.SnakeCase(Entry);

    /// <summary>The mineral that comes out of it, e.g. "mineral_tungsten".</summary>
    public string MineralSheetName => MINERAL_SHEET_PREFIX + CatchNames.SnakeCase(Entry);
}
