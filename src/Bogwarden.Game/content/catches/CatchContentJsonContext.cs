using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tadwick.Bogwarden;

/// <summary>
/// Source-generated reader for the fish, minerals and rarities files. Names are camel case; comments and trailing
/// commas are allowed, and a field the models don't know is an error, so a misspelt field never falls back to
/// its default in silence.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(FishFileModel))]
[JsonSerializable(typeof(MineralFileModel))]
[JsonSerializable(typeof(RarityFileModel))]
internal sealed partial class CatchContentJsonContext : JsonSerializerContext;
