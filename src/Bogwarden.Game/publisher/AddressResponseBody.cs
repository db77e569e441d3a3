/// <summary>The location endpoint's reply.</summary>
public sealed class AddressResponseBody
{
    public int code;
    public AddressData? data;
}
