using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Ties a stat to another: the linked stat gains factor × the other stat's value, and follows every later change
/// of it. The factor counts per point of an Absolute other stat and per percentage point (0.01) of a Percentage
/// one. Linked changes never set off further links.
/// </summary>
public sealed class WithOtherStatStatChange : CustomStatChange
{
    private readonly struct Link
    {
        public Link(StatType a_stat, StatType a_other, float a_factor)
        {
            Stat = a_stat;
            Other = a_other;
            Factor = a_factor;
        }

        public StatType Stat { get; }
        public StatType Other { get; }
        public float Factor { get; }
    }

    // Grouped by linked stat, each group in the order its stats were first linked; a change of the other stat
    // reaches the linked stats in that order.
    private readonly List<Link> m_links = new();

    public override float GetModifier(StatType a_mainStat, StatType a_otherStat)
    {
        int index = IndexOf(a_mainStat, a_otherStat);
        return index < 0 ? 0f : m_links[index].Factor;
    }

    /// <summary>
    /// Adds <paramref name="a_modifier"/> to the factor of (<paramref name="a_statToChange"/>, <paramref name="a_otherStat"/>)
    /// and grants the linked stat its share of the other stat's current value (base plus modifier for an Absolute
    /// other stat, the modifier for a Percentage one). A link without a second stat, or to itself, is refused
    /// with an error.
    /// </summary>
    public override void AddModifier(float a_modifier, StatType a_statToChange, StatType a_otherStat)
    {
        if (a_otherStat == StatType.None)
        {
            Log.Error("Must supply a second stat when adding a " + nameof(StatChangeType.WithOtherStat) + " modifier");
            return;
        }
        if (a_statToChange == a_otherStat)
        {
            Log.Error("Tried to add " + nameof(StatChangeType.WithOtherStat) + " with two of the same stat");
            return;
        }
        AddToFactor(a_statToChange, a_otherStat, a_modifier);

        var stats = PlayerStats.Instance;
        bool otherIsAbsolute = IsAbsolute(a_otherStat);
        float otherValue = otherIsAbsolute ? stats.GetBaseAdd(a_otherStat) : stats.GetStatModifier(a_otherStat);
        ApplyLinked(stats, a_statToChange, a_modifier * otherValue, otherIsAbsolute);
    }

    public override string GetStatChangeId(StatType a_statToChange, StatType a_otherStat) =>
        Invariant.Format((int)a_statToChange) + "per" + Invariant.Format((int)a_otherStat);

    public override string GetStatChangeLine(float a_amount, StatType a_statToChange, StatType a_otherStat)
    {
        float unit = IsAbsolute(a_otherStat) ? 1f : 0.01f;
        return GetStatChangeAmountText(a_amount, a_statToChange, true) + GetStatName(a_statToChange)
            + " per " + GetStatChangeAmountText(unit, a_otherStat, true) + GetStatName(a_otherStat);
    }

    /// <summary>
    /// Called by the stat block after <paramref name="a_otherStat"/> changed by <paramref name="a_change"/> (after
    /// clamping): every stat linked to it gains factor × the change.
    /// </summary>
    public void OnStatChanged(StatType a_otherStat, float a_change)
    {
        PlayerStats? stats = null;
        bool otherIsAbsolute = IsAbsolute(a_otherStat);
        // Linked changes pass the from-other-stat flag, so nothing here adds links while this walk runs.
        for (int i = 0; i < m_links.Count; i++)
        {
            var link = m_links[i];
            if (link.Other != a_otherStat) continue;
            stats ??= PlayerStats.Instance;
            ApplyLinked(stats, link.Stat, link.Factor * a_change, otherIsAbsolute);
        }
    }

    private static void ApplyLinked(PlayerStats a_stats, StatType a_stat, float a_amount, bool a_otherIsAbsolute) =>
        a_stats.AddModifier(a_otherIsAbsolute ? a_amount : 100f * a_amount, a_stat, true, true);

    private static bool IsAbsolute(StatType a_stat) => PlayerStat.GetStatInfo(a_stat).ModificationType == StatModification.Absolute;

    private void AddToFactor(StatType a_stat, StatType a_other, float a_amount)
    {
        int index = IndexOf(a_stat, a_other);
        if (index >= 0)
        {
            m_links[index] = new Link(a_stat, a_other, m_links[index].Factor + a_amount);
            return;
        }
        int insertAt = m_links.Count;
        for (int i = m_links.Count - 1; i >= 0; i--)
        {
            if (m_links[i].Stat != a_stat) continue;
            insertAt = i + 1;
            break;
        }
        m_links.Insert(insertAt, new Link(a_stat, a_other, a_amount));
    }

    private int IndexOf(StatType a_stat, StatType a_other)
    {
        for (int i = 0; i < m_links.Count; i++)
        {
            if (m_links[i].Stat == a_stat && m_links[i].Other == a_other) return i;
        }
        return -1;
    }
}
