namespace Tadwick.Bogwarden;

/// <summary>Grants its amounts at each level-up, as soon as the new level is announced.</summary>
public sealed class PerLevelStatChange : CustomEventTriggerStatChange
{
    protected override string IdSuffix => "lv";

    public override string GetStatChangeLine(float a_amount, StatType a_statToChange, StatType a_otherStat) =>
        StatTexts.Line("onLevelUp", "升级时{0}", AmountAndName(a_amount, a_statToChange));
}
