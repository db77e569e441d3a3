/*
 * Tints a shelf's images by whether its nodes are all maxed, recomputed from their current tiers
 * at start-up and on each node's buy or refund, so a refund dims it again.
 */
using Bogwarden.Engine;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden;

/// <summary>A shelf of the upgrade tree that lights up once every one of its nodes is at its max tier.</summary>
public sealed class UpgradeTreeDeco : Behaviour
{
    public List<UpgradeTreeNode> sourceNodes = new();
    public List<UiImage> sourceImages = new();
    public Color unavailableTint = new(0.5f, 0.5f, 0.5f, 1f);
    public Color availableTint = new(1f, 1f, 1f, 1f);

    private bool m_shelfComplete;

    public bool IsShelfComplete => m_shelfComplete;

    protected override void Awake() => Evaluate();

    protected override void Start()
    {
        foreach (var node in sourceNodes)
        {
            // Nodes raise both events after the new tier is stored, so Evaluate reads the updated
            // value.
            node.onBuy.AddListener(Evaluate);
            node.onRefund.AddListener(Evaluate);
        }
        Evaluate();
    }

    protected override void OnDestroy()
    {
        foreach (var node in sourceNodes)
        {
            node.onBuy.RemoveListener(Evaluate);
            node.onRefund.RemoveListener(Evaluate);
        }
    }

    private void Evaluate()
    {
        // True for an empty list and for a node without upgrade data (tier 0 of 0); one node at 4
        // of 5 makes it false.
        m_shelfComplete = sourceNodes.TrueForAll(n => n.IsMaxTier);
        foreach (var image in sourceImages) image.Color = m_shelfComplete ? availableTint : unavailableTint;
    }
}
