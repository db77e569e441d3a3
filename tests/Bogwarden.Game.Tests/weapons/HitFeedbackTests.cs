/*
 * Covers what the player sees when a hit lands: damage numbers, hit flashes and attack
 * transparency. The damage number tests go from the pure choices of value and size to a number's
 * whole flight and its return to the pool. The flash tests look at the sprite's material before,
 * during and after a flash, including flashes cut short by deactivation. Several tests replace the
 * SettingsData on the shared GlobalSettingsData instance, and the behaviour under test has to
 * follow the current one.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden.Tests;

public class HitFeedbackTests
{
    /// <summary>
    /// 9.9995 shows as 10 but 9.998 as 9, so the allowance added before flooring is at least 0.0005
    /// and less than 0.002. It makes up for float error just below a whole number without rounding
    /// real fractions up: 0.5 still shows as 0.
    /// </summary>
    [Theory]
    [InlineData(9.9995f, 10)]
    [InlineData(9.998f, 9)]
    [InlineData(0.5f, 0)]
    [InlineData(999999f, 999999)]
    public void A_damage_number_shows_the_damage_floored_after_a_small_allowance(float a_damage, int a_shown)
    {
        Assert.Equal(a_shown, DamageNumber.GetDisplayedValue(a_damage));
    }

    /// <summary>
    /// The search starts with the first entry and moves on only to a higher threshold that the
    /// value reaches. With 200, 0, 50 and a value of 120, neither 0 nor 50 is above 200, so 200
    /// stays although it was not reached. With 50, 200 and a value of 10 nothing is reached and the
    /// first entry is used.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 50, 200 }, 120, 50)]
    [InlineData(new[] { 0, 50, 200 }, 200, 200)]
    [InlineData(new[] { 0, 50, 200 }, 10, 0)]
    [InlineData(new[] { 200, 0, 50 }, 120, 200)] // the first entry stays unless a higher threshold qualifies
    [InlineData(new[] { 200, 0, 50 }, 200, 200)]
    [InlineData(new[] { 50, 200 }, 10, 50)]
    public void The_threshold_is_the_highest_reached_one_above_the_first(int[] a_thresholds, int a_value, int a_chosen)
    {
        var thresholds = a_thresholds.Select(t => new DamageNumberThreshold(t, t)).ToArray();
        Assert.Equal(a_chosen, DamageNumber.SelectThreshold(thresholds, a_value)!.damageThreshold);
    }

    /// <summary>
    /// The index is the crit count, limited to the last colour: with three colours, 5 crits give
    /// index 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 2)]
    public void Crit_colours_are_indexed_by_crits_and_the_last_serves_the_rest(int a_crits, int a_colour)
    {
        var world = WeaponWorld.Create();
        var number = SpawnNumber(world, 12f, a_crits, a_colours: [Color.White, Color.Yellow, Color.Red]);

        Assert.Equal(new[] { Color.White, Color.Yellow, Color.Red }[a_colour], number.GetComponent<WorldText>()!.Color);
        Assert.Equal("12", number.DisplayedText);
    }

    [Fact]
    public void A_number_rises_pauses_falls_back_shrinking_and_returns_to_its_pool()
    {
        var world = WeaponWorld.Create();
        var number = SpawnNumber(world, 60f, 0, a_offsetRange: 0f);
        var transform = number.Transform;
        var start = transform.Position;
        // 60 passes the second threshold of the test template, 50, and so gets its scale of 1.5.
        Assert.Equal(1.5f, transform.LocalScale.X);

        // The flight in seconds: up by one unit until 0.5, still resting there at 0.7, just
        // starting to fall at 1.0, and over at 1.3.
        world.host.RunSeconds(0.5f);
        Assert.Equal(start.Y + 1f, transform.Position.Y, 3);
        world.host.RunSeconds(0.2f);
        Assert.Equal(start.Y + 1f, transform.Position.Y, 3);
        world.host.RunSeconds(0.3f);
        Assert.InRange(transform.Position.Y, start.Y + 0.9f, start.Y + 1f); // the ease-in starts slowly
        world.host.RunSeconds(0.3f);

        // The number is switched off and not destroyed, which is why its transform can still be
        // read.
        Assert.False(number.GameObject.ActiveSelf);
        Assert.Equal(0.3f, transform.LocalScale.X, 3);
    }

    [Fact]
    public void No_number_is_made_while_damage_numbers_are_switched_off()
    {
        var world = WeaponWorld.Create();
        var spawner = new GameObject(world.World, "Numbers").AddComponent<DamageNumberSpawner>();
        GlobalSettingsData.Instance.SettingsData = new SettingsData { showDamageNumbers = false };

        spawner.SpawnDamageNumber(Vector2.Zero, 10f, 0);

        Assert.Equal(0, world.PoolCopies(spawner.damageNumberTemplate!));
        // Fresh settings have damage numbers switched on, and the same spawner obeys at once, so
        // the setting is read at each spawn.
        GlobalSettingsData.Instance.SettingsData = new SettingsData();
        spawner.SpawnDamageNumber(Vector2.Zero, 10f, 0);
        Assert.Equal(1, world.PoolCopies(spawner.damageNumberTemplate!));
    }

    [Fact]
    public void A_weapon_hit_shows_its_damage_and_crits_over_the_enemy()
    {
        var world = WeaponWorld.Create((_, a_managers) => a_managers.AddComponent<DamageNumberSpawner>());
        var weapon = world.Equip(WeaponWorld.WeaponTemplate("W", w => { w.baseDamage = 8f; w.baseCritChance = 1f; }));
        var enemy = world.AddEnemy(new Vector2(3f, 2f));
        world.Step();

        weapon.DamageEnemy(enemy.GameObject);

        var number = world.World.FindFirstObjectOfType<DamageNumber>()!;
        // With a crit chance of 1 the crit is certain and turns the base damage of 8 into 12, a
        // factor of 1.5.
        Assert.Equal("12", number.DisplayedText);
        // The number may be shifted sideways from the enemy at x = 3, by up to 0.2.
        Assert.InRange(number.Transform.Position.X, 3f, 3.2f);
    }

    [Fact]
    public void A_second_hit_during_a_flash_restarts_it_for_the_full_duration()
    {
        var world = WeaponWorld.Create();
        var go = new GameObject(world.World, "Flashing");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Color = new Color(0.2f, 0.4f, 0.6f);
        var flash = go.AddComponent<HitFlash>();
        flash.spriteRenderer = sprite;
        flash.flashColor = Color.Red;

        flash.StartHitFlashFixed(123f);
        Assert.Equal(MaterialKind.FlatColor, sprite.Material);
        Assert.Equal(Color.Red, sprite.MaterialColor);
        world.host.RunSeconds(0.14f);
        flash.StartHitFlashFixed();
        // Now 0.28 s after the first hit but only 0.14 s after the second. The flash is still on
        // here and over at 0.22 s after the second hit, so a flash counts from the latest hit.
        world.host.RunSeconds(0.14f);
        Assert.True(flash.IsFlashing);
        world.host.RunSeconds(0.08f);

        Assert.False(flash.IsFlashing);
        Assert.Equal(MaterialKind.Default, sprite.Material);
        // The flash works through the material and its colour; the sprite's own colour has to be
        // the same afterwards.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), sprite.Color);
    }

    [Fact]
    public void Reset_ends_a_flash_that_deactivation_cut_short()
    {
        var world = WeaponWorld.Create();
        var go = new GameObject(world.World, "Pooled");
        var sprite = go.AddComponent<SpriteRenderer>();
        var flash = go.AddComponent<HitFlash>();
        flash.spriteRenderer = sprite;

        flash.DoHitFlashDuration(1f);
        go.SetActive(false);
        // Deactivation alone does not restore the material, so a pooled object would come back
        // still flashing if Reset were not called.
        Assert.Equal(MaterialKind.FlatColor, sprite.Material);
        go.SetActive(true);
        flash.Reset();

        Assert.Equal(MaterialKind.Default, sprite.Material);
        Assert.Equal(Color.White, sprite.Color);
    }

    [Fact]
    public void A_flash_cut_short_by_deactivation_does_not_end_by_itself_once_active_again()
    {
        var world = WeaponWorld.Create();
        var go = new GameObject(world.World, "Pooled");
        var sprite = go.AddComponent<SpriteRenderer>();
        var flash = go.AddComponent<HitFlash>();
        flash.spriteRenderer = sprite;

        flash.DoHitFlashDuration(0.1f);
        go.SetActive(false);
        go.SetActive(true);
        world.host.RunSeconds(0.3f);
        // 0.3 s is three times the flash's duration, yet it is still on: deactivation stopped its
        // timer for good and reactivation does not resume it.
        Assert.True(flash.IsFlashing);

        // A new hit takes over the stuck flash and ends on time.
        flash.DoHitFlashDuration(0.1f);
        world.host.RunSeconds(0.12f);
        Assert.False(flash.IsFlashing);
        Assert.Equal(MaterialKind.Default, sprite.Material);
    }

    [Fact]
    public void A_number_switched_off_mid_flight_stays_put_and_pops_up_in_full_when_activated_again()
    {
        var world = WeaponWorld.Create();
        var number = SpawnNumber(world, 60f, 0, a_offsetRange: 0f);
        var transform = number.Transform;
        // 0.2 s is in the middle of the rise, so the number stops between its start and its top.
        world.host.RunSeconds(0.2f);
        number.GameObject.SetActive(false);
        var stopped = transform.Position;
        number.GameObject.SetActive(true);
        world.Step(5);
        // Switching the object on again does not resume the flight; only Activate starts one.
        Assert.Equal(stopped, transform.Position);
        Assert.False(number.IsPoppingUp);

        // The flight starts from wherever the transform is, so the position has to be set before
        // Activate.
        transform.Position = new Vector2(5f, 5f);
        number.Activate(60f, 0);
        Assert.True(number.IsPoppingUp);
        world.Step();
        Assert.True(transform.Position.Y > 5f);
        world.host.RunSeconds(1.3f);

        Assert.False(number.GameObject.ActiveSelf);
        // The fall ends at the height where the rise began, 5, which shows that the old start
        // position was not reused.
        Assert.Equal(5f, transform.Position.Y, 3);
    }

    [Fact]
    public void Attack_transparency_sets_the_alpha_of_every_part_and_follows_the_setting_while_paused()
    {
        var world = WeaponWorld.Create();
        GlobalSettingsData.Instance.SettingsData = new SettingsData { attackTransparency = 0.7f };
        var go = new GameObject(world.World, "Effect");
        // Kept inactive while the parts are added, so that the updater first becomes active with
        // sprite and line already there.
        go.SetActive(false);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Color = new Color(1f, 0.5f, 0.25f);
        var line = go.AddComponent<LineRenderer>();
        go.AddComponent<AttackTransparencyUpdater>();

        go.SetActive(true);
        // Alpha is one minus the transparency, 1 - 0.7 = 0.3, and the sprite's red, green and blue
        // stay as they were. Only alpha is rounded, because the float subtraction is not exact.
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.3f), sprite.Color with { A = MathF.Round(sprite.Color.A, 4) });
        Assert.Equal(0.3f, line.Color.A, 4);

        GameStateManager.Instance.PauseGame();
        GlobalSettingsData.Instance.SettingsData = new SettingsData { attackTransparency = 0f };
        // A step during the pause is enough to pick up the new settings: a transparency of 0 gives
        // an alpha of 1.
        world.Step();
        Assert.Equal(1f, sprite.Color.A);
        GameStateManager.Instance.PlayGame();
    }

    /// <summary>
    /// Spawns one number from a small template of its own, so that thresholds, colours and offset
    /// are known to the test. It returns the first DamageNumber found in the world, so it is meant
    /// for a world that holds no other.
    /// </summary>
    private static DamageNumber SpawnNumber(WeaponWorld a_world, float a_damage, int a_crits, Color[]? a_colours = null, float a_offsetRange = 0.2f)
    {
        var template = new Template("TestNumber", a_root =>
        {
            a_root.AddComponent<PoolableObject>();
            a_root.AddComponent<WorldText>();
            var number = a_root.AddComponent<DamageNumber>();
            number.damageThresholds = [new(0, 1f), new(50, 1.5f)];
            number.critColors = a_colours ?? [Color.White];
            number.posOffsetRange = a_offsetRange;
        });
        var spawner = new GameObject(a_world.World, "Numbers").AddComponent<DamageNumberSpawner>();
        // Has to replace the spawner's own template before the spawn call, or the number would
        // come with the default settings.
        spawner.damageNumberTemplate = template;
        spawner.SpawnDamageNumber(new Vector2(1f, 1f), a_damage, a_crits);
        return a_world.World.FindFirstObjectOfType<DamageNumber>()!;
    }
}
