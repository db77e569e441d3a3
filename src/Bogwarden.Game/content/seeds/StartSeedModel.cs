namespace Tadwick.Bogwarden;

/// <summary>One bag of the run's start seeds: a seed's asset name and how many.</summary>
public sealed class StartSeedModel
{
    public string? Seed { get; set; }
    public int? Amount { get; set; }
}
