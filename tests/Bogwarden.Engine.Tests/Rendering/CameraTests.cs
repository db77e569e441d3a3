/*
 * Checks the camera's coordinate mapping, choice of main camera, pixel snapping, shake and bounded
 * following. AddCamera builds a camera in a headless world, and the tests read its state directly
 * or advance the world in steps of 0.1 s. ShakeScale is static and outlives a test, so whoever
 * changes it must put it back.
 */
using System.Numerics;
using Bogwarden.Engine.Hosting;
using Bogwarden.Engine.Rendering;

namespace Bogwarden.Engine.Tests.Rendering;

public class CameraTests
{
    private readonly HeadlessHost _host = new(0.1f);

    private Camera AddCamera(Vector2 position, float size = 5f)
    {
        var go = new GameObject(_host.World, "camera");
        go.Transform.Position = position;
        var camera = go.AddComponent<Camera>();
        // This is half the view's height in world units, so the default of 5 shows 10 units from
        // top to bottom.
        camera.OrthographicSize = size;
        return camera;
    }

    [Fact]
    public void WorldAndScreenPointsRoundTripWithYDown()
    {
        _host.World.Rendering.ScreenSize = new Vector2(1600, 900);
        var camera = AddCamera(new Vector2(3, -2));

        Assert.Equal(new Vector2(800, 450), camera.WorldToScreenPoint(new Vector2(3, -2)));
        Assert.Equal(new Vector2(890, 360), camera.WorldToScreenPoint(new Vector2(4, -1))); // 90 px per unit, up is up the screen
        // The top left pixel lies 450 px above the centre, which is 5 units, so its world y is -2
        // + 5 = 3.
        var topLeft = camera.ScreenToWorldPoint(Vector2.Zero);
        Assert.Equal(3f - 800f / 90f, topLeft.X, 4);
        Assert.Equal(3f, topLeft.Y, 4);

        foreach (var world in new[] { new Vector2(0, 0), new Vector2(-7.5f, 12.25f), new Vector2(3.3f, -2.1f) })
        {
            var back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world));
            Assert.Equal(world.X, back.X, 4);
            Assert.Equal(world.Y, back.Y, 4);
        }
    }

    [Fact]
    public void MainIsTheFirstEnabledCameraAndPixelSnapRoundsTheView()
    {
        var first = AddCamera(Vector2.Zero);
        var second = AddCamera(new Vector2(0.03f, 0.04f));
        Assert.Same(first, Camera.Main);
        first.Enabled = false;
        Assert.Same(second, Camera.Main);

        second.SnapPixelsPerUnit = 16f;
        // Snapping works in steps of 1/16 unit: 0.03 × 16 = 0.48 rounds to 0, and 0.04 × 16 = 0.64
        // rounds to 1, which is 0.0625.
        Assert.Equal(new Vector2(0f, 0.0625f), second.GetView(new Vector2(320, 180)).Center);
    }

    [Fact]
    public void ShakeDecaysToZeroAndFollowsTheGlobalScale()
    {
        var camera = AddCamera(Vector2.Zero);
        camera.Shake(1f, 0.35f);
        _host.Step();
        Assert.True(camera.IsShaking);
        float first = camera.ShakeOffset.Length();
        Assert.InRange(first, 0f, 1f);
        // Five steps make 0.5 s, past the 0.35 s the shake lasts.
        _host.Step(4);
        Assert.False(camera.IsShaking);
        Assert.Equal(Vector2.Zero, camera.ShakeOffset);
        Assert.Equal(Vector2.Zero, camera.GetView(new Vector2(100, 100)).Center);

        float saved = Camera.ShakeScale;
        try
        {
            Camera.ShakeScale = 0f;
            camera.Shake(1f, 1f);
            _host.Step();
            // A scale of zero removes the offset but not the shake itself, which still runs its
            // time.
            Assert.True(camera.IsShaking);
            Assert.Equal(Vector2.Zero, camera.ShakeOffset);
        }
        finally { Camera.ShakeScale = saved; }
    }

    [Fact]
    public void FollowKeepsTheViewInsideBounds()
    {
        _host.World.Rendering.ScreenSize = new Vector2(200, 100);
        var camera = AddCamera(Vector2.Zero, size: 2f); // 8 × 4 units
        var follow = camera.GameObject.AddComponent<CameraFollow>();
        var target = new GameObject(_host.World, "target").Transform;
        follow.Target = target;
        follow.UseBounds = true;
        follow.BoundsMin = new Vector2(-10, -3);
        follow.BoundsMax = new Vector2(10, 3);

        target.Position = new Vector2(100, 100);
        follow.SnapToTarget();
        // The view's half size, 4 × 2, is taken off the bounds, so the centre stops at 10 - 4 = 6
        // and 3 - 2 = 1.
        Assert.Equal(new Vector2(6, 1), camera.Position);

        follow.SmoothTime = 0.1f;
        target.Position = new Vector2(0, 0);
        _host.Step();
        Assert.InRange(camera.Position.X, 0.01f, 5.99f); // eases, does not jump
    }
}
