namespace Bogwarden.Engine.Audio;

/// <summary>Writes clips as WAV files, for listening to synthesised sounds outside the game.</summary>
public static class WavFile
{
    /// <summary>The clip as a complete mono 16-bit PCM WAV file (RIFF header then <see cref="AudioClip.ToPcm16"/>).</summary>
    public static byte[] Encode(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        byte[] pcm = clip.ToPcm16();
        var bytes = new byte[44 + pcm.Length];
        using var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8);
        w.Write(36 + pcm.Length);
        w.Write("WAVEfmt "u8);
        w.Write(16);                    // format chunk size
        w.Write((short)1);              // integer PCM
        w.Write((short)1);              // mono
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * 2);   // bytes per second
        w.Write((short)2);              // bytes per sample frame
        w.Write((short)16);             // bits per sample
        w.Write("data"u8);
        w.Write(pcm.Length);
        w.Write(pcm);
        return bytes;
    }
}
