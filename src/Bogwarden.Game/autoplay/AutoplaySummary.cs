using System.Globalization;

namespace Tadwick.Bogwarden;

/// <summary>
/// What an autoplay run did: the map, the day it got to out of the run's days, the frames stepped, the game
/// seconds those frames simulated and how it ended.
/// </summary>
public sealed record AutoplaySummary(string Map, int DaysReached, int TotalDays, int Frames, float SecondsSimulated, AutoplayOutcome Outcome)
{
    /// <summary>One line for the console, e.g. "Autoplay SummerI: Won on day 1 of 1 after 8102 frames (135.03 s)."</summary>
    public string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"Autoplay {Map}: {Outcome} on day {DaysReached} of {TotalDays} after {Frames} frames ({SecondsSimulated:0.00} s).");
}
