/*
 * Checks how a PlayerWeapon turns base values and modifiers into amounts, crits, damage and
 * cooldowns, when it attacks, and how credits raise its level. Tests that need a run build one
 * with WeaponWorld.Create, equip a template, step frames of 0.02 s where time matters, then read
 * the weapon, the CountingHitbox counters, the notes of Records and PopupSpy, or the captured log.
 * Modifiers come from two places, the player's stats and the weapon itself, so some tests set both
 * to show which of them counts. RollCrits and GetMasteryAchievement are static and are tested
 * without a world.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden.Tests;

public class PlayerWeaponTests
{
    /// <summary>
    /// The weapon's modifier is added to the base before rounding: 1 + 0.4 rounds to 1. The last
    /// case rounds 0.2 to 0, yet the weapon still attacks with 1, the lowest amount.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1)]
    [InlineData(1f, 0.4f, 1)]
    [InlineData(1f, 1.5f, 2)] // round(2.5) is 2: halves go to the even neighbour
    [InlineData(1f, 2.5f, 4)] // round(3.5) is 4
    [InlineData(0.2f, 0f, 1)]
    public void The_amount_rounds_halves_to_even_and_ignores_the_players_amount(float a_base, float a_weaponMod, int a_expected)
    {
        var world = WeaponWorld.Create();
        var weapon = world.Equip(WeaponWorld.WeaponTemplate("W", w => w.baseAmount = a_base));
        weapon.SetWeaponStatModifier(StatType.Amount, a_weaponMod);
        // If the player's +3 were counted, the first case would give 4 instead of 1.
        world.stats.AddModifier(3f, StatType.Amount, true, false);

        Assert.Equal(a_expected, weapon.GetAttackAmount());
    }

    [Fact]
    public void Piercing_adds_the_unclamped_total_and_never_goes_below_zero()
    {
        var world = WeaponWorld.Create();
        var weapon = world.Equip(WeaponWorld.WeaponTemplate("W"));
        world.stats.AddModifier(2f, StatType.Piercing, true, false);
        // The template keeps the default piercing, which the player's +2 brings to 1001.
        Assert.Equal(1001, weapon.GetAttackPiercing());

        // 1001 − 1002 is −1, so this reaches the floor of zero by the smallest whole step.
        weapon.SetWeaponStatModifier(StatType.Piercing, -1002f);
        Assert.Equal(0, weapon.GetAttackPiercing());
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 1)]
    [InlineData(3f, 3)]
    [InlineData(4f, 4)]
    public void Whole_crit_chances_give_exactly_that_many_crits(float a_chance, int a_crits)
    {
        // The roll is random, so one call could be right by luck; 500 calls would very likely
        // expose a whole chance that sometimes gives one crit more or less.
        for (int i = 0; i < 500; i++) Assert.Equal(a_crits, PlayerWeapon.RollCrits(a_chance));
    }

    [Fact]
    public void A_crit_chance_of_2_3_gives_two_sure_crits_and_a_third_about_30_percent_of_the_time()
    {
        // The fixed seed makes the 4000 rolls the same on each run, so the share of thirds cannot
        // fail the test now and then.
        GameRandom.InitState(7);
        int thirds = 0;
        const int ROLLS = 4000;
        for (int i = 0; i < ROLLS; i++)
        {
            int crits = PlayerWeapon.RollCrits(2.3f);
            Assert.InRange(crits, 2, 3);
            if (crits == 3) thirds++;
        }
        // About 1200 thirds are expected; the band allows 1040 to 1360, more than five standard
        // deviations to either side.
        Assert.InRange(thirds / (float)ROLLS, 0.26f, 0.34f);
    }

    /// <summary>
    /// A chance of 3 gives exactly three crits and 4 gives exactly four, so the outcome does not
    /// depend on luck. Four crits pass through three without earning the achievement.
    /// </summary>
    [Theory]
    [InlineData(3f, true)]
    [InlineData(4f, false)]
    public void Only_exactly_three_crits_complete_the_triple_crit_achievement(float a_chance, bool a_completes)
    {
        var world = WeaponWorld.Create();
        var weapon = world.Equip(WeaponWorld.WeaponTemplate("W", w => w.baseCritChance = a_chance));
        var enemy = world.AddEnemy(new Vector2(5f, 0f));
        world.Step();

        weapon.DamageEnemy(enemy.GameObject);

        Assert.Equal(a_completes, world.records.completed.Contains(PlayerWeapon.TRIPLE_CRIT_ACHIEVEMENT));
    }

    [Fact]
    public void A_hit_deals_at_least_one_before_crits_and_counts_its_full_damage()
    {
        var world = WeaponWorld.Create();
        // A crit chance of 1 makes each hit crit exactly once, so the damage can be worked out to
        // the digit.
        var weapon = world.Equip(WeaponWorld.WeaponTemplate("W", w => { w.baseDamage = 5f; w.baseCritChance = 1f; }));
        var enemy = world.AddEnemy(new Vector2(5f, 0f), a_health: 10f);
        world.Step();
        var health = enemy.GetComponent<Health>()!;

        // −100 divides the damage by 101: below 1, so the floor of 1 applies, then one crit of 1.5×.
        world.stats.AddModifier(-100f, StatType.Damage, true, false);
        weapon.DamageEnemy(enemy.GameObject);
        Assert.Equal(8.5f, health.CurrentHealth, 4);

        // Cancels the −100, so a hit is 5 × 1.5 = 7.5 again. The first takes health from 8.5 to 1
        // and the second kills.
        world.stats.AddModifier(100f, StatType.Damage, true, false);
        weapon.DamageEnemy(enemy.GameObject);
        weapon.DamageEnemy(enemy.GameObject);
        // The killing hit counts in full although only 1 health was left.
        Assert.False(health.IsAlive);
        // Counting only the health really lost would give 10 instead of 16.5.
        Assert.Equal(1.5f + 7.5f + 7.5f, weapon.TotalDamage, 4);
    }

    [Fact]
    public void Knockback_pushes_the_hit_enemy_away_from_the_player()
    {
        var world = WeaponWorld.Create();
        // WeaponTemplate sets the knockback to 0 before it runs this setup, so a weapon pushes
        // only when the test asks for it.
        var weapon = world.Equip(WeaponWorld.WeaponTemplate("W", w => w.baseKnockback = 1f));
        var enemy = world.AddEnemy(new Vector2(2f, 0f));
        world.Step();

        weapon.DamageEnemy(enemy.GameObject);
        world.Step(10);

        // The player stands at the origin, so away from it is +X. Ten frames, 0.2 s, are enough
        // for a knockback of 1 to move the enemy about one unit, from 2 to about 3.
        Assert.InRange(enemy.Position2D.X, 2.8f, 3.2f);
    }

    /// <summary>
    /// The default frequency is 1.5 attacks a second. A positive modifier multiplies, 1.5 × 1.5 =
    /// 2.25, but a negative one divides, 1.5 / (1 + 0.5) = 1; multiplying by 0.5 would give 1.33 s
    /// instead of 1 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f / 3f)]
    [InlineData(0.5f, 1f / 2.25f)]
    [InlineData(-0.5f, 1f)]
    public void The_cooldown_is_one_over_the_modified_frequency(float a_frequencyMod, float a_seconds)
    {
        var world = WeaponWorld.Create();
        var weapon = world.Equip(WeaponWorld.WeaponTemplate("W"));
        world.stats.AddModifier(a_frequencyMod, StatType.AttackFrequency, true, false);

        weapon.StartCooldown();

        Assert.Equal(a_seconds, weapon.CurrentCooldownTotal, 5);
        // No frame has run since StartCooldown, so the countdown still holds the full total.
        Assert.Equal(a_seconds, weapon.CooldownCountdown, 5);
    }

    [Fact]
    public void The_first_attack_comes_about_a_tenth_of_a_second_after_equipping_and_starts_within_its_frame()
    {
        var world = WeaponWorld.Create();
        var weapon = world.Equip(WeaponWorld.WeaponTemplate("W", w => w.baseDuration = 0.3f));
        var hitbox = (WeaponWorld.CountingHitbox)weapon.AttackHitboxes[0];

        int frames = 0;
        // The limit of 100 frames turns a weapon that never attacks into a failed assertion
        // instead of an endless loop.
        while (hitbox.uses == 0 && frames < 100) { world.Step(); frames++; }

        // 0.1 s must have run out: the countdown is tested before it falls, so the sixth frame of 0.02 s is the first.
        Assert.Equal(7, frames);
        // Routines run up to their first wait at once: the attack is marked running and its hitbox is out in the
        // same frame, so the next frame's update cannot start a second attack.
        Assert.True(weapon.IsAttacking);
        Assert.True(hitbox.GameObject.ActiveSelf);
        // Three more frames are 0.06 s, well inside the hitbox's 0.3 s, so a second use here could
        // only come from an overlapping attack.
        world.Step(3);
        Assert.Equal(1, hitbox.uses);
    }

    [Fact]
    public void An_own_hitbox_weapon_waits_for_every_hitbox_to_end_before_its_cooldown_restarts()
    {
        var world = WeaponWorld.Create();
        // Ten attacks a second, but each hitbox lives a whole second.
        var weapon = world.Equip(WeaponWorld.WeaponTemplate("W", w => { w.baseFrequency = 10f; w.baseDuration = 1f; w.baseAmount = 2f; w.subsequentHitboxDelay = 0f; }, a_hitboxes: 2));
        var first = (WeaponWorld.CountingHitbox)weapon.AttackHitboxes[0];
        var second = (WeaponWorld.CountingHitbox)weapon.AttackHitboxes[1];

        world.host.RunSeconds(1f);
        Assert.Equal(1, first.uses);
        Assert.Equal(1, second.uses);
        Assert.True(weapon.IsAttacking);

        // The first attack starts after little more than 0.1 s and lasts 1 s; the cooldown of 0.1
        // s then follows, so the second attack falls between 1 s and 1.4 s.
        world.host.RunSeconds(0.4f);
        Assert.Equal(2, first.uses);
    }

    [Fact]
    public void Groups_of_hitboxes_are_spaced_by_the_delay()
    {
        var world = WeaponWorld.Create();
        // The long duration of 2 s keeps the first attack running throughout, so a second one
        // cannot raise the counters.
        var weapon = world.Equip(WeaponWorld.WeaponTemplate("W", w => { w.baseAmount = 4f; w.numHitboxesBeforeDelay = 2; w.subsequentHitboxDelay = 0.2f; w.baseDuration = 2f; }, a_hitboxes: 4));
        var hitboxes = weapon.AttackHitboxes.Cast<WeaponWorld.CountingHitbox>().ToArray();

        world.StepUntilUsed(hitboxes[0]);
        Assert.Equal([1, 1, 0, 0], hitboxes.Select(h => h.uses));
        // 0.22 s is the delay of 0.2 s and one frame to spare.
        world.host.RunSeconds(0.22f);
        Assert.Equal([1, 1, 1, 1], hitboxes.Select(h => h.uses));
    }

    [Fact]
    public void Asking_for_more_hitboxes_than_the_weapon_has_warns_and_uses_them_all()
    {
        var world = WeaponWorld.Create();
        var weapon = world.Equip(WeaponWorld.WeaponTemplate("W", w => { w.baseAmount = 3f; w.subsequentHitboxDelay = 0f; }, a_hitboxes: 2));
        // Capturing starts before the first step because the warning comes with the attack, not
        // with equipping.
        using var log = Log.Capture();

        world.StepUntilUsed((WeaponWorld.CountingHitbox)weapon.AttackHitboxes[0]);

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message == "Tried to activate more hitboxes than exists on weapon W");
        Assert.All(weapon.AttackHitboxes, h => Assert.Equal(1, ((WeaponWorld.CountingHitbox)h).uses));
    }

    [Fact]
    public void A_weapon_taking_pooled_hitboxes_gives_each_back_so_its_pool_stops_growing()
    {
        var world = WeaponWorld.Create();
        var hitboxTemplate = new Template("PooledShot", a_root =>
        {
            a_root.AddComponent<PoolableObject>();
            a_root.AddComponent<CircleCollider2D>().Radius = 0.2f;
            a_root.AddComponent<WeaponWorld.CountingHitbox>();
        });
        // Four shots a second, each living a quarter second less a frame: one copy is always enough.
        world.Equip(WeaponWorld.WeaponTemplate("Shooter", w =>
        {
            w.cooldownStartsImmediately = true;
            w.hitboxTemplate = hitboxTemplate;
            w.baseFrequency = 4f;
            w.baseDuration = 0.23f;
            w.baseSpeed = 5f;
        }, a_hitboxes: 0));
        // Three seconds leave time for about eleven shots, so a hitbox that failed to return would
        // make the pool build further copies.
        using var log = Log.Capture();

        world.host.RunSeconds(3f);

        Assert.Equal(1, world.PoolCopies(hitboxTemplate));
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Pooled_mines_that_time_out_without_a_blast_go_back_to_their_pool()
    {
        var world = WeaponWorld.Create();
        var data = TestContent.Weapons.GetData(WeaponType.ToadOil)!;
        var mine = TestContent.Weapons.GetTemplate(WeaponType.ToadOil)!;
        var weapon = world.Equip(mine);
        // Shorter than the cooldown, so every mine is back before the next is laid.
        weapon.baseDuration = 0.5f;
        // The cooldown is 1 / 1.5 = 0.67 s against a life of 0.5 s. No enemy is in this world, so
        // nothing sets a mine off and each one has to time out.
        weapon.baseFrequency = 1.5f;

        world.host.RunSeconds(5f);

        Assert.True(data.CooldownStartsImmediately);
        Assert.Equal(1, world.PoolCopies(weapon.hitboxTemplate!));
    }

    [Fact]
    public void Twenty_credits_bring_five_levels_and_the_mastery_then_further_credits_do_nothing()
    {
        var world = WeaponWorld.Create();
        var weapon = world.Equip(TestContent.Weapons.GetTemplate(WeaponType.TongueLash)!);
        var expected = TestContent.Weapons.GetData(WeaponType.TongueLash)!.Rewards.RewardsList;

        var levels = new List<int>();
        for (int credit = 1; credit <= 20; credit++)
        {
            weapon.AddLevelCredit();
            // Reaching a level resets the credits to 0, so a zero right after adding one marks a
            // level. The levels cost 2, 3, 4, 5 and 6 credits, 20 in all.
            if (weapon.LevelCredits == 0) levels.Add(credit);
        }

        Assert.Equal([2, 5, 9, 14, 20], levels);
        Assert.Equal(5, weapon.CurrentLevel);
        Assert.True(weapon.IsMaxLevel);
        Assert.Equal(["MaxTongueLash"], world.records.completed);
        // PopupSpy applies no reward, so this also shows that levels advance without waiting for a
        // choice, offering the pairs in list order.
        Assert.Equal(expected, world.popup.shown.Select(s => s.Pair));

        for (int i = 0; i < 10; i++) weapon.AddLevelCredit();
        Assert.Equal(5, weapon.CurrentLevel);
        Assert.Equal(0, weapon.LevelCredits);
        Assert.Single(world.records.completed);
    }

    [Fact]
    public void A_weapon_without_reward_pairs_never_counts_credits()
    {
        var world = WeaponWorld.Create();
        var weapon = world.Equip(WeaponWorld.WeaponTemplate("W"));

        // Five credits would reach level 2 on a weapon that has rewards.
        for (int i = 0; i < 5; i++) weapon.AddLevelCredit();

        Assert.Equal(0, weapon.LevelCredits);
        Assert.Equal(0, weapon.CurrentLevel);
        Assert.Empty(world.popup.shown);
    }

    [Fact]
    public void A_chosen_reward_raises_the_weapons_own_modifiers_only()
    {
        var world = WeaponWorld.Create();
        var weapon = world.Equip(WeaponWorld.WeaponTemplate("W"));
        world.stats.AddModifier(0.5f, StatType.Damage, true, false);
        // Damage is listed twice on purpose: both entries must add up to 0.5 rather than the later
        // replacing the earlier.
        var reward = new WeaponLevelReward { statChanges = { new(StatType.Damage, 0.25f), new(StatType.Amount, 1f), new(StatType.Damage, 0.25f) } };

        weapon.ApplyLevelUpReward(reward);

        Assert.Equal(0.5f, weapon.CurrentDamageMod, 5);
        Assert.Equal(1f, weapon.CurrentAmountMod, 5);
        Assert.Equal(0.5f, world.stats.GetStatModifier(StatType.Damage), 5);
        Assert.Equal(1f, weapon.GetTotalStatModifier(StatType.Damage), 5);
        // The weapon's 0.5 and the player's 0.5 add up to 1 before they are applied: 5 × (1 + 1) =
        // 10. Applied one after the other they would give 11.25.
        Assert.Equal(10f, weapon.GetTotalModifiedStat(5f, StatType.Damage), 4);
    }

    [Fact]
    public void Totals_are_capped_for_the_percentage_rule_but_not_for_reading()
    {
        var world = WeaponWorld.Create();
        var weapon = world.Equip(WeaponWorld.WeaponTemplate("W"));
        weapon.SetWeaponStatModifier(StatType.AttackSize, 5000f);

        Assert.Equal(5000f, weapon.GetTotalStatModifier(StatType.AttackSize));
        Assert.Equal(PlayerStat.PERCENTAGE_LIMIT, weapon.GetTotalCappedStat(StatType.AttackSize));
        Assert.Equal(PlayerStat.PERCENTAGE_LIMIT, weapon.GetStatLimit(StatType.AttackSize).Max);
    }

    /// <summary>
    /// The names cannot be built from the enum: CrowBoom maps to MaxScarecrow, and LawnMower loses
    /// its capital M. Types without a mastery give null.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.CrowBoom, "MaxScarecrow")]
    [InlineData(WeaponType.LawnMower, "MaxLawnmower")]
    [InlineData(WeaponType.TwinScythes, "MaxTwinScythes")]
    [InlineData(WeaponType.Larynx, null)]
    [InlineData(WeaponType.TestMeleeThing, null)]
    public void Mastery_achievement_names_follow_the_table(WeaponType a_type, string? a_achievement)
    {
        Assert.Equal(a_achievement, PlayerWeapon.GetMasteryAchievement(a_type));
    }
}
