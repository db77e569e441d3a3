namespace Tadwick.Bogwarden;

/// <summary>A map's wave file: the map, its menu data, its multipliers, the day it was written for and its rows.</summary>
public sealed class WaveFileModel
{
    public string? MapType { get; set; }
    public string? MapSprite { get; set; }
    public string? MapDescription { get; set; }
    public string? SceneToLoad { get; set; }
    public string? UnlockCondition { get; set; }
    public float? GlobalSpawnAmountMultiplier { get; set; }
    public float? GlobalHealthMultiplier { get; set; }
    public float? GlobalDamageMultiplier { get; set; }
    public float? GlobalMoveSpeedMultiplier { get; set; }
    public float? GlobalEnemyYieldMultiplier { get; set; }
    public float? MetaCurrencyMultiplier { get; set; }
    public float? DayLengthSeconds { get; set; }
    public int? TotalNumDays { get; set; }
    public List<WaveRowModel?>? Waves { get; set; }
}
