using System.Diagnostics;

namespace Tadwick.Bogwarden;

/// <summary>The wall-clock cost of the frames an autoplay run stepped: their mean and the worst one, in milliseconds.</summary>
public sealed class AutoplayFrameTimes
{
    private long m_totalTicks;
    private long m_worstTicks;
    private int m_frames;

    public double MeanMilliseconds => m_frames == 0 ? 0.0 : ToMilliseconds(m_totalTicks) / m_frames;

    public double WorstMilliseconds => ToMilliseconds(m_worstTicks);

    /// <summary>Counts one frame that took <paramref name="a_ticks"/> of <see cref="Stopwatch"/> time.</summary>
    public void Add(long a_ticks)
    {
        m_totalTicks += a_ticks;
        if (a_ticks > m_worstTicks) m_worstTicks = a_ticks;
        m_frames++;
    }

    private static double ToMilliseconds(long a_ticks) => a_ticks * 1000.0 / Stopwatch.Frequency;
}
