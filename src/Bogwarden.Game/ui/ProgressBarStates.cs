namespace Tadwick.Bogwarden;

/// <summary>What a <see cref="ProgressBar"/> is doing.</summary>
public enum ProgressBarStates
{
    Idle = 0,
    Decreasing = 1,
    Increasing = 2,
    InDecreasingDelay = 3,
    InIncreasingDelay = 4,
}
