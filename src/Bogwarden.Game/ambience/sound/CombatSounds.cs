using Bogwarden.Engine.Audio;
using static Tadwick.Bogwarden.SoundKit;

namespace Tadwick.Bogwarden;

/// <summary>Fight sounds: punchy, with most of their energy in the first few milliseconds so they cut through a crowd.</summary>
internal static class CombatSounds
{
    private static readonly Instrument s_crack = new(Waveform.Noise, new Envelope(0.001f, 0.05f, 0f, 0.01f), Seed: 11);
    private static readonly Instrument s_thump = new(Waveform.Square, new Envelope(0.001f, 0.06f, 0f, 0.01f), SweepSemitones: -12f, SweepSeconds: 0.06f);

    public static AudioClip Hit() => Finish("hit", Mix(
        At(0f, LowPass(Tone(s_crack, 7000f, 0.03f), 6000f, 900f)),
        At(0f, Tone(s_thump, 220f, 0.03f), 0.6f)), 0.7f);

    // A falling squeal and a puff of dust.
    public static AudioClip EnemyDie()
    {
        var squeal = new Instrument(Waveform.Saw, new Envelope(0.002f, 0.05f, 0.6f, 0.08f), SweepSemitones: -24f, SweepSeconds: 0.22f, LowPassHz: 3000f);
        var puff = new Instrument(Waveform.Noise, new Envelope(0.002f, 0.18f, 0f, 0.05f), Seed: 23);
        return Finish("enemy_die", Mix(
            At(0f, Tone(squeal, 640f, 0.16f), 0.7f),
            At(0.04f, LowPass(Tone(puff, 5000f, 0.12f), 4000f, 400f))), 0.65f);
    }

    // Harsher than a hit: a wobbling, falling tone so the player knows at once it was them.
    public static AudioClip PlayerHurt()
    {
        var ouch = new Instrument(Waveform.Square, new Envelope(0.001f, 0.04f, 0.7f, 0.06f), SweepSemitones: -7f, SweepSeconds: 0.18f, VibratoSemitones: 1.2f, VibratoHz: 28f);
        return Finish("player_hurt", Mix(
            At(0f, Tone(ouch, 392f, 0.14f), 0.8f),
            At(0f, LowPass(Tone(s_crack, 4000f, 0.05f), 3000f, 500f))), 0.75f);
    }

    // A noise burst whose rate and brightness fall together, over a sinking sub boom.
    public static AudioClip Explosion()
    {
        var rumble = new Instrument(Waveform.Noise, new Envelope(0.002f, 0.7f, 0f, 0.15f), SweepSemitones: -30f, SweepSeconds: 0.8f, Seed: 7);
        var boom = new Instrument(Waveform.Sine, new Envelope(0.002f, 0.45f, 0f, 0.1f), SweepSemitones: -14f, SweepSeconds: 0.4f);
        return Finish("explosion", Mix(
            At(0f, LowPass(Tone(rumble, 9000f, 0.6f), 4000f, 120f)),
            At(0f, Tone(boom, 90f, 0.35f), 0.9f)), 0.9f);
    }
}
