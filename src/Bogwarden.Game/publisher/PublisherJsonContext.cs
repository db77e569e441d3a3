using System.Text.Json.Serialization;

/// <summary>Reads the location reply and the calendar table without reflection; fields the game doesn't know are skipped.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AddressResponseBody))]
[JsonSerializable(typeof(CalendarDayList))]
internal sealed partial class PublisherJsonContext : JsonSerializerContext
{
}
