namespace Bogwarden.Engine.Audio;

/// <summary>
/// One running oscillator: it keeps its phase between samples so the frequency can change smoothly (sweeps, vibrato).
/// Square and saw edges are softened with a polynomial band-limited step, which keeps high notes from sounding harsh
/// at the low sample rate while staying crisp.
/// </summary>
public struct Oscillator
{
    private readonly Waveform _wave;
    private readonly float _duty;
    private NoiseSource _noise;
    private double _phase;
    private float _held;

    /// <summary>
    /// A new oscillator at phase 0. <paramref name="duty"/> (pulse width of <see cref="Waveform.Square"/>) is clamped to
    /// [0.01, 0.99]; <paramref name="seed"/> drives <see cref="Waveform.Noise"/>.
    /// </summary>
    public Oscillator(Waveform wave, float duty = 0.5f, int seed = 1)
    {
        _wave = wave;
        _duty = float.IsFinite(duty) ? Math.Clamp(duty, 0.01f, 0.99f) : 0.5f;
        _noise = new NoiseSource(seed);
        _phase = 0;
        _held = _noise.Next();
    }

    /// <summary>
    /// The next sample in [-1, 1] at <paramref name="hz"/> (negative or non-finite frequencies count as 0 and
    /// frequencies above the Nyquist limit are capped there).
    /// </summary>
    public float Next(double hz, int sampleRate)
    {
        double dt = double.IsFinite(hz) && hz > 0 ? Math.Min(hz / sampleRate, 0.5) : 0;
        double p = _phase;
        float value = _wave switch
        {
            Waveform.Sine => MathF.Sin((float)(p * Math.Tau)),
            Waveform.Square => Pulse(p, dt),
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Waveform.Saw => (float)(2 * p - 1 - PolyBlep(p, dt)),
            _ => _held,
        };
        p += dt;
        if (p >= 1)
        {
            p -= Math.Floor(p);
            if (_wave == Waveform.Noise) _held = _noise.Next();
        }
        _phase = p;
        return value;
    }

    private float Pulse(double p, double dt)
    {
        double v = p < _duty ? 1 : -1;
        v += PolyBlep(p, dt);
        double q = p - _duty;
        if (q < 0) q += 1;
        v -= PolyBlep(q, dt);
        return (float)v;
    }

    // Correction around a unit upward step at phase 0, spread over one sample either side.
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
