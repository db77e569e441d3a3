using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// The shop's plot: the next locked row of the farm, at <see cref="baseCost"/> + <see cref="dailyCostIncrease"/>
/// per day completed after the first, through the price stat. The price does not rise with rows bought; once no
/// row is left the price and the button are hidden.
/// </summary>
public sealed class PlotBuyOption : Behaviour
{
    public UiText? costDisplay;
    public IShopTipsPanel? TipsPanel;
    public GameObject? costRoot;
    public UIButtonJuice? buttonJuice;
    public ShopBuyButtonGroup? buyButtonGroup;
    public int baseCost = 400;
    public int dailyCostIncrease = 50;
    public FeedbackPlayer? buyConfirmedFeedbacks;
    public FeedbackPlayer? buyFailedFeedbacks;

    private int m_cost;
    private PlotBuyInfoDisplay? m_plotInfoDisplay;

    public int Cost => m_cost;

    protected override void Awake() => m_plotInfoDisplay = World.FindFirstObjectOfType<PlotBuyInfoDisplay>(includeInactive: true);

    protected override void OnEnable() => MakeAvailable();

    protected override void Update() => buttonJuice?.SetButtonClickable(CanBuy());

    public bool CanBuy() => AnyPlotsLeft && ShopTill.Coins >= m_cost;

    /// <summary>Prices today's plot; hides price and button when the farm has no locked row left.</summary>
    public void MakeAvailable()
    {
        if (!AnyPlotsLeft)
        {
            costRoot?.SetActive(false);
            buttonJuice?.GameObject.SetActive(false);
        }
        buyButtonGroup?.DisableButtons();
        m_cost = ShopTill.Adjusted(baseCost + dailyCostIncrease * (ShopTill.NumDaysPassed - 1));
        if (costDisplay != null) costDisplay.Content = ShopTill.Format(m_cost);
    }

    public bool TryBuy()
    {
        if (!AnyPlotsLeft || !ShopTill.TrySpend(m_cost))
        {
            ShopFeedback.Play(buyFailedFeedbacks);
            return false;
        }
        ShopFeedback.Play(buyConfirmedFeedbacks);
        PlotUnlocker.Instance.UnlockNextPlot();
        buttonJuice?.Button?.Select();
        buttonJuice?.SetButtonClickable(false);
        buyButtonGroup?.SetButtonsClickable(false);
        MakeAvailable();
        return true;
    }

    public void JudgeTipsPanel() => ShopTill.OpenTipsWhenShort(m_cost, TipsPanel);

    public void OnHover() => m_plotInfoDisplay?.OnHover(this);

    public void OnHoverEnd() => m_plotInfoDisplay?.OnHoverEnd(this);

    public void OnSelect()
    {
        m_plotInfoDisplay?.OnSelect(this);
        if (buyButtonGroup == null) return;
        buyButtonGroup.EnableButtons();
        buyButtonGroup.SetButtonsClickable(CanBuy());
    }

    private static bool AnyPlotsLeft => PlotUnlocker.InstanceIfPresent?.AnyPlotsAvailable == true;
}
