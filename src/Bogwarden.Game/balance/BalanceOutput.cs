using System.Text;
using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>The three files the lab writes into its folder: the runs as CSV, the Markdown summary and the win-rate chart.</summary>
public static class BalanceOutput
{
    public const string CSV_FILE = "runs.csv";
    public const string SUMMARY_FILE = "summary.md";
    public const string CHART_FILE = "win-rate.png";

    private static readonly UTF8Encoding s_encoding = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The CSV: the header, then one line per row in the rows' order.</summary>
    public static string Csv(IReadOnlyList<BalanceRow> a_rows)
    {
        var text = new StringBuilder(BalanceRow.CSV_HEADER).Append('\n');
        foreach (var row in a_rows) text.Append(row.ToCsvLine()).Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// Writes the three files into <paramref name="a_folder"/>, making it when missing, and returns their paths. A
    /// folder or file that can't be written throws the <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.
    /// </summary>
    public static IReadOnlyList<string> Write(string a_folder, BalanceGrid a_grid, IReadOnlyList<BalanceRow> a_rows, int a_jobs, TimeSpan a_elapsed)
    {
        Directory.CreateDirectory(a_folder);
        string csv = Path.Combine(a_folder, CSV_FILE);
        string summary = Path.Combine(a_folder, SUMMARY_FILE);
        string chart = Path.Combine(a_folder, CHART_FILE);
        File.WriteAllText(csv, Csv(a_rows), s_encoding);
        File.WriteAllText(summary, BalanceSummary.Write(a_grid, a_rows, a_jobs, a_elapsed), s_encoding);
        PngEncoder.Save(WinRateChart.Draw(a_rows), chart);
        return [csv, summary, chart];
    }
}
