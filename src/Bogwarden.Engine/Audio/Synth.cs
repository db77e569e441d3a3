namespace Bogwarden.Engine.Audio;

/// <summary>
/// The sound toolkit: renders notes from <see cref="Instrument"/> patches and combines sample buffers. Everything is
/// pure and deterministic: the same arguments always give the same samples (noise comes from the patch's seed).
/// Buffers are plain float arrays at the caller's sample rate; wrap the result in an <see cref="AudioClip"/>.
/// </summary>
public static class Synth
{
    private static readonly float s_semitoneLog = MathF.Log(2f) / 12f;

    /// <summary>
    /// Renders one note of <paramref name="patch"/> starting at <paramref name="hz"/>, held for <paramref name="gate"/>
    /// seconds; the buffer lasts gate + release. Pitch follows the patch's sweep (in log frequency) and vibrato, the
    /// loudness its envelope times its volume, then its low-pass is applied.
    /// </summary>
    public static float[] Tone(Instrument patch, float hz, float gate, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(patch);
        if (sampleRate <= 0) return [];
        gate = float.IsFinite(gate) ? Math.Max(0f, gate) : 0f;
        int count = (int)MathF.Ceiling(patch.Envelope.Length(gate) * sampleRate);
        var samples = new float[count];
        var osc = new Oscillator(patch.Wave, patch.Duty, patch.Seed);
        float sweepTime = patch.SweepSeconds > 0f ? patch.SweepSeconds : gate;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / sampleRate;
            float semis = 0f;
            if (patch.SweepSemitones != 0f)
                semis += patch.SweepSemitones * (sweepTime > 0f ? Math.Min(t / sweepTime, 1f) : 1f);
            if (patch.VibratoSemitones != 0f)
                semis += patch.VibratoSemitones * MathF.Sin(MathF.Tau * patch.VibratoHz * t);
            float f = semis == 0f ? hz : hz * MathF.Exp(semis * s_semitoneLog);
            samples[i] = osc.Next(f, sampleRate) * patch.Envelope.Level(t, gate) * patch.Volume;
        }
        if (patch.LowPassHz > 0f) LowPass(samples, patch.LowPassHz, patch.LowPassHz, sampleRate);
        return samples;
    }

    /// <summary>
    /// Adds the layers together into a new buffer long enough for the last one to finish. Start times are rounded to
    /// the nearest sample; negative starts count as 0.
    /// </summary>
    public static float[] Mix(int sampleRate, params Layer[] layers)
    {
        int length = 0;
        foreach (var layer in layers)
            if (layer.Samples != null) length = Math.Max(length, StartIndex(layer, sampleRate) + layer.Samples.Length);
        var mix = new float[length];
        foreach (var layer in layers)
            if (layer.Samples != null) AddInto(mix, layer.Samples, StartIndex(layer, sampleRate), layer.Gain);
        return mix;
    }

    /// <summary>
    /// Adds <paramref name="source"/> × <paramref name="gain"/> into <paramref name="target"/> from index
    /// <paramref name="at"/>; what would fall past the end wraps to the start when <paramref name="wrap"/> is set
    /// (a seamless loop) and is dropped otherwise.
    /// </summary>
    public static void AddInto(float[] target, ReadOnlySpan<float> source, int at, float gain = 1f, bool wrap = false)
    {
        if (target.Length == 0) return;
        for (int i = 0; i < source.Length; i++)
        {
            int j = at + i;
            if (j >= target.Length)
            {
                if (!wrap) return;
                j %= target.Length;
            }
            if (j >= 0) target[j] += source[i] * gain;
        }
    }

    /// <summary>
    /// One-pole low-pass in place, its cut-off moving (in log frequency) from <paramref name="startHz"/> to
    /// <paramref name="endHz"/> across the buffer; a falling cut-off makes a burst darken as it fades. Returns the buffer.
    /// </summary>
    public static float[] LowPass(float[] samples, float startHz, float endHz, int sampleRate)
    {
        if (samples.Length == 0 || sampleRate <= 0) return samples;
        float nyquist = sampleRate * 0.5f;
        startHz = Math.Clamp(startHz, 1f, nyquist);
        endHz = Math.Clamp(endHz, 1f, nyquist);
        float ratio = endHz / startHz;
        float y = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float fc = samples.Length > 1 ? startHz * MathF.Pow(ratio, (float)i / (samples.Length - 1)) : startHz;
            float a = 1f - MathF.Exp(-MathF.Tau * fc / sampleRate);
            y += a * (samples[i] - y);
            samples[i] = y;
        }
        return samples;
    }

    /// <summary>Multiplies the buffer in place by <paramref name="gain"/>. Returns the buffer.</summary>
    public static float[] Scale(float[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }

    /// <summary>
    /// Scales the buffer in place so its loudest sample has magnitude <paramref name="peak"/> (a silent buffer stays
    /// silent). Returns the buffer.
    /// </summary>
    public static float[] Normalize(float[] samples, float peak)
    {
        float max = 0f;
        foreach (float s in samples) max = Math.Max(max, Math.Abs(s));
        return max > 0f ? Scale(samples, peak / max) : samples;
    }

    /// <summary>Fades the last <paramref name="seconds"/> of the buffer linearly to silence, in place. Returns the buffer.</summary>
    public static float[] FadeOut(float[] samples, float seconds, int sampleRate)
    {
        int n = Math.Min(samples.Length, (int)(Math.Max(0f, seconds) * sampleRate));
        for (int i = 0; i < n; i++) samples[samples.Length - n + i] *= 1f - (float)(i + 1) / n;
        return samples;
    }

    private static int StartIndex(Layer layer, int sampleRate)
        => float.IsFinite(layer.StartSeconds) ? Math.Max(0, (int)MathF.Round(layer.StartSeconds * sampleRate)) : 0;
}
