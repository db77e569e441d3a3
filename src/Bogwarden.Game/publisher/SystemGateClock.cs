/// <summary>The machine's clock and time zone.</summary>
public sealed class SystemGateClock : IGateClock
{
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
}
