using System.Numerics;
using Bogwarden.Engine.Physics;

namespace Bogwarden.Engine.Tests.Physics;

/// <summary>
/// The step skips pairs that can neither make a contact nor move anything before it looks at their shapes.
/// These walk every mix of trigger flag and body kind on both sides, so a pair skipped by mistake shows up.
/// </summary>
public sealed class PairRuleTests
{
    /// <summary>No body, then a simulated body of each type, then a dynamic body that is not simulated.</summary>
    private static readonly BodyType?[] s_bodies = [null, BodyType.Dynamic, BodyType.Kinematic, BodyType.Static, BodyType.Dynamic];
    private const int Unsimulated = 4;

    private static CircleCollider2D Put(World world, string name, Vector2 position, int body, bool trigger)
    {
        var go = new GameObject(world, name);
        go.Transform.Position = position;
        if (s_bodies[body] is { } type)
        {
            var rigidbody = go.AddComponent<Rigidbody2D>();
            rigidbody.BodyType = type;
            rigidbody.Simulated = body != Unsimulated;
        }
        var circle = go.AddComponent<CircleCollider2D>();
        circle.IsTrigger = trigger;
        return circle;
    }

    [Fact]
    public void ContactsNeedATriggerAndASimulatedBodyWhateverTheMix()
    {
        var wrong = new List<string>();
        for (int bodyA = 0; bodyA < s_bodies.Length; bodyA++)
            for (int bodyB = 0; bodyB < s_bodies.Length; bodyB++)
                for (int triggers = 0; triggers < 4; triggers++)
                {
                    var world = new World();
                    bool triggerA = (triggers & 1) != 0, triggerB = (triggers & 2) != 0;
                    var a = Put(world, "a", Vector2.Zero, bodyA, triggerA);
                    var b = Put(world, "b", new Vector2(0.3f, 0f), bodyB, triggerB);
                    var probe = a.Probe();
                    world.Run(1);

                    bool expected = (triggerA || triggerB) && (s_bodies[bodyA] != null || s_bodies[bodyB] != null)
                        && bodyA != Unsimulated && bodyB != Unsimulated;
                    if ((probe.Seen.Count == 1) != expected) wrong.Add($"bodies {bodyA}/{bodyB}, triggers {triggerA}/{triggerB}: {probe.Seen.Count} notifications");
                }

        Assert.Empty(wrong);
    }

    [Fact]
    public void OnlySimulatedDynamicSolidsArePushedAndOnlyByStaticSolids()
    {
        var wrong = new List<string>();
        for (int bodyA = 0; bodyA < s_bodies.Length; bodyA++)
            for (int bodyB = 0; bodyB < s_bodies.Length; bodyB++)
            {
                var world = new World();
                var a = Put(world, "a", Vector2.Zero, bodyA, trigger: false);
                var b = Put(world, "b", new Vector2(0.3f, 0f), bodyB, trigger: false);
                world.Run(1);

                bool staticB = s_bodies[bodyB] is null or BodyType.Static && bodyB != Unsimulated;
                bool expected = bodyA == 1 && staticB;
                bool moved = a.Transform.Position != Vector2.Zero;
                if (moved != expected) wrong.Add($"bodies {bodyA}/{bodyB}: moved {moved}");
                // The pair is resolved once, from the dynamic side: the obstacle never moves.
                if (b.Transform.Position != new Vector2(0.3f, 0f) && bodyB != 1) wrong.Add($"bodies {bodyA}/{bodyB}: obstacle moved");
            }

        Assert.Empty(wrong);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]  // layers switched off in the matrix
    [InlineData(true, false, false)]  // one body not simulated
    public void SoftSeparationNeedsCollidingLayersAndSimulatedBodies(bool layersCollide, bool simulated, bool separates)
    {
        var world = new World();
        var a = world.Mover("a", Vector2.Zero, Vector2.Zero, 0.5f, BodyType.Dynamic);
        var b = world.Mover("b", new Vector2(0.2f, 0f), Vector2.Zero, 0.5f, BodyType.Dynamic);
        a.AttachedRigidbody!.SoftSeparation = b.AttachedRigidbody!.SoftSeparation = true;
        b.AttachedRigidbody.Simulated = simulated;
        a.GameObject.Layer = 4;
        b.GameObject.Layer = 6;
        world.Physics.SetLayerCollision(4, 6, layersCollide);
        world.Run(1);

        // Each takes half its strength's share of the 0.8 overlap: 0.2 apart from where it stood.
        Assert.Equal(separates ? -0.2f : 0f, a.Transform.Position.X, 4);
    }

    [Fact]
    public void ContactsSeeWhereSeparationAndWallsLeftTheBodies()
    {
        var world = new World();
        // Separation pushes "pushed" left into the zone; the wall pushes "walled" up into the other zone.
        var zone = world.Zone("zone", new Vector2(-1.2f, 0f), new Vector2(0.6f, 0.6f));
        var upper = world.Zone("upper", new Vector2(5f, 1.4f), new Vector2(0.6f, 0.6f));
        var pushed = world.Mover("pushed", new Vector2(-0.2f, 0f), Vector2.Zero, 0.5f, BodyType.Dynamic);
        var other = world.Mover("other", new Vector2(0.2f, 0f), Vector2.Zero, 0.5f, BodyType.Dynamic);
        pushed.AttachedRigidbody!.SoftSeparation = other.AttachedRigidbody!.SoftSeparation = true;
        pushed.AttachedRigidbody.SeparationStrength = 1f;
        var wall = new GameObject(world, "wall");
        wall.Transform.Position = new Vector2(5f, 0f);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 1f);
        world.Mover("walled", new Vector2(5f, 0.3f), Vector2.Zero, 0.5f, BodyType.Dynamic);
        var zoneProbe = zone.Probe();
        var upperProbe = upper.Probe();
        world.Run(1);

        Assert.Equal(["Enter:pushed@1"], zoneProbe.Seen);
        Assert.Equal(["Enter:walled@1"], upperProbe.Seen);
    }

    [Fact]
    public void EveryTouchingPairOfAPackedCrowdAndItsTriggersIsOneContact()
    {
        // A packed crowd that separation moves at every step, triggers on every sort of body among it (some
        // overlapping each other, some large), all on the body kinds the mixes above walk.
        var world = new World();
        var random = new Random(5);
        var colliders = new List<CircleCollider2D>();
        for (int i = 0; i < 240; i++)
        {
            var c = Put(world, $"c{i}", new Vector2(random.NextSingle() * 6f, random.NextSingle() * 6f), random.Next(s_bodies.Length), trigger: i % 4 == 0);
            c.Radius = i % 40 == 0 ? 2.5f : 0.2f + random.NextSingle() * 0.3f;
            if (c.AttachedRigidbody is { BodyType: BodyType.Dynamic } body) body.SoftSeparation = true;
            colliders.Add(c);
        }
        for (int step = 0; step < 3; step++)
        {
            world.Run(1);
            int expected = 0;
            for (int i = 0; i < colliders.Count; i++)
                for (int j = i + 1; j < colliders.Count; j++)
                {
                    var a = colliders[i];
                    var b = colliders[j];
                    if (!a.IsTrigger && !b.IsTrigger) continue;
                    if (a.AttachedRigidbody == null && b.AttachedRigidbody == null) continue;
                    if (a.AttachedRigidbody is { Simulated: false } || b.AttachedRigidbody is { Simulated: false }) continue;
                    if (a.ComputeShape().Overlaps(b.ComputeShape())) expected++;
                }
            Assert.Equal(expected, world.Physics.ContactCount);
            Assert.True(expected > 100);
        }
    }
}
