using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Bogwarden.Engine.Storage;

/// <summary>Source-generated serializer for <see cref="PreferenceFileModel"/>; no reflection, so it survives trimming.</summary>
[JsonSerializable(typeof(PreferenceFileModel))]
internal sealed partial class PreferenceJsonContext : JsonSerializerContext
{
    /// <summary>
    /// The context used for the file. The relaxed encoder writes non-ASCII text (pet names in Chinese) as it is, so
    /// the file stays readable; quotes, backslashes and control characters are still escaped, and the text never
    /// goes near HTML, which is what the stricter default guards against. Comments and trailing commas are
    /// accepted so a hand-edited file still loads.
    /// </summary>
    public static PreferenceJsonContext ForFile { get; } = new(new JsonSerializerOptions
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });
}
