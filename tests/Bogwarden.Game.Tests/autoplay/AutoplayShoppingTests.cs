/*
 * Plays three short days through AutoplayRunner and checks the evening shop visits twice over,
 * from the event lines the run reports and from the shop's own count of openings.
 */
namespace Tadwick.Bogwarden.Tests;

public class AutoplayShoppingTests
{
    [Fact]
    public void The_bot_walks_into_the_shop_every_evening_and_the_log_tells_what_it_bought_and_the_coins_left()
    {
        using var game = new SpineApp();
        var lines = new List<string>();
        // Three short days: two evenings with a shop before the last day ends.
        var summary = AutoplayRunner.Run(game.App, "SummerI", 3, 40_000, a_dayLengthSeconds: 40f, a_onEvent: lines.Add);

        var visits = lines.Where(l => l.Contains("the shop: ")).ToList();
        Assert.True(visits.Count == 2, string.Join("\n", lines));
        Assert.All(visits, v => Assert.Matches(@"the shop: .+; \d+ coins left", v));
        // One visit with a purchase is enough, since the bot may find nothing to buy on the other
        // evening.
        Assert.Contains(visits, v => v.Contains(" for "));
        Assert.Equal(2, game.App.World.FindFirstObjectOfType<RunShop>(includeInactive: true)!.TimesOpened);
        Assert.NotEqual(AutoplayOutcome.Refused, summary.Outcome);
    }
}
