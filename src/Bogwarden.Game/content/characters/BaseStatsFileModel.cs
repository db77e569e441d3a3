namespace Tadwick.Bogwarden;

/// <summary>The shared base stats file as written.</summary>
public sealed class BaseStatsFileModel
{
    public List<StatValueModel?>? BaseStats { get; set; }
}
