namespace Tadwick.Bogwarden;

/// <summary>
/// The base values all characters share (the characters' base-stat data asset implements it). The stat block
/// reads a stat's base as the value of the first pair for that stat; a stat with no pair has base 0.
/// </summary>
public interface IBaseStatSource
{
    /// <summary>The pairs in content order; null entries are skipped.</summary>
    IReadOnlyList<StatValuePair?> BaseStats { get; }
}
