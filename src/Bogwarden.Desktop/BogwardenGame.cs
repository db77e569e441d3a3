using Bogwarden.Desktop.Hosting;
using Log = Bogwarden.Engine.Log;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Bogwarden.Desktop;

/// <summary>
/// The MonoGame window. It owns the device, builds the world through the factory once the device exists, and then
/// only steps and draws it, at the frame rate the world asks for. In screenshot mode it renders into an off-screen
/// target at a fixed step and exits after writing the PNG; the back buffer, which shows nothing then, is kept
/// rather than cleared on every frame.
/// </summary>
public sealed class BogwardenGame : Game
{
    public const int DEFAULT_WIDTH = 1280;
    public const int DEFAULT_HEIGHT = 720;
    public const string TITLE = "沼泽守望者 Bogwarden";
    private const float SCREENSHOT_STEP = 1f / 60f;

    private readonly GraphicsDeviceManager m_graphics;
    private readonly CommandLineOptions m_options;
    private readonly FontSystem m_fonts;
    private readonly Func<HostServices, IHostedWorld> m_createWorld;
    private IHostedWorld? m_world;
    private RenderTarget2D? m_screenshotTarget;
    private int m_framesStepped;
    private bool m_screenshotTaken;
    private int m_appliedFrameRate = int.MinValue;

    public BogwardenGame(CommandLineOptions options, FontSystem fonts, Func<HostServices, IHostedWorld> createWorld)
    {
        m_options = options;
        m_fonts = fonts;
        m_createWorld = createWorld;
        bool screenshot = options.Mode == HostMode.Screenshot;
        m_graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DEFAULT_WIDTH,
            PreferredBackBufferHeight = DEFAULT_HEIGHT,
            GraphicsProfile = GraphicsProfile.HiDef,
            // A screenshot should not wait for the monitor; a played game should not tear.
            SynchronizeWithVerticalRetrace = !screenshot,
        };
        // Off screen nothing is drawn into the back buffer, so it is not cleared each time the picture's target is
        // let go: with that clear (a pass over the whole window) the software rasterizer was kept waiting on every
        // frame, and a screenshot run drew a quarter to a third as many frames a second.
        if (screenshot)
            m_graphics.PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = TITLE;
        Window.AllowUserResizing = !screenshot;
        Window.ClientSizeChanged += OnClientSizeChanged;
    }

    /// <summary>The process exit code once <see cref="Game.Run()"/> returns: 0, or 1 when the screenshot could not be written.</summary>
    public int ExitCode { get; private set; }

    protected override void LoadContent()
    {
        if (m_options.Mode == HostMode.Screenshot)
            m_screenshotTarget = new RenderTarget2D(GraphicsDevice, DEFAULT_WIDTH, DEFAULT_HEIGHT, false, SurfaceFormat.Color, DepthFormat.None);
        bool screenshot = m_screenshotTarget != null;
        DesktopScreen? screen = null;
        if (!screenshot)
        {
            screen = new DesktopScreen(this, m_graphics);
            screen.Changed += () => m_world?.Resize(m_graphics.PreferredBackBufferWidth, m_graphics.PreferredBackBufferHeight);
        }
        m_world = m_createWorld(new HostServices(GraphicsDevice, m_fonts, m_options, () => !screenshot && IsActive, screen));
        var size = DrawSize();
        m_world.Resize(size.X, size.Y);
    }

    protected override void Update(GameTime gameTime)
    {
        if (m_world == null) return;
        if (m_screenshotTarget != null)
        {
            // MonoGame updates once before its first draw, so draws are no count of frames: a screenshot run steps
            // exactly the frames asked for, as a headless run does, and takes the picture after the last one.
            if (m_framesStepped >= m_options.Frames) return;
            m_framesStepped++;
        }
        float dt = m_screenshotTarget != null ? SCREENSHOT_STEP : (float)gameTime.ElapsedGameTime.TotalSeconds;
        m_world.Step(dt);
        if (m_world.QuitRequested)
        {
            Exit();
            return;
        }
        if (m_screenshotTarget == null) ApplyFrameRate(m_world.TargetFrameRate);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (m_world == null) return;
        if (m_screenshotTarget == null)
        {
            var viewport = GraphicsDevice.Viewport;
            m_world.Draw(new HostDrawContext(GraphicsDevice, viewport.Width, viewport.Height));
        }
        else
        {
            DrawScreenshotFrame(m_world, m_screenshotTarget);
        }
        base.Draw(gameTime);
    }

    protected override void UnloadContent()
    {
        (m_world as IDisposable)?.Dispose();
        m_screenshotTarget?.Dispose();
        base.UnloadContent();
    }

    // A positive rate runs fixed steps of that length (vsync still paces the display); otherwise frames follow vsync.
    private void ApplyFrameRate(int rate)
    {
        if (rate == m_appliedFrameRate) return;
        m_appliedFrameRate = rate;
        IsFixedTimeStep = rate > 0;
        if (rate > 0) TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / rate);
    }

    private Point DrawSize()
    {
        if (m_screenshotTarget != null) return new Point(m_screenshotTarget.Width, m_screenshotTarget.Height);
        var parameters = GraphicsDevice.PresentationParameters;
        return new Point(parameters.BackBufferWidth, parameters.BackBufferHeight);
    }

    private void DrawScreenshotFrame(IHostedWorld world, RenderTarget2D target)
    {
        GraphicsDevice.SetRenderTarget(target);
        world.Draw(new HostDrawContext(GraphicsDevice, target.Width, target.Height));
        GraphicsDevice.SetRenderTarget(null);
        if (m_framesStepped < m_options.Frames || m_screenshotTaken) return;

        m_screenshotTaken = true;
        string path = m_options.ScreenshotPath!;
        if (ScreenshotWriter.Write(target, path)) Log.Info($"Screenshot written to {path} after {m_framesStepped} frames.");
        else ExitCode = 1;
        Exit();
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return; // minimised
        if (bounds.Width != m_graphics.PreferredBackBufferWidth || bounds.Height != m_graphics.PreferredBackBufferHeight)
        {
            m_graphics.PreferredBackBufferWidth = bounds.Width;
            m_graphics.PreferredBackBufferHeight = bounds.Height;
            m_graphics.ApplyChanges();
        }
        if (m_screenshotTarget == null) m_world?.Resize(bounds.Width, bounds.Height);
    }
}
