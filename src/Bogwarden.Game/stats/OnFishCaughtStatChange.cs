namespace Tadwick.Bogwarden;

/// <summary>Grants its amounts whenever a fish is caught.</summary>
public sealed class OnFishCaughtStatChange : CustomEventTriggerStatChange
{
    protected override string IdSuffix => "fishC";

    public override string GetStatChangeLine(float a_amount, StatType a_statToChange, StatType a_otherStat) =>
        StatTexts.Line("onFishCaught", "当一条鱼被捕获时{0}", AmountAndName(a_amount, a_statToChange));
}
