using System.Diagnostics;

namespace Bogwarden.Desktop.Performance;

/// <summary>
/// Gathers the cost of each frame's update and draw, in <see cref="Stopwatch"/> ticks, and once a second of frames
/// has gone by closes that second: its frames per second and the mean and worst update and draw, then starts over.
/// </summary>
public sealed class PerfSampler
{
    private readonly long m_windowTicks;
    private long m_windowStart = -1;
    private int m_frames;
    private long m_updateTotal, m_updateWorst, m_drawTotal, m_drawWorst;

    /// <param name="ticksPerSecond">The clock's ticks a second (<see cref="Stopwatch.Frequency"/> in the game).</param>
    public PerfSampler(long ticksPerSecond) => m_windowTicks = ticksPerSecond;

    public double FramesPerSecond { get; private set; }
    public double UpdateMeanMs { get; private set; }
    public double UpdateWorstMs { get; private set; }
    public double DrawMeanMs { get; private set; }
    public double DrawWorstMs { get; private set; }

    /// <summary>
    /// Counts a frame whose update took <paramref name="updateTicks"/> and whose draw took
    /// <paramref name="drawTicks"/>, ending at <paramref name="now"/>. True when this frame closed a second and
    /// the figures are new. The first frame only starts the clock.
    /// </summary>
    public bool AddFrame(long updateTicks, long drawTicks, long now)
    {
        if (m_windowStart < 0)
        {
            m_windowStart = now;
            return false;
        }
        m_frames++;
        m_updateTotal += updateTicks;
        m_updateWorst = Math.Max(m_updateWorst, updateTicks);
        m_drawTotal += drawTicks;
        m_drawWorst = Math.Max(m_drawWorst, drawTicks);
        long elapsed = now - m_windowStart;
        if (elapsed < m_windowTicks) return false;

        FramesPerSecond = m_frames * (double)m_windowTicks / elapsed;
        UpdateMeanMs = Milliseconds(m_updateTotal) / m_frames;
        UpdateWorstMs = Milliseconds(m_updateWorst);
        DrawMeanMs = Milliseconds(m_drawTotal) / m_frames;
        DrawWorstMs = Milliseconds(m_drawWorst);
        m_windowStart = now;
        m_frames = 0;
        m_updateTotal = m_updateWorst = m_drawTotal = m_drawWorst = 0;
        return true;
    }

    private double Milliseconds(long ticks) => ticks * 1000.0 / m_windowTicks;
}
