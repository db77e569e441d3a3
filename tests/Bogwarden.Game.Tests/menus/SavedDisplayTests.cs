/*
 * Checks how SavedDisplay.Apply turns saved settings into calls on a screen. A test fills a fresh
 * preference store, applies it to a RecordingScreen and compares the calls made, their order and
 * the vertical sync count. The store is static on ESHelper, so it must be replaced before Apply
 * reads it.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Display;
using Bogwarden.Engine.Storage;

namespace Tadwick.Bogwarden.Tests;

public class SavedDisplayTests
{
    private static readonly ScreenMode s_defaultWindow = new(1280, 720, 60);

    // A display offering three sizes, the largest at two rates; it writes down what it is asked, in order.
    private sealed class RecordingScreen : IScreen
    {
        /// <summary>
        /// Holds "window WxH@R" or "full WxH@R" from SetResolution, but a bare "full" or "windowed"
        /// from the FullScreen setter, so the expected text also tells which of the two was used.
        /// </summary>
        public readonly List<string> calls = new();

        public ScreenMode Current { get; private set; } = s_defaultWindow;

        public IReadOnlyList<ScreenMode> SupportedModes { get; } =
            [new(1280, 720, 60), new(1600, 900, 60), new(1920, 1080, 60), new(1920, 1080, 144)];

        public bool FullScreen
        {
            get => false;
            set => calls.Add(value ? "full" : "windowed");
        }

        public bool HasFocus => true;

        /// <summary>
        /// Starts at -1, which neither test expects, so finding 0 or 1 proves that Apply set it.
        /// </summary>
        public int VSyncCount { get; set; } = -1;

        public void SetResolution(ScreenMode a_mode, bool a_fullScreen)
        {
            Current = a_mode;
            calls.Add($"{(a_fullScreen ? "full" : "window")} {a_mode.Width}x{a_mode.Height}@{a_mode.RefreshRate}");
        }
    }

    /// <summary>
    /// Expected calls are joined by a bar in the order made: the window size first, then full
    /// screen. A bare "full" stands where full screen is saved without an offered resolution. Bad
    /// sizes fall back in turn: -5x900 warns and gives way to the saved 1600x900, while 120x90 with
    /// no resolution saved ends at the default 1280x720.
    /// </summary>
    [Theory]
    [InlineData("", "window 1280x720@60", null)]
    [InlineData("windowWidth=1600 windowHeight=900", "window 1600x900@60", null)]
    [InlineData("resolutionWidth=1600 resolutionHeight=900 refreshRate=60", "window 1600x900@60", null)]
    // The window's last size is newer than the chosen resolution; full screen takes the chosen one at its saved rate.
    [InlineData("windowWidth=1600 windowHeight=900 resolutionWidth=1920 resolutionHeight=1080 refreshRate=144 fullscreen=true",
        "window 1600x900@60|full 1920x1080@144", null)]
    [InlineData("fullscreen=true", "window 1280x720@60|full", null)]
    [InlineData("resolutionWidth=5120 resolutionHeight=2880 fullscreen=true", "window 1280x720@60|full", "resolution 5120x2880 is not offered")]
    [InlineData("windowWidth=120 windowHeight=90", "window 1280x720@60", "window size 120x90")]
    [InlineData("windowWidth=99999 windowHeight=900", "window 1280x720@60", "window size 99999x900")]
    [InlineData("windowWidth=-5 windowHeight=900 resolutionWidth=1600 resolutionHeight=900", "window 1600x900@60", "window size -5x900")]
    [InlineData("fullscreen=\"yes\" resolutionWidth=[1] resolutionHeight=900", "window 1280x720@60", "is not a")]
    public void The_display_is_put_back_as_saved_and_bad_values_fall_back_to_the_default(string a_saved, string a_calls, string? a_warning)
    {
        ESHelper.Store = new InMemoryPreferenceStore();
        // Values are stored as raw text, which lets a row plant one of the wrong type, such as a
        // quoted "yes" for a switch. Pairs split on spaces, so a value cannot hold one; the empty
        // row stores nothing.
        foreach (string pair in a_saved.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = pair.IndexOf('=');
            ESHelper.Store.SetString(pair[..eq], pair[(eq + 1)..]);
        }
        var screen = new RecordingScreen();
        using var log = Log.Capture();

        SavedDisplay.Apply(screen, s_defaultWindow);

        Assert.Equal(a_calls.Split('|'), screen.calls);
        // No row saves a vertical sync value, so 1 is the default.
        Assert.Equal(1, screen.VSyncCount);
        // Without an expected warning, errors are ruled out as well; otherwise a warning must
        // contain the given fragment.
        if (a_warning == null) Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
        else Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(a_warning));
    }

    [Fact]
    public void Vertical_sync_is_put_back_off_when_it_was_switched_off()
    {
        ESHelper.Store = new InMemoryPreferenceStore();
        ESHelper.Save(SaveKeys.VSYNC, false, SaveKeys.SETTINGS_FILE);
        var screen = new RecordingScreen();
        SavedDisplay.Apply(screen, s_defaultWindow);
        Assert.Equal(0, screen.VSyncCount);
    }
}
