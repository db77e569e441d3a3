/// <summary>The moment and the device's time zone, as the region and calendar gate reads them.</summary>
public interface IGateClock
{
    DateTime UtcNow { get; }
    TimeZoneInfo TimeZone { get; }
}
