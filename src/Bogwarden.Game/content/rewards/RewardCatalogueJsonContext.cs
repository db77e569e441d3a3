using System.Text.Json.Serialization;

namespace Tadwick.Bogwarden;

[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(RewardCatalogueFile))]
internal sealed partial class RewardCatalogueJsonContext : JsonSerializerContext
{
}
