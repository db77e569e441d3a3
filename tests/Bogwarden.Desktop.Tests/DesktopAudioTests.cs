/*
 * Checks how sound behaves when the device is missing, when it refuses one buffer, and when it is
 * the machine's real one. The first two tests pass in a clip factory that throws, count its calls
 * and capture the log. A missing device silences everything after it, while a refused buffer costs
 * just that clip.
 */
using Bogwarden.Desktop.Audio;
using Bogwarden.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Bogwarden.Desktop.Tests;

public class DesktopAudioTests
{
    [Fact]
    public void FirstDeviceFailureIsLoggedOnceThenEverythingIsSilent()
    {
        int attempts = 0;
        var audio = new DesktopAudio((_, _, _) =>
        {
            attempts++;
            // The hardware error arrives wrapped in a type initialization failure, yet the logged
            // line must name the inner cause.
            throw new TypeInitializationException("Microsoft.Xna.Framework.Audio.SoundEffect", new NoAudioHardwareException("no device"));
        });
        using var log = Log.Capture();

        Assert.Null(audio.CreateClip(new byte[4], 22050, AudioChannels.Mono));
        Assert.Null(audio.CreateClip(new byte[4], 22050, AudioChannels.Mono));
        Assert.False(audio.Play(null, 1f, 0f, 0f));

        Assert.True(audio.IsSilent);
        // The second CreateClip must not reach the factory again.
        Assert.Equal(1, attempts);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("NoAudioHardwareException: no device", line.Message);
    }

    [Fact]
    public void ARefusedBufferIsReportedButSoundStaysOn()
    {
        int attempts = 0;
        var audio = new DesktopAudio((_, _, _) =>
        {
            attempts++;
            throw new ArgumentException("Buffer size must be a multiple of the block size.");
        });
        using var log = Log.Capture();

        Assert.Null(audio.CreateClip(new byte[3], 22050, AudioChannels.Mono));
        Assert.Null(audio.CreateClip(new byte[3], 22050, AudioChannels.Mono));

        Assert.False(audio.IsSilent);
        // Unlike a missing device, a refusal leaves the next clip to be tried.
        Assert.Equal(2, attempts);
        Assert.True(log.Contains(LogLevel.Warning, "Sound clip refused"));
    }

    [Fact]
    public void RealDeviceEitherPlaysOrGoesSilentButNeverThrows()
    {
        var audio = new DesktopAudio();
        using var log = Log.Capture();

        using var clip = audio.CreateClip(new byte[2205 * 2], 22050, AudioChannels.Mono);
        audio.Play(clip, 0f, 0f, 0f);

        // Whether the test machine has a sound device is unknown, so the test accepts both
        // outcomes: a clip with sound on, or no clip and silence.
        Assert.Equal(audio.IsSilent, clip == null);
    }
}
