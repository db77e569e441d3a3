using Bogwarden.Engine.Audio;

namespace Tadwick.Bogwarden;

/// <summary>Shorthands the sound recipes share, all at the game's one sample rate.</summary>
internal static class SoundKit
{
    public const int SAMPLE_RATE = AudioClip.LowSampleRate;

    // A few milliseconds of fade at the tail so no effect ends on a click.
    private const float TAIL_FADE_SECONDS = 0.004f;

    public static float[] Tone(Instrument a_patch, float a_hz, float a_gate) => Synth.Tone(a_patch, a_hz, a_gate, SAMPLE_RATE);

    public static float[] Tone(Instrument a_patch, string a_note, float a_gate) => Tone(a_patch, Note.ToHz(a_note), a_gate);

    /// <summary>Notes one after another, each <paramref name="a_step"/> seconds after the last and held for <paramref name="a_gate"/>.</summary>
    public static float[] Arpeggio(Instrument a_patch, float a_step, float a_gate, params string[] a_notes)
    {
        var layers = new Layer[a_notes.Length];
        for (int i = 0; i < a_notes.Length; i++) layers[i] = new Layer(i * a_step, Tone(a_patch, a_notes[i], a_gate));
        return Mix(layers);
    }

    public static float[] Mix(params Layer[] a_layers) => Synth.Mix(SAMPLE_RATE, a_layers);

    public static Layer At(float a_seconds, float[] a_samples, float a_gain = 1f) => new(a_seconds, a_samples, a_gain);

    public static float[] LowPass(float[] a_samples, float a_fromHz, float a_toHz) => Synth.LowPass(a_samples, a_fromHz, a_toHz, SAMPLE_RATE);

    /// <summary>Levels the effect to <paramref name="a_peak"/> so effects sit together in the mix, and wraps it as a clip.</summary>
    public static AudioClip Finish(string a_name, float[] a_samples, float a_peak)
    {
        Synth.Normalize(a_samples, a_peak);
        Synth.FadeOut(a_samples, TAIL_FADE_SECONDS, SAMPLE_RATE);
        return new AudioClip(a_name, a_samples, SAMPLE_RATE);
    }
}
