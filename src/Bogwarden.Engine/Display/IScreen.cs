namespace Bogwarden.Engine.Display;

/// <summary>
/// The window or screen the game shows on, as the host offers it: its size, the modes it supports, full screen and
/// vertical sync. Requests the host cannot honour are ignored; reading afterwards tells what is in force.
/// </summary>
public interface IScreen
{
    /// <summary>The present size and refresh rate.</summary>
    ScreenMode Current { get; }

    /// <summary>The modes the display supports, in the host's order.</summary>
    IReadOnlyList<ScreenMode> SupportedModes { get; }

    bool FullScreen { get; set; }

    /// <summary>True while the window has the keyboard focus.</summary>
    bool HasFocus { get; }

    /// <summary>Frames waited for each vertical blank: 0 or 1.</summary>
    int VSyncCount { get; set; }

    /// <summary>Switches to <paramref name="mode"/>, full screen or windowed.</summary>
    void SetResolution(ScreenMode mode, bool fullScreen);
}
