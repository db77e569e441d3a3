/*
 * Puts the player's health component through hits, heals and stat changes, and checks current
 * health, shield charges and the events raised. Each test builds its own scene with
 * PlayerScene.Create, which has already run one frame when it returns and starts the player at 100
 * health. Time then moves only through Host.Step and RunSeconds in frames of 0.05 s, so the number
 * of steps between two hits decides whether the second falls inside the damage cooldown. Listeners
 * that append to lists record the order and size of what was reported as well as the final state.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden.Tests;

public class PlayerHealthTests
{
    [Fact]
    public void Hits_inside_the_cooldown_are_dropped_and_one_exactly_at_its_end_counts()
    {
        var scene = PlayerScene.Create();
        var health = scene.Health;
        health.TakeDamage(10f);
        scene.Host.Step();
        // Only one frame, 0.05 s, has passed since the first hit, which is inside the 0.1 s
        // cooldown, so health stays at 90.
        health.TakeDamage(10f);
        Assert.Equal(90f, health.CurrentHealth);

        // The second frame brings the time since the counted hit to exactly 0.1 s. The dropped hit
        // must not have restarted the cooldown, or this one would be dropped too.
        scene.Host.Step();
        health.TakeDamage(10f);
        Assert.Equal(80f, health.CurrentHealth);
        Assert.True(health.TookAnyDamage);
    }

    [Fact]
    public void A_shield_charge_absorbs_a_hit_and_holds_off_further_hits_for_the_cooldown_and_its_invulnerability()
    {
        var scene = PlayerScene.Create();
        var health = scene.Health;
        var damage = new List<float>();
        // An absorbed hit still raises onDamaged, with an amount of 0, so the list shows absorbed
        // hits as zeros and leaves dropped hits out.
        health.onDamaged.AddListener(damage.Add);
        health.AddShieldHealth(2);

        health.TakeDamage(30f);
        Assert.Equal(new[] { 0f }, damage);
        Assert.Equal(1, health.ShieldHealth);
        Assert.False(health.TookAnyDamage);

        scene.Host.Step(21); // 1.05 s: still inside 0.1 + 1
        health.TakeDamage(30f);
        Assert.Equal(1, health.ShieldHealth);
        scene.Host.Step();   // 1.1 s
        health.TakeDamage(30f);
        Assert.Equal(0, health.ShieldHealth);

        // The second charge starts the same long wait as the first, so another 22 frames (1.1 s)
        // must pass. With no charge left, the next hit takes the full 30.
        scene.Host.Step(22);
        health.TakeDamage(30f);
        Assert.Equal(new[] { 0f, 0f, 30f }, damage);
        Assert.Equal(70f, health.CurrentHealth);
    }

    [Fact]
    public void The_last_charge_breaks_the_bubble_which_hides_once_the_break_has_played()
    {
        // The sprite is attached before the first frame, so it is already in place when Start
        // runs; the check below expects it hidden while there are no charges.
        var scene = PlayerScene.Create(a_scene =>
            a_scene.Health.shieldSprite = a_scene.Directory.GameObject.AddChild("Shield").AddComponent<SpriteRenderer>());
        var health = scene.Health;
        var shield = health.shieldSprite!;
        Assert.False(shield.Enabled);

        health.AddShieldHealth(1);
        Assert.True(shield.Enabled);
        health.TakeDamage(5f);
        // The charge is spent at once, but the sprite stays visible while the break plays. Two
        // frames, 0.1 s, are enough for it to end.
        Assert.True(shield.Enabled);
        scene.Host.Step(2);
        Assert.False(shield.Enabled);
    }

    [Theory]
    [InlineData(0.25f, 8f)]
    [InlineData(-0.25f, 12.5f)]
    [InlineData(0f, 10f)]
    public void Resistance_divides_or_multiplies_a_hit(float a_resistance, float a_expected)
    {
        // Positive resistance divides by one plus itself, 10 / 1.25 = 8. Negative resistance
        // multiplies by one plus its size, 10 * 1.25 = 12.5, so it never divides by a number near
        // zero.
        var scene = PlayerScene.Create();
        scene.AddModifier(StatType.Resistance, a_resistance);
        scene.Health.TakeDamage(10f);
        Assert.Equal(100f - a_expected, scene.Health.CurrentHealth, 4);
    }

    [Fact]
    public void A_hit_that_would_leave_15_percent_or_less_is_halved_before_the_minimum_damage()
    {
        var scene = PlayerScene.Create();
        var health = scene.Health;
        var damage = new List<float>();
        health.onDamaged.AddListener(damage.Add);

        health.TakeDamage(80f);   // leaves 20 %: taken in full
        // Two frames are exactly the cooldown, so each of the three hits counts. Together they
        // take 80 + 5 + 1 = 86 and leave 14.
        scene.Host.Step(2);
        health.TakeDamage(10f);   // would leave 10 %: halved to 5
        scene.Host.Step(2);
        health.TakeDamage(0.4f);  // halved to 0.2, raised to the minimum of 1

        Assert.Equal(new[] { 80f, 5f, 1f }, damage);
        Assert.Equal(14f, health.CurrentHealth, 4);
    }

    [Fact]
    public void Death_is_raised_once_with_the_body_already_dead_and_revive_restores_full_health()
    {
        var scene = PlayerScene.Create();
        var health = scene.Health;
        var aliveDuringDie = new List<bool>();
        // Reads IsAlive from inside the event, which fixes the order: the body must already count
        // as dead when listeners run.
        health.onDie.AddListener(() => aliveDuringDie.Add(health.IsAlive));
        var healed = new List<float>();
        health.onHealthAdded.AddListener(healed.Add);

        health.TakeDamage(500f);
        // Five frames put the second hit well past the cooldown, so it is being dead, not the
        // cooldown, that keeps onDie from being raised again.
        scene.Host.Step(5);
        health.TakeDamage(500f);
        Assert.Equal(new[] { false }, aliveDuringDie);
        Assert.Equal(0f, health.CurrentHealth);

        health.Revive();
        Assert.True(health.IsAlive);
        Assert.Equal(100f, health.CurrentHealth);
        // Revive goes from 0 to 100 and reports the whole amount through onHealthAdded, as a heal
        // would.
        Assert.Equal(new[] { 100f }, healed);
    }

    [Fact]
    public void Regeneration_heals_r_over_r_plus_5_once_a_second_and_never_while_paused()
    {
        var scene = PlayerScene.Create();
        var health = scene.Health;
        health.TakeDamage(50f);
        var healed = new List<float>();
        health.onHealthAdded.AddListener(healed.Add);
        // With a regeneration of 5 each tick heals 5 / (5 + 5) = 0.5. The modifier comes after the
        // hit because a player at full health would have nothing to heal.
        scene.AddModifier(StatType.HealthRegen, 5f);

        scene.Host.RunSeconds(3f);
        // A tick may fall on either edge of the three seconds, so three or four are accepted; the
        // amount of each is still checked exactly.
        Assert.InRange(healed.Count, 3, 4);
        Assert.All(healed, a_amount => Assert.Equal(0.5f, a_amount, 5));

        GameStateManager.Instance.PauseGame();
        int before = healed.Count;
        scene.Host.RunSeconds(5f);
        Assert.Equal(before, healed.Count);
    }

    [Fact]
    public void Max_health_changes_heal_the_gain_cut_to_a_lower_maximum_and_report_200()
    {
        var scene = PlayerScene.Create();
        var health = scene.Health;
        // The gain of 20 is added to current health as well, 100 to 120. Lowering the maximum by
        // 70 then cuts current health down to the new limit of 50.
        scene.AddModifier(StatType.MaxHealth, 20f);
        Assert.Equal((120f, 120f), (health.MaxHealth, health.CurrentHealth));

        scene.AddModifier(StatType.MaxHealth, -70f);
        Assert.Equal((50f, 50f), (health.MaxHealth, health.CurrentHealth));
        Assert.Empty(scene.Achievements.completed);

        // 50 + 150 lands exactly on 200, so reaching the value is enough to complete the
        // achievement.
        scene.AddModifier(StatType.MaxHealth, 150f);
        Assert.Equal(new[] { PlayerHealth.REACH_200_MAX_HEALTH_ACHIEVEMENT }, scene.Achievements.completed);
    }

    [Fact]
    public void The_twentieth_apple_completes_its_achievement_once()
    {
        var scene = PlayerScene.Create();
        // The fake tracker keeps duplicates, so completing the achievement again on apples 21 to
        // 25 would show up as extra entries.
        for (int i = 0; i < 25; i++) scene.Health.onAppleCollected.Invoke();
        Assert.Equal(25, scene.Health.NumApplesCollected);
        Assert.Equal(new[] { PlayerHealth.COLLECT_20_APPLES_ACHIEVEMENT }, scene.Achievements.completed);
    }

    [Fact]
    public void Plain_health_heals_only_positive_amounts_and_refuses_a_hit_that_is_not_a_number()
    {
        var scene = PlayerScene.Create();
        var health = scene.Directory.GameObject.AddChild("Crate").AddComponent<Health>();
        // This is the base Health component, added after the scene's first frame, so it needs a
        // frame of its own before it is used. The hit of 0.25 is then raised to the minimum of 1,
        // leaving 99.
        scene.Host.Step();
        health.TakeDamage(0.25f);
        Assert.Equal(99f, health.CurrentHealth);

        using var log = Log.Capture();
        health.TakeDamage(float.NaN);
        health.RegenHealth(float.NaN);
        health.RegenHealth(-3f);
        Assert.Equal(99f, health.CurrentHealth);
        // Exactly one warning is expected from the three calls above: the refused heals, not a
        // number and negative, leave health alone without adding warnings of their own.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);

        health.RegenHealth(5f);
        Assert.True(health.IsFullHealth);
    }
}
