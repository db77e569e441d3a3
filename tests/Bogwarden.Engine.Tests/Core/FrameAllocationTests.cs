/*
 * Measures that a warmed-up world can step and render without allocating managed memory on the
 * calling thread. The test fills one world with routines, pooled objects and pending destructions,
 * then runs the local Frame function for 120 warm-up frames and 120 measured ones. Busy keeps a
 * routine cycling through waits, while Frame switches the Pooled objects off and on so that the
 * set of running behaviours keeps changing.
 */
using System.Collections;
using Bogwarden.Engine.Rendering;

namespace Bogwarden.Engine.Tests.Core;

[Collection(AllocationCollection.Name)]
public sealed class FrameAllocationTests
{
    [Fact]
    public void SteadyFramesOfABusySceneAllocateNothing()
    {
        var world = new World();
        var list = new DrawList();
        var pool = new List<GameObject>();
        for (int i = 0; i < 300; i++)
        {
            var go = new GameObject(world, $"busy{i}");
            go.AddComponent<Busy>();
            // Every third object gets a child, so 300 objects carry 400 Busy behaviours, each with
            // a routine of its own.
            if (i % 3 == 0) go.AddChild("child").AddComponent<Busy>();
        }
        for (int i = 0; i < 30; i++)
        {
            var pooled = new GameObject(world, $"pooled{i}");
            pooled.AddComponent<Pooled>();
            pooled.AddChild("child").AddComponent<Pooled>();
            pool.Add(pooled);
        }
        // Far-off destructions sit in the queue all the time, so every flush has something to look at.
        for (int i = 0; i < 20; i++) world.Destroy(new GameObject(world, $"doomed{i}"), 1000f);
        void Frame(int f)
        {
            // A pool parks and reuses objects every frame, and behaviours switch themselves off and on.
            var parked = pool[f % pool.Count];
            parked.SetActive(false);
            parked.SetActive(true);
            var pooled = pool[(f + 1) % pool.Count].GetComponent<Pooled>()!;
            // Works on the pool entry after the parked one. With 30 entries, each component is
            // flipped once every 30 frames, four times during the warm-up.
            pooled.Enabled = !pooled.Enabled;
            world.Step(1f / 60f);
            world.Rendering.Render(list);
        }
        // First calls and growing collections may allocate, so they are spent here, before the
        // byte count is taken.
        for (int f = 0; f < 120; f++) Frame(f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 120; f < 240; f++) Frame(f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty measurement: if the routines had died early, zero bytes would
        // prove little.
        Assert.True(world.Routines.Count >= 300);
    }

    /// <summary>Every per-frame step and a routine that cycles through each wait kind, all made once in Awake.</summary>
    private sealed class Busy : Behaviour
    {
        /// <summary>
        /// Wait objects are kept in fields and yielded again and again; a new one per yield would
        /// show up in the measured bytes.
        /// </summary>
        private readonly WaitForSeconds _seconds = new(0.05f);
        private readonly WaitForSecondsRealtime _realtime = new(0.05f);
        private WaitUntil _until = null!;
        private WaitWhile _while = null!;
        private int _ticks;

        protected internal override void Awake()
        {
            _until = new WaitUntil(() => _ticks % 2 == 0);
            _while = new WaitWhile(() => _ticks % 3 != 0);
        }

        protected internal override void Start() => StartRoutine(Body());

        protected internal override void Update() => _ticks++;

        protected internal override void LateUpdate() => _ticks++;

        protected internal override void FixedUpdate() => _ticks++;

        private IEnumerator Body()
        {
            // Never ends, so the routine is still alive when the test counts the routines.
            while (true)
            {
                yield return null;
                yield return _seconds;
                yield return _realtime;
                yield return _until;
                yield return _while;
            }
        }
    }

    private sealed class Pooled : Behaviour
    {
        private int _ticks;

        protected internal override void OnEnable() => _ticks++;

        protected internal override void Update() => _ticks++;

        protected internal override void OnDisable() => _ticks--;
    }
}
