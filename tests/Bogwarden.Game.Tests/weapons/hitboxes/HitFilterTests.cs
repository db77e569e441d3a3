/*
 * Checks which touches count as hits and when a hitbox may hit the same enemy again. The tests
 * build a HitboxTestWorld, attach a hit recorder before firing, fire by hand and let the world run
 * for a set time. The list from RecordHits then shows what passed the filter. Firing comes after
 * recording because hits are delivered through the hitbox's onHit event as they happen. The layer
 * and death test skips the physics run and calls HitTest directly.
 */
using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class HitFilterTests
{
    /// <summary>
    /// Piercing counts the enemies passed through, so the hitbox ends on hit number piercing + 1:
    /// with 2, the third hit switches it off and the fourth enemy is spared. With 999, four hits
    /// leave it active.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(2, 3, false)]
    [InlineData(999, 4, true)]
    public void Piercing_ends_the_hitbox_on_one_more_enemy_than_it_pierces(int a_piercing, int a_hits, bool a_stillActive)
    {
        var world = new HitboxTestWorld();
        var hitbox = world.AddHitbox<PlayerAttackHitbox>(a_offset: new Vector2(3f, 0f), a_radius: 1f);
        // Places enemies at y = -0.3, -0.1, 0.1 and 0.3, inside the radius of 1 at once, so only
        // the piercing limit can keep one from being hit.
        for (int i = 0; i < 4; i++) world.AddEnemy(new Vector2(3f, -0.3f + 0.2f * i));
        var hits = HitboxTestWorld.RecordHits(hitbox);

        world.Fire(hitbox, 1f, a_piercing, 0f);
        // Stops well before the 1 s duration, so a switched-off hitbox has ended through piercing
        // and not by timing out.
        world.Run(0.3f);

        Assert.Equal(a_hits, hits.Count);
        Assert.Equal(a_hits, hits.Distinct().Count());
        Assert.Equal(a_stillActive, hitbox.GameObject.ActiveSelf);
        Assert.Equal(a_stillActive, hitbox.CanHit);
    }

    [Fact]
    public void An_enemy_staying_inside_is_hit_once_per_activation_and_again_on_the_next()
    {
        var world = new HitboxTestWorld();
        var hitbox = world.AddHitbox<PlayerAttackHitbox>(a_offset: new Vector2(2f, 0f));
        var enemy = world.AddEnemy(new Vector2(2f, 0f));
        var hits = HitboxTestWorld.RecordHits(hitbox);
        var health = enemy.GetComponent<Health>()!;

        world.Fire(hitbox, 0.5f, 999, 0f);
        // Runs past the 0.5 s duration so that the first activation has ended before the second
        // begins.
        world.Run(0.7f);
        Assert.Single(hits);
        Assert.False(hitbox.GameObject.ActiveSelf);
        float afterFirst = health.CurrentHealth;

        world.Fire(hitbox, 0.5f, 999, 0f);
        world.Run(0.2f);
        Assert.Equal(2, hits.Count);
        // The weapon deals its minimum damage once per hit.
        Assert.Equal(afterFirst - 1f, health.CurrentHealth);
    }

    [Fact]
    public void A_short_cooldown_lets_a_staying_enemy_be_hit_again()
    {
        var world = new HitboxTestWorld();
        var hitbox = world.AddHitbox<PlayerAttackHitbox>(a_offset: new Vector2(2f, 0f));
        // The enemy never leaves, so this cooldown alone permits repeats. Hits near 0.02, 0.12,
        // 0.22 and 0.32 s make four; if waits round up by a frame, three fit, hence the range
        // below.
        hitbox.sameTargetHitCooldown = 0.1f;
        world.AddEnemy(new Vector2(2f, 0f));
        var hits = HitboxTestWorld.RecordHits(hitbox);

        world.Fire(hitbox, 1f, 999, 0f);
        world.Run(0.35f);

        Assert.InRange(hits.Count, 3, 4);
    }

    [Fact]
    public void A_recycled_enemy_is_a_new_target_within_the_same_activation()
    {
        var world = new HitboxTestWorld();
        var template = HitboxTestWorld.EnemyTemplate();
        var enemy = world.Pool.GetObject(template, new Vector2(2f, 0f), true).GetComponent<Enemy>()!;
        var hitbox = world.AddHitbox<PlayerAttackHitbox>(a_offset: new Vector2(2f, 0f));
        var hits = HitboxTestWorld.RecordHits(hitbox);

        world.Fire(hitbox, 2f, 999, 0f);
        world.Run(0.2f);
        Assert.Single(hits);
        Assert.True(hitbox.IsEnemyOnHitCooldown(enemy.GameObject));

        // The 2 s activation is still running through all of this, so a second hit cannot come
        // from a fresh activation clearing the records.
        enemy.GetComponent<PoolableObject>()!.ReturnToPool();
        world.Run(0.1f);
        var again = world.Pool.GetObject(template, new Vector2(2f, 0f), true);
        // The pool must hand back the very same object, or the test would only prove that a
        // different enemy can be hit.
        Assert.Same(enemy.GameObject, again);
        Assert.False(hitbox.IsEnemyOnHitCooldown(again));
        world.Run(0.2f);

        Assert.Equal(2, hits.Count);
        Assert.True(hitbox.IsEnemyOnHitCooldown(again));
    }

    [Fact]
    public void Only_live_enemies_on_the_enemy_layer_count()
    {
        var world = new HitboxTestWorld();
        var hitbox = world.AddHitbox<PlayerAttackHitbox>(a_offset: new Vector2(2f, 0f));
        var wrongLayer = world.AddEnemy(new Vector2(2f, 0f));
        wrongLayer.GameObject.Layer = Constants.playerLayer;
        var dead = world.AddEnemy(new Vector2(2f, 0.1f));
        var hits = HitboxTestWorld.RecordHits(hitbox);

        world.Fire(hitbox, 1f, 999, 0f);
        // Killed after firing and tested without running the world, so HitTest itself has to turn
        // the dead enemy away.
        dead.GetComponent<Health>()!.TakeDamage(1e9f);
        hitbox.HitTest(wrongLayer.GameObject);
        hitbox.HitTest(dead.GameObject);
        hitbox.HitTest(world.Player);

        Assert.Empty(hits);
    }

    [Fact]
    public void A_chakram_hits_the_same_enemy_on_the_way_out_and_on_the_way_back()
    {
        var world = new HitboxTestWorld();
        var chakram = world.AddHitbox<ChakramAttackHitbox>(a_offset: new Vector2(0.5f, 0f), a_radius: 0.3f);
        world.AddEnemy(new Vector2(2f, 0f));
        var hits = HitboxTestWorld.RecordHits(chakram);

        // Out to x = 4.5 in 0.5 s, then back into the player in 0.5 s, crossing the enemy both ways.
        world.Fire(chakram, 1f, 999, 8f);
        world.Run(0.45f);
        // At 0.45 s the chakram is still on its way out, at about x = 0.5 + 8 * 0.45 = 4.1, and
        // has passed the enemy once.
        Assert.Single(hits);
        world.Run(0.5f);

        Assert.Equal(2, hits.Count);
        Assert.InRange(chakram.Transform.Position.X, 0f, 0.6f);
    }

    [Fact]
    public void Switching_off_forgets_the_hits()
    {
        var world = new HitboxTestWorld();
        var hitbox = world.AddHitbox<PlayerAttackHitbox>(a_offset: new Vector2(2f, 0f));
        world.AddEnemy(new Vector2(2f, 0f));
        world.Fire(hitbox, 0.2f, 999, 0f);
        world.Run(0.1f);
        Assert.Equal(1, hitbox.HitEnemyCount);

        // Brings the total to 0.3 s, past the 0.2 s duration, so the hitbox has switched itself
        // off.
        world.Run(0.2f);

        Assert.Equal(0, hitbox.HitEnemyCount);
        Assert.Equal(hitbox.InitialScale, hitbox.Transform.LocalScale);
    }
}
