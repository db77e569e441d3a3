using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// What every offer of the run shop asks of the run: the player's coins, the days completed, and prices through
/// the ShopPrices stat (b × (1 + m) for a rise, b ÷ (1 + |m|) for a discount), rounded half to even.
/// </summary>
public static class ShopTill
{
    public static PlayerRunCurrency? Wallet => PlayerComponents.InstanceIfPresent?.PlayerRunCurrency;

    public static int Coins => Wallet?.Amount ?? 0;

    public static int NumDaysPassed => TimeKeeper.InstanceIfPresent?.NumDaysPassed ?? 0;

    public static int CurrentDay => NumDaysPassed + 1;

    /// <summary>Takes <paramref name="a_amount"/> coins; false, with nothing taken, when they are not there.</summary>
    public static bool TrySpend(int a_amount) => Wallet?.SpendCurrency(a_amount) ?? false;

    /// <summary><paramref name="a_base"/> through the ShopPrices stat, rounded half to even.</summary>
    public static int Adjusted(float a_base) => Adjusted(a_base, PlayerStats.Instance.GetStatModifier(StatType.ShopPrices));

    public static int Adjusted(float a_base, float a_shopPricesModifier) =>
        MathUtil.RoundToInt(PlayerStats.GetPercentageStatResult(a_base, a_shopPricesModifier));

    /// <summary>Opens <paramref name="a_tips"/> (the "not enough coins" panel) when the coins fall short of <paramref name="a_cost"/>.</summary>
    public static void OpenTipsWhenShort(int a_cost, IShopTipsPanel? a_tips)
    {
        if (Coins >= a_cost)
        {
            Log.Debug("canBuy");
            return;
        }
        Log.Debug("canNotBuy");
        a_tips?.Open();
    }

    /// <summary>A price in decimal digits.</summary>
    public static string Format(int a_amount) => Invariant.Format(a_amount);
}
