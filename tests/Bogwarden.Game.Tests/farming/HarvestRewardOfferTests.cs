/*
 * Checks that a reward whose effect triggers on harvests reaches the level-up menu only when the
 * world has a FarmingPlotManager.
 */
namespace Tadwick.Bogwarden.Tests;

public class HarvestRewardOfferTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_harvest_reward_is_offered_only_where_crops_are_harvested(bool a_withFarm)
    {
        var harvest = new LevelUpRewardProps
        {
            id = "harvest_frenzy",
            reward = new LevelUpReward
            {
                customRewardTemplates = [RewardEffectTemplates.Build("Harvest Frenzy", RewardEffectTemplates.TEMP_ON_HARVEST, StatType.Damage, 0.05f, 30f, "")],
            },
        };
        // The plain reward is offered in both cases, so an empty menu cannot pass for a correctly
        // withheld harvest reward.
        var run = LevelUpWorld.Create([LevelUpWorld.Reward("plain"), harvest], a_extras: a_withFarm ? m => m.AddComponent<FarmingPlotManager>() : null);

        run.menu.OnLevelUp();

        var offered = run.menu.RewardInstances.Select(r => r.RewardsSO.id);
        Assert.Equal(a_withFarm ? ["plain", "harvest_frenzy"] : ["plain"], offered);
    }
}
