namespace Tadwick.Bogwarden;

/// <summary>Grants its amounts whenever a night ends: the end of every day but the last.</summary>
public sealed class OnDayStartStatChange : CustomEventTriggerStatChange
{
    protected override string IdSuffix => "dayS";

    public override string GetStatChangeLine(float a_amount, StatType a_statToChange, StatType a_otherStat) =>
        StatTexts.Line("onDayStart", "{0} 在每天开始时", AmountAndName(a_amount, a_statToChange));
}
