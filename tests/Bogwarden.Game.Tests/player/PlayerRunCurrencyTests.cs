/*
 * Checks how the player's coins are added, spent and refused, using the currency component of a
 * fresh PlayerScene. Both the return values and the side effects count here: events, the displayed
 * text and the logged warnings.
 */
using Bogwarden.Engine;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden.Tests;

public class PlayerRunCurrencyTests
{
    [Theory]
    [InlineData(0.25f, 12)]   // 12.5 rounds to even
    [InlineData(-0.5f, 7)]    // 6.67 rounds to 7
    [InlineData(0f, 10)]
    public void Coin_gain_scales_and_rounds_half_to_even(float a_coinGain, int a_expected)
    {
        var scene = PlayerScene.Create();
        // A positive gain multiplies, 10 * 1.25 = 12.5, and a negative one divides, 10 / 1.5 =
        // 6.67. The half goes to the even number, so 12.5 becomes 12 and not 13.
        scene.AddModifier(StatType.CoinGain, a_coinGain);
        Assert.True(scene.Currency.AddCurrency(10));
        Assert.Equal(a_expected, scene.Currency.Amount);
    }

    [Fact]
    public void Bad_amounts_are_refused_with_their_warnings_and_overspending_silently()
    {
        var scene = PlayerScene.Create();
        var currency = scene.Currency;
        currency.currencyDisplay = scene.Directory.GameObject.AddChild("Coins").AddComponent<UiText>();
        int added = 0, removed = 0;
        currency.onCurrencyAdded.AddListener(() => added++);
        currency.onCurrencyRemoved.AddListener(() => removed++);
        currency.AddCurrency(5);

        // Capturing starts after the valid AddCurrency, so the list holds only what the refused
        // calls log. Spending 6 of 5 coins returns false but adds no line.
        using var log = Log.Capture();
        Assert.False(currency.AddCurrency(0));
        Assert.False(currency.AddCurrency(-3));
        Assert.False(currency.SpendCurrency(-1));
        Assert.False(currency.SpendCurrency(6));
        Assert.Equal(new[] { "Tried to add 0 currency", "Tried to add -3 currency", "Tried to spend -1 currency" }, log.Lines.Select(l => l.Message));
        Assert.All(log.Lines, l => Assert.Equal(LogLevel.Warning, l.Level));

        // Spending zero is accepted and raises onCurrencyRemoved, which is why two removals are
        // counted below although only one took coins.
        Assert.True(currency.SpendCurrency(0));
        Assert.True(currency.CanAffordToSpend(5));
        Assert.True(currency.SpendCurrency(5));
        Assert.False(currency.CanAffordToSpend(1));
        Assert.Equal((1, 2, 0), (added, removed, currency.Amount));
        Assert.Equal("0", currency.currencyDisplay.Content);
    }

    [Fact]
    public void The_balance_saturates_instead_of_wrapping()
    {
        var scene = PlayerScene.Create();
        scene.Currency.AddCurrency(int.MaxValue);
        // The true sum does not fit in an int, and unchecked addition would give -2. The balance
        // must stop at int.MaxValue.
        scene.Currency.AddCurrency(int.MaxValue);
        Assert.Equal(int.MaxValue, scene.Currency.Amount);
    }
}
