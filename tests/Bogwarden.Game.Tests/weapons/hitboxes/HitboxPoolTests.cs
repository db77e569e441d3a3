/*
 * Checks that pooled hitboxes return to their pool once and are used again, and that a turret
 * passes its settings to its bullets. Mines and slashes are taken from the pool, initialised with
 * the weapon and then fired, in that order. The turret takes its bullets from a template while the
 * world runs. Captured warnings, parent transforms and the number of copies show whether the
 * pooling worked.
 */
using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class HitboxPoolTests
{
    private static Template MineTemplate() => HitboxTestWorld.HitboxTemplate<LandmineAttackHitbox>("Mine", (a_mine, a_root) =>
    {
        // The blast is made inside the template, so a copy comes with a blast object of its own.
        // Zero distances keep the mine where it is laid.
        a_mine.explosionObject = a_root.AddChild("Blast");
        a_mine.minDistance = a_mine.maxDistance = 0f;
    });

    private static LandmineAttackHitbox LayMine(HitboxTestWorld a_world, Template a_template, Vector2 a_at, float a_duration)
    {
        // Handed out as the weapon does: the template's own placement is the mine's offset from the weapon.
        var mine = a_world.Pool.GetObject(a_template, true).GetComponent<LandmineAttackHitbox>()!;
        mine.Init(1, a_world.Weapon);
        // The weapon has to move before Fire, since Fire places the mine relative to the weapon.
        a_world.Weapon.Transform.Position = a_at;
        a_world.Fire(mine, a_duration, 999, 0f);
        return mine;
    }

    [Fact]
    public void A_mine_that_times_out_unexploded_goes_back_to_its_pool_once()
    {
        var world = new HitboxTestWorld();
        var template = MineTemplate();
        using var log = Log.Capture();
        var mine = LayMine(world, template, new Vector2(4f, 0f), 0.2f);

        world.Run(0.3f);
        // The mine has already timed out and returned by now. This extra call must not return it
        // again, which the check for warnings would reveal.
        mine.Deactivate();

        Assert.False(mine.GameObject.ActiveSelf);
        Assert.False(mine.IsExploding);
        Assert.Same(world.Pool.Transform.Find("Mine Pool"), mine.Transform.Parent);
        Assert.DoesNotContain(log.Lines, a_line => a_line.Level == LogLevel.Warning);
        // Getting the same mine back shows that it was really available in the pool, not just
        // switched off.
        Assert.Same(mine, LayMine(world, template, new Vector2(4f, 0f), 0.2f));
    }

    [Fact]
    public void A_mine_that_goes_off_goes_back_to_its_pool_once_after_its_blast()
    {
        var world = new HitboxTestWorld();
        var template = MineTemplate();
        world.AddEnemy(new Vector2(4f, 0f));
        using var log = Log.Capture();
        // The 5 s duration rules out a timeout, so the return below can only follow from the
        // blast.
        var mine = LayMine(world, template, new Vector2(4f, 0f), 5f);

        world.Run(0.1f);
        Assert.True(mine.IsExploding);
        Assert.True(mine.explosionObject!.ActiveSelf);
        world.Run(0.2f);

        Assert.False(mine.GameObject.ActiveSelf);
        Assert.False(mine.explosionObject.ActiveSelf);
        Assert.Same(world.Pool.Transform.Find("Mine Pool"), mine.Transform.Parent);
        Assert.DoesNotContain(log.Lines, a_line => a_line.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_turret_firing_for_seconds_makes_no_more_bullets_than_are_out_at_once()
    {
        var world = new HitboxTestWorld();
        var turret = world.AddHitbox<TurretAttackHitbox>();
        turret.turretBulletTemplate = HitboxTestWorld.HitboxTemplate<TurretBulletHitbox>("Bullet");
        turret.minSpawnDistance = turret.maxSpawnDistance = 0f;

        world.Fire(turret, 6f, 3, 5f);
        world.Run(5f);

        // Sixteen shots of half a second, one every 0.3 s: never more than two out at once.
        var copies = Bullets(world);
        Assert.InRange(copies.Count, 2, 3);
        // Although fired with a piercing of 3, the turret itself holds the infinite threshold, so
        // touching enemies does not use it up.
        Assert.Equal(PlayerAttackHitbox.INFINITE_PIERCE_THRESHOLD, turret.Piercing);
    }

    [Fact]
    public void A_turret_bullet_carries_the_weapon_and_the_turret_piercing_towards_the_nearest_enemy()
    {
        var world = new HitboxTestWorld();
        var enemy = world.AddEnemy(new Vector2(0f, 3f));
        var turret = world.AddHitbox<TurretAttackHitbox>();
        turret.turretBulletTemplate = HitboxTestWorld.HitboxTemplate<TurretBulletHitbox>("Bullet");
        turret.minSpawnDistance = turret.maxSpawnDistance = 0f;

        world.Fire(turret, 2f, 0, 5f);
        // Just past the first 0.3 s interval, so exactly one bullet has been fired and is still in
        // flight.
        world.Run(0.32f);

        var bullet = Assert.Single(Bullets(world));
        Assert.True(bullet.GameObject.ActiveSelf);
        // The turret was fired with 0, so the bullet shows the value it was given and not the
        // turret's own infinite piercing.
        Assert.Equal(0, bullet.Piercing);
        Assert.Equal(0, bullet.HitboxNumber);
        Assert.Same(world.Weapon, bullet.Owner);
        Assert.Equal(0f, VectorMath.Angle(enemy.Position2D - bullet.Transform.Position, bullet.Velocity), 2);
    }

    [Fact]
    public void Pooled_hitboxes_fired_over_many_attacks_keep_their_pool_flat()
    {
        var world = new HitboxTestWorld();
        var template = HitboxTestWorld.HitboxTemplate<PlayerAttackHitbox>("Slash");
        for (int attack = 0; attack < 40; attack++)
        {
            var hitbox = world.Pool.GetObject(template, true).GetComponent<PlayerAttackHitbox>()!;
            hitbox.Init(1, world.Weapon);
            world.Fire(hitbox, 0.1f, 999, 3f);
            // 0.14 s outlasts the 0.1 s duration, so the hitbox is back before the next attack
            // asks for one. If it were not reused, the pool would grow with the 40 attacks.
            world.Run(0.14f);
        }

        Assert.Equal(1, world.Pool.Transform.Find("Slash Pool")!.ChildCount);
    }

    // Every copy ever made, waiting or out, but not the template's own prototype.
    private static List<TurretBulletHitbox> Bullets(HitboxTestWorld a_world)
    {
        var bullets = new List<TurretBulletHitbox>();
        a_world.World.FindObjectsOfType(bullets, includeInactive: true);
        bullets.RemoveAll(a_bullet => a_bullet.GameObject.IsPrototype);
        return bullets;
    }
}
