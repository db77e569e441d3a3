using Bogwarden.Engine;
using Bogwarden.Engine.Localization;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// One decoration's card in the decor shop: its picture, name and one button that buys it (showing the price),
/// then puts it in its slot or takes it out again.
/// </summary>
public sealed class HouseShopButton : LanguageFollower
{
    public HouseCosmeticProps? cosmeticProps;
    public Button? buyButton;
    public UiText? buttonCaption;
    public UiText? nameDisplay;
    public UiImage? decorIcon;
    public HouseShopMenu? shopMenu;

    /// <summary>
    /// The caption before a price, e.g. "购买 "; then "使用" for an owned decoration not shown and "取下" for the one
    /// shown. Where the world has localization they are the hub's "buy", "use" and "remove" texts in the selected language.
    /// </summary>
    public string buyCaption = "";
    public string useCaption = "";
    public string removeCaption = "";

    protected override void Awake()
    {
        buyButton?.onClick.AddListener(OnPressed);
        buyButton?.onPointerEnter.AddListener(OnHover);
        buyButton?.onSelect.AddListener(OnHover);
    }

    protected override void Refresh(LocalizationSystem? a_localization)
    {
        if (a_localization != null)
        {
            buyCaption = a_localization.GetString(HubGemDisplay.TABLE, "buy");
            useCaption = a_localization.GetString(HubGemDisplay.TABLE, "use");
            removeCaption = a_localization.GetString(HubGemDisplay.TABLE, "remove");
        }
        BindCosmetic();
    }

    /// <summary>Redraws the card for the decoration's state.</summary>
    public void BindCosmetic()
    {
        if (cosmeticProps == null) return;
        if (nameDisplay != null) nameDisplay.Content = HouseShopMenu.DisplayName(World, cosmeticProps);
        if (decorIcon != null) decorIcon.Sprite = cosmeticProps.sprite;
        if (buttonCaption == null) return;
        var record = cosmeticProps.saveData;
        buttonCaption.Content = !record.unlocked ? buyCaption + Invariant.Format(cosmeticProps.cost) : record.selected ? removeCaption : useCaption;
    }

    /// <summary>Buys the decoration when the balance allows; it goes straight into its slot.</summary>
    public void TryBuyOption()
    {
        if (cosmeticProps == null || cosmeticProps.saveData.unlocked) return;
        HouseCosmeticsTracker.Instance.TryBuy(cosmeticProps);
    }

    /// <summary>Puts the owned decoration in its slot, or takes it out when it is there.</summary>
    public void OnSelected()
    {
        if (cosmeticProps == null || !cosmeticProps.saveData.unlocked) return;
        var tracker = HouseCosmeticsTracker.Instance;
        if (cosmeticProps.saveData.selected) tracker.Deselect(cosmeticProps);
        else tracker.Select(cosmeticProps);
    }

    private void OnPressed()
    {
        if (cosmeticProps?.saveData.unlocked == true) OnSelected();
        else TryBuyOption();
    }

    private void OnHover()
    {
        if (cosmeticProps != null) shopMenu?.OnOptionHovered(cosmeticProps);
    }
}
