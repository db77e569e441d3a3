namespace Tadwick.Bogwarden;

/// <summary>
/// The permanent upgrades as the stat block needs them when it applies the starting stats; the permanent
/// upgrade manager implements it. The stat block takes the first implementer in the loaded scenes, so an
/// implementation reads its state through its own singleton instance (which loads it first if it has not).
/// </summary>
public interface IPermanentUpgradeStats
{
    /// <summary>Appends each upgrade's stat option with its tier to <paramref name="a_into"/>, in the upgrade map's order.</summary>
    void GetUpgradeStatOptions(List<UpgradeStatOption> a_into);
}
