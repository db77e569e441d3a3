namespace Bogwarden.Desktop;

/// <summary>What the executable does once its command line is read.</summary>
public enum HostMode
{
    /// <summary>Open the game window (no arguments).</summary>
    Window,

    /// <summary>Step the world with no window, no GPU and no sound (<c>--headless</c>).</summary>
    Headless,

    /// <summary>Render a few frames off screen, write a PNG and exit (<c>--screenshot</c>).</summary>
    Screenshot,
}
