using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;

namespace Tadwick.Bogwarden;

/// <summary>
/// Turns the chosen map's wave table into enemies. Each day it loads that day's waves, starts them at a time of
/// day or at nightfall, keeps every running wave between its minimum and maximum head count with timed refills,
/// ends waves at their stop time or at nightfall, and clears the field when the night ends and at the win.
/// Enemies are placed on a rectangle around the player, at most <see cref="maxSpawnsPerFrame"/> a frame, so a
/// big wave start spreads over several frames. Enemies report their deaths here.
/// <para>
/// The player's EnemySpawns stat scales every head count and the refill tempo. The spawner works on a copy of the
/// table, scaled once by the map's multipliers, so the shared asset never changes.
/// </para>
/// </summary>
public sealed class EnemySpawner : Singleton<EnemySpawner>
{
    /// <summary>Waves whose start time is below this start in the same step that loads their day.</summary>
    public const float DAY_START_THRESHOLD = 0.001f;

    private const float DIRECTION_EPSILON = 1e-5f;

    /// <summary>The table to run; when null the chosen map's table is taken from the game's content.</summary>
    public EnemyWavesProps? wavesProps;

    /// <summary>Half width and half height of the spawn rectangle around the player.</summary>
    public Vector2 spawnDistance = new(14f, 9f);

    /// <summary>Horizontal and vertical distance from the player beyond which an enemy is moved to a new spawn point.</summary>
    public Vector2 despawnDistance = new(20f, 14f);

    /// <summary>The playable map; enemies dying beyond it give their loot straight to the player.</summary>
    public GameBoundary gameBoundary = new() { minX = -40f, maxX = 40f, minY = -40f, maxY = 40f };

    /// <summary>Spawn points lie up to this much further out than the rectangle.</summary>
    public float spawnDistanceVariance = 1.5f;

    public int maxSpawnsPerFrame = 3;

    /// <summary>The death sound and effects, played for a reported death.</summary>
    public FeedbackPlayer? onEnemyDie;

    private readonly List<SpawnWave> m_activeWaves = new();
    private readonly List<SpawnWave> m_todaysInactiveWaves = new();
    private readonly List<SpawnWave> m_walk = new();
    private readonly Queue<SpawnWave> m_randomSpawnsQueue = new(512);
    private EnemyWavesProps? m_wavesProps;
    private Vector3 m_lastSpawnPosition = Vector3.One;
    private List<SpawnWave> m_spawnWaves = new();
    private TimeKeeper? m_timeKeeper;
    private PlayerStats? m_stats;
    private bool m_playedDieSoundThisFrame;
    private bool m_anyFirstWaveDeaths;

    /// <summary>Raised for a reported death, at most once a frame; the kill counter listens.</summary>
    public GameEvent onEnemyKilled { get; } = new();

    public Vector2 DespawnDistance => despawnDistance;

    public GameBoundary GameBoundary => gameBoundary;

    /// <summary>True once an enemy of a day-1 wave died in this run.</summary>
    public bool AnyFirstWaveDeaths => m_anyFirstWaveDeaths;

    /// <summary>What regular enemies drop; coins unless something changes it.</summary>
    public EnemyLootKind EnemyReward { get; set; } = EnemyLootKind.RunCurrency;

    /// <summary>The map table the run plays (the shared asset, unscaled).</summary>
    public EnemyWavesProps? WavesProps => m_wavesProps;

    /// <summary>Waves not started yet, by day.</summary>
    public IReadOnlyList<SpawnWave> ScheduledWaves => m_spawnWaves;

    public IReadOnlyList<SpawnWave> ActiveWaves => m_activeWaves;

    /// <summary>Today's waves waiting for their start.</summary>
    public IReadOnlyList<SpawnWave> TodaysInactiveWaves => m_todaysInactiveWaves;

    /// <summary>Enemies waiting to be placed.</summary>
    public int QueuedSpawnCount => m_randomSpawnsQueue.Count;

    /// <summary>
    /// A point on the spawn rectangle around the player, pushed out by up to <see cref="spawnDistanceVariance"/>.
    /// Four draws from the shared random source, in order: the side, top/bottom or left/right, the position along
    /// the edge, the push. The edge avoids the quarter the previous point fell in.
    /// </summary>
    public Vector3 GetRandomSpawnPosition()
    {
        var random = GameRandom.Shared;
        float sx = spawnDistance.X;
        float sy = spawnDistance.Y;
        var last = new Vector2(m_lastSpawnPosition.X, m_lastSpawnPosition.Y);
        float side = random.Value > 0.5f ? 1f : -1f;
        float x;
        float y;
        if (random.Value > 0.5f)
        {
            x = random.Range(-sx, sx);
            y = HasSameSign(new Vector2(x, 1f), last) ? -sy : side * sy;
        }
        else
        {
            y = random.Range(-sy, sy);
            x = HasSameSign(new Vector2(1f, y), last) ? -sx : side * sx;
        }
        var offset = new Vector3(x, y, 1f);
        float length = offset.Length();
        var direction = length <= DIRECTION_EPSILON ? Vector3.Zero : offset / length;
        float push = random.Range(0f, spawnDistanceVariance);
        m_lastSpawnPosition = PlayerComponents.Instance.PlayerPosition3D + offset + direction * push;
        return m_lastSpawnPosition;
    }

    /// <summary>
    /// A death report. Only the first report of a frame counts: it raises <see cref="onEnemyKilled"/>, plays the
    /// death feedback and notes a death of a day-1 wave; later reports in the same frame do nothing.
    /// </summary>
    public void OnEnemyDie(SpawnWave? a_wave)
    {
        if (m_playedDieSoundThisFrame) return;
        m_playedDieSoundThisFrame = true;
        onEnemyKilled.Invoke();
        if (onEnemyDie != null && onEnemyDie.IsActiveAndEnabled) onEnemyDie.Play();
        if (a_wave != null && a_wave.spawnDay == 1) m_anyFirstWaveDeaths = true;
    }

    /// <summary>Loads the current day's waves and starts those due at the very start of the day.</summary>
    public void OnNewDayStarted()
    {
        int day = Clock().CurrentDay;
        // A row of an earlier day that never started would sit at the head of the schedule and stop every later
        // day from loading.
        while (m_spawnWaves.Count > 0 && m_spawnWaves[0].spawnDay < day)
        {
            Log.Warning($"A wave of day {m_spawnWaves[0].spawnDay} never started on its day; it is dropped", this);
            m_spawnWaves.RemoveAt(0);
        }
        for (int i = 0; i < m_spawnWaves.Count && m_spawnWaves[i].spawnDay == day; i++) m_todaysInactiveWaves.Add(m_spawnWaves[i]);

        TakeSnapshot(m_todaysInactiveWaves);
        for (int i = 0; i < m_walk.Count; i++)
        {
            var wave = m_walk[i];
            if (!wave.spawnAtNightStart && wave.spawnTimeAfterDayStart < DAY_START_THRESHOLD) StartWave(wave);
        }
        m_walk.Clear();
    }

    /// <summary>Ends the waves that stop at nightfall, then starts today's waves that start at nightfall.</summary>
    public void OnNightStarted()
    {
        TakeSnapshot(m_activeWaves);
        for (int i = 0; i < m_walk.Count; i++)
        {
            if (m_walk[i].stopAtNightStart) EndWave(m_walk[i]);
        }
        TakeSnapshot(m_todaysInactiveWaves);
        for (int i = 0; i < m_walk.Count; i++)
        {
            if (m_walk[i].spawnAtNightStart) StartWave(m_walk[i]);
        }
        m_walk.Clear();
    }

    /// <summary>The night is over: regular enemies vanish without loot (bosses stay) and today's waves are done.</summary>
    public void OnNightEnded() => ClearField();

    /// <summary>The run is won: the same clear as at night end.</summary>
    public void ClearEverything() => ClearField();

    /// <summary>Removes every regular enemy without loot.</summary>
    public void DestroyAllEnemiesNoLootDrops() => Enemy.DestroyAllEnemiesWithoutReward();

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        m_wavesProps = wavesProps ?? FindSelectedMapWaves();
        if (m_wavesProps == null)
        {
            Log.Warning("No wave table was chosen for this scene; no enemies will come", this);
            m_wavesProps = new EnemyWavesProps();
        }
        var copy = m_wavesProps.DeepCopy();
        m_stats = PlayerStats.Instance;
        // A stable sort keeps a day's waves in table order, so a day always plays out the same way.
        m_spawnWaves = copy.spawnWaves.OrderBy(a_wave => a_wave.spawnDay).ToList();
        foreach (var wave in m_spawnWaves)
        {
            wave.ApplyGlobalMultipliers(m_wavesProps.globalSpawnAmountMultiplier, m_wavesProps.globalHealthMultiplier,
                m_wavesProps.globalDamageMultiplier, m_wavesProps.globalMoveSpeedMultiplier, m_wavesProps.globalEnemyYieldMultiplier);
        }
    }

    protected override void Start()
    {
        var clock = Clock();
        DropWavesThatCannotStart(clock.DayLengthSeconds);
        clock.onNewDayStart.AddListener(OnNewDayStarted);
        clock.onNightStarted.AddListener(OnNightStarted);
        clock.onNightEnded.AddListener(OnNightEnded);
        clock.onGameWon.AddListener(ClearEverything);
        OnNewDayStarted();
    }

    protected override void Update()
    {
        m_playedDieSoundThisFrame = false;
        float dayTime = Clock().DayTimeElapsed;

        TakeSnapshot(m_todaysInactiveWaves);
        for (int i = 0; i < m_walk.Count; i++)
        {
            var wave = m_walk[i];
            if (!wave.spawnAtNightStart && wave.spawnTimeAfterDayStart < dayTime) StartWave(wave);
        }

        TakeSnapshot(m_activeWaves);
        for (int i = 0; i < m_walk.Count; i++)
        {
            var wave = m_walk[i];
            UpdateWave(wave);
            if (!wave.stopAtNightStart && !wave.stopAtNightEnd && dayTime > wave.stopTimeAfterDayStart) EndWave(wave);
        }
        m_walk.Clear();

        int placements = Math.Min(maxSpawnsPerFrame, m_randomSpawnsQueue.Count);
        for (int i = 0; i < placements; i++) SpawnEnemyAtRandomPosition(m_randomSpawnsQueue.Dequeue());
    }

    private void StartWave(SpawnWave a_wave)
    {
        a_wave.frequencyCountdown = a_wave.frequencySeconds;
        PrepareRandomSpawns(a_wave, MathUtil.FloorToInt(Stats().GetPercentageStatResult(a_wave.initialAmount, StatType.EnemySpawns)));
        m_activeWaves.Add(a_wave);
        m_todaysInactiveWaves.Remove(a_wave);
        m_spawnWaves.Remove(a_wave);
    }

    private void UpdateWave(SpawnWave a_wave)
    {
        var stats = Stats();
        int alive = a_wave.numEnemiesAlive;
        int min = MathUtil.RoundToInt(stats.GetPercentageStatResult(a_wave.minAmount, StatType.EnemySpawns));
        int max = MathUtil.RoundToInt(stats.GetPercentageStatResult(a_wave.maxAmount, StatType.EnemySpawns));
        a_wave.frequencyCountdown -= World.Time.DeltaTime;
        // At its maximum the countdown keeps running below zero, so the next refill comes as soon as there is room.
        if (alive < max && a_wave.frequencyCountdown < 0f)
        {
            a_wave.frequencyCountdown = stats.GetPercentageStatInverseResult(a_wave.frequencySeconds, StatType.EnemySpawns);
            PrepareRandomSpawns(a_wave, Math.Min(a_wave.frequencyAmount, max - alive));
        }
        if (a_wave.numEnemiesAlive < min) PrepareRandomSpawns(a_wave, min - a_wave.numEnemiesAlive);
    }

    private void EndWave(SpawnWave a_wave) => m_activeWaves.Remove(a_wave);

    /// <summary>Queues enemies of the wave; queued enemies count as alive until they are placed and die.</summary>
    private void PrepareRandomSpawns(SpawnWave a_wave, int a_count)
    {
        for (int i = 0; i < a_count; i++)
        {
            m_randomSpawnsQueue.Enqueue(a_wave);
            a_wave.numEnemiesAlive++;
        }
    }

    private void SpawnEnemyAtRandomPosition(SpawnWave a_wave) => SpawnEnemy(a_wave, GetRandomSpawnPosition());

    private void SpawnEnemy(SpawnWave a_wave, Vector3 a_position)
    {
        bool arachnophobia = GlobalSettingsData.Instance.SettingsData.arachnophobia;
        var template = arachnophobia && a_wave.arachnidReplacementTemplate != null ? a_wave.arachnidReplacementTemplate : a_wave.enemyTemplate;
        var copy = ObjectPool.Instance.GetObject(template!, new Vector2(a_position.X, a_position.Y), true);
        var enemy = copy.GetComponent<Enemy>();
        if (enemy == null)
        {
            Log.Error($"Template \"{template!.Name}\" has no Enemy on its root; the copy goes back to its pool", this);
            a_wave.numEnemiesAlive--;
            copy.GetComponent<PoolableObject>()?.ReturnToPool();
            return;
        }
        enemy.OnSpawn(a_wave);
    }

    private void ClearField()
    {
        DestroyAllEnemiesNoLootDrops();
        m_todaysInactiveWaves.Clear();
        m_activeWaves.Clear();
        // Queued enemies count as alive; dropping them must count them out, or the last boss of a wave that
        // outlives the night would never be the last one and never pay its reward.
        while (m_randomSpawnsQueue.TryDequeue(out var wave)) wave.numEnemiesAlive--;
    }

    /// <summary>
    /// Drops, with a warning, the rows the schedule could never start: no enemy, a day before the first, or a start
    /// time at or past the day's length without a nightfall start. Left in, such a row would stop every later day.
    /// </summary>
    private void DropWavesThatCannotStart(float a_dayLength)
    {
        for (int i = m_spawnWaves.Count - 1; i >= 0; i--)
        {
            var wave = m_spawnWaves[i];
            string? problem = wave.enemyTemplate == null ? "has no enemy"
                : wave.spawnDay < 1 ? $"is on day {wave.spawnDay}, before the first day"
                : !wave.spawnAtNightStart && wave.spawnTimeAfterDayStart >= a_dayLength ? $"starts at {Invariant.Format(wave.spawnTimeAfterDayStart)} s, not within a day of {Invariant.Format(a_dayLength)} s"
                : null;
            if (problem == null) continue;
            Log.Warning($"A wave of {m_wavesProps!.MapName} (row {i + 1} by day) {problem}; it is dropped", this);
            m_spawnWaves.RemoveAt(i);
        }
    }

    /// <summary>
    /// The map chosen in the hub when this is its scene; else the table of the map this scene plays, from the game's
    /// content (a run started straight into its scene, or a scene other than the one chosen).
    /// </summary>
    private EnemyWavesProps? FindSelectedMapWaves()
    {
        string? scene = GameObject.Scene?.Name;
        var chosen = MapSelectionHolder.InstanceIfPresent?.MapWaves;
        if (chosen != null && chosen.sceneToLoad == scene) return chosen;
        var map = MapInfo.FindByScene(scene);
        return map == null ? null : World.States.Find<IMapWaveTables>()?.Get(map.MapType);
    }

    private void TakeSnapshot(List<SpawnWave> a_list)
    {
        m_walk.Clear();
        m_walk.AddRange(a_list);
    }

    private TimeKeeper Clock() => m_timeKeeper.IsAlive() ? m_timeKeeper! : m_timeKeeper = TimeKeeper.Instance;

    private PlayerStats Stats() => m_stats.IsAlive() ? m_stats! : m_stats = PlayerStats.Instance;

    /// <summary>True when the x parts have the same sign and the y parts too; 0 counts as positive.</summary>
    private static bool HasSameSign(Vector2 a_first, Vector2 a_second) =>
        (a_first.X >= 0f) == (a_second.X >= 0f) && (a_first.Y >= 0f) == (a_second.Y >= 0f);
}
