namespace Tadwick.Bogwarden;

/// <summary>An extra experience requirement added when the player reaches <see cref="levelThreshold"/>.</summary>
public sealed record ExpThresholdIncrease
{
    public int levelThreshold { get; init; }

    public float expIncrease { get; init; }
}
