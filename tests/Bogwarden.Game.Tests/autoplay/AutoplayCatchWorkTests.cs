namespace Tadwick.Bogwarden.Tests;

public class AutoplayCatchWorkTests
{
    [Fact]
    public void On_a_quiet_field_the_bot_goes_fishing_and_mining_and_stands_still_while_it_works()
    {
        using var game = new SpineApp();
        var session = AutoplaySession.Begin(game.App, "SummerI", 0, "Zor")!;
        var player = PlayerComponents.Instance;
        bool stoodStill = false;
        for (int i = 0; i < 60 * 40 && (FishingManager.Instance.NumFishCaught == 0 || MiningOreManager.Instance.NumOresMined == 0); i++)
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
        Assert.True(summary.Fish > 0 && summary.Ore > 0, summary.Describe());
        Assert.True(stoodStill);
    }
}
