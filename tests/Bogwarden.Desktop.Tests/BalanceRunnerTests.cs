/*
 * Runs the balance grid in process, from command-line words to exit code, and looks at the files,
 * messages and progress it leaves behind. Run parses the words and hands the runner string writers
 * in place of the console, so each test can read the streams apart. The output folder is shared
 * between a test and Dispose, which removes it afterwards.
 */
using Bogwarden.Desktop.Hosting;
using Tadwick.Bogwarden;

namespace Bogwarden.Desktop.Tests;

public class BalanceRunnerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the random suffix gives each its own folder.
    /// Nothing creates it here, which lets a test prove that a refused run made none.
    /// </summary>
    private readonly string m_out = Path.Combine(Path.GetTempPath(), "bogwarden-balance-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(m_out)) Directory.Delete(m_out, recursive: true);
    }

    /// <summary>
    /// Words that fail to parse stop the test here with the parser's message, so the code returned
    /// is the runner's own.
    /// </summary>
    private (int Code, string Output, string Error, string Progress) Run(params string[] args)
    {
        Assert.True(CommandLineOptions.TryParse(["--headless", "--balance", .. args], out var options, out string? error), error);
        var output = new StringWriter();
        var errors = new StringWriter();
        var progress = new StringWriter();
        int code = BalanceRunner.Run(options!, output, errors, progress, progressIsTerminal: false);
        return (code, output.ToString(), errors.ToString(), progress.ToString());
    }

    [Fact]
    public void A_small_grid_writes_the_three_files_and_tells_its_progress()
    {
        var (code, output, error, progress) = Run("--maps", "SummerI", "--characters", "Zor,Collier", "--days", "1", "--out", m_out);

        Assert.True(code == Launcher.EXIT_OK, error);
        string[] csv = File.ReadAllLines(Path.Combine(m_out, BalanceOutput.CSV_FILE));
        Assert.Equal(BalanceRow.CSV_HEADER, csv[0]);
        // Compares the first four columns and leaves out the measured results after them. Rows
        // must follow the order in which the characters were named.
        Assert.Equal(["SummerI,Summer,Zor,1,", "SummerI,Summer,Collier,1,"], csv.Skip(1).Select(l => string.Join(',', l.Split(',').Take(4)) + ","));
        Assert.Contains("| SummerI | Summer | 2 |", File.ReadAllText(Path.Combine(m_out, BalanceOutput.SUMMARY_FILE)));
        // A PNG starts with the byte 0x89 and the letters PNG, which tells an image was written
        // without comparing pixels.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(Path.Combine(m_out, BalanceOutput.CHART_FILE)).Take(4));
        Assert.Contains("2 runs in ", output);
        Assert.StartsWith("[--------------------] 0/2 runs", progress);
        Assert.Contains("[####################] 2/2 runs", progress);
    }

    [Theory]
    [InlineData("--maps", "Atlantis", "--maps: there is no 'Atlantis'")]
    [InlineData("--characters", "Zor,zor", "--characters names 'zor' twice.")]
    public void An_unknown_or_repeated_name_is_refused_in_one_line_before_anything_runs(string a_option, string a_value, string a_expected)
    {
        var (code, _, error, progress) = Run(a_option, a_value, "--out", m_out);

        Assert.Equal(Launcher.EXIT_BAD_ARGUMENTS, code);
        Assert.StartsWith("Bogwarden: " + a_expected, error);
        // TrimEnd drops the closing line break, which would otherwise count as a second, empty
        // line.
        Assert.Single(error.TrimEnd().Split('\n'));
        Assert.Empty(progress);
        Assert.False(Directory.Exists(m_out));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_as_a_failure()
    {
        // A plain file already holding the path makes creating a folder there fail.
        File.WriteAllText(m_out, "a file where the folder should go");
        try
        {
            var (code, _, error, _) = Run("--maps", "SummerI", "--characters", "Zor", "--days", "1", "--out", m_out);
            Assert.Equal(Launcher.EXIT_FAILED, code);
            Assert.StartsWith($"Bogwarden: the balance files could not be written to '{m_out}': ", error);
        }
        finally
        {
            // Dispose looks for a directory and would leave this file behind.
            File.Delete(m_out);
        }
    }
}
