using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tadwick.Bogwarden;

/// <summary>Reads the reward catalogue without reflection; an unknown member is an error, so a misspelt field never silently keeps its default.</summary>
[JsonSourceGenerationOptions(
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(RewardCatalogueFile))]
internal sealed partial class RewardCatalogueJsonContext : JsonSerializerContext
{
}
