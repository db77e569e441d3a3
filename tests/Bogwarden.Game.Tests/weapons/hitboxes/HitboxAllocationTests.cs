/*
 * Guards the per-frame hitbox work against garbage by measuring the bytes allocated on the current
 * thread. A range of hitbox kinds is fired once, warmed up, and then driven through Move and
 * HitTest directly, without stepping the world. Anything that would end a hitbox or its blast is
 * pushed far out of reach first, so the measured loop sees steady movement and filtering.
 */
using System.Numerics;

namespace Tadwick.Bogwarden.Tests;

[Collection(AllocationCollection.NAME)]
public class HitboxAllocationTests
{
    [Fact]
    public void Moving_and_filtering_hits_allocate_nothing()
    {
        var world = new HitboxTestWorld();
        var enemy = world.AddEnemy(new Vector2(0f, 3f));
        world.AddEnemy(new Vector2(3f, 0f));
        var hitboxes = new PlayerAttackHitbox[]
        {
            world.AddHitbox<PlayerAttackHitbox>(1, new Vector2(1f, 0f)),
            world.AddHitbox<AcceleratingOrbitalAttackHitbox>(1, new Vector2(1f, 0f)),
            world.AddHitbox<BoulderAttackHitbox>(1, new Vector2(1f, 0f)),
            world.AddHitbox<BouncyBallAttackHitbox>(1, new Vector2(1f, 0f)),
            world.AddHitbox<ChakramAttackHitbox>(1, new Vector2(1f, 0f)),
            world.AddHitbox<DiagonalBoomerangAttackHitbox>(1, new Vector2(1f, 0f)),
            world.AddHitbox<MirroredSlashAttackHitbox>(1, new Vector2(1f, 0f)),
            world.AddHitbox<OutwardsOrbitalAttackHitbox>(1, new Vector2(1f, 0f)),
            world.AddHitbox<PersistentRotationAttackHitbox>(1, new Vector2(1f, 0f)),
            world.AddHitbox<SpearAttackHitbox>(1, new Vector2(1f, 0f)),
            world.AddHitbox<SwingingBallAttackHitbox>(1, new Vector2(1f, 0f)),
            world.AddHitbox<BombAttackHitbox>(1, new Vector2(1f, 0f)),
            world.AddHitbox<LandmineAttackHitbox>(1, new Vector2(1f, 0f)),
        };
        // Bursts switch objects off, which is the engine's business, not a frame of movement.
        var bomb = (BombAttackHitbox)hitboxes[11];
        // The casts rely on the array order, index 11 for the bomb and 12 for the landmine. At
        // speed 2 a flight of 1000 units far outlasts the 210 rounds of moves.
        bomb.minDistance = bomb.maxDistance = 1000f;
        ((LandmineAttackHitbox)hitboxes[12]).explosionDuration = 1000f;
        // A duration of 100 s and a piercing of 999 keep the hitboxes from ending through time or
        // hits while being measured.
        foreach (var hitbox in hitboxes) world.Fire(hitbox, 100f, 999, 2f);
        hitboxes[0].OnConfirmedHit(enemy.GameObject);
        // Warm up: first calls fill caches and jit the code.
        for (int i = 0; i < 10; i++)
            foreach (var hitbox in hitboxes) { hitbox.Move(); hitbox.HitTest(enemy.GameObject); }

        // Read after the warm-up so that one-time costs stay out. The counter covers this thread
        // only, so work on other threads does not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
            foreach (var hitbox in hitboxes)
            {
                hitbox.Move();
                hitbox.HitTest(enemy.GameObject);
            }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
