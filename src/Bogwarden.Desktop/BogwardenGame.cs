using Bogwarden.Desktop.Audio;
using Bogwarden.Desktop.Fonts;
using Bogwarden.Desktop.Hosting;
using Log = Bogwarden.Engine.Log;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Bogwarden.Desktop;

/// <summary>
/// The MonoGame window. It owns the device, the sprite batch, the font and the audio, builds the world through
/// the factory once the device exists, and then only steps and draws it. In screenshot mode it renders into an
/// off-screen target at a fixed step and exits after writing the PNG.
/// </summary>
public sealed class BogwardenGame : Game
{
    /// <summary>Default window size; the UI is laid out at <see cref="HostDrawContext.REFERENCE_WIDTH"/>×<see cref="HostDrawContext.REFERENCE_HEIGHT"/> and scaled.</summary>
    public const int DEFAULT_WIDTH = 1280;
    public const int DEFAULT_HEIGHT = 720;
    private const float SCREENSHOT_STEP = 1f / 60f;

    private static readonly Color s_clearColor = new(22, 34, 30);

    private readonly GraphicsDeviceManager m_graphics;
    private readonly CommandLineOptions m_options;
    private readonly LocatedFont m_font;
    private readonly Func<HostServices, IHostedWorld> m_createWorld;
    private SpriteBatch? m_spriteBatch;
    private Texture2D? m_pixel;
    private FontSystem? m_fonts;
    private IHostedWorld? m_world;
    private RenderTarget2D? m_screenshotTarget;
    private int m_framesDrawn;

    public BogwardenGame(CommandLineOptions options, LocatedFont font, Func<HostServices, IHostedWorld> createWorld)
    {
        m_options = options;
        m_font = font;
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
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "Bogwarden";
        Window.AllowUserResizing = !screenshot;
        Window.ClientSizeChanged += OnClientSizeChanged;
    }

    /// <summary>The process exit code once <see cref="Game.Run()"/> returns: 0, or 1 when the screenshot could not be written.</summary>
    public int ExitCode { get; private set; }

    protected override void LoadContent()
    {
        m_spriteBatch = new SpriteBatch(GraphicsDevice);
        m_pixel = new Texture2D(GraphicsDevice, 1, 1);
        m_pixel.SetData(new[] { Color.White });
        m_fonts = new FontSystem();
        m_fonts.AddFont(m_font.Data);
        if (m_options.Mode == HostMode.Screenshot)
            m_screenshotTarget = new RenderTarget2D(GraphicsDevice, DEFAULT_WIDTH, DEFAULT_HEIGHT, false, SurfaceFormat.Color, DepthFormat.None);
        m_world = m_createWorld(new HostServices(GraphicsDevice, m_fonts, new DesktopAudio(), m_options));
    }

    protected override void Update(GameTime gameTime)
    {
        float dt = m_screenshotTarget != null ? SCREENSHOT_STEP : (float)gameTime.ElapsedGameTime.TotalSeconds;
        m_world?.Step(dt);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (m_world == null || m_spriteBatch == null || m_pixel == null || m_fonts == null) return;
        if (m_screenshotTarget == null)
        {
            GraphicsDevice.Clear(s_clearColor);
            var viewport = GraphicsDevice.Viewport;
            m_world.Draw(new HostDrawContext(m_spriteBatch, m_pixel, m_fonts, viewport.Width, viewport.Height));
        }
        else
        {
            DrawScreenshotFrame(m_world, m_screenshotTarget);
        }
        base.Draw(gameTime);
    }

    protected override void UnloadContent()
    {
        m_screenshotTarget?.Dispose();
        m_fonts?.Dispose();
        m_pixel?.Dispose();
        m_spriteBatch?.Dispose();
        base.UnloadContent();
    }

    private void DrawScreenshotFrame(IHostedWorld world, RenderTarget2D target)
    {
        GraphicsDevice.SetRenderTarget(target);
        GraphicsDevice.Clear(s_clearColor);
        world.Draw(new HostDrawContext(m_spriteBatch!, m_pixel!, m_fonts!, target.Width, target.Height));
        GraphicsDevice.SetRenderTarget(null);
        if (++m_framesDrawn < m_options.Frames) return;

        string path = m_options.ScreenshotPath!;
        if (ScreenshotWriter.Write(target, path)) Log.Info($"Screenshot written to {path} after {m_framesDrawn} frames.");
        else ExitCode = 1;
        Exit();
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return; // minimised
        if (bounds.Width == m_graphics.PreferredBackBufferWidth && bounds.Height == m_graphics.PreferredBackBufferHeight) return;
        m_graphics.PreferredBackBufferWidth = bounds.Width;
        m_graphics.PreferredBackBufferHeight = bounds.Height;
        m_graphics.ApplyChanges();
    }
}
