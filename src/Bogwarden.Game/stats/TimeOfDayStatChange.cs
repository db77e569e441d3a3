namespace Tadwick.Bogwarden;

/// <summary>
/// A stat bonus that holds by day only or by night only: it is given as its part of the day begins and taken back
/// as it ends. After the last day no night ends, so the state the last night left stays. It bypasses
/// effectiveness so it always takes back what it gave.
/// </summary>
public abstract class TimeOfDayStatChange : CustomLevelReward
{
    public StatType stat = StatType.None;
    public float statAmount;

    /// <summary>True when the bonus holds by night, false when by day.</summary>
    protected abstract bool HoldsAtNight { get; }

    protected override void Start()
    {
        var clock = TimeKeeper.Instance;
        clock.onNightStarted.AddListener(OnNightStarted);
        clock.onNightEnded.AddListener(OnNightEnded);
        if (clock.IsNightTime == HoldsAtNight) AddBonus(statAmount);
    }

    private void OnNightStarted() => AddBonus(HoldsAtNight ? statAmount : -statAmount);

    private void OnNightEnded() => AddBonus(HoldsAtNight ? -statAmount : statAmount);

    private void AddBonus(float a_amount) => PlayerStats.Instance.AddModifier(a_amount, stat, false, false);
}
