using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// The shop's reroll: new seeds and a new pet for coins. Its price lives for the whole run: each opening adds
/// <see cref="dailyCostIncrease"/> and applies the price stat on top of the price so far, and each use multiplies
/// it by <see cref="costMultiplierOnUse"/> (halves to even: 112.5 → 112). With the defaults and no price stat:
/// 50 at the first opening, 75 and 112 after two uses, 162 at the next opening.
/// </summary>
public sealed class RerollShopOption : Behaviour
{
    /// <summary>How much of the label's own caption is kept in front of the price.</summary>
    public const int CAPTION_LENGTH = 10;

    public UiText? costDisplay;
    public ShopBuyButtonGroup? buyButtonGroup;
    public int baseCost = 50;
    public int dailyCostIncrease = 50;
    public float costMultiplierOnUse = 1.5f;
    public FeedbackPlayer? buyConfirmedFeedbacks;
    public FeedbackPlayer? buyFailedFeedbacks;

    private RerollBuyInfoDisplay? m_rerollInfoDisplay;
    private RunShop? m_runShop;
    private int m_cost;
    private string? m_caption;

    public int Cost => m_cost;

    protected override void Awake()
    {
        m_rerollInfoDisplay = World.FindFirstObjectOfType<RerollBuyInfoDisplay>(includeInactive: true);
        m_runShop = World.FindFirstObjectOfType<RunShop>(includeInactive: true);
        UpdateCostAmount(baseCost - dailyCostIncrease);
    }

    protected override void OnEnable() => UpdateCostAmount(ShopTill.Adjusted(dailyCostIncrease + m_cost));

    protected override void Update() => buyButtonGroup?.SetButtonsClickable(CanBuy());

    public bool CanBuy() => ShopTill.Coins >= m_cost;

    public bool TryBuy()
    {
        if (!ShopTill.TrySpend(m_cost))
        {
            ShopFeedback.Play(buyFailedFeedbacks);
            return false;
        }
        ShopFeedback.Play(buyConfirmedFeedbacks);
        UpdateCostAmount(MathUtil.RoundToInt(costMultiplierOnUse * m_cost));
        m_runShop?.RerollShop();
        m_rerollInfoDisplay?.OnHover(this);
        return true;
    }

    /// <summary>
    /// Stores <paramref name="a_cost"/> and shows it after the label's caption (its first ten characters, or all of a
    /// shorter one; in another language the shop's "rerollCaption" text).
    /// </summary>
    public void UpdateCostAmount(int a_cost)
    {
        m_cost = a_cost;
        if (costDisplay == null) return;
        m_caption ??= costDisplay.Content[..Math.Min(CAPTION_LENGTH, costDisplay.Content.Length)];
        costDisplay.Content = GameTexts.Get(World, RunShopBuilder.TABLE, "rerollCaption", m_caption) + ShopTill.Format(a_cost);
    }

    public void OnHover() => m_rerollInfoDisplay?.OnHover(this);

    public void OnHoverEnd() => m_rerollInfoDisplay?.OnHoverEnd(this);

    public void OnSelect() => m_rerollInfoDisplay?.OnSelect(this);
}
