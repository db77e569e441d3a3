using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tadwick.Bogwarden;

/// <summary>
/// Source-generated reader for the enemy and wave files. Names are camel case; comments and trailing commas are
/// allowed in hand-written content, and a field the models don't know is an error, so a misspelt field never
/// silently falls back to its default.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(EnemyFileModel))]
[JsonSerializable(typeof(WaveFileModel))]
internal sealed partial class EnemyContentJsonContext : JsonSerializerContext;
