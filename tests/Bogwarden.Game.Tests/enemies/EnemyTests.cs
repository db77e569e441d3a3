/*
 * Drives enemies through a headless scene and checks searches, spawn scaling, movement, damage,
 * death rewards, pooling and kill counting. A test builds its scene with EnemyWorld.Create, places
 * enemies with Spawn, advances time with Step in frames of 1/16 s, and ends them by Kill or by
 * DieInstantlyWithoutReward. Results are read from the static lists on Enemy, from the wave object
 * handed to Spawn, and from the notes kept by the world's records and loot emitter. Because the
 * lists and the pool are reached through statics, a test works on one world at a time and must
 * create it before touching them.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden.Tests;

public class EnemyTests
{
    [Fact]
    public void Queries_find_nothing_on_an_empty_field_and_a_tie_goes_to_the_later_enemy()
    {
        // The world comes first, even for the empty-field checks, so that the static queries look
        // at this scene.
        var world = EnemyWorld.Create();
        Assert.Null(Enemy.GetRandomEnemy());
        Assert.Null(Enemy.GetClosestEnemy(Vector2.Zero));
        Assert.Null(Enemy.GetClosestEnemyExcludingList(new List<Enemy>(), Vector2.Zero));
        Assert.Null(Enemy.GetClosestEnemyFromList(new List<Enemy>(), Vector2.Zero));

        // Seen from the origin, left, right and boss tie at a squared distance of 9 while near is
        // at 1. Excluding near therefore leaves a three-way tie that only the search order can
        // settle.
        var left = world.Spawn(EnemyWorld.Grub, new Vector2(-3f, 0f));
        var right = world.Spawn(EnemyWorld.Grub, new Vector2(3f, 0f));
        var boss = world.Spawn(EnemyWorld.King, new Vector2(0f, 3f));
        var near = world.Spawn(EnemyWorld.Grub, new Vector2(0f, 1f));

        // Regular enemies come first, bosses last; on equal distance the later one wins.
        Assert.Same(boss, Enemy.GetClosestEnemyExcludingList([near], Vector2.Zero));
        // With the boss excluded too, left and right remain at 9, and right wins because it was
        // spawned after left.
        Assert.Same(right, Enemy.GetClosestEnemyExcludingList([near, boss], Vector2.Zero));
        Assert.Same(near, Enemy.GetClosestEnemy(Vector2.Zero));
        // Here the order of the passed list breaks the tie, not the spawn order: left was spawned
        // first but stands last in the list. From (-1, 0) there is no tie, since left is 2 away
        // and right 4.
        Assert.Same(left, Enemy.GetClosestEnemyFromList([right, left], new Vector2(0f, 0f)));
        Assert.Same(left, Enemy.GetClosestEnemyFromList([right, left], new Vector2(-1f, 0f)));

        // The set reaches 4 only if the boss can be drawn as well as the three grubs. With even
        // odds, 200 draws would miss one of four enemies about once in 10^24 runs.
        var seen = new HashSet<Enemy>();
        for (int i = 0; i < 200; i++) seen.Add(Enemy.GetRandomEnemy()!);
        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void Deaths_in_any_order_leave_exactly_the_living_listed_and_an_exclusion_lasts_one_search()
    {
        var world = EnemyWorld.Create();
        // The fixed seed repeats the same field on every run. Coordinates are whole numbers from
        // -6 to 6, so enemies may share a spot or a distance.
        var random = new Random(5);
        var living = new List<Enemy>();
        // Indexes 3, 7 and 11 become kings, which gives nine regular enemies and three bosses
        // mixed in spawn order.
        for (int i = 0; i < 12; i++) living.Add(world.Spawn(i % 4 == 3 ? EnemyWorld.King : EnemyWorld.Grub, new Vector2(random.Next(-6, 7), random.Next(-6, 7))));
        // The picks index the shrinking list, so they remove the enemies spawned as 0, 6, 11, 3
        // and 1. That covers the first and last of the bosses as well as regular enemies, and
        // leaves six grubs and one king.
        foreach (int pick in new[] { 0, 5, 9, 2, 0 })
        {
            living[pick].DieInstantlyWithoutReward();
            living.RemoveAt(pick);
            Assert.Equal(living.Where(e => e.IsRegularEnemy).ToHashSet(), Enemy.AliveEnemies.ToHashSet());
            Assert.Equal(living.Where(e => e.IsBoss).ToHashSet(), Enemy.AliveBosses.ToHashSet());
            // Sets hide duplicates, so the plain count is needed to catch an enemy listed twice.
            Assert.Equal(living.Count, Enemy.AliveEnemies.Count + Enemy.AliveBosses.Count);
            // The search reads positions kept beside the lists: they must have followed every swap.
            foreach (var probe in new[] { Vector2.Zero, new Vector2(5f, -3f), new Vector2(-6f, 6f) })
            {
                // Distances are compared rather than enemies, because a tie on the whole-number
                // grid may have several right answers.
                float closest = living.Min(e => Vector2.DistanceSquared(e.Position2D, probe));
                Assert.Equal(closest, Vector2.DistanceSquared(Enemy.GetClosestEnemy(probe)!.Position2D, probe));
            }
        }

        // A pooled enemy handed out again is listed once more, and killing it twice takes nothing else off.
        var back = world.Spawn(EnemyWorld.Grub, new Vector2(20f, 0f));
        Assert.Contains(back, Enemy.AliveEnemies);
        back.DieInstantlyWithoutReward();
        back.DieInstantlyWithoutReward();
        Assert.Equal(living.Count, Enemy.AliveEnemies.Count + Enemy.AliveBosses.Count);

        // back is dead by now, so living again holds the whole field, and excluding it further
        // down must yield null.
        var nearest = Enemy.GetClosestEnemy(Vector2.Zero)!;
        var second = Enemy.GetClosestEnemyExcludingList([nearest], Vector2.Zero)!;
        Assert.NotSame(nearest, second);
        // An exclusion that outlived its search would make this return second.
        Assert.Same(nearest, Enemy.GetClosestEnemy(Vector2.Zero));
        Assert.Same(nearest, Enemy.GetClosestEnemyExcludingList([second], Vector2.Zero));
        Assert.Null(Enemy.GetClosestEnemyExcludingList(living, Vector2.Zero));
    }

    /// <summary>
    /// Grub health is 100 and the wave doubles it. A modifier of 0.5 multiplies by 1.5, giving 100
    /// * 1.5 * 2 = 300. A modifier of -0.5 divides by 1.5 instead of halving, giving about 133.33.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f, 300f)]
    [InlineData(-0.5f, 2f, 100f / 1.5f * 2f)]
    public void Spawn_scaling_starts_from_the_captured_base_every_time(float a_enemyHealth, float a_waveHealth, float a_expected)
    {
        var world = EnemyWorld.Create();
        world.stats.AddModifier(a_enemyHealth, StatType.EnemyHealth, false, false);
        var wave = new SpawnWave { enemyTemplate = EnemyWorld.Grub, healthMultiplier = a_waveHealth, moveSpeedMultiplier = 3f, damageMultiplier = 2f };
        var enemy = world.Spawn(EnemyWorld.Grub, new Vector2(5f, 0f), wave);
        var health = enemy.GetComponent<Health>()!;
        Assert.Equal(a_expected, health.maxHealth, 3);
        // Current health has to be filled to the scaled maximum, or the enemy would spawn already
        // hurt.
        Assert.Equal(a_expected, health.CurrentHealth, 3);
        Assert.Equal(10f, enemy.damage);

        // Back in the pool and out again for a plain wave: nothing of the last spawn's scaling is left.
        enemy.DieInstantlyWithoutReward();
        var again = world.Spawn(EnemyWorld.Grub, new Vector2(5f, 0f), new SpawnWave { enemyTemplate = EnemyWorld.Grub });
        // Getting the same copy back is what makes the check meaningful: a fresh copy would have
        // no old scaling to shed. It also keeps the health variable valid for the next line.
        Assert.Same(enemy, again);
        // Dividing by the wave's share leaves the player stat's effect, which still applies: 150
        // or about 66.67. Scaling on top of the previous spawn would give larger numbers.
        Assert.Equal(a_expected / a_waveHealth, health.maxHealth, 3);
        Assert.Equal(5f, again.damage);
        Assert.Equal(2f, again.moveSpeed);
    }

    /// <summary>
    /// The wave's numEnemiesAlive decides which boss is last. Spawn raises it to 2, the first death
    /// lowers it to 1 and earns nothing, and the second brings it to 0 and pays out.
    /// </summary>
    [Fact]
    public void Only_the_last_boss_of_a_wave_drops_the_reward_is_reported_and_earns_achievements()
    {
        var world = EnemyWorld.Create(EnemyWorld.Table());
        int kills = 0;
        world.spawner!.onEnemyKilled.AddListener(() => kills++);
        var wave = new SpawnWave { enemyTemplate = EnemyWorld.King, bossSpawn = true };
        var first = world.Spawn(EnemyWorld.King, new Vector2(2f, 0f), wave);
        var second = world.Spawn(EnemyWorld.King, new Vector2(-2f, 0f), wave);
        world.Step();

        EnemyWorld.Kill(first);
        Assert.Equal(0, kills);
        Assert.Empty(world.records.completed);
        // The chest's pool holder does not exist until a first chest is handed out, so null proves
        // that none was dropped.
        Assert.Null(ChestHolder());
        Assert.Equal(1, wave.numEnemiesAlive);

        world.Step();
        // Read after the step, because the boss may walk during it and the chest must lie where
        // the boss died.
        var fellAt = second.Position2D;
        EnemyWorld.Kill(second);
        Assert.Equal(1, kills);
        Assert.Contains(Enemy.KILL_BOSS_WITHIN_5S_ACHIEVEMENT, world.records.completed);
        var chest = Assert.Single(ActiveChildren(ChestHolder()!));
        Assert.Equal(fellAt, chest.Transform.Position);
        Assert.Empty(Enemy.AliveBosses);
        Assert.Empty(world.loot.drops);
    }

    /// <summary>
    /// At 1/16 s a frame, 78 frames are 4.875 s and 80 frames are exactly 5 s, so reaching the
    /// limit is already too slow.
    /// </summary>
    [Theory]
    [InlineData(78, true)]
    [InlineData(80, false)]
    public void A_boss_killed_under_five_seconds_of_play_completes_the_quick_kill(int a_framesAlive, bool a_completed)
    {
        // The long day keeps all the frames stepped here, paused ones included, well inside one
        // day.
        var world = EnemyWorld.Create(a_dayLength: 100f);
        var boss = world.Spawn(EnemyWorld.King, new Vector2(4f, 0f), new SpawnWave { bossSpawn = true });
        // Paused time does not count towards the boss's time alive.
        world.Step();
        GameStateManager.Instance.PauseGame();
        world.Step(20);
        GameStateManager.Instance.PlayGame();
        // One frame was already played before the pause, hence the minus one. Exact equality below
        // works because multiples of 1/16 carry no rounding error.
        world.Step(a_framesAlive - 1);
        Assert.Equal(a_framesAlive * EnemyWorld.FRAME, boss.TimeAlive);

        EnemyWorld.Kill(boss);
        Assert.Equal(a_completed, world.records.completed.Contains(Enemy.KILL_BOSS_WITHIN_5S_ACHIEVEMENT));
    }

    [Fact]
    public void Loot_is_scaled_and_collected_at_once_beyond_the_boundary_where_a_boss_reward_drops_at_the_player()
    {
        // The boundary is set in a_setup so that the spawner has it before waking.
        var world = EnemyWorld.Create(EnemyWorld.Table(), a_setup: w => w.spawner!.gameBoundary = new GameBoundary { minX = -5f, maxX = 5f, minY = -5f, maxY = 5f });
        world.stats.AddModifier(0.5f, StatType.EnemyLootYield, false, false);
        // A grub pays 50, the yield stat multiplies by 1.5 and the wave by 2, so both kills below
        // must pay 150.
        var wave = new SpawnWave { enemyTemplate = EnemyWorld.Grub, currencyMultiplier = 2f };

        EnemyWorld.Kill(world.Spawn(EnemyWorld.Grub, new Vector2(3f, 1f), wave));
        world.Step();
        EnemyWorld.Kill(world.Spawn(EnemyWorld.Grub, new Vector2(6f, 1f), wave));
        // Only the collect flag differs: x = 3 lies inside the limit of 5, and x = 6 lies beyond
        // it.
        Assert.Equal([(new Vector2(3f, 1f), 150f, false), (new Vector2(6f, 1f), 150f, true)], world.loot.drops);

        // Moving the player off the origin tells a chest dropped at the player from one left at a
        // default position.
        world.player.Transform.Position = new Vector2(1f, 1f);
        world.Step();
        EnemyWorld.Kill(world.Spawn(EnemyWorld.King, new Vector2(0f, -9f), new SpawnWave { bossSpawn = true }));
        Assert.Equal(new Vector2(1f, 1f), Assert.Single(ActiveChildren(ChestHolder()!)).Transform.Position);
    }

    [Fact]
    public void An_enemy_with_no_wave_pays_plain_loot_and_leaves_the_first_day_flag_alone()
    {
        var world = EnemyWorld.Create(EnemyWorld.Table());
        var enemy = world.Spawn(EnemyWorld.Grub, new Vector2(2f, 0f));
        // Base health and, below, the base 50 loot show that a missing wave means no multipliers
        // rather than zero ones.
        Assert.Equal(100f, enemy.GetComponent<Health>()!.maxHealth);
        EnemyWorld.Kill(enemy);
        Assert.Equal(50f, Assert.Single(world.loot.drops).Amount);
        Assert.False(world.spawner!.AnyFirstWaveDeaths);
        // The death effect plays its quarter-second squash and goes back to its pool.
        var effects = ObjectPool.Instance.Transform.Find(ObjectPool.Instance.GetPoolName(enemy.deathEffectTemplate!))!.GameObject;
        Assert.Single(ActiveChildren(effects));
        // Five frames are 0.3125 s, just past the quarter second the effect lasts.
        world.Step(5);
        Assert.Empty(ActiveChildren(effects));

        world.Step();
        // The same death with a wave of spawnDay 1 does set the flag, so the earlier false was due
        // to the missing wave.
        EnemyWorld.Kill(world.Spawn(EnemyWorld.Grub, new Vector2(2f, 0f), new SpawnWave { spawnDay = 1 }));
        Assert.True(world.spawner.AnyFirstWaveDeaths);
    }

    [Fact]
    public void Enemies_chase_and_bite_on_their_cooldown_but_stand_still_while_paused()
    {
        var world = EnemyWorld.Create(a_dayLength: 100f);
        var far = world.Spawn(EnemyWorld.Grub, new Vector2(6f, 0f));
        // Its collider's centre sits on the player: no direction, but well within reach.
        var onTop = world.Spawn(EnemyWorld.Grub, new Vector2(0f, -0.4f));
        int bites = 0;
        world.playerHealth.onDamaged.AddListener(_ => bites++);
        world.Step(2);
        // An enemy with no direction to its target must come to rest with a zero velocity, not one
        // spoiled by normalizing a zero vector.
        Assert.Equal(Vector2.Zero, onTop.GetComponent<Rigidbody2D>()!.Velocity);
        Assert.True(far.GetComponent<Rigidbody2D>()!.Velocity.X < 0f);
        Assert.True(far.spriteRenderer!.FlipX);

        // Bites 0.3 s apart: frames 1, 6, 11 of 16 frames since the first.
        world.Step(15);
        Assert.Equal(4, bites);

        GameStateManager.Instance.PauseGame();
        var pausedAt = far.Position2D;
        float age = far.TimeAlive;
        // Thirty frames are 1.875 s, about six cooldowns, so a timer still running would show up
        // as extra bites.
        world.Step(30);
        Assert.Equal(4, bites);
        Assert.Equal(pausedAt, far.Position2D);
        Assert.Equal(age, far.TimeAlive);
    }

    [Fact]
    public void A_straggler_is_teleported_only_three_seconds_after_its_spawn()
    {
        var world = EnemyWorld.Create(EnemyWorld.Table(), a_dayLength: 100f, a_setup: w => w.spawner!.despawnDistance = new Vector2(5f, 5f));
        var straggler = world.Spawn(EnemyWorld.Grub, new Vector2(30f, 0f));
        // With no speed of its own, the enemy can leave its spot only by the teleport. This is set
        // after Spawn because spawning assigns the speed.
        straggler.moveSpeed = 0f;
        // 47 frames are 2.9375 s, just short of the limit, and the three that follow bring it to
        // 3.125 s.
        world.Step(47);
        Assert.Equal(new Vector2(30f, 0f), straggler.Position2D);
        world.Step(3);
        Assert.NotEqual(new Vector2(30f, 0f), straggler.Position2D);
        Assert.True(straggler.Position2D.Length() < 20f);
    }

    [Fact]
    public void A_knockback_pushes_its_amount_over_a_tenth_of_a_second_and_pushes_add_up()
    {
        var world = EnemyWorld.Create(a_dayLength: 100f);
        var enemy = world.Spawn(EnemyWorld.Grub, new Vector2(4f, 0f));
        enemy.moveSpeed = 0f;
        world.Step();
        enemy.TakeKnockback(1f);
        enemy.TakeKnockback(0.5f);
        // No frame has passed since the two calls, yet the first 1/16 s of both pushes is already
        // applied: 1.5 * 0.0625 / 0.1 = 0.9375, so x is 4.9375.
        Assert.Equal(4f + 1.5f * EnemyWorld.FRAME / 0.1f, enemy.Position2D.X, 4);
        world.Step(5);
        // Two frames of 1/16 s: the push runs 0.125 s of steps against 0.1 s of countdown.
        Assert.Equal(4f + 1.5f * 2f * EnemyWorld.FRAME / 0.1f, enemy.Position2D.X, 4);

        // A dead enemy ignores knockback, so its body stays where it fell.
        EnemyWorld.Kill(enemy);
        var before = enemy.Position2D;
        enemy.TakeKnockback(5f);
        Assert.Equal(before, enemy.Position2D);
    }

    [Fact]
    public void Clearing_the_field_removes_each_regular_enemy_once_and_leaves_bosses()
    {
        var world = EnemyWorld.Create(a_dayLength: 100f);
        var wave = new SpawnWave { enemyTemplate = EnemyWorld.Grub };
        for (int i = 0; i < 5; i++) world.Spawn(EnemyWorld.Grub, new Vector2(i + 2f, 0f), wave);
        var boss = world.Spawn(EnemyWorld.King, new Vector2(0f, 4f));
        // Placed by hand, not by a pool: its removal cannot put it in a queue.
        var loose = world.host.World.Instantiate(EnemyWorld.Grub, new Vector2(-3f, 0f)).GetComponent<Enemy>()!;
        world.Step();
        // The hand-placed grub is listed too, although OnSpawn was not called on it. It has no
        // wave, so it takes no part in the wave's count.
        Assert.Equal(6, Enemy.AliveEnemies.Count);

        Enemy.DestroyAllEnemiesWithoutReward();
        Assert.Empty(Enemy.AliveEnemies);
        Assert.Same(boss, Assert.Single(Enemy.AliveBosses));
        Assert.Equal(0, wave.numEnemiesAlive);
        Assert.Empty(world.loot.drops);
        Assert.False(loose.GameObject.ActiveSelf);

        // A kill and a clear in one frame count the wave down once.
        var victim = world.Spawn(EnemyWorld.Grub, Vector2.One, wave);
        EnemyWorld.Kill(victim);
        victim.DieInstantlyWithoutReward();
        Assert.Equal(0, wave.numEnemiesAlive);
    }

    [Fact]
    public void A_copy_returned_to_its_pool_twice_is_queued_once()
    {
        var world = EnemyWorld.Create();
        var enemy = world.Spawn(EnemyWorld.Grub, Vector2.One);
        var poolable = enemy.GetComponent<PoolableObject>()!;
        // Capture has to start before the returns, since the second one is what logs the warning.
        using var log = Log.Capture();
        poolable.ReturnToPool();
        poolable.ReturnToPool();
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning);
        // Two spawns are needed: had the copy been queued twice, the second would hand out an
        // enemy that is already in use.
        Assert.Same(enemy, world.Spawn(EnemyWorld.Grub, Vector2.One));
        Assert.NotSame(enemy, world.Spawn(EnemyWorld.Grub, Vector2.One));
    }

    [Fact]
    public void The_kill_counter_counts_one_kill_a_frame_and_completes_at_ten_thousand_and_one()
    {
        var world = EnemyWorld.Create(EnemyWorld.Table());
        var tracker = new GameObject(world.host.World, "Kills").AddComponent<KillCounterTracker>();
        // Gives the tracker a first frame to get ready before any enemy dies.
        world.Step();
        var wave = new SpawnWave { enemyTemplate = EnemyWorld.Grub };
        var ten = new List<Enemy>();
        for (int i = 0; i < 10; i++) ten.Add(world.Spawn(EnemyWorld.Grub, new Vector2(2f + i, 0f), wave));
        world.Step();
        // All ten die between two steps, so the counter and the death feedback each register one.
        foreach (var enemy in ten) EnemyWorld.Kill(enemy);
        Assert.Equal(1, tracker.NumKills);
        Assert.Equal(1, world.deathFeedbackPlays);

        // The kill above counts as the first, so this loop brings the total to exactly the
        // threshold, which is not yet enough. Direct calls to OnKill all count, even within one
        // frame.
        for (int i = 1; i < KillCounterTracker.KILLS_FOR_ACHIEVEMENT; i++) tracker.OnKill();
        Assert.DoesNotContain(KillCounterTracker.REACH_10K_KILLS_ACHIEVEMENT, world.records.completed);
        tracker.OnKill();
        Assert.Contains(KillCounterTracker.REACH_10K_KILLS_ACHIEVEMENT, world.records.completed);
    }

    [Fact]
    public void The_kill_counter_reports_to_new_records_once_the_first_are_destroyed()
    {
        var world = EnemyWorld.Create(EnemyWorld.Table());
        var tracker = new GameObject(world.host.World, "Kills").AddComponent<KillCounterTracker>();
        world.Step();
        // The inclusive bound makes one call more than the threshold, the first total that
        // completes the achievement.
        for (int i = 0; i <= KillCounterTracker.KILLS_FOR_ACHIEVEMENT; i++) tracker.OnKill();
        Assert.Single(world.records.completed);

        world.host.World.Destroy(world.records);
        world.Step();
        var replacement = new GameObject(world.host.World, "Records").AddComponent<EnemyWorld.Records>();
        // The total is already past the threshold, so one further kill must report to the new
        // records instead of the destroyed ones.
        tracker.OnKill();

        Assert.Equal([KillCounterTracker.REACH_10K_KILLS_ACHIEVEMENT], replacement.completed);
    }

    /// <summary>
    /// Finds the object under the pool that holds the chest copies, or null while no chest has been
    /// handed out.
    /// </summary>
    private static GameObject? ChestHolder() => ObjectPool.Instance.Transform.Find(ObjectPool.Instance.GetPoolName(EnemyWorld.chest))?.GameObject;

    /// <summary>
    /// Copies returned to a pool stay as inactive children of its holder, so counting all children
    /// would include those no longer in play.
    /// </summary>
    private static List<GameObject> ActiveChildren(GameObject a_holder)
    {
        var active = new List<GameObject>();
        for (int i = 0; i < a_holder.Transform.ChildCount; i++)
        {
            var child = a_holder.Transform.GetChild(i).GameObject;
            if (child.ActiveSelf) active.Add(child);
        }
        return active;
    }
}
