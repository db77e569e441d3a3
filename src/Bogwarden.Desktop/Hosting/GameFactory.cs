using Bogwarden.Engine.Audio;
using Bogwarden.Engine.Text;
using Tadwick.Bogwarden;

namespace Bogwarden.Desktop.Hosting;

/// <summary>Starts the game from the command line, reporting bad content on the error stream.</summary>
public static class GameFactory
{
    /// <summary>The game options the command line asks for.</summary>
    public static GameAppOptions OptionsFor(CommandLineOptions options, IAudioDevice? audio, IFontMetrics? metrics) => new()
    {
        dataDirectory = options.DataDir,
        analyticsFile = options.AnalyticsFile,
        seed = options.Seed,
        startScene = options.Scene,
        audioDevice = audio,
        fontMetrics = metrics,
    };

    /// <summary>Creates the game, or writes every content error to <paramref name="error"/> and returns null.</summary>
    public static GameApp? Create(GameAppOptions options, TextWriter error)
    {
        var app = GameApp.TryCreate(options, out var errors);
        if (app != null) return app;
        error.WriteLine("Bogwarden: the game could not start:");
        foreach (string line in errors) error.WriteLine($"  {line}");
        return null;
    }
}
