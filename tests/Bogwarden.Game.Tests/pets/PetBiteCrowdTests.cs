/*
 * Checks that a pet's bite into forty enemies at once hits them once apiece, allocates nothing and
 * leaves no hit records behind. Two pets bite the same crowd in turn: the first fills the pools
 * and the second is measured.
 */
using System.Numerics;
using Bogwarden.Engine;
using Xunit;

namespace Tadwick.Bogwarden.Tests;

[Collection(AllocationCollection.NAME)]
public sealed class PetBiteCrowdTests
{
    private const int CROWD = 40;

    [Fact]
    public void A_bite_into_a_thicker_crowd_than_ever_hits_each_enemy_once_allocates_nothing_and_is_forgotten_when_over()
    {
        var world = PetWorld.Create();
        // Health of a million keeps the crowd alive through both bites, and the distance keeps it
        // out of them until it is moved in.
        var crowd = Enumerable.Range(0, CROWD).Select(i => world.farm.weapons.AddEnemy(new Vector2(50f + i, 50f), 1e6f)).ToList();
        var first = Hitbox(world.Spawn(PetType.Combat, new Vector2(-5f, -5f)));
        var second = Hitbox(world.Spawn(PetType.Combat, new Vector2(5f, -5f)));
        int hits = 0;
        // Only the measured bite is counted, so a repeated hit would push the total past 40.
        second.onHit.AddListener(_ => hits++);
        world.Step();
        int recordsBefore = HitRecordTable.Shared.Count;

        // The first pet's bite warms the contacts and the pools a crowd this thick needs.
        Bite(world, first, crowd);
        // The figure covers this thread's work inside Bite as well, so that helper must itself
        // stay free of allocations such as LINQ or new lists.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Bite(world, second, crowd);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(CROWD, hits);
        Assert.Equal(0, allocated);
        Assert.Equal(recordsBefore, HitRecordTable.Shared.Count);
    }

    private static PlayerPetAttackHitbox Hitbox(PlayerPet a_pet) => a_pet.GetComponentInChildren<PlayerPetAttackHitbox>(true)!;

    // The crowd stands in the bite, steps aside and comes back, then the bite runs out.
    private static void Bite(PetWorld a_world, PlayerPetAttackHitbox a_hitbox, List<Enemy> a_crowd)
    {
        a_hitbox.StartAttack(false, 0.5f);
        var point = a_hitbox.Transform.Position;
        foreach (var enemy in a_crowd) enemy.Transform.Position = point;
        a_world.Step(3);
        foreach (var enemy in a_crowd) enemy.Transform.Position = point + new Vector2(8f, 0f);
        a_world.Step(3);
        foreach (var enemy in a_crowd) enemy.Transform.Position = point;
        a_world.Step(3);
        foreach (var enemy in a_crowd) enemy.Transform.Position = new Vector2(50f, 50f);
        // Outlasts the 0.5 s attack, so its records should be gone when the count is compared.
        a_world.RunSeconds(0.6f);
    }
}
