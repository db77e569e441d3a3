using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Counts the kills the spawner reports in this run (at most one a frame) and completes "Reach10kKills" once the
/// count passes ten thousand.
/// </summary>
public sealed class KillCounterTracker : Behaviour
{
    public const string REACH_10K_KILLS_ACHIEVEMENT = "Reach10kKills";
    public const int KILLS_FOR_ACHIEVEMENT = 10000;

    private int m_numKills;
    private IAchievementRecords? m_records;

    /// <summary>Raised after each counted kill.</summary>
    public GameEvent onKillCounted { get; } = new();

    public int NumKills => m_numKills;

    /// <summary>Counts one kill; from the 10,001st on, each kill completes the achievement (completion is idempotent).</summary>
    public void OnKill()
    {
        m_numKills++;
        onKillCounted.Invoke();
        if (m_numKills > KILLS_FOR_ACHIEVEMENT) Records?.CompleteAchievement(REACH_10K_KILLS_ACHIEVEMENT);
    }

    // Kept from Start; the world is searched again only once the kept records are gone (or there were none), so
    // counting kills never scans the world while the records live.
    private IAchievementRecords? Records
    {
        get
        {
            if (!(m_records as EngineObject).IsAlive()) m_records = World.FindFirstObjectOfType<IAchievementRecords>();
            return m_records;
        }
    }

    protected override void Start()
    {
        m_records = World.FindFirstObjectOfType<IAchievementRecords>();
        // Looked up, never made: a scene without a spawner has no kills to count.
        var spawner = EnemySpawner.InstanceIfPresent;
        if (spawner == null) Log.Warning($"Kill counter {Name} found no enemy spawner; it will count nothing", this);
        else spawner.onEnemyKilled.AddListener(OnKill);
    }
}
