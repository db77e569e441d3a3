using Bogwarden.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Bogwarden.Desktop.Audio;

/// <summary>
/// The engine's sound output over <see cref="DesktopAudio"/>. Each clip becomes one MonoGame buffer the first time it
/// plays and is kept for the run; every play gets a voice of its own so it can be stopped or looped. MonoGame's pitch
/// is octaves in [-1, 1], so rates beyond half or double speed are held at those ends. Finished voices are released
/// as new ones start. When <see cref="DesktopAudio"/> has gone silent every call does nothing and nothing plays.
/// </summary>
public sealed class DesktopAudioDevice : IAudioDevice
{
    private readonly DesktopAudio m_audio;
    private readonly Dictionary<AudioClip, SoundEffect?> m_clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, SoundEffectInstance> m_voices = new();
    private readonly List<int> m_finished = new();
    private SoundEffectInstance? m_music;
    private int m_nextId;

    public DesktopAudioDevice(DesktopAudio audio) => m_audio = audio;

    /// <summary>
    /// An engine playback rate (2 = an octave up) as MonoGame's pitch in octaves, held to [-1, 1]; a rate that is not
    /// a positive number plays at normal pitch.
    /// </summary>
    public static float RateToOctaves(float rate) =>
        rate > 0f && float.IsFinite(rate) ? Math.Clamp(MathF.Log2(rate), -1f, 1f) : 0f;

    /// <inheritdoc />
    public VoiceHandle Play(AudioClip clip, float volume, float pitch, float pan)
    {
        ReleaseFinished();
        var voice = m_audio.Start(Buffer(clip), volume, RateToOctaves(pitch), pan, clip.Loop);
        if (voice == null) return VoiceHandle.None;
        if (++m_nextId == 0) m_nextId = 1; // 0 stays "no voice" after wrapping round
        m_voices[m_nextId] = voice;
        return new VoiceHandle(m_nextId);
    }

    /// <inheritdoc />
    public void Stop(VoiceHandle voice)
    {
        if (!m_voices.Remove(voice.Id, out var instance)) return;
        m_audio.Release(instance);
    }

    /// <inheritdoc />
    public bool IsPlaying(VoiceHandle voice) => m_voices.TryGetValue(voice.Id, out var instance) && m_audio.IsPlaying(instance);

    /// <inheritdoc />
    public void PlayMusic(AudioClip clip, float volume)
    {
        StopMusic();
        m_music = m_audio.Start(Buffer(clip), volume, 0f, 0f, loop: true);
    }

    /// <inheritdoc />
    public void SetMusicVolume(float volume) => m_audio.SetVolume(m_music, volume);

    /// <inheritdoc />
    public void StopMusic()
    {
        m_audio.Release(m_music);
        m_music = null;
    }

    private SoundEffect? Buffer(AudioClip clip)
    {
        if (m_clips.TryGetValue(clip, out var buffer)) return buffer;
        if (m_audio.IsSilent) return null;
        // A refused clip is remembered as null so it is reported once, not on every play.
        buffer = clip.SampleCount == 0 ? null : m_audio.CreateClip(clip.ToPcm16(), clip.SampleRate, AudioChannels.Mono);
        m_clips.Add(clip, buffer);
        return buffer;
    }

    private void ReleaseFinished()
    {
        foreach (var (id, instance) in m_voices)
            if (!m_audio.IsPlaying(instance)) m_finished.Add(id);
        for (int i = 0; i < m_finished.Count; i++)
        {
            if (m_voices.Remove(m_finished[i], out var instance)) m_audio.Release(instance);
        }
        m_finished.Clear();
    }
}
