using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The hub garden's clock: the device's local date and time, read once as the garden opens and then standing
/// still. From <see cref="nightStartHour"/> until <see cref="nightEndHour"/> it is night; each change raises
/// <see cref="onNightStarted"/> or <see cref="onNightEnded"/>, so opening the garden at night raises the first once.
/// </summary>
public sealed class GardenTimeKeeper : Singleton<GardenTimeKeeper>
{
    public float dayLengthHours = 24f;
    public float hourLengthMinutes = 60f;
    public int nightStartHour = 20;
    public int nightEndHour = 8;

    /// <summary>Where the local time comes from; the device's clock unless a test says otherwise.</summary>
    public Func<DateTime> localClock = () => DateTime.Now;

    private int m_currentMonth = 4;
    private int m_currentDay = 13;
    private int m_currentHour = 12;
    private int m_currentMinute;
    private bool m_isNight;

    public GameEvent onNightStarted { get; } = new();

    public GameEvent onNightEnded { get; } = new();

    public float DayLengthHours => dayLengthHours;

    public float HourLengthMinutes => hourLengthMinutes;

    public int CurrentMonth => m_currentMonth;

    public int CurrentDay => m_currentDay;

    public int CurrentHour => m_currentHour;

    public int CurrentMinute => m_currentMinute;

    public bool IsDayTime => !m_isNight;

    public bool IsNightTime => m_isNight;

    protected override void Start()
    {
        var now = localClock();
        m_currentMonth = now.Month;
        m_currentDay = now.Day;
        m_currentHour = now.Hour;
        m_currentMinute = now.Minute;
    }

    protected override void Update()
    {
        bool night = m_currentHour >= nightStartHour || m_currentHour < nightEndHour;
        if (night == m_isNight) return;
        m_isNight = night;
        if (night) onNightStarted.Invoke();
        else onNightEnded.Invoke();
    }
}
