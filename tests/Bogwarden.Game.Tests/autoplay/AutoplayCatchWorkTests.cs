namespace Tadwick.Bogwarden.Tests;

public class AutoplayCatchWorkTests
{
    [Fact]
    public void On_a_quiet_field_with_the_farm_idle_the_bot_goes_to_the_nearest_fish_or_rock_and_stands_still_while_it_works()
    {
        using var game = new SpineApp();
        var session = AutoplaySession.Begin(game.App, "SummerI", 0, "Zor")!;
        var player = PlayerComponents.Instance;
        // With an empty bag and nothing growing the farm has no errand; a waiting farm comes first.
        var bag = SeedInventory.Instance;
        while (bag.Entries.Count > 0) bag.RemoveSeed(bag.Entries[0].seed);
        bool stoodStill = false;
        for (int i = 0; i < 60 * 40 && FishingManager.Instance.NumFishCaught + MiningOreManager.Instance.NumOresMined < 2; i++)
        {
            Enemy.DestroyAllEnemiesWithoutReward();
            session.Think();
            var before = player.PlayerPosition2D;
            game.Step();
            bool working = player.PlayerObject!.GetComponent<PlayerFishing>()!.FishBeingCaught != null
                || player.PlayerObject.GetComponent<PlayerMining>()!.OreBeingMined != null;
            stoodStill |= working && player.PlayerPosition2D == before;
        }
        var summary = session.Finish();
        // It works whichever is nearer, so a bot keeping to the farm fishes the pond beside it more than it mines.
        Assert.True(summary.Fish + summary.Ore >= 2, summary.Describe());
        Assert.True(stoodStill);
    }
}
