/*
 * Builds and drives the small scene in which enemy and wave tests run. Create loads the managers,
 * the player and, if given a table, a spawner, lets the test adjust them, and then starts play.
 * After that a test calls Spawn, Step and Kill in whatever order it needs and reads the outcome
 * from the public fields. The enemy catalogue and chest template are static and shared by all
 * worlds, so a test should not change them. Spawn takes its copies from ObjectPool.Instance, not
 * from a field of the world.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Hosting;
using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden.Tests;

/// <summary>
/// A run scene cut down to what enemies and waves need: game state, stats, pools, clock, a player standing at the
/// origin, achievement records and loot emitters that only take notes, and optionally a spawner with a table.
/// Frames are 1/16 s, exact in binary.
/// </summary>
internal sealed class EnemyWorld
{
    /// <summary>
    /// Convert seconds to frames with this when choosing step counts: 5 s are 80 frames, and 0.3 s
    /// are 4.8.
    /// </summary>
    public const float FRAME = 1f / 16f;

    public sealed class Records : Behaviour, IAchievementRecords
    {
        /// <summary>
        /// A list rather than a set, so that an achievement completed twice shows up as two
        /// entries.
        /// </summary>
        public readonly List<string> completed = new();

        public void CompleteAchievement(string a_achievementName) => completed.Add(a_achievementName);

        public bool IsAchievementComplete(string a_achievementName) => completed.Contains(a_achievementName);
    }

    public sealed class Loot : Behaviour, IEnemyLootEmitter
    {
        /// <summary>
        /// Kept in the order of the kills. Tuples compare by value, so a test can check the whole
        /// list against literals.
        /// </summary>
        public readonly List<(Vector2 Position, float Amount, bool Collect)> drops = new();

        public EnemyLootKind LootKind => EnemyLootKind.RunCurrency;

        public void EmitLoot(Vector2 a_position, float a_amount, bool a_collectImmediately) => drops.Add((a_position, a_amount, a_collectImmediately));
    }

    public sealed class StartingStats : IBaseStatSource
    {
        /// <summary>
        /// Gives the player 100 maximum health and lists no other stat.
        /// </summary>
        public IReadOnlyList<StatValuePair?> BaseStats { get; } = [new StatValuePair(StatType.MaxHealth, 100f)];
    }

    /// <summary>Enemy kinds for rule tests: plain numbers, no art.</summary>
    public static readonly EnemyCatalogue kinds = EnemyCatalogue.FromData(
    [
        new EnemyData("grub", "Summer", false, false, false, 100f, 2f, 5f, 0.3f, 1f, 50f, 0.4f, 6f),
        new EnemyData("spinner", "Summer", false, true, false, 40f, 2f, 5f, 0.3f, 1f, 50f, 0.4f, 6f),
        new EnemyData("king", "Summer", true, false, false, 1000f, 1f, 10f, 0.5f, 0.1f, 0f, 0.8f, 6f),
    ], null, new ContentProblems());

    /// <summary>The boss reward copies are taken from.</summary>
    public static readonly Template chest = new("test_chest", a_root => a_root.AddComponent<PoolableObject>());

    /// <summary>
    /// Static field initializers run before this body, so both kinds and chest exist here. It runs
    /// before the first use of the class, so no boss can die without a reward template.
    /// </summary>
    static EnemyWorld() => kinds.BossRewardTemplate = chest;

    /// <summary>
    /// These stay null until Create fills them, so build a world through Create and not with new.
    /// </summary>
    public HeadlessHost host = null!;
    public TimeKeeper clock = null!;
    public PlayerStats stats = null!;
    public PlayerComponents player = null!;
    public PlayerHealth playerHealth = null!;
    public Records records = null!;
    public Loot loot = null!;
    /// <summary>
    /// Null unless Create was given a table. Tests that need the boundary, the kill event or death
    /// feedback must pass one, even an empty one.
    /// </summary>
    public EnemySpawner? spawner;
    public int deathFeedbackPlays;

    /// <summary>
    /// The names must match the ids in kinds; the null-forgiving operator would let a mistyped one
    /// through as null.
    /// </summary>
    public static Template Grub => kinds.GetTemplate("grub")!;
    public static Template Spinner => kinds.GetTemplate("spinner")!;
    public static Template King => kinds.GetTemplate("king")!;

    /// <summary>
    /// Builds the scene. With <paramref name="a_waves"/> a spawner runs that table; <paramref name="a_setup"/> may
    /// change the spawner and clock before they wake.
    /// </summary>
    public static EnemyWorld Create(EnemyWavesProps? a_waves = null, float a_dayLength = 8f, int a_days = 3, Action<EnemyWorld>? a_setup = null)
    {
        // Made before the scene loads so that the callback below can fill its fields.
        var world = new EnemyWorld();
        world.host = new HeadlessHost(FRAME);
        world.host.LoadScene("EnemyTest", _ =>
        {
            var managers = new GameObject("Managers");
            managers.AddComponent<GameStateManager>();
            managers.AddComponent<CustomStatChangeManager>();
            managers.AddComponent<ObjectPool>();
            world.records = managers.AddComponent<Records>();
            world.loot = managers.AddComponent<Loot>();
            world.clock = managers.AddComponent<TimeKeeper>();
            // At the default of 8 s a day is over after 128 frames, so longer tests pass their own
            // length.
            world.clock.dayLengthSeconds = a_dayLength;
            world.clock.betweenDaysLengthSeconds = 1f;
            world.clock.totalNumDays = a_days;
            world.clock.lastDayEndedDuration = 1f;
            world.stats = managers.AddComponent<PlayerStats>();
            world.stats.baseStatData = new StartingStats();

            var body = new GameObject("Player");
            body.Layer = Constants.playerLayer;
            // Kinematic, so enemies pressing against the player cannot shove it off the origin.
            body.AddComponent<Rigidbody2D>().BodyType = BodyType.Kinematic;
            body.AddComponent<CircleCollider2D>().Radius = 0.3f;
            world.playerHealth = body.AddComponent<PlayerHealth>();
            world.player = body.AddComponent<PlayerComponents>();
            world.player.playerObject = body;

            if (a_waves != null)
            {
                var spawnerObject = new GameObject("Spawner");
                world.spawner = spawnerObject.AddComponent<EnemySpawner>();
                world.spawner.wavesProps = a_waves;
                var deathFeedback = spawnerObject.AddComponent<FeedbackPlayer>();
                // Counts plays of the death feedback, which may be fewer than the deaths.
                deathFeedback.Add(new EventFeedback { Action = () => world.deathFeedbackPlays++ });
                world.spawner.onEnemyDie = deathFeedback;
            }
            // Runs last, when everything it may want to change has been created.
            a_setup?.Invoke(world);
        });
        // Needs the loaded scene, because the instance is the manager created in the callback.
        GameStateManager.Instance.PlayGame();
        return world;
    }

    public void Step(int a_frames = 1) => host.Step(a_frames);

    /// <summary>Hands out an enemy as the spawner does: from the pool at a position, reuse raised, then spawned.</summary>
    public Enemy Spawn(Template a_template, Vector2 a_position, SpawnWave? a_wave = null)
    {
        var enemy = ObjectPool.Instance.GetObject(a_template, a_position, true).GetComponent<Enemy>()!;
        // Counted here because a death lowers the number again. Without this the last-of-its-wave
        // check would see wrong values: two bosses must read 2, then 1, then 0.
        if (a_wave != null) a_wave.numEnemiesAlive++;
        enemy.OnSpawn(a_wave);
        return enemy;
    }

    /// <summary>
    /// Deals far more damage than the king's 1000 health, even when scaled. It goes through Health,
    /// so rewards and kill events follow, unlike with DieInstantlyWithoutReward.
    /// </summary>
    public static void Kill(Enemy a_enemy) => a_enemy.GetComponent<Health>()!.TakeDamage(1e9f);

    public static SpawnWave Wave(Template a_template, int a_day = 1) => new() { enemyTemplate = a_template, spawnDay = a_day, stopAtNightEnd = true };

    /// <summary>
    /// Without arguments this gives an empty table: a spawner exists but has no waves of its own.
    /// Waves are stored by reference, so a test can watch numEnemiesAlive on the object it passed
    /// in.
    /// </summary>
    public static EnemyWavesProps Table(params SpawnWave[] a_waves)
    {
        var table = new EnemyWavesProps { mapType = MapType.SummerI };
        table.spawnWaves.AddRange(a_waves);
        return table;
    }
}
