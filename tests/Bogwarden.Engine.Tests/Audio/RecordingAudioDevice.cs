/*
 * Lets tests see exactly what reaches an audio device. Every interface call goes through Fail
 * before it touches any state, so a call that throws records nothing. Play adds to Active and Stop
 * moves a voice from there to Stopped.
 */
using Bogwarden.Engine.Audio;

namespace Bogwarden.Engine.Tests.Audio;

/// <summary>A device whose voices play until stopped, recording every call; it can be told to fail.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    private int _nextId;

    public readonly List<(AudioClip Clip, float Volume, float Pitch, float Pan)> Plays = new();
    /// <summary>
    /// No clock ends a voice here; a test clears this set to act as if the voices had finished by
    /// themselves.
    /// </summary>
    public readonly HashSet<VoiceHandle> Active = new();
    public readonly List<VoiceHandle> Stopped = new();
    public AudioClip? Music;
    /// <summary>
    /// Starts at -1 so that a volume never set differs from silence.
    /// </summary>
    public float MusicVolume = -1f;
    public int MusicStarts;
    public bool Throw;

    public VoiceHandle Play(AudioClip clip, float volume, float pitch, float pan)
    {
        Fail();
        Plays.Add((clip, volume, pitch, pan));
        var voice = new VoiceHandle(++_nextId);
        Active.Add(voice);
        return voice;
    }

    public void Stop(VoiceHandle voice)
    {
        Fail();
        // A voice that is unknown or already stopped is not recorded again.
        if (Active.Remove(voice)) Stopped.Add(voice);
    }

    public bool IsPlaying(VoiceHandle voice)
    {
        Fail();
        return Active.Contains(voice);
    }

    public void PlayMusic(AudioClip clip, float volume)
    {
        Fail();
        Music = clip;
        MusicVolume = volume;
        MusicStarts++;
    }

    public void SetMusicVolume(float volume)
    {
        Fail();
        MusicVolume = volume;
    }

    public void StopMusic()
    {
        Fail();
        Music = null;
    }

    private void Fail()
    {
        if (Throw) throw new InvalidOperationException("speaker unplugged");
    }
}
