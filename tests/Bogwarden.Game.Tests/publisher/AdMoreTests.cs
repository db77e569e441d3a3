/*
 * Tests the AdMore panel's stamina and daily sign-in by moving the static AreaAdMgr.Clock and
 * sending video rewards from the test host. A reward takes effect only once the world has been
 * stepped.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

/// <summary>
/// The shared collection keeps xUnit from running these classes in parallel, which matters because
/// they replace static state such as the clock.
/// </summary>
[Collection(PublisherCollection.NAME)]
public class AdMoreTests
{
    private static readonly DateTime s_morning = new(2025, 3, 5, 9, 0, 0);

    [Fact]
    public void Stamina_starts_full_refills_one_per_ten_minutes_up_to_full_and_a_video_fills_it()
    {
        using var world = new PublisherWorld(_ => new GameObject("Panel").AddComponent<AdMore>());
        AreaAdMgr.Clock = new FixedGateClock(s_morning);
        var panel = world.Find<AdMore>("Panel");
        panel.Refresh();
        Assert.Equal(5, panel.Stamina);

        for (int i = 0; i < 5; i++) Assert.True(panel.UseStamina());
        Assert.False(panel.UseStamina());
        // After 25 minutes two full tens have passed, giving 2. The 5 minutes left over must be
        // kept, so that minute 30 gives 3.
        AreaAdMgr.Clock = new FixedGateClock(s_morning.AddMinutes(25));
        panel.Refresh();
        Assert.Equal(2, panel.Stamina);
        AreaAdMgr.Clock = new FixedGateClock(s_morning.AddMinutes(30));
        panel.Refresh();
        Assert.Equal(3, panel.Stamina);

        Assert.True(panel.RefillStamina());
        world.TestHost.SendReward();
        world.Step();
        Assert.Equal(5, panel.Stamina);
    }

    [Fact]
    public void The_sign_in_pays_once_a_day_through_its_round_and_a_video_doubles_it_without_touching_the_games_gems()
    {
        using var world = new PublisherWorld(_ => new GameObject("Panel").AddComponent<AdMore>());
        AreaAdMgr.Clock = new FixedGateClock(s_morning);
        var panel = world.Find<AdMore>("Panel");

        Assert.True(panel.SignIn());
        Assert.False(panel.SignIn());
        Assert.False(panel.SignInDouble());
        AreaAdMgr.Clock = new FixedGateClock(s_morning.AddDays(1));
        Assert.True(panel.SignInDouble());
        Assert.Equal(50, panel.Coins);
        world.TestHost.SendReward();
        world.Step();

        // The first day paid 50. The second day's 100 is doubled by the video, making 250 in all.
        Assert.Equal(50 + 2 * 100, panel.Coins);
        Assert.False(panel.CanSignIn);
        Assert.False(ESHelper.Store.HasKey(SaveKeys.CURRENCY));
    }
}
