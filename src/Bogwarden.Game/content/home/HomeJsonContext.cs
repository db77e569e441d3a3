using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tadwick.Bogwarden;

/// <summary>Reads the hub's files (compendium, decorations, rooms, pet looks) without reflection; an unknown member is an error.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(CompendiumFileModel))]
[JsonSerializable(typeof(DecorFileModel))]
[JsonSerializable(typeof(RoomFileModel))]
[JsonSerializable(typeof(PetLookFileModel))]
internal sealed partial class HomeJsonContext : JsonSerializerContext
{
}
