namespace Bogwarden.Engine.Feedback;

/// <summary>
/// Plays a bundle of <see cref="FeedbackStep"/> steps (sound, flash, shake, scale punch, particles, …) as one "juice"
/// effect. Each step runs <see cref="FeedbackStep.Delay"/> seconds into a play for <see cref="FeedbackStep.Duration"/>
/// seconds; a play lasts <see cref="Length"/>, the latest end of any step.
/// <list type="bullet">
/// <item><see cref="Play"/> starts from the beginning (restarting a play in progress: running steps are stopped
/// and put back first). Steps due at 0 run inside the call; time counts from the next frame on, in
/// <see cref="FeedbackPlayer"/>'s Update, on scaled time or on real time when <see cref="UnscaledTime"/> is set.</item>
/// <item><see cref="IsPlaying"/> is true from a play until every step has ended; then <see cref="onComplete"/> is
/// raised once. A play of no length ends and completes inside the call.</item>
/// <item><see cref="Stop"/>, disabling the player or deactivating its object end a play without completion:
/// running steps put back what they changed (flash material, scale) and waiting steps never start.</item>
/// <item>Playing while the player is not active and enabled is refused with a warning (nothing would move its time).</item>
/// </list>
/// The steps are built once; after the first, a play allocates nothing.
/// </summary>
public sealed class FeedbackPlayer : Behaviour
{
    /// <summary>Seconds by which a step may be early and still count as due: float sums of frame steps drift.</summary>
    internal const float TimeTolerance = 1e-4f;

    private readonly List<FeedbackStep> _feedbacks = new();
    private GameRandom? _random;
    private float _intensity = 1f;
    private float _playIntensity;
    private float _elapsed;
    private float _length;
    private int _playFrame;
    private bool _isPlaying;
    private int _playSerial;

    public FeedbackPlayer() => IsDormant = true;

    /// <summary>Count time in real seconds, so the effect runs while the game is paused (menus). Scaled time by default.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>
    /// Strength handed to the steps at the start of each play, 1 by default (sound volume, flash amount, shake
    /// amplitude, punch size and particle count scale with it). Negative, infinite or NaN values are refused with a warning.
    /// </summary>
    public float Intensity
    {
        get => _intensity;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) { Log.Warning($"Refused feedback intensity {Invariant.Format(value)} on {Name}", this); return; }
            _intensity = value;
        }
    }

    /// <summary>The steps in the order they were added (the order they run in within one frame).</summary>
    public IReadOnlyList<FeedbackStep> Feedbacks => _feedbacks;

    /// <summary>True once <see cref="Initialize"/> has run.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>True from a play until every step has ended, or until it is stopped.</summary>
    public bool IsPlaying
    {
        get => _isPlaying;
        private set
        {
            _isPlaying = value;
            // Nothing to advance between plays.
            IsDormant = !value;
        }
    }

    /// <summary>True while the current (or last) play runs backwards.</summary>
    public bool IsReversed { get; private set; }

    /// <summary>Seconds into the current (or last) play.</summary>
    public float Elapsed => _elapsed;

    /// <summary>Seconds one play lasts: the largest delay + duration among the steps (0 without steps).</summary>
    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 0; i < _feedbacks.Count; i++) length = MathF.Max(length, _feedbacks[i].Delay + _feedbacks[i].Duration);
            return length;
        }
    }

    /// <summary>Raised once when a play reaches its end; never for a play that was stopped or restarted.</summary>
    public GameEvent onComplete { get; } = new();

    internal GameRandom Random => _random ??= new GameRandom(InstanceId);

    /// <summary>
    /// Appends a step and returns it. A step belongs to one player only (adding it to another throws). Added
    /// during a play, it joins from the next play; added after <see cref="Initialize"/>, it is initialised at once.
    /// </summary>
    public T Add<T>(T feedback) where T : FeedbackStep
    {
        ArgumentNullException.ThrowIfNull(feedback);
        feedback.Attach(this);
        _feedbacks.Add(feedback);
        if (IsInitialized) feedback.RunInitialize();
        return feedback;
    }

    /// <summary>Prepares every step (checks targets, warns about missing ones). Runs once; later calls do nothing. Play runs it when needed.</summary>
    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        for (int i = 0; i < _feedbacks.Count; i++) _feedbacks[i].RunInitialize();
    }

    /// <summary>Plays the steps forwards from the start; see the class remarks.</summary>
    public void Play() => Begin(reversed: false);

    /// <summary>The same as <see cref="Play"/>, for code that reads better with the plural.</summary>
    public void PlayFeedbacks() => Begin(reversed: false);

    /// <summary>
    /// Plays the whole timeline backwards: a step whose forward window is [d, d + D] runs in
    /// [<see cref="Length"/> − d − D, <see cref="Length"/> − d], with its progress falling from 1 to 0, so a
    /// scale-in becomes a scale-out. The next <see cref="Play"/> runs forwards again.
    /// </summary>
    public void PlayReversed() => Begin(reversed: true);

    /// <summary>Ends the current play without completion; running steps put back what they changed. Does nothing when not playing.</summary>
    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        _playSerial++;
        for (int i = 0; i < _feedbacks.Count; i++) _feedbacks[i].Halt();
    }

    /// <summary>The same as <see cref="Stop"/>.</summary>
    public void StopFeedbacks() => Stop();

    protected internal override void Update()
    {
        if (!IsPlaying || World.Time.FrameCount == _playFrame) return;
        _elapsed += UnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.FrameDeltaTime;
        Advance();
    }

    protected internal override void OnDisable() => Stop();

    private void Begin(bool reversed)
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Feedback player on {Name} was played while inactive; it is skipped", this);
            return;
        }
        Initialize();
        Stop();
        IsPlaying = true;
        IsReversed = reversed;
        _playSerial++;
        _playIntensity = _intensity;
        _elapsed = 0f;
        _length = Length;
        _playFrame = World.Time.FrameCount;
        for (int i = 0; i < _feedbacks.Count; i++) _feedbacks[i].Arm(reversed);
        Advance();
    }

    private void Advance()
    {
        int serial = _playSerial;
        bool busy = false;
        for (int i = 0; i < _feedbacks.Count; i++)
        {
            busy |= _feedbacks[i].Advance(_elapsed, _length, _playIntensity);
            // A step's own effect (an event, an activation) may have stopped or restarted this player.
            if (serial != _playSerial) return;
        }
        if (busy) return;
        IsPlaying = false;
        onComplete.Invoke();
    }
}
