namespace Bogwarden.Engine.Audio;

/// <summary>
/// Plays the game's sounds on an <see cref="IAudioDevice"/> with the player's volumes.
/// <list type="bullet">
/// <item>Volumes are in [0, 1] (values outside are clamped, NaN counts as 0). An effect plays at its volume scale
/// (clamped to [0, 1]) × <see cref="EffectsVolume"/>; music at <see cref="MusicVolume"/> × its fade. While
/// <see cref="Muted"/> everything is at 0.</item>
/// <item>At most <see cref="VoiceLimit"/> effects sound at once. Priority works like a rank: a lower value is more
/// important. When every voice is busy, the least important voice (the oldest among equals) is stopped for the new
/// sound if the new one is at least as important; otherwise the new sound is refused.</item>
/// <item>No call ever throws because of the device: the first exception it raises is logged as one error line and
/// the manager carries on with a <see cref="SilentAudioDevice"/> for the rest of its life.</item>
/// </list>
/// Call <see cref="Update"/> once per frame with real (unscaled) time so music fades keep moving while the game is
/// paused. Not thread-safe: use it from the game thread.
/// </summary>
public sealed class SoundManager
{
    /// <summary>Effects that may sound at once unless the constructor says otherwise.</summary>
    public const int DefaultVoiceLimit = 24;

    /// <summary>Priority of a sound that names none.</summary>
    public const int DefaultPriority = 128;

    /// <summary>Lowest playback-rate factor (two octaves down).</summary>
    public const float MinPitch = 0.25f;

    /// <summary>Highest playback-rate factor (two octaves up).</summary>
    public const float MaxPitch = 4f;

    private readonly VoiceSlot[] _slots;
    private readonly Func<double>? _clock;
    private readonly MusicFader _fader = new();
    private IAudioDevice _device;
    private int _slotCount;
    private long _order;
    private float _musicVolume = 1f;
    private float _musicDuck = 1f;
    private float _effectsVolume = 1f;
    private bool _muted;

    /// <summary>
    /// A manager on <paramref name="device"/> (a <see cref="SilentAudioDevice"/> when null). <paramref name="voiceLimit"/>
    /// is clamped to [1, 256]. <paramref name="clock"/> (real seconds) is handed to the silent device used after a
    /// failure, so "is playing" keeps its meaning.
    /// </summary>
    public SoundManager(IAudioDevice? device = null, int voiceLimit = DefaultVoiceLimit, Func<double>? clock = null)
    {
        _clock = clock;
        _device = device ?? new SilentAudioDevice(clock);
        VoiceLimit = Math.Clamp(voiceLimit, 1, 256);
        _slots = new VoiceSlot[VoiceLimit];
    }

    /// <summary>The device in use: the one given, or the silent one after a failure.</summary>
    public IAudioDevice Device => _device;

    /// <summary>True when no sound reaches speakers because the device is a <see cref="SilentAudioDevice"/>.</summary>
    public bool IsSilent => _device is SilentAudioDevice;

    /// <summary>Most effects sounding at once.</summary>
    public int VoiceLimit { get; }

    /// <summary>Music volume in [0, 1], 1 at first; applies to the music playing at once.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Clamp01(value);
            ApplyMusicVolume();
        }
    }

    /// <summary>
    /// A factor in [0, 1] on the music volume, 1 at first: menus lower it to duck the music under them. Applies
    /// to the music playing at once, and leaves <see cref="MusicVolume"/> (the player's setting) alone.
    /// </summary>
    public float MusicDuck
    {
        get => _musicDuck;
        set
        {
            _musicDuck = Clamp01(value);
            ApplyMusicVolume();
        }
    }

    /// <summary>Effect volume in [0, 1], 1 at first; applies to effects started afterwards.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = Clamp01(value);
    }

    /// <summary>Master mute: silences the music at once, stops every effect, and refuses new effects while set.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            if (_muted == value) return;
            _muted = value;
            if (value) StopAllEffects();
            ApplyMusicVolume();
        }
    }

    /// <summary>The tune playing or fading in, or null.</summary>
    public AudioClip? Music => _fader.Target;

    /// <summary>
    /// Plays an effect and returns its voice, or <see cref="VoiceHandle.None"/> when nothing was played: a null clip
    /// (logged), a volume of 0 (muted, or an effect volume or scale of 0), or a full voice table whose voices are
    /// all more important. <paramref name="pitch"/> is clamped to [<see cref="MinPitch"/>, <see cref="MaxPitch"/>]
    /// (NaN plays at 1), <paramref name="pan"/> to [-1, 1].
    /// </summary>
    public VoiceHandle Play(AudioClip clip, float volumeScale = 1f, float pitch = 1f, int priority = DefaultPriority, float pan = 0f)
    {
        if (clip == null)
        {
            Log.Warning("A sound was played with no clip; it is skipped.");
            return VoiceHandle.None;
        }
        float volume = _muted ? 0f : Clamp01(volumeScale) * _effectsVolume;
        if (volume <= 0f) return VoiceHandle.None;
        if (!MakeRoom(priority)) return VoiceHandle.None;
        float rate = float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, MinPitch, MaxPitch);
        float side = float.IsNaN(pan) ? 0f : Math.Clamp(pan, -1f, 1f);
        VoiceHandle voice;
        try { voice = _device.Play(clip, volume, rate, side); }
        catch (Exception e) { Fail(e); voice = _device.Play(clip, volume, rate, side); }
        if (voice.IsValid && _slotCount < _slots.Length) _slots[_slotCount++] = new VoiceSlot(voice, priority, ++_order);
        return voice;
    }

    /// <summary>Stops one effect; unknown or finished voices are ignored.</summary>
    public void Stop(VoiceHandle voice)
    {
        if (!voice.IsValid) return;
        for (int i = 0; i < _slotCount; i++)
            if (_slots[i].Handle == voice) { RemoveSlot(i); break; }
        try { _device.Stop(voice); }
        catch (Exception e) { Fail(e); }
    }

    /// <summary>Stops every effect this manager started (the music keeps playing).</summary>
    public void StopAllEffects()
    {
        try
        {
            while (_slotCount > 0)
            {
                var voice = _slots[_slotCount - 1].Handle;
                RemoveSlot(_slotCount - 1);
                _device.Stop(voice);
            }
        }
        catch (Exception e) { Fail(e); }
    }

    /// <summary>True while the voice is sounding, as the device reports it.</summary>
    public bool IsPlaying(VoiceHandle voice)
    {
        if (!voice.IsValid) return false;
        try { return _device.IsPlaying(voice); }
        catch (Exception e) { Fail(e); return false; }
    }

    /// <summary>Effects still sounding (finished ones are forgotten first).</summary>
    public int CountPlaying()
    {
        Prune();
        return _slotCount;
    }

    /// <summary>
    /// Switches the music to <paramref name="clip"/>, looping. With <paramref name="fadeSeconds"/> &gt; 0 the old tune
    /// fades out over the first half and the new one fades in over the second half (just the fade-in when nothing
    /// plays); at 0 it switches at once. Asking for the tune already playing or fading in changes nothing, so a
    /// reloaded scene does not restart its music. A null clip is the same as <see cref="StopMusic"/>.
    /// </summary>
    public void PlayMusic(AudioClip? clip, float fadeSeconds = 0f)
    {
        if (clip == null) { StopMusic(fadeSeconds); return; }
        if (ReferenceEquals(clip, _fader.Target)) return;
        if (_fader.Begin(clip, fadeSeconds)) StartMusic(clip);
        else ApplyMusicVolume();
    }

    /// <summary>Stops the music, at once or fading out over <paramref name="fadeSeconds"/>.</summary>
    public void StopMusic(float fadeSeconds = 0f)
    {
        if (_fader.Playing == null) { _fader.Clear(); return; }
        if (_fader.Begin(null, fadeSeconds * 2f)) HaltMusic();
        else ApplyMusicVolume();
    }

    /// <summary>Moves music fades on by <paramref name="realDeltaSeconds"/> of unscaled time.</summary>
    public void Update(float realDeltaSeconds)
    {
        if (!_fader.IsFading) return;
        switch (_fader.Advance(realDeltaSeconds))
        {
            case MusicFader.Step.StartTarget: StartMusic(_fader.Target!); break;
            case MusicFader.Step.Stop: HaltMusic(); break;
            default: ApplyMusicVolume(); break;
        }
    }

    private void StartMusic(AudioClip clip)
    {
        try { _device.PlayMusic(clip, EffectiveMusicVolume); }
        catch (Exception e) { Fail(e); _device.PlayMusic(clip, EffectiveMusicVolume); }
    }

    private void HaltMusic()
    {
        try { _device.StopMusic(); }
        catch (Exception e) { Fail(e); _device.StopMusic(); }
    }

    private void ApplyMusicVolume()
    {
        if (_fader.Playing == null) return;
        try { _device.SetMusicVolume(EffectiveMusicVolume); }
        catch (Exception e) { Fail(e); }
    }

    private float EffectiveMusicVolume => _muted ? 0f : _musicVolume * _musicDuck * _fader.Gain;

    // Frees a slot for a sound of this priority; false when every voice outranks it.
    private bool MakeRoom(int priority)
    {
        Prune();
        if (_slotCount < _slots.Length) return true;
        int victim = 0;
        for (int i = 1; i < _slotCount; i++)
        {
            var s = _slots[i];
            var v = _slots[victim];
            if (s.Priority > v.Priority || (s.Priority == v.Priority && s.Order < v.Order)) victim = i;
        }
        if (priority > _slots[victim].Priority) return false;
        var handle = _slots[victim].Handle;
        RemoveSlot(victim);
        try { _device.Stop(handle); }
        catch (Exception e) { Fail(e); }
        return true;
    }

    private void Prune()
    {
        try
        {
            for (int i = _slotCount - 1; i >= 0; i--)
                if (!_device.IsPlaying(_slots[i].Handle)) RemoveSlot(i);
        }
        catch (Exception e) { Fail(e); }
    }

    private void RemoveSlot(int index) => _slots[index] = _slots[--_slotCount];

    // The silent device never throws, so this runs at most once per manager.
    private void Fail(Exception e)
    {
        if (_device is SilentAudioDevice) return;
        Log.Error($"Sound device failed ({e.GetType().Name}: {e.Message}); the game continues without sound.");
        _device = new SilentAudioDevice(_clock);
        _slotCount = 0;
        if (_fader.Playing != null) _device.PlayMusic(_fader.Playing, EffectiveMusicVolume);
    }

    private static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
