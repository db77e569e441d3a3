using Bogwarden.Desktop.Fonts;
using Bogwarden.Desktop.Input;
using Bogwarden.Desktop.Rendering;
using Bogwarden.Engine.Rendering;
using Tadwick.Bogwarden;
using Vector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Bogwarden.Desktop.Hosting;

/// <summary>
/// The game in the window: feeds the devices, steps the <see cref="GameApp"/>, and draws its draw list. The world's
/// screen size is the render target's, so the camera and every canvas lay out for the pixels actually drawn. With an
/// autoplay session the bot decides each frame before it is stepped, and the run's summary is told once it ends.
/// </summary>
public sealed class GameHostedWorld : IHostedWorld, IDisposable
{
    private readonly GameApp m_app;
    private readonly HostServices m_services;
    private readonly DeviceFeeder m_devices = new();
    private readonly DrawList m_list = new();
    private readonly DrawListRenderer m_renderer;
    private readonly AutoplaySession? m_autoplay;
    private readonly TextWriter m_output;
    private bool m_autoplayTold;

    public GameHostedWorld(GameApp app, HostServices services, FontStashMetrics metrics, AutoplaySession? autoplay, TextWriter output)
    {
        m_app = app;
        m_services = services;
        m_renderer = new DrawListRenderer(services.GraphicsDevice, services.Fonts, metrics);
        m_autoplay = autoplay;
        m_output = output;
    }

    public bool QuitRequested => m_app.World.QuitRequested;

    public int TargetFrameRate => m_app.World.Time.TargetFrameRate;

    public void Resize(int width, int height) => m_app.World.Rendering.ScreenSize = new Vector2(width, height);

    public void Step(float realDt)
    {
        m_devices.Feed(m_app.World.Input, m_services.ReadsInput());
        if (m_autoplay != null) Autoplay();
        m_app.Step(realDt);
    }

    private void Autoplay()
    {
        if (!m_autoplay!.IsOver)
        {
            m_autoplay.Think();
            return;
        }
        if (m_autoplayTold) return;
        m_autoplayTold = true;
        m_output.WriteLine(m_autoplay.Finish().Describe());
    }

    public void Draw(in HostDrawContext context)
    {
        var rendering = m_app.World.Rendering;
        rendering.ScreenSize = new Vector2(context.Width, context.Height);
        m_app.Render(m_list);
        var background = rendering.MainCamera?.BackgroundColor ?? Bogwarden.Engine.Color.Black;
        context.GraphicsDevice.Clear(new XnaColor(background.R, background.G, background.B, 1f));
        m_renderer.Draw(m_list, rendering.View, context.Width, context.Height);
    }

    public void Dispose()
    {
        // A window closed mid-run still says how far the bot got.
        if (m_autoplay != null && !m_autoplayTold) m_output.WriteLine(m_autoplay.Finish().Describe());
        m_renderer.Dispose();
    }
}
