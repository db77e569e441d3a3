using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Makes future gains of a stat stronger: every later change of the stat that asks for effectiveness is scaled by
/// 1 + this amount (counted at least −1). What the stat already holds is untouched.
/// </summary>
public sealed class EffectivenessStatChange : CustomStatChange
{
    private readonly Dictionary<StatType, float> m_stats = new();

    public override float GetModifier(StatType a_mainStat, StatType a_otherStat) => m_stats.GetValueOrDefault(a_mainStat);

    public override void AddModifier(float a_modifier, StatType a_statToChange, StatType a_otherStat) =>
        m_stats[a_statToChange] = m_stats.GetValueOrDefault(a_statToChange) + a_modifier;

    public override string GetStatChangeId(StatType a_statToChange, StatType a_otherStat) => Invariant.Format((int)a_statToChange) + "eff";

    public override string GetStatChangeLine(float a_amount, StatType a_statToChange, StatType a_otherStat) =>
        StatTexts.Line("effectiveness", "{0}未来{1}有效性概率",
            GetStatChangeAmountText(a_amount, StatModification.Percentage, StatHelpfulness.Positive, true), GetStatName(a_statToChange));
}
