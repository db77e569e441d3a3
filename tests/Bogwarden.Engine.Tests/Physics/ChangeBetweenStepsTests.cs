using System.Numerics;
using Bogwarden.Engine.Physics;

namespace Bogwarden.Engine.Tests.Physics;

/// <summary>
/// The step keeps what rarely changes of each collider (shape, roles, layers, body) between steps. Every change
/// made between two steps must still show at the very next one.
/// </summary>
public sealed class ChangeBetweenStepsTests
{
    private readonly World _world = new();

    public static TheoryData<string> Changes =>
    [
        "collider IsTrigger", "collider Offset", "circle Radius", "box Size", "object Layer", "layer matrix",
        "body Simulated", "body BodyType", "body SoftSeparation", "body SeparationStrength",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeBetweenStepsShowsAtTheNextStep(string change)
    {
        var (apply, shows) = Arrange(change);
        _world.Run(2);
        Assert.False(shows(), "before the change");

        apply();
        _world.Run(1);

        Assert.True(shows(), "at the step after the change");
    }

    [Fact]
    public void CollidersThatLeaveAreGoneAtOnceWhetherTheirGapsWaitOrAreClosed()
    {
        // Thirty resting circles in a row under one wide zone; a few leave (their gaps wait), then many (the
        // table closes its gaps), then one comes back: queries and contacts follow each change at the next step.
        var zone = _world.Zone("zone", new Vector2(15f, 0f), new Vector2(40f, 2f));
        var circles = Enumerable.Range(0, 30).Select(i => _world.Mover($"c{i}", new Vector2(i, 0f), Vector2.Zero, 0.3f)).ToList();
        var probe = zone.Probe();
        var found = new List<Collider2D>();
        _world.Run(2);
        foreach (var (leaving, back) in new[] { (new[] { 3, 7 }, -1), (new[] { 0, 1, 2, 4, 5, 6, 8, 9 }, -1), (Array.Empty<int>(), 5) })
        {
            probe.Seen.Clear();
            // A collider switched off ends its contacts at once, before the step.
            int frame = _world.Time.FrameCount;
            foreach (int i in leaving) circles[i].Enabled = false;
            if (back >= 0) circles[back].Enabled = true;
            _world.Run(1);
            var live = circles.Where(c => c.Enabled).Cast<Collider2D>().ToHashSet();
            _world.Physics.OverlapBox(new Vector2(15f, 0f), new Vector2(40f, 2f), found, LayerMask.Everything, includeTriggers: false);
            Assert.Equal(live, found.ToHashSet());
            Assert.Equal(live.Count + 1, _world.Physics.ColliderCount);
            Assert.Equal(leaving.Select(i => $"Exit:c{i}@{frame}").ToHashSet(), probe.Seen.Where(l => l.StartsWith("Exit")).ToHashSet());
            Assert.Equal(back >= 0 ? 1 : 0, probe.Seen.Count(l => l.StartsWith("Enter")));
        }
    }

    [Fact]
    public void ABodyAddedOrRemovedUnderAColliderShowsAtTheNextStep()
    {
        _world.Zone("zone", Vector2.Zero, Vector2.One);
        var rider = new GameObject(_world, "rider");
        var holder = new GameObject(_world, "holder");
        rider.Transform.SetParent(holder.Transform, false);
        rider.AddComponent<CircleCollider2D>().Radius = 0.2f;
        _world.Run(1);
        Assert.Equal(0, _world.Physics.ContactCount);

        var body = holder.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType.Kinematic;
        _world.Run(1);
        Assert.Equal(1, _world.Physics.ContactCount);

        _world.DestroyImmediate(body);
        _world.Run(1);
        Assert.Equal(0, _world.Physics.ContactCount);
    }

    [Fact]
    public void ABodyMovedIntoTheSlotOfARemovedOneStillSeparates()
    {
        // Removing the first body moves the last one into its slot; the pair of the other two must still part.
        var gone = SoftBody("gone", new Vector2(10f, 0f));
        var left = SoftBody("left", Vector2.Zero);
        var right = SoftBody("right", new Vector2(0.2f, 0f));
        _world.Run(1);
        var leftBefore = left.Position;
        var rightBefore = right.Position;

        _world.DestroyImmediate(gone);
        _world.Run(1);

        Assert.True(left.Position.X < leftBefore.X, "left moved left");
        Assert.True(right.Position.X > rightBefore.X, "right moved right");
    }

    [Fact]
    public void ABodyKeepsItsMotionThroughLeavingComingBackAndChangingSlot()
    {
        // The world keeps the motion of listed bodies by slot: switching the first off moves the last into its
        // slot, and what was set while a body was off must count once it is back.
        var bodies = new[] { "a", "b", "c" }.Select((name, i) =>
        {
            var go = new GameObject(_world, name);
            go.Transform.Position = new Vector2(0f, i * 10f);
            return go.AddComponent<Rigidbody2D>();
        }).ToArray();
        bodies[0].Velocity = new Vector2(1f, 0f);
        bodies[1].Drag = 1f;
        bodies[1].Velocity = new Vector2(0f, -2f);
        bodies[2].Velocity = new Vector2(3f, 0f);
        _world.Run(1);

        bodies[0].GameObject.SetActive(false);
        Assert.Equal(new Vector2(1f, 0f), bodies[0].Velocity);
        bodies[0].Velocity = new Vector2(-1f, 0f);
        _world.Run(1);
        float dt = PhysicsFixture.Step;
        Assert.Equal(6f * dt, bodies[2].Position.X, 5);

        bodies[0].GameObject.SetActive(true);
        bodies[2].MovePosition(new Vector2(50f, 20f));
        bodies[2].BodyType = BodyType.Static;
        bodies[2].Velocity = new Vector2(9f, 9f);
        _world.Run(1);

        Assert.Equal(0f, bodies[0].Position.X, 5);
        Assert.Equal(new Vector2(-1f, 0f), bodies[0].Velocity);
        // Drag takes its share of the velocity at each of the three steps before moving.
        float v1 = -2f / (1f + dt), v2 = v1 / (1f + dt), v3 = v2 / (1f + dt);
        Assert.Equal(10f + (v1 + v2 + v3) * dt, bodies[1].Position.Y, 5);
        Assert.Equal(v3, bodies[1].Velocity.Y, 5);
        _world.Run(1);
        Assert.Equal(new Vector2(50f, 20f), bodies[2].Position);
        Assert.Equal(new Vector2(9f, 9f), bodies[2].Velocity);
    }

    /// <summary>A scene where <paramref name="change"/> makes a difference, the change, and what shows it.</summary>
    private (Action Apply, Func<bool> Shows) Arrange(string change)
    {
        var zone = _world.Zone("zone", Vector2.Zero, Vector2.One);
        var near = _world.Mover("near", new Vector2(0.5f, 0f), Vector2.Zero);
        var far = _world.Mover("far", new Vector2(3f, 0f), Vector2.Zero);
        bool Touches() => _world.Physics.ContactCount > 0;
        near.GameObject.Layer = 5;
        switch (change)
        {
            case "collider IsTrigger":
                zone.IsTrigger = false;
                return (() => zone.IsTrigger = true, Touches);
            case "collider Offset":
                near.GameObject.Layer = 0;
                near.Offset = new Vector2(5f, 0f);
                return (() => near.Offset = Vector2.Zero, Touches);
            case "circle Radius":
                near.Enabled = false;
                return (() => far.Radius = 3f, Touches);
            case "box Size":
                near.Enabled = false;
                return (() => zone.Size = new Vector2(8f, 1f), Touches);
        }
        _world.Physics.SetLayerCollision(0, 5, false);
        switch (change)
        {
            case "object Layer": return (() => near.GameObject.Layer = 0, Touches);
            case "layer matrix": return (() => _world.Physics.SetLayerCollision(5, 0, true), Touches);
            case "body Simulated":
                near.GameObject.Layer = 0;
                near.AttachedRigidbody!.Simulated = false;
                return (() => near.AttachedRigidbody!.Simulated = true, Touches);
        }
        // The rest move bodies: a kinematic circle in a wall, and two overlapping dynamic ones.
        zone.IsTrigger = false;
        near.GameObject.Layer = 0;
        var a = SoftBody("a", new Vector2(20f, 0f));
        var b = SoftBody("b", new Vector2(20.2f, 0f));
        bool Moved(Component c, Vector2 start) => c.Transform.Position != start;
        switch (change)
        {
            case "body BodyType":
                return (() => near.AttachedRigidbody!.BodyType = BodyType.Dynamic, () => Moved(near, new Vector2(0.5f, 0f)));
            case "body SoftSeparation":
                b.SoftSeparation = false;
                return (() => b.SoftSeparation = true, () => Moved(a, new Vector2(20f, 0f)));
            case "body SeparationStrength":
                a.SeparationStrength = b.SeparationStrength = 0f;
                return (() => a.SeparationStrength = 1f, () => Moved(a, new Vector2(20f, 0f)));
        }
        throw new ArgumentOutOfRangeException(nameof(change), change, null);
    }

    private Rigidbody2D SoftBody(string name, Vector2 position)
    {
        var body = _world.Mover(name, position, Vector2.Zero, type: BodyType.Dynamic).AttachedRigidbody!;
        body.SoftSeparation = true;
        return body;
    }
}
