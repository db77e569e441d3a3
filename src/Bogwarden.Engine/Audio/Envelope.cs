namespace Bogwarden.Engine.Audio;

/// <summary>
/// An ADSR envelope in seconds (sustain is a level in [0, 1]). The gate is how long the note is held: the level rises
/// over <see cref="Attack"/>, falls over <see cref="Decay"/> to <see cref="Sustain"/>, holds there until the gate ends,
/// then falls to 0 over <see cref="Release"/> from whatever level it had reached. Negative times count as 0.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A quick pluck: instant-ish attack, decays to silence.</summary>
    public static readonly Envelope Pluck = new(0.002f, 0.15f, 0f, 0.02f);

    /// <summary>An organ-like hold with short edges.</summary>
    public static readonly Envelope Organ = new(0.005f, 0.05f, 0.8f, 0.05f);

    /// <summary>Total sounding time for a gate of <paramref name="gate"/> seconds: gate plus release.</summary>
    public float Length(float gate) => Math.Max(0f, gate) + Math.Max(0f, Release);

    /// <summary>The level in [0, 1] at <paramref name="t"/> seconds after the note starts, for a gate of <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        gate = Math.Max(0f, gate);
        if (t < 0f) return 0f;
        if (t < gate) return Held(t);
        float release = Math.Max(0f, Release);
        if (release <= 0f) return 0f;
        float r = (t - gate) / release;
        return r >= 1f ? 0f : Held(gate) * (1f - r);
    }

    private float Held(float t)
    {
        float attack = Math.Max(0f, Attack), decay = Math.Max(0f, Decay), sustain = Math.Clamp(Sustain, 0f, 1f);
        if (t < attack) return t / attack;
        t -= attack;
        if (t < decay) return 1f - (1f - sustain) * (t / decay);
        return sustain;
    }
}
