/// <summary>Where the location endpoint places the device; only <see cref="city"/> is read.</summary>
public sealed class AddressData
{
    public string? country;
    public string? province;
    public string? city;
    public string? ip;
    public long server_time;
}
