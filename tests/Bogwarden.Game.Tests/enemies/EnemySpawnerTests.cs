/*
 * Tests how the enemy spawner turns a table of waves into living enemies: scaling head counts,
 * starting and ending waves by the day clock, refilling them, choosing spawn points and clearing
 * up at night's end. A test builds a table, creates an EnemyWorld from it, steps the world and
 * reads the spawner's lists and the static lists of living enemies. A wave first puts its enemies
 * in a queue that is emptied a few per frame, so a wave's own count can run ahead of the enemies
 * present.
 */
using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

[Collection(AllocationCollection.NAME)]
public class EnemySpawnerTests
{
    [Theory]
    [InlineData(10, 10, 12)]
    [InlineData(10, 14, 18)]
    public void EnemySpawns_floors_the_start_and_rounds_the_minimum_halves_to_even(int a_initial, int a_min, int a_expectedAlive)
    {
        var table = EnemyWorld.Table(new SpawnWave { enemyTemplate = EnemyWorld.Grub, initialAmount = a_initial, minAmount = a_min, maxAmount = 40, stopAtNightEnd = true });
        var world = EnemyWorld.Create(table, a_dayLength: 100f);
        // Added before the first step, because the wave starts in that step and takes its head
        // count then.
        world.stats.AddModifier(0.25f, StatType.EnemySpawns, false, false);
        world.Step();
        // 12.5 floors to 12 at the start; a minimum of 12.5 rounds to 12 and 17.5 to 18.
        var wave = Assert.Single(world.spawner!.ActiveWaves);
        // The count includes enemies still in the queue; a single frame could not have placed this
        // many.
        Assert.Equal(a_expectedAlive, wave.numEnemiesAlive);
    }

    [Fact]
    public void The_map_multiplier_rounds_head_counts_of_a_copy_and_leaves_boss_waves_and_the_asset_alone()
    {
        var regular = new SpawnWave { enemyTemplate = EnemyWorld.Grub, maxAmount = 5, minAmount = 3, initialAmount = 1, frequencyAmount = 2, spawnDay = 2 };
        var boss = new SpawnWave { enemyTemplate = EnemyWorld.King, bossSpawn = true, maxAmount = 5, initialAmount = 3, spawnDay = 3, healthMultiplier = 2f };
        // The boss wave of day 3 is listed ahead of the regular wave of day 2, so the copies come
        // out in day order just if the spawner sorts them.
        var table = EnemyWorld.Table(boss, regular);
        table.globalSpawnAmountMultiplier = 1.5f;
        table.globalHealthMultiplier = 1.5f;
        var world = EnemyWorld.Create(table);

        // Sorted by day; 7.5 rounds to 8, 4.5 to 4, 1.5 to 2 and 3 to 3.
        var copies = world.spawner!.ScheduledWaves;
        Assert.Equal((8, 4, 2, 3), (copies[0].maxAmount, copies[0].minAmount, copies[0].initialAmount, copies[0].frequencyAmount));
        // The amounts of a boss wave stay as they are, but its health is still scaled: 2 times 1.5
        // is 3.
        Assert.Equal((5, 3, 3f), (copies[1].maxAmount, copies[1].initialAmount, copies[1].healthMultiplier));
        // The spawner must scale its own copies. Writing to the table's rows would scale them
        // again each time the table is used.
        Assert.Equal((5, 3, 2f), (boss.maxAmount, boss.initialAmount, boss.healthMultiplier));
        Assert.Equal(5, regular.maxAmount);
    }

    [Fact]
    public void Waves_at_the_very_start_begin_as_the_day_loads_and_later_ones_once_day_time_passes_them()
    {
        SpawnWave At(float a_seconds) => new() { enemyTemplate = EnemyWorld.Grub, spawnDay = 2, spawnTimeAfterDayStart = a_seconds, initialAmount = 1, stopAtNightEnd = true };
        var world = EnemyWorld.Create(EnemyWorld.Table(At(0f), At(0.0005f), At(0.002f)), a_dayLength: 1f);
        int loadFrame = -1;
        world.clock.onNewDayStart.AddListener(() => loadFrame = world.host.World.Time.FrameCount);
        Assert.True(world.host.StepUntil(() => loadFrame > 0));

        // The day's clock stands at 0 in the frame that loads it.
        Assert.Equal([0f, 0.0005f], world.spawner!.ActiveWaves.Select(w => w.spawnTimeAfterDayStart));
        // One frame takes the day's clock past 0.002, so the third wave joins the two that began
        // with the day.
        world.Step();
        Assert.Equal(3, world.spawner.ActiveWaves.Count);
    }

    [Fact]
    public void A_wave_at_its_maximum_refills_as_soon_as_it_has_room_once_its_countdown_ran_out()
    {
        var table = EnemyWorld.Table(new SpawnWave { enemyTemplate = EnemyWorld.Grub, initialAmount = 3, maxAmount = 3, frequencySeconds = 0.5f, frequencyAmount = 3, stopAtNightEnd = true });
        var world = EnemyWorld.Create(table, a_dayLength: 100f);
        world.Step(20);
        var wave = world.spawner!.ActiveWaves[0];
        Assert.Equal(3, Enemy.AliveEnemies.Count);
        // The countdown runs on below zero while the wave is full, which is why no new wait is
        // needed once there is room.
        Assert.True(wave.frequencyCountdown < -0.5f);

        EnemyWorld.Kill(Enemy.AliveEnemies[0]);
        Assert.Equal(2, wave.numEnemiesAlive);
        // The wave may add 3 at a time but has room for 1, so it goes from 2 back to 3, and the
        // countdown starts again at 0.5.
        world.Step();
        Assert.Equal(3, wave.numEnemiesAlive);
        Assert.Equal(3, Enemy.AliveEnemies.Count);
        Assert.Equal(0.5f, wave.frequencyCountdown);
    }

    [Fact]
    public void Twenty_enemies_queued_at_once_appear_three_a_frame_over_seven_frames()
    {
        var world = EnemyWorld.Create(EnemyWorld.Table(new SpawnWave { enemyTemplate = EnemyWorld.Grub, initialAmount = 20, stopAtNightEnd = true }), a_dayLength: 100f);
        var counts = new List<int>();
        for (int i = 0; i < 8; i++)
        {
            world.Step();
            counts.Add(Enemy.AliveEnemies.Count);
        }
        // Six frames of three make 18, the seventh brings the last two, and the eighth adds none.
        Assert.Equal([3, 6, 9, 12, 15, 18, 20, 20], counts);
    }

    [Fact]
    public void Night_end_clears_regular_enemies_without_loot_keeps_the_boss_and_ends_the_day_s_waves()
    {
        var table = EnemyWorld.Table(
            new SpawnWave { enemyTemplate = EnemyWorld.Grub, initialAmount = 4, minAmount = 4, maxAmount = 4, stopAtNightEnd = true },
            new SpawnWave { enemyTemplate = EnemyWorld.King, bossSpawn = true, initialAmount = 1, stopAtNightEnd = true });
        var world = EnemyWorld.Create(table, a_dayLength: 2f);
        world.Step(5);
        Assert.Equal(4, Enemy.AliveEnemies.Count);
        var boss = Assert.Single(Enemy.AliveBosses);

        // Carries the clock past the two seconds of day 1 and so through the end of the night.
        world.Step(28);
        Assert.Equal(2, world.clock.CurrentDay);
        Assert.Empty(Enemy.AliveEnemies);
        Assert.Same(boss, Assert.Single(Enemy.AliveBosses));
        // The enemies were removed and not killed, so they must leave nothing behind.
        Assert.Empty(world.loot.drops);
        // The boss wave ends with the others even though its boss lives on.
        Assert.Empty(world.spawner!.ActiveWaves);
        Assert.Equal(0, world.spawner.QueuedSpawnCount);
    }

    [Fact]
    public void Nightfall_ends_night_start_stoppers_while_night_end_runners_ignore_their_stop_time()
    {
        var dayOnly = new SpawnWave { enemyTemplate = EnemyWorld.Grub, initialAmount = 1, stopAtNightStart = true };
        // A second wave of the same sort right after the first: a loop that removes an entry and
        // then moves on would skip this neighbour.
        var dayOnlyToo = new SpawnWave { enemyTemplate = EnemyWorld.Grub, initialAmount = 1, stopAtNightStart = true };
        var allNight = new SpawnWave { enemyTemplate = EnemyWorld.Grub, initialAmount = 1, stopAtNightEnd = true, stopTimeAfterDayStart = 0.2f };
        var nightA = new SpawnWave { enemyTemplate = EnemyWorld.Grub, initialAmount = 1, spawnAtNightStart = true, stopAtNightEnd = true };
        var nightB = new SpawnWave { enemyTemplate = EnemyWorld.Grub, initialAmount = 1, spawnAtNightStart = true, stopAtNightEnd = true };
        var world = EnemyWorld.Create(EnemyWorld.Table(dayOnly, dayOnlyToo, allNight, nightA, nightB), a_dayLength: 2f);
        // Runs past the 0.2 seconds at which allNight would stop if its stop time counted; it is
        // still among the three active waves.
        world.Step(8);
        Assert.Equal(3, world.spawner!.ActiveWaves.Count);

        Assert.True(world.host.StepUntil(() => world.clock.IsNightTime));
        // Both day-only waves end and both nightfall waves start, none skipped by the other's move.
        Assert.Equal(3, world.spawner.ActiveWaves.Count);
        Assert.All(world.spawner.ActiveWaves, w => Assert.True(w.stopAtNightEnd));
        Assert.Empty(world.spawner.TodaysInactiveWaves);
    }

    [Fact]
    public void With_arachnophobia_on_waves_with_a_stand_in_spawn_the_stand_in()
    {
        var table = EnemyWorld.Table(
            new SpawnWave { enemyTemplate = EnemyWorld.Spinner, arachnidReplacementTemplate = EnemyWorld.kinds.GetReplacementTemplate("spinner"), initialAmount = 1, stopAtNightEnd = true },
            new SpawnWave { enemyTemplate = EnemyWorld.Grub, initialAmount = 1, stopAtNightEnd = true });
        var world = EnemyWorld.Create(table, a_dayLength: 100f);
        // The settings are a shared instance, so the flag is put back in the finally block even
        // when an assertion fails; otherwise it would leak into later tests.
        GlobalSettingsData.Instance.SettingsData.arachnophobia = true;
        try
        {
            world.Step();
            Assert.Equal(["enemy_spinner_safe", "enemy_grub"], Enemy.AliveEnemies.Select(e => e.Name));
        }
        finally
        {
            GlobalSettingsData.Instance.SettingsData.arachnophobia = false;
        }
    }

    [Fact]
    public void Spawn_points_follow_the_edge_rule_with_four_draws_in_order()
    {
        var world = EnemyWorld.Create(EnemyWorld.Table(), a_setup: w =>
        {
            w.spawner!.spawnDistance = new Vector2(10f, 6f);
            w.spawner.spawnDistanceVariance = 2f;
        });
        world.player.Transform.Position = new Vector2(3f, -2f);
        world.Step();
        // Seeds the shared generator after the step, so draws made during the frame cannot shift
        // the sequence. The replay generator then has to make the same draws in the same order:
        // side, axis, place along the edge, and variance.
        GameRandom.InitState(1234);
        var replay = new GameRandom(1234);
        var last = new Vector2(1f, 1f);
        for (int i = 0; i < 20; i++)
        {
            float side = replay.Value > 0.5f ? 1f : -1f;
            Vector3 offset;
            if (replay.Value > 0.5f)
            {
                float x = replay.Range(-10f, 10f);
                // If the point on the positive edge shares a quarter with the last spawn, the
                // negative edge is forced whatever the side draw said. At the start last is (1,
                // 1), so an x of 4 gives a y of -6.
                offset = new Vector3(x, SameQuarter(x, 1f, last) ? -6f : side * 6f, 1f);
            }
            else
            {
                float y = replay.Range(-6f, 6f);
                offset = new Vector3(SameQuarter(1f, y, last) ? -10f : side * 10f, y, 1f);
            }
            // The variance pushes the point up to 2 units further out along the offset. The
            // offset's z of 1 is part of the normalised length, so z moves a little too.
            var expected = new Vector3(3f, -2f, 0f) + offset + Vector3.Normalize(offset) * replay.Range(0f, 2f);
            var actual = world.spawner!.GetRandomSpawnPosition();
            Assert.Equal(expected, actual);
            // The spawner remembers the final position in the world and not the offset from the
            // player, who stands away from the origin here.
            last = new Vector2(actual.X, actual.Y);
        }
    }

    [Fact]
    public void Rows_that_could_never_start_are_dropped_so_later_days_still_load()
    {
        // Starts at second 2 of a day that lasts 2 seconds, so its moment never comes. Left in the
        // sorted list, it would hold up the rows of later days.
        var tooLate = new SpawnWave { enemyTemplate = EnemyWorld.Grub, spawnDay = 1, spawnTimeAfterDayStart = 2f, initialAmount = 1 };
        var dayZero = new SpawnWave { enemyTemplate = EnemyWorld.Grub, spawnDay = 0, initialAmount = 1 };
        var dayTwo = new SpawnWave { enemyTemplate = EnemyWorld.Grub, spawnDay = 2, initialAmount = 1, stopAtNightEnd = true };
        using var log = Log.Capture();
        var world = EnemyWorld.Create(EnemyWorld.Table(tooLate, dayZero, dayTwo), a_dayLength: 2f);
        world.Step();
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("dropped")));

        Assert.True(world.host.StepUntil(() => world.clock.CurrentDay == 2 && world.spawner!.ActiveWaves.Count == 1, 200));
    }

    [Fact]
    public void A_boss_whose_twin_was_still_queued_at_night_end_pays_its_reward_later()
    {
        var table = EnemyWorld.Table(new SpawnWave { enemyTemplate = EnemyWorld.King, bossSpawn = true, initialAmount = 2, stopAtNightEnd = true });
        // With one spawn per frame, the first boss appears while its twin is still in the queue.
        var world = EnemyWorld.Create(table, a_dayLength: 100f, a_setup: w => w.spawner!.maxSpawnsPerFrame = 1);
        world.Step();
        var boss = Assert.Single(Enemy.AliveBosses);
        Assert.Equal(1, world.spawner!.QueuedSpawnCount);

        // Emptying the queue must also take the unborn twin off the wave's count, from 2 to 1.
        // Otherwise the count could not reach zero when the living boss dies, and no reward would
        // be paid.
        world.spawner.OnNightEnded();
        world.Step();
        Assert.Equal(1, boss.Wave!.numEnemiesAlive);
        EnemyWorld.Kill(boss);
        // The chest comes from the object pool, so a holder with its pool name shows that it was
        // spawned.
        Assert.NotNull(ObjectPool.Instance.Transform.Find(ObjectPool.Instance.GetPoolName(EnemyWorld.chest)));
    }

    [Fact]
    public void A_busy_night_of_three_hundred_enemies_allocates_nothing_per_frame()
    {
        var table = EnemyWorld.Table(new SpawnWave { enemyTemplate = EnemyWorld.Grub, initialAmount = 300, minAmount = 300, maxAmount = 300, stopAtNightEnd = true });
        var world = EnemyWorld.Create(table, a_dayLength: 1000f);
        // Keeps the player alive among the crowd for the whole run.
        world.playerHealth.IsInvincible = true;
        // At three a frame, 300 enemies need 100 frames; the rest is slack.
        world.Step(130);
        Assert.Equal(300, Enemy.AliveEnemies.Count);
        // The clock rewrites its timer text once a second; it is no part of what is measured here. The crowd then
        // gets time to pack around the player, so the physics has grown its buffers to the densest contact it sees.
        world.clock.Enabled = false;
        world.Step(600);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            world.Step();
            Enemy.GetClosestEnemy(Vector2.Zero);
            Enemy.GetRandomEnemy();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Zero counts as positive, so a point on an axis still belongs to one definite quarter: (0,
    /// -1) and (5, -3) share one.
    /// </summary>
    private static bool SameQuarter(float a_x, float a_y, Vector2 a_last) => (a_x >= 0f) == (a_last.X >= 0f) && (a_y >= 0f) == (a_last.Y >= 0f);
}
