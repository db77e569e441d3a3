namespace Tadwick.Bogwarden;

/// <summary>
/// A stat bonus that holds by night only: given when a night starts, taken back when it ends. After the last day
/// no night ends, so the bonus stays on. It bypasses effectiveness so it always takes back what it gave.
/// </summary>
public sealed class NightOnlyStatChange : CustomLevelReward
{
    public StatType stat = StatType.None;
    public float statAmount;

    protected override void Start()
    {
        var clock = TimeKeeper.Instance;
        clock.onNightStarted.AddListener(OnNightStarted);
        clock.onNightEnded.AddListener(OnNightEnded);
        if (clock.IsNightTime) OnNightStarted();
    }

    private void OnNightStarted() => PlayerStats.Instance.AddModifier(statAmount, stat, false, false);

    private void OnNightEnded() => PlayerStats.Instance.AddModifier(-statAmount, stat, false, false);
}
