using Bogwarden.Engine;
using Bogwarden.Engine.Display;

namespace Tadwick.Bogwarden;

/// <summary>
/// Puts the display back as the player left it, once at start: vertical sync, the windowed size (the window's
/// last size, else the chosen resolution, else the host's default) and then full screen at the chosen resolution
/// (the whole display when none was chosen). A saved resolution the display does not offer, or a window size that
/// cannot be, is dropped with a warning; nothing saved is changed.
/// </summary>
public static class SavedDisplay
{
    /// <summary>A remembered window smaller than this in either direction is taken for bad data and ignored.</summary>
    public const int MIN_WINDOW_SIZE = 200;

    /// <summary>Applies the saved display to <paramref name="a_screen"/>; <paramref name="a_defaultWindow"/> is the window the host opens with.</summary>
    public static void Apply(IScreen a_screen, ScreenMode a_defaultWindow)
    {
        a_screen.VSyncCount = Load(SaveKeys.VSYNC, true) ? 1 : 0;
        var chosen = ChosenResolution(a_screen.SupportedModes);
        var window = RememberedWindow(a_screen.SupportedModes, a_defaultWindow.RefreshRate) ?? chosen ?? a_defaultWindow;
        a_screen.SetResolution(window, false);
        if (!Load(SaveKeys.FULLSCREEN, false)) return;
        if (chosen is { } mode) a_screen.SetResolution(mode, true);
        else a_screen.FullScreen = true;
    }

    // The saved resolution as the display offers it (the saved rate where it is offered); null when none is saved or the display lacks it.
    private static ScreenMode? ChosenResolution(IReadOnlyList<ScreenMode> a_modes)
    {
        int width = Load(SaveKeys.RESOLUTION_WIDTH, 0);
        int height = Load(SaveKeys.RESOLUTION_HEIGHT, 0);
        if (width == 0 && height == 0) return null;
        int rate = Load(SaveKeys.REFRESH_RATE, 0);
        ScreenMode? found = null;
        foreach (var mode in a_modes)
        {
            if (mode.Width != width || mode.Height != height) continue;
            if (found == null || mode.RefreshRate == rate) found = mode;
        }
        if (found == null) Log.Warning($"The saved resolution {ResolutionList.GetResolutionString(width, height)} is not offered by the display; using the default");
        return found;
    }

    // The window's last size, when it could be a window on this display.
    private static ScreenMode? RememberedWindow(IReadOnlyList<ScreenMode> a_modes, int a_rate)
    {
        int width = Load(SaveKeys.WINDOW_WIDTH, 0);
        int height = Load(SaveKeys.WINDOW_HEIGHT, 0);
        if (width == 0 && height == 0) return null;
        int maxWidth = 0, maxHeight = 0;
        foreach (var mode in a_modes)
        {
            maxWidth = Math.Max(maxWidth, mode.Width);
            maxHeight = Math.Max(maxHeight, mode.Height);
        }
        if (width >= MIN_WINDOW_SIZE && height >= MIN_WINDOW_SIZE && width <= maxWidth && height <= maxHeight)
            return new ScreenMode(width, height, a_rate);
        Log.Warning($"The saved window size {ResolutionList.GetResolutionString(width, height)} does not fit the display; using the default");
        return null;
    }

    private static T Load<T>(string a_key, T a_default) => ESHelper.Load(a_key, SaveKeys.SETTINGS_FILE, a_default);
}
