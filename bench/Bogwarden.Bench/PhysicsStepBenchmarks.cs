/*
 * Times World.Step on a walled square that Setup fills once per N. MovingCircles supplies only the
 * starting positions, velocities and radii; from then on the physics moves the bodies, and Advance
 * is not called again. The world carries over from one measured call to the next, so the crowd
 * keeps evolving.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;

namespace Bogwarden.Bench;

/// <summary>
/// A whole world frame holding one physics step, with N dynamic, softly separating enemies inside walls and a
/// few trigger zones: movement, separation, pushing out of walls, contacts and notifications together.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class PhysicsStepBenchmarks
{
    private World _world = null!;

    [Params(1_000, 10_000)]
    public int N { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        var circles = new MovingCircles(N);
        float side = circles.Side;
        // Each wall is one unit thick and centred half a unit outside the square, so its inner
        // face lies on 0 or side. The extra 2 in length closes the corners: for N = 10,000, side
        // is 100 and a wall runs from -1 to 101.
        AddWall(new Vector2(side / 2f, -0.5f), new Vector2(side + 2f, 1f));
        AddWall(new Vector2(side / 2f, side + 0.5f), new Vector2(side + 2f, 1f));
        AddWall(new Vector2(-0.5f, side / 2f), new Vector2(1f, side + 2f));
        AddWall(new Vector2(side + 0.5f, side / 2f), new Vector2(1f, side + 2f));
        // The fixed seed puts the zones in the same places on every run.
        var random = new Random(3);
        for (int i = 0; i < 50; i++)
        {
            var zone = new GameObject(_world, "zone");
            zone.Transform.Position = new Vector2(random.NextSingle() * side, random.NextSingle() * side);
            var box = zone.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(3f, 3f);
            box.IsTrigger = true;
        }
        for (int i = 0; i < N; i++)
        {
            var enemy = new GameObject(_world, "enemy");
            enemy.Transform.Position = circles.PositionAt(i);
            var body = enemy.AddComponent<Rigidbody2D>();
            body.Velocity = circles.VelocityAt(i);
            body.SoftSeparation = true;
            enemy.AddComponent<CircleCollider2D>().Radius = circles.RadiusAt(i);
        }
        // Unmeasured steps let circles that start overlapping ease apart before timing begins.
        for (int i = 0; i < 50; i++) _world.Step(GameTime.FixedDeltaTime);
    }

    [Benchmark]
    public int Step()
    {
        _world.Step(GameTime.FixedDeltaTime);
        return _world.Physics.ContactCount;
    }

    private void AddWall(Vector2 center, Vector2 size)
    {
        var wall = new GameObject(_world, "wall");
        wall.Transform.Position = center;
        wall.AddComponent<BoxCollider2D>().Size = size;
    }
}
