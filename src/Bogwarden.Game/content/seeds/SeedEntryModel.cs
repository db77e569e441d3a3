namespace Tadwick.Bogwarden;

/// <summary>One seed as written in the seeds file; left-out numbers take the seed's defaults.</summary>
public sealed class SeedEntryModel
{
    /// <summary>The asset name, the seed's identity (also its compendium key).</summary>
    public string? Name { get; set; }
    public string? SeedName { get; set; }
    public string? SeedType { get; set; }
    /// <summary>For weapon seeds: the <see cref="WeaponType"/> member the crop grows into.</summary>
    public string? Weapon { get; set; }
    public float? GrowthTime { get; set; }
    public float? WaterFrequency { get; set; }
    public float? CropYield { get; set; }
    public string? SeedBagSprite { get; set; }
    public string? GrowthStartSprite { get; set; }
    public string? GrowthMidSprite { get; set; }
    public string? GrowthFinishSprite { get; set; }
    /// <summary>"#rrggbb" or "#rrggbbaa"; white when left out.</summary>
    public string? PlantTint { get; set; }
    public int? DropProbabilityWeight { get; set; }
    public int? BaseCost { get; set; }
    public int? BaseShopQuantity { get; set; }
    public float? DailyBaseCostMultiplier { get; set; }
    public float? DailyBaseQuantityMultiplier { get; set; }
}
