namespace Bogwarden.Engine.Audio;

/// <summary>The oscillator shapes of <see cref="Oscillator"/>.</summary>
public enum Waveform
{
    /// <summary>A pure sine.</summary>
    Sine,

    /// <summary>A pulse wave; the instrument's duty sets the share of each cycle spent high (0.5 is a square).</summary>
    Square,

    /// <summary>A triangle, soft like a flute: the classic chiptune bass.</summary>
    Triangle,

    /// <summary>A rising sawtooth, bright and buzzy.</summary>
    Saw,

    /// <summary>Seeded white noise held for one cycle, so the frequency is the rate at which the level changes.</summary>
    Noise,
}
