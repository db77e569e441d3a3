using Bogwarden.Engine.Audio;

namespace Bogwarden.Engine.Tests.Audio;

internal static class AudioTestClips
{
    /// <summary>A clip of <paramref name="seconds"/> of a quiet constant level.</summary>
    public static AudioClip Make(float seconds = 1f, bool loop = false, string name = "test")
    {
        var samples = new float[(int)(seconds * AudioClip.LowSampleRate)];
        Array.Fill(samples, 0.25f);
        return new AudioClip(name, samples, AudioClip.LowSampleRate, loop);
    }
}
