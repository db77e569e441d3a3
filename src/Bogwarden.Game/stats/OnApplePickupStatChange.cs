/*
 * Supplies only the identifier suffix and display line; the base class totals the amounts per stat
 * and grants them on each trigger.
 */
namespace Tadwick.Bogwarden;

/// <summary>Grants its amounts whenever an apple is collected.</summary>
public sealed class OnApplePickupStatChange : CustomEventTriggerStatChange
{
    protected override string IdSuffix => "appleP";

    public override string GetStatChangeLine(float a_amount, StatType a_statToChange, StatType a_otherStat) =>
        StatTexts.Line("onApplePickup", "当一个苹果被采摘时{0}", AmountAndName(a_amount, a_statToChange));
}
