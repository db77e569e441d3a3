using Bogwarden.Engine.Audio;
using static Tadwick.Bogwarden.SoundKit;

namespace Tadwick.Bogwarden;

/// <summary>Farming, fishing, mining and the dog: earthy sounds, mostly filtered noise with a tonal accent.</summary>
internal static class WorldSounds
{
    private static readonly Instrument s_soil = new(Waveform.Noise, new Envelope(0.002f, 0.08f, 0f, 0.02f), Seed: 31);
    private static readonly Instrument s_pluck = new(Waveform.Triangle, new Envelope(0.001f, 0.12f, 0f, 0.04f));
    private static readonly Instrument s_bubble = new(Waveform.Sine, new Envelope(0.002f, 0.04f, 0f, 0.01f), SweepSemitones: 9f, SweepSeconds: 0.04f);
    private static readonly Instrument s_clink = new(Waveform.Square, new Envelope(0.001f, 0.07f, 0f, 0.02f), Duty: 0.3f);

    // A cork-like pop and a happy rising pluck.
    public static AudioClip Harvest()
    {
        var pop = new Instrument(Waveform.Sine, new Envelope(0.001f, 0.05f, 0f, 0.01f), SweepSemitones: 12f, SweepSeconds: 0.04f);
        return Finish("harvest", Mix(
            At(0f, Tone(pop, 300f, 0.03f)),
            At(0.05f, Arpeggio(s_pluck, 0.06f, 0.05f, "G5", "C6"), 0.8f)), 0.55f);
    }

    // A soft thud into the soil.
    public static AudioClip Plant()
    {
        var thud = new Instrument(Waveform.Triangle, new Envelope(0.001f, 0.08f, 0f, 0.02f), SweepSemitones: -10f, SweepSeconds: 0.06f);
        return Finish("plant", Mix(
            At(0f, LowPass(Tone(s_soil, 3000f, 0.05f), 900f, 300f)),
            At(0f, Tone(thud, 180f, 0.04f), 0.8f)), 0.5f);
    }

    // A trickle from the can: gentle hiss with a few bubbles rising through it.
    public static AudioClip Water()
    {
        var trickle = new Instrument(Waveform.Noise, new Envelope(0.06f, 0.1f, 0.7f, 0.15f), Seed: 41);
        return Finish("water", Mix(
            At(0f, LowPass(Tone(trickle, 10000f, 0.4f), 2600f, 1400f)),
            At(0.05f, Tone(s_bubble, "C6", 0.02f), 0.5f),
            At(0.14f, Tone(s_bubble, "F6", 0.02f), 0.4f),
            At(0.22f, Tone(s_bubble, "D6", 0.02f), 0.45f),
            At(0.33f, Tone(s_bubble, "A6", 0.02f), 0.35f)), 0.4f);
    }

    // A bright burst that darkens as the drops fall back, with bubbles.
    public static AudioClip Splash()
    {
        var burst = new Instrument(Waveform.Noise, new Envelope(0.002f, 0.3f, 0f, 0.05f), Seed: 43);
        return Finish("splash", Mix(
            At(0f, LowPass(Tone(burst, 10000f, 0.25f), 6000f, 500f)),
            At(0.06f, Tone(s_bubble, "E5", 0.03f), 0.6f),
            At(0.12f, Tone(s_bubble, "A5", 0.03f), 0.5f),
            At(0.2f, Tone(s_bubble, "C6", 0.02f), 0.4f)), 0.6f);
    }

    // A little splash and a cheerful run up the major chord.
    public static AudioClip FishCaught()
    {
        var lead = new Instrument(Waveform.Square, new Envelope(0.002f, 0.06f, 0.5f, 0.08f), Duty: 0.25f, VibratoSemitones: 0.15f, VibratoHz: 6f);
        var water = new Instrument(Waveform.Noise, new Envelope(0.002f, 0.15f, 0f, 0.03f), Seed: 47);
        return Finish("fish_caught", Mix(
            At(0f, LowPass(Tone(water, 10000f, 0.1f), 5000f, 700f), 0.7f),
            At(0.08f, Arpeggio(lead, 0.07f, 0.06f, "G5", "B5", "D6")),
            At(0.29f, Tone(lead, "G6", 0.22f)),
            At(0.08f, Arpeggio(s_pluck, 0.07f, 0.06f, "G4", "B4", "D5", "G5"), 0.6f)), 0.6f);
    }

    // Pick on stone: two inharmonic partials make it metallic rather than musical.
    public static AudioClip MineStrike() => Finish("mine_strike", Mix(
        At(0f, Tone(s_clink, 1850f, 0.02f)),
        At(0f, Tone(s_clink, 2770f, 0.015f), 0.6f),
        At(0f, LowPass(Tone(s_soil, 10000f, 0.015f), 8000f, 3000f), 0.8f)), 0.55f);

    // Rock cracking apart: a gravelly crunch under a sinking knock.
    public static AudioClip OreBreak()
    {
        var crunch = new Instrument(Waveform.Noise, new Envelope(0.001f, 0.25f, 0f, 0.05f), SweepSemitones: -12f, Seed: 53);
        var knock = new Instrument(Waveform.Square, new Envelope(0.001f, 0.12f, 0f, 0.03f), SweepSemitones: -12f, SweepSeconds: 0.12f, LowPassHz: 1200f);
        return Finish("ore_break", Mix(
            At(0f, LowPass(Tone(crunch, 6000f, 0.22f), 3500f, 300f)),
            At(0f, Tone(knock, 150f, 0.08f), 0.8f),
            At(0f, Tone(s_clink, 2200f, 0.02f), 0.35f)), 0.7f);
    }

    // One bark: a throaty voiced burst that drops in pitch, with breath in it.
    public static AudioClip Woof()
    {
        var voice = new Instrument(Waveform.Saw, new Envelope(0.008f, 0.06f, 0.5f, 0.05f), SweepSemitones: -9f, SweepSeconds: 0.12f, VibratoSemitones: 0.6f, VibratoHz: 30f, LowPassHz: 1400f);
        var breath = new Instrument(Waveform.Noise, new Envelope(0.005f, 0.08f, 0f, 0.03f), Seed: 59);
        return Finish("woof", Mix(
            At(0f, Tone(voice, 420f, 0.1f)),
            At(0f, Tone(voice, 210f, 0.1f), 0.5f),
            At(0f, LowPass(Tone(breath, 6000f, 0.06f), 2000f, 800f), 0.4f)), 0.6f);
    }
}
