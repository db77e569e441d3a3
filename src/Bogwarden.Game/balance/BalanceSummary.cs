using System.Globalization;
using System.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// The lab's Markdown summary: the grid played, then per map and per character (and per character on the first map
/// of each season alone) the runs, wins, win rate and median day reached, the five strongest and five weakest map
/// and character pairs, and the runs that logged errors.
/// </summary>
public static class BalanceSummary
{
    public const int COMBINATIONS_SHOWN = 5;
    private const int ERRORS_SHOWN = 20;

    public static string Write(BalanceGrid a_grid, IReadOnlyList<BalanceRow> a_rows, int a_jobs, TimeSpan a_elapsed)
    {
        var text = new StringBuilder();
        string days = a_grid.Days > 0 ? $"{a_grid.Days} days" : "the maps' own days";
        Line(text, $"# Balance lab\n\n{a_rows.Count} runs: {a_grid.Maps.Count} maps × {a_grid.Characters.Count} characters × {a_grid.Seeds} seeds, {days} each, no meta upgrades; {a_jobs} jobs, {a_elapsed:m\\:ss}.\n");

        Line(text, $"## Per map\n\n| map | season | runs | wins | win rate | median day |\n|---|---|---:|---:|---:|---:|");
        foreach (var map in BalanceTally.By(a_rows, r => r.Run.Map.MapType.ToString()))
            Line(text, $"| {map.Name} | {MapInfo.FindByName(map.Name)?.Season} | {map.Runs} | {map.Wins} | {Percent(map.WinRate)} | {map.MedianDay:0.#} |");

        Characters(text, "Per character", a_rows);
        // The first map of each season is where every character should stand a chance.
        var firstMaps = a_rows.Where(r => r.Run.Map.Tier == 1).ToList();
        if (firstMaps.Count > 0 && firstMaps.Count < a_rows.Count) Characters(text, "Per character on the first maps", firstMaps);

        // Strength is the win rate, then the day reached, then the least damage taken; names settle the rest.
        var pairs = BalanceTally.By(a_rows, r => r.Run.Map.MapType + " × " + r.Run.Character);
        var strongest = pairs.OrderByDescending(p => p.WinRate).ThenByDescending(p => p.MedianDay).ThenBy(p => p.DamageTaken / p.Runs)
            .ThenBy(p => p.Name, StringComparer.Ordinal).ToList();
        Pairs(text, "Strongest", strongest.Take(COMBINATIONS_SHOWN));
        Pairs(text, "Weakest", Enumerable.Reverse(strongest).Take(COMBINATIONS_SHOWN));

        var failed = a_rows.Where(r => r.Errors.Count > 0).ToList();
        if (failed.Count > 0)
        {
            Line(text, $"\n## Runs that logged errors\n\n{failed.Count} runs logged errors; the first of each:\n");
            foreach (var row in failed.Take(ERRORS_SHOWN))
                Line(text, $"- {row.Run.Map.MapType} × {row.Run.Character}, seed {row.Run.Seed}: {row.Errors[0]}");
            if (failed.Count > ERRORS_SHOWN) Line(text, $"- … and {failed.Count - ERRORS_SHOWN} more");
        }
        return text.ToString();
    }

    private static void Characters(StringBuilder a_text, string a_title, IReadOnlyList<BalanceRow> a_rows)
    {
        Line(a_text, $"\n## {a_title}\n\n| character | runs | wins | win rate | median day |\n|---|---:|---:|---:|---:|");
        foreach (var character in BalanceTally.By(a_rows, r => r.Run.Character))
            Line(a_text, $"| {character.Name} | {character.Runs} | {character.Wins} | {Percent(character.WinRate)} | {character.MedianDay:0.#} |");
    }

    private static void Pairs(StringBuilder a_text, string a_title, IEnumerable<BalanceTally> a_pairs)
    {
        Line(a_text, $"\n## {a_title} combinations\n\n| map × character | runs | wins | win rate | median day | damage taken a run |\n|---|---:|---:|---:|---:|---:|");
        foreach (var pair in a_pairs)
            Line(a_text, $"| {pair.Name} | {pair.Runs} | {pair.Wins} | {Percent(pair.WinRate)} | {pair.MedianDay:0.#} | {pair.DamageTaken / pair.Runs:0} |");
    }

    private static string Percent(double a_rate) => (a_rate * 100.0).ToString("0", CultureInfo.InvariantCulture) + "%";

    private static void Line(StringBuilder a_text, FormattableString a_line) => a_text.Append(a_line.ToString(CultureInfo.InvariantCulture)).Append('\n');
}
