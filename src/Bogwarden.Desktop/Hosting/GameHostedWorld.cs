using System.Diagnostics;
using Bogwarden.Desktop.Fonts;
using Bogwarden.Desktop.Input;
using Bogwarden.Desktop.Performance;
using Bogwarden.Desktop.Rendering;
using Key = Bogwarden.Engine.Input.Key;
using Bogwarden.Engine.Rendering;
using Microsoft.Xna.Framework.Input;
using Tadwick.Bogwarden;
using Vector2 = System.Numerics.Vector2;

namespace Bogwarden.Desktop.Hosting;

/// <summary>
/// The game in the window: feeds the devices, steps the <see cref="GameApp"/>, and draws its draw list. The world's
/// screen size is the render target's, so the camera and every canvas lay out for the pixels actually drawn. With an
/// autoplay session the bot decides each frame before it is stepped, and the run's summary is told once it ends.
/// In a window, the pointer shows the picture the game chose (<see cref="CursorCustomizer.SystemCursor"/>). F3 shows
/// and hides the <see cref="PerfOverlay"/> (shown from the start with <c>--perf</c>), which times each frame's step
/// and draw.
/// </summary>
public sealed class GameHostedWorld : IHostedWorld, IDisposable
{
    private readonly GameApp m_app;
    private readonly HostServices m_services;
    private readonly DeviceFeeder m_devices = new();
    private readonly FullScreenKeys m_fullScreenKeys = new();
    private readonly DrawList m_list = new();
    private readonly DrawListRenderer m_renderer;
    private readonly AutoplaySession? m_autoplay;
    private readonly TextWriter m_output;
    private readonly PerfOverlay m_perf;
    private long m_updateTicks;
    private bool m_perfKeyHeld;
    private bool m_autoplayTold;
    private Bogwarden.Engine.Graphics.Sprite? m_pointerSprite;
    private MouseCursor? m_pointer;

    public GameHostedWorld(GameApp app, HostServices services, FontStashMetrics metrics, AutoplaySession? autoplay, TextWriter output)
    {
        m_app = app;
        m_services = services;
        m_renderer = new DrawListRenderer(services.GraphicsDevice, services.Fonts, metrics);
        m_autoplay = autoplay;
        m_output = output;
        if (services.Screen is { } screen)
        {
            app.World.Screen = screen;
            SavedDisplay.Apply(screen, screen.Current);
        }
        m_perf = new PerfOverlay(services.GraphicsDevice, services.Fonts, services.Options.Perf);
    }

    public bool QuitRequested => m_app.World.QuitRequested;

    public int TargetFrameRate => m_app.World.Time.TargetFrameRate;

    public void Resize(int width, int height) => m_app.World.Rendering.ScreenSize = new Vector2(width, height);

    public void Step(float realDt)
    {
        bool readsInput = m_services.ReadsInput();
        m_devices.Feed(m_app.World.Input, readsInput);
        if (readsInput && m_fullScreenKeys.Pressed(Keyboard.GetState())) ToggleFullScreen();
        bool perfKey = m_app.World.Input.Keyboard.IsKeyDown(Key.F3);
        if (perfKey && !m_perfKeyHeld) m_perf.Toggle();
        m_perfKeyHeld = perfKey;
        if (m_autoplay != null) Autoplay();
        long start = Stopwatch.GetTimestamp();
        m_app.Step(realDt);
        m_updateTicks = Stopwatch.GetTimestamp() - start;
        if (m_services.Options.Mode == HostMode.Window) ApplyPointer();
    }

    // Through the scene's settings menu when there is one, so the switch is saved and its toggle follows.
    private void ToggleFullScreen()
    {
        var world = m_app.World;
        bool on = !world.Screen.FullScreen;
        var settings = world.FindFirstObjectOfType<SettingsMenu>(includeInactive: true);
        if (settings != null) settings.SetFullscreen(on);
        else world.Screen.FullScreen = on;
    }

    private void ApplyPointer()
    {
        var wanted = CursorCustomizer.SystemCursor;
        if (wanted == m_pointerSprite) return;
        m_pointerSprite = wanted;
        var made = wanted == null ? null : PointerCursor.Create(m_services.GraphicsDevice, wanted, CursorCustomizer.SystemCursorHotSpot);
        Mouse.SetCursor(made ?? MouseCursor.Arrow);
        m_pointer?.Dispose();
        m_pointer = made;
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
        long start = Stopwatch.GetTimestamp();
        var rendering = m_app.World.Rendering;
        rendering.ScreenSize = new Vector2(context.Width, context.Height);
        m_app.Render(m_list);
        var background = rendering.MainCamera?.BackgroundColor ?? Bogwarden.Engine.Color.Black;
        m_renderer.Draw(m_list, rendering.View, context.Width, context.Height, background);
        m_perf.EndFrame(m_app.World, m_updateTicks, Stopwatch.GetTimestamp() - start);
        m_perf.Draw(context.Width, context.Height);
    }

    public void Dispose()
    {
        if (m_services.Screen is { } screen)
        {
            ESHelper.Save(SaveKeys.WINDOW_WIDTH, screen.WindowedSize.X, SaveKeys.SETTINGS_FILE);
            ESHelper.Save(SaveKeys.WINDOW_HEIGHT, screen.WindowedSize.Y, SaveKeys.SETTINGS_FILE);
        }
        // A window closed mid-run still says how far the bot got.
        if (m_autoplay != null && !m_autoplayTold) m_output.WriteLine(m_autoplay.Finish().Describe());
        m_pointer?.Dispose();
        m_perf.Dispose();
        m_renderer.Dispose();
    }
}
