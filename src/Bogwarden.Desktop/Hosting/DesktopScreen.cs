using Bogwarden.Engine.Display;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Log = Bogwarden.Engine.Log;

namespace Bogwarden.Desktop.Hosting;

/// <summary>
/// The window as the game sees it. Full screen is a borderless window over the whole desktop (it needs no mode
/// switch and works with any window manager, or none); leaving it brings back the windowed size and place the
/// player had. MonoGame does not report refresh rates, so the modes and the present rate are read from SDL
/// (<see cref="SdlDisplayModes"/>); where SDL cannot tell, a mode counts as 60 Hz.
/// </summary>
public sealed class DesktopScreen : IScreen
{
    public const int ASSUMED_REFRESH_RATE = 60;

    private readonly Game m_game;
    private readonly GraphicsDeviceManager m_graphics;
    private Point m_windowedSize;
    private Point m_windowedPosition;
    private bool m_fullScreen;
    private readonly SdlDisplayModes? m_sdl;

    public DesktopScreen(Game game, GraphicsDeviceManager graphics)
    {
        m_game = game;
        m_graphics = graphics;
        m_windowedSize = new Point(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
        m_sdl = SdlDisplayModes.TryOpen(ASSUMED_REFRESH_RATE, out string? problem);
        if (m_sdl == null) Log.Warning($"The display's refresh rates are unknown ({problem}); every mode counts as {ASSUMED_REFRESH_RATE} Hz");
    }

    /// <summary>Raised after the window's size or full-screen state changed through this screen.</summary>
    public event Action? Changed;

    public ScreenMode Current => new(m_graphics.PreferredBackBufferWidth, m_graphics.PreferredBackBufferHeight,
        m_sdl?.CurrentRate(m_game.Window.Handle) ?? ASSUMED_REFRESH_RATE);

    /// <summary>The size the window has when it is not full screen.</summary>
    public Point WindowedSize => m_fullScreen ? m_windowedSize : new Point(m_graphics.PreferredBackBufferWidth, m_graphics.PreferredBackBufferHeight);

    public IReadOnlyList<ScreenMode> SupportedModes =>
        m_sdl?.Modes(m_game.Window.Handle)
        ?? GraphicsAdapter.DefaultAdapter.SupportedDisplayModes.Select(mode => new ScreenMode(mode.Width, mode.Height, ASSUMED_REFRESH_RATE)).ToList();

    public bool FullScreen
    {
        get => m_fullScreen;
        set
        {
            if (value == m_fullScreen) return;
            if (value)
            {
                m_windowedSize = WindowedSize;
                m_windowedPosition = m_game.Window.Position;
                var desktop = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
                Apply(desktop.Width, desktop.Height, true);
            }
            else
            {
                Apply(m_windowedSize.X, m_windowedSize.Y, false);
            }
        }
    }

    public int VSyncCount
    {
        get => m_graphics.SynchronizeWithVerticalRetrace ? 1 : 0;
        set
        {
            bool sync = value > 0;
            if (sync == m_graphics.SynchronizeWithVerticalRetrace) return;
            m_graphics.SynchronizeWithVerticalRetrace = sync;
            m_graphics.ApplyChanges();
        }
    }

    public bool HasFocus => m_game.IsActive;

    public void SetResolution(ScreenMode mode, bool fullScreen)
    {
        if (!fullScreen) m_windowedSize = new Point(mode.Width, mode.Height);
        Apply(mode.Width, mode.Height, fullScreen);
    }

    private void Apply(int width, int height, bool fullScreen)
    {
        bool wasFullScreen = m_fullScreen;
        m_fullScreen = fullScreen;
        m_game.Window.IsBorderless = fullScreen;
        m_graphics.PreferredBackBufferWidth = Math.Max(1, width);
        m_graphics.PreferredBackBufferHeight = Math.Max(1, height);
        m_graphics.ApplyChanges();
        if (fullScreen) m_game.Window.Position = Point.Zero;
        else if (wasFullScreen) m_game.Window.Position = m_windowedPosition;
        Changed?.Invoke();
    }
}
