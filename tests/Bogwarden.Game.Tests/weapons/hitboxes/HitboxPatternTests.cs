/*
 * Checks how the hitbox kinds choose a heading, move, slow down and end. Most tests fire through
 * HitboxTestWorld.Fire, which places the hitbox from the weapon, activates it and then sets its
 * movement, so the heading can be read straight after firing. Others run the world to look at a
 * later stage of the flight, or call OnConfirmedHit to cause a hit without physics. Expected
 * speeds, times and positions follow from the values set in the test.
 */
using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class HitboxPatternTests
{
    /// <summary>
    /// The hitbox number picks the angle: even numbers turn by +10 * n / 2 and odd ones by -10 * (n
    /// - 1) / 2, so number 4 gives 20 and number 5 gives -20.
    /// </summary>
    [Fact]
    public void Chakrams_of_one_attack_fan_out_by_ten_degrees_each_side()
    {
        var world = new HitboxTestWorld();
        float[] expected = { 0f, 10f, -10f, 20f, -20f, 30f };
        // The second round repeats the numbers with new hitboxes, so the angles must not drift
        // from one attack to the next.
        for (int round = 0; round < 2; round++)
            for (int i = 0; i < expected.Length; i++)
            {
                var chakram = world.AddHitbox<ChakramAttackHitbox>(i + 1);
                world.Fire(chakram, 1f, 999, 5f);
                Assert.Equal(expected[i], VectorMath.AngleOf(chakram.Velocity), 3);
                Assert.Equal(5f, chakram.Velocity.Length(), 4);
            }
    }

    /// <summary>
    /// Numbers go in pairs, odd above the aim and even the same angle below it. Numbers 5 and 6
    /// therefore share 40 degrees, as 40 and -40.
    /// </summary>
    [Fact]
    public void Diagonal_boomerangs_of_one_attack_pair_off_at_45_50_40_55_degrees()
    {
        var world = new HitboxTestWorld();
        float[] expected = { 45f, -45f, 50f, -50f, 40f, -40f, 55f, -55f };
        for (int round = 0; round < 2; round++)
            for (int i = 0; i < expected.Length; i++)
            {
                var boomerang = world.AddHitbox<DiagonalBoomerangAttackHitbox>(i + 1);
                world.Fire(boomerang, 1f, 999, 5f);
                Assert.Equal(expected[i], VectorMath.AngleOf(boomerang.Velocity), 3);
            }
    }

    [Fact]
    public void A_diagonal_boomerang_slows_stops_and_comes_back_no_faster_than_thrown()
    {
        var world = new HitboxTestWorld();
        var boomerang = world.AddHitbox<DiagonalBoomerangAttackHitbox>();
        // Slowing by 10 per second stops a throw of 5 after about 0.5 s, so after 1 s it is flying
        // back. The small margin on the speed limit allows for rounding.
        boomerang.acceleration = 10f;
        world.Fire(boomerang, 3f, 999, 5f);
        var thrown = boomerang.Velocity;

        world.Run(1f);

        Assert.True(Vector2.Dot(boomerang.Velocity, thrown) < 0f);
        Assert.True(boomerang.Velocity.Length() <= 5f + 1e-4f);
    }

    [Fact]
    public void Odd_bombs_fly_up_and_even_bombs_down_within_45_degrees()
    {
        var world = new HitboxTestWorld();
        var up = world.AddHitbox<BombAttackHitbox>(1);
        var down = world.AddHitbox<BombAttackHitbox>(2);
        for (int i = 0; i < 50; i++)
        {
            // The weapon points left, yet the bombs must still go up or down: the hitbox number
            // decides, not the aim. The throws are repeated to sample the spread of headings.
            world.Fire(up, 1f, 999, 4f, 180f);
            world.Fire(down, 1f, 999, 4f, 180f);
            Assert.InRange(VectorMath.Angle(Vector2.UnitY, up.Velocity), 0f, 45.001f);
            Assert.InRange(VectorMath.Angle(-Vector2.UnitY, down.Velocity), 0f, 45.001f);
        }
    }

    [Fact]
    public void A_bomb_bursts_after_its_flight_shows_its_blast_and_then_ends()
    {
        var world = new HitboxTestWorld();
        var bomb = world.AddHitbox<BombAttackHitbox>();
        var blast = bomb.GameObject.AddChild("Blast");
        bomb.explosionObject = blast;
        // Equal limits fix the flight at 1 unit, which takes 0.2 s at speed 5. A step covers 0.1,
        // so the bomb may overshoot by up to one step, which gives the upper bound of 1.11.
        bomb.minDistance = bomb.maxDistance = 1f;
        world.Fire(bomb, 5f, 999, 5f);
        var start = bomb.Transform.Position;

        world.Run(0.3f);
        Assert.True(bomb.IsExploding);
        Assert.True(blast.ActiveSelf);
        Assert.Equal(Vector2.Zero, bomb.Velocity);
        Assert.InRange(Vector2.Distance(start, bomb.Transform.Position), 1f, 1.11f);

        // At 0.6 s the 5 s duration is far from over, so it is the end of the blast that switches
        // the bomb off.
        world.Run(0.3f);
        Assert.False(bomb.GameObject.ActiveSelf);
        Assert.False(blast.ActiveSelf);
    }

    [Fact]
    public void A_bouncy_ball_that_has_hit_every_enemy_goes_on_at_no_less_than_30_percent_of_its_start_speed()
    {
        var world = new HitboxTestWorld();
        var near = world.AddEnemy(new Vector2(0f, 2f));
        var far = world.AddEnemy(new Vector2(5f, 2f));
        var ball = world.AddHitbox<BouncyBallAttackHitbox>();
        // A tenth of the start speed of 10 would be 1, below the floor of 30 percent, so the ball
        // must keep 3.
        ball.slowdownOnHitMultiplier = 0.1f;
        world.Fire(ball, 5f, 999, 10f);
        Assert.Equal(0f, VectorMath.Angle(Vector2.UnitY, ball.Velocity), 3);

        // Moved onto the enemy by hand, so that the line to the next one at (5, 2) runs exactly
        // along the X axis.
        ball.Transform.Position = near.Position2D;
        ball.OnConfirmedHit(near.GameObject);
        Assert.Equal(0f, VectorMath.Angle(Vector2.UnitX, ball.Velocity), 3);
        Assert.Equal(3f, ball.Velocity.Length(), 4);

        // Both enemies have been hit after the first pass, so there is no new target left; further
        // hits must neither stop the ball nor slow it below the floor.
        for (int i = 0; i < 20; i++)
        {
            ball.OnConfirmedHit(far.GameObject);
            Assert.Equal(3f, ball.Velocity.Length(), 4);
        }
    }

    [Fact]
    public void With_no_enemies_a_spear_thrusts_along_the_weapon_and_turret_bullets_fly_anywhere()
    {
        var world = new HitboxTestWorld();
        var spear = world.AddHitbox<SpearAttackHitbox>(a_offset: new Vector2(1f, 0f));
        // Fired with speed 0, so the thrust checked below is the spear's own motion. A weapon
        // angle of 90 turns the offset (1, 0) into (0, 1).
        world.Fire(spear, 1f, 999, 0f, 90f);
        Assert.Equal(90f, spear.Transform.Rotation, 3);
        Assert.Equal(0f, spear.Transform.Position.X, 4);
        Assert.Equal(1f, spear.Transform.Position.Y, 4);
        world.Run(0.76f);
        Assert.True(spear.Transform.Position.Y > 1.9f);

        var headings = new HashSet<int>();
        for (int i = 0; i < 20; i++)
        {
            var bullet = world.AddHitbox<TurretBulletHitbox>(0);
            bullet.Activate(0.5f, 0);
            bullet.SetMovement(Vector2.Zero, 6f);
            Assert.Equal(6f, bullet.Velocity.Length(), 4);
            // Sorts headings into sectors of 45 degrees: 10 degrees gives 190 / 45, sector 4.
            // Several different sectors show a spread without depending on exact random values.
            headings.Add((int)MathF.Floor((VectorMath.AngleOf(bullet.Velocity) + 180f) / 45f));
        }
        Assert.True(headings.Count >= 4);
    }

    [Fact]
    public void A_spear_turns_to_the_nearest_enemy_and_keeps_its_reach()
    {
        var world = new HitboxTestWorld();
        world.AddEnemy(new Vector2(0f, -4f));
        world.AddEnemy(new Vector2(6f, 6f));
        var spear = world.AddHitbox<SpearAttackHitbox>(a_offset: new Vector2(1.5f, 0f));

        // The weapon points left, so placement mirrors the spear first. Turning to the enemy at
        // distance 4, not the one at about 8.5, must undo the mirroring and keep the 1.5 reach
        // around the player.
        world.Fire(spear, 1f, 999, 0f, 180f);

        Assert.Equal(-90f, MathUtil.NormalizeAngle(spear.Transform.Rotation), 3);
        Assert.Equal(0f, spear.Transform.Position.X, 4);
        Assert.Equal(-1.5f, spear.Transform.Position.Y, 4);
        Assert.True(spear.Transform.LocalScale.X > 0f);
    }

    [Fact]
    public void An_enemy_right_on_the_player_gives_no_nan_direction()
    {
        var world = new HitboxTestWorld();
        world.AddEnemy(Vector2.Zero);
        var ball = world.AddHitbox<BouncyBallAttackHitbox>();
        var blast = world.AddHitbox<RandomEnemyBlastAttackHitbox>(2);
        var spear = world.AddHitbox<SpearAttackHitbox>(3, new Vector2(1f, 0f));

        world.Fire(ball, 1f, 999, 5f);
        world.Fire(blast, 1f, 999, 5f);
        world.Fire(spear, 1f, 999, 5f);

        // The direction to an enemy at the same point has zero length, and normalising it would
        // give NaN. Ball and blast stand still instead.
        Assert.Equal(Vector2.Zero, ball.Velocity);
        Assert.Equal(Vector2.Zero, blast.Velocity);
        // The spear takes the aim instead, at its placed reach.
        Assert.Equal(1f, spear.Transform.Position.X, 4);
        Assert.Equal(0f, spear.Transform.Rotation, 3);
        world.Run(0.1f);
        Assert.False(float.IsNaN(ball.Transform.Position.X) || float.IsNaN(blast.Transform.Position.X) || float.IsNaN(spear.Transform.Position.X));
    }

    [Fact]
    public void A_random_enemy_blast_slows_once_on_its_first_hit()
    {
        var world = new HitboxTestWorld();
        var enemy = world.AddEnemy(new Vector2(-3f, 0f));
        var other = world.AddEnemy(new Vector2(-3f, 0.2f));
        var blast = world.AddHitbox<RandomEnemyBlastAttackHitbox>();
        world.Fire(blast, 1f, 999, 10f);
        // Both enemies lie almost straight to the left, so this holds whichever one the blast
        // picks.
        Assert.True(blast.Velocity.X < -9f);

        blast.OnConfirmedHit(enemy.GameObject);
        blast.OnConfirmedHit(other.GameObject);

        // One slowdown takes 10 to 3; slowing again on the second hit would give 0.9.
        Assert.Equal(3f, blast.Velocity.Length(), 3);
    }

    [Fact]
    public void A_persistent_ring_carries_its_angle_into_the_next_attack()
    {
        var world = new HitboxTestWorld();
        var first = world.AddHitbox<PersistentRotationAttackHitbox>(1, new Vector2(2f, 0f));
        var second = world.AddHitbox<PersistentRotationAttackHitbox>(2, new Vector2(2f, 0f));
        second.initialRotation = 180f;
        world.Fire(first, 0.5f, 999, 90f);
        world.Fire(second, 0.5f, 999, 90f);
        // The angle is static, shared by the ring's hitboxes and left over from earlier use, so
        // the test measures the change from here and not an absolute value.
        float before = PersistentRotationAttackHitbox.AccumulatedRotation;

        world.Run(0.6f);
        float turned = MathUtil.DeltaAngle(before, PersistentRotationAttackHitbox.AccumulatedRotation);
        // 90 degrees per second for 0.5 s is 45. If both hitboxes advanced the shared angle, it
        // would be about 90.
        Assert.InRange(turned, 40f, 50f);
        Assert.False(first.GameObject.ActiveSelf);

        world.Fire(first, 0.5f, 999, 90f);
        world.Fire(second, 0.5f, 999, 90f);
        float angle = PersistentRotationAttackHitbox.AccumulatedRotation;
        Assert.Equal(MathUtil.NormalizeAngle(angle), MathUtil.NormalizeAngle(VectorMath.AngleOf(first.Transform.Position)), 2);
        Assert.Equal(MathUtil.NormalizeAngle(angle + 180f), MathUtil.NormalizeAngle(VectorMath.AngleOf(second.Transform.Position)), 2);
    }

    [Fact]
    public void An_outwards_orbital_spirals_out_to_its_ring_and_back_in()
    {
        var world = new HitboxTestWorld();
        var orbital = world.AddHitbox<OutwardsOrbitalAttackHitbox>(a_offset: new Vector2(1f, 0f));
        orbital.moveOutDuration = 0.5f;
        orbital.moveOutDistance = 3f;
        world.Fire(orbital, 2f, 999, 90f);

        // At 0.8 s the 0.5 s move outwards is over and the orbital holds its ring at radius 3,
        // with the sprite still upright.
        world.Run(0.8f);
        Assert.Equal(3f, orbital.Transform.Position.Length(), 3);
        Assert.Equal(0f, orbital.Transform.Rotation);

        // Reaches 1.95 s of 2 s, when it is almost back at its starting reach of 1 but may still
        // be moving in.
        world.Run(1.15f);
        Assert.InRange(orbital.Transform.Position.Length(), 1f, 1.5f);
    }
}
