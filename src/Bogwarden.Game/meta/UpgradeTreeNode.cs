using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden;

/// <summary>
/// One upgrade in the hub's tree. A node can be bought once any of its sources holds a tier (a node without
/// sources always can); a tier can be refunded while every node it leads to keeps another bought source, so the
/// tree above never comes apart. A refund pays back exactly what that tier cost. The node draws its own pips
/// (one per tier) and the lines that lead into it.
/// </summary>
public sealed class UpgradeTreeNode : Behaviour
{
    public const int MIN_TIER = 0;

    /// <summary>The nodes that lead to this one; empty for a root.</summary>
    public List<UpgradeTreeNode> sourceNodes = new();

    public PersistentStatUpgrade? upgradeData;

    public FeedbackPlayer? transactionSuccessFeedbacks;
    public Button? nodeButton;
    public Button? buyButton;
    public Button? sellButton;

    /// <summary>Holds the buy and sell buttons; hidden until the node is clicked.</summary>
    public GameObject? transactionRoot;

    /// <summary>The tier pips: two index-aligned lists, at least one entry per tier.</summary>
    public List<UiImage> buttonImages = new();
    public List<UiImage> displayImages = new();

    public Sprite? defaultSprite;
    public Sprite? defaultButtonSprite;
    public Sprite? maxedOutButtonSprite;

    public Color unavailableColor = new(0.5f, 0.5f, 0.5f, 1f);
    public Color availableColor = new(1f, 1f, 1f, 1f);
    public Color darkColor = new(0f, 0f, 0f, 1f);
    public Color maxedOutColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>The lines that lead into the node.</summary>
    public List<UiImage> linkImages = new();

    private readonly List<UpgradeTreeNode> m_destinationNodes = new();
    private bool m_isAvailable;

    public GameEvent onBuy { get; } = new();
    public GameEvent onRefund { get; } = new();

    public StatType StatType => upgradeData?.statData.statToChange ?? StatType.None;
    public PersistentStatUpgrade? UpgradeData => upgradeData;
    public GameObject? ButtonObject => nodeButton?.GameObject;
    public bool IsAvailable => m_isAvailable;
    public CustomStatOption? StatOption => upgradeData?.statData;
    public int BaseCost => upgradeData?.baseCost ?? 0;
    public int CostIncreasePerTier => upgradeData?.costIncreasePerTier ?? 0;
    public int CurrentTier => upgradeData == null ? 0 : PersistentUpgrades.Instance.GetStatTier(upgradeData);
    public int MaxTier => upgradeData?.maxTier ?? 0;
    public bool IsMaxTier => CurrentTier >= MaxTier;
    public Sprite? DisplaySprite => displayImages.Count > 0 ? displayImages[0].Sprite : null;

    /// <summary>Gems the next tier costs.</summary>
    public int Cost => upgradeData?.GetCost(CurrentTier) ?? 0;

    /// <summary>The nodes that name this one as a source.</summary>
    public IReadOnlyList<UpgradeTreeNode> DestinationNodes => m_destinationNodes;

    protected override void Awake()
    {
        transactionRoot?.SetActive(false);
        if (sourceNodes.Count == 0) MakeAvailable();
        else
        {
            foreach (var source in sourceNodes)
            {
                source.AddDestinationNode(this);
                source.onBuy.AddListener(OnSourceNodeBuy);
                source.onRefund.AddListener(OnSourceNodeRefund);
            }
        }
        InitializeQuantityDisplay();
        UpdateQuantityDisplay();
    }

    protected override void Start()
    {
        if (AnySourceHasTiers()) MakeAvailable();
        if (m_isAvailable) UpdateQuantityDisplay();
        else MakeUnavailable();
    }

    protected override void OnDestroy()
    {
        foreach (var source in sourceNodes)
        {
            source.onBuy.RemoveListener(OnSourceNodeBuy);
            source.onRefund.RemoveListener(OnSourceNodeRefund);
        }
    }

    /// <summary>Registers a node this one leads to; a node is registered once.</summary>
    public void AddDestinationNode(UpgradeTreeNode a_node)
    {
        if (!m_destinationNodes.Contains(a_node)) m_destinationNodes.Add(a_node);
    }

    /// <summary>Available, affordable and not maxed.</summary>
    public bool CanBuy() => upgradeData != null && m_isAvailable && PersistentUpgrades.Instance.Currency >= Cost && !IsMaxTier;

    /// <summary>
    /// A node keeping a tier after the refund may always refund; its last tier only when every node it leads to
    /// either holds no tier or keeps another bought source.
    /// </summary>
    public bool CanRefund()
    {
        int tier = CurrentTier;
        if (tier > 1) return true;
        foreach (var destination in m_destinationNodes)
        {
            if (!destination.CanRefundSourceNode(this)) return false;
        }
        return tier > 0;
    }

    /// <summary>True when this node holds no tier, or a source other than <paramref name="a_sourceNode"/> holds one.</summary>
    public bool CanRefundSourceNode(UpgradeTreeNode a_sourceNode)
    {
        if (CurrentTier <= MIN_TIER) return true;
        foreach (var source in sourceNodes)
        {
            if (source != a_sourceNode && source.CurrentTier > MIN_TIER) return true;
        }
        return false;
    }

    /// <summary>Buys the next tier when <see cref="CanBuy"/>; true when it did.</summary>
    public bool TryBuy()
    {
        if (!CanBuy()) return false;
        int cost = Cost;
        if (!PersistentUpgrades.Instance.ChangeStatTier(upgradeData!, 1)) return false;
        PersistentUpgrades.Instance.ChangeCurrency(-cost);
        AfterTransaction(onBuy, true);
        return true;
    }

    /// <summary>Refunds a tier when <see cref="CanRefund"/>; true when it did.</summary>
    public bool TryRefund() => CanRefund() && ForceRefund(true);

    /// <summary>Refunds a tier whatever the tree says; the tier's own cost comes back. False when no tier is held.</summary>
    public bool ForceRefund(bool a_playSound)
    {
        if (upgradeData == null || !PersistentUpgrades.Instance.ChangeStatTier(upgradeData, -1)) return false;
        PersistentUpgrades.Instance.ChangeCurrency(Cost);
        AfterTransaction(onRefund, a_playSound);
        return true;
    }

    /// <summary>
    /// Refunds every tier of every node in <paramref name="a_nodes"/>, whatever the tree says, and returns the
    /// gems paid back: the sum of what each tier cost. A refund that fails ends that node's refunds.
    /// </summary>
    public static int RefundAll(IEnumerable<UpgradeTreeNode> a_nodes)
    {
        var upgrades = PersistentUpgrades.Instance;
        long refunded = 0;
        foreach (var node in a_nodes)
        {
            while (node.CurrentTier > MIN_TIER)
            {
                int before = upgrades.Currency;
                if (!node.ForceRefund(false)) break;
                refunded += upgrades.Currency - before;
            }
        }
        return (int)Math.Min(refunded, int.MaxValue);
    }

    /// <summary>Shows the node's buy and sell buttons (after a click), each usable only when its transaction is possible.</summary>
    public void ShowTransactionButtons()
    {
        transactionRoot?.SetActive(true);
        UpdateTransactionButtons();
        if (buyButton != null && buyButton.Interactable) buyButton.Select();
        else if (sellButton != null && sellButton.Interactable) sellButton.Select();
    }

    /// <summary>Hides the node's transaction buttons, handing the selection back to the node first if one of them held it.</summary>
    public void OnDeselect()
    {
        if (IsTransactionButtonSelected()) nodeButton?.Select();
        transactionRoot?.SetActive(false);
    }

    /// <summary>True when the node's buy or sell button holds the UI selection.</summary>
    public bool IsTransactionButtonSelected() => (buyButton?.IsSelected ?? false) || (sellButton?.IsSelected ?? false);

    public void MakeAvailable()
    {
        m_isAvailable = true;
        SetColor(linkImages, availableColor);
        for (int i = 0; i < buttonImages.Count; i++)
        {
            if (i < displayImages.Count) displayImages[i].Color = darkColor;
            buttonImages[i].Color = unavailableColor;
        }
    }

    public void MakeUnavailable()
    {
        m_isAvailable = false;
        SetColor(linkImages, unavailableColor);
        SetColor(displayImages, unavailableColor);
        SetColor(buttonImages, darkColor);
    }

    private void OnSourceNodeBuy()
    {
        if (m_isAvailable) return;
        MakeAvailable();
        UpdateQuantityDisplay();
    }

    private void OnSourceNodeRefund()
    {
        if (!AnySourceHasTiers()) MakeUnavailable();
    }

    private bool AnySourceHasTiers()
    {
        foreach (var source in sourceNodes)
        {
            if (source.CurrentTier > MIN_TIER) return true;
        }
        return false;
    }

    private void AfterTransaction(GameEvent a_event, bool a_playFeedback)
    {
        a_event.Invoke();
        UpdateQuantityDisplay();
        if (a_playFeedback && transactionSuccessFeedbacks.IsAlive() && transactionSuccessFeedbacks!.IsActiveAndEnabled) transactionSuccessFeedbacks.Play();
        UpdateTransactionButtons();
    }

    private void UpdateTransactionButtons()
    {
        SetButtonUsable(buyButton, CanBuy());
        SetButtonUsable(sellButton, CanRefund());
    }

    // A button made unusable while it holds the selection hands it to the node's own button first.
    private void SetButtonUsable(Button? a_button, bool a_usable)
    {
        if (a_button == null) return;
        if (!a_usable && a_button.IsSelected) nodeButton?.Select();
        a_button.Interactable = a_usable;
    }

    private void InitializeQuantityDisplay()
    {
        for (int i = 0; i < MaxTier && i < buttonImages.Count && i < displayImages.Count; i++)
        {
            buttonImages[i].GameObject.SetActive(true);
            displayImages[i].Sprite = defaultSprite;
            buttonImages[i].Sprite = defaultButtonSprite;
        }
    }

    /// <summary>Redraws the pips: bought tiers lit, the rest grey, every pip gold once the node is maxed.</summary>
    public void UpdateQuantityDisplay()
    {
        if (!m_isAvailable) return;
        int tier = CurrentTier;
        int count = Math.Min(MaxTier, Math.Min(buttonImages.Count, displayImages.Count));
        for (int i = 0; i < count; i++)
        {
            displayImages[i].Color = darkColor;
            buttonImages[i].Sprite = defaultButtonSprite;
            buttonImages[i].Color = i < tier ? availableColor : unavailableColor;
        }
        if (tier < MaxTier || MaxTier <= 0) return;
        SetColor(displayImages, maxedOutColor);
        foreach (var image in buttonImages) image.Sprite = maxedOutButtonSprite;
    }

    private static void SetColor(List<UiImage> a_images, Color a_color)
    {
        foreach (var image in a_images) image.Color = a_color;
    }
}
