namespace Tadwick.Bogwarden;

/// <summary>The season a compendium find belongs to; <see cref="All"/> for finds of every season.</summary>
public enum EntrySeason
{
    Spring = 0,
    Summer = 1,
    Autumn = 2,
    Winter = 3,
    All = 4,
}
