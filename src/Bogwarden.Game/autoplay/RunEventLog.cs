using Bogwarden.Engine;
using System.Globalization;

namespace Tadwick.Bogwarden;

/// <summary>
/// Tells the run clock's events to a listener as they happen, each with the day, the game time since the run began
/// ("mm:ss.ss"), the kills counted so far and since the day began, the player's health and the enemies about, so a
/// headless run reads as the story of the run, e.g.
/// "day 1 at 01:00.02: night falls (31 kills today, 31 in all; health 90/90, 8 enemies about)". Before each new
/// day, and when the last day ends, it tells what the day brought in: fish caught, ore mined and gems banked
/// (a day's gems drop as its night ends, so they are counted by the next morning), and the level the player is at.
/// </summary>
internal sealed class RunEventLog
{
    private readonly World m_world;
    private readonly TimeKeeper m_clock;
    private readonly Action<string> m_tell;
    private readonly double m_startTime;
    private int m_killsAtDayStart;
    private int m_day;
    private int m_fishTold;
    private int m_oreTold;
    private int m_gemsTold;

    public RunEventLog(World a_world, TimeKeeper a_clock, Action<string> a_tell)
    {
        m_world = a_world;
        m_clock = a_clock;
        m_tell = a_tell;
        m_startTime = a_world.Time.Time;
        // The clock moves its day count on when a day ends; the log names the day the events belong to.
        m_day = a_clock.CurrentDay;
        m_clock.onNightStarted.AddListener(OnNightStarted);
        m_clock.onNightEnded.AddListener(OnNightEnded);
        m_clock.onNewDayStart.AddListener(OnNewDayStart);
        m_clock.onLastDayEnded.AddListener(OnLastDayEnded);
        m_clock.onGameWon.AddListener(OnGameWon);
    }

    public void Tell(string a_what)
    {
        int kills = Kills();
        var health = PlayerComponents.InstanceIfPresent?.PlayerHealth;
        double seconds = Math.Max(m_world.Time.Time - m_startTime, 0.0);
        int minutes = (int)(seconds / 60.0);
        m_tell(string.Format(CultureInfo.InvariantCulture, "day {0} at {1:00}:{2:00.00}: {3} ({4} kills today, {5} in all; health {6:0}/{7:0}, {8} enemies about)",
            m_day, minutes, seconds - minutes * 60.0, a_what, kills - m_killsAtDayStart, kills, health?.CurrentHealth ?? 0f, health?.maxHealth ?? 0f,
            Enemy.AliveEnemies.Count + Enemy.AliveBosses.Count));
    }

    public void Detach()
    {
        m_clock.onNightStarted.RemoveListener(OnNightStarted);
        m_clock.onNightEnded.RemoveListener(OnNightEnded);
        m_clock.onNewDayStart.RemoveListener(OnNewDayStart);
        m_clock.onLastDayEnded.RemoveListener(OnLastDayEnded);
        m_clock.onGameWon.RemoveListener(OnGameWon);
    }

    private static int Level() => PlayerComponents.InstanceIfPresent?.PlayerObject?.GetComponent<PlayerExp>()?.CurrentLevel ?? 0;

    private int Kills() => m_world.FindFirstObjectOfType<KillCounterTracker>()?.NumKills ?? 0;

    private void OnNightStarted() => Tell("night falls");

    private void OnNightEnded() => Tell("the day ends");

    /// <summary>Tells the fish, ore and gems since the last tally.</summary>
    private void TellTally()
    {
        int fish = FishingManager.InstanceIfPresentIn(m_world)?.NumFishCaught ?? 0;
        int ore = MiningOreManager.InstanceIfPresentIn(m_world)?.NumOresMined ?? 0;
        int gems = RunMetaCurrencyTracker.InstanceIfPresentIn(m_world)?.RunTotal ?? 0;
        Tell(string.Format(CultureInfo.InvariantCulture, "day {0} brought {1} fish caught, {2} ore mined, {3} gems banked; level {4}", m_day, fish - m_fishTold,
            ore - m_oreTold, gems - m_gemsTold, Level()));
        m_fishTold = fish;
        m_oreTold = ore;
        m_gemsTold = gems;
    }

    private void OnNewDayStart()
    {
        TellTally();
        m_killsAtDayStart = Kills();
        m_day++;
        Tell("a new day begins");
    }

    private void OnLastDayEnded()
    {
        Tell("the last day ends");
        TellTally();
    }

    private void OnGameWon() => Tell("the run is won");
}
