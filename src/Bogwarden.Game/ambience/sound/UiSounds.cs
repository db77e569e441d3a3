/*
 * Synthesises the clips for menu and shop actions, each call building a new one from the shared
 * instruments. Tones are layered by Mix, where the gains set only their balance, and Finish then
 * scales the result to the peak given last, which decides how loud the sound is beside the others.
 */
using Bogwarden.Engine.Audio;
using static Tadwick.Bogwarden.SoundKit;

namespace Tadwick.Bogwarden;

/// <summary>Menu and shop sounds: short and quiet, so a player clicking through menus never tires of them.</summary>
internal static class UiSounds
{
    /// <summary>
    /// The envelope sustains at zero, so a blip dies away by itself, and the 3 semitone drop gives
    /// it a downward tap.
    /// </summary>
    private static readonly Instrument s_blip = new(Waveform.Square, new Envelope(0.001f, 0.035f, 0f, 0.01f), Duty: 0.25f, SweepSemitones: -3f, SweepSeconds: 0.03f);
    private static readonly Instrument s_tick = new(Waveform.Triangle, new Envelope(0.001f, 0.02f, 0f, 0.01f));
    private static readonly Instrument s_chime = new(Waveform.Square, new Envelope(0.002f, 0.09f, 0.2f, 0.06f), Duty: 0.125f);
    private static readonly Instrument s_bell = new(Waveform.Sine, new Envelope(0.002f, 0.25f, 0f, 0.1f));
    private static readonly Instrument s_buzz = new(Waveform.Square, new Envelope(0.003f, 0.02f, 0.7f, 0.02f), SweepSemitones: -2f, LowPassHz: 1800f);

    public static AudioClip Click() => Finish("ui_click", Tone(s_blip, 1320f, 0.02f), 0.45f);

    /// <summary>
    /// The peak of 0.22 is about half of Click's, so moving across buttons stays in the background.
    /// </summary>
    public static AudioClip Hover() => Finish("ui_hover", Tone(s_tick, 1760f, 0.012f), 0.22f);

    /// <summary>
    /// Three notes 0.045 s apart end at 0.135 s, so the bell lands where a fourth would and
    /// completes the chord an octave up.
    /// </summary>
    public static AudioClip Special() => Finish("ui_special", Mix(
        At(0f, Arpeggio(s_chime, 0.045f, 0.04f, "C6", "E6", "G6")),
        At(0.135f, Tone(s_bell, "C7", 0.05f), 0.6f)), 0.5f);

    public static AudioClip Back() => Finish("ui_back", Arpeggio(s_blip, 0.045f, 0.025f, "G5", "C5"), 0.4f);

    // A tick of the till, then a bright major third: paying out feels good.
    public static AudioClip Buy()
    {
        var till = new Instrument(Waveform.Noise, new Envelope(0.001f, 0.02f, 0f, 0.005f));
        return Finish("buy", Mix(
            At(0f, Tone(till, 9000f, 0.01f), 0.5f),
            At(0.03f, Tone(s_chime, "E6", 0.05f)),
            At(0.03f, Tone(s_chime, "G#6", 0.05f)),
            At(0.09f, Tone(s_bell, "B6", 0.12f), 0.7f)), 0.55f);
    }

    // Two low, dull pulses: "nuh-uh".
    public static AudioClip BuyFailed() => Finish("buy_failed", Mix(
        At(0f, Tone(s_buzz, 130f, 0.07f)),
        At(0.11f, Tone(s_buzz, 110f, 0.09f))), 0.45f);
}
