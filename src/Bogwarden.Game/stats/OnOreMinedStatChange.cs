namespace Tadwick.Bogwarden;

/// <summary>Grants its amounts whenever an ore is mined.</summary>
public sealed class OnOreMinedStatChange : CustomEventTriggerStatChange
{
    protected override string IdSuffix => "开矿";

    public override string GetStatChangeLine(float a_amount, StatType a_statToChange, StatType a_otherStat) =>
        StatTexts.Line("onOreMined", "当矿石被开采时{0}", AmountAndName(a_amount, a_statToChange));
}
