using Bogwarden.Engine;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// The run's coins. Gains are scaled by the CoinGain stat and rounded (halves to even); spends never take the
/// balance below zero. The balance starts at zero with every scene and is never saved.
/// </summary>
public sealed class PlayerRunCurrency : Behaviour
{
    /// <summary>Shows the balance in decimal; optional.</summary>
    public UiText? currencyDisplay;

    public GameEvent onCurrencyAdded { get; } = new();

    public GameEvent onCurrencyRemoved { get; } = new();

    public int Amount { get; private set; }

    protected override void Awake() => UpdateUI();

    /// <summary>
    /// Adds <paramref name="a_amount"/> scaled by CoinGain, rounded to the nearest coin (halves to even). An amount
    /// that is not positive is refused with a warning. The balance saturates at the largest count rather than wrap.
    /// </summary>
    public bool AddCurrency(int a_amount)
    {
        if (a_amount <= 0)
        {
            Log.Warning("Tried to add " + Invariant.Format(a_amount) + " currency", this);
            return false;
        }
        float scaled = MathF.Round(PlayerStats.Instance.GetPercentageStatResult(a_amount, StatType.CoinGain), MidpointRounding.ToEven);
        long gain = scaled >= int.MaxValue ? int.MaxValue : (long)scaled;
        Amount = (int)Math.Min(Amount + gain, int.MaxValue);
        UpdateUI();
        onCurrencyAdded.Invoke();
        return true;
    }

    /// <summary>
    /// Takes <paramref name="a_amount"/> coins. More than the balance is refused silently; a negative amount is
    /// refused with a warning. Spending 0 succeeds.
    /// </summary>
    public bool SpendCurrency(int a_amount)
    {
        if (Amount < a_amount) return false;
        if (a_amount < 0)
        {
            Log.Warning("Tried to spend " + Invariant.Format(a_amount) + " currency", this);
            return false;
        }
        Amount -= a_amount;
        UpdateUI();
        onCurrencyRemoved.Invoke();
        return true;
    }

    public bool CanAffordToSpend(int a_amount) => Amount >= a_amount;

    /// <summary>Writes the balance into <see cref="currencyDisplay"/>.</summary>
    public void UpdateUI()
    {
        if (currencyDisplay.IsAlive()) currencyDisplay!.Content = Invariant.Format(Amount);
    }
}
