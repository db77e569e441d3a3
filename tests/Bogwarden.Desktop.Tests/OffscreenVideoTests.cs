/*
 * Decides when a screenshot run must do without a display, with a dictionary standing in for the
 * environment. Empty variables count like missing ones, and any one of the three being set rules
 * the offscreen route out.
 */
using Bogwarden.Desktop.Hosting;

namespace Bogwarden.Desktop.Tests;

public class OffscreenVideoTests
{
    private static readonly CommandLineOptions s_screenshot = new() { Mode = HostMode.Screenshot, ScreenshotPath = "a.png", Frames = 1 };

    [Theory]
    [InlineData(null, null, null, true)]
    [InlineData("", "", "", true)]
    [InlineData(":99", null, null, false)]
    [InlineData(null, "wayland-0", null, false)]
    [InlineData(null, null, "x11", false)]
    public void OnlyScreenshotsWithNoDisplayAndNoChosenDriverGoOffscreen(string? display, string? wayland, string? driver, bool noDisplay)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland, ["SDL_VIDEODRIVER"] = driver };
        // Other systems must answer false in all rows, so the expectation is joined with this.
        bool linux = OperatingSystem.IsLinux();

        Assert.Equal(noDisplay && linux, OffscreenVideo.LacksDisplay(name => env[name]));
        Assert.Equal(noDisplay && linux, OffscreenVideo.IsNeeded(s_screenshot, name => env[name]));
        Assert.False(OffscreenVideo.IsNeeded(s_screenshot with { Mode = HostMode.Window }, name => env[name]));
    }
}
