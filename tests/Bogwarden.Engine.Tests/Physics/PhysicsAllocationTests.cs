/*
 * Measures the managed memory that physics steps allocate in a crowded world and requires it to be
 * zero. A fixed random seed builds the same wall, trigger zones and thousand soft-separating
 * bodies on each run. QuietTrigger listens on the zones, so callback delivery is part of what is
 * measured.
 */
using System.Numerics;
using Bogwarden.Engine.Physics;

namespace Bogwarden.Engine.Tests.Physics;

[Collection(AllocationCollection.Name)]
public sealed class PhysicsAllocationTests
{
    [Fact]
    public void SteppingABusyFieldAllocatesNothing()
    {
        var world = new World();
        var random = new Random(7);
        var wall = new GameObject(world, "wall").AddComponent<BoxCollider2D>();
        wall.Size = new Vector2(60f, 1f);
        for (int i = 0; i < 20; i++)
        {
            var zone = world.Zone($"zone{i}", new Vector2(random.NextSingle() * 30f, random.NextSingle() * 30f), new Vector2(3f, 3f));
            zone.GameObject.AddComponent<QuietTrigger>();
        }
        for (int i = 0; i < 1000; i++)
        {
            var velocity = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 4f;
            var enemy = world.Mover($"e{i}", new Vector2(random.NextSingle() * 30f, random.NextSingle() * 30f), velocity, 0.4f, BodyType.Dynamic);
            enemy.AttachedRigidbody!.SoftSeparation = true;
        }
        // These steps run before the first reading, so memory allocated while the scene settles is
        // not counted.
        world.Run(100);

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(10);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Contacts and callbacks must have occurred, or a scene where nothing touched would pass
        // with zero bytes.
        Assert.True(world.Physics.ContactCount > 0);
        Assert.True(QuietTrigger.Calls > 0);
        Assert.Equal(0, allocated);
    }

    /// <summary>Counts notifications without allocating, so the test measures the physics alone.</summary>
    private sealed class QuietTrigger : Behaviour
    {
        [ThreadStatic] public static int Calls;

        protected internal override void OnTriggerEnter2D(Collider2D other) => Calls++;

        protected internal override void OnTriggerStay2D(Collider2D other) => Calls++;

        protected internal override void OnTriggerExit2D(Collider2D other) => Calls++;
    }
}
