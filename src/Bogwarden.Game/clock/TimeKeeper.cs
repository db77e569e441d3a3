using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The clock of a run: <see cref="totalNumDays"/> days of <see cref="dayLengthSeconds"/> game seconds (daytime,
/// then night after half the day), a between-days gap, and the win <see cref="lastDayEndedDuration"/> seconds
/// after the last day ends. It raises at most one event per frame, in this order over a run:
/// <see cref="onNightStarted"/>, <see cref="onNightEnded"/>, <see cref="onNewDayStart"/>, … then
/// <see cref="onLastDayEnded"/> (instead of the last <see cref="onNightEnded"/>) and <see cref="onGameWon"/>.
/// Everything stands still while the game is paused.
/// </summary>
public sealed class TimeKeeper : Singleton<TimeKeeper>
{
    public const string DAY_LABEL_PREFIX = "天 ";

    private const float DISPLAY_OFFSET_SECONDS = 0.1f;
    private const int TIMER_TEXTS = 60 * 60;

    // Every "mm:ss" the timer can show, made once: a run shows each second only once, so texts made as they came
    // would cost a string every second of every run.
    private static readonly string[] s_timerTexts = BuildTimerTexts();

    /// <summary>Game seconds per day, night included; must be above 0.</summary>
    public float dayLengthSeconds = 120f;

    /// <summary>Game seconds between the end of one day and the start of the next.</summary>
    public float betweenDaysLengthSeconds = 10f;

    /// <summary>Days in the run; at least 1.</summary>
    public int totalNumDays = 15;

    /// <summary>Game seconds from the end of the last day to the win.</summary>
    public float lastDayEndedDuration = 15f;

    /// <summary>The day label shown before the first day ends (the label's own configured text).</summary>
    public string firstDayLabel = DAY_LABEL_PREFIX + "1";

    /// <summary>The clock's arm; its local rotation follows <see cref="ClockArmRotation"/>.</summary>
    public Transform? clockArmPivot;

    private float m_elapsedTime;
    private float m_dayTimeElapsed;
    private float m_endOfGameTimeElapsed;
    private float m_betweenDaysTimeElapsed;
    private int m_numDaysPassed;
    private bool m_isNight;
    private bool m_isBetweenDays;
    private bool m_isPastLastDay;
    private bool m_isGameFinished;
    private int m_shownTimerSeconds;
    private string m_timerText = "00:00";
    private string m_dayLabel = "";
    private float m_clockArmRotation;

    /// <summary>A new day begins after the between-days gap; not raised for the first day.</summary>
    public GameEvent onNewDayStart { get; } = new();

    /// <summary>The current day passes its half-way point.</summary>
    public GameEvent onNightStarted { get; } = new();

    /// <summary>A day other than the last one ends; the between-days gap begins.</summary>
    public GameEvent onNightEnded { get; } = new();

    /// <summary>The last day ends (instead of <see cref="onNightEnded"/> for that day).</summary>
    public GameEvent onLastDayEnded { get; } = new();

    /// <summary>Raised once, <see cref="lastDayEndedDuration"/> seconds after the last day ended.</summary>
    public GameEvent onGameWon { get; } = new();

    /// <summary>Game seconds of days and nights in the run; the gaps and the time after the last day don't count.</summary>
    public float TotalTimeElapsed => m_elapsedTime;

    /// <summary>Seconds into the current day.</summary>
    public float DayTimeElapsed => m_dayTimeElapsed;

    public int NumDaysPassed => m_numDaysPassed;

    /// <summary>Days passed plus one; <see cref="totalNumDays"/> + 1 once the last day has ended.</summary>
    public int CurrentDay => m_numDaysPassed + 1;

    public bool IsNightTime => m_isNight;

    public bool IsDayTime => !m_isNight;

    public bool IsPastLastDay => m_isPastLastDay;

    public float DayLengthSeconds => dayLengthSeconds;

    /// <summary>The run timer as "mm:ss", updated in day frames only.</summary>
    public string TimerText => m_timerText;

    /// <summary>The day label: <see cref="firstDayLabel"/>, then "天 " and the day number from the second day on.</summary>
    public string DayLabel => m_dayLabel;

    /// <summary>The arm's rotation in degrees: a full clockwise turn (0 to −360) per day.</summary>
    public float ClockArmRotation => m_clockArmRotation;

    /// <summary>
    /// The run timer's text for <paramref name="a_elapsedSeconds"/>: a tenth of a second is added (so 59.9 s reads
    /// 01:00), then two-digit minutes (hours dropped) and two-digit seconds.
    /// </summary>
    public static string FormatTimer(float a_elapsedSeconds)
    {
        // Time never runs backwards in a run; a negative or not-a-number reading shows as the start.
        int seconds = Math.Max(WholeDisplaySeconds(a_elapsedSeconds), 0);
        return s_timerTexts[seconds / 60 % 60 * 60 + seconds % 60];
    }

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        RefuseBadConfiguration();
        m_dayLabel = firstDayLabel;
    }

    protected override void Start()
    {
        onGameWon.AddListener(TryGameWinAchievements);
        onLastDayEnded.AddListener(TryLastDayEndAchievements);
        GameStateManager.Instance.OnNewRunStarted();
        DuckBehaviour.OnNewRunStart();
    }

    protected override void Update()
    {
        if (GameStateManager.Instance.IsPaused) return;
        float dt = World.Time.DeltaTime;

        if (m_isPastLastDay)
        {
            m_endOfGameTimeElapsed += dt;
            if (m_endOfGameTimeElapsed > lastDayEndedDuration && !m_isGameFinished)
            {
                m_isGameFinished = true;
                onGameWon.Invoke();
            }
            return;
        }

        if (m_isBetweenDays)
        {
            m_betweenDaysTimeElapsed += dt;
            if (m_betweenDaysTimeElapsed >= betweenDaysLengthSeconds)
            {
                m_isBetweenDays = false;
                onNewDayStart.Invoke();
            }
            return;
        }

        m_elapsedTime += dt;
        m_dayTimeElapsed += dt;
        UpdateDisplay();
        if (m_dayTimeElapsed >= dayLengthSeconds)
        {
            EndDay();
        }
        else if (m_dayTimeElapsed > dayLengthSeconds * 0.5f && !m_isNight)
        {
            m_isNight = true;
            onNightStarted.Invoke();
        }
    }

    private void EndDay()
    {
        m_numDaysPassed++;
        if (m_numDaysPassed >= totalNumDays)
        {
            // The clock stays at its end position and it stays night until the win.
            m_isPastLastDay = true;
            onLastDayEnded.Invoke();
            return;
        }
        m_betweenDaysTimeElapsed = 0f;
        m_dayTimeElapsed = 0f;
        m_isNight = false;
        m_isBetweenDays = true;
        // Whole days only: the last frame's overshoot is dropped so the timer reads the same on every machine.
        m_elapsedTime = dayLengthSeconds * m_numDaysPassed;
        m_dayLabel = DAY_LABEL_PREFIX + Invariant.Format(m_numDaysPassed + 1);
        onNightEnded.Invoke();
    }

    private void UpdateDisplay()
    {
        // The text changes once a second, so it is only rebuilt then.
        int seconds = WholeDisplaySeconds(m_elapsedTime);
        if (seconds != m_shownTimerSeconds)
        {
            m_shownTimerSeconds = seconds;
            m_timerText = FormatTimer(m_elapsedTime);
        }
        m_clockArmRotation = -360f * MathUtil.Clamp01(m_dayTimeElapsed / dayLengthSeconds);
        if (clockArmPivot.IsAlive()) clockArmPivot!.LocalRotation = m_clockArmRotation;
    }

    private static string[] BuildTimerTexts()
    {
        var texts = new string[TIMER_TEXTS];
        for (int i = 0; i < TIMER_TEXTS; i++) texts[i] = Invariant.Format(i / 60, "00") + ":" + Invariant.Format(i % 60, "00");
        return texts;
    }

    private static int WholeDisplaySeconds(float a_elapsedSeconds) => (int)MathF.Floor(a_elapsedSeconds + DISPLAY_OFFSET_SECONDS);

    private void TryLastDayEndAchievements() => World.FindFirstObjectOfType<IRunEndAchievementChecks>()?.TryLastDayEndAchievements(this);

    private void TryGameWinAchievements() => World.FindFirstObjectOfType<IRunEndAchievementChecks>()?.TryGameWinAchievements(this);

    private void RefuseBadConfiguration()
    {
        // A clock that can't tick through a day would end every day at once or never; fall back to the defaults.
        if (!(dayLengthSeconds > 0f) || float.IsInfinity(dayLengthSeconds))
        {
            Log.Warning($"Day length {dayLengthSeconds} must be above 0; using 120", this);
            dayLengthSeconds = 120f;
        }
        if (!(betweenDaysLengthSeconds >= 0f))
        {
            Log.Warning($"Between-days length {betweenDaysLengthSeconds} must not be negative; using 10", this);
            betweenDaysLengthSeconds = 10f;
        }
        if (totalNumDays < 1)
        {
            Log.Warning($"A run needs at least 1 day, not {totalNumDays}; using 15", this);
            totalNumDays = 15;
        }
        if (!(lastDayEndedDuration >= 0f))
        {
            Log.Warning($"Last-day duration {lastDayEndedDuration} must not be negative; using 15", this);
            lastDayEndedDuration = 15f;
        }
    }
}
