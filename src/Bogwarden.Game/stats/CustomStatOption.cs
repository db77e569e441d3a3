using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// One stat change as content writes it (level-up rewards, characters, permanent upgrades, weapon level rewards):
/// its kind, the stat it changes, the second stat of a with-other-stat link and the amount (a fraction for
/// Percentage stats, an amount for Absolute ones).
/// </summary>
public sealed class CustomStatOption
{
    /// <summary>The colour of an amount that helps the player.</summary>
    public static readonly string helpfulStatHex = "#00B000";

    /// <summary>The colour of an amount that hurts the player.</summary>
    public static readonly string harmfulStatHex = "#B00000";

    public StatChangeType statChangeType;
    public StatType statToChange = StatType.None;

    /// <summary>Read by <see cref="StatChangeType.WithOtherStat"/> only.</summary>
    public StatType otherStat = StatType.None;

    public float statValue;

    public CustomStatOption() { }

    public CustomStatOption(StatChangeType a_type, StatType a_statToChange, float a_value, StatType a_otherStat = StatType.None)
    {
        statChangeType = a_type;
        statToChange = a_statToChange;
        statValue = a_value;
        otherStat = a_otherStat;
    }

    /// <summary>True for a with-other-stat link, the one kind that names two stats.</summary>
    public bool UsesTwoTypes => statChangeType == StatChangeType.WithOtherStat;

    /// <summary>Grants the change through its kind.</summary>
    public void ApplyStatChange() => ChangeKind()?.AddModifier(statValue, statToChange, otherStat);

    /// <summary>Grants the opposite change, for a reward that takes its change back.</summary>
    public void ApplyOppositeStatChange() => ChangeKind()?.AddModifier(-statValue, statToChange, otherStat);

    /// <summary>The kind's identifier for this change (the permanent upgrades' saved key); "" for an unknown kind.</summary>
    public string GetStatChangeId() => ChangeKind()?.GetStatChangeId(statToChange, otherStat) ?? "";

    /// <summary>The kind's display line for <see cref="statValue"/>; "" for an unknown kind.</summary>
    public string GetStatChangeLine() => ChangeKind()?.GetStatChangeLine(statValue, statToChange, otherStat) ?? "";

    private CustomStatChange? ChangeKind() => CustomStatChangeManager.Instance.GetStatChanger(statChangeType);
}
