using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Spends the saved gems between autoplay runs the way a player would: in the house, through the upgrade tree,
/// buying the tier that gives the most of what the bot likes per gem (its reward taste), until nothing it likes
/// at least <see cref="MIN_LIKING"/> can be bought. Stats it hardly uses (farming, fishing) are left alone.
/// </summary>
public static class AutoplayUpgradeShopper
{
    /// <summary>Frames stepped in the house before shopping, so its menus have woken and started.</summary>
    public const int SETTLE_FRAMES = 2;

    /// <summary>The least liking worth spending gems on.</summary>
    public const float MIN_LIKING = 0.5f;

    /// <summary>Walks into the house, buys what it can and returns each purchase as "name tier" ("伤害 2"), in order.</summary>
    public static List<string> BuyUpgrades(GameApp a_app, AutoplayRewardTaste a_taste)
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
        while (BestBuy(tree.nodes, a_taste) is { } node && node.TryBuy())
            bought.Add(PlayerStat.GetStatName(node.StatType) + " " + Invariant.Format(node.CurrentTier));
        tree.CloseMenu();
        return bought;
    }

    // The first of equally good buys wins, so the tree's order breaks ties.
    private static UpgradeTreeNode? BestBuy(List<UpgradeTreeNode> a_nodes, AutoplayRewardTaste a_taste)
    {
        UpgradeTreeNode? best = null;
        float bestValue = 0f;
        foreach (var node in a_nodes)
        {
            if (!node.CanBuy() || node.StatOption is not { } option) continue;
            float liking = a_taste.Liking(option);
            float value = liking / Math.Max(1, node.Cost);
            if (liking < MIN_LIKING || value <= bestValue) continue;
            best = node;
            bestValue = value;
        }
        return best;
    }
}
