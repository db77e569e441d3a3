namespace Tadwick.Bogwarden;

/// <summary>
/// A stat bonus that holds by day only: given when a night ends, taken back when the next night starts. After the
/// last day no night ends, so the bonus stays off.
/// </summary>
public sealed class DayOnlyStatChange : TimeOfDayStatChange
{
    protected override bool HoldsAtNight => false;
}
