using Log = Bogwarden.Engine.Log;
using Microsoft.Xna.Framework.Audio;

namespace Bogwarden.Desktop.Audio;

/// <summary>
/// Sound output through MonoGame's <see cref="SoundEffect"/>. A machine without an audio device (a server, CI,
/// a container) makes the first sound call throw; that first failure is logged once and every later call is a
/// silent no-op, so the game plays on mute instead of crashing.
/// </summary>
public sealed class DesktopAudio
{
    private readonly Func<byte[], int, AudioChannels, SoundEffect> m_createClip;

    public DesktopAudio() : this((pcm, rate, channels) => new SoundEffect(pcm, rate, channels)) { }

    /// <summary>Uses <paramref name="createClip"/> in place of the real constructor, so the fallback can be tested.</summary>
    internal DesktopAudio(Func<byte[], int, AudioChannels, SoundEffect> createClip) => m_createClip = createClip;

    /// <summary>True once the audio device has failed; every call after that does nothing.</summary>
    public bool IsSilent { get; private set; }

    /// <summary>
    /// Makes a clip from 16-bit little-endian PCM. Returns null when sound is off, or when the buffer is refused
    /// (wrong length or rate, reported as a warning; sound stays on).
    /// </summary>
    public SoundEffect? CreateClip(byte[] pcm16, int sampleRate, AudioChannels channels)
    {
        if (IsSilent) return null;
        try
        {
            return m_createClip(pcm16, sampleRate, channels);
        }
        catch (ArgumentException e)
        {
            Log.Warning($"Sound clip refused: {e.Message}");
            return null;
        }
        catch (Exception e)
        {
            GoSilent(e);
            return null;
        }
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once; volume 0..1, pitch and pan -1..1 (clamped). Does nothing for a null
    /// clip or when sound is off. Returns whether it started (false also when too many sounds already play).
    /// </summary>
    public bool Play(SoundEffect? clip, float volume, float pitch, float pan)
    {
        if (clip == null || IsSilent) return false;
        try
        {
            return clip.Play(Math.Clamp(volume, 0f, 1f), Math.Clamp(pitch, -1f, 1f), Math.Clamp(pan, -1f, 1f));
        }
        catch (Exception e) when (e is not ArgumentException)
        {
            GoSilent(e);
            return false;
        }
    }

    /// <summary>
    /// Starts <paramref name="clip"/> on a voice of its own, so it can be stopped, faded or looped. Returns null when
    /// sound is off, for a null clip, or when every voice is busy (sound stays on).
    /// </summary>
    public SoundEffectInstance? Start(SoundEffect? clip, float volume, float pitch, float pan, bool loop)
    {
        if (clip == null || IsSilent) return null;
        SoundEffectInstance? instance = null;
        try
        {
            instance = clip.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Pitch = Math.Clamp(pitch, -1f, 1f);
            instance.Pan = Math.Clamp(pan, -1f, 1f);
            instance.Play();
            return instance;
        }
        catch (InstancePlayLimitException)
        {
            instance?.Dispose();
            return null;
        }
        catch (Exception e) when (e is not ArgumentException)
        {
            instance?.Dispose();
            GoSilent(e);
            return null;
        }
    }

    /// <summary>True while <paramref name="voice"/> sounds; false for null or when sound is off.</summary>
    public bool IsPlaying(SoundEffectInstance? voice)
    {
        if (voice == null || IsSilent || voice.IsDisposed) return false;
        try
        {
            return voice.State == SoundState.Playing;
        }
        catch (Exception e) when (e is not ArgumentException)
        {
            GoSilent(e);
            return false;
        }
    }

    /// <summary>Changes the volume (0..1, clamped) of a voice that may still be sounding.</summary>
    public void SetVolume(SoundEffectInstance? voice, float volume)
    {
        if (voice == null || IsSilent || voice.IsDisposed) return;
        try
        {
            voice.Volume = Math.Clamp(volume, 0f, 1f);
        }
        catch (Exception e) when (e is not ArgumentException)
        {
            GoSilent(e);
        }
    }

    /// <summary>Stops and releases a voice; null, or one already released, is ignored.</summary>
    public void Release(SoundEffectInstance? voice)
    {
        if (voice == null || voice.IsDisposed) return;
        try
        {
            voice.Stop();
            voice.Dispose();
        }
        catch (Exception e) when (e is not ArgumentException)
        {
            GoSilent(e);
        }
    }

    private void GoSilent(Exception e)
    {
        IsSilent = true;
        Exception cause = e is TypeInitializationException { InnerException: { } inner } ? inner : e;
        Log.Warning($"No audio device ({cause.GetType().Name}: {cause.Message}); the game runs without sound.");
    }
}
