using Bogwarden.Engine;
using Bogwarden.Engine.Localization;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// One pet look in the pet looks menu: its picture and one button that buys it (showing the price) or, once
/// owned, makes its kind wear it; the look worn is framed in gold.
/// </summary>
public sealed class PetCosmeticOptionButton : LanguageFollower
{
    public static readonly Color SELECTED_BORDER = new(0.96f, 0.8f, 0.33f);
    public static readonly Color DEFAULT_BORDER = Color.White;

    public PetLookProps? look;
    public Button? selectButton;
    public UiText? buttonCaption;
    public UiImage? petIcon;
    public UiImage? border;
    public PetCosmeticsMenu? petMenu;

    /// <summary>
    /// The caption before a price, e.g. "购买 "; then "选择" for an owned look and "已选" for the one worn. Where the
    /// world has localization they are the hub's "buy", "select" and "selected" texts in the selected language.
    /// </summary>
    public string buyCaption = "";
    public string selectCaption = "";
    public string selectedCaption = "";

    public PetLookProps? LinkedPet => look;

    protected override void Awake()
    {
        selectButton?.onClick.AddListener(OnSelect);
        selectButton?.onPointerEnter.AddListener(OnHover);
        selectButton?.onSelect.AddListener(OnHover);
    }

    protected override void Refresh(LocalizationSystem? a_localization)
    {
        if (a_localization == null) return;
        buyCaption = a_localization.GetString(HubGemDisplay.TABLE, "buy");
        selectCaption = a_localization.GetString(HubGemDisplay.TABLE, "select");
        selectedCaption = a_localization.GetString(HubGemDisplay.TABLE, "selected");
        if (SelectedPetCosmeticsHolder.InstanceIfPresent != null) Refresh();
    }

    /// <summary>Redraws the option for its look's state.</summary>
    public void Refresh()
    {
        if (look == null) return;
        var holder = SelectedPetCosmeticsHolder.Instance;
        bool owned = holder.IsUnlocked(look);
        bool worn = holder.IsPetSelected(look);
        if (petIcon != null) petIcon.Sprite = look.PetSprite;
        if (border != null) border.Color = worn ? SELECTED_BORDER : DEFAULT_BORDER;
        if (buttonCaption != null) buttonCaption.Content = !owned ? buyCaption + Invariant.Format(look.gemCost) : worn ? selectedCaption : selectCaption;
    }

    public void OnSelect()
    {
        if (look != null) petMenu?.OnOptionPressed(look);
    }

    public void OnHover()
    {
        if (look != null) petMenu?.OnOptionHover(look);
    }
}
