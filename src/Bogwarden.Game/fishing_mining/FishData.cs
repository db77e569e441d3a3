namespace Tadwick.Bogwarden;

/// <summary>One fish of the game: its compendium entry, rarity, the season whose maps it lives in, and its work and pay.</summary>
public sealed record FishData(CompendiumEntry Entry, FishRarity Rarity, string Season, float BaseYield, float BaseDuration)
{
    public const string SHEET_PREFIX = "fish_";

    /// <summary>The fish's picture, e.g. "fish_red_porgy" for RedPorgy.</summary>
    public string SheetName => SHEET_PREFIX + CatchNames.SnakeCase(Entry);
}
