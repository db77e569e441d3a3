using System.Globalization;

namespace Bogwarden.Desktop;

/// <summary>
/// The parsed command line of the one executable. Parsing is pure: it never touches the console, files or the
/// environment, so every rule is checked by tests and the caller decides how to report a refusal.
/// </summary>
public sealed record CommandLineOptions
{
    /// <summary>The text printed by <c>--help</c>.</summary>
    public const string USAGE =
        "Usage: Bogwarden [options]\n" +
        "\n" +
        "  (no options)             open the game window\n" +
        "  --headless               run with no window, no GPU and no sound\n" +
        "  --autoplay               let the autoplay bot play the run\n" +
        "  --map M                  start the autoplay run on map M (any case)\n" +
        "  --character C            start the autoplay run as character C (any case)\n" +
        "  --seed S                 seed the run's random source (integer)\n" +
        "  --days N                 end the autoplay run, or each balance run, after N days (positive integer)\n" +
        "  --buy-upgrades           before the autoplay run, spend the saved gems in the upgrade tree\n" +
        "  --screenshot FILE        render off screen, write FILE as PNG (making its folder) and exit\n" +
        "  --frames N               frames to render before the screenshot, or to run headless (positive integer)\n" +
        "  --scene NAME             scene to start in (screenshot and headless runs, not with --autoplay)\n" +
        "  --data-dir DIR           keep saved data in DIR (made when missing) instead of the user's data folder\n" +
        "  --analytics-file         record each finished run as a line of analytics.jsonl in the data folder\n" +
        "  --perf                   start with the performance overlay shown (F3 toggles it in the window)\n" +
        "  --balance                with --headless: play every map and character with the autoplay bot and report\n" +
        "  --maps M,M…|all          maps the balance lab plays (default all)\n" +
        "  --characters C,C…|all    characters the balance lab plays (default all)\n" +
        "  --seeds N                seeds 1 to N for each balance pair (default 1)\n" +
        "  --jobs J                 balance runs played at once (default: one per processor)\n" +
        "  --out DIR                folder for the balance files (default balance-report)\n" +
        "  --help, -h               print this text\n" +
        "\n" +
        "Options taking a value accept both '--seed 7' and '--seed=7'.\n";

    /// <summary>The folder the balance lab writes to when no <c>--out</c> is given, under the current folder.</summary>
    public const string DEFAULT_BALANCE_FOLDER = "balance-report";

    /// <summary>What to run; <see cref="HostMode.Window"/> unless <c>--headless</c> or <c>--screenshot</c> is given.</summary>
    public HostMode Mode { get; init; } = HostMode.Window;

    /// <summary>True when <c>--help</c> or <c>-h</c> appears anywhere; every other argument is then ignored.</summary>
    public bool ShowHelp { get; init; }

    public bool Autoplay { get; init; }
    public string? Map { get; init; }
    public string? Character { get; init; }
    public int? Seed { get; init; }

    /// <summary>The autoplay bot spends the saved gems in the house's upgrade tree before its run.</summary>
    public bool BuyUpgrades { get; init; }

    /// <summary>Days to play before stopping; null plays until the run ends.</summary>
    public int? Days { get; init; }

    /// <summary>The PNG to write in <see cref="HostMode.Screenshot"/> mode.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames rendered before the screenshot is taken (at least 1 in screenshot mode), or frames a headless run steps (0: until the game quits).</summary>
    public int Frames { get; init; }

    /// <summary>Scene to start in for a screenshot or headless run; null means the game's first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Folder that replaces the user's data folder for saved data.</summary>
    public string? DataDir { get; init; }

    /// <summary>The player's opt-in, for this launch, to keeping end-of-run analytics in a file of the data folder.</summary>
    public bool AnalyticsFile { get; init; }

    /// <summary>Shows the performance overlay from the first frame (<c>--perf</c>).</summary>
    public bool Perf { get; init; }

    /// <summary>The balance lab (<c>--balance</c>, headless only) instead of a single run.</summary>
    public bool Balance { get; init; }

    /// <summary>The lab's maps and characters as given, comma-separated or "all"; null means all.</summary>
    public string? Maps { get; init; }
    public string? Characters { get; init; }

    /// <summary>Seeds 1 to this many for each of the lab's map and character pairs; null means 1.</summary>
    public int? Seeds { get; init; }

    /// <summary>Runs the lab plays at once; null means one per processor.</summary>
    public int? Jobs { get; init; }

    /// <summary>The folder the lab writes its files to; null means <see cref="DEFAULT_BALANCE_FOLDER"/>.</summary>
    public string? OutDir { get; init; }

    /// <summary>
    /// Reads <paramref name="args"/>. On success <paramref name="options"/> is set and <paramref name="error"/>
    /// is null; otherwise <paramref name="options"/> is null and <paramref name="error"/> is one line naming the
    /// offending argument. Values are parsed with the invariant culture.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out CommandLineOptions? options, out string? error)
    {
        options = null;
        if (args.Any(a => a is "--help" or "-h"))
        {
            options = new CommandLineOptions { ShowHelp = true };
            error = null;
            return true;
        }
        var reader = new CommandLineReader(args);
        error = reader.Read();
        if (error == null) error = reader.Validate();
        if (error != null) return false;
        options = reader.Result;
        return true;
    }

    internal static bool TryParsePositive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    internal static bool TryParseInteger(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
