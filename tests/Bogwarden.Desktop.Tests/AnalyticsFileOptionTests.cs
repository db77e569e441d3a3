/*
 * Follows the --analytics-file switch from the parsed command line into the options the game is
 * built with, where it must stay off unless it was given.
 */
using Bogwarden.Desktop;
using Bogwarden.Desktop.Hosting;

namespace Bogwarden.Desktop.Tests;

public class AnalyticsFileOptionTests
{
    [Fact]
    public void TheAnalyticsFileFlagOptsTheLaunchIn()
    {
        Assert.True(CommandLineOptions.TryParse(["--headless", "--analytics-file"], out var options, out _));
        Assert.True(options!.AnalyticsFile);
        Assert.True(GameFactory.OptionsFor(options, null, null).analyticsFile);
        Assert.True(CommandLineOptions.TryParse([], out var plain, out _));
        Assert.False(GameFactory.OptionsFor(plain!, null, null).analyticsFile);
    }

    /// <summary>
    /// A value after the equals sign is refused even when it says yes: the switch is either present
    /// or absent.
    /// </summary>
    [Fact]
    public void TheAnalyticsFileFlagTakesNoValue()
    {
        Assert.False(CommandLineOptions.TryParse(["--analytics-file=yes"], out _, out string? error));
        Assert.Equal("--analytics-file takes no value.", error);
    }
}
