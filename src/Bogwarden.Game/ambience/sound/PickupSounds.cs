using Bogwarden.Engine.Audio;
using static Tadwick.Bogwarden.SoundKit;

namespace Tadwick.Bogwarden;

/// <summary>Pick-up sounds. Each currency has its own colour: coins blip, gems ring, experience twinkles.</summary>
internal static class PickupSounds
{
    private static readonly Instrument s_coin = new(Waveform.Square, new Envelope(0.001f, 0.05f, 0.5f, 0.12f), Duty: 0.25f);
    private static readonly Instrument s_glass = new(Waveform.Sine, new Envelope(0.001f, 0.3f, 0f, 0.1f));
    private static readonly Instrument s_shine = new(Waveform.Triangle, new Envelope(0.001f, 0.2f, 0f, 0.08f));

    // The classic bright two-note blip, the second note held and ringing out.
    public static AudioClip Coin() => Finish("coin", Mix(
        At(0f, Tone(s_coin, "B5", 0.05f)),
        At(0.055f, Tone(s_coin, "E6", 0.1f))), 0.5f);

    // Glassy bell partials, a fifth and an octave apart, struck in a quick roll.
    public static AudioClip Gem() => Finish("gem", Mix(
        At(0f, Tone(s_glass, "E6", 0.05f)),
        At(0f, Tone(s_glass, "E7", 0.05f), 0.3f),
        At(0.05f, Tone(s_glass, "B6", 0.05f)),
        At(0.1f, Tone(s_glass, "E7", 0.1f)),
        At(0.1f, Tone(s_shine, "B7", 0.05f), 0.25f)), 0.5f);

    // Tiny and soft: orbs come in swarms, and the caller raises the pitch on quick repeats.
    public static AudioClip ExpOrb()
    {
        var twinkle = new Instrument(Waveform.Sine, new Envelope(0.001f, 0.06f, 0f, 0.02f), SweepSemitones: 7f, SweepSeconds: 0.04f);
        return Finish("exp_orb", Mix(
            At(0f, Tone(twinkle, "A5", 0.03f)),
            At(0f, Tone(s_shine, "A6", 0.02f), 0.25f)), 0.35f);
    }

    // A creaking lid, then the sparkle of what is inside.
    public static AudioClip ChestOpen()
    {
        var creak = new Instrument(Waveform.Saw, new Envelope(0.01f, 0.05f, 0.6f, 0.04f), SweepSemitones: 5f, VibratoSemitones: 0.8f, VibratoHz: 35f, LowPassHz: 1500f);
        return Finish("chest_open", Mix(
            At(0f, Tone(creak, 160f, 0.16f), 0.6f),
            At(0.2f, Arpeggio(s_glass, 0.055f, 0.05f, "C6", "E6", "G6", "C7"))), 0.6f);
    }
}
