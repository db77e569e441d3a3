namespace Tadwick.Bogwarden;

/// <summary>One stat change of a weapon level option as written.</summary>
public sealed class WeaponStatModel
{
    public string? Stat { get; set; }
    public float? Value { get; set; }
}
