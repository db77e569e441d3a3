/*
 * Pins down how the launcher's words turn into options, and which words or combinations are
 * refused with which message. Accepted lines go through Parse, which insists on success and
 * returns the options for comparison as a whole. Refused lines go through one table that pairs a
 * piece of the expected message with the arguments causing it. Together the rows also fix which
 * complaint comes first when a line has more than one thing wrong with it.
 */
using Bogwarden.Desktop;

namespace Bogwarden.Desktop.Tests;

public class CommandLineOptionsTests
{
    /// <summary>
    /// Fails with the parser's own message when the arguments are refused, and checks that success
    /// leaves no error text behind.
    /// </summary>
    private static CommandLineOptions Parse(params string[] args)
    {
        Assert.True(CommandLineOptions.TryParse(args, out var options, out string? error), error);
        Assert.Null(error);
        return options!;
    }

    [Fact]
    public void NoArgumentsOpensTheWindow()
    {
        // Options compare by value, so this also catches any default that parsing an empty line
        // would change.
        Assert.Equal(new CommandLineOptions(), Parse());
        Assert.Equal(HostMode.Window, Parse().Mode);
    }

    [Fact]
    public void HeadlessRunTakesEveryRunOption()
    {
        // A leading minus does not turn -42 into an option, so a negative seed can be given as a
        // separate word. The space in the folder name survives because the arguments arrive
        // already split.
        var o = Parse("--headless", "--autoplay", "--map", "marsh", "--character", "wick", "--seed", "-42", "--days", "3", "--data-dir", "/tmp/save dir");
        Assert.Equal(new CommandLineOptions
        {
            Mode = HostMode.Headless, Autoplay = true, Map = "marsh", Character = "wick", Seed = -42, Days = 3, DataDir = "/tmp/save dir",
        }, o);
    }

    [Fact]
    public void ScreenshotWithSceneInAnyOrderAndEqualsForm()
    {
        // Both lines must give equal options: the order of the words and the choice between a
        // space and an equals sign leave no trace in the result.
        var expected = new CommandLineOptions { Mode = HostMode.Screenshot, ScreenshotPath = "out/a.png", Frames = 5, Scene = "HouseInterior" };
        Assert.Equal(expected, Parse("--screenshot", "out/a.png", "--frames", "5", "--scene", "HouseInterior"));
        Assert.Equal(expected, Parse("--scene=HouseInterior", "--frames=5", "--screenshot=out/a.png"));
    }

    [Fact]
    public void HeadlessRunCanBeBoundedAndStartAnywhere()
    {
        // Frames and a scene are accepted here without --autoplay, unlike --map, --character and
        // --days, which are refused in a headless run that lacks it.
        var expected = new CommandLineOptions { Mode = HostMode.Headless, Frames = 120, Scene = "Demo" };
        Assert.Equal(expected, Parse("--headless", "--frames", "120", "--scene", "Demo"));
    }

    [Fact]
    public void BalanceTakesItsGridAndPerfTakesTheWindowOrAScreenshot()
    {
        // Maps and characters stay as the raw text, commas and inner space included; the parser
        // neither splits the lists nor looks the names up. Here --days is valid without --autoplay
        // because --balance takes it too.
        Assert.Equal(new CommandLineOptions
        {
            Mode = HostMode.Headless, Balance = true, Maps = "all", Characters = "Zor,Dr Hopps", Seeds = 2, Days = 3, Jobs = 4, OutDir = "out",
        }, Parse("--headless", "--balance", "--maps", "all", "--characters=Zor,Dr Hopps", "--seeds", "2", "--days", "3", "--jobs", "4", "--out", "out"));
        Assert.True(Parse("--perf").Perf);
        Assert.True(Parse("--screenshot", "a.png", "--frames", "2", "--autoplay", "--perf").Perf);
    }

    /// <summary>
    /// Parse requires success, so an unknown option or a bad seed standing before the help flag
    /// must not surface as an error.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--bogus", "--help")]
    [InlineData("--seed", "x", "-h")]
    public void HelpWinsOverEverythingElse(params string[] args) => Assert.True(Parse(args).ShowHelp);

    /// <summary>
    /// The first value is a fragment of the message, the rest is the command line. A value that
    /// starts with two dashes counts as missing, so --map followed by --seed 3 complains about
    /// --map. 99999999999 is refused because it does not fit in 32 bits, and +3 because a sign is
    /// not accepted there. A bad value is reported before a misplaced option: --days -2 without
    /// --autoplay complains about the number, while --days 2 complains about the missing
    /// --autoplay.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--bogus'", "--bogus")]
    [InlineData("Unknown option '--bogus'", "--bogus=1")]
    [InlineData("Unexpected argument 'play'", "play")]
    [InlineData("Unexpected argument '-x'", "-x")]
    [InlineData("--map needs a value", "--map")]
    [InlineData("--map needs a value", "--map", "--seed", "3")]
    [InlineData("--map needs a value", "--map=")]
    [InlineData("--seed expects a whole number, got 'abc'", "--seed", "abc")]
    [InlineData("--seed expects a whole number, got '99999999999'", "--seed", "99999999999")]
    [InlineData("--seed expects a whole number, got '1.5'", "--seed", "1.5")]
    [InlineData("--days expects a positive whole number, got '0'", "--headless", "--days", "0")]
    [InlineData("--days expects a positive whole number, got '-2'", "--days", "-2")]
    [InlineData("--frames expects a positive whole number, got '+3'", "--screenshot", "a.png", "--frames", "+3")]
    [InlineData("--screenshot needs --frames N", "--screenshot", "a.png")]
    [InlineData("--frames only applies with --screenshot or --headless", "--frames", "3")]
    [InlineData("--scene only applies with --screenshot or --headless", "--scene", "hub")]
    [InlineData("--headless and --screenshot cannot be combined", "--headless", "--screenshot", "a.png", "--frames", "1")]
    [InlineData("--headless and --screenshot cannot be combined", "--screenshot", "a.png", "--headless")]
    [InlineData("--headless takes no value", "--headless=yes")]
    [InlineData("--seed is given more than once", "--seed", "1", "--seed", "2")]
    [InlineData("--map only applies with --autoplay", "--headless", "--map", "SummerI")]
    [InlineData("--character only applies with --autoplay", "--headless", "--frames", "2", "--character", "zor")]
    [InlineData("--days only applies with --autoplay", "--days", "2")]
    [InlineData("--buy-upgrades only applies with --autoplay", "--headless", "--buy-upgrades")]
    [InlineData("--buy-upgrades takes no value.", "--autoplay", "--buy-upgrades=yes")]
    [InlineData("--scene cannot be combined with --autoplay", "--headless", "--autoplay", "--scene", "Garden")]
    [InlineData("--scene: there is no scene named 'Nope'; the scenes are Demo, ", "--headless", "--scene", "Nope")]
    [InlineData("there is no scene named 'garden'", "--screenshot", "a.png", "--frames", "1", "--scene", "garden")]
    [InlineData("--balance only runs with --headless", "--balance")]
    [InlineData("--balance only runs with --headless", "--screenshot", "a.png", "--frames", "1", "--balance")]
    [InlineData("--autoplay cannot be combined with --balance", "--headless", "--balance", "--autoplay")]
    [InlineData("--seed cannot be combined with --balance", "--headless", "--balance", "--seed", "3")]
    [InlineData("--frames cannot be combined with --balance", "--headless", "--balance", "--frames", "3")]
    [InlineData("--data-dir cannot be combined with --balance", "--headless", "--balance", "--data-dir", "d")]
    [InlineData("--analytics-file cannot be combined with --balance", "--headless", "--balance", "--analytics-file")]
    [InlineData("--maps only applies with --balance", "--headless", "--maps", "all")]
    [InlineData("--out only applies with --balance", "--headless", "--autoplay", "--out", "x")]
    [InlineData("--seeds expects a positive whole number, got '0'", "--headless", "--balance", "--seeds", "0")]
    [InlineData("--jobs expects a positive whole number, got 'many'", "--headless", "--balance", "--jobs", "many")]
    [InlineData("--perf draws on the window or a screenshot", "--headless", "--perf")]
    [InlineData("--perf takes no value", "--perf=on")]
    public void BadArgumentsAreRefusedWithAMessage(string expected, params string[] args)
    {
        // A refusal hands back no options at all, so a caller cannot go on with a half-filled set.
        Assert.False(CommandLineOptions.TryParse(args, out var options, out string? error));
        Assert.Null(options);
        Assert.Contains(expected, error);
    }
}
