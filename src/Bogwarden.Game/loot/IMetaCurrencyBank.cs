namespace Tadwick.Bogwarden;

/// <summary>
/// The saved gem balance, as loot banks into it; the permanent upgrades implement it. Emitters take the first
/// implementer in the loaded scenes; with none, gems still count for the run but are not saved.
/// </summary>
public interface IMetaCurrencyBank
{
    /// <summary>Adds <paramref name="a_amount"/> gems to the saved balance (negative spends) and saves it.</summary>
    void ChangeCurrency(int a_amount);
}
