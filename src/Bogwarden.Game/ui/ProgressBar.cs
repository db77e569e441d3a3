/*
 * Shows a value as layered fills that lag behind one another, fed by events from a health or
 * experience source or by direct calls. UpdateBar turns a value into a fill target, records where
 * each layer stands and when, and leaves one routine, MoveLayers, to step the layers each frame
 * until both moving ones arrive. SetBar and SetBar01 cancel that routine and place the layers
 * directly. Initialize runs once, from Start or from whichever entry point needs it first, so
 * sources, layers and fill range have to be assigned before then. The bump is a separate routine
 * that touches only scale and colour.
 */
using System.Collections;
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using UiImage = Bogwarden.Engine.UI.Image;
using RectTransform = Bogwarden.Engine.UI.RectTransform;

namespace Tadwick.Bogwarden;

/// <summary>
/// A bar of up to three layers for health and experience: the foreground shows the value, a delayed layer behind
/// it shows what was just lost (it lingers <see cref="DecreasingDelay"/> seconds, then follows) and a layer in
/// front shows what was just gained (it jumps at once; the foreground follows after <see cref="IncreasingDelay"/>).
/// Bound to a health or an experience source it follows them by itself; every change gives the bar
/// a little bump of scale and colour.
/// <para>Progress values are fractions 0…1 of the bar; <see cref="UpdateBar"/> maps a value from its own range into
/// [<see cref="MinimumBarFillValue"/>, <see cref="MaximumBarFillValue"/>] first.</para>
/// </summary>
public sealed class ProgressBar : Behaviour
{
    /// <summary>
    /// A layer may be left unset: ApplyFill skips it, while its progress value is still computed.
    /// </summary>
    public RectTransform? ForegroundBar;
    public RectTransform? DelayedBarDecreasing;
    public RectTransform? DelayedBarIncreasing;

    /// <summary>
    /// Initialize subscribes to the sources once, so a source assigned after that is not listened
    /// to.
    /// </summary>
    public IHealthBarSource? healthReference;
    public IExpBarSource? expReference;
    public ILevelDisplayBump? levelDisplay;

    public float MinimumBarFillValue = 0f;
    public float MaximumBarFillValue = 1f;
    public bool SetInitialFillValueOnStart;
    public float InitialFillValue;

    public BarDirections BarDirection = BarDirections.LeftToRight;
    public FillModes FillMode = FillModes.LocalScale;
    public TimeScales TimeScale = TimeScales.UnscaledTime;
    /// <summary>
    /// Chooses whether the Speed or the Duration fields below count; Move ignores the other set.
    /// </summary>
    public BarFillModes BarFillMode = BarFillModes.SpeedBased;

    public bool LerpForegroundBar = true;
    /// <summary>
    /// Speeds are bar fractions per second: at 15 a full-bar change takes 1/15, about 0.067
    /// seconds, and a half-bar change half of that. Zero is treated as 1.
    /// </summary>
    public float LerpForegroundBarSpeedDecreasing = 15f;
    public float LerpForegroundBarSpeedIncreasing = 15f;
    public float LerpForegroundBarDurationDecreasing = 0.2f;
    public float LerpForegroundBarDurationIncreasing = 0.2f;
    public AnimationCurve LerpForegroundBarCurveDecreasing = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public AnimationCurve LerpForegroundBarCurveIncreasing = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    public float DecreasingDelay = 1f;
    public bool LerpDecreasingDelayedBar = true;
    public float LerpDecreasingDelayedBarSpeed = 15f;
    public float LerpDecreasingDelayedBarDuration = 0.2f;
    public AnimationCurve LerpDecreasingDelayedBarCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    public float IncreasingDelay = 1f;
    public bool LerpIncreasingDelayedBar = true;
    public float LerpIncreasingDelayedBarSpeed = 15f;
    public float LerpIncreasingDelayedBarDuration = 0.2f;
    public AnimationCurve LerpIncreasingDelayedBarCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>
    /// When true, a change in either direction bumps the bar; the two flags below matter only when
    /// this is false.
    /// </summary>
    public bool BumpScaleOnChange = true;
    public bool BumpOnIncrease;
    public bool BumpOnDecrease;
    public float BumpDuration = 0.2f;
    public bool ChangeColorWhenBumping = true;
    public Color BumpColor = Color.White;
    /// <summary>
    /// Both bump curves run over the bump's normalised time. With a BumpDuration of 0.2 the peak at
    /// 0.3 falls 0.06 seconds in, at 1.05 times the scale and the full bump colour.
    /// </summary>
    public AnimationCurve BumpScaleAnimationCurve = new(new Keyframe(0f, 1f), new Keyframe(0.3f, 1.05f), new Keyframe(1f, 1f));
    public AnimationCurve BumpColorAnimationCurve = new(new Keyframe(0f, 0f), new Keyframe(0.3f, 1f), new Keyframe(1f, 0f));

    /// <summary>
    /// Indices shared by the four layer arrays below; Initialize and ApplyFill rely on them
    /// agreeing.
    /// </summary>
    private const int FOREGROUND = 0;
    private const int DECREASING = 1;
    private const int INCREASING = 2;

    private readonly RectTransform?[] m_layers = new RectTransform?[3];
    private readonly UiImage?[] m_layerImages = new UiImage?[3];
    /// <summary>
    /// Scale and size as they were at Initialize. Fills are worked out from these and not from the
    /// current transform, otherwise each frame would shrink an already shrunk layer.
    /// </summary>
    private readonly Vector2[] m_layerScales = new Vector2[3];
    private readonly Vector2[] m_layerSizes = new Vector2[3];
    /// <summary>
    /// The delegates are kept in fields so that OnDestroy can remove the very instances Initialize
    /// added; a new lambda would not match the one subscribed.
    /// </summary>
    private readonly Action<float> m_onHealthChanged;
    private readonly Action<float> m_onExpChanged;
    private readonly Action<int> m_onPreLevelUp;
    private readonly Action<int> m_onPostLevelUp;
    private bool m_initialized;
    private Vector2 m_initialScale = Vector2.One;
    private Vector2 m_levelDisplayScale = Vector2.One;
    private Color m_initialColor = Color.White;
    private ProgressBarStates m_state;
    /// <summary>
    /// 1 for a gain and -1 for a loss, set by UpdateBar; it picks the branch in StepLayers and the
    /// stop event in MoveLayers.
    /// </summary>
    private int m_direction;
    /// <summary>
    /// Each layer's value at the last target change. Move interpolates from these fixed points,
    /// because starting from the current value each frame would distort the curve and the timing.
    /// </summary>
    private float m_barStart;
    private float m_delayedDecreasingStart;
    private float m_delayedIncreasingStart;
    private double m_lastUpdateTimestamp;
    private Routine? m_moveRoutine;
    private Routine? m_bumpRoutine;
    private bool m_bumping;

    public ProgressBar()
    {
        m_onHealthChanged = OnHealthChanged;
        m_onExpChanged = OnExpChanged;
        m_onPreLevelUp = _ => OnLevelUp.Invoke();
        m_onPostLevelUp = PostLevelUp;
    }

    public GameEvent OnBump { get; } = new();
    public GameEvent OnBarMovementDecreasingStart { get; } = new();
    public GameEvent OnBarMovementDecreasingStop { get; } = new();
    public GameEvent OnBarMovementIncreasingStart { get; } = new();
    public GameEvent OnBarMovementIncreasingStop { get; } = new();

    /// <summary>Raised when the bound experience source announces a level-up.</summary>
    public GameEvent OnLevelUp { get; } = new();

    /// <summary>
    /// Returns to Idle when a movement finishes or the layers are snapped to the target.
    /// </summary>
    public ProgressBarStates CurrentState => m_state;

    /// <summary>The foreground layer's value.</summary>
    public float BarProgress { get; private set; }

    /// <summary>Where the layers are heading.</summary>
    public float BarTarget { get; private set; }

    public float DelayedBarIncreasingProgress { get; private set; }

    public float DelayedBarDecreasingProgress { get; private set; }

    /// <summary>True while a bump plays.</summary>
    public bool Bumping => m_bumping;

    protected override void Start() => Initialize();

    protected override void OnEnable()
    {
        // A bump cut short by deactivation can leave the foreground tinted, so its colour is put
        // back when the bar returns.
        if (m_initialized && m_layerImages[FOREGROUND].IsAlive()) m_layerImages[FOREGROUND]!.Color = m_initialColor;
    }

    protected override void OnDisable()
    {
        // Routines die with the object; leave the bar settled rather than frozen half-way.
        StopAllRoutines();
        m_moveRoutine = null;
        m_bumpRoutine = null;
        if (m_bumping)
        {
            m_bumping = false;
            Transform.LocalScale = m_initialScale;
        }
        // Snapping raises no stop event, so a listener that saw a movement start may not hear it
        // end if the bar is disabled midway.
        if (m_state != ProgressBarStates.Idle) SnapToTarget();
    }

    protected override void OnDestroy()
    {
        if (!m_initialized) return;
        // A health destroyed before the bar is skipped here; the experience source is only checked
        // for null.
        if (IsHealthBound)
        {
            healthReference!.onDamaged.RemoveListener(m_onHealthChanged);
            healthReference.onHealthAdded.RemoveListener(m_onHealthChanged);
        }
        if (expReference != null)
        {
            expReference.onExpAdded.RemoveListener(m_onExpChanged);
            expReference.onPreLevelUp.RemoveListener(m_onPreLevelUp);
            expReference.onPostLevelUp.RemoveListener(m_onPostLevelUp);
        }
    }

    /// <summary>Moves the bar to <paramref name="a_current"/> of the range [<paramref name="a_min"/>, <paramref name="a_max"/>]; only while active.</summary>
    public void UpdateBar(float a_current, float a_min, float a_max)
    {
        if (!GameObject.ActiveInHierarchy) return;
        // Has to come before BarTarget is read: a first call may apply InitialFillValue, and the
        // comparison below must use that rather than 0.
        Initialize();
        float target = Clamp01(UIButtonJuice.RemapRange(a_current, a_min, a_max, MinimumBarFillValue, MaximumBarFillValue));
        // The comparison is between clamped fill fractions, so a change that leaves the fill where
        // it is, such as a heal at full health, causes no movement, bump or event.
        if (target == BarTarget) return;

        // A gain that interrupts a loss first settles the loss. If the bar goes from 1 to 0.5 and
        // then to 0.7 while the delayed layer lingers, all layers snap to 0.5 and the gain runs
        // from there.
        bool reverses = (m_state is ProgressBarStates.Decreasing or ProgressBarStates.InDecreasingDelay && target >= BarTarget)
            || (m_state is ProgressBarStates.Increasing or ProgressBarStates.InIncreasingDelay && target <= BarTarget);
        if (reverses)
        {
            StopRoutine(m_moveRoutine);
            m_moveRoutine = null;
            SnapToTarget();
        }

        // Direction is judged against the old target, not the visible progress, so this must
        // precede the assignment to BarTarget.
        m_direction = target > BarTarget ? 1 : -1;
        m_barStart = BarProgress;
        m_delayedDecreasingStart = DelayedBarDecreasingProgress;
        m_delayedIncreasingStart = DelayedBarIncreasingProgress;
        BarTarget = target;
        if (!m_bumping && (BumpScaleOnChange || (m_direction > 0 ? BumpOnIncrease : BumpOnDecrease))) Bump();
        // Restarting the clock also restarts the delay: with a one-second delay, a second hit 0.6
        // seconds after the first keeps the delayed layer in place until 1.6 seconds after the
        // first.
        m_lastUpdateTimestamp = Now;
        if (m_direction < 0)
        {
            m_state = ProgressBarStates.Decreasing;
            // A bar with an experience source does not announce the start of a decrease; the stop
            // event has no such condition.
            if (expReference == null) OnBarMovementDecreasingStart.Invoke();
        }
        else
        {
            m_state = ProgressBarStates.Increasing;
            OnBarMovementIncreasingStart.Invoke();
        }
        // A running routine is reused, since it reads the new starts, target and timestamp on its
        // next step. A second one would step the same layers twice and raise the stop event twice.
        if (m_moveRoutine is not { IsFinished: false }) m_moveRoutine = StartRoutine(MoveLayers());
    }

    public void UpdateBar01(float a_value) => UpdateBar(a_value, 0f, 1f);

    /// <summary>Puts every layer at <paramref name="a_current"/> of [<paramref name="a_min"/>, <paramref name="a_max"/>] at once.</summary>
    public void SetBar(float a_current, float a_min, float a_max) => SetBar01(UIButtonJuice.RemapRange(a_current, a_min, a_max, 0f, 1f));

    /// <summary>Puts every layer at <paramref name="a_value"/> (a 0…1 fraction, mapped into the fill range) at once; the bar goes idle.</summary>
    public void SetBar01(float a_value)
    {
        // Unlike UpdateBar there is no activity check, so the bar can be placed while its object
        // is inactive.
        Initialize();
        StopRoutine(m_moveRoutine);
        m_moveRoutine = null;
        BarTarget = Clamp01(UIButtonJuice.RemapRange(a_value, 0f, 1f, MinimumBarFillValue, MaximumBarFillValue));
        SnapToTarget();
    }

    /// <summary>Plays the bump: scale and (optionally) colour along their curves over <see cref="BumpDuration"/>.</summary>
    public void Bump()
    {
        if (!GameObject.ActiveInHierarchy) return;
        Initialize();
        // Calling this directly restarts a running bump, whereas UpdateBar leaves one to finish.
        StopRoutine(m_bumpRoutine);
        m_bumpRoutine = StartRoutine(BumpRoutine());
    }

    public void ShowBar() => GameObject.SetActive(true);

    /// <summary>Hides the bar now, or after <paramref name="a_delay"/> seconds on the bar's clock.</summary>
    public void HideBar(float a_delay)
    {
        // An inactive bar is switched off directly, so one hidden only by its parent stays hidden
        // when the parent returns.
        if (a_delay <= 0f || !GameObject.ActiveInHierarchy)
        {
            GameObject.SetActive(false);
            return;
        }
        // No handle is kept, so ShowBar does not cancel a pending hide; disabling the bar does,
        // through StopAllRoutines.
        StartRoutine(HideAfter(a_delay));
    }

    /// <summary>
    /// Now times the layers and FrameTime the bump; both must follow the same TimeScale choice to
    /// stay in step.
    /// </summary>
    private double Now => TimeScale == TimeScales.UnscaledTime ? World.Time.RealtimeSinceStartup : World.Time.Time;

    private float FrameTime => TimeScale == TimeScales.UnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.FrameDeltaTime;

    private void Initialize()
    {
        if (m_initialized) return;
        // Set before the work is done because SetBar01 below calls Initialize again; setting it
        // last would recurse without end.
        m_initialized = true;
        if (IsHealthBound)
        {
            healthReference!.onDamaged.AddListener(m_onHealthChanged);
            healthReference.onHealthAdded.AddListener(m_onHealthChanged);
        }
        if (expReference != null)
        {
            expReference.onExpAdded.AddListener(m_onExpChanged);
            expReference.onPreLevelUp.AddListener(m_onPreLevelUp);
            expReference.onPostLevelUp.AddListener(m_onPostLevelUp);
        }
        m_initialScale = Transform.LocalScale;
        if (levelDisplay != null) m_levelDisplayScale = levelDisplay.Transform.LocalScale;
        m_layers[FOREGROUND] = ForegroundBar;
        m_layers[DECREASING] = DelayedBarDecreasing;
        m_layers[INCREASING] = DelayedBarIncreasing;
        for (int i = 0; i < m_layers.Length; i++)
        {
            var layer = m_layers[i];
            if (!layer.IsAlive()) continue;
            m_layerImages[i] = layer!.GetComponent<UiImage>();
            m_layerScales[i] = layer.Transform.LocalScale;
            var rect = layer.LocalRect;
            m_layerSizes[i] = new Vector2(rect.Width, rect.Height);
        }
        if (m_layerImages[FOREGROUND] is { } foreground) m_initialColor = foreground.Color;
        // Without this the progress values stay at 0 and the layers keep their built look until
        // the first UpdateBar or SetBar call.
        if (SetInitialFillValueOnStart) SetBar01(InitialFillValue);
    }

    // A health that is gone (destroyed with its object) no longer drives the bar.
    private bool IsHealthBound => healthReference is EngineObject bound ? bound.IsAlive() : healthReference != null;

    private void OnHealthChanged(float a_amount)
    {
        if (IsHealthBound) UpdateBar(healthReference!.CurrentHealth, 0f, healthReference.MaxHealth);
    }

    private void OnExpChanged(float a_amount)
    {
        if (expReference == null) return;
        float requirement = expReference.CurrentLevelRequirement;
        // Capped at the requirement: 60 gathered of 50 needed is passed as 50, a full bar, and the
        // surplus appears only after PostLevelUp.
        UpdateBar(Math.Min(expReference.CurrentAmount, requirement), 0f, requirement);
    }

    private void PostLevelUp(int a_level)
    {
        // Empties the bar at once so the experience carried over fills it from the bottom; going
        // straight to the new amount would play as a loss from the full bar.
        SetBar01(0f);
        OnExpChanged(0f);
    }

    private IEnumerator MoveLayers()
    {
        while (!StepLayers()) yield return null;
        // Cleared before the stop event, so a listener that calls UpdateBar starts a new routine
        // instead of relying on this one, which is about to end.
        m_moveRoutine = null;
        m_state = ProgressBarStates.Idle;
        if (m_direction < 0) OnBarMovementDecreasingStop.Invoke();
        else OnBarMovementIncreasingStop.Invoke();
    }

    /// <summary>Moves the layers for the time since the last change; true once both moving layers have arrived.</summary>
    private bool StepLayers()
    {
        // Subtracted as doubles and only then narrowed, which keeps short intervals exact after a
        // long session.
        float elapsed = (float)(Now - m_lastUpdateTimestamp);
        // followArrived stays false until the delay has passed, which keeps the routine alive
        // while the following layer waits.
        bool leadArrived, followArrived = false;
        if (m_direction < 0)
        {
            BarProgress = Move(m_barStart, elapsed, LerpForegroundBar, LerpForegroundBarSpeedDecreasing, LerpForegroundBarDurationDecreasing, LerpForegroundBarCurveDecreasing, out leadArrived);
            // The gain layer is tied to the foreground during a loss, so it does not stick out
            // beyond the shrinking bar.
            DelayedBarIncreasingProgress = BarProgress;
            // The delay applies even when no decreasing layer is set, so the stop event comes no
            // sooner than DecreasingDelay after the last change.
            if (elapsed >= DecreasingDelay)
            {
                DelayedBarDecreasingProgress = Move(m_delayedDecreasingStart, elapsed - DecreasingDelay, LerpDecreasingDelayedBar, LerpDecreasingDelayedBarSpeed, LerpDecreasingDelayedBarDuration, LerpDecreasingDelayedBarCurve, out followArrived);
                m_state = ProgressBarStates.InDecreasingDelay;
            }
        }
        else
        {
            DelayedBarIncreasingProgress = Move(m_delayedIncreasingStart, elapsed, LerpIncreasingDelayedBar, LerpIncreasingDelayedBarSpeed, LerpIncreasingDelayedBarDuration, LerpIncreasingDelayedBarCurve, out leadArrived);
            // With no gain layer to show first, waiting would only make the bar look late, so the
            // foreground starts at once.
            float delay = DelayedBarIncreasing.IsAlive() ? IncreasingDelay : 0f;
            if (elapsed >= delay)
            {
                BarProgress = Move(m_barStart, elapsed - delay, LerpForegroundBar, LerpForegroundBarSpeedIncreasing, LerpForegroundBarDurationIncreasing, LerpForegroundBarCurveIncreasing, out followArrived);
                DelayedBarDecreasingProgress = BarProgress;
                m_state = ProgressBarStates.InDecreasingDelay;
            }
        }
        ApplyLayers();
        return leadArrived && followArrived;
    }

    private float Move(float a_start, float a_elapsed, bool a_lerp, float a_speed, float a_duration, AnimationCurve a_curve, out bool a_arrived)
    {
        if (!a_lerp)
        {
            a_arrived = true;
            return BarTarget;
        }
        // From 1 to 0.5 at speed 15 this gives about 0.033 seconds; with FixedDuration the
        // distance plays no part.
        float duration = BarFillMode == BarFillModes.FixedDuration
            ? a_duration
            : MathF.Abs(BarTarget - a_start) / (a_speed == 0f ? 1f : a_speed);
        // A layer already at the target has a speed-based duration of 0 and counts as arrived,
        // which avoids dividing by zero.
        float t = duration > 0f ? a_elapsed / duration : 1f;
        a_arrived = t >= 1f;
        // Arrival returns the exact target, whatever value the curve ends on.
        if (a_arrived) return BarTarget;
        return Clamp01(a_start + (BarTarget - a_start) * a_curve.Evaluate(Clamp01(t)));
    }

    private void SnapToTarget()
    {
        BarProgress = DelayedBarDecreasingProgress = DelayedBarIncreasingProgress = BarTarget;
        m_state = ProgressBarStates.Idle;
        ApplyLayers();
    }

    private void ApplyLayers()
    {
        ApplyFill(FOREGROUND, BarProgress);
        ApplyFill(DECREASING, DelayedBarDecreasingProgress);
        ApplyFill(INCREASING, DelayedBarIncreasingProgress);
    }

    private void ApplyFill(int a_layer, float a_value)
    {
        var layer = m_layers[a_layer];
        if (!layer.IsAlive()) return;
        bool horizontal = BarDirection is BarDirections.LeftToRight or BarDirections.RightToLeft;
        switch (FillMode)
        {
            case FillModes.LocalScale:
                var scale = m_layerScales[a_layer];
                // The fill replaces the scale on the bar's axis and the other axis keeps its
                // set-up scale. RightToLeft and UpToDown use the complement, so a value of 0.3
                // gives a scale of 0.7.
                if (horizontal) scale.X = BarDirection == BarDirections.LeftToRight ? a_value : 1f - a_value;
                else scale.Y = BarDirection == BarDirections.UpToDown ? 1f - a_value : a_value;
                layer!.Transform.LocalScale = scale;
                break;
            case FillModes.FillAmount:
                if (m_layerImages[a_layer] is { } image) image.FillAmount = a_value;
                break;
            case FillModes.Width:
                // A layer 200 wide at set-up becomes 50 wide at a value of 0.25; its current
                // height is passed back unchanged. BarDirection has no effect in this mode.
                layer!.SetSizeWithCurrentAnchors(new Vector2(a_value * m_layerSizes[a_layer].X, layer.LocalRect.Height));
                break;
            case FillModes.Height:
                layer!.SetSizeWithCurrentAnchors(new Vector2(layer.LocalRect.Width, a_value * m_layerSizes[a_layer].Y));
                break;
            case FillModes.Anchor:
                var max = layer!.AnchorMax;
                // Only the axis of BarDirection matters here: both horizontal directions set the
                // same anchor, as do both vertical ones.
                layer.AnchorMax = horizontal ? max with { X = a_value } : max with { Y = a_value };
                break;
        }
    }

    private IEnumerator BumpRoutine()
    {
        // Set before OnBump is raised, so a listener that updates the bar does not start a second
        // bump.
        m_bumping = true;
        OnBump.Invoke();
        var foreground = m_layerImages[FOREGROUND];
        float elapsed = 0f;
        // A BumpDuration of 0 skips the loop, and with it the division, leaving only the event and
        // the resets below.
        while (elapsed < BumpDuration)
        {
            float t = elapsed / BumpDuration;
            float factor = BumpScaleAnimationCurve.Evaluate(t);
            // Multiplies the stored scale rather than the current one, so a restarted bump does
            // not build on a half-finished one.
            Transform.LocalScale = m_initialScale * factor;
            if (levelDisplay != null && !levelDisplay.IsScaleChanging) levelDisplay.Transform.LocalScale = m_levelDisplayScale * factor;
            if (ChangeColorWhenBumping && foreground.IsAlive())
                foreground!.Color = Color.Lerp(m_initialColor, BumpColor, BumpColorAnimationCurve.Evaluate(t));
            yield return null;
            elapsed += FrameTime;
        }
        Transform.LocalScale = m_initialScale;
        if (levelDisplay != null && !levelDisplay.IsScaleChanging) levelDisplay.Transform.LocalScale = m_levelDisplayScale;
        if (ChangeColorWhenBumping && foreground.IsAlive()) foreground!.Color = m_initialColor;
        m_bumping = false;
        m_bumpRoutine = null;
    }

    private IEnumerator HideAfter(float a_delay)
    {
        // Waits on the clock that drives the layers, so a delay in unscaled time keeps running
        // when game time is slowed or stopped.
        yield return TimeScale == TimeScales.UnscaledTime ? new WaitForSecondsRealtime(a_delay) : new WaitForSeconds(a_delay);
        GameObject.SetActive(false);
    }

    private static float Clamp01(float a_value) => Math.Clamp(a_value, 0f, 1f);
}
