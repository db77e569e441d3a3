using Bogwarden.Desktop.Audio;
using Bogwarden.Desktop.Fonts;
using Bogwarden.Desktop.Hosting;
using Bogwarden.Engine.Audio;
using Bogwarden.Engine.Storage;
using Bogwarden.Engine.UI;
using FontStashSharp;
using Tadwick.Bogwarden;

namespace Bogwarden.Desktop;

/// <summary>
/// Turns the command line into one of the host's modes and its exit code: 0 done, 1 could not run, 2 bad
/// arguments. Every refusal is one readable line on standard error, never a stack trace.
/// </summary>
public static class Launcher
{
    public const int EXIT_OK = 0;
    public const int EXIT_FAILED = 1;
    public const int EXIT_BAD_ARGUMENTS = 2;

    public static int Run(string[] args)
    {
        if (!CommandLineOptions.TryParse(args, out var options, out string? error))
        {
            Console.Error.WriteLine($"Bogwarden: {error} Run with --help to see the options.");
            return EXIT_BAD_ARGUMENTS;
        }
        if (options!.ShowHelp)
        {
            Console.Out.Write(CommandLineOptions.USAGE);
            return EXIT_OK;
        }
        if (options.DataDir != null && !DataDirectory.TryPrepare(options.DataDir, out string? problem))
        {
            // Running on would keep nothing and still report success.
            Console.Error.WriteLine($"Bogwarden: --data-dir cannot be used: {problem}");
            return EXIT_BAD_ARGUMENTS;
        }
        if (options.Balance) return BalanceRunner.Run(options, Console.Out, Console.Error, Console.Error, !Console.IsErrorRedirected);
        if (options.Mode == HostMode.Headless) return HeadlessRunner.Run(options, Console.Out, Console.Error);
        return RunWindow(options);
    }

    private static int RunWindow(CommandLineOptions options)
    {
        LocatedFont? font = FontLocator.Locate(AppContext.BaseDirectory);
        if (font == null)
        {
            Console.Error.WriteLine("Bogwarden: no usable font found; install fonts-noto-cjk (or any TrueType font) and start again.");
            return EXIT_FAILED;
        }
        if (options.Mode == HostMode.Window && OffscreenVideo.LacksDisplay(Environment.GetEnvironmentVariable))
        {
            // SDL would fall back to an invisible offscreen window that never closes; say so instead.
            Console.Error.WriteLine("Bogwarden: no display found (DISPLAY and WAYLAND_DISPLAY are unset). Start it from a desktop session, " +
                "set SDL_VIDEODRIVER for a console driver, or use --screenshot FILE --frames N.");
            return EXIT_FAILED;
        }
        OffscreenVideo.PrepareIfNeeded(options);

        using var fonts = new FontSystem();
        fonts.AddFont(font.Data);
        var metrics = new FontStashMetrics(fonts);
        // Canvases built by the first scene measure with the real font, so this comes before the game starts.
        Canvas.DefaultFontMetrics = metrics;
        // A screenshot is a picture; it has no business making noise.
        IAudioDevice? audio = options.Mode == HostMode.Window ? new DesktopAudioDevice(new DesktopAudio()) : null;
        var app = GameFactory.Create(GameFactory.OptionsFor(options, audio, metrics), Console.Error);
        if (app == null) return EXIT_FAILED;
        AutoplaySession? autoplay = null;
        if (options.Autoplay)
        {
            autoplay = AutoplaySession.Begin(app, options.Map ?? AutoplayRunner.DEFAULT_MAP, options.Days ?? 0, options.Character, a_onEvent: Console.Out.WriteLine,
                a_buyUpgrades: options.BuyUpgrades);
            if (autoplay == null) return EXIT_BAD_ARGUMENTS;
            if (autoplay.IsOver)
            {
                // The run started no player: nothing to watch or to picture.
                Console.Out.WriteLine(autoplay.Finish().Describe());
                return EXIT_FAILED;
            }
        }

        try
        {
            using var game = new BogwardenGame(options, fonts, services => new GameHostedWorld(app, services, metrics, autoplay, Console.Out));
            game.Run();
            return game.ExitCode;
        }
        catch (Exception e) when (IsDisplayFailure(e))
        {
            Console.Error.WriteLine($"Bogwarden: could not open a window ({e.Message}).");
            if (options.Mode == HostMode.Screenshot)
                Console.Error.WriteLine("For screenshots without a display, set SDL_VIDEODRIVER=offscreen or run under xvfb-run.");
            return EXIT_FAILED;
        }
    }

    // A missing display, OpenGL driver or native library is the machine's state, not a bug worth a stack trace.
    private static bool IsDisplayFailure(Exception e) =>
        e is Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException or PlatformNotSupportedException or DllNotFoundException;
}
