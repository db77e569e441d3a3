namespace Tadwick.Bogwarden;

/// <summary>
/// A stat bonus that holds by night only: given when a night starts, taken back when it ends. After the last day
/// no night ends, so the bonus stays on.
/// </summary>
public sealed class NightOnlyStatChange : TimeOfDayStatChange
{
    protected override bool HoldsAtNight => true;
}
