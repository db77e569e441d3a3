/*
 * Checks when trigger contacts begin, continue and end, and which objects are told. Most tests
 * start from Crossing, step the world a set number of frames and compare the entries a
 * TriggerProbe recorded, written as phase:other@frame. Since the mover advances one unit per
 * frame, each expected frame number follows from its position. The rest cover listeners that come
 * and go, and callbacks that throw or remove other colliders.
 */
using System.Numerics;
using Bogwarden.Engine.Physics;

namespace Bogwarden.Engine.Tests.Physics;

public sealed class TriggerContactTests
{
    private readonly World _world = new();

    /// <summary>A zone spanning x in [-1, 1] and a circle (radius 0.5) crossing it at one unit per step, first overlapping at frame 2.</summary>
    private (BoxCollider2D Zone, CircleCollider2D Mover) Crossing()
    {
        var zone = _world.Zone("zone", Vector2.Zero, new Vector2(2f, 2f));
        // After frame n the centre is at n - 3. Frames 2, 3 and 4 put it at -1, 0 and 1,
        // overlapping the zone; at frame 5 it is at 2 and its left edge, 1.5, is past the zone's
        // edge at 1.
        var mover = _world.Mover("mover", new Vector2(-3f, 0f), new Vector2(1f / PhysicsFixture.Step, 0f));
        // Probe returns the existing probe if there is one, so tests can call it again later and
        // read the same record.
        zone.Probe();
        mover.Probe();
        return (zone, mover);
    }

    [Fact]
    public void EnterThenStayOnLaterStepsThenExitReachBothSides()
    {
        var (zone, mover) = Crossing();
        _world.Run(6);

        Assert.Equal(["Enter:mover@2", "Stay:mover@3", "Stay:mover@4", "Exit:mover@5"], zone.Probe().Seen);
        Assert.Equal(["Enter:zone@2", "Stay:zone@3", "Stay:zone@4", "Exit:zone@5"], mover.Probe().Seen);
        Assert.Equal(0, _world.Physics.ContactCount);
    }

    [Theory]
    [InlineData("deactivate", true)]
    [InlineData("disable collider", true)]
    [InlineData("destroy immediately", false)]
    [InlineData("destroy collider", false)]
    public void LeavingTheWorldEndsContactAtOnce(string how, bool goingSideHearsIt)
    {
        var (zone, mover) = Crossing();
        // Fetched before the switch, because some cases destroy the mover or its whole object.
        var moverProbe = mover.Probe();
        _world.Run(3);
        moverProbe.Seen.Clear();

        switch (how)
        {
            case "deactivate": mover.GameObject.SetActive(false); break;
            case "disable collider": mover.Enabled = false; break;
            case "destroy immediately": _world.DestroyImmediate(mover.GameObject); break;
            case "destroy collider": _world.DestroyImmediate(mover); break;
        }

        // No step has run since the removal, so the Exit must come from the removal itself and
        // carries frame 3.
        Assert.Equal("Exit:mover@3", zone.Probe().Seen[^1]);
        Assert.Equal(goingSideHearsIt ? ["Exit:zone@3"] : [], moverProbe.Seen);
        Assert.Equal(0, _world.Physics.ContactCount);
        // One more step must add neither a Stay nor a second Exit.
        _world.Run(1);
        Assert.Equal("Exit:mover@3", zone.Probe().Seen[^1]);
    }

    private class EnterCounter : Behaviour
    {
        public int Enters;

        protected internal override void OnTriggerEnter2D(Collider2D other) => Enters++;
    }

    /// <summary>
    /// Adds a Stay handler to a base that has only Enter, so both the inherited and the added
    /// override must be found.
    /// </summary>
    private sealed class StayCounter : EnterCounter
    {
        public int Stays;

        protected internal override void OnTriggerStay2D(Collider2D other) => Stays++;
    }

    private sealed class ExitCounter : Behaviour
    {
        public int Exits;

        protected internal override void OnTriggerExit2D(Collider2D other) => Exits++;
    }

    private sealed class Plain : Behaviour { }

    [Fact]
    public void BehavioursAddedOrRemovedDuringAContactAreHeardOrForgotten()
    {
        // Nothing on the zone listens at first, so its side of the contact is not walked at all.
        var zone = _world.Zone("zone", Vector2.Zero, new Vector2(2f, 2f));
        var mover = _world.Mover("mover", Vector2.Zero, Vector2.Zero);
        _world.Run(2);
        var stays = zone.GameObject.AddComponent<StayCounter>();
        var plain = zone.GameObject.AddComponent<Plain>();
        _world.Run(2);
        // A behaviour that never listened leaves: the listener still hears.
        _world.DestroyImmediate(plain);
        _world.Run(2);
        _world.DestroyImmediate(stays);
        var exits = zone.GameObject.AddComponent<ExitCounter>();
        mover.Transform.Position = new Vector2(5f, 0f);
        _world.Run(1);

        // Two stays come before plain is removed and two after; the count then stops because the
        // counter itself was destroyed. It was added once the contact had begun, so it hears no
        // Enter first. The exit counter, added last, still hears the end.
        Assert.Equal(4, stays.Stays);
        Assert.Equal(1, exits.Exits);
    }

    [Fact]
    public void StaysReachAListenerWhoseBaseDoesNotListenAlongsideBehavioursThatDoNot()
    {
        var (zone, _) = Crossing();
        var enters = zone.GameObject.AddComponent<EnterCounter>();
        var stays = zone.GameObject.AddComponent<StayCounter>();
        _world.Run(6);

        Assert.Equal((1, 1, 2), (enters.Enters, stays.Enters, stays.Stays));
        Assert.Equal(["Enter:mover@2", "Stay:mover@3", "Stay:mover@4", "Exit:mover@5"], zone.Probe().Seen);
    }

    [Fact]
    public void DeferredDestroyEndsContactAtTheEndOfTheFrame()
    {
        var (zone, mover) = Crossing();
        _world.Run(2);
        // Destroy waits for the end of the next frame, so that frame's step still reports a Stay
        // before the Exit, both at frame 3.
        _world.Destroy(mover.GameObject);
        _world.Run(2);

        Assert.Equal(["Enter:mover@2", "Stay:mover@3", "Exit:mover@3"], zone.Probe().Seen);
    }

    [Fact]
    public void ReactivatedColliderEntersAfresh()
    {
        var (zone, mover) = Crossing();
        _world.Run(3);
        mover.GameObject.SetActive(false);
        mover.GameObject.SetActive(true);
        // The mover still overlaps the zone, but deactivation ended the old contact, so this step
        // gives an Enter and not a Stay.
        _world.Run(1);

        Assert.Equal(["Enter:mover@2", "Stay:mover@3", "Exit:mover@3", "Enter:mover@4"], zone.Probe().Seen);
    }

    [Fact]
    public void DisabledColliderMakesNoContactButDisabledBehavioursHearContacts()
    {
        var (zone, mover) = Crossing();
        zone.Probe().Enabled = false;
        // Follows the same path as the mover, so its disabled collider is the reason it is missing
        // from the zone's record.
        var blocked = _world.Mover("blocked", new Vector2(-3f, 0f), new Vector2(1f / PhysicsFixture.Step, 0f));
        blocked.Enabled = false;
        _world.Run(2);

        Assert.Equal(["Enter:mover@2"], zone.Probe().Seen);
    }

    [Theory]
    [InlineData(false, true, false)]  // two solids never make contacts
    [InlineData(true, false, false)]  // a trigger with no body on either side
    [InlineData(true, true, true)]    // a trigger and a body: contact
    public void ContactNeedsATriggerAndABody(bool trigger, bool body, bool expected)
    {
        var a = _world.Zone("a", Vector2.Zero, Vector2.One);
        a.IsTrigger = trigger;
        var b = new GameObject(_world, "b").AddComponent<CircleCollider2D>();
        // A static body is enough: the rule asks for a body on either side, not for one that
        // moves.
        if (body) b.GameObject.AddComponent<Rigidbody2D>().BodyType = BodyType.Static;
        a.Probe();
        _world.Run(1);

        Assert.Equal(expected, a.Probe().Seen.Count == 1);
    }

    [Fact]
    public void LayersOffInTheMatrixNeverTouch()
    {
        var (zone, mover) = Crossing();
        zone.GameObject.Layer = 3;
        mover.GameObject.Layer = 5;
        // Four frames of overlap time would give an Enter at frame 2 if the pair were still
        // allowed. The matrix is set as (5, 3) and read back as (3, 5).
        _world.Physics.SetLayerCollision(5, 3, false);
        _world.Run(4);

        Assert.False(_world.Physics.GetLayerCollision(3, 5));
        Assert.Empty(zone.Probe().Seen);
    }

    [Fact]
    public void NothingStepsWhileTimeIsStopped()
    {
        var (zone, mover) = Crossing();
        _world.Time.TimeScale = 0f;
        _world.Run(10);

        Assert.Equal(new Vector2(-3f, 0f), mover.Transform.Position);
        Assert.Empty(zone.Probe().Seen);
    }

    [Fact]
    public void CallbacksMayDestroyOrDeactivateOthersMidNotification()
    {
        var zone = _world.Zone("zone", Vector2.Zero, new Vector2(4f, 4f));
        var movers = new List<CircleCollider2D>();
        for (int i = 0; i < 4; i++) movers.Add(_world.Mover($"m{i}", new Vector2(i * 0.1f, 0f), Vector2.Zero));
        foreach (var m in movers) m.Probe();
        zone.Probe().React = (phase, other) =>
        {
            // Without this check, Stay:m0 in frame 2 would give next = 1 again and destroy the
            // same object a second time.
            if (phase != "Enter") return;
            // Each enter takes out the next mover before its own enter was delivered.
            int next = movers.FindIndex(m => m.Name == other.Name) + 1;
            if (next == 1) _world.DestroyImmediate(movers[1].GameObject);
            if (next == 3) movers[3].GameObject.SetActive(false);
        };
        using var log = Log.Capture();
        _world.Run(2);

        Assert.Empty(log.Lines);
        // All four movers overlap from the first step. m1 and m3 are removed before their Enter is
        // delivered, so the zone hears an Exit for them with no Enter before it. m0 and m2 remain,
        // which gives the two contacts counted below.
        Assert.Equal(["Enter:m0@1", "Exit:m1@1", "Enter:m2@1", "Exit:m3@1", "Stay:m0@2", "Stay:m2@2"], zone.Probe().Seen);
        Assert.Equal(["Exit:zone@1"], movers[3].Probe().Seen);
        Assert.Equal(2, _world.Physics.ContactCount);
    }

    [Fact]
    public void ThrowingCallbackIsLoggedAndOthersStillHear()
    {
        var (zone, _) = Crossing();
        // Added directly, because Probe would return the first one. The first probe throws, and
        // the second must still be told.
        zone.GameObject.AddComponent<TriggerProbe>();
        zone.Probe().React = (_, _) => throw new InvalidOperationException("boom");
        using var log = Log.Capture();
        _world.Run(2);

        Assert.True(log.Contains(LogLevel.Error, "OnTriggerEnter2D"));
        var probes = new List<TriggerProbe>();
        zone.GameObject.GetComponents(probes);
        Assert.Equal(["Enter:mover@2"], probes[1].Seen);
    }

    [Fact]
    public void ChildColliderMovesWithParentBodyAndBothObjectsHear()
    {
        var zone = _world.Zone("zone", new Vector2(3f, 0f), Vector2.One);
        var root = new GameObject(_world, "enemy");
        var hurtbox = root.AddChild("hurtbox").AddComponent<CircleCollider2D>();
        // The body is added to the parent after the child's collider exists, and the collider must
        // still attach to it. At 50 * 0.02 = 1 unit per step, the pair reaches the zone's centre
        // at frame 3.
        var body = root.AddComponent<Rigidbody2D>();
        body.Velocity = new Vector2(50f, 0f);
        var rootProbe = root.AddComponent<TriggerProbe>();
        var hurtboxProbe = hurtbox.Probe();
        _world.Run(3);

        Assert.Same(body, hurtbox.AttachedRigidbody);
        Assert.Equal(["Enter:zone@3"], hurtboxProbe.Seen);
        Assert.Equal(["Enter:zone@3"], rootProbe.Seen);
        root.SetActive(false);
        Assert.Equal(["Enter:zone@3", "Exit:zone@3"], rootProbe.Seen);
        root.SetActive(true);
        _world.DestroyImmediate(body);
        Assert.Null(hurtbox.AttachedRigidbody);
    }
}
