namespace Tadwick.Bogwarden;

/// <summary>One base stat as written: the stat's name and its value.</summary>
public sealed class StatValueModel
{
    public string? Stat { get; set; }

    public float? Value { get; set; }
}
