/*
 * Tests the sound synthesis from the bottom up: oscillators, envelopes, note names and the
 * operations on sample buffers. Expected values come from short sums or from measures of a whole
 * buffer, such as its mean, peak or roughness. An oscillator keeps its position between calls,
 * while tones rendered twice from the same patch must match exactly.
 */
using Bogwarden.Engine.Audio;

namespace Bogwarden.Engine.Tests.Audio;

public class SynthTests
{
    private const int RATE = AudioClip.LowSampleRate;

    [Fact]
    public void Rendering_is_deterministic_and_the_seed_changes_noise()
    {
        var patch = new Instrument(Waveform.Noise, new Envelope(0.01f, 0.1f, 0.5f, 0.1f), SweepSemitones: -12f, VibratoSemitones: 0.5f, LowPassHz: 3000f, Seed: 3);
        var first = Synth.Tone(patch, 2000f, 0.2f, RATE);
        Assert.Equal(first, Synth.Tone(patch, 2000f, 0.2f, RATE));
        Assert.NotEqual(first, Synth.Tone(patch with { Seed = 4 }, 2000f, 0.2f, RATE));
        // The tone is 0.2 s held plus the 0.1 s release, rounded up to a whole sample.
        Assert.Equal((int)MathF.Ceiling(0.3f * RATE), first.Length);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Noise)]
    public void Every_waveform_stays_in_range_even_above_nyquist(Waveform wave)
    {
        // Two oscillators are needed because each call to Next moves its own phase on.
        var osc = new Oscillator(wave, 0.25f);
        var fast = new Oscillator(wave, 0.25f);
        for (int i = 0; i < 4000; i++)
        {
            // 50000 Hz is more than two cycles per sample at this rate. No particular shape can be
            // expected there, only finite numbers.
            float a = osc.Next(440, RATE), b = fast.Next(50000, RATE);
            Assert.InRange(a, -1.5f, 1.5f);
            Assert.True(float.IsFinite(b));
        }
    }

    /// <summary>
    /// A square is at 1 for the duty share and at -1 for the rest, so its mean is 2 * duty - 1; a
    /// duty of 0.25 gives -0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.25f, -0.5f)]
    [InlineData(0.125f, -0.75f)]
    public void Square_duty_sets_the_share_of_each_cycle_spent_high(float duty, float expectedMean)
    {
        var osc = new Oscillator(Waveform.Square, duty);
        double sum = 0;
        for (int i = 0; i < RATE; i++) sum += osc.Next(100, RATE); // 100 whole cycles
        Assert.Equal(expectedMean, sum / RATE, 2);
    }

    [Theory]
    [InlineData(0.05f, 0.5f)]   // half way up the attack
    [InlineData(0.1f, 1f)]      // top of the attack
    [InlineData(0.2f, 0.6f)]    // half way down the decay to 0.2
    [InlineData(0.4f, 0.2f)]    // sustain
    [InlineData(0.55f, 0.1f)]   // half way through the release
    [InlineData(0.7f, 0f)]      // after the release
    [InlineData(-1f, 0f)]
    public void Envelope_follows_attack_decay_sustain_release(float t, float expected)
        => Assert.Equal(expected, new Envelope(0.1f, 0.2f, 0.2f, 0.1f).Level(t, gate: 0.5f), 4);

    [Fact]
    public void A_gate_shorter_than_the_attack_releases_from_the_level_reached()
    {
        // The gate closes halfway up the 0.2 s attack, at level 0.5. The 0.1 s release falls from
        // there, not from 1, so halfway through it the level is 0.25.
        var env = new Envelope(0.2f, 0.1f, 1f, 0.1f);
        Assert.Equal(0.5f, env.Level(0.1f, gate: 0.1f), 4);
        Assert.Equal(0.25f, env.Level(0.15f, gate: 0.1f), 4);
    }

    /// <summary>
    /// The number is 12 * (octave + 1) plus the semitone above C: Bb2 is 36 + 10 = 46. Lower-case
    /// letters are accepted, and C-1 and G9 are the two ends of the range.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("c#5", 73)]
    [InlineData("Bb2", 46)]
    [InlineData("C-1", 0)]
    [InlineData("G9", 127)]
    public void Note_names_read_as_midi(string name, int midi)
    {
        Assert.True(Note.TryParse(name, out int parsed));
        Assert.Equal(midi, parsed);
    }

    /// <summary>
    /// Some of these are well formed but out of range: G#9 would be 128 and Cb-1 would be -1.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C10")]
    [InlineData("G#9")]
    [InlineData("Cb-1")]
    [InlineData("C4x")]
    public void Bad_note_names_are_refused(string name) => Assert.False(Note.TryParse(name, out _));

    [Fact]
    public void Midi_converts_to_equal_temperament()
    {
        // Note 69 is the reference; C4 lies 9 semitones below it, so 440 * 2^(-9/12) = 261.626.
        Assert.Equal(440f, Note.ToHz(69), 3);
        Assert.Equal(261.626f, Note.ToHz("C4"), 2);
        Assert.Equal(880f, Note.ToHz("A5"), 3);
        Assert.Throws<FormatException>(() => Note.ToHz("Q1"));
    }

    [Fact]
    public void Mix_places_layers_and_wraps_only_when_asked()
    {
        // The second layer starts at sample 1 with gain 2 and adds 1 to samples 1 and 2. The third
        // has a negative start, which counts as 0, so its 0.25 lands on the first sample.
        var mix = Synth.Mix(RATE, new Layer(0f, [1f, 1f]), new Layer(1f / RATE, [0.5f, 0.5f], 2f), new Layer(-3f, [0.25f]));
        Assert.Equal([1.25f, 2f, 1f], mix);

        var loop = new float[4];
        // Starting at index 2, the third sample falls past the end and goes to index 0; without
        // wrap, below, it is dropped.
        Synth.AddInto(loop, [1f, 2f, 3f], 2, wrap: true);
        Assert.Equal([3f, 0f, 1f, 2f], loop);
        var once = new float[4];
        Synth.AddInto(once, [1f, 2f, 3f], 2);
        Assert.Equal([0f, 0f, 1f, 2f], once);
    }

    [Fact]
    public void Low_pass_darkens_noise_and_normalize_sets_the_peak()
    {
        var hiss = Synth.Tone(new Instrument(Waveform.Noise, Envelope.Organ, 1f), 11025f, 0.5f, RATE);
        float before = Roughness(hiss);
        // Filters the array in place, so the roughness before has to be measured first.
        Synth.LowPass(hiss, 500f, 500f, RATE);
        Assert.True(Roughness(hiss) < before * 0.2f);

        Synth.Normalize(hiss, 0.7f);
        Assert.Equal(0.7f, hiss.Max(MathF.Abs), 5);
        // Silence has no peak to scale by, so it must stay 0 and not turn into NaN.
        Assert.Equal([0f, 0f], Synth.Normalize([0f, 0f], 1f));
    }

    // Mean size of the step between neighbouring samples: large for bright sounds, small for dark ones.
    private static float Roughness(float[] s)
    {
        double sum = 0;
        for (int i = 1; i < s.Length; i++) sum += Math.Abs(s[i] - s[i - 1]);
        return (float)(sum / s.Length);
    }
}
