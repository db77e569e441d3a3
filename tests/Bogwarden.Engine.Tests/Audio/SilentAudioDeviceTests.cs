/*
 * Tests the device that makes no sound but still hands out voices and remembers its music. Its
 * answer to IsPlaying depends on whether it was given a clock function: without one a voice is
 * over at once, with one it lasts as long as the clip would.
 */
using Bogwarden.Engine.Audio;

namespace Bogwarden.Engine.Tests.Audio;

public class SilentAudioDeviceTests
{
    [Fact]
    public void Without_a_clock_voices_are_distinct_and_already_finished()
    {
        var device = new SilentAudioDevice();
        var a = device.Play(AudioTestClips.Make(), 1f, 1f, 0f);
        // Even a looping clip counts as finished when there is no clock.
        var b = device.Play(AudioTestClips.Make(loop: true), 1f, 1f, 0f);
        Assert.True(a.IsValid && b.IsValid);
        Assert.NotEqual(a, b);
        Assert.False(device.IsPlaying(a));
        Assert.False(device.IsPlaying(b));
    }

    [Fact]
    public void With_a_clock_voices_play_for_their_length_over_pitch_and_loops_until_stopped()
    {
        double now = 10;
        // The lambda captures the variable, so assigning now moves the device's clock without
        // waiting.
        var device = new SilentAudioDevice(() => now);
        var slow = device.Play(AudioTestClips.Make(1f), 1f, 0.5f, 0f);
        var fast = device.Play(AudioTestClips.Make(1f), 1f, 2f, 0f);
        var loop = device.Play(AudioTestClips.Make(1f, loop: true), 1f, 1f, 0f);
        // Length over pitch gives slow 1 / 0.5 = 2 s, ending at 12, and fast 1 / 2 = 0.5 s, ended
        // at 10.5.
        now = 10.6;
        Assert.Equal((true, false, true), (device.IsPlaying(slow), device.IsPlaying(fast), device.IsPlaying(loop)));
        now = 12.1;
        Assert.Equal((false, true), (device.IsPlaying(slow), device.IsPlaying(loop)));
        device.Stop(loop);
        Assert.False(device.IsPlaying(loop));
        Assert.False(device.IsPlaying(VoiceHandle.None));
    }

    [Fact]
    public void Music_calls_are_only_recorded()
    {
        var device = new SilentAudioDevice();
        var tune = AudioTestClips.Make(loop: true);
        device.PlayMusic(tune, 0.4f);
        device.SetMusicVolume(0.2f);
        Assert.Same(tune, device.Music);
        Assert.Equal(0.2f, device.MusicVolume);
        device.StopMusic();
        Assert.Null(device.Music);
    }
}
