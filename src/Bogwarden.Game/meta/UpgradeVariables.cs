namespace Tadwick.Bogwarden;

/// <summary>The permanent state the upgrades own: the gem balance, each listed upgrade's tier and the runs started.</summary>
public sealed class UpgradeVariables
{
    /// <summary>The gem balance, never below 0.</summary>
    public int currency;

    /// <summary>The tier of every listed upgrade, by identity, in 0 to its max tier.</summary>
    public readonly Dictionary<PersistentStatUpgrade, int> upgradeTiers = new();

    public int roundsPlayed;
}
