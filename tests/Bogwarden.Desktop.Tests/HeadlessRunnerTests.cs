/*
 * Runs the game without a window, in this process, through the real command-line parser and
 * HeadlessRunner.Run. The Run helper adds a data folder of the test's own to the arguments and
 * returns the exit code with all that was written to both writers. The tests then judge the exit
 * code and the wording of the output.
 */
using Bogwarden.Desktop.Hosting;

namespace Bogwarden.Desktop.Tests;

public class HeadlessRunnerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no two tests share saved data. The folder is
    /// not created here, hence the check in Dispose.
    /// </summary>
    private readonly string m_dataDir = Path.Combine(Path.GetTempPath(), "bogwarden-headless-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(m_dataDir)) Directory.Delete(m_dataDir, recursive: true);
    }

    private (int Code, string Output, string Error) Run(params string[] args)
    {
        Assert.True(CommandLineOptions.TryParse([.. args, "--data-dir", m_dataDir], out var options, out string? error), error);
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = HeadlessRunner.Run(options!, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public void StepsTheRequestedFramesAndSaysWhereItEnded()
    {
        var (code, output, error) = Run("--headless", "--frames", "3", "--seed", "5");
        Assert.True(code == Launcher.EXIT_OK, error);
        Assert.StartsWith("Ran 3 frames; scene ", output);
    }

    [Fact]
    public void AutoplayPlaysTheRequestedMapAndRefusesAnUnknownOne()
    {
        var (code, output, _) = Run("--headless", "--autoplay", "--map", "SummerI", "--days", "1", "--seed", "3");
        Assert.Equal(Launcher.EXIT_OK, code);
        Assert.Contains("SummerI", output);
        // The run's clock events are told in order, each with its game time, before the summary.
        Assert.Matches(@"day 1 at 01:0\d\.\d\d: night falls \(", output);
        int night = output.IndexOf("night falls", StringComparison.Ordinal);
        // IndexOf gives -1 for missing text, which would pass the order check below, so presence
        // is asserted first.
        Assert.True(night >= 0, output);
        Assert.True(night < output.IndexOf("Autoplay SummerI", StringComparison.Ordinal), output);

        // Run asserts that parsing succeeds, so the unknown map is refused by the runner and not
        // by the parser.
        var (refused, _, _) = Run("--headless", "--autoplay", "--map", "Atlantis");
        Assert.Equal(Launcher.EXIT_BAD_ARGUMENTS, refused);

        // Map names are taken in any case, like character names.
        var (anyCase, anyCaseOutput, _) = Run("--headless", "--autoplay", "--map", "springiii", "--character", "DR HOPPS", "--frames", "30");
        Assert.Equal(Launcher.EXIT_OK, anyCase);
        Assert.Contains("Autoplay SpringIII as Dr Hopps: OutOfFrames", anyCaseOutput);
    }
}
