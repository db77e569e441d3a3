namespace Tadwick.Bogwarden.Tests;

/// <summary>A gate clock stopped at one local time of a UTC+8 device (or of the zone given).</summary>
internal sealed class FixedGateClock : IGateClock
{
    public static readonly TimeZoneInfo UTC_PLUS_8 = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");

    public FixedGateClock(DateTime a_localTime, TimeZoneInfo? a_zone = null)
    {
        TimeZone = a_zone ?? UTC_PLUS_8;
        UtcNow = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(a_localTime, DateTimeKind.Unspecified), TimeZone);
    }

    public DateTime UtcNow { get; }
    public TimeZoneInfo TimeZone { get; }
}
