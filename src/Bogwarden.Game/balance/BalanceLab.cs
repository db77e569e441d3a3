using System.Runtime.ExceptionServices;
using Bogwarden.Engine;
using Bogwarden.Engine.Storage;

namespace Tadwick.Bogwarden;

/// <summary>
/// Plays every run of a <see cref="BalanceGrid"/> with the autoplay bot on <c>jobs</c> threads at once. Each run
/// gets a game of its own, seeded with the run's seed and keeping its saved data in memory, so a run starts
/// from nothing the player saved, leaves nothing behind, and plays the same whichever thread takes it and
/// whatever ran there before. What a run logs is kept with its row instead of going to the console.
/// </summary>
public static class BalanceLab
{
    // A run gets the stack a main thread has on Linux, not the smaller default of a thread started from code, so it
    // runs as deep as the single headless autoplay run does.
    private const int THREAD_STACK_BYTES = 8 * 1024 * 1024;

    /// <summary>
    /// Plays the grid on <paramref name="a_jobs"/> threads (at least 1) from games made with
    /// <paramref name="a_options"/> (its seed and store are replaced per run), telling <paramref name="a_onRunDone"/>
    /// how many runs are done after each one, from the thread that played it. The rows come in the grid's order. A run
    /// that throws stops the lab: the others finish the run they are on and the exception is rethrown here.
    /// </summary>
    public static BalanceRow[] Run(BalanceGrid a_grid, int a_jobs, GameAppOptions a_options, Action<int>? a_onRunDone = null)
    {
        var rows = new BalanceRow[a_grid.RunCount];
        int next = -1;
        int done = 0;
        ExceptionDispatchInfo? failure = null;
        void Work()
        {
            for (int i = Interlocked.Increment(ref next); i < rows.Length && Volatile.Read(ref failure) == null; i = Interlocked.Increment(ref next))
            {
                try
                {
                    rows[i] = Play(a_grid.RunAt(i), a_grid.Days, a_options);
                }
                catch (Exception e)
                {
                    Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(e), null);
                    return;
                }
                a_onRunDone?.Invoke(Interlocked.Increment(ref done));
            }
        }

        var threads = new Thread[Math.Clamp(a_jobs, 1, Math.Max(rows.Length, 1))];
        for (int t = 0; t < threads.Length; t++)
        {
            threads[t] = new Thread(Work, THREAD_STACK_BYTES) { IsBackground = true, Name = $"Balance {t + 1}" };
            threads[t].Start();
        }
        foreach (var thread in threads) thread.Join();
        failure?.Throw();
        return rows;
    }

    /// <summary>Plays one run in a new game on the calling thread.</summary>
    public static BalanceRow Play(BalanceRun a_run, int a_days, GameAppOptions a_options)
    {
        using var log = Log.Capture();
        var frameTimes = new AutoplayFrameTimes();
        var app = GameApp.TryCreate(a_options with { seed = a_run.Seed, preferenceStore = new InMemoryPreferenceStore() }, out var problems);
        var summary = app == null
            ? AutoplaySummary.Refused(a_run.Map.MapType.ToString(), a_run.Character)
            : AutoplayRunner.Run(app, a_run.Map.MapType.ToString(), a_days, AutoplayRunner.DEFAULT_MAX_FRAMES, a_run.Character, a_frameTimes: frameTimes);
        var errors = problems.Concat(log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message)).ToArray();
        return new BalanceRow(a_run, summary, frameTimes.MeanMilliseconds, frameTimes.WorstMilliseconds, errors);
    }
}
