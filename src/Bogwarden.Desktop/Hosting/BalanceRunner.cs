using System.Diagnostics;
using Bogwarden.Engine.Storage;
using Tadwick.Bogwarden;

namespace Bogwarden.Desktop.Hosting;

/// <summary>
/// <c>--headless --balance</c>: checks the content and the names asked for once, plays the grid with
/// <see cref="BalanceLab"/>, shows its progress on <c>progress</c> (a bar redrawn in place on a terminal, a line
/// each tenth of the way otherwise), writes the lab's three files and names them on <c>output</c>.
/// </summary>
public static class BalanceRunner
{
    private const int PROGRESS_LINES = 10;

    public static int Run(CommandLineOptions options, TextWriter output, TextWriter error, TextWriter progress, bool progressIsTerminal)
    {
        // One game to read the roster and report bad content once, not once a run; it keeps its saved data in memory.
        var probe = GameFactory.Create(new GameAppOptions { preferenceStore = new InMemoryPreferenceStore() }, error);
        if (probe == null) return Launcher.EXIT_FAILED;
        var grid = BalanceGrid.TryMake(options.Maps, options.Characters, options.Seeds ?? 1, options.Days ?? 0, probe.Content.Characters.Characters,
            out string? problem);
        if (grid == null)
        {
            error.WriteLine($"Bogwarden: {problem} Run with --help to see the options.");
            return Launcher.EXIT_BAD_ARGUMENTS;
        }

        // More threads than runs would only start games with nothing to play.
        int jobs = Math.Min(options.Jobs ?? Environment.ProcessorCount, grid.RunCount);
        var clock = Stopwatch.StartNew();
        var gate = new object();
        int shownStep = -1;
        int widest = 0;
        void Tell(int done)
        {
            lock (gate)
            {
                int step = done * PROGRESS_LINES / grid.RunCount;
                if (!progressIsTerminal && step == shownStep) return;
                shownStep = step;
                string line = BalanceProgress.Line(done, grid.RunCount, clock.Elapsed);
                widest = Math.Max(widest, line.Length);
                // Redrawn in place, a shorter line is padded so nothing of the longer one before it stays.
                if (progressIsTerminal) progress.Write("\r" + line.PadRight(widest));
                else progress.WriteLine(line);
                progress.Flush();
            }
        }

        Tell(0);
        var rows = BalanceLab.Run(grid, jobs, new GameAppOptions(), Tell);
        if (progressIsTerminal) progress.WriteLine();
        string folder = options.OutDir ?? CommandLineOptions.DEFAULT_BALANCE_FOLDER;
        try
        {
            foreach (string file in BalanceOutput.Write(folder, grid, rows, jobs, clock.Elapsed)) output.WriteLine($"Wrote {file}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"Bogwarden: the balance files could not be written to '{folder}': {e.Message}");
            return Launcher.EXIT_FAILED;
        }
        int won = rows.Count(r => r.Won);
        output.WriteLine($"{rows.Length} runs in {clock.Elapsed:m\\:ss} on {jobs} jobs: {won} won, {rows.Length - won} not.");
        return Launcher.EXIT_OK;
    }
}
