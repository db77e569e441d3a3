using System.Globalization;

namespace Tadwick.Bogwarden;

/// <summary>
/// What one run of the balance lab did, as a line of the lab's CSV. Everything but the two frame times follows
/// from the run's map, character, seed and days alone; the frame times are this machine's wall clock.
/// </summary>
public sealed record BalanceRow(BalanceRun Run, AutoplaySummary Summary, double FrameMeanMilliseconds, double FrameWorstMilliseconds,
    IReadOnlyList<string> Errors)
{
    public const string CSV_HEADER =
        "map,season,character,seed,outcome,day_reached,level,kills,coins,gems,crops,fish,ore,pets,damage_taken,frame_mean_ms,frame_worst_ms";

    public bool Won => Summary.Outcome == AutoplayOutcome.Won;

    /// <summary>The run's CSV line, numbers in the invariant culture; names hold no commas or quotes.</summary>
    public string ToCsvLine()
    {
        var s = Summary;
        return string.Create(CultureInfo.InvariantCulture,
            $"{Run.Map.MapType},{Run.Map.Season},{Run.Character},{Run.Seed},{s.Outcome},{s.DaysReached},{s.Level},{s.Kills},{s.Coins},{s.Gems},{s.CropsHarvested},{s.Fish},{s.Ore},{s.Pets},{s.DamageTaken:0},{FrameMeanMilliseconds:0.000},{FrameWorstMilliseconds:0.000}");
    }
}
