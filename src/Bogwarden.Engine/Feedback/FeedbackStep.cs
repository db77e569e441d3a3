namespace Bogwarden.Engine.Feedback;

/// <summary>
/// One step of a <see cref="FeedbackPlayer"/>: something that happens <see cref="Delay"/> seconds into a play and
/// lasts <see cref="Duration"/> seconds. The player calls, for each play that reaches the step:
/// <list type="number">
/// <item><see cref="OnPlay"/> once when its time comes, with the play's intensity;</item>
/// <item><see cref="OnUpdate"/> at once and then in every frame of its window with the progress, ending with exactly
/// 1 (forwards) or exactly 0 (backwards);</item>
/// <item>then <see cref="OnFinish"/>, or <see cref="OnStop"/> instead when the play is stopped or restarted
/// while the step is inside its window.</item>
/// </list>
/// A zero-duration step runs all of its calls in the frame its time comes, so stopping the player never reaches it.
/// Steps are made once when the object is built and reused by every play, so a play allocates nothing.
/// </summary>
public abstract class FeedbackStep
{
    private float _delay;
    private float _duration;
    private bool _pending;

    /// <summary>Seconds from the start of a forward play to this step's start; negative, infinite or NaN values are refused with a warning.</summary>
    public float Delay
    {
        get => _delay;
        set => _delay = CheckedSeconds(value, _delay, nameof(Delay));
    }

    /// <summary>Seconds the step lasts once started; 0 is an instant step. Negative, infinite or NaN values are refused with a warning.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = CheckedSeconds(value, _duration, nameof(Duration));
    }

    /// <summary>The player this step belongs to; null until it is added to one.</summary>
    public FeedbackPlayer? Player { get; private set; }

    /// <summary>True between <see cref="OnPlay"/> and the end of the step's window in the current play.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>True while the current (or last) play of this step runs backwards.</summary>
    protected bool IsReversed { get; private set; }

    /// <summary>
    /// The owning player's own random source, seeded from its instance id, so effect randomness never moves
    /// the gameplay sequence of a seeded run. Only valid once the step belongs to an initialised player.
    /// </summary>
    protected GameRandom Random => Player!.Random;

    /// <summary>Once per player, from <see cref="FeedbackPlayer.Initialize"/>: check configuration, warn about missing targets.</summary>
    protected virtual void OnInitialize() { }

    /// <summary>The step's time has come. <paramref name="intensity"/> is the player's intensity captured when the play began.</summary>
    protected abstract void OnPlay(float intensity);

    /// <summary>
    /// Progress through the window in [0, 1]: rises from 0 to 1 on a forward play and falls from 1 to 0 on a
    /// backward one, so a step that maps progress to a look plays its look in reverse.
    /// </summary>
    protected virtual void OnUpdate(float progress) { }

    /// <summary>The window ended naturally, right after the final <see cref="OnUpdate"/>.</summary>
    protected virtual void OnFinish() { }

    /// <summary>The play was stopped or restarted inside the window: put back whatever the step changed.</summary>
    protected virtual void OnStop() { }

    internal void Attach(FeedbackPlayer player)
    {
        if (Player != null && Player != player)
            throw new InvalidOperationException($"{GetType().Name} already belongs to the feedback player on {Player.Name}");
        Player = player;
    }

    internal void RunInitialize() => OnInitialize();

    /// <summary>Arms the step for a new play.</summary>
    internal void Arm(bool reversed)
    {
        _pending = true;
        IsReversed = reversed;
    }

    /// <summary>Interrupts the step: a running one is told to put things back; a waiting one will not start.</summary>
    internal void Halt()
    {
        _pending = false;
        if (!IsRunning) return;
        IsRunning = false;
        OnStop();
    }

    /// <summary>
    /// Moves the step to <paramref name="elapsed"/> seconds into a play of <paramref name="length"/> seconds.
    /// Backwards, a step whose forward window is [d, d + D] runs in [length − d − D, length − d]. Returns true
    /// while the step still has work in this play.
    /// </summary>
    internal bool Advance(float elapsed, float length, float intensity)
    {
        if (!_pending && !IsRunning) return false;
        float start = IsReversed ? length - _delay - _duration : _delay;
        if (_pending)
        {
            if (elapsed < start - FeedbackPlayer.TimeTolerance) return true;
            _pending = false;
            IsRunning = true;
            OnPlay(intensity);
            // OnPlay may have stopped or restarted the player; then this call has nothing left to do.
            if (!IsRunning) return _pending;
        }
        if (elapsed < start + _duration - FeedbackPlayer.TimeTolerance)
        {
            float t = MathUtil.Clamp01((elapsed - start) / _duration);
            OnUpdate(IsReversed ? 1f - t : t);
            return IsRunning;
        }
        IsRunning = false;
        OnUpdate(IsReversed ? 0f : 1f);
        OnFinish();
        return false;
    }

    private float CheckedSeconds(float value, float current, string what)
    {
        if (value >= 0f && float.IsFinite(value)) return value;
        Log.Warning($"Refused {what} {Invariant.Format(value)} on {GetType().Name}; it stays {Invariant.Format(current)}");
        return current;
    }
}
