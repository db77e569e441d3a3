namespace Bogwarden.Engine.Audio;

/// <summary>
/// A mono sound held in memory as float PCM in [-1, 1]. Clips are immutable once built: the host converts them to
/// its own buffers (see <see cref="ToPcm16"/>) and may cache that conversion per clip instance.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The low rate, enough for the game's chiptune sounds.</summary>
    public const int LowSampleRate = 22050;

    /// <summary>The CD rate.</summary>
    public const int StandardSampleRate = 44100;

    private readonly float[] _samples;

    /// <summary>
    /// Wraps <paramref name="samples"/> (taken over, not copied: do not change the array afterwards). Samples that are
    /// NaN or infinite become 0 and the rest are clamped to [-1, 1], so a clip is always safe to hand to a device.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The rate is neither 22050 nor 44100.</exception>
    public AudioClip(string name, float[] samples, int sampleRate, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate != LowSampleRate && sampleRate != StandardSampleRate)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip's sample rate must be 22050 or 44100.");
        Name = name ?? string.Empty;
        SampleRate = sampleRate;
        Loop = loop;
        _samples = samples;
        float peak = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            if (!float.IsFinite(s)) s = 0f;
            s = Math.Clamp(s, -1f, 1f);
            samples[i] = s;
            peak = Math.Max(peak, Math.Abs(s));
        }
        Peak = peak;
    }

    /// <summary>The name given at construction (for logs and the host's cache).</summary>
    public string Name { get; }

    /// <summary>Samples per second: 22050 or 44100.</summary>
    public int SampleRate { get; }

    /// <summary>True when the clip is meant to repeat seamlessly (music, ambient loops).</summary>
    public bool Loop { get; }

    /// <summary>The mono samples, each in [-1, 1].</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Number of samples.</summary>
    public int SampleCount => _samples.Length;

    /// <summary>Length in seconds at normal pitch: sample count / sample rate.</summary>
    public float Length => (float)_samples.Length / SampleRate;

    /// <summary>The largest absolute sample value, in [0, 1].</summary>
    public float Peak { get; }

    /// <summary>
    /// The samples as signed 16-bit little-endian PCM bytes (two bytes per sample), the layout hosts and WAV files expect.
    /// Each sample is scaled by 32767 and rounded to nearest. Allocates a new array on every call.
    /// </summary>
    public byte[] ToPcm16()
    {
        var bytes = new byte[_samples.Length * 2];
        for (int i = 0; i < _samples.Length; i++)
        {
            short v = (short)MathF.Round(_samples[i] * short.MaxValue);
            bytes[2 * i] = (byte)v;
            bytes[2 * i + 1] = (byte)(v >> 8);
        }
        return bytes;
    }

    public override string ToString() => $"{Name} ({Length.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)} s)";
}
