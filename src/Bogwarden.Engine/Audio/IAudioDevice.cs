namespace Bogwarden.Engine.Audio;

/// <summary>
/// The host's sound output. The engine talks to it only through <see cref="SoundManager"/>, which clamps every value
/// before it gets here and survives a device that throws. One music channel plays at a time besides any number of
/// effect voices; calls come from the game thread.
/// </summary>
public interface IAudioDevice
{
    /// <summary>
    /// Starts <paramref name="clip"/> as an effect. <paramref name="volume"/> is in [0, 1]; <paramref name="pitch"/> is
    /// a playback-rate factor in [0.25, 4] (2 is an octave up; a device may narrow the range it can honour);
    /// <paramref name="pan"/> is in [-1 left, 1 right]. A clip whose <see cref="AudioClip.Loop"/> is set repeats until
    /// stopped. Returns a fresh non-zero handle, or <see cref="VoiceHandle.None"/> when the device has no voice free.
    /// </summary>
    VoiceHandle Play(AudioClip clip, float volume, float pitch, float pan);

    /// <summary>Stops that voice; unknown, finished or <see cref="VoiceHandle.None"/> handles are ignored.</summary>
    void Stop(VoiceHandle voice);

    /// <summary>True while that voice is still sounding.</summary>
    bool IsPlaying(VoiceHandle voice);

    /// <summary>Replaces whatever music plays with <paramref name="clip"/>, looping, at <paramref name="volume"/> in [0, 1].</summary>
    void PlayMusic(AudioClip clip, float volume);

    /// <summary>Changes the volume of the music playing now, in [0, 1].</summary>
    void SetMusicVolume(float volume);

    /// <summary>Stops the music; nothing happens when none plays.</summary>
    void StopMusic();
}
