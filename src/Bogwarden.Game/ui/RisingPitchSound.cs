using Bogwarden.Engine;
using Bogwarden.Engine.Audio;

namespace Tadwick.Bogwarden;

/// <summary>
/// A sound that climbs in pitch when it is played in quick succession (coins streaming in, a combo of clicks)
/// and drops back to <see cref="startPitch"/> after a short rest of game time.
/// </summary>
public sealed class RisingPitchSound : Behaviour
{
    public AudioClip? sound;
    public float startPitch = 1f;
    public float pitchRisePerRep = 0.1f;
    public float maxPitch = 2f;
    public float pitchResetDuration = 0.2f;
    public float randomPitchModulation;
    public float minVolume = 1f;
    public float maxVolume = 1f;
    public int priority = SoundManager.DefaultPriority;

    private double m_lastPlayTime = double.NegativeInfinity;
    private float m_pitch;
    private GameRandom? m_random;

    /// <summary>The pitch of the latest play before its random offset.</summary>
    public float CurrentPitch => m_pitch;

    public void PlaySound()
    {
        double now = World.Time.Time;
        m_pitch = now - m_lastPlayTime <= pitchResetDuration ? MathF.Min(m_pitch + pitchRisePerRep, maxPitch) : startPitch;
        m_lastPlayTime = now;
        if (sound == null) return;
        // Its own random source: how a sound wobbles must never change a seeded run.
        var random = m_random ??= new GameRandom(InstanceId);
        float pitch = m_pitch + random.Range(-randomPitchModulation, randomPitchModulation);
        World.Audio.Play(sound, random.Range(minVolume, maxVolume), pitch, priority);
    }
}
