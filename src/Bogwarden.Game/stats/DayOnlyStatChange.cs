namespace Tadwick.Bogwarden;

/// <summary>
/// A stat bonus that holds by day only: given when a night ends, taken back when the next night starts. After the
/// last day no night ends, so the bonus stays off. It bypasses effectiveness so it always takes back what it gave.
/// </summary>
public sealed class DayOnlyStatChange : CustomLevelReward
{
    public StatType stat = StatType.None;
    public float statAmount;

    protected override void Start()
    {
        var clock = TimeKeeper.Instance;
        clock.onNightStarted.AddListener(OnNightStarted);
        clock.onNightEnded.AddListener(OnNightEnded);
        if (clock.IsDayTime) OnNightEnded();
    }

    private void OnNightStarted() => PlayerStats.Instance.AddModifier(-statAmount, stat, false, false);

    private void OnNightEnded() => PlayerStats.Instance.AddModifier(statAmount, stat, false, false);
}
