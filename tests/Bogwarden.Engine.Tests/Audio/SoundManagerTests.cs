/*
 * Tests the manager that stands between game code and an audio device. Most tests hand it a
 * recording device and compare what was asked for with what arrived after clamping, muting, voice
 * limits and fades. Fades move only when Update is called with elapsed seconds, so the tests
 * control time exactly. If the device throws, the manager replaces it with a silent one and goes
 * on.
 */
using Bogwarden.Engine.Audio;

namespace Bogwarden.Engine.Tests.Audio;

public class SoundManagerTests
{
    private static readonly AudioClip s_clip = AudioTestClips.Make();

    [Fact]
    public void Every_call_works_on_the_silent_device()
    {
        // Without a device argument the manager starts on the silent device, so each call below
        // must work with no sound hardware.
        var manager = new SoundManager();
        Assert.True(manager.IsSilent);
        var voice = manager.Play(s_clip, 0.5f, 1.5f, 10, -0.3f);
        Assert.True(voice.IsValid);
        Assert.False(manager.IsPlaying(voice));
        manager.Stop(voice);
        manager.Stop(VoiceHandle.None);
        manager.StopAllEffects();
        manager.PlayMusic(AudioTestClips.Make(2f, loop: true), 1f);
        manager.Update(0.6f);
        manager.MusicVolume = 0.3f;
        manager.Muted = true;
        manager.StopMusic(0.5f);
        manager.Update(1f);
        Assert.Null(manager.Music);
        Assert.Equal(0, manager.CountPlaying());
    }

    [Fact]
    public void A_device_that_throws_logs_one_error_and_the_manager_goes_silent()
    {
        var device = new RecordingAudioDevice();
        var manager = new SoundManager(device);
        var music = AudioTestClips.Make(1f, loop: true);
        // Music starts before the device breaks, so the test can check that the silent replacement
        // is given the same clip.
        manager.PlayMusic(music);
        device.Throw = true;
        using var log = Log.Capture();

        var voice = manager.Play(s_clip);
        // From here on calls go to the replacement although Throw is still set, which is why only
        // one error is logged.
        manager.Play(s_clip);
        manager.MusicVolume = 0.2f;
        manager.StopAllEffects();

        Assert.True(voice.IsValid); // the silent device took over and still hands out handles
        Assert.True(manager.IsSilent);
        Assert.Same(music, ((SilentAudioDevice)manager.Device).Music);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("speaker unplugged", line.Message);
    }

    /// <summary>
    /// NaN falls to 0 and infinity is capped at 1, so the stored volume is a number from 0 to 1 for
    /// all of these inputs.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Volumes_are_clamped(float set, float expected)
    {
        var manager = new SoundManager(new RecordingAudioDevice()) { MusicVolume = set, EffectsVolume = set };
        Assert.Equal(expected, manager.MusicVolume);
        Assert.Equal(expected, manager.EffectsVolume);
    }

    /// <summary>
    /// Pitch is held between 0.25 and 4, and NaN becomes the normal pitch 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f, 1f)]      // effect volume scales the clip's volume
    [InlineData(3f, 1f, 0.5f, 1f)]      // a scale above 1 does not boost
    [InlineData(0.5f, 0.1f, 0.8f, 0.25f)]
    [InlineData(1f, 10f, 1f, 4f)]
    [InlineData(1f, float.NaN, 1f, 1f)]
    public void Volume_and_pitch_reach_the_device_clamped(float scale, float pitch, float effects, float expectedPitch)
    {
        var device = new RecordingAudioDevice();
        var manager = new SoundManager(device) { EffectsVolume = effects };
        manager.Play(s_clip, scale, pitch, pan: 5f);
        var play = Assert.Single(device.Plays);
        // The scale is capped before it is multiplied: 3 with effects at 0.5 gives 0.5, not 1.5.
        Assert.Equal(Math.Min(scale, 1f) * effects, play.Volume, 5);
        Assert.Equal(expectedPitch, play.Pitch);
        Assert.Equal(1f, play.Pan);
    }

    [Fact]
    public void Silence_and_mute_refuse_effects_and_mute_silences_music()
    {
        var device = new RecordingAudioDevice();
        var manager = new SoundManager(device) { MusicVolume = 0.6f };
        manager.PlayMusic(AudioTestClips.Make(1f, loop: true));
        var playing = manager.Play(s_clip);

        // Muting stops the effects now playing but only turns the music down to 0, so it can carry
        // on afterwards.
        manager.Muted = true;
        Assert.Equal(0f, device.MusicVolume);
        Assert.Contains(playing, device.Stopped);
        Assert.Equal(VoiceHandle.None, manager.Play(s_clip));

        manager.Muted = false;
        // The manager keeps its own volume of 0.6 while muted and sends it to the device again.
        Assert.Equal(0.6f, device.MusicVolume);
        // An effect that could not be heard is refused before it reaches the device, so the list
        // of plays still holds one entry.
        Assert.Equal(VoiceHandle.None, manager.Play(s_clip, volumeScale: 0f));
        Assert.Single(device.Plays);
    }

    [Fact]
    public void A_full_voice_table_drops_the_least_important_oldest_voice_or_refuses()
    {
        var device = new RecordingAudioDevice();
        // With four voices the table is full after the next four plays. A higher priority number
        // means less important.
        var manager = new SoundManager(device, voiceLimit: 4);
        var important = manager.Play(s_clip, priority: 0);
        var oldest = manager.Play(s_clip, priority: 200);
        var newer = manager.Play(s_clip, priority: 200);
        manager.Play(s_clip, priority: 128);

        Assert.Equal(VoiceHandle.None, manager.Play(s_clip, priority: 201));  // less important than all: refused
        var stealer = manager.Play(s_clip, priority: 200);                      // equal: takes the oldest of the least important
        Assert.Equal([oldest], device.Stopped);
        // The two voices at 200 are now newer and stealer; newer started first, so it is the one
        // to go.
        manager.Play(s_clip, priority: 50);
        Assert.Equal([oldest, newer], device.Stopped);
        Assert.Equal(4, manager.CountPlaying());
        Assert.True(manager.IsPlaying(important));
        Assert.True(manager.IsPlaying(stealer));

        device.Active.Clear(); // every voice ended on its own: room again without stopping anything
        // Priority 255 would be refused by a full table, so the unchanged count of stopped voices
        // shows that ended ones had freed their places.
        manager.Play(s_clip, priority: 255);
        Assert.Equal(2, device.Stopped.Count);
    }

    [Fact]
    public void Music_fades_out_then_in_on_real_time()
    {
        var device = new RecordingAudioDevice();
        var manager = new SoundManager(device) { MusicVolume = 0.8f };
        var first = AudioTestClips.Make(1f, loop: true, name: "first");
        var second = AudioTestClips.Make(1f, loop: true, name: "second");
        manager.PlayMusic(first);
        // The fade time is split in half: one second down on the old clip, one second up on the
        // new one. The manager names the new clip at once, while the device still plays the old
        // one.
        manager.PlayMusic(second, fadeSeconds: 2f);
        Assert.Same(second, manager.Music);

        // Halfway through the fade-out the volume is 0.8 * 0.5 = 0.4.
        manager.Update(0.5f);
        Assert.Same(first, device.Music);
        Assert.Equal(0.4f, device.MusicVolume, 5);
        // The clips change at the silent point, where the volume is 0.
        manager.Update(0.5f);
        Assert.Same(second, device.Music);
        Assert.Equal(0f, device.MusicVolume);
        manager.Update(0.5f);
        Assert.Equal(0.4f, device.MusicVolume, 5);
        // Far more time than the fade has left must end at the set volume, not beyond it.
        manager.Update(5f);
        Assert.Equal(0.8f, device.MusicVolume, 5);

        manager.PlayMusic(second, 2f); // already playing: not restarted
        Assert.Equal(2, device.MusicStarts);

        // A stop has no second clip to bring in, so the whole second goes into the fade-out.
        manager.StopMusic(1f);
        manager.Update(0.5f);
        Assert.Same(second, device.Music);
        manager.Update(0.5f);
        Assert.Null(device.Music);
    }
}
