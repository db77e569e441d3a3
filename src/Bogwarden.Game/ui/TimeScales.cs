namespace Tadwick.Bogwarden;

/// <summary>The clock a <see cref="ProgressBar"/> moves on.</summary>
public enum TimeScales
{
    /// <summary>Real time: the bar moves while the game is paused.</summary>
    UnscaledTime = 0,

    /// <summary>Game time: the bar stands still while paused.</summary>
    Time = 1,
}
