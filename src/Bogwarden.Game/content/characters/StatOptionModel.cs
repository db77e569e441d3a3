namespace Tadwick.Bogwarden;

/// <summary>One starting stat change as written: its kind, stat, the linked stat of a with-other-stat change, and the amount.</summary>
public sealed class StatOptionModel
{
    public string? Kind { get; set; }

    public string? Stat { get; set; }

    public string? OtherStat { get; set; }

    public float? Value { get; set; }
}
