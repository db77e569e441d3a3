using System.Globalization;
using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// A pooled number over a hit enemy: sized by the damage's threshold and coloured by its crits, it rises with an
/// ease-out, pauses at the peak, then drops back and shrinks with a sharp ease-in before going back to its pool.
/// <para>
/// The pop-up is a small state machine stepped once a frame after the updates, not a routine, so a busy fight
/// allocates nothing for its numbers. It keeps a routine's timing: the first step comes the frame after
/// <see cref="Activate"/>, the pause ends in the first later frame whose game time has reached it, and the fall
/// starts the frame after that.
/// </para>
/// </summary>
public sealed class DamageNumber : Behaviour
{
    // Hits below this many points show numbers whose text is kept once made, so a fight allocates no strings.
    private const int CACHED_TEXTS = 1000;
    private const float END_SCALE_FACTOR = 0.2f;
    private static readonly string?[] s_texts = new string?[CACHED_TEXTS];

    public DamageNumberThreshold[] damageThresholds = [];
    /// <summary>Indexed by the number of crits; the last colour serves every higher count.</summary>
    public Color[] critColors = [];
    public float verticalMoveAmount = 1f;
    /// <summary>Share of each phase covered per second.</summary>
    public float verticalMoveSpeed = 2f;
    public float peakPauseDuration = 0.2f;
    public float posOffsetRange = 0.2f;

    private PoolableObject? m_poolable;
    private WorldText? m_display;
    private Vector2 m_startPosition;
    private Vector2 m_peakPosition;
    private Vector2 m_peakScale;
    private float m_peakPauseSeconds;
    private PopUpPhase m_phase;
    private float m_phaseProgress;
    private double m_pauseEndsAt;
    private int m_lastStepFrame;

    private enum PopUpPhase
    {
        None,
        Rising,
        Pausing,
        Falling,
    }

    /// <summary>The whole number shown: the damage floored after a small allowance, so 9.9995 reads 10.</summary>
    public static int GetDisplayedValue(float a_damage) => (int)MathF.Floor(a_damage + 0.001f);

    public string DisplayedText => m_display?.Content ?? "";

    protected override void Awake()
    {
        m_poolable = GetComponent<PoolableObject>();
        m_display = GetComponent<WorldText>();
        // Taken once, as the pause is for the copy's whole life.
        m_peakPauseSeconds = peakPauseDuration;
    }

    /// <summary>True from <see cref="Activate"/> until the number has fallen back and gone to its pool.</summary>
    public bool IsPoppingUp => m_phase != PopUpPhase.None;

    public void Activate(float a_damage, int a_numCrits)
    {
        var random = GameRandom.Shared;
        Transform.LocalPosition += new Vector2(random.Range(0f, posOffsetRange), random.Range(0f, posOffsetRange));
        int value = GetDisplayedValue(a_damage);
        if (m_display != null) m_display.Content = TextOf(value);
        var threshold = SelectThreshold(damageThresholds, value);
        if (threshold != null) SetValues(threshold, a_numCrits);
        else Log.Warning($"Damage number {Name} has no damage thresholds", this);
        m_startPosition = Transform.LocalPosition;
        if (!GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Damage number {Name} was activated while inactive; it will not pop up", this);
            return;
        }
        m_peakPosition = m_startPosition + Vector2.UnitY * verticalMoveAmount;
        m_phase = PopUpPhase.Rising;
        m_phaseProgress = 0f;
        m_lastStepFrame = World.Time.FrameCount;
    }

    /// <summary>
    /// The first entry, replaced by any later entry that the value reaches and whose threshold is higher than the
    /// current choice's; null for an empty list.
    /// </summary>
    public static DamageNumberThreshold? SelectThreshold(IReadOnlyList<DamageNumberThreshold> a_thresholds, int a_value)
    {
        if (a_thresholds.Count == 0) return null;
        var chosen = a_thresholds[0];
        for (int i = 0; i < a_thresholds.Count; i++)
        {
            var entry = a_thresholds[i];
            if (a_value >= entry.damageThreshold && entry.damageThreshold > chosen.damageThreshold) chosen = entry;
        }
        return chosen;
    }

    public void SetValues(DamageNumberThreshold a_threshold, int a_numCrits)
    {
        Transform.LocalScale = new Vector2(a_threshold.scale, a_threshold.scale);
        if (critColors.Length == 0)
        {
            Log.Warning($"Damage number {Name} has no crit colours", this);
            return;
        }
        if (m_display != null) m_display.Color = critColors[Math.Clamp(a_numCrits, 0, critColors.Length - 1)];
    }

    protected override void LateUpdate()
    {
        if (m_phase == PopUpPhase.None || World.Time.FrameCount <= m_lastStepFrame) return;
        m_lastStepFrame = World.Time.FrameCount;
        switch (m_phase)
        {
            case PopUpPhase.Rising: StepRise(); break;
            case PopUpPhase.Pausing: StepPause(); break;
            case PopUpPhase.Falling: StepFall(); break;
        }
    }

    // Switched off mid-flight, a number stays where it stopped until it is activated again.
    protected override void OnDisable() => m_phase = PopUpPhase.None;

    private void StepRise()
    {
        m_phaseProgress += verticalMoveSpeed * World.Time.DeltaTime;
        Transform.LocalPosition = m_startPosition + (m_peakPosition - m_startPosition) * PopUpEaseOut(m_phaseProgress);
        if (m_phaseProgress < 1f) return;
        m_phase = PopUpPhase.Pausing;
        m_pauseEndsAt = World.Time.Time + m_peakPauseSeconds;
    }

    // The scale is taken as the pause ends, and the fall's first step waits for the next frame.
    private void StepPause()
    {
        if (World.Time.Time < m_pauseEndsAt) return;
        m_peakScale = Transform.LocalScale;
        m_phase = PopUpPhase.Falling;
        m_phaseProgress = 0f;
    }

    private void StepFall()
    {
        m_phaseProgress += verticalMoveSpeed * World.Time.DeltaTime;
        float e = PopUpEaseIn(m_phaseProgress);
        var endScale = m_peakScale * END_SCALE_FACTOR;
        Transform.LocalPosition = m_peakPosition + (m_startPosition - m_peakPosition) * e;
        Transform.LocalScale = m_peakScale + (endScale - m_peakScale) * e;
        if (m_phaseProgress < 1f) return;
        m_phase = PopUpPhase.None;
        if (m_poolable != null) m_poolable.ReturnToPool();
        else Destroy(GameObject);
    }

    public static float PopUpEaseOut(float a_param) => Math.Clamp(1f - (1f - a_param) * (1f - a_param), 0f, 1f);

    public static float PopUpEaseIn(float a_param) => MathF.Min(MathF.Pow(2f, 10f * a_param - 10f), 1f);

    private static string TextOf(int a_value)
    {
        if (a_value < 0 || a_value >= CACHED_TEXTS) return a_value.ToString(CultureInfo.InvariantCulture);
        return s_texts[a_value] ??= a_value.ToString(CultureInfo.InvariantCulture);
    }
}
