/*
 * Loads a real gameplay scene and compares HUD rectangles with one another and with the player's
 * place on screen. Screen Y grows downwards, so a smaller Y is higher up. Each check comes after
 * some frames, which let the layout and the camera catch up with the new window size or player
 * position.
 */
using System.Numerics;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden.Tests;

public class RunHudLayoutTests
{
    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(900, 1000)]
    [InlineData(720, 1280)]
    public void The_hud_keeps_clear_of_itself_and_on_screen_at_every_window_shape(int a_width, int a_height)
    {
        using var game = new SpineApp("SummerIGameplay");
        // Set before the first step, so the layout is measured at this window shape, from wide to
        // upright.
        game.World.Rendering.ScreenSize = new Vector2(a_width, a_height);
        game.Step(3);
        var health = Rect(game, "Health Frame");
        var clock = Rect(game, "Clock Panel");
        var level = Rect(game, "Level Panel");
        var canvas = game.FindNamed<Canvas>("Run HUD");
        Assert.True(health.Right < clock.X, $"health {health} runs into the clock {clock}");
        Assert.True(level.X >= 0f && level.Right <= canvas.Size.X, $"the level box {level} leaves the {canvas.Size} canvas");
        Assert.True(Rect(game, "Kill Panel").Bottom <= Rect(game, "Pause Button").Y);
    }

    [Fact]
    public void A_player_at_the_north_or_south_wall_stands_clear_of_the_clock_and_the_bars()
    {
        using var game = new SpineApp("SummerIGameplay");
        game.Step(3);
        var boundary = game.Find<GameplayMapLayout>().gameBoundary;
        var player = PlayerComponents.Instance.PlayerObject!.Transform;
        var camera = game.World.Rendering.MainCamera!;

        player.Position = new Vector2(0f, boundary.minY + 0.5f);
        // Two seconds' worth of frames at 60 a second, for the camera to come to rest.
        game.Step(120);
        Assert.True(camera.WorldToScreenPoint(player.Position).Y < Rect(game, "Exp Bar").Y, "the player is under the experience bar");

        player.Position = new Vector2(0f, boundary.maxY - 0.5f);
        game.Step(120);
        // One unit is added for the player's height, as it is the upper end that nears the clock.
        Assert.True(camera.WorldToScreenPoint(player.Position + new Vector2(0f, 1f)).Y > Rect(game, "Clock Panel").Bottom, "the player is under the clock");
    }

    private static RectF Rect(SpineApp a_game, string a_name) => a_game.FindNamed<RectTransform>(a_name).CanvasRect;
}
