/*
 * Checks that the static lists of enemies and coin drops follow the current world. The tests build
 * two worlds side by side, then step one or make it current and read the static lists, so the
 * order of those calls decides which world answers.
 */
using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class WorldRunStateTests
{
    [Fact]
    public void Enemy_registries_answer_for_the_current_world_only_and_empty_on_a_scene_load()
    {
        var first = new HitboxTestWorld();
        var near = first.AddEnemy(new Vector2(1f, 0f));
        first.AddEnemy(new Vector2(5f, 0f));
        var second = new HitboxTestWorld();
        var other = second.AddEnemy(new Vector2(3f, 0f));

        second.Host.Step();
        Assert.Same(other, Assert.Single(Enemy.AliveEnemies));
        Assert.Same(other, Enemy.GetClosestEnemy(new Vector2(1f, 0f)));

        // Stepping the first world makes it current again; from x 2.5 its enemies stand 1.5 and
        // 2.5 away, so the one at x 1 wins.
        first.Host.Step();
        Assert.Equal(2, Enemy.AliveEnemies.Count);
        Assert.Same(near, Enemy.GetClosestEnemy(new Vector2(2.5f, 0f)));

        first.Host.LoadScene("Empty", _ => { });
        Assert.Empty(Enemy.AliveEnemies);
        second.World.MakeCurrent();
        Assert.Same(other, Assert.Single(Enemy.AliveEnemies));
    }

    [Fact]
    public void Coin_piles_of_a_world_stay_listed_while_another_world_runs()
    {
        var first = LootWorld.Create();
        first.coins.EmitLoot(new Vector2(30f, 0f), 7f, false);
        var pile = Assert.Single(RunCurrencyDrop.ActiveDrops);

        var second = LootWorld.Create();
        second.host.Step();
        Assert.Empty(RunCurrencyDrop.ActiveDrops);

        first.host.Step();
        Assert.Same(pile, Assert.Single(RunCurrencyDrop.ActiveDrops));
    }
}
