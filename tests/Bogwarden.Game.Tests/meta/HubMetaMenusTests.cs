/*
 * Plays the hub's upgrade tree and achievements menu in the full game. Each test writes
 * preferences, calls Init or InitAchievements so the singleton picks them up, and steps two frames
 * before it looks up the menu. Menus are then driven by simulated keys or direct calls and checked
 * through the event system's selection and the displayed text.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden.Tests;

public class HubMetaMenusTests
{
    private static GameObject? Selected(SpineApp a_game) => a_game.Find<EventSystem>().CurrentSelected;

    [Fact]
    public void Keys_buy_a_tier_in_the_upgrade_tree_and_back_twice_closes_it_the_same_after_reopening()
    {
        using var game = new SpineApp(HouseInteriorScene.SCENE_NAME);
        game.App.Preferences.SetString(SaveKeys.CURRENCY, "3000");
        // The balance was written after the app was created, so the upgrades have to read it from
        // the store again.
        PersistentUpgrades.Instance.Init();
        game.Step(2);
        var tree = game.Find<UpgradeTree>();
        var root = tree.nodes[0];

        // The second round repeats the same keys to show that closing left no stale selection or
        // state behind; it buys tier 2.
        for (int round = 0; round < 2; round++)
        {
            tree.OpenMenu();
            game.Step(2);
            Assert.Same(root.nodeButton!.GameObject, Selected(game));
            game.Tap(Key.Space);
            Assert.Same(root.buyButton!.GameObject, Selected(game));
            game.Tap(Key.Space);
            Assert.Equal(round + 1, root.CurrentTier);

            game.RunSeconds(0.2f);
            // The first back returns from the buy button to its node and leaves the tree open; the
            // second closes it and gives control back to play.
            game.Tap(Key.Backspace);
            Assert.True(tree.IsOpened);
            Assert.Same(root.nodeButton.GameObject, Selected(game));
            game.Tap(Key.Backspace);
            Assert.False(tree.IsOpened);
            Assert.Equal(GameState.Playing, GameStateManager.Instance.CurrentState);
        }
        // Tier 1 costs 250 and tier 2 costs 350, leaving 2400.
        Assert.Equal(3000 - 250 - 350, PersistentUpgrades.Instance.Currency);
        Assert.Equal("2", game.App.Preferences.GetString(root.upgradeData!.GetStatUpgradeId()));
    }

    [Fact]
    public void The_prompt_shows_the_hovered_node_and_the_balance_is_capped_for_display()
    {
        using var game = new SpineApp(HouseInteriorScene.SCENE_NAME);
        // Fits in an int, whose maximum is 2147483647, but is above the 999999999 that the display
        // stops at.
        game.App.Preferences.SetString(SaveKeys.CURRENCY, "2000000000");
        PersistentUpgrades.Instance.Init();
        game.Step(2);
        var tree = game.Find<UpgradeTree>();
        tree.OpenMenu();
        game.Step(2);

        // Hovering fills the prompt without buying, so it still shows tier 0 and the price of the
        // first one.
        tree.HoverNode(tree.nodes[1]);
        Assert.Equal("0 / 5", tree.purchasePrompt!.amountDisplay!.Content);
        Assert.EndsWith("250", tree.purchasePrompt.cost!.Content);
        Assert.EndsWith("999999999", tree.currencyDisplay!.Content);
    }

    [Fact]
    public void The_achievements_menu_lists_every_shown_achievement_and_describes_the_first()
    {
        using var game = new SpineApp(HouseInteriorScene.SCENE_NAME);
        game.App.Preferences.SetString("11", "true");
        AchievementTracker.Instance.InitAchievements();
        game.Step(2);
        var menu = game.Find<AchievementsMenu>();

        menu.OpenMenu();
        game.Step(2);

        var tiles = new List<AchievementDisplayButton>();
        game.World.FindObjectsOfType(tiles);
        // Hidden achievements get no tile and are left out of the total.
        int shown = game.App.Content.Meta.Achievements.Count(a => !a.isHiddenFromMenu);
        Assert.Equal(shown, tiles.Count);
        // The test game's player has seen the first run's tutorial too.
        Assert.Equal("2 / " + shown, menu.countDisplay!.Content);
        // Opening the menu selects the first tile, which is why its condition is the one
        // described.
        Assert.Same(tiles[0].GameObject, Selected(game));
        Assert.StartsWith("<b>" + tiles[0].LinkedCheevo!.condition, menu.displayInfo!.achievementText!.Content);

        game.RunSeconds(0.2f);
        game.Tap(Key.Backspace);
        Assert.False(menu.IsOpened);
    }
}
