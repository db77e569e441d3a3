/*
 * Pins down how the object pool creates, hands out, takes back and destroys copies of a template.
 * The tests build a fresh PoolTestWorld, ask its pool for copies, return them at once or after a
 * delay, and read the outcome from the holder's children, the active flags, the captured log and
 * the probe on the copy. Delays and put-off destruction need the host to be stepped before they
 * show. The last test measures allocated bytes, so it runs its cycles unmeasured first.
 */
using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

/// <summary>
/// Shares its collection with EnemySpawnerTests, so xUnit does not run the two classes in parallel
/// with each other.
/// </summary>
[Collection(AllocationCollection.NAME)]
public class ObjectPoolTests
{
    [Fact]
    public void First_request_builds_the_holder_and_one_copy_and_an_empty_queue_grows()
    {
        var world = new PoolTestWorld();
        var first = world.Pool.GetObject(world.Bat, false);

        var holder = world.BatHolder;
        Assert.NotNull(holder);
        Assert.Same(holder, first.Transform.Parent);
        Assert.Equal(1, holder!.ChildCount);
        Assert.True(first.ActiveInHierarchy);
        Assert.True(first.InstanceId < 0);
        Assert.Equal(world.Bat.Id, PoolTestWorld.Poolable(first).PoolId);

        // The first copy is still out and nothing waits in the queue, so this request has to build
        // another.
        var second = world.Pool.GetObject(world.Bat, false);
        Assert.NotSame(first, second);
        Assert.Equal(2, holder.ChildCount);
    }

    [Fact]
    public void A_dry_pool_grows_by_half_the_copies_it_has_and_queues_the_spares()
    {
        var world = new PoolTestWorld();
        var inUse = new List<GameObject>();
        var sizes = new List<int>();
        // No copy is returned, so the pool runs dry again and again. The half is rounded down: at
        // 1 copy it adds no spare and reaches 2, at 7 it adds 3 spares and reaches 11, at 11 it
        // adds 5 and reaches 17.
        for (int i = 0; i < 12; i++)
        {
            inUse.Add(world.Pool.GetObject(world.Bat, false));
            sizes.Add(world.BatHolder!.ChildCount);
        }

        // Dry at 1, 2, 4, 7 and 11 copies: each time the copy handed out plus half the copies made before it.
        Assert.Equal([1, 2, 4, 4, 7, 7, 7, 11, 11, 11, 11, 17], sizes);
        Assert.Equal(12, inUse.Distinct().Count());
        Assert.All(inUse, copy => Assert.True(copy.ActiveInHierarchy));
        var holder = world.BatHolder!;
        // 17 copies made less the 12 handed out leaves 5 spares, which must wait deactivated.
        Assert.Equal(5, Enumerable.Range(0, holder.ChildCount).Count(i => !holder.GetChild(i).GameObject.ActiveSelf));
    }

    [Fact]
    public void Copies_come_back_oldest_first()
    {
        var world = new PoolTestWorld();
        var a = world.Pool.GetObject(world.Bat, false);
        var b = world.Pool.GetObject(world.Bat, false);
        // Returned in the opposite order to the one they were taken in, so the two requests below
        // tell a queue from a stack: b went back first and must come out first.
        world.Pool.ReturnObject(PoolTestWorld.Poolable(b));
        world.Pool.ReturnObject(PoolTestWorld.Poolable(a));
        Assert.False(a.ActiveSelf);

        Assert.Same(b, world.Pool.GetObject(world.Bat, false));
        Assert.Same(a, world.Pool.GetObject(world.Bat, false));
    }

    public enum Form { Plain, Positioned, PositionedAndRotated }

    /// <summary>
    /// A plain request raises the event just for a copy that was waiting, while the two positioned
    /// forms raise it for a newly built copy as well. Passing false as the trigger silences it in
    /// the three forms.
    /// </summary>
    [Theory]
    [InlineData(Form.Plain, false, true, 0)]
    [InlineData(Form.Plain, true, true, 1)]
    [InlineData(Form.Plain, true, false, 0)]
    [InlineData(Form.Positioned, false, true, 1)]
    [InlineData(Form.Positioned, true, true, 1)]
    [InlineData(Form.Positioned, true, false, 0)]
    [InlineData(Form.PositionedAndRotated, false, true, 1)]
    [InlineData(Form.PositionedAndRotated, true, true, 1)]
    [InlineData(Form.PositionedAndRotated, false, false, 0)]
    public void Reuse_is_raised_per_form_and_after_the_copy_is_in_place(Form a_form, bool a_waiting, bool a_trigger, int a_reuses)
    {
        var world = new PoolTestWorld();
        // A quantity of 1 leaves a copy waiting; 0 makes the request below build its own.
        world.Pool.CreatePool(world.Bat, a_waiting ? 1 : 0);
        // Moves the clock off zero, so a LastResetTime that was never written cannot match the
        // current time by chance.
        world.Host.Step(3);
        var where = new Vector2(4f, -2f);

        var copy = a_form switch
        {
            Form.Plain => world.Pool.GetObject(world.Bat, a_trigger),
            Form.Positioned => world.Pool.GetObject(world.Bat, where, a_trigger),
            _ => world.Pool.GetObject(world.Bat, where, 90f, a_trigger),
        };

        var probe = PoolTestWorld.Probe(copy);
        Assert.Equal(a_reuses, probe.reuses);
        Assert.True(copy.ActiveInHierarchy);
        if (a_reuses == 0) return;
        Assert.Equal((float)world.Host.World.Time.Time, PoolTestWorld.Poolable(copy).LastResetTime);
        if (a_form == Form.Plain) return;
        // The probe copied its transform inside the event, so these values match just when the
        // pool places the copy before raising it. The form without an angle must leave the
        // rotation at 0.
        Assert.Equal(where, probe.positionAtReuse);
        Assert.Equal(a_form == Form.PositionedAndRotated ? 90f : 0f, probe.rotationAtReuse);
    }

    /// <summary>
    /// With the time scale at 0 a scaled delay stands still and the copy stays out, while an
    /// unscaled one runs on and brings it back.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, true)]
    [InlineData(true, 0f, false)]
    [InlineData(false, 0f, true)]
    public void Delayed_return_counts_its_own_clock(bool a_scaled, float a_timeScale, bool a_expectReturned)
    {
        var world = new PoolTestWorld();
        var copy = world.Pool.GetObject(world.Bat, false);
        world.Host.Step();
        world.Host.World.Time.TimeScale = a_timeScale;

        PoolTestWorld.Poolable(copy).ReturnToPool(0.5f, a_scaled);
        // The two runs straddle the delay of 0.5: after 0.4 seconds the copy must still be out,
        // after 0.6 it must be back if its clock ran.
        world.Host.RunSeconds(0.4f);
        Assert.True(copy.ActiveSelf);
        world.Host.RunSeconds(0.2f);

        Assert.Equal(a_expectReturned, !copy.ActiveSelf);
        // Being inactive is not enough: the copy must also be in the queue, so the next request
        // has to yield this same one.
        if (a_expectReturned) Assert.Same(copy, world.Pool.GetObject(world.Bat, false));
    }

    [Fact]
    public void Zero_delay_returns_in_a_later_frame_not_the_one_it_was_asked_in()
    {
        var world = new PoolTestWorld();
        var copy = world.Pool.GetObject(world.Bat, false);
        world.Host.Step();
        // Even a delay of 0 goes through the timer, so the copy stays active until the host steps.
        PoolTestWorld.Poolable(copy).ReturnToPool(0f, true);
        Assert.True(copy.ActiveSelf);
        world.Host.Step();
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void Deactivating_a_copy_cancels_its_delayed_return()
    {
        var world = new PoolTestWorld();
        var copy = world.Pool.GetObject(world.Bat, false);
        world.Host.Step();
        PoolTestWorld.Poolable(copy).ReturnToPool(0.5f, true);
        world.Host.RunSeconds(0.2f);

        // Off and on again within the delay. The run that follows goes far past the 0.5 seconds,
        // so a timer that survived the deactivation would have returned the copy.
        copy.SetActive(false);
        copy.SetActive(true);
        world.Host.RunSeconds(1f);

        Assert.True(copy.ActiveSelf);
        Assert.NotSame(copy, world.Pool.GetObject(world.Bat, false));
    }

    /// <summary>Gives its own object back when deactivated, as effects that end themselves do.</summary>
    private sealed class ReturnsItselfOnDisable : Behaviour
    {
        /// <summary>
        /// A return deactivates the copy, which runs this and asks for the same copy to be returned
        /// again while the first return is still under way.
        /// </summary>
        protected override void OnDisable() => GetComponent<PoolableObject>()!.ReturnToPool();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_returned_twice_is_queued_once(bool a_returnsItselfOnDisable)
    {
        var world = new PoolTestWorld();
        var template = new Template("Spark", a_root =>
        {
            a_root.AddComponent<PoolableObject>();
            if (a_returnsItselfOnDisable) a_root.AddComponent<ReturnsItselfOnDisable>();
        });
        var copy = world.Pool.GetObject(template, false);
        using var log = Log.Capture();

        world.Pool.ReturnObject(PoolTestWorld.Poolable(copy));
        world.Pool.ReturnObject(PoolTestWorld.Poolable(copy));

        Assert.True(log.Contains(LogLevel.Warning, "already waiting"));
        // The first request empties the queue. Had the copy been queued twice, the second request
        // would hand out the same object to two users.
        Assert.Same(copy, world.Pool.GetObject(template, false));
        Assert.NotSame(copy, world.Pool.GetObject(template, false));
    }

    [Fact]
    public void Copies_destroyed_while_waiting_or_with_their_holder_are_never_handed_out()
    {
        var world = new PoolTestWorld();
        var first = world.Pool.GetObject(world.Bat, false);
        world.Pool.ReturnObject(PoolTestWorld.Poolable(first));
        // The copy dies while it waits, outside the pool's control, so the next request has to
        // yield a live one instead.
        world.Host.World.DestroyImmediate(first);

        var second = world.Pool.GetObject(world.Bat, false);
        Assert.True(second.IsAlive());
        world.Pool.ReturnObject(PoolTestWorld.Poolable(second));

        using var log = Log.Capture();
        // Destroying the holder takes the waiting copy under it along. The pool must notice this
        // on the next request, warn by the holder's name and build a new holder.
        world.Host.World.DestroyImmediate(world.BatHolder!.GameObject);
        var third = world.Pool.GetObject(world.Bat, false);

        Assert.True(log.Contains(LogLevel.Warning, "\"Bat Pool\" was destroyed"));
        Assert.True(third.IsAlive() && third.ActiveInHierarchy);
        Assert.Same(world.BatHolder, third.Transform.Parent);
    }

    [Fact]
    public void Returning_puts_a_copy_moved_elsewhere_back_under_its_holder()
    {
        var world = new PoolTestWorld();
        var carrier = new GameObject("Carrier");
        var copy = world.Pool.GetObject(world.Bat, false);
        copy.Transform.SetParent(carrier.Transform);

        world.Pool.ReturnObject(PoolTestWorld.Poolable(copy));
        // Switching the carrier off would leave the copy inactive in the hierarchy if the return
        // had not moved it back under the holder.
        carrier.SetActive(false);

        Assert.Same(world.BatHolder, copy.Transform.Parent);
        Assert.True(world.Pool.GetObject(world.Bat, false).ActiveInHierarchy);
    }

    [Fact]
    public void Invalid_returns_are_refused_and_a_copy_of_a_gone_pool_is_destroyed()
    {
        var world = new PoolTestWorld();
        var copy = world.Pool.GetObject(world.Bat, false);
        // Peek reaches the component on the template itself, which is not a copy and so must never
        // enter the queue.
        var prototype = world.Bat.Peek<PoolableObject>();
        using var log = Log.Capture();

        world.Pool.ReturnObject(null);
        world.Pool.ReturnObject(prototype);
        world.Pool.ReturnObject(prototype, 1f, true);
        // One warning for null, one for the prototype returned at once and one for the prototype
        // returned with a delay.
        Assert.Equal(3, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message == "Tried to return an invalid object to an object pool"));
        Assert.False(prototype!.IsDestroyed);

        world.Pool.DestroyAllPools();
        world.Pool.ReturnObject(PoolTestWorld.Poolable(copy));
        // Destruction may wait for the end of the frame, so a step comes before the check.
        world.Host.Step();
        Assert.True(copy.IsDestroyed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_a_pool_by_template_or_by_copy_takes_only_the_waiting_copies(bool a_byTemplate)
    {
        var world = new PoolTestWorld();
        var inUse = world.Pool.GetObject(world.Bat, false);
        var waiting = world.Pool.GetObject(world.Bat, false);
        world.Pool.ReturnObject(PoolTestWorld.Poolable(waiting));

        // Either the template's component or a copy of it tells the pool which queue to drop. The
        // copy in use and the holder live on.
        world.Pool.DestroyPool(a_byTemplate ? world.Bat.Peek<PoolableObject>() : PoolTestWorld.Poolable(inUse));
        world.Host.Step();

        Assert.True(waiting.IsDestroyed);
        Assert.True(inUse.IsAlive() && inUse.ActiveSelf);
        Assert.True(world.BatHolder.IsAlive());

        // The pool this copy came from is gone, so returning it destroys it instead of queueing
        // it; a later request starts a new pool.
        world.Pool.ReturnObject(PoolTestWorld.Poolable(inUse));
        world.Host.Step();
        Assert.True(inUse.IsDestroyed);
        Assert.True(world.Pool.GetObject(world.Bat, false).IsAlive());
    }

    [Fact]
    public void Destroying_a_pool_with_an_invalid_object_is_an_error()
    {
        var world = new PoolTestWorld();
        using var log = Log.Capture();
        world.Pool.DestroyPool(null);
        Assert.True(log.Contains(LogLevel.Error, "Tried to destroy an object pool by passing in an invalid object"));
    }

    [Fact]
    public void Destroying_all_pools_takes_copies_in_use_and_the_next_request_builds_afresh()
    {
        var world = new PoolTestWorld();
        // A child of the pool's object that is no holder, to show that clearing the pools does not
        // sweep up unrelated children.
        var bystander = world.Pool.GameObject.AddChild("Bystander");
        var inUse = world.Pool.GetObject(world.Bat, false);
        var waiting = world.Pool.GetObject(world.Bat, false);
        world.Pool.ReturnObject(PoolTestWorld.Poolable(waiting));
        var oldHolder = world.BatHolder!;

        world.Pool.DestroyAllPools();
        world.Host.Step();

        Assert.True(inUse.IsDestroyed && waiting.IsDestroyed && oldHolder.IsDestroyed);
        Assert.True(bystander.IsAlive());
        var fresh = world.Pool.GetObject(world.Bat, false);
        Assert.True(fresh.ActiveInHierarchy);
        // The old holder is destroyed, so the next request must create another and not parent its
        // copy to the dead one.
        Assert.NotSame(oldHolder, world.BatHolder);
        Assert.Same(world.BatHolder, fresh.Transform.Parent);
    }

    [Fact]
    public void Getting_and_returning_after_warm_up_allocates_nothing()
    {
        var world = new PoolTestWorld();
        // The third request finds the pool dry with two copies made and adds a spare; taking it too lets every
        // copy run its Start in the step below, as it would in the frames of a game.
        var warm = new[] { world.Pool.GetObject(world.Bat, true), world.Pool.GetObject(world.Bat, true), world.Pool.GetObject(world.Bat, true), world.Pool.GetObject(world.Bat, true) };
        world.Host.Step();
        foreach (var copy in warm) world.Pool.ReturnObject(PoolTestWorld.Poolable(copy));
        var where = new Vector2(1f, 2f);
        // Lets whatever is allocated on first use happen before the count starts.
        Cycles(world, where, 50);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Cycles(world, where, 1000);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Takes a copy by each of the three request forms and gives them back in a different way each.
    /// At most three are out at a time and the warm-up left four, so the pool never runs dry and
    /// has no reason to build.
    /// </summary>
    private static void Cycles(PoolTestWorld a_world, Vector2 a_where, int a_count)
    {
        var pool = a_world.Pool;
        for (int i = 0; i < a_count; i++)
        {
            var a = PoolTestWorld.Poolable(pool.GetObject(a_world.Bat, true));
            var b = PoolTestWorld.Poolable(pool.GetObject(a_world.Bat, a_where, true));
            var c = PoolTestWorld.Poolable(pool.GetObject(a_world.Bat, a_where, 45f, true));
            // The immediate return of c below overtakes this delay and cancels it, so starting and
            // cancelling a timer is measured too. No frame passes between the two.
            c.ReturnToPool(1f, true);
            pool.ReturnObject(a);
            b.ReturnToPool();
            pool.ReturnObject(c);
        }
    }
}
