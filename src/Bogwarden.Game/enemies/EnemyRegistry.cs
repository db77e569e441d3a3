using Bogwarden.Engine;
using Bogwarden.Engine.Animation;

namespace Tadwick.Bogwarden;

/// <summary>
/// One world's active enemies and bosses, which weapons and pets aim with, and the loot emitters enemies found in
/// its scene. Emptied on every scene load. Also holds the scratch lists enemies of the world share.
/// </summary>
public sealed class EnemyRegistry : ISceneLoadReset
{
    public readonly List<Enemy> aliveEnemies = new(500);
    public readonly List<Enemy> aliveBosses = new(5);
    public readonly List<IEnemyLootEmitter> lootEmitters = new(4);
    public readonly List<Enemy> removalSnapshot = new(500);
    public readonly List<Animator> effectAnimators = new(4);

    public void ResetOnSceneLoad()
    {
        aliveEnemies.Clear();
        aliveBosses.Clear();
        lootEmitters.Clear();
    }
}
