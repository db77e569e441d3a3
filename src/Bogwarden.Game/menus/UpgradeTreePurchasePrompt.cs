using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>The upgrade tree's side panel: what the selected node gives per tier, what its next tier costs, the tiers held, and buy and refund buttons.</summary>
public sealed class UpgradeTreePurchasePrompt : Behaviour
{
    public GameObject? displayRoot;
    public Button? buyButton;
    public Button? refundButton;
    public UiImage? nodeImage;
    public UiText? statChangeDisplay;
    public UiText? cost;
    public UiText? amountDisplay;

    public void SetVisibility(bool a_visible) => displayRoot?.SetActive(a_visible);

    public void ToggleButtonsVisible(bool a_visible)
    {
        buyButton?.GameObject.SetActive(a_visible);
        refundButton?.GameObject.SetActive(a_visible);
    }

    public bool IsTransactionButtonSelected() => (buyButton?.IsSelected ?? false) || (refundButton?.IsSelected ?? false);

    public void SetBuyButtonUsable(bool a_usable) => SetUsable(buyButton, a_usable);

    public void SetRefundButtonUsable(bool a_usable) => SetUsable(refundButton, a_usable);

    /// <summary>Shows the node's picture, its change per tier and its tiers; the cost only when there is one to pay.</summary>
    public void PopulateFields(Sprite? a_nodeSprite, string a_statChange, int a_cost, string a_amountToDisplay)
    {
        if (nodeImage != null) nodeImage.Sprite = a_nodeSprite;
        if (statChangeDisplay != null) statChangeDisplay.Content = a_statChange;
        if (amountDisplay != null) amountDisplay.Content = a_amountToDisplay;
        if (cost != null) cost.Content = a_cost != 0 ? AchievementTexts.GEM_SPRITE + Invariant.Format(a_cost) : "";
    }

    private static void SetUsable(Button? a_button, bool a_usable)
    {
        if (a_button != null) a_button.Interactable = a_usable;
    }
}
