/*
 * Feeds simulated keys, sticks and a pointer to the player and checks the body's velocity, the
 * sprite's facing and the look angle after a frame. Input is set first and takes effect in the
 * next Host.Step; a pressed key or pushed stick holds until it is changed. Screen positions grow
 * downwards while the world's y grows upwards, so the pointer tests expect the sign of y to flip.
 * Other tests cover the pause and CanMove switches, the stand-still achievement and the pickup
 * range.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden.Tests;

public class PlayerMovementTests
{
    /// <summary>
    /// Must stay a compile-time constant, because it is also used as an InlineData argument below.
    /// </summary>
    private const float SPEED = PlayerScene.BASE_MOVE_SPEED;

    [Fact]
    public void Keys_move_at_full_speed_whatever_the_diagonal_and_turn_the_sprite()
    {
        var scene = PlayerScene.Create();
        scene.Input.Press(Key.A);
        scene.Input.Press(Key.W);
        scene.Host.Step();
        // A and W together give (-1, 1), whose length is the square root of 2. Dividing by that
        // keeps diagonal speed at 4 instead of about 5.66.
        AssertVector(new Vector2(-1f, 1f) / MathF.Sqrt(2f) * SPEED, scene.Body.Velocity);
        Assert.True(scene.Sprite.FlipX);
        Assert.Equal(135f, scene.Movement.LookAngle, 3);
        // HorizontalAngle takes only the side from the input and is 180 or 0, while
        // HorizontalDirection keeps the x of the normalised diagonal, about -0.707, and is not
        // snapped to -1.
        Assert.Equal(180f, scene.Movement.HorizontalAngle);
        Assert.Equal(-1f / MathF.Sqrt(2f), scene.Movement.HorizontalDirection.X, 5);

        scene.Input.Release(Key.A);
        scene.Host.Step();
        // Straight up has no x, so the facing stays left.
        Assert.True(scene.Sprite.FlipX);
        Assert.Equal(180f, scene.Movement.HorizontalAngle);

        scene.Input.Release(Key.W);
        scene.Input.Press(Key.D);
        scene.Host.Step();
        Assert.False(scene.Sprite.FlipX);
        Assert.Equal(0f, scene.Movement.HorizontalAngle);
        Assert.Equal(SPEED, scene.Body.Velocity.X, 4);
    }

    [Fact]
    public void Move_speed_follows_the_stat()
    {
        var scene = PlayerScene.Create();
        // The modifier is a share of the base speed, 4 * (1 + 0.5) = 6, not an amount added to it.
        scene.AddModifier(StatType.MoveSpeed, 0.5f);
        scene.Input.Press(Key.D);
        scene.Host.Step();
        Assert.Equal(SPEED * 1.5f, scene.Body.Velocity.X, 4);
    }

    [Theory]
    [InlineData(0.3f, 0f)]     // inside the stick's dead zone
    [InlineData(0.8f, SPEED)]  // a half-pushed stick still runs at full speed
    public void A_stick_moves_only_past_its_dead_zone_and_always_at_full_speed(float a_push, float a_expectedSpeed)
    {
        var scene = PlayerScene.Create();
        scene.Input.MoveLeftStick(new Vector2(a_push, 0f));
        scene.Host.Step();
        Assert.Equal(a_expectedSpeed, scene.Body.Velocity.X, 4);
    }

    [Fact]
    public void With_automatic_aim_the_aim_stick_moves_the_player_when_pushed_further()
    {
        var scene = PlayerScene.Create();
        // The left stick is pushed 0.6 up and the right one 1.0 to the left. With automatic aim
        // the right stick is not needed for aiming, so the stronger push decides the direction.
        scene.Input.MoveLeftStick(new Vector2(0f, 0.6f));
        scene.Input.MoveRightStick(new Vector2(-1f, 0f));
        scene.Host.Step();
        AssertVector(new Vector2(-SPEED, 0f), scene.Body.Velocity);

        // The setting is read while running, so switching it takes effect on the next frame with
        // both sticks untouched: the left one now moves and the right one only aims.
        scene.Settings.manualAim = true;
        scene.Host.Step();
        AssertVector(new Vector2(0f, SPEED), scene.Body.Velocity);
        // Manual aim looks along the aim stick while walking the other way.
        Assert.Equal(180f, scene.Movement.LookAngle, 3);
    }

    [Fact]
    public void The_pointer_joystick_has_a_dead_share_clamps_its_knob_and_hides_on_release()
    {
        var scene = PlayerScene.Create();
        var start = new Vector2(500f, 500f);
        scene.Input.MoveMouse(start);
        scene.Input.Press(MouseButton.Left);
        scene.Host.Step();
        Assert.True(scene.Joystick.GameObject.ActiveSelf);
        // The joystick appears where the press happened, so the pointer starts at its centre and
        // gives no movement until it is dragged.
        Assert.Equal(start, scene.Joystick.AnchoredPosition);
        Assert.Equal(Vector2.Zero, scene.Body.Velocity);

        // 6 / 42 is about 0.143. The knob still follows the pointer inside the dead share; only
        // the movement is held back.
        scene.Input.MoveMouse(start + new Vector2(6f, 0f)); // 6 of 42 px is under the 0.15 dead share
        scene.Host.Step();
        Assert.Equal(Vector2.Zero, scene.Body.Velocity);
        Assert.Equal(new Vector2(6f, 0f), scene.Knob.AnchoredPosition);

        scene.Input.MoveMouse(start + new Vector2(300f, -300f)); // up and right on screen
        scene.Host.Step();
        // The drag is far longer than the knob's reach, so the knob stops 42 px from the centre,
        // about (29.7, -29.7). It stays in screen coordinates, whereas the velocity on the next
        // line has y flipped to point up.
        AssertVector(new Vector2(42f, -42f) / MathF.Sqrt(2f), scene.Knob.AnchoredPosition);
        AssertVector(new Vector2(1f, 1f) / MathF.Sqrt(2f) * SPEED, scene.Body.Velocity);
        Assert.Equal(45f, scene.Movement.LookAngle, 3);

        scene.Input.Release(MouseButton.Left);
        scene.Host.Step();
        Assert.False(scene.Joystick.GameObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, scene.Body.Velocity);
    }

    [Fact]
    public void Manual_aim_follows_the_pointer_through_the_main_camera()
    {
        var scene = PlayerScene.Create(a_scene =>
        {
            // Pointer movement is turned off so that the pointer only aims. The camera has to
            // exist because the pointer's screen position is turned into a world position through
            // it.
            a_scene.Settings.manualAim = true;
            a_scene.Settings.mouseMovement = false;
            new GameObject("Camera").AddComponent<Camera>();
        });
        var screenCentre = scene.Host.World.Rendering.ScreenSize / 2f;
        scene.Input.MoveMouse(screenCentre + new Vector2(0f, 200f)); // below the player on screen
        scene.Host.Step();
        // The pointer is straight below the centre, which is the world direction (0, -1), or -90
        // degrees.
        Assert.Equal(-90f, scene.Movement.LookAngle, 3);
        Assert.Equal(Vector2.Zero, scene.Body.Velocity);
    }

    [Fact]
    public void Nothing_moves_while_paused_or_told_not_to()
    {
        var scene = PlayerScene.Create();
        scene.Input.Press(Key.D);
        scene.Movement.CanMove = false;
        scene.Host.Step();
        Assert.Equal(Vector2.Zero, scene.Body.Velocity);

        // Movement is allowed again before pausing, with D still held, so the pause alone accounts
        // for the zero velocity.
        scene.Movement.CanMove = true;
        GameStateManager.Instance.PauseGame();
        scene.Host.Step();
        Assert.Equal(Vector2.Zero, scene.Body.Velocity);
    }

    [Fact]
    public void Standing_still_for_100_seconds_of_a_run_completes_its_achievement_and_input_restarts_the_count()
    {
        var scene = PlayerScene.Create();
        scene.Host.RunSeconds(120f);
        Assert.Empty(scene.Achievements.completed); // not tracked before the run begins

        GameStateManager.Instance.OnNewRunStarted();
        scene.Host.RunSeconds(99f);
        // A single frame of input splits the wait into two stretches of 99 s. Their sum is well
        // over 100 s, so an empty list shows that the count restarted and did not merely pause.
        scene.Input.Press(Key.S);
        scene.Host.Step();
        scene.Input.Release(Key.S);
        scene.Host.RunSeconds(99f);
        Assert.Empty(scene.Achievements.completed);

        // Carries the second stretch from 99 s to 100.5 s, just past the limit.
        scene.Host.RunSeconds(1.5f);
        Assert.Equal(new[] { PlayerMovement.STAND_STILL_ACHIEVEMENT }, scene.Achievements.completed);
    }

    [Theory]
    [InlineData(1.4f, true)]
    [InlineData(1.5f, false)] // exactly on the edge is outside
    public void Pickup_range_is_strict_and_grows_by_the_flat_increase(float a_distance, bool a_inside)
    {
        var scene = PlayerScene.Create();
        Assert.Equal(a_inside, scene.Directory.IsWithinPickupRange(new Vector2(a_distance, 0f), 0f));
        scene.Directory.FlatPickupRadiusIncrease = 4f;
        // The increase is added to the base range, 1.5 + 4 = 5.5. The two cases test 5.3 and 5.4,
        // both inside.
        Assert.True(scene.Directory.IsWithinPickupRange(new Vector2(a_distance + 3.9f, 0f), 0f));
    }

    /// <summary>
    /// Compares each axis to three decimals, since dividing by a square root leaves float rounding
    /// that an exact Vector2 comparison would reject.
    /// </summary>
    private static void AssertVector(Vector2 a_expected, Vector2 a_actual)
    {
        Assert.Equal(a_expected.X, a_actual.X, 3);
        Assert.Equal(a_expected.Y, a_actual.Y, 3);
    }
}
