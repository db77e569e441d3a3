namespace Bogwarden.Engine.Audio;

/// <summary>
/// A device that makes no sound, used when the machine has no audio output, in headless runs and in tests.
/// <para>
/// Without a clock every <see cref="Play"/> returns a fresh handle that is already finished:
/// <see cref="IsPlaying"/> is always false. With a clock (seconds of real time, e.g. the engine's real time since
/// start) a voice counts as playing until its clip's length divided by its pitch has passed, a looping clip until it
/// is stopped, so code that waits for a sound to end behaves as it would with speakers.
/// </para>
/// <para>The music calls only record what would be playing (<see cref="Music"/>, <see cref="MusicVolume"/>).</para>
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Func<double>? _clock;
    private readonly Dictionary<int, double> _endTimes = new();
    private readonly List<int> _expired = new();
    private int _nextId;

    /// <summary>A silent device; see the class remarks for what <paramref name="clock"/> changes.</summary>
    public SilentAudioDevice(Func<double>? clock = null) => _clock = clock;

    /// <summary>The music clip "playing", or null.</summary>
    public AudioClip? Music { get; private set; }

    /// <summary>The last music volume set.</summary>
    public float MusicVolume { get; private set; }

    /// <inheritdoc />
    public VoiceHandle Play(AudioClip clip, float volume, float pitch, float pan)
    {
        if (++_nextId == 0) _nextId = 1; // after wrapping round, 0 stays reserved for "none"
        var handle = new VoiceHandle(_nextId);
        if (_clock == null || clip == null) return handle;
        double now = _clock();
        Forget(now);
        double rate = pitch > 0f && float.IsFinite(pitch) ? pitch : 1f;
        _endTimes[handle.Id] = clip.Loop ? double.PositiveInfinity : now + clip.Length / rate;
        return handle;
    }

    /// <inheritdoc />
    public void Stop(VoiceHandle voice) => _endTimes.Remove(voice.Id);

    /// <inheritdoc />
    public bool IsPlaying(VoiceHandle voice)
        => _clock != null && _endTimes.TryGetValue(voice.Id, out double end) && _clock() < end;

    /// <inheritdoc />
    public void PlayMusic(AudioClip clip, float volume)
    {
        Music = clip;
        MusicVolume = volume;
    }

    /// <inheritdoc />
    public void SetMusicVolume(float volume) => MusicVolume = volume;

    /// <inheritdoc />
    public void StopMusic() => Music = null;

    // Finished voices are dropped as new ones start so the table stays as small as what is playing.
    private void Forget(double now)
    {
        foreach (var (id, end) in _endTimes)
            if (end <= now) _expired.Add(id);
        foreach (int id in _expired) _endTimes.Remove(id);
        _expired.Clear();
    }
}
