namespace Tadwick.Bogwarden;

/// <summary>How long a <see cref="ProgressBar"/> layer takes to reach its target.</summary>
public enum BarFillModes
{
    /// <summary>The distance divided by the layer's speed.</summary>
    SpeedBased = 0,

    /// <summary>The layer's duration, whatever the distance.</summary>
    FixedDuration = 1,
}
