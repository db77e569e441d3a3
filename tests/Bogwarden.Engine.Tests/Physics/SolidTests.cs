/*
 * Runs small scenes through the physics step and checks where bodies end up: pushed out of static
 * solids, eased apart by soft separation, or moved by velocity and MovePosition. Several tests
 * also put a trigger zone where a body lands only after being pushed, which shows that contacts
 * are found from the corrected positions of the same step. The expected numbers rest on a step of
 * 0.02 seconds.
 */
using System.Numerics;
using Bogwarden.Engine.Physics;

namespace Bogwarden.Engine.Tests.Physics;

public sealed class SolidTests
{
    private readonly World _world = new();

    [Theory]
    [InlineData("box", false)]
    [InlineData("box", true)]
    [InlineData("circle", false)]
    public void DynamicCircleStopsAtAStaticSolid(string obstacle, bool staticBody)
    {
        var wall = new GameObject(_world, "wall");
        wall.Transform.Position = new Vector2(3f, 0f);
        if (obstacle == "box") wall.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 4f);
        else wall.AddComponent<CircleCollider2D>().Radius = 0.5f;
        // Both box cases must give the same result, because a collider with no body acts as a
        // static solid.
        if (staticBody) wall.AddComponent<Rigidbody2D>().BodyType = BodyType.Static;
        var ball = _world.Mover("ball", Vector2.Zero, new Vector2(5f, 0f), type: BodyType.Dynamic);
        var body = ball.AttachedRigidbody!;
        // Sixty steps at 5 units per second would carry a free ball to x = 6, well past the wall,
        // so resting near 2 means it was stopped.
        _world.Run(60);

        // The wall's near face is at x = 2.5, so the ball's centre rests half a unit before it.
        Assert.InRange(body.Position.X, 1.99f, 2.0001f);
        Assert.Equal(0f, body.Position.Y, 3);
        Assert.Equal(0f, body.Velocity.X, 3);
    }

    [Fact]
    public void DynamicBodyInsideABoxLeavesThroughTheNearestEdge()
    {
        var wall = new GameObject(_world, "wall").AddComponent<BoxCollider2D>();
        wall.Size = new Vector2(4f, 2f);
        // The box spans x -2 to 2 and y -1 to 1. From (0.2, 0.7) the top edge is 0.3 away, against
        // 1.8 for the right edge, so the ball leaves upwards and its centre lands at 1 + its
        // radius 0.5 = 1.5, with x unchanged.
        var ball = _world.Mover("ball", new Vector2(0.2f, 0.7f), Vector2.Zero, type: BodyType.Dynamic);
        _world.Run(1);

        Assert.Equal(0.2f, ball.Transform.Position.X, 5);
        Assert.Equal(1.5f, ball.Transform.Position.Y, 5);
    }

    [Fact]
    public void KinematicBodiesAndTriggersAreNeverPushed()
    {
        new GameObject(_world, "wall").AddComponent<BoxCollider2D>().Size = new Vector2(1f, 4f);
        var ghost = _world.Mover("ghost", new Vector2(-2f, 0f), new Vector2(5f, 0f));
        var sensor = _world.Mover("sensor", new Vector2(-2f, 1f), new Vector2(5f, 0f), type: BodyType.Dynamic);
        sensor.IsTrigger = true;
        // Fifty steps are one second, so a body that nothing stops goes from -2 to 3, straight
        // through the wall.
        _world.Run(50);

        Assert.Equal(3f, ghost.Transform.Position.X, 3);
        Assert.Equal(3f, sensor.Transform.Position.X, 3);
    }

    [Fact]
    public void SoftSeparationSpreadsACrowdWithoutMovingOthers()
    {
        var crowd = new List<Rigidbody2D>();
        for (int i = 0; i < 5; i++)
        {
            var c = _world.Mover($"e{i}", new Vector2(i * 0.01f, i * 0.02f), Vector2.Zero, radius: 0.4f, type: BodyType.Dynamic);
            c.AttachedRigidbody!.SoftSeparation = true;
            crowd.Add(c.AttachedRigidbody);
        }
        // The player overlaps the crowd but has no SoftSeparation, so it must stay exactly where
        // it was put.
        var player = _world.Mover("player", new Vector2(0.05f, 0.05f), Vector2.Zero, type: BodyType.Dynamic).AttachedRigidbody!;
        _world.Run(100);

        // Two circles of radius 0.4 stop overlapping at 0.8 apart; 0.7 accepts a crowd that is
        // nearly settled.
        for (int i = 0; i < crowd.Count; i++)
            for (int j = i + 1; j < crowd.Count; j++)
                Assert.True(Vector2.Distance(crowd[i].Position, crowd[j].Position) > 0.7f, $"e{i} and e{j} still stacked");
        Assert.Equal(new Vector2(0.05f, 0.05f), player.Position);
    }

    [Fact]
    public void ABodyIsEasedOutOfAtMostItsShareOfPartnersPerStepAndTheRestWaitTheirTurn()
    {
        // A large hub with twelve small bodies around it, each touching only the hub.
        var hub = _world.Mover("hub", Vector2.Zero, Vector2.Zero, radius: 1f, type: BodyType.Dynamic).AttachedRigidbody!;
        hub.SoftSeparation = true;
        // With zero strength the hub stays put, so the ring bodies keep their overlap until their
        // own turn comes.
        hub.SeparationStrength = 0f;
        var ring = new List<(Rigidbody2D Body, Vector2 Start)>();
        for (int i = 0; i < 12; i++)
        {
            // At 1.1 from the centre each body overlaps the hub by 0.1, since 1 + 0.2 = 1.2.
            // Neighbours are about 0.57 apart, more than the 0.4 at which they would touch.
            var start = new Vector2(MathF.Cos(i * MathF.Tau / 12f), MathF.Sin(i * MathF.Tau / 12f)) * 1.1f;
            var body = _world.Mover($"r{i}", start, Vector2.Zero, radius: 0.2f, type: BodyType.Dynamic).AttachedRigidbody!;
            body.SoftSeparation = true;
            ring.Add((body, start));
        }
        // Compares with the starting place, so a body moved in an earlier step still counts in
        // later ones.
        int Moved() => ring.Count(r => r.Body.Position != r.Start);

        _world.Run(1);
        Assert.Equal(SolidResolver.MaxSeparationPartners, Moved());
        Assert.Equal(Vector2.Zero, hub.Position);
        // The first ones still overlap the hub, yet the next step reaches the four left waiting.
        _world.Run(1);
        Assert.Equal(12, Moved());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ContactsSeeWhereSeparationLeftEveryCollider(bool onNestedBody)
    {
        // Two soft bodies pushed apart along x; the left one carries a tiny trigger, well above both, that separation
        // carries into a zone ending just left of it: on the same body, or on a body of its own nested under it.
        var left = _world.Mover("left", Vector2.Zero, Vector2.Zero, type: BodyType.Dynamic).AttachedRigidbody!;
        var right = _world.Mover("right", new Vector2(0.2f, 0f), Vector2.Zero, type: BodyType.Dynamic).AttachedRigidbody!;
        left.SoftSeparation = right.SoftSeparation = true;
        var carrier = left.GameObject;
        if (onNestedBody)
        {
            carrier = new GameObject(_world, "rider");
            carrier.Transform.SetParent(left.Transform, false);
            carrier.AddComponent<Rigidbody2D>().BodyType = BodyType.Kinematic;
        }
        var tip = carrier.AddComponent<CircleCollider2D>();
        tip.Radius = 0.001f;
        tip.Offset = new Vector2(0f, 3f);
        tip.IsTrigger = true;
        // The zone's right edge is at -5.002 + 5 = -0.002 and the tip's left edge starts at
        // -0.001, so they miss by 0.001. Separation moves the left body by more than 0.01, so an
        // Enter in frame 1 requires the tip's shape to be taken after that move.
        var zone = _world.Zone("zone", new Vector2(-5.002f, 3f), new Vector2(10f, 1f)).Probe();
        _world.Run(1);

        Assert.True(left.Position.X < -0.01f);
        Assert.Equal([$"Enter:{tip.Name}@1"], zone.Seen);
    }

    [Fact]
    public void ContactsSeeBodiesThatWallsPushedFarInOneStepAndKeepSeeingThem()
    {
        // A row of bodies, each pushed half a unit (most of a broad-phase cell) up out of a slab in the first step,
        // into a zone that begins just above the slab.
        new GameObject(_world, "slab").AddComponent<BoxCollider2D>().Size = new Vector2(12f, 1f);
        var bodies = new List<CircleCollider2D>();
        // Each centre is 0.45 below the slab's top, and the first is 0.5 from its left end, so
        // they all leave upwards. They land at 0.5 + 0.1 = 0.6, inside a zone that spans y 0.55 to
        // 0.65.
        for (int i = 0; i < 24; i++)
            bodies.Add(_world.Mover($"b{i}", new Vector2(-5.5f + i * 0.47f, 0.05f), Vector2.Zero, radius: 0.1f, type: BodyType.Dynamic));
        var zone = _world.Zone("zone", new Vector2(0f, 0.6f), new Vector2(14f, 0.1f)).Probe();
        _world.Run(1);

        Assert.All(bodies, b => Assert.Equal(0.6f, b.Transform.Position.Y, 4));
        Assert.Equal(bodies.Select(b => $"Enter:{b.Name}@1").Order(), zone.Seen.Order());
        _world.Run(60);
        Assert.DoesNotContain(zone.Seen, s => s.StartsWith("Exit"));
    }

    [Fact]
    public void MovePositionAppliesAtTheNextStepInsteadOfVelocity()
    {
        var body = _world.Mover("m", Vector2.Zero, new Vector2(10f, 0f)).AttachedRigidbody!;
        body.MovePosition(new Vector2(5f, 5f));
        Assert.Equal(Vector2.Zero, body.Position);
        _world.Run(1);
        Assert.Equal(new Vector2(5f, 5f), body.Position);
        // The requested move replaced velocity for one step only; now velocity applies again and
        // adds 10 * 0.02 = 0.2.
        _world.Run(1);
        Assert.Equal(new Vector2(5.2f, 5f), body.Position);
    }
}
