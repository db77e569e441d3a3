/*
 * Shows the reroll's current price; RerollShopOption calls OnHover again after a purchase, once
 * the new price is stored.
 */
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>The reroll box: the reroll's price.</summary>
public sealed class RerollBuyInfoDisplay : ShopInfoBox<RerollShopOption>
{
    public UiText? costDisplay;

    protected override void Fill(RerollShopOption a_option)
    {
        if (costDisplay != null) costDisplay.Content = ShopTill.Format(a_option.Cost);
    }
}
