using System.Globalization;

namespace Tadwick.Bogwarden;

/// <summary>
/// The lab's progress line, e.g. "[##########----------] 120/384 runs, 0:42 elapsed, about 1:32 left": the runs
/// done, the time since the lab began and what the pace so far leaves for the rest.
/// </summary>
public static class BalanceProgress
{
    public const int BAR_WIDTH = 20;

    public static string Line(int a_done, int a_total, TimeSpan a_elapsed)
    {
        int filled = a_total == 0 ? BAR_WIDTH : (int)((long)a_done * BAR_WIDTH / a_total);
        string left = a_done == 0 ? "time left unknown" : "about " + Clock(a_elapsed * ((double)(a_total - a_done) / a_done)) + " left";
        return string.Create(CultureInfo.InvariantCulture,
            $"[{new string('#', filled)}{new string('-', BAR_WIDTH - filled)}] {a_done}/{a_total} runs, {Clock(a_elapsed)} elapsed, {left}");
    }

    private static string Clock(TimeSpan a_time) => a_time.ToString(a_time.TotalHours >= 1 ? @"h\:mm\:ss" : @"m\:ss", CultureInfo.InvariantCulture);
}
