/*
 * Lets the autoplay bot play SummerI and checks that it planted, watered and harvested.
 */
namespace Tadwick.Bogwarden.Tests;

public class AutoplayFarmingTests
{
    [Fact]
    public void In_a_day_s_first_stretch_the_bot_plants_waters_and_harvests_on_the_open_row()
    {
        using var game = new SpineApp();
        var summary = AutoplayRunner.Run(game.App, "SummerI", 0, 5400, "zor");

        // Read while the app is still open. The OutOfFrames check below shows that the run used
        // its whole frame budget.
        var farm = FarmingPlotManager.Instance;
        Assert.Equal(FarmField.COLUMNS, farm.Plots.Count);
        Assert.True(farm.NumCropsPlanted > 0, "nothing planted");
        Assert.True(farm.NumCropsWatered > 0, "nothing watered");
        Assert.True(farm.NumCropsHarvested > 0, "nothing harvested");
        Assert.Equal(AutoplayOutcome.OutOfFrames, summary.Outcome);
    }
}
