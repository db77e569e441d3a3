/*
 * Tests the path from pattern text to sound: Parse turns text into timed notes, and Render mixes
 * the tracks of a song into one looping clip. Rendered audio is judged by its length, its peak and
 * the loudness of chosen stretches, not sample by sample.
 */
using Bogwarden.Engine.Audio;

namespace Bogwarden.Engine.Tests.Audio;

public class SequencerTests
{
    private const int RATE = AudioClip.LowSampleRate;
    private static readonly Instrument s_beep = new(Waveform.Square, new Envelope(0.001f, 0f, 1f, 0.01f), Gate: 1f);

    [Fact]
    public void Patterns_read_notes_holds_chords_rests_and_drum_hits()
    {
        var notes = new List<PatternNote>();
        // The bar sign and the line break take no step. C4 lasts 3 steps through its two holds,
        // both chord notes last 2, and x plays the base note 36 at step 6.
        int steps = Sequencer.Parse("C4 - - . | E4+G4 - x\n.", baseNote: 36, notes, "t");
        Assert.Equal(8, steps);
        Assert.Equal(
            [new PatternNote(0, 3, 60), new PatternNote(4, 2, 64), new PatternNote(4, 2, 67), new PatternNote(6, 1, 36)],
            notes);
    }

    [Fact]
    public void A_bad_step_warns_once_and_rests()
    {
        var notes = new List<PatternNote>();
        using var log = Log.Capture();
        // Bad steps still take up time, so D4 stays at step 4. The hold after Z9 lengthens
        // nothing, and one bad note silences its whole chord. Only the first bad step is logged.
        int steps = Sequencer.Parse("C4 Z9 - C4+Q2 D4", 60, notes, "tune");
        Assert.Equal(5, steps);
        Assert.Equal([new PatternNote(0, 1, 60), new PatternNote(4, 1, 62)], notes);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("'Z9'", line.Message);
    }

    [Fact]
    public void A_song_renders_to_a_looping_clip_as_long_as_its_longest_track()
    {
        // 120 bpm, two steps a beat: 0.25 s a step. The one-step track repeats under the eight-step one.
        var song = new Song("loop", 120f, 2, [new SongTrack(s_beep, "C4 . . . . . . ."), new SongTrack(s_beep with { Volume = 0.1f }, "C6")], Peak: 0.5f);
        var clip = Sequencer.Render(song, RATE);
        Assert.True(clip.Loop);
        Assert.Equal("loop", clip.Name);
        Assert.Equal(2f, clip.Length, 4);
        Assert.Equal(0.5f, clip.Peak, 4);
        // The repeated track sounds in the last step, where the other one rests.
        Assert.True(MaxAbs(clip.Samples[(int)(1.8f * RATE)..(int)(1.95f * RATE)]) > 0.05f);
    }

    [Fact]
    public void A_release_tail_past_the_end_wraps_to_the_start()
    {
        var longTail = s_beep with { Envelope = new Envelope(0.001f, 0f, 1f, 0.2f) };
        // The note fills the last of four 0.25 s steps, so its 0.2 s release runs past the end.
        // The opening steps are rests; sound there can only come from the wrapped tail.
        var clip = Sequencer.Render(new Song("tail", 120f, 2, [new SongTrack(longTail, ". . . C4")]), RATE);
        Assert.True(MaxAbs(clip.Samples[..(int)(0.1f * RATE)]) > 0.1f);
    }

    [Fact]
    public void An_empty_song_is_a_second_of_silence_with_a_warning()
    {
        using var log = Log.Capture();
        // The track does hold a note, but at a tempo of 0 a step has no usable length.
        var clip = Sequencer.Render(new Song("empty", 0f, 2, [new SongTrack(s_beep, "C4")]), RATE);
        Assert.Equal(1f, clip.Length);
        Assert.Equal(0f, clip.Peak);
        Assert.True(log.Contains(LogLevel.Warning, "empty"));
    }

    private static float MaxAbs(ReadOnlySpan<float> samples)
    {
        float max = 0f;
        foreach (float s in samples) max = Math.Max(max, Math.Abs(s));
        return max;
    }
}
