namespace Bogwarden.Engine;

/// <summary>Severity of a log line. Debug lines are for tracing (saved values read and written, for one).</summary>
public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>One line written through <see cref="Log"/>.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, object? Context);

/// <summary>
/// The game's debug log: four levels, no prefix or format of its own. Lines go to the installed sinks
/// (the console by default, which leaves out debug lines unless <see cref="ShowDebug"/> is set);
/// <see cref="Capture"/> lets a test collect the lines written on its own thread, debug lines included.
/// <see cref="Enabled"/> switches logging off for the whole process; <see cref="MinimumLevel"/> quiets the lower levels only.
/// </summary>
public static class Log
{
    [ThreadStatic] private static List<LogEntry>? s_capture;
    private static readonly object s_lock = new();
    private static Action<LogEntry>? s_sink = WriteToConsole;

    /// <summary>When false, nothing is written anywhere (captures included).</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Lines below this level are not written to the sink (captures still see them); everything is written by default.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>Replaces the process-wide sink (the console by default); null writes nowhere.</summary>
    public static void SetSink(Action<LogEntry>? sink) { lock (s_lock) s_sink = sink; }

    /// <summary>When true the console also shows debug lines; other sinks always get them.</summary>
    public static bool ShowDebug { get; set; }

    public static void Debug(string message, object? context = null) => Write(LogLevel.Debug, message, context);
    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);
    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);
    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    /// <summary>
    /// Collects every line written on the calling thread until the returned scope is disposed. Captured lines
    /// still reach the sink only when <paramref name="passThrough"/> is set, so tests stay quiet.
    /// </summary>
    public static LogCapture Capture(bool passThrough = false) => new(passThrough);

    private static void Write(LogLevel level, string message, object? context)
    {
        if (!Enabled) return;
        var entry = new LogEntry(level, message, context);
        var capture = s_capture;
        if (capture != null)
        {
            capture.Add(entry);
            if (!LogCapture.PassThrough) return;
        }
        // The level floor quiets what the process prints; a capture scope still sees every line, so one test's
        // quieting never hides lines from another test running beside it.
        if (level < MinimumLevel) return;
        Action<LogEntry>? sink;
        lock (s_lock) sink = s_sink;
        sink?.Invoke(entry);
    }

    private static void WriteToConsole(LogEntry e)
    {
        if (e.Level == LogLevel.Debug && !ShowDebug) return;
        var writer = e.Level <= LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(e.Message);
    }

    /// <summary>A capture scope; see <see cref="Log.Capture"/>. Scopes nest: the innermost collects.</summary>
    public sealed class LogCapture : IDisposable
    {
        [ThreadStatic] internal static bool PassThrough;
        private readonly List<LogEntry>? _previous;
        private readonly bool _previousPassThrough;
        private readonly List<LogEntry> _lines = new();

        internal LogCapture(bool passThrough)
        {
            _previous = s_capture;
            _previousPassThrough = PassThrough;
            s_capture = _lines;
            PassThrough = passThrough;
        }

        /// <summary>Every line captured so far, in order.</summary>
        public IReadOnlyList<LogEntry> Lines => _lines;

        /// <summary>True when a line of <paramref name="level"/> contains <paramref name="text"/>.</summary>
        public bool Contains(LogLevel level, string text) => _lines.Exists(l => l.Level == level && l.Message.Contains(text, StringComparison.Ordinal));

        public void Dispose()
        {
            s_capture = _previous;
            PassThrough = _previousPassThrough;
        }
    }
}
