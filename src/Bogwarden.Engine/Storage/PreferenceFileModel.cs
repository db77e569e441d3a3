namespace Bogwarden.Engine.Storage;

/// <summary>
/// The shape of the preference file: integers and strings in separate objects, so a value reads back as the
/// kind it was stored as.
/// </summary>
internal sealed class PreferenceFileModel
{
    public Dictionary<string, int>? Ints { get; set; }
    public Dictionary<string, string?>? Strings { get; set; }
}
