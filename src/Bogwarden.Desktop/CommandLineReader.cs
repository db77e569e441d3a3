/*
 * Turns raw arguments into a CommandLineOptions record, or stops with a one-line error text.
 * TryParse calls Read first and Validate only when Read returned null, because the rules between
 * options need the whole line. Read splits off an inline '=value' and passes the name to Apply,
 * which sets flags through Flag and gives other options the inline value or the next argument from
 * TakeValue. Both stages share Result, replaced by an altered copy for each accepted option, and
 * m_seen, the names met so far. Errors travel back as return values, null meaning success.
 */
using Tadwick.Bogwarden;

namespace Bogwarden.Desktop;

/// <summary>
/// Walks the arguments once for <see cref="CommandLineOptions.TryParse"/>, collecting values and the first
/// problem found. Kept apart so the options record stays a plain description of what was asked.
/// </summary>
internal sealed class CommandLineReader
{
    private readonly IReadOnlyList<string> m_args;
    /// <summary>
    /// Holds names with any '=value' cut off, so '--seed 3 --seed=4' counts as a repeat. Validate
    /// also uses it to tell which options were given.
    /// </summary>
    private readonly HashSet<string> m_seen = new(StringComparer.Ordinal);
    /// <summary>
    /// Index of the next unread argument. Read and TakeValue both advance it, so a value that was
    /// taken is not read again as an option.
    /// </summary>
    private int m_index;

    private static readonly string[] s_autoplayOnly = ["--map", "--character", "--buy-upgrades"];
    private static readonly string[] s_balanceOnly = ["--maps", "--characters", "--seeds", "--jobs", "--out"];

    // What a balance lab decides for itself: every run is seeded from 1 to --seeds, starts in its map, plays to its
    // end and keeps its saved data in memory.
    private static readonly string[] s_notWithBalance = ["--autoplay", "--seed", "--frames", "--scene", "--data-dir", "--analytics-file"];

    public CommandLineReader(IReadOnlyList<string> args) => m_args = args;

    /// <summary>
    /// After an error this holds only the options accepted before it, so use it only when Read and
    /// Validate have both returned null.
    /// </summary>
    public CommandLineOptions Result { get; private set; } = new();

    /// <summary>Reads every argument; returns the first error, or null.</summary>
    public string? Read()
    {
        while (m_index < m_args.Count)
        {
            string arg = m_args[m_index++];
            // Also catches a stray value after a flag: in '--headless 5' the flag takes nothing
            // and '5' ends up here.
            if (!arg.StartsWith("--", StringComparison.Ordinal))
                return $"Unexpected argument '{arg}'.";
            string name = arg;
            string? inlineValue = null;
            int equals = arg.IndexOf('=');
            // Splits at the first '=', so a value may contain more of them: '--out=a=b' gives the
            // name '--out' and the value 'a=b'.
            if (equals > 0)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }
            if (!m_seen.Add(name) && IsKnown(name))
                return $"{name} is given more than once.";
            string? error = Apply(name, inlineValue);
            if (error != null) return error;
        }
        return null;
    }

    /// <summary>Checks the combinations that only make sense together; returns an error or null.</summary>
    public string? Validate()
    {
        var o = Result;
        // Positive refuses '--frames 0', so a zero here means the option was not given.
        if (o.Mode == HostMode.Screenshot && o.Frames == 0)
            return "--screenshot needs --frames N (how many frames to render first).";
        if (o.Mode == HostMode.Window && m_seen.Contains("--frames"))
            return "--frames only applies with --screenshot or --headless.";
        if (o.Mode == HostMode.Window && m_seen.Contains("--scene"))
            return "--scene only applies with --screenshot or --headless.";
        if (o.Autoplay && m_seen.Contains("--scene"))
            return "--scene cannot be combined with --autoplay: the run starts in its map's scene.";
        if (o.Balance && o.Mode != HostMode.Headless) return "--balance only runs with --headless.";
        if (o.Perf && o.Mode == HostMode.Headless) return "--perf draws on the window or a screenshot; it cannot be combined with --headless.";
        // Past this loop Balance and Autoplay cannot both be set, so '--map' with '--balance' is
        // refused further down as needing '--autoplay'.
        foreach (string option in s_notWithBalance)
        {
            if (o.Balance && m_seen.Contains(option)) return $"{option} cannot be combined with --balance: the lab runs its own games.";
        }
        foreach (string option in s_balanceOnly)
        {
            if (!o.Balance && m_seen.Contains(option)) return $"{option} only applies with --balance.";
        }
        foreach (string runOption in s_autoplayOnly)
        {
            if (!o.Autoplay && m_seen.Contains(runOption)) return $"{runOption} only applies with --autoplay.";
        }
        if (!o.Autoplay && !o.Balance && m_seen.Contains("--days")) return "--days only applies with --autoplay or --balance.";
        // Names match by exact case, and the message lists the valid ones.
        if (o.Scene != null && !SceneCatalogue.Names.Contains(o.Scene, StringComparer.Ordinal))
            return $"--scene: there is no scene named '{o.Scene}'; the scenes are {string.Join(", ", SceneCatalogue.Names)}.";
        return null;
    }

    private static bool IsKnown(string name) => name is "--headless" or "--autoplay" or "--map" or "--character"
        or "--seed" or "--days" or "--screenshot" or "--frames" or "--scene" or "--data-dir" or "--analytics-file" or "--buy-upgrades"
        or "--perf" or "--balance" or "--maps" or "--characters" or "--seeds" or "--jobs" or "--out";

    private string? Apply(string name, string? inlineValue)
    {
        switch (name)
        {
            case "--headless":
                // Mode holds one value, so a later option would silently replace the earlier one.
                // The '--screenshot' case makes the same check for the opposite order.
                if (Result.Mode == HostMode.Screenshot) return "--headless and --screenshot cannot be combined.";
                return Flag(name, inlineValue, Result with { Mode = HostMode.Headless });
            case "--autoplay":
                return Flag(name, inlineValue, Result with { Autoplay = true });
            case "--analytics-file":
                return Flag(name, inlineValue, Result with { AnalyticsFile = true });
            case "--buy-upgrades":
                return Flag(name, inlineValue, Result with { BuyUpgrades = true });
            case "--perf":
                return Flag(name, inlineValue, Result with { Perf = true });
            case "--balance":
                return Flag(name, inlineValue, Result with { Balance = true });
        }

        // An empty inline value is not null, so '--map= X' reports a missing value instead of
        // taking 'X'.
        string? value = inlineValue ?? TakeValue();
        // An unknown option with nothing after it is reported as unknown, not as lacking a value.
        if (string.IsNullOrEmpty(value)) return IsKnown(name) ? $"{name} needs a value." : Unknown(name);
        switch (name)
        {
            case "--map":
                Result = Result with { Map = value };
                return null;
            case "--character":
                Result = Result with { Character = value };
                return null;
            case "--scene":
                Result = Result with { Scene = value };
                return null;
            case "--data-dir":
                Result = Result with { DataDir = value };
                return null;
            case "--maps":
                Result = Result with { Maps = value };
                return null;
            case "--characters":
                Result = Result with { Characters = value };
                return null;
            case "--out":
                Result = Result with { OutDir = value };
                return null;
            case "--seeds":
                return Positive(name, value, n => Result with { Seeds = n });
            case "--jobs":
                return Positive(name, value, n => Result with { Jobs = n });
            case "--screenshot":
                if (Result.Mode == HostMode.Headless) return "--headless and --screenshot cannot be combined.";
                Result = Result with { Mode = HostMode.Screenshot, ScreenshotPath = value };
                return null;
            case "--seed":
                // A leading sign is allowed, so '--seed -5' gives -5: TakeValue turns away only
                // arguments that start with two dashes.
                if (!CommandLineOptions.TryParseInteger(value, out int seed))
                    return $"--seed expects a whole number, got '{value}'.";
                Result = Result with { Seed = seed };
                return null;
            case "--days":
                return Positive(name, value, n => Result with { Days = n });
            case "--frames":
                return Positive(name, value, n => Result with { Frames = n });
            default:
                return Unknown(name);
        }
    }

    /// <summary>
    /// Builds the new options only after the number parses, so a refused value leaves Result
    /// unchanged. Signs, zero and numbers too large for an int are refused.
    /// </summary>
    private string? Positive(string name, string value, Func<int, CommandLineOptions> next)
    {
        if (!CommandLineOptions.TryParsePositive(value, out int number)) return $"{name} expects a positive whole number, got '{value}'.";
        Result = next(number);
        return null;
    }

    private string? Flag(string name, string? inlineValue, CommandLineOptions next)
    {
        // Tests for null rather than empty, so '--headless=' is refused just like '--headless=1'.
        if (inlineValue != null) return $"{name} takes no value.";
        Result = next;
        return null;
    }

    // A following option is never swallowed as a value: "--map --seed 3" reports the missing map.
    private string? TakeValue()
    {
        // Only the separate form is limited this way; a value that begins with two dashes can
        // still be given inline, as in '--out=--x'.
        if (m_index >= m_args.Count || m_args[m_index].StartsWith("--", StringComparison.Ordinal)) return null;
        return m_args[m_index++];
    }

    private static string Unknown(string name) => $"Unknown option '{name}'.";
}
