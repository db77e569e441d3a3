namespace Tadwick.Bogwarden;

/// <summary>Grants its amounts whenever a crop is harvested.</summary>
public sealed class OnCropHarvestStatChange : CustomEventTriggerStatChange
{
    protected override string IdSuffix => "cropH";

    public override string GetStatChangeLine(float a_amount, StatType a_statToChange, StatType a_otherStat) =>
        StatTexts.Line("onCropHarvest", "当作物收割时{0}", AmountAndName(a_amount, a_statToChange));
}
