namespace Tadwick.Bogwarden;

/// <summary>One wave row as written in a map's wave file; missing values are null so the reader can default or name them.</summary>
public sealed class WaveRowModel
{
    public string? Enemy { get; set; }
    public bool? BossSpawn { get; set; }
    public int? SpawnDay { get; set; }
    public bool? SpawnAtNightStart { get; set; }
    public float? SpawnTimeAfterDayStart { get; set; }
    public int? InitialAmount { get; set; }
    public int? MinAmount { get; set; }
    public int? MaxAmount { get; set; }
    public float? FrequencySeconds { get; set; }
    public int? FrequencyAmount { get; set; }
    public bool? StopAtNightEnd { get; set; }
    public bool? StopAtNightStart { get; set; }
    public float? StopTimeAfterDayStart { get; set; }
    public float? HealthMultiplier { get; set; }
    public float? DamageMultiplier { get; set; }
    public float? MoveSpeedMultiplier { get; set; }
    public float? CurrencyMultiplier { get; set; }
}
