using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Spends the saved gems between autoplay runs the way a player would: in the house, through the upgrade tree,
/// buying the cheapest tier that can be bought (the tree's order breaks ties) until none can.
/// </summary>
public static class AutoplayUpgradeShopper
{
    /// <summary>Frames stepped in the house before shopping, so its menus have woken and started.</summary>
    public const int SETTLE_FRAMES = 2;

    /// <summary>Walks into the house, buys what it can and returns each purchase as "name tier" ("伤害 2"), in order.</summary>
    public static List<string> BuyUpgrades(GameApp a_app)
    {
        var bought = new List<string>();
        a_app.World.Scenes.Load(HouseInteriorScene.SCENE_NAME);
        a_app.Step(AutoplayRunner.FRAME_SECONDS);
        var tree = a_app.World.FindFirstObjectOfType<UpgradeTree>(includeInactive: true);
        if (tree == null)
        {
            Log.Warning("Autoplay: the house has no upgrade tree; nothing was bought");
            return bought;
        }
        tree.OpenMenu();
        for (int i = 0; i < SETTLE_FRAMES; i++) a_app.Step(AutoplayRunner.FRAME_SECONDS);
        while (Cheapest(tree.nodes) is { } node && node.TryBuy())
            bought.Add(PlayerStat.GetStatName(node.StatType) + " " + Invariant.Format(node.CurrentTier));
        tree.CloseMenu();
        return bought;
    }

    private static UpgradeTreeNode? Cheapest(List<UpgradeTreeNode> a_nodes)
    {
        UpgradeTreeNode? cheapest = null;
        foreach (var node in a_nodes)
        {
            if (node.CanBuy() && (cheapest == null || node.Cost < cheapest.Cost)) cheapest = node;
        }
        return cheapest;
    }
}
