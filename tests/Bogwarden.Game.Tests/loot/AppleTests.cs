/*
 * Tests apple trees and the manager that picks which one drops, in a LootWorld whose player has
 * health. Tree() builds a spawner with a fixed crown point, so a drop's landing place can be
 * predicted. Drops start either through AppleSpawnManager, which chooses among the trees, or
 * straight from a spawner's SpawnApple. The scene must step before an apple's hidden state is
 * relied on.
 */
using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class AppleTests
{
    /// <summary>A tree at <paramref name="a_at"/> with one crown point straight above it and no scatter, holding its apple.</summary>
    private static AppleSpawner Tree(LootWorld a_run, Vector2 a_at)
    {
        var tree = new GameObject(a_run.host.World, "Apple Tree");
        tree.Transform.Position = a_at;
        var spawner = tree.AddComponent<AppleSpawner>();
        // Spawn points are world positions, not offsets from the tree, so the tree's own position
        // has to be added.
        spawner.spawnPoints = [a_at + new Vector2(0f, 1.25f)];
        spawner.maxSpawnDistanceVariance = 0f;
        spawner.apple = tree.AddChild("Apple").AddComponent<AppleDrop>();
        return spawner;
    }

    [Theory]
    [InlineData(0f, 5f, 10f)]
    [InlineData(1f, 2.5f, 5f)]
    [InlineData(-0.5f, 7.5f, 15f)]
    public void The_wait_for_the_next_apple_is_drawn_from_the_range_and_shortened_by_the_spawn_stat(float a_appleSpawns, float a_min, float a_max)
    {
        var run = LootWorld.Create(a_withHealth: true);
        // A positive stat divides the 5 to 10 s range by 1 + stat (1 gives 2.5 to 5); a negative
        // one multiplies it by 1 - stat (-0.5 gives 7.5 to 15).
        run.stats.AddModifier(a_appleSpawns, StatType.AppleSpawns, false, false);
        var manager = new GameObject(run.host.World, "Apples").AddComponent<AppleSpawnManager>();
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 400; i++)
        {
            manager.DetermineSpawnCooldown();
            low = MathF.Min(low, manager.SpawnCountdown);
            high = MathF.Max(high, manager.SpawnCountdown);
        }
        // Both ends are checked: no draw may leave the range, and 400 draws must come within a
        // tenth of each bound. An even draw misses such a tenth with chance 0.9^400, practically
        // nil.
        Assert.InRange(low, a_min - 1e-4f, a_min + 0.1f * (a_max - a_min));
        Assert.InRange(high, a_max - 0.1f * (a_max - a_min), a_max + 1e-4f);
    }

    [Theory]
    [InlineData(0f, 20f)]
    [InlineData(0.5f, 30f)]
    public void A_fallen_apple_lies_untouched_at_full_health_and_heals_once_the_player_is_hurt(float a_appleHealing, float a_healed)
    {
        var run = LootWorld.Create(a_withHealth: true);
        run.stats.AddModifier(a_appleHealing, StatType.AppleHealing, false, false);
        var tree = Tree(run, new Vector2(1f, 0f));
        int apples = 0;
        run.health!.onAppleCollected.AddListener(() => apples++);
        run.host.Step();
        Assert.False(tree.apple!.GameObject.ActiveSelf, "an apple starts hidden in its tree");

        tree.SpawnApple();
        run.host.Step(60);
        Assert.False(tree.apple.IsDropping);
        // The apple has fallen 1.25 from the crown to the tree's foot. That is 1 from the player,
        // inside the pickup range of 2, so distance is not what keeps it lying there.
        Assert.InRange(Vector2.Distance(new Vector2(1f, 0f), tree.apple.Transform.Position), 0f, 0.07f);
        Assert.True(tree.apple.GameObject.ActiveSelf, "full health leaves it lying");

        run.health.TakeDamage(50f);
        run.host.StepUntil(() => !tree.apple.GameObject.ActiveSelf, 60);
        // Of 100 health 50 is left; the base heal of 20 gives 70, and the 0.5 stat makes it 20 *
        // 1.5 = 30, giving 80.
        Assert.Equal(50f + a_healed, run.health.CurrentHealth, 3);
        Assert.Equal(1, apples);
    }

    [Fact]
    public void Only_the_four_nearest_trees_whose_apple_is_free_drop_one()
    {
        var run = LootWorld.Create(a_withHealth: true);
        var trees = Enumerable.Range(1, 6).Select(i => Tree(run, new Vector2(3f * i, 0f))).ToArray();
        var manager = new GameObject(run.host.World, "Apples").AddComponent<AppleSpawnManager>();
        run.host.Step();
        // The nearest tree's apple is on its way to the player, so the draw is from trees 2 to 5.
        trees[0].apple!.GameObject.SetActive(true);
        trees[0].apple!.StartBeingCollected();
        var dropped = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            // Hiding the five apples again frees their trees, so every draw starts from the same
            // choice.
            foreach (var tree in trees.Skip(1)) tree.apple!.GameObject.SetActive(false);
            manager.SpawnApple();
            for (int t = 1; t < trees.Length; t++)
                if (trees[t].apple!.GameObject.ActiveSelf) dropped.Add(t);
        }
        // These are array indices. Index 5, the tree at x = 18, must be missing although its apple
        // is free.
        Assert.Equal([1, 2, 3, 4], dropped.Order());
    }

    [Fact]
    public void A_tree_whose_apple_is_being_collected_refuses_to_drop_it_with_a_warning()
    {
        var run = LootWorld.Create(a_withHealth: true);
        var tree = Tree(run, new Vector2(1f, 0f));
        run.host.Step();
        tree.apple!.GameObject.SetActive(true);
        tree.apple.StartBeingCollected();
        // No frame runs after this, so a changed position could come only from SpawnApple.
        var at = tree.apple.Transform.Position;
        using var log = Log.Capture();
        tree.SpawnApple();
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message == "Tried to spawn apple that was already being collected");
        Assert.Equal(at, tree.apple.Transform.Position);
        Assert.False(tree.CanSpawn);
    }
}
