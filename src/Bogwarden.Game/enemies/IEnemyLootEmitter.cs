using System.Numerics;

namespace Tadwick.Bogwarden;

/// <summary>
/// The loot emitters as dying enemies see them: the coin emitter implements it for
/// <see cref="EnemyLootKind.RunCurrency"/> and the experience emitter for <see cref="EnemyLootKind.Exp"/>. A dying
/// regular enemy pays through the first emitter in the loaded scenes whose <see cref="LootKind"/> is the spawner's
/// <see cref="EnemySpawner.EnemyReward"/>; with none, the loot is lost (a scene without drops, a test).
/// </summary>
public interface IEnemyLootEmitter
{
    /// <summary>The kind of enemy loot this emitter pays out.</summary>
    EnemyLootKind LootKind { get; }

    /// <summary>
    /// Drops <paramref name="a_amount"/> worth of loot at <paramref name="a_position"/>; with
    /// <paramref name="a_collectImmediately"/> the loot goes straight to the player (the enemy died off the map).
    /// </summary>
    void EmitLoot(Vector2 a_position, float a_amount, bool a_collectImmediately);
}
