using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Spreads periodic scans over frames: each caller passes its own phase so they don't all run at once.</summary>
public static class FrameFrequencyCheck
{
    /// <summary>
    /// True when the frame counter modulo <paramref name="a_frequency"/> equals <paramref name="a_desiredResult"/>.
    /// A frequency below 1 never runs and is reported as an error.
    /// </summary>
    public static bool ShouldRun(int a_frequency, int a_desiredResult)
    {
        if (a_frequency < 1)
        {
            Log.Error($"Frame frequency must be at least 1, got {a_frequency}");
            return false;
        }
        return World.Current.Time.FrameCount % a_frequency == a_desiredResult;
    }
}
