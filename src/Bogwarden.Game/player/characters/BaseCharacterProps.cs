namespace Tadwick.Bogwarden;

/// <summary>The base stat values every character shares; the stat block reads each stat's base from here.</summary>
public sealed class BaseCharacterProps : IBaseStatSource
{
    public readonly IReadOnlyList<StatValuePair> baseStats;

    public BaseCharacterProps(IReadOnlyList<StatValuePair> a_baseStats) => baseStats = a_baseStats;

    IReadOnlyList<StatValuePair?> IBaseStatSource.BaseStats => baseStats;
}
