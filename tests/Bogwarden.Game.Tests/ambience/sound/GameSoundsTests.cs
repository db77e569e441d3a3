/*
 * Checks the effects and tunes that GameSounds makes for length, loudness, looping, sample range
 * and likeness to one another. The two main tests walk the enum values, so a newly added id is
 * covered at once. They share one instance, while the warning test makes a new one inside the log
 * capture so that the tune is parsed while the log is watched.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Audio;

namespace Tadwick.Bogwarden.Tests;

public class GameSoundsTests
{
    // Built once for the class: rendering every tune takes a moment.
    private static readonly GameSounds s_sounds = new();

    [Fact]
    public void Every_effect_is_a_short_audible_distinct_one_shot()
    {
        var seen = new Dictionary<string, SoundId>();
        foreach (var id in Enum.GetValues<SoundId>())
        {
            var clip = s_sounds.Get(id);
            Assert.False(clip.Loop, $"{id} loops");
            Assert.InRange(clip.Length, 0.01f, 2f);
            Assert.InRange(clip.Peak, 0.1f, 1f);
            AssertClean(clip, id.ToString());
            Assert.True(seen.TryAdd(Fingerprint(clip), id), $"{id} sounds the same as {seen.GetValueOrDefault(Fingerprint(clip))}");
            // Asking again must return the same clip object, not a newly rendered one.
            Assert.Same(clip, s_sounds.Get(id));
        }
    }

    [Fact]
    public void Every_tune_is_a_distinct_loop_of_several_bars()
    {
        var lengths = new HashSet<float>();
        foreach (var id in Enum.GetValues<MusicId>())
        {
            var clip = s_sounds.GetMusic(id);
            Assert.True(clip.Loop, $"{id} does not loop");
            Assert.InRange(clip.Length, 10f, 60f);
            Assert.InRange(clip.Peak, 0.5f, 1f);
            AssertClean(clip, id.ToString());
            // Length alone stands for distinctness here, so two different tunes of equal length
            // fail too.
            Assert.True(lengths.Add(clip.Length), $"{id} has the same length as another tune");
        }
    }

    [Fact]
    public void Tunes_parse_without_warnings_and_unknown_ids_give_silence()
    {
        using var log = Log.Capture();
        new GameSounds().GetMusic(MusicId.Autumn);
        Assert.Empty(log.Lines);

        // No sound has the id 999, and it must give a silent clip and a warning instead of an
        // exception.
        var silence = s_sounds.Get((SoundId)999);
        Assert.Equal(0f, silence.Peak);
        Assert.True(log.Contains(LogLevel.Warning, "999"));
    }

    private static void AssertClean(AudioClip a_clip, string a_id)
    {
        foreach (float s in a_clip.Samples) Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, $"{a_id} has a bad sample {s}");
    }

    /// <summary>
    /// Compares the sample count and the samples a third and half of the way in, so clips that
    /// differ only elsewhere count as the same.
    /// </summary>
    private static string Fingerprint(AudioClip a_clip)
        => $"{a_clip.SampleCount}:{a_clip.Samples[a_clip.SampleCount / 3]}:{a_clip.Samples[a_clip.SampleCount / 2]}";
}
