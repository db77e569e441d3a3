/*
 * Feeds BalanceSummary.Write eight handmade rows and checks the report text it returns. The rows
 * cover two maps, two characters and two seeds, with outcomes chosen so that the rates, medians
 * and both rankings can be worked out by hand. Row builds the input, and PairsIn reads the ranked
 * pairs back out of a section of the report.
 */
namespace Tadwick.Bogwarden.Tests;

public class BalanceSummaryTests
{
    /// <summary>
    /// Only the values the report is tested on vary; total days is fixed at 3 to match the grid
    /// below. A null error becomes an empty error list.
    /// </summary>
    private static BalanceRow Row(MapType a_map, string a_character, int a_seed, AutoplayOutcome a_outcome, int a_day, float a_damage = 0f, string? a_error = null) =>
        new(new BalanceRun(MapInfo.Find(a_map)!, a_character, a_seed),
            new AutoplaySummary(a_map.ToString(), a_character, a_day, 3, a_outcome, 1, 0, 0, 0, 0, 0, 0, 0, 0f) { DamageTaken = a_damage },
            0.0, 0.0, a_error == null ? [] : [a_error]);

    [Fact]
    public void Rates_and_medians_per_map_and_character_and_pairs_ranked_by_rate_then_day_then_damage()
    {
        BalanceRow[] rows =
        [
            Row(MapType.SummerI, "Zor", 1, AutoplayOutcome.Won, 3, 10f),
            Row(MapType.SummerI, "Zor", 2, AutoplayOutcome.Died, 2, 10f),
            Row(MapType.SummerI, "Finn", 1, AutoplayOutcome.Won, 3, 5f),
            Row(MapType.SummerI, "Finn", 2, AutoplayOutcome.Won, 3, 5f),
            Row(MapType.WinterIV, "Zor", 1, AutoplayOutcome.Died, 1),
            Row(MapType.WinterIV, "Zor", 2, AutoplayOutcome.Died, 1, a_error: "Autoplay: something broke"),
            Row(MapType.WinterIV, "Finn", 1, AutoplayOutcome.Won, 3, 50f),
            Row(MapType.WinterIV, "Finn", 2, AutoplayOutcome.Died, 2, 50f),
        ];
        var grid = new BalanceGrid([MapInfo.Find(MapType.SummerI)!, MapInfo.Find(MapType.WinterIV)!], ["Zor", "Finn"], 2, 3);

        string summary = BalanceSummary.Write(grid, rows, 4, TimeSpan.FromSeconds(75));

        // 75 seconds are written as 1:15.
        Assert.Contains("8 runs: 2 maps × 2 characters × 2 seeds, 3 days each, no meta upgrades; 4 jobs, 1:15.", summary);
        Assert.Contains("| SummerI | Summer | 4 | 3 | 75% | 3 |", summary);
        // The days reached on WinterIV are 1, 1, 3 and 2. Sorted as 1, 1, 2, 3, the middle two
        // average to 1.5, and one win in four is 25%.
        Assert.Contains("| WinterIV | Winter | 4 | 1 | 25% | 1.5 |", summary);
        Assert.Contains("| Zor | 4 | 1 | 25% | 1.5 |", summary);
        Assert.Contains("| Finn | 4 | 3 | 75% | 3 |", summary);
        string firstMaps = summary[summary.IndexOf("## Per character on the first maps", StringComparison.Ordinal)..];
        // Here only SummerI counts: Zor reached days 3 and 2, so the median is 2.5 with one win in
        // two.
        Assert.Contains("| Zor | 2 | 1 | 50% | 2.5 |", firstMaps);
        Assert.Contains("| Finn | 2 | 2 | 100% | 3 |", firstMaps);
        string strongest = summary[summary.IndexOf("## Strongest", StringComparison.Ordinal)..summary.IndexOf("## Weakest", StringComparison.Ordinal)];
        // SummerI × Zor and WinterIV × Finn tie at a 50% rate and a median day of 2.5, so damage
        // decides: 10 taken ranks above 50.
        Assert.Equal(["SummerI × Finn", "SummerI × Zor", "WinterIV × Finn", "WinterIV × Zor"], PairsIn(strongest));
        string weakest = summary[summary.IndexOf("## Weakest", StringComparison.Ordinal)..];
        Assert.Equal(["WinterIV × Zor", "WinterIV × Finn", "SummerI × Zor", "SummerI × Finn"], PairsIn(weakest));
        Assert.Contains("- WinterIV × Zor, seed 2: Autoplay: something broke", summary);
    }

    /// <summary>
    /// The table's header row also contains " × ", so Skip(1) drops it. From a row like "| SummerI
    /// × Finn | ..." the split keeps the first cell, and [2..] cuts its leading "| ".
    /// </summary>
    private static string[] PairsIn(string a_section) =>
        a_section.Split('\n').Where(l => l.StartsWith("| ", StringComparison.Ordinal) && l.Contains(" × ")).Skip(1).Select(l => l.Split(" | ")[0][2..]).ToArray();
}
