using Bogwarden.Engine;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>The coins the player can spend, on the shop screen; rewritten only when the amount changes.</summary>
public sealed class ShopCoinsLabel : Behaviour
{
    public UiText? label;

    private int m_shown = -1;

    protected override void Update()
    {
        int coins = ShopTill.Coins;
        if (coins == m_shown || label == null) return;
        m_shown = coins;
        label.Content = ShopTill.Format(coins);
    }
}
