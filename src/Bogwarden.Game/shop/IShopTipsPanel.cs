namespace Tadwick.Bogwarden;

/// <summary>The "not enough coins" panel an offer opens when the player tries to buy what they cannot afford.</summary>
public interface IShopTipsPanel
{
    bool IsOpen { get; }

    void Open();
}
