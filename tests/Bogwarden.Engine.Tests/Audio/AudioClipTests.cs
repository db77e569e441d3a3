/*
 * Checks how a clip cleans its samples and how it turns into 16-bit PCM and a WAV file, reading
 * the bytes back at fixed offsets.
 */
using System.Buffers.Binary;
using System.Text;
using Bogwarden.Engine.Audio;

namespace Bogwarden.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_clip_cleans_its_samples_and_reports_length_and_peak()
    {
        // Finite values are clamped to the range -1 to 1, but both NaN and negative infinity
        // become 0.
        var clip = new AudioClip("c", [0.5f, float.NaN, 3f, -2f, float.NegativeInfinity], AudioClip.StandardSampleRate);
        Assert.Equal([0.5f, 0f, 1f, -1f, 0f], clip.Samples.ToArray());
        Assert.Equal(1f, clip.Peak);
        Assert.Equal(5f / 44100f, clip.Length, 6);
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("c", [0f], 48000));
    }

    [Fact]
    public void Pcm16_and_wav_are_little_endian_mono_16_bit()
    {
        var clip = new AudioClip("c", [1f, -1f, 0.5f], AudioClip.LowSampleRate);
        var pcm = clip.ToPcm16();
        // Samples scale by 32767, so -1 gives -32767 and not -32768; 0.5 gives 16383.5, which
        // rounds to 16384.
        Assert.Equal([32767, -32767, 16384], [BinaryPrimitives.ReadInt16LittleEndian(pcm), BinaryPrimitives.ReadInt16LittleEndian(pcm.AsSpan(2)), BinaryPrimitives.ReadInt16LittleEndian(pcm.AsSpan(4))]);

        var wav = WavFile.Encode(clip);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the first 8 bytes, the tag and the size field itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));      // mono
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));     // data bytes
        // The samples follow a 44-byte header unchanged.
        Assert.Equal(pcm, wav[44..]);
    }
}
