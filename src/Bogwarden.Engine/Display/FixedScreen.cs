namespace Bogwarden.Engine.Display;

/// <summary>
/// A screen that only records what it is asked: for headless runs and tests. It starts at the first supported mode
/// (1920×1080 at 60 Hz unless given others), windowed, with vertical sync on.
/// </summary>
public sealed class FixedScreen : IScreen
{
    private readonly ScreenMode[] _modes;

    public FixedScreen(params ScreenMode[] modes)
    {
        _modes = modes.Length > 0 ? modes : [new ScreenMode(1920, 1080, 60)];
        Current = _modes[0];
    }

    public ScreenMode Current { get; set; }

    public IReadOnlyList<ScreenMode> SupportedModes => _modes;

    public bool FullScreen { get; set; }

    public int VSyncCount { get; set; } = 1;

    public bool HasFocus { get; set; } = true;

    public void SetResolution(ScreenMode mode, bool fullScreen)
    {
        Current = mode;
        FullScreen = fullScreen;
    }
}
