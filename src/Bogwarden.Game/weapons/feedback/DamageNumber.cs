using System.Collections;
using System.Globalization;
using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// A pooled number over a hit enemy: sized by the damage's threshold and coloured by its crits, it rises with an
/// ease-out, pauses at the peak, then drops back and shrinks with a sharp ease-in before going back to its pool.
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
    private WaitForSeconds? m_peakPause;

    /// <summary>The whole number shown: the damage floored after a small allowance, so 9.9995 reads 10.</summary>
    public static int GetDisplayedValue(float a_damage) => (int)MathF.Floor(a_damage + 0.001f);

    public string DisplayedText => m_display?.Content ?? "";

    protected override void Awake()
    {
        m_poolable = GetComponent<PoolableObject>();
        m_display = GetComponent<WorldText>();
        m_peakPause = new WaitForSeconds(peakPauseDuration);
    }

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
        StartRoutine(PopUpRoutine());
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

    public IEnumerator PopUpRoutine()
    {
        var start = m_startPosition;
        var peak = start + Vector2.UnitY * verticalMoveAmount;
        float p = 0f;
        while (p < 1f)
        {
            yield return null;
            p += verticalMoveSpeed * World.Time.DeltaTime;
            Transform.LocalPosition = start + (peak - start) * PopUpEaseOut(p);
        }

        yield return m_peakPause;

        var scale = Transform.LocalScale;
        var endScale = scale * END_SCALE_FACTOR;
        float q = 0f;
        while (q < 1f)
        {
            yield return null;
            q += verticalMoveSpeed * World.Time.DeltaTime;
            float e = PopUpEaseIn(q);
            Transform.LocalPosition = peak + (start - peak) * e;
            Transform.LocalScale = scale + (endScale - scale) * e;
        }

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
