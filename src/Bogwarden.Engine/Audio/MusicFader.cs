namespace Bogwarden.Engine.Audio;

/// <summary>
/// The sound manager's music state: which tune the device plays, which one is wanted, and the fade gain between them.
/// It only decides; the manager talks to the device.
/// </summary>
internal sealed class MusicFader
{
    internal enum Step { Volume, StartTarget, Stop }

    private enum Phase { Idle, FadingOut, FadingIn }

    private Phase _phase;
    private float _halfSeconds;

    /// <summary>The tune the device is playing now, or null.</summary>
    public AudioClip? Playing { get; private set; }

    /// <summary>The tune wanted once the fades end, or null when the music is stopping or stopped.</summary>
    public AudioClip? Target { get; private set; }

    /// <summary>Fade factor on the music volume, in [0, 1].</summary>
    public float Gain { get; private set; } = 1f;

    public bool IsFading => _phase != Phase.Idle;

    /// <summary>
    /// Heads for <paramref name="clip"/> (null to stop), fading out then in over half of
    /// <paramref name="fadeSeconds"/> each. True when the device must start <see cref="Playing"/> (or stop, for null) now.
    /// </summary>
    public bool Begin(AudioClip? clip, float fadeSeconds)
    {
        Target = clip;
        if (!(fadeSeconds > 0f) || !float.IsFinite(fadeSeconds))
        {
            Playing = clip;
            Gain = 1f;
            _phase = Phase.Idle;
            return true;
        }
        _halfSeconds = fadeSeconds * 0.5f;
        if (Playing == null)
        {
            Playing = clip;
            Gain = 0f;
            _phase = Phase.FadingIn;
            return true;
        }
        // Asking again for the tune that is fading out turns the fade around instead of restarting it.
        _phase = ReferenceEquals(clip, Playing) ? Phase.FadingIn : Phase.FadingOut;
        return false;
    }

    /// <summary>Moves the fade on and says what the device must do.</summary>
    public Step Advance(float seconds)
    {
        float delta = float.IsFinite(seconds) && seconds > 0f ? seconds / _halfSeconds : 0f;
        if (_phase == Phase.FadingOut)
        {
            Gain -= delta;
            if (Gain > 0f) return Step.Volume;
            Gain = 0f;
            Playing = Target;
            _phase = Target == null ? Phase.Idle : Phase.FadingIn;
            return Target == null ? Step.Stop : Step.StartTarget;
        }
        if (_phase == Phase.FadingIn)
        {
            Gain = Math.Min(1f, Gain + delta);
            if (Gain >= 1f) _phase = Phase.Idle;
        }
        return Step.Volume;
    }

    /// <summary>Forgets all music, as after a stop.</summary>
    public void Clear()
    {
        Playing = null;
        Target = null;
        Gain = 1f;
        _phase = Phase.Idle;
    }
}
