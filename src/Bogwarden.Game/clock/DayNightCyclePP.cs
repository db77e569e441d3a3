using System.Collections;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// The look of a run's day: from a quarter to half of each day the golden hour builds along
/// <see cref="goldenHourTransitionCurve"/> and stands at full strength as night falls; night fades in over
/// <see cref="dayNightTransitionDuration"/>; when the night ends (the last day's end included) the golden hour
/// drops at once and night fades out again. The changes run on game time, so they stand still while paused.
/// </summary>
public sealed class DayNightCyclePP : Behaviour
{
    public float dayNightTransitionDuration = 2f;

    /// <summary>The golden hour's weight over its build-up, from 0 to 1.</summary>
    public AnimationCurve goldenHourTransitionCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>The screen looks whose weights this sets.</summary>
    public ScreenLook? nightPostProcessing;
    public ScreenLook? goldenHourPostProcessing;

    private TimeKeeper? m_timeKeeper;

    protected override void Start()
    {
        m_timeKeeper = TimeKeeper.Instance;
        m_timeKeeper.onNewDayStart.AddListener(OnDayStart);
        m_timeKeeper.onNightEnded.AddListener(OnNightEnd);
        m_timeKeeper.onLastDayEnded.AddListener(OnNightEnd);
        m_timeKeeper.onNightStarted.AddListener(OnNightStart);
        SetWeight(nightPostProcessing, 0f);
        SetWeight(goldenHourPostProcessing, 0f);
        OnDayStart();
    }

    private void OnDayStart() => StartRoutine(GoldenHour(m_timeKeeper!.DayLengthSeconds * 0.25f));

    private void OnNightStart() => StartRoutine(Night(0f, 1f));

    private void OnNightEnd()
    {
        SetWeight(goldenHourPostProcessing, 0f);
        StartRoutine(Night(1f, 0f));
    }

    private IEnumerator GoldenHour(float a_quarterDay)
    {
        yield return new WaitForSeconds(a_quarterDay);
        float elapsed = 0f;
        while (elapsed < a_quarterDay)
        {
            SetWeight(goldenHourPostProcessing, goldenHourTransitionCurve.Evaluate(MathUtil.Clamp01(elapsed / a_quarterDay)));
            yield return null;
            elapsed += World.Time.DeltaTime;
        }
        SetWeight(goldenHourPostProcessing, 1f);
    }

    private IEnumerator Night(float a_from, float a_to)
    {
        float elapsed = 0f;
        while (elapsed < dayNightTransitionDuration)
        {
            SetWeight(nightPostProcessing, MathUtil.Lerp(a_from, a_to, elapsed / dayNightTransitionDuration));
            yield return null;
            elapsed += World.Time.DeltaTime;
        }
        SetWeight(nightPostProcessing, a_to);
    }

    private static void SetWeight(ScreenLook? a_look, float a_weight)
    {
        if (a_look != null) a_look.Weight = a_weight;
    }
}
