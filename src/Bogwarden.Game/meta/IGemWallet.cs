namespace Tadwick.Bogwarden;

/// <summary>
/// The saved gem balance as the decor shop and the pet looks spend it; the permanent upgrades implement it. The
/// hub's menus take the first implementer in the loaded scenes; with none, nothing can be bought.
/// </summary>
public interface IGemWallet
{
    int Gems { get; }

    /// <summary>Takes <paramref name="a_amount"/> gems and saves the balance; false, taking nothing, when the balance is short.</summary>
    bool TrySpend(int a_amount);
}
