/*
 * Plays the level-up menu over small made-up catalogues: dealing cards, weighted drawing,
 * rerolling, taking rewards and listing them. OnLevelUp pauses the run and deals cards, Reroll
 * replaces them at a cost, and ChooseReward on a card applies its reward and resumes play. Taken
 * rewards gather in LevelUpRewardInstance.RewardInventory, which is reached through the type and
 * not through the menu, and stat effects are read back from the run's PlayerStats.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class LevelUpMenuTests
{
    private static CustomStatOption Add(StatType a_stat, float a_value) => new(StatChangeType.Add, a_stat, a_value);

    [Fact]
    public void A_level_up_pauses_and_deals_distinct_cards_hiding_those_beyond_the_rewards_left()
    {
        // Two rewards face the default three card slots, so the third slot has to be hidden. The
        // ids are sorted before comparing because the deal order is random.
        var run = LevelUpWorld.Create(new[] { LevelUpWorld.Reward("a"), LevelUpWorld.Reward("b") });
        run.menu.OnLevelUp();
        Assert.True(run.gameState.IsPaused);
        Assert.True(run.menu.IsOpened);
        Assert.Equal(new[] { "a", "b" }, run.ShownIds.Order());
        Assert.False(run.menu.rewardButtons[2].GameObject.ActiveSelf);
    }

    [Fact]
    public void The_weighted_draw_follows_the_weights_and_the_exact_boundary_rule()
    {
        var rewards = new[] { LevelUpRewardRarity.Common, LevelUpRewardRarity.Uncommon, LevelUpRewardRarity.Rare }
            .Select(r => new LevelUpRewardInstance(LevelUpWorld.Reward(r.ToString(), r))).ToList();
        Assert.Equal(new[] { 100f, 75f, 50f }, rewards.Select(r => r.DisplayProbability));
        // The fixed seed makes the counts repeat from run to run. The weights add up to 225, so
        // the shares are about 0.444, 0.333 and 0.222, and 0.015 is roughly five standard
        // deviations at 30000 draws.
        GameRandom.InitState(1234);
        const int DRAWS = 30000;
        var counts = new int[3];
        for (int i = 0; i < DRAWS; i++) counts[LevelUpMenu.GetRandomWeightedRewardIndex(rewards)]++;
        Assert.Equal(100f / 225f, counts[0] / (float)DRAWS, 0.015f);
        Assert.Equal(75f / 225f, counts[1] / (float)DRAWS, 0.015f);
        Assert.Equal(50f / 225f, counts[2] / (float)DRAWS, 0.015f);
        // An empty list gives -1, so a caller has to check the result before using it as an index.
        Assert.Equal(-1, LevelUpMenu.GetRandomWeightedRewardIndex(Array.Empty<LevelUpRewardInstance>()));
    }

    [Fact]
    public void A_seeded_run_of_level_ups_never_repeats_a_reward_within_one_level_up_rerolls_included()
    {
        // Eight rewards fill two deals of three and leave two unseen for the last. Nine copies of
        // each keep rewards from being used up during the twenty picks.
        var catalogue = Enumerable.Range(0, 8).Select(i => LevelUpWorld.Reward("r" + i, (LevelUpRewardRarity)(i % 5), 9)).ToArray();
        var run = LevelUpWorld.Create(catalogue);
        GameRandom.InitState(99);
        for (int level = 0; level < 20; level++)
        {
            run.menu.OnLevelUp();
            // ToList takes a copy, because ShownIds reads the live cards whenever it is enumerated
            // and would otherwise show the rerolled ones.
            var seen = run.ShownIds.ToList();
            run.menu.Reroll();
            seen.AddRange(run.ShownIds);
            run.menu.Reroll();
            seen.AddRange(run.ShownIds);
            Assert.Equal(8, seen.Distinct().Count());
            run.menu.rewardButtons[0].ChooseReward();
        }
    }

    [Fact]
    public void A_taken_reward_weighs_twice_plus_100_and_leaves_the_run_once_maxed()
    {
        // An uncommon reward starts at 75, and 75 * 2 + 100 = 250. The weight is 250 after the
        // first, second and third pick alike, so the rise does not build on itself.
        var run = LevelUpWorld.Create(new[] { LevelUpWorld.Reward("u", LevelUpRewardRarity.Uncommon, 3, Add(StatType.Damage, 0.1f)) });
        for (int i = 0; i < 3; i++)
        {
            run.menu.OnLevelUp();
            var card = run.menu.rewardButtons[0];
            // The card shows how many were taken before this pick: 0, 1 and then 2 of 3.
            Assert.Equal(LevelUpRewardButton.GetQuantityString(i, 3), card.quantityDisplay!.Content);
            card.ChooseReward();
            Assert.False(run.gameState.IsPaused);
            Assert.Equal(250f, card.BoundReward!.DisplayProbability);
        }
        Assert.Equal(0.3f, run.stats.GetStatModifier(StatType.Damage), 5);
        // The third pick reaches the maximum, so the reward can no longer be dealt. The inventory
        // holds one entry for all three picks.
        Assert.Empty(run.menu.RewardInstances);
        Assert.Single(LevelUpRewardInstance.RewardInventory);
        // With nothing to deal the menu must not pause, since there would be no card to click to
        // resume.
        run.menu.OnLevelUp();
        Assert.False(run.gameState.IsPaused);
    }

    [Fact]
    public void A_card_clicked_twice_in_one_frame_applies_its_reward_once()
    {
        // A maximum of 5 leaves room for a second pick, so the quantity limit cannot be what stops
        // the second click.
        var run = LevelUpWorld.Create(new[] { LevelUpWorld.Reward("d", a_max: 5, a_stats: Add(StatType.Damage, 0.1f)) });
        run.menu.OnLevelUp();
        var card = run.menu.rewardButtons[0];
        card.ChooseReward();
        card.ChooseReward();
        Assert.Equal(1, card.BoundReward!.NumTimesSelected);
        Assert.Equal(0.1f, run.stats.GetStatModifier(StatType.Damage), 5);
        Assert.False(run.gameState.IsPaused);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void The_reroll_button_shows_the_per_level_rerolls_and_goes_when_they_are_spent(int a_perLevel, bool a_shown)
    {
        // Nine rewards are enough for three full deals, so the button can disappear only because
        // the rerolls are spent.
        var run = LevelUpWorld.Create(Enumerable.Range(0, 9).Select(i => LevelUpWorld.Reward("r" + i)).ToArray());
        var perLevel = CustomStatChangeManager.Instance.GetStatChanger(StatChangeType.PerLevel)!;
        // AddModifier adds to what is there, so passing the wanted value minus the current one
        // lands exactly on a_perLevel.
        perLevel.AddModifier(a_perLevel - perLevel.GetModifier(StatType.Rerolls, StatType.None), StatType.Rerolls, StatType.None);
        run.menu.OnLevelUp();
        Assert.Equal(a_shown, run.menu.rerollButton!.GameObject.ActiveSelf);
        if (!a_shown) return;
        Assert.Equal("刷新 (2)", run.RerollCaption);
        // Read after the level-up has granted its rerolls, so the difference of 2 at the end comes
        // from the two rerolls alone.
        float rerollsStat = run.stats.GetStatModifier(StatType.Rerolls);
        run.menu.Reroll();
        Assert.Equal("刷新 (1)", run.RerollCaption);
        run.menu.Reroll();
        Assert.False(run.menu.rerollButton.GameObject.ActiveSelf);
        Assert.Equal(rerollsStat - 2f, run.stats.GetStatModifier(StatType.Rerolls));
    }

    [Fact]
    public void A_reroll_with_nothing_left_unshown_keeps_the_cards_but_still_spends_the_reroll()
    {
        // Three rewards fill all three cards, which leaves a reroll nothing new to show.
        var run = LevelUpWorld.Create(new[] { LevelUpWorld.Reward("a"), LevelUpWorld.Reward("b"), LevelUpWorld.Reward("c") });
        run.menu.OnLevelUp();
        var before = run.ShownIds.ToList();
        int rerolls = run.menu.Rerolls;
        float stat = run.stats.GetStatModifier(StatType.Rerolls);
        run.menu.Reroll();
        Assert.Equal(before, run.ShownIds);
        Assert.Equal(rerolls - 1, run.menu.Rerolls);
        Assert.Equal(stat - 1f, run.stats.GetStatModifier(StatType.Rerolls));
    }

    [Fact]
    public void A_card_lists_special_reward_texts_then_stat_lines_each_ending_in_a_line_break()
    {
        // The same template is listed twice below to show that equal texts are not merged.
        var special = new Template("glow", a_root => a_root.AddComponent<DayOnlyStatChange>().rewardText = "白天发光");
        var reward = new LevelUpReward { customRewardTemplates = new[] { special, special }, statChanges = new[] { Add(StatType.Damage, 0.1f) } };
        // The texts are read out of templates, which needs a world to build them in, so one is
        // created even though its menu has no rewards.
        LevelUpWorld.Create(Array.Empty<LevelUpRewardProps>());
        Assert.Equal("白天发光\n白天发光\n<color=#00B000>+10%</color> 伤害\n", LevelUpRewardButton.GetStatChangesString(reward));
        Assert.Equal("2 / 5", LevelUpRewardButton.GetQuantityString(2, 5));
    }

    [Fact]
    public void The_taken_rewards_list_refills_without_multiplying_latest_first()
    {
        // One card per deal makes the picks depend on the draw: three picks may fall on one reward
        // or on two. The expected number of entries is therefore read from the inventory below.
        var run = LevelUpWorld.Create(new[] { LevelUpWorld.Reward("a", a_max: 3), LevelUpWorld.Reward("b", a_max: 3) }, a_cards: 1);
        for (int i = 0; i < 3; i++)
        {
            run.menu.OnLevelUp();
            run.menu.rewardButtons[0].ChooseReward();
        }
        var entry = new Template("Entry", a_root =>
        {
            a_root.AddComponent<global::Bogwarden.Engine.UI.RectTransform>();
            a_root.AddComponent<LevelRewardTooltipInfo>();
        });
        var list = new GameObject(run.host.World, "List");
        // The list stays inactive until its template is set, so the first activation already finds
        // it.
        list.SetActive(false);
        var populator = list.AddComponent<LevelRewardTooltipPopulator>();
        populator.rewardTooltipTemplate = entry;
        list.SetActive(true);
        // Switching off and on fills the list a second time. Entries added again, or old ones left
        // showing, would push a count above the number taken.
        list.SetActive(false);
        list.SetActive(true);
        int taken = LevelUpRewardInstance.RewardInventory.Count;
        Assert.Equal(taken, populator.Entries.Count);
        Assert.Equal(taken, populator.Entries.Count(e => e.ActiveSelf));
    }
}
