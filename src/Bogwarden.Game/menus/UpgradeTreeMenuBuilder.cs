/*
 * Lays out the catalogue's nodes on a grid and wires them to an UpgradeTree, which holds the
 * selection and answers the buttons. Build makes the nodes first, joining each to its sources
 * through a name lookup, then the shelves, which use the same lookup, and last the prompt.
 * Selecting a node button leads to HoverNode and clicking it to ClickNode. A node's own buy and
 * sell buttons act on that node, while the prompt's act on whichever node the tree describes.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Text;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden;

/// <summary>
/// Builds the hub's upgrade tree from the content's nodes and shelves: each node a button on the content's grid
/// (its stat's name over one pip per tier, its buy and sell buttons below it once clicked), the lines from each
/// source into it, the shelves, the gem balance, and the prompt on the right with buy, refund, refund-all and close.
/// </summary>
public static class UpgradeTreeMenuBuilder
{
    /// <summary>The shelves' titles in languages other than Chinese, keyed by the Chinese title ("战斗"), the shelf's only name.</summary>
    public const string SHELVES_TABLE = "UpgradeShelves";

    /// <summary>
    /// Leaves 24 pixels between nodes 176 wide. Column 6 ends at 40 + 6 * 200 + 176 = 1416, left of
    /// the prompt at 1460; column 7 would run into it.
    /// </summary>
    public const float COLUMN_SPACING = 200f;
    /// <summary>
    /// Leaves 30 pixels between nodes 92 high. Row 5 ends at 944 and row 6 would end at 1066, past
    /// the panel's 1020.
    /// </summary>
    public const float ROW_SPACING = 122f;
    public const float LINK_THICKNESS = 6f;
    public const float PIP = 22f;
    public const string PIP_FRAME_SPRITE = "slot";
    public const string PIP_SPRITE = "bar_fill";
    public const string MAXED_PIP_SPRITE = "icon_star";

    private static readonly Vector2 s_nodeSize = new(176f, 92f);
    private static readonly Vector2 s_treeOrigin = new(40f, 120f);
    /// <summary>
    /// Anchors count y downwards from the top edge, so positive offsets move down the panel.
    /// </summary>
    private static readonly Vector2 s_topLeft = new(0f, 0f);
    private static readonly Vector2 s_top = new(0.5f, 0f);

    /// <summary>
    /// The catalogue must list a node after all its sources, and node names must be unique, since
    /// links and shelves find nodes by name. The tree is returned with its panel hidden.
    /// </summary>
    public static UpgradeTree Build(UiBuilder a_ui, MetaCatalogue a_catalogue, int a_sortOrder)
    {
        var canvas = a_ui.Canvas("Upgrade Tree", a_sortOrder);
        var panel = a_ui.Panel(canvas.RectTransform, "Upgrade Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1840f, 1020f));
        UiBuilder.Localized(a_ui.Label(panel.RectTransform, "Title", "", 56f, s_top, new Vector2(0f, 20f), new Vector2(1200f, 80f)), "Meta", "upgradesTitle");
        var tree = canvas.GameObject.AddComponent<UpgradeTree>();
        tree.panel = panel.GameObject;
        tree.currencyDisplay = a_ui.Label(panel.RectTransform, "Gems", "", 44f, new Vector2(1f, 0f), new Vector2(-60f, 30f), new Vector2(400f, 64f), TextAlignment.Right, UiBuilder.FILL_COLOR);

        // Stretched over the whole panel so that positions from Corner mean the same for lines as
        // for nodes.
        var links = panel.RectTransform.AddChild("Links");
        links.StretchToParent();
        var byName = new Dictionary<string, UpgradeTreeNode>();
        foreach (var layout in a_catalogue.Nodes)
        {
            var node = BuildNode(a_ui, panel.RectTransform, layout, tree);
            foreach (string source in layout.Sources)
            {
                // Throws when the source has not been built yet, which is what enforces the
                // catalogue's order.
                var from = byName[source];
                node.sourceNodes.Add(from);
                node.linkImages.AddRange(Link(links, CellOf(a_catalogue, source), layout.Position));
            }
            byName[layout.Name] = node;
            tree.nodes.Add(node);
            // Only the first node sets this; with no nodes it stays null.
            tree.firstSelected ??= node.nodeButton;
        }
        // Has to follow the node loop, as each shelf looks its nodes up in the finished
        // dictionary.
        foreach (var shelf in a_catalogue.Shelves) BuildShelf(a_ui, panel.RectTransform, shelf, byName);
        tree.purchasePrompt = BuildPrompt(a_ui, panel.RectTransform, tree);
        panel.GameObject.SetActive(false);
        return tree;
    }

    /// <summary>
    /// Scans the catalogue and throws if no node has the name.
    /// </summary>
    private static Vector2 CellOf(MetaCatalogue a_catalogue, string a_name) => a_catalogue.Nodes.First(n => n.Name == a_name).Position;

    /// <summary>The top-left corner of a grid cell, in panel pixels (rows grow downwards).</summary>
    private static Vector2 Corner(Vector2 a_cell) => s_treeOrigin + new Vector2(a_cell.X * COLUMN_SPACING, (a_cell.Y + 1f) * ROW_SPACING);

    private static UpgradeTreeNode BuildNode(UiBuilder a_ui, RectTransform a_panel, UpgradeTreeNodeLayout a_layout, UpgradeTree a_tree)
    {
        var art = a_ui.Art;
        var upgrade = a_layout.Upgrade;
        // Row 0 starts one row below the origin: cell (2, 1) gives x = 40 + 2 * 200 = 440 and y =
        // 120 + 2 * 122 = 364.
        var corner = Corner(a_layout.Position);
        var stat = upgrade.statData.statToChange;
        var button = UiBuilder.Translated(a_ui.Button(a_panel, a_layout.Name + " Node", PlayerStat.GetStatName(stat), s_topLeft, corner, s_nodeSize, 26f),
            StatTexts.STATS_TABLE, stat.ToString());
        UiBuilder.Juice(button);
        var node = button.GameObject.AddComponent<UpgradeTreeNode>();
        node.upgradeData = upgrade;
        node.nodeButton = button;
        node.defaultSprite = art.GetSprite(PIP_FRAME_SPRITE);
        node.defaultButtonSprite = art.GetSprite(PIP_SPRITE);
        node.maxedOutButtonSprite = art.GetSprite(MAXED_PIP_SPRITE);
        // Centres the row of pips, each taking 26 pixels with its gap: four tiers need 104, so the
        // first starts at (176 - 104) / 2 = 36. Six tiers fit; seven would need 182 and start left
        // of the node.
        float left = (s_nodeSize.X - upgrade.maxTier * (PIP + 4f)) / 2f;
        for (int i = 0; i < upgrade.maxTier; i++)
        {
            var frame = MenuImages.Plain(button.RectTransform, "Pip Frame " + (i + 1), s_topLeft, new Vector2(left + i * (PIP + 4f), s_nodeSize.Y - PIP - 6f), new Vector2(PIP, PIP));
            // Frames and pips are added in step, so one index means the same tier in both lists.
            node.displayImages.Add(frame);
            node.buttonImages.Add(MenuImages.Plain(frame.RectTransform, "Pip", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PIP - 8f, PIP - 8f)));
        }
        button.onSelect.AddListener(() => a_tree.HoverNode(node));
        button.onClick.AddListener(() => a_tree.ClickNode(node));

        // A child of the node's button, placed 2 pixels below it, so it follows the node; its two
        // 86 pixel buttons leave a 4 pixel gap.
        var strip = UiBuilder.Place(button.RectTransform.AddChild("Transactions"), s_topLeft, new Vector2(0f, s_nodeSize.Y + 2f), new Vector2(s_nodeSize.X, 38f));
        node.transactionRoot = strip.GameObject;
        node.buyButton = a_ui.LocalizedButton(strip, "Buy Button", "Meta", "buy", s_topLeft, Vector2.Zero, new Vector2(86f, 38f), 24f);
        node.sellButton = a_ui.LocalizedButton(strip, "Sell Button", "Meta", "refund", new Vector2(1f, 0f), Vector2.Zero, new Vector2(86f, 38f), 24f);
        UiBuilder.Juice(node.buyButton);
        UiBuilder.Juice(node.sellButton);
        // Nothing refreshes the prompt here: the tree does so by listening to the node's onBuy and
        // onRefund.
        node.buyButton.onClick.AddListener(() => node.TryBuy());
        node.sellButton.onClick.AddListener(() => node.TryRefund());
        return node;
    }

    /// <summary>The line from a source's cell into a node's: straight when they share a row or a column, else across, down and across.</summary>
    private static List<UiImage> Link(RectTransform a_parent, Vector2 a_fromCell, Vector2 a_toCell)
    {
        var from = Corner(a_fromCell);
        var to = Corner(a_toCell);
        var images = new List<UiImage>();
        if (a_fromCell.X == a_toCell.X)
        {
            float x = from.X + s_nodeSize.X / 2f;
            float top = MathF.Min(from.Y, to.Y) + s_nodeSize.Y, bottom = MathF.Max(from.Y, to.Y);
            images.Add(Segment(a_parent, new Vector2(x - LINK_THICKNESS / 2f, top), new Vector2(LINK_THICKNESS, bottom - top)));
            return images;
        }
        // Leaves the source's right edge and enters the target's left edge, so the source belongs
        // in a column further left. From cell (0, 0) to (1, 1) it goes from x 216 to 240, turning
        // at 228, and from y 288 down to 410.
        float startX = from.X + s_nodeSize.X, endX = to.X, midX = (startX + endX) / 2f;
        float startY = from.Y + s_nodeSize.Y / 2f, endY = to.Y + s_nodeSize.Y / 2f;
        images.Add(HorizontalSegment(a_parent, startX, midX, startY));
        // Exact comparison works here, as nodes in one row get their y from the same sum; the two
        // horizontal pieces then form one line.
        if (startY != endY) images.Add(Segment(a_parent, new Vector2(midX - LINK_THICKNESS / 2f, MathF.Min(startY, endY)), new Vector2(LINK_THICKNESS, MathF.Abs(endY - startY))));
        images.Add(HorizontalSegment(a_parent, midX, endX, endY));
        return images;
    }

    /// <summary>
    /// The extra half thickness carries the first piece to the far side of the vertical line,
    /// closing the corner: with the turn at 228 it ends at 231.
    /// </summary>
    private static UiImage HorizontalSegment(RectTransform a_parent, float a_fromX, float a_toX, float a_y) =>
        Segment(a_parent, new Vector2(MathF.Min(a_fromX, a_toX), a_y - LINK_THICKNESS / 2f), new Vector2(MathF.Abs(a_toX - a_fromX) + LINK_THICKNESS / 2f, LINK_THICKNESS));

    private static UiImage Segment(RectTransform a_parent, Vector2 a_corner, Vector2 a_size) => MenuImages.Plain(a_parent, "Link", s_topLeft, a_corner, a_size);

    private static void BuildShelf(UiBuilder a_ui, RectTransform a_panel, UpgradeTreeShelfLayout a_shelf, Dictionary<string, UpgradeTreeNode> a_nodes)
    {
        var corner = Corner(a_shelf.Position);
        // Two nodes and the gap between them: 2 * 200 - 24 = 376 = 176 + 24 + 176.
        var plank = a_ui.Panel(a_panel, a_shelf.Title + " Shelf", s_topLeft, corner, new Vector2(2f * COLUMN_SPACING - 24f, s_nodeSize.Y - 10f));
        UiBuilder.Translated(a_ui.Label(plank.RectTransform, "Title", a_shelf.Title, 34f, new Vector2(0.5f, 0.5f), Vector2.Zero, plank.RectTransform.SizeDelta, a_color: UiBuilder.FILL_COLOR),
            SHELVES_TABLE, a_shelf.Title);
        var deco = plank.GameObject.AddComponent<UpgradeTreeDeco>();
        // A shelf naming a node that is not in the tree throws here.
        deco.sourceNodes.AddRange(a_shelf.Nodes.Select(n => a_nodes[n]));
        deco.sourceImages.Add(plank);
    }

    private static UpgradeTreePurchasePrompt BuildPrompt(UiBuilder a_ui, RectTransform a_panel, UpgradeTree a_tree)
    {
        var area = a_ui.Panel(a_panel, "Purchase Prompt", s_topLeft, new Vector2(1460f, 120f), new Vector2(340f, 640f));
        var prompt = area.GameObject.AddComponent<UpgradeTreePurchasePrompt>();
        var details = UiBuilder.Place(area.RectTransform.AddChild("Details"), s_topLeft, Vector2.Zero, new Vector2(340f, 640f));
        // The details are a separate child, so hiding them leaves the prompt component's own
        // object active.
        prompt.displayRoot = details.GameObject;
        prompt.statChangeDisplay = a_ui.Label(details, "Stat Change", "", 34f, s_top, new Vector2(0f, 40f), new Vector2(300f, 160f));
        prompt.amountDisplay = a_ui.Label(details, "Tiers", "", 44f, s_top, new Vector2(0f, 220f), new Vector2(300f, 70f));
        prompt.cost = a_ui.Label(details, "Cost", "", 44f, s_top, new Vector2(0f, 300f), new Vector2(300f, 70f), a_color: UiBuilder.FILL_COLOR);
        prompt.buyButton = a_ui.LocalizedButton(details, "Buy Button", "Meta", "buy", s_top, new Vector2(0f, 400f), new Vector2(280f, 86f));
        prompt.refundButton = a_ui.LocalizedButton(details, "Refund Button", "Meta", "refund", s_top, new Vector2(0f, 510f), new Vector2(280f, 86f));
        UiBuilder.Juice(prompt.buyButton);
        UiBuilder.Juice(prompt.refundButton);
        prompt.buyButton.onClick.AddListener(a_tree.BuySelected);
        prompt.refundButton.onClick.AddListener(a_tree.RefundSelected);

        // Refund-all and close are children of the panel, not of the details, so they stay usable
        // while no node is described.
        var refundAll = a_ui.LocalizedButton(a_panel, "Refund All Button", "Meta", "refundAll", s_topLeft, new Vector2(1470f, 790f), new Vector2(320f, 86f));
        var close = a_ui.LocalizedButton(a_panel, "Close Button", "Meta", "close", s_topLeft, new Vector2(1470f, 890f), new Vector2(320f, 86f));
        UiBuilder.Juice(refundAll);
        UiBuilder.Juice(close);
        refundAll.onClick.AddListener(() => a_tree.RefundAllNodes());
        close.onClick.AddListener(a_tree.CloseMenu);
        return prompt;
    }
}
