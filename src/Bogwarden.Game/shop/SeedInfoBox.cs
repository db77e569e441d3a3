using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>What the experience and weapon seed boxes share: name, picture, price, stock, and buying through them.</summary>
public abstract class SeedInfoBox : ShopInfoBox<SeedBuyOption>
{
    public const string QUANTITY_PREFIX = "x ";

    /// <summary>Seeds' names in languages other than Chinese, keyed by the seed's content name ("wheat").</summary>
    public const string SEEDS_TABLE = "Seeds";

    public UiText? seedNameDisplay;
    public UiImage? seedImage;
    public UiText? quantityDisplay;
    public UiText? costDisplay;

    /// <summary>Buys <paramref name="a_amount"/> of the remembered offer's seed (as many as allowed when short).</summary>
    public void TryBuy(int a_amount)
    {
        var option = SelectedOption;
        if (option != null && option.TryBuy(a_amount)) UpdateQuantityDisplayAndButtons(option);
    }

    public void TryBuyMax()
    {
        var option = SelectedOption;
        if (option != null && option.TryBuyMax()) UpdateQuantityDisplayAndButtons(option);
    }

    public virtual void UpdateQuantityDisplayAndButtons(SeedBuyOption a_option)
    {
        if (quantityDisplay != null) quantityDisplay.Content = QUANTITY_PREFIX + ShopTill.Format(a_option.AvailableQuantity);
    }

    protected override bool CanShow(SeedBuyOption a_option) => a_option.BoundSeed != null;

    protected override void Fill(SeedBuyOption a_option)
    {
        var seed = a_option.BoundSeed;
        if (seed == null) return;
        if (seedNameDisplay != null) seedNameDisplay.Content = GameTexts.Get(World, SEEDS_TABLE, seed.name, seed.seedName);
        if (seedImage != null) seedImage.Sprite = seed.seedBagSprite;
        if (costDisplay != null) costDisplay.Content = ShopTill.Format(a_option.AdjustedCost);
        FillDetails(seed);
        UpdateQuantityDisplayAndButtons(a_option);
    }

    protected abstract void FillDetails(Seed a_seed);
}
