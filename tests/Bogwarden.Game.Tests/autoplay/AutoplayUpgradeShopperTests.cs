/*
 * Gives the game a purse of gems, lets AutoplayUpgradeShopper spend it in the upgrade tree, and
 * checks that the purchases, tiers and remaining currency agree.
 */
namespace Tadwick.Bogwarden.Tests;

public class AutoplayUpgradeShopperTests
{
    [Fact]
    public void The_bot_spends_its_gems_in_the_tree_on_what_it_likes_and_leaves_the_house_playing()
    {
        using var game = new SpineApp();
        game.App.Preferences.SetString(SaveKeys.CURRENCY, "1200");
        // Init comes after the preference is written, so that it finds the 1200 gems.
        PersistentUpgrades.Instance.Init();
        var taste = new AutoplayRewardTaste(1);

        var bought = AutoplayUpgradeShopper.BuyUpgrades(game.App, taste);

        var tree = game.Find<UpgradeTree>();
        var held = tree.nodes.Where(n => n.CurrentTier > 0).ToList();
        Assert.NotEmpty(bought);
        // The list has one entry per tier bought, so a node raised twice counts twice.
        Assert.Equal(bought.Count, held.Sum(n => n.CurrentTier));
        Assert.All(held, n => Assert.True(taste.Liking(n.StatOption!) >= AutoplayUpgradeShopper.MIN_LIKING, n.StatType.ToString()));
        // Costs are summed tier by tier from 0: a node at tier 2 has cost GetCost(0) + GetCost(1).
        Assert.Equal(1200 - held.Sum(n => Enumerable.Range(0, n.CurrentTier).Sum(t => n.upgradeData!.GetCost(t))), PersistentUpgrades.Instance.Currency);
        Assert.False(tree.IsOpened);
        Assert.Equal(GameState.Playing, GameStateManager.Instance.CurrentState);
    }
}
