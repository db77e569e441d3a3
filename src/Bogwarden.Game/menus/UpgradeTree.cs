using Bogwarden.Engine;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// The hub's upgrade tree. Hovering or selecting a node describes it in the prompt; clicking it shows the node's
/// own buy and sell buttons and selects the one that can be used. Back first hands the selection from those
/// buttons back to their node, and a second Back closes the menu. The gem balance is shown up to 999999999.
/// </summary>
public sealed class UpgradeTree : HubMenuPanel
{
    public const int MAX_SHOWN_CURRENCY = 999_999_999;

    public UiText? currencyDisplay;
    public UpgradeTreePurchasePrompt? purchasePrompt;

    /// <summary>Every node of the tree, wired by the tree's builder.</summary>
    public List<UpgradeTreeNode> nodes = new();

    private UpgradeTreeNode? m_selectedNode;
    private UpgradeTreeNode? m_clickedNode;

    public override HubMenuOrder HubMenuOrder => HubMenuOrder.UpgradeTree;

    public UpgradeTreeNode? SelectedNode => m_selectedNode;

    protected override void Awake()
    {
        base.Awake();
        foreach (var node in nodes)
        {
            node.onBuy.AddListener(UpdateSelectedNodeData);
            node.onRefund.AddListener(UpdateSelectedNodeData);
        }
        purchasePrompt?.SetVisibility(false);
    }

    protected override void OnOpened() => UpdateCurrencyDisplay();

    public override void ExecuteBackInput()
    {
        if (m_clickedNode != null && m_clickedNode.IsTransactionButtonSelected())
        {
            m_clickedNode.nodeButton?.Select();
            return;
        }
        ExecuteEscapeInput();
    }

    /// <summary>A node hovered or reached with the keys: it becomes the one described, and a node clicked before lets go of its buttons.</summary>
    public void HoverNode(UpgradeTreeNode a_node)
    {
        if (m_clickedNode != null && m_clickedNode != a_node) m_clickedNode.OnDeselect();
        if (m_clickedNode == a_node)
        {
            SelectNode(a_node);
            return;
        }
        m_selectedNode = a_node;
        purchasePrompt?.SetVisibility(true);
        UpdateSelectedNodeData();
    }

    public void SelectNode(UpgradeTreeNode a_node)
    {
        purchasePrompt?.SetVisibility(true);
        m_selectedNode = m_clickedNode = a_node;
        UpdateSelectedNodeData();
    }

    /// <summary>A node clicked: it is selected and shows its buy and sell buttons.</summary>
    public void ClickNode(UpgradeTreeNode a_node)
    {
        SelectNode(a_node);
        a_node.ShowTransactionButtons();
    }

    /// <summary>Buys a tier of the node described; the prompt's buy button.</summary>
    public void BuySelected() => m_selectedNode?.TryBuy();

    /// <summary>Refunds a tier of the node described; the prompt's refund button.</summary>
    public void RefundSelected() => m_selectedNode?.TryRefund();

    /// <summary>Refunds every tier of every node and returns the gems paid back.</summary>
    public int RefundAllNodes()
    {
        int refunded = UpgradeTreeNode.RefundAll(nodes);
        var first = nodes.Count > 0 ? nodes[0].transactionSuccessFeedbacks : null;
        if (first.IsAlive() && first!.IsActiveAndEnabled) first.Play();
        UpdateSelectedNodeData();
        return refunded;
    }

    /// <summary>Refreshes the prompt from the node described, and the balance; run on every hover, click, purchase and refund.</summary>
    public void UpdateSelectedNodeData()
    {
        UpdateCurrencyDisplay();
        var node = m_selectedNode;
        if (node?.upgradeData == null || purchasePrompt == null) return;
        int cost = node.IsMaxTier ? 0 : node.Cost;
        string amount = Invariant.Format(node.CurrentTier) + " / " + Invariant.Format(node.MaxTier);
        purchasePrompt.PopulateFields(node.DisplaySprite, node.upgradeData.GetStatChangeLine(), cost, amount);
        purchasePrompt.SetBuyButtonUsable(node.CanBuy());
        purchasePrompt.SetRefundButtonUsable(node.CanRefund());
    }

    public void UpdateCurrencyDisplay()
    {
        if (currencyDisplay == null) return;
        int shown = Math.Min(PersistentUpgrades.Instance.Currency, MAX_SHOWN_CURRENCY);
        currencyDisplay.Content = AchievementTexts.GEM_SPRITE + Invariant.Format(shown);
    }
}
