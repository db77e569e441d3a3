/*
 * Checks where a hitbox ends up, how it is turned and when its sprite is mirrored. UpdateTransform
 * derives the placement from the weapon's angle and the size multiplier, while setting Velocity
 * can turn the sprite along the flight. In both cases a left-facing sprite gets a negative X scale
 * and an extra half turn, so it is not drawn upside down.
 */
using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class HitboxPlacementTests
{
    /// <summary>
    /// At 135 degrees the offset (1, 0.5) is reflected to (1, -0.5) and then rotated, giving
    /// (-0.3536, 1.0607), with rotation 135 + 180 = 315. Exactly 90 and -90 still count as right.
    /// The multiplier of 1.5 scales the sprite but not the offset.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.5f, 0f, 1f)]
    [InlineData(90f, -0.5f, 1f, 90f, 1f)]
    [InlineData(180f, -1f, 0.5f, 360f, -1f)]
    [InlineData(-90f, 0.5f, -1f, -90f, 1f)]
    [InlineData(135f, -0.3536f, 1.0607f, 315f, -1f)]
    public void A_weapon_pointing_left_places_its_hitboxes_mirrored_with_the_offset_reflected(
        float a_weaponAngle, float a_x, float a_y, float a_rotation, float a_scaleSign)
    {
        var world = new HitboxTestWorld();
        var fresh = world.AddHitbox<PlayerAttackHitbox>(a_offset: new Vector2(1f, 0.5f));
        world.Weapon.Transform.Rotation = a_weaponAngle;

        fresh.UpdateTransform(world.Weapon.Transform, 1.5f);

        Assert.Equal(a_x, fresh.Transform.Position.X, 3);
        Assert.Equal(a_y, fresh.Transform.Position.Y, 3);
        Assert.Equal(MathUtil.NormalizeAngle(a_rotation), MathUtil.NormalizeAngle(fresh.Transform.Rotation), 3);
        Assert.Equal(1.5f * a_scaleSign, fresh.Transform.LocalScale.X, 4);
        Assert.Equal(1.5f, fresh.Transform.LocalScale.Y, 4);
        Assert.Equal(1.5f, fresh.LastSizeMultiplier);
    }

    [Fact]
    public void A_static_start_rotation_is_kept_unchanged_in_the_left_half()
    {
        var world = new HitboxTestWorld();
        var hitbox = world.AddHitbox<PlayerAttackHitbox>(a_offset: new Vector2(1f, 0f));
        hitbox.useStaticStartRotation = true;
        hitbox.staticStartRotation = 30f;
        world.Weapon.Transform.Rotation = 180f;

        hitbox.UpdateTransform(world.Weapon.Transform, 1f);

        Assert.Equal(30f, hitbox.Transform.Rotation, 3);
        Assert.True(hitbox.Transform.LocalScale.X < 0f);
    }

    [Fact]
    public void Scaling_about_a_pivot_keeps_the_pivot_in_place()
    {
        var world = new HitboxTestWorld();
        var hitbox = world.AddHitbox<PlayerAttackHitbox>(a_offset: new Vector2(1f, 0f));
        hitbox.Transform.Position = new Vector2(3f, 1f);

        // The hitbox sits 1 unit right of the pivot, so doubling its scale from 1 moves it to 2
        // units away, x = 4.
        PlayerAttackHitbox.ScaleAroundPivot(hitbox.Transform, new Vector2(2f, 1f), new Vector2(2f, 2f));

        Assert.Equal(new Vector2(4f, 1f), hitbox.Transform.Position);
        Assert.Equal(new Vector2(2f, 2f), hitbox.Transform.LocalScale);
    }

    [Theory]
    [InlineData(1f, 1f, 45f, 1f)]
    [InlineData(-1f, 0f, 360f, -1f)]
    [InlineData(-1f, -1f, 405f, -1f)]
    [InlineData(0f, -1f, -90f, 1f)]
    [InlineData(0f, 0f, 0f, 1f)]
    public void Facing_the_move_direction_never_draws_the_sprite_upside_down(float a_x, float a_y, float a_rotation, float a_scaleSign)
    {
        var world = new HitboxTestWorld();
        var hitbox = world.AddHitbox<PlayerAttackHitbox>();
        hitbox.faceMoveDirection = true;
        // Starts mirrored so that the right-facing, vertical and zero cases must actively restore
        // a positive scale.
        hitbox.Transform.LocalScale = new Vector2(-1f, 1f);

        hitbox.Velocity = new Vector2(a_x, a_y);

        Assert.Equal(MathUtil.NormalizeAngle(a_rotation), MathUtil.NormalizeAngle(hitbox.Transform.Rotation), 3);
        Assert.Equal(a_scaleSign, hitbox.Transform.LocalScale.X);
    }
}
