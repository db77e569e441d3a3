using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>The managers every fight needs, on one object.</summary>
public static class RunManagers
{
    /// <summary>
    /// Adds to <paramref name="a_managers"/> the stat changes, the stat block with the game's base values, the object
    /// pools, the damage numbers and the four loot emitters, in that order.
    /// </summary>
    public static void AddCombat(GameObject a_managers, GameApp a_app)
    {
        a_managers.AddComponent<CustomStatChangeManager>();
        a_managers.AddComponent<PlayerStats>().baseStatData = a_app.Content.Characters.BaseStats;
        a_managers.AddComponent<ObjectPool>();
        a_managers.AddComponent<DamageNumberSpawner>();
        LootTemplates.AddEmitters(a_managers, a_app.Art, a_app.Sounds);
    }
}
