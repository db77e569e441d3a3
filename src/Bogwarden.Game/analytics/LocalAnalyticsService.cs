using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Keeps analytics on this machine: each event becomes one JSON line appended to a file, e.g.
/// {"event":"RunEnded","time":"2026-05-01T10:00:00Z","RunResult":"Won","Day":15,…}. Nothing leaves the machine.
/// A file that can't be written is reported and the event dropped; the game goes on.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    public const string FILE_NAME = "analytics.jsonl";

    // A line-per-event file reads line by line; a byte-order mark would glue itself to the first event.
    private static readonly UTF8Encoding s_encoding = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string m_path;

    public LocalAnalyticsService(string a_path) => m_path = a_path;

    /// <summary>The file the events go to.</summary>
    public string Path => m_path;

    public bool IsInitialized => true;

    public void CustomEvent(string a_name, IReadOnlyList<KeyValuePair<string, object>> a_parameters)
    {
        try
        {
            string? folder = System.IO.Path.GetDirectoryName(m_path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.AppendAllText(m_path, ToJsonLine(a_name, a_parameters, DateTime.UtcNow), s_encoding);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics event \"{a_name}\" could not be written to {m_path}: {e.Message}");
        }
    }

    /// <summary>The line written for one event, newline included.</summary>
    public static string ToJsonLine(string a_name, IReadOnlyList<KeyValuePair<string, object>> a_parameters, DateTime a_utcTime)
    {
        using var buffer = new MemoryStream();
        // Chinese names stay readable in the file.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString("event", a_name);
            json.WriteString("time", a_utcTime.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", System.Globalization.CultureInfo.InvariantCulture));
            foreach (var (key, value) in a_parameters)
            {
                if (value is int number) json.WriteNumber(key, number);
                else json.WriteString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
