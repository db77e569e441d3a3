/*
 * Covers small connecting pieces of the game: the frame frequency check, the boundary test, the
 * position follower, the activation relay, the force-play component and the physics layer
 * constants. Tests that need a running world build one through TestScenes and step it or toggle
 * objects, while the boundary and layer tests work on plain values.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden.Tests;

public class GlueTests
{
    [Fact]
    public void Frequency_check_runs_on_its_phase_every_tenth_frame()
    {
        var host = TestScenes.Host(_ => { });
        var hits = new List<int>();
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            // With a period of 10 and a phase of 3, the check passes when the frame count leaves
            // remainder 3, hence 3, 13 and 23 within thirty steps.
            if (FrameFrequencyCheck.ShouldRun(10, 3)) hits.Add(host.World.Time.FrameCount);
        }
        Assert.Equal([3, 13, 23], hits);

        using var log = Log.Capture();
        // A period of 0 has no valid remainder, so the check logs an error and answers false
        // instead of throwing.
        Assert.False(FrameFrequencyCheck.ShouldRun(0, 0));
        Assert.True(log.Contains(LogLevel.Error, "at least 1"));
    }

    /// <summary>
    /// Points exactly on an edge, corners included, are inside; 0.01 beyond any one side is
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(-10f, 5f, false)]
    [InlineData(10f, -5f, false)]
    [InlineData(-10.01f, 0f, true)]
    [InlineData(10.01f, 0f, true)]
    [InlineData(0f, -5.01f, true)]
    [InlineData(0f, 5.01f, true)]
    public void Boundary_edges_are_inside(float a_x, float a_y, bool a_outside)
    {
        var boundary = new GameBoundary { minX = -10f, maxX = 10f, minY = -5f, maxY = 5f };
        Assert.Equal(a_outside, boundary.IsOutside(new Vector2(a_x, a_y)));
    }

    [Fact]
    public void Follower_takes_the_targets_world_position_after_it_moved()
    {
        Transform? target = null;
        FollowPosition? follower = null;
        TestScenes.Host(_ =>
        {
            var parent = new GameObject("Parent");
            parent.Transform.Position = new Vector2(1f, 2f);
            target = parent.AddChild("Target").Transform;
            // A local offset of (3, 0) under a parent at (1, 2) gives the world position (4, 2),
            // so copying the local position would fail.
            target.LocalPosition = new Vector2(3f, 0f);
            follower = new GameObject("Follower").AddComponent<FollowPosition>();
            follower.toFollow = target;
        }).Step();
        Assert.Equal(new Vector2(4f, 2f), follower!.Transform.Position);
    }

    [Fact]
    public void Relay_raises_on_activation_and_deactivation()
    {
        EnableDisableEvents? relay = null;
        var calls = new List<string>();
        TestScenes.Host(_ =>
        {
            relay = new GameObject("Relay").AddComponent<EnableDisableEvents>();
            // Listeners are attached while the scene is still being built, before it wakes, so the
            // first "on" comes from the initial activation.
            relay.onActivated.AddListener(() => calls.Add("on"));
            relay.onDeactivated.AddListener(() => calls.Add("off"));
        });
        relay!.GameObject.SetActive(false);
        relay.GameObject.SetActive(true);
        Assert.Equal(["on", "off", "on"], calls);
    }

    [Fact]
    public void Force_play_on_create_clears_pauses_left_by_the_scene_before()
    {
        var (host, manager) = TestScenes.WithManager();
        manager.PauseGame();
        manager.PauseGame();
        new GameObject("Start").AddComponent<ForcePlayGameOnCreate>();
        // No step is run in between: the pauses are cleared as the component is created.
        Assert.True(manager.IsPlaying);
        Assert.Equal(1f, host.World.Time.TimeScale);
    }

    [Fact]
    public void Game_layers_are_named_once_and_stay_apart()
    {
        Assert.Equal(Constants.playerLayer, PhysicsLayers.NameToLayer("Player"));
        Assert.Equal(Constants.enemyLayer, PhysicsLayers.NameToLayer("Enemy"));
        Assert.Equal(Constants.windLayer, PhysicsLayers.NameToLayer("Wind"));
        // Catches two constants sharing a layer, which the name lookups alone could miss.
        Assert.Equal(3, new[] { Constants.playerLayer, Constants.enemyLayer, Constants.windLayer }.Distinct().Count());
    }
}
