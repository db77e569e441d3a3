using System.Collections;
using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// One seed offer of the shop: a seed, its price per seed and the stock left. Buying takes coins for whole seeds
/// and puts them in the bag; a request for more than the coins or the stock allow buys as many as they do.
/// Behind the card, one bag fewer than the stock is drawn, at most as many as there are bag pictures.
/// </summary>
public sealed class SeedBuyOption : Behaviour
{
    public const string QUANTITY_PREFIX = "存货: ";

    public SeedType seedType;
    public UiImage? seedImage;
    public IShopTipsPanel? TipsPanel;
    public GameObject? costRoot;
    public UiText? costDisplay;
    public UiText? quantityDisplay;
    public ShopBuyButtonGroup? buyButtonGroup;
    public GameObject? bgBagsRoot;
    public FeedbackPlayer? buyConfirmedFeedbacks;
    public FeedbackPlayer? buyFailedFeedbacks;

    private Seed? m_boundSeed;
    private int m_adjustedCost;
    private int m_availableQuantity;
    private ExpSeedInfoDisplay? m_expSeedInfo;
    private WeaponSeedInfoDisplay? m_weaponSeedInfo;
    private UIButtonJuice? m_buttonJuice;
    private bool m_didInit;

    public Seed? BoundSeed => m_boundSeed;

    public int AdjustedCost => m_adjustedCost;

    public int AvailableQuantity
    {
        get => m_availableQuantity;
        set
        {
            Log.Debug("111");
            m_availableQuantity = value;
            if (quantityDisplay != null) quantityDisplay.Content = GameTexts.Get(World, RunShopBuilder.TABLE, "stock", QUANTITY_PREFIX) + ShopTill.Format(value);
        }
    }

    public int PreviousDayQuantity => m_boundSeed?.GetPreviousDaySeedQuantity() ?? 0;

    /// <summary>The card's own button.</summary>
    public UIButtonJuice? MainButton => Init().m_buttonJuice;

    protected override void Awake() => Init();

    protected override void Update()
    {
        m_buttonJuice?.SetButtonClickable(CanBuyAny());
        UpdateBackgroundBags();
    }

    /// <summary>Offers <paramref name="a_seed"/> at today's price; with <paramref name="a_refreshQuantity"/> at today's stock too.</summary>
    public void BindSeed(Seed a_seed, bool a_refreshQuantity)
    {
        Init();
        buyButtonGroup?.DisableButtons();
        m_boundSeed = a_seed;
        m_adjustedCost = a_seed.GetAdjustedCost();
        if (seedImage != null) seedImage.Sprite = a_seed.seedBagSprite;
        if (costDisplay != null) costDisplay.Content = ShopTill.Format(m_adjustedCost);
        if (a_refreshQuantity)
        {
            int quantity = a_seed.GetAdjustedSeedQuantity();
            Log.Debug("a_seed.GetAdjustedSeedQuantity() = " + Invariant.Format(quantity));
            AvailableQuantity = quantity;
            Log.Debug(Invariant.Format(m_availableQuantity));
        }
        GameObject.SetActive(true);
        if (bgBagsRoot != null)
        {
            bgBagsRoot.SetActive(true);
            var bags = bgBagsRoot.Transform;
            for (int i = 0; i < bags.ChildCount; i++)
                if (bags.GetChild(i).GameObject.GetComponent<UiImage>() is { } bag) bag.Sprite = a_seed.seedBagSprite;
        }
        m_buttonJuice?.SetButtonClickable(CanBuyAny());
        if (m_buttonJuice?.Button is { IsSelected: true }) OnHover();
    }

    public bool CanBuyAny() => m_boundSeed != null && m_availableQuantity > 0 && ShopTill.Coins >= m_adjustedCost;

    /// <summary>
    /// Buys <paramref name="a_amount"/> seeds; when the stock or coins fall short, as many as they allow. A request
    /// for none is refused.
    /// </summary>
    public bool TryBuy(int a_amount)
    {
        if (a_amount <= 0)
        {
            ShopFeedback.Play(buyFailedFeedbacks);
            return false;
        }
        if (m_boundSeed != null && m_availableQuantity >= a_amount && TrySpend((long)a_amount * m_adjustedCost))
        {
            Confirm(a_amount);
            return true;
        }
        return TryBuyMax();
    }

    /// <summary>Buys as many seeds as the coins and the stock allow; refused when that is none.</summary>
    public bool TryBuyMax()
    {
        int amount = m_adjustedCost > 0 ? ShopTill.Coins / m_adjustedCost : 0;
        amount = Math.Min(amount, m_availableQuantity);
        if (m_boundSeed == null || amount <= 0 || !TrySpend((long)amount * m_adjustedCost))
        {
            ShopFeedback.Play(buyFailedFeedbacks);
            return false;
        }
        Confirm(amount);
        return true;
    }

    public void ShowPurchaseInfo() => SetPurchaseInfo(true);

    public void HidePurchaseInfo() => SetPurchaseInfo(false);

    public void HideBuyButtons()
    {
        Log.Debug("222");
        buyButtonGroup?.DisableButtons();
    }

    public void HideBackgroundBags() => bgBagsRoot?.SetActive(false);

    public void OnHover()
    {
        Init();
        if (seedType == SeedType.Weapon)
        {
            m_weaponSeedInfo?.OnHover(this);
            return;
        }
        if (m_expSeedInfo != null && m_boundSeed != null) m_expSeedInfo.OnHover(this);
        else if (IsActiveAndEnabled) StartRoutine(HoverNextFrame());
    }

    public void OnHoverEnd()
    {
        Init();
        if (seedType == SeedType.Weapon) m_weaponSeedInfo?.OnHoverEnd(this);
        else m_expSeedInfo?.OnHoverEnd(this);
    }

    /// <summary>Selects the offer: its box remembers it and its buy buttons open.</summary>
    public void OnSelect()
    {
        Init();
        Log.Debug("111");
        if (seedType == SeedType.Weapon) m_weaponSeedInfo?.OnSelect(this);
        else m_expSeedInfo?.OnSelect(this);
        if (buyButtonGroup == null) return;
        buyButtonGroup.EnableButtons();
        buyButtonGroup.SetButtonsClickable(CanBuyAny());
    }

    /// <summary>Opens the "not enough coins" panel when one seed is out of reach.</summary>
    public void JudgeTipsPanel() => ShopTill.OpenTipsWhenShort(m_adjustedCost, TipsPanel);

    private static bool TrySpend(long a_amount) => a_amount <= int.MaxValue && ShopTill.TrySpend((int)a_amount);

    private void Confirm(int a_amount)
    {
        ShopFeedback.Play(buyConfirmedFeedbacks);
        SeedInventory.Instance.AddSeed(m_boundSeed!, a_amount);
        AvailableQuantity = m_availableQuantity - a_amount;
        bool canBuy = CanBuyAny();
        m_buttonJuice?.SetButtonClickable(canBuy);
        buyButtonGroup?.SetButtonsClickable(canBuy);
    }

    private void SetPurchaseInfo(bool a_shown)
    {
        quantityDisplay?.GameObject.SetActive(a_shown);
        costRoot?.SetActive(a_shown);
    }

    private void UpdateBackgroundBags()
    {
        if (bgBagsRoot == null) return;
        var bags = bgBagsRoot.Transform;
        int count = bags.ChildCount;
        for (int i = 0; i < count; i++)
        {
            int fromEnd = count - i;
            var child = bags.GetChild(i).GameObject;
            bool shown = fromEnd < m_availableQuantity;
            if (child.ActiveSelf != shown) child.SetActive(shown);
        }
    }

    private IEnumerator HoverNextFrame()
    {
        yield return null;
        OnHover();
    }

    private SeedBuyOption Init()
    {
        if (m_didInit) return this;
        m_didInit = true;
        m_expSeedInfo = World.FindFirstObjectOfType<ExpSeedInfoDisplay>(includeInactive: true);
        m_weaponSeedInfo = World.FindFirstObjectOfType<WeaponSeedInfoDisplay>(includeInactive: true);
        m_buttonJuice = GetComponent<UIButtonJuice>() ?? GetComponentInChildren<UIButtonJuice>(includeInactive: true);
        return this;
    }
}
