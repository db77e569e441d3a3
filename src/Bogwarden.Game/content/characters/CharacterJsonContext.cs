using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tadwick.Bogwarden;

/// <summary>
/// Reads the character files without reflection. A member the models do not know is an error, so a misspelt
/// field is reported instead of silently taking its default.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(CharacterFileModel))]
[JsonSerializable(typeof(BaseStatsFileModel))]
internal sealed partial class CharacterJsonContext : JsonSerializerContext
{
}
