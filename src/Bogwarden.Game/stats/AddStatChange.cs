/*
 * Keeps no amounts of its own: grants go into the PlayerStats singleton and reads come back from
 * it.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>The plain kind: adds straight to the player's stat, effectiveness and links included.</summary>
public sealed class AddStatChange : CustomStatChange
{
    /// <summary>
    /// Answers the stat's whole modifier, including what the triggered kinds granted, not just the
    /// amounts added here.
    /// </summary>
    public override float GetModifier(StatType a_mainStat, StatType a_otherStat) => PlayerStats.Instance.GetStatModifier(a_mainStat);

    public override void AddModifier(float a_modifier, StatType a_statToChange, StatType a_otherStat) =>
        PlayerStats.Instance.AddModifier(a_modifier, a_statToChange, false, true);

    /// <summary>
    /// Built from the enum's number, and permanent upgrades save under it, so renumbering StatType
    /// would change their keys.
    /// </summary>
    public override string GetStatChangeId(StatType a_statToChange, StatType a_otherStat) => Invariant.Format((int)a_statToChange) + "add";

    public override string GetStatChangeLine(float a_amount, StatType a_statToChange, StatType a_otherStat) =>
        GetStatChangeAmountText(a_amount, a_statToChange, true) + GetStatName(a_statToChange);
}
