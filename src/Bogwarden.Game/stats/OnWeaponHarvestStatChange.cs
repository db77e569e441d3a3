namespace Tadwick.Bogwarden;

/// <summary>Grants its amounts whenever a weapon plant is harvested.</summary>
public sealed class OnWeaponHarvestStatChange : CustomEventTriggerStatChange
{
    protected override string IdSuffix => "wpH";

    public override string GetStatChangeLine(float a_amount, StatType a_statToChange, StatType a_otherStat) =>
        StatTexts.Line("onWeaponHarvest", "当武器被收缴时{0}", AmountAndName(a_amount, a_statToChange));
}
