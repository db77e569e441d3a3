using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Base of the kinds that grant their amounts each time something happens in the run. Each stat's amounts add up;
/// a trigger grants every stat its total, in the order the stats were first given an amount.
/// </summary>
public abstract class CustomEventTriggerStatChange : CustomStatChange
{
    private readonly List<StatType> m_order = new();
    private readonly Dictionary<StatType, float> m_stats = new();

    public override float GetModifier(StatType a_mainStat, StatType a_otherStat) => m_stats.GetValueOrDefault(a_mainStat);

    public override void AddModifier(float a_modifier, StatType a_statToChange, StatType a_otherStat)
    {
        if (m_stats.TryGetValue(a_statToChange, out float amount))
        {
            m_stats[a_statToChange] = amount + a_modifier;
            return;
        }
        m_order.Add(a_statToChange);
        m_stats.Add(a_statToChange, a_modifier);
    }

    public sealed override string GetStatChangeId(StatType a_statToChange, StatType a_otherStat) =>
        Invariant.Format((int)a_statToChange) + IdSuffix;

    /// <summary>
    /// Grants every stat its amount (effectiveness applies, links follow). Stats given an amount by one of these
    /// grants wait for the next trigger.
    /// </summary>
    public void OnEventTriggered()
    {
        int count = m_order.Count;
        var stats = PlayerStats.Instance;
        for (int i = 0; i < count; i++)
        {
            var stat = m_order[i];
            stats.AddModifier(m_stats[stat], stat, false, true);
        }
    }

    /// <summary>What follows the stat's number in the identifier.</summary>
    protected abstract string IdSuffix { get; }

    /// <summary>The amount text (with its trailing space) followed by the stat's name.</summary>
    protected static string AmountAndName(float a_amount, StatType a_stat) =>
        GetStatChangeAmountText(a_amount, a_stat, true) + GetStatName(a_stat);
}
