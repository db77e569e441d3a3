using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden.Tests;

[Collection(AllocationCollection.NAME)]
public class CombatAllocationTests
{
    [Fact]
    public void A_fight_with_damage_numbers_and_hit_flashes_allocates_nothing_once_warm()
    {
        var world = WeaponWorld.Create((_, a_managers) => a_managers.AddComponent<DamageNumberSpawner>());
        GlobalSettingsData.Instance.SettingsData = new SettingsData { showDamageNumbers = true };
        // Short-lived hitboxes and a fast cooldown: attacks start, hit every enemy and end again inside the window.
        var weapon = world.Equip(WeaponWorld.WeaponTemplate("Flail", w =>
        {
            w.baseFrequency = 6f;
            w.baseDuration = 0.1f;
            w.baseAmount = 2f;
            w.numHitboxesBeforeDelay = 1;
            w.subsequentHitboxDelay = 0.04f;
        }, a_hitboxes: 2));
        var flashes = new[] { AddFlashingEnemy(world, new Vector2(1f, 0f)), AddFlashingEnemy(world, new Vector2(1.2f, 0.3f)), AddFlashingEnemy(world, new Vector2(0.8f, -0.3f)) };
        int flashStarts = 0;
        // Warm up long enough for the number pool to reach the size this fight needs.
        world.host.RunSeconds(4f);
        float damageBefore = weapon.TotalDamage;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            world.Step();
            for (int f = 0; f < flashes.Length; f++) if (flashes[f].IsFlashing) flashStarts++;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(weapon.TotalDamage > damageBefore, "the weapon kept hitting during the window");
        Assert.True(flashStarts > 0, "the enemies flashed during the window");
        Assert.NotNull(world.World.FindFirstObjectOfType<DamageNumber>());
        Assert.Equal(0, allocated);
    }

    // The flash has to be on the enemy before it wakes, as the enemy takes it then.
    private static HitFlash AddFlashingEnemy(WeaponWorld a_world, Vector2 a_position)
    {
        var go = new GameObject(a_world.World, "Enemy");
        go.Layer = Constants.enemyLayer;
        go.Transform.Position = a_position;
        go.AddComponent<Rigidbody2D>().BodyType = BodyType.Kinematic;
        go.AddComponent<CircleCollider2D>().Radius = 0.3f;
        go.AddComponent<Health>().maxHealth = 1e9f;
        go.AddComponent<SpriteRenderer>();
        var flash = go.AddComponent<HitFlash>();
        go.AddComponent<Enemy>().moveSpeed = 0f;
        return flash;
    }
}
