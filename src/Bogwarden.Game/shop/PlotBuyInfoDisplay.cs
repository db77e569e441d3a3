using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>The plot box: the plot's price, and buying through it.</summary>
public sealed class PlotBuyInfoDisplay : ShopInfoBox<PlotBuyOption>
{
    public UiText? costDisplay;

    public void TryBuy() => SelectedOption?.TryBuy();

    protected override void Fill(PlotBuyOption a_option)
    {
        if (costDisplay != null) costDisplay.Content = ShopTill.Format(a_option.Cost);
    }
}
