using Bogwarden.Engine;
using Bogwarden.Engine.Localization;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// Shows the run clock's timer and day label; the clock arm turns through <see cref="TimeKeeper.clockArmPivot"/>.
/// The day label is the "Run" table's <see cref="DAY_KEY"/> text in the selected language with the day's number
/// in place of "{0}" ("天 3", "Day 3"), or the clock's own label in a world without localization.
/// </summary>
public sealed class RunHud : Behaviour
{
    public const string TABLE = "Run";
    public const string DAY_KEY = "day";
    private const string DAY_PLACEHOLDER = "{0}";

    public UiText? timerDisplay;
    public UiText? dayDisplay;

    private LocalizationSystem? m_localization;
    // The day the label shows; 0 when it must be made again (the language changed).
    private int m_shownDay;

    protected override void OnEnable()
    {
        m_localization = World.States.Find<LocalizationSystem>();
        if (m_localization != null) Subscribe<Action<Locale>>(m_localization.OnSelectedLocaleChanged, _ => m_shownDay = 0);
        m_shownDay = 0;
    }

    protected override void LateUpdate()
    {
        var clock = TimeKeeper.Instance;
        // The clock hands out the same string until its text changes, so this copies a reference, not text.
        if (timerDisplay != null) timerDisplay.Content = clock.TimerText;
        // The clock's label stays on the last day once it has ended.
        int day = Math.Min(clock.CurrentDay, clock.totalNumDays);
        if (dayDisplay == null || day == m_shownDay) return;
        m_shownDay = day;
        dayDisplay.Content = m_localization == null
            ? clock.DayLabel
            : m_localization.GetString(TABLE, DAY_KEY).Replace(DAY_PLACEHOLDER, Invariant.Format(day));
    }
}
