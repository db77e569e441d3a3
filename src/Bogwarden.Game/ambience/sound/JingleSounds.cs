using Bogwarden.Engine.Audio;
using static Tadwick.Bogwarden.SoundKit;

namespace Tadwick.Bogwarden;

/// <summary>Short tunes for moments: level-ups, achievements, the turn of day and night, the end of a run.</summary>
internal static class JingleSounds
{
    private static readonly Instrument s_lead = new(Waveform.Square, new Envelope(0.003f, 0.08f, 0.55f, 0.1f), VibratoSemitones: 0.12f, VibratoHz: 6f);
    private static readonly Instrument s_thin = new(Waveform.Square, new Envelope(0.002f, 0.06f, 0.4f, 0.08f), Duty: 0.125f);
    private static readonly Instrument s_bass = new(Waveform.Triangle, new Envelope(0.003f, 0.1f, 0.8f, 0.08f));
    private static readonly Instrument s_bell = new(Waveform.Sine, new Envelope(0.002f, 0.6f, 0f, 0.4f));
    private static readonly Instrument s_pad = new(Waveform.Triangle, new Envelope(0.25f, 0.3f, 0.6f, 0.5f), VibratoSemitones: 0.1f, VibratoHz: 4f);

    // A fast run up the major chord that lands on a held, shimmering chord.
    public static AudioClip LevelUp() => Finish("level_up", Mix(
        At(0f, Arpeggio(s_thin, 0.05f, 0.045f, "C5", "E5", "G5", "C6", "E6")),
        At(0.25f, Tone(s_lead, "G6", 0.35f), 0.8f),
        At(0.25f, Tone(s_lead, "C6", 0.35f), 0.7f),
        At(0.25f, Tone(s_bass, "C4", 0.35f), 0.7f)), 0.65f);

    // A little fanfare: pickup, landing, and a bell on top.
    public static AudioClip AchievementUnlocked() => Finish("achievement", Mix(
        At(0f, Arpeggio(s_lead, 0.09f, 0.07f, "G5", "G5", "C6")),
        At(0.27f, Tone(s_lead, "E6", 0.42f)),
        At(0.27f, Tone(s_thin, "C6", 0.42f), 0.6f),
        At(0f, Arpeggio(s_bass, 0.27f, 0.2f, "G3", "C4")),
        At(0.27f, Tone(s_bell, "C7", 0.2f), 0.4f)), 0.65f);

    // Dawn: a slow, open rising chime.
    public static AudioClip DayStart() => Finish("day_start", Mix(
        At(0f, Arpeggio(s_bell, 0.18f, 0.1f, "C5", "G5", "D6", "E6")),
        At(0f, Tone(s_pad, "C4", 0.8f), 0.6f),
        At(0f, Tone(s_pad, "G4", 0.8f), 0.4f)), 0.55f);

    // Dusk: a falling minor line over a low drone, a touch uneasy.
    public static AudioClip NightStart() => Finish("night_start", Mix(
        At(0f, Arpeggio(s_bell, 0.22f, 0.12f, "E6", "C6", "A5", "D#5")),
        At(0f, Tone(s_pad, "A2", 1f), 0.8f),
        At(0.1f, Tone(s_pad, "E3", 0.9f), 0.5f)), 0.55f);

    public static AudioClip Win() => Finish("win", Mix(
        At(0f, Arpeggio(s_lead, 0.12f, 0.1f, "C5", "E5", "G5", "C6")),
        At(0.48f, Arpeggio(s_lead, 0.12f, 0.1f, "A5", "B5")),
        At(0.72f, Tone(s_lead, "C6", 0.6f)),
        At(0.72f, Tone(s_thin, "E6", 0.6f), 0.7f),
        At(0.72f, Tone(s_thin, "G5", 0.6f), 0.6f),
        At(0f, Arpeggio(s_bass, 0.24f, 0.2f, "C3", "G3", "F3")),
        At(0.72f, Tone(s_bass, "C3", 0.6f))), 0.7f);

    // Falling semitones, the last one sagging further as it fades.
    public static AudioClip Lose()
    {
        var sag = s_lead with { SweepSemitones = -3f, SweepSeconds = 0.7f, VibratoSemitones = 0.3f };
        return Finish("lose", Mix(
            At(0f, Arpeggio(s_lead, 0.22f, 0.18f, "G4", "F#4", "F4")),
            At(0.66f, Tone(sag, "E4", 0.7f)),
            At(0f, Arpeggio(s_bass, 0.22f, 0.18f, "C3", "B2", "A#2")),
            At(0.66f, Tone(s_bass, "A2", 0.7f))), 0.6f);
    }
}
