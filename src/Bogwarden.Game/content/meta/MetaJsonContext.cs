using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tadwick.Bogwarden;

/// <summary>Reads the achievements and the upgrade tree without reflection; a member the models do not know is an error.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(AchievementFileModel))]
[JsonSerializable(typeof(UpgradeTreeFileModel))]
internal sealed partial class MetaJsonContext : JsonSerializerContext
{
}
