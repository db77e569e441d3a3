/*
 * Starts the built program as a separate process, once for a screenshot and once headless, and
 * compares what both report. Equal frame counts and game time show that taking a picture does not
 * change how far the run steps.
 */
using System.Diagnostics;

namespace Bogwarden.Desktop.Tests;

/// <summary>The shipped executable, run off screen as a player or a script would run it.</summary>
public sealed class ScreenshotRunTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("bogwarden-screenshot").FullName;

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    [Fact]
    public void AnAutoplayScreenshotStepsAsManyFramesAsTheHeadlessRunIntoAFolderItMakes()
    {
        // Neither subfolder exists yet, and one has a space in its name, so the program must
        // create the path and receive it as one argument.
        string picture = Path.Combine(m_folder, "made", "for it", "shot.png");
        var (code, output) = RunExecutable("--autoplay", "--screenshot", picture, "--frames", "90", "--seed", "1", "--data-dir", Path.Combine(m_folder, "a"));
        if (output.Contains("could not open a window", StringComparison.Ordinal)) return; // no OpenGL on this machine

        Assert.True(code == Launcher.EXIT_OK, output);
        Assert.True(File.Exists(picture), output);
        // Same seed and frame count, but a separate data folder, so the first run's saved files
        // cannot affect this one.
        var (_, headless) = RunExecutable("--headless", "--autoplay", "--frames", "90", "--seed", "1", "--data-dir", Path.Combine(m_folder, "b"));
        Assert.Contains("after 90 frames (1.50 s);", headless);
        Assert.Contains("after 90 frames (1.50 s);", output);
    }

    private static (int Code, string Output) RunExecutable(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Bogwarden.dll"));
        foreach (string arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read. Reading them
        // one after the other could hang once the child fills the pipe nobody is reading.
        var error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output + error.Result);
    }
}
