using System.Globalization;
using Tadwick.Bogwarden;

namespace Bogwarden.Desktop.Hosting;

/// <summary>
/// <c>--headless</c>: the game with no window, no graphics device and no sound, stepped at a fixed 1/60 s for
/// <c>--frames</c> frames or until the game quits. Text is measured with the fixed-width metrics, as in tests.
/// </summary>
public static class HeadlessRunner
{
    public const float STEP = 1f / 60f;

    /// <summary>Runs the game; returns the process exit code and prints one summary line on <paramref name="output"/>.</summary>
    public static int Run(CommandLineOptions options, TextWriter output, TextWriter error)
    {
        var app = GameFactory.Create(GameFactory.OptionsFor(options, audio: null, metrics: null), error);
        if (app == null) return Launcher.EXIT_FAILED;
        if (options.Autoplay) return RunAutoplay(app, options, output);

        int frames = 0;
        while ((options.Frames == 0 || frames < options.Frames) && !app.World.QuitRequested)
        {
            app.Step(STEP);
            frames++;
        }
        string scene = app.World.Scenes.ActiveScene.Name;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Ran {frames} frames; scene {scene}."));
        return Launcher.EXIT_OK;
    }

    private static int RunAutoplay(GameApp app, CommandLineOptions options, TextWriter output)
    {
        var summary = AutoplayRunner.Run(app, options.Map ?? AutoplayRunner.DEFAULT_MAP, options.Days ?? 0,
            options.Frames > 0 ? options.Frames : AutoplayRunner.DEFAULT_MAX_FRAMES, options.Character, a_onEvent: output.WriteLine, a_buyUpgrades: options.BuyUpgrades);
        output.WriteLine(summary.Describe());
        return summary.Outcome switch
        {
            AutoplayOutcome.Refused => Launcher.EXIT_BAD_ARGUMENTS,
            AutoplayOutcome.NoPlayer => Launcher.EXIT_FAILED,
            _ => Launcher.EXIT_OK,
        };
    }
}
