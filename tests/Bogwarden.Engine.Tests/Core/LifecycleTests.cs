/*
 * Pins down the order in which the engine runs a behaviour's lifecycle steps, from scene building
 * through frames to destruction. Most tests attach probes through AddProbe, let HeadlessHost load
 * a scene or step frames, and compare the shared journal with an exact sequence. Scene builders
 * only put objects together, and waking follows once the builder has returned, so hooks and flags
 * set inside a builder are in place before Awake. The small behaviours nested here cover what a
 * probe can't show, such as execution order and singleton lookup.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;

namespace Bogwarden.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The journal is assigned after AddComponent returns, so Awake must not have run by then or
    /// its entry would land in the probe's own list. Scene builders and templates both give that
    /// delay.
    /// </summary>
    private static Probe AddProbe(GameObject go, List<string> journal)
    {
        var probe = go.AddComponent<Probe>();
        probe.Journal = journal;
        return probe;
    }

    [Fact]
    public void SceneIsBuiltWholeThenWokenInHierarchyOrderAndEveryStartPrecedesAnyUpdate()
    {
        var journal = new List<string>();
        var host = new HeadlessHost();
        int objectsSeenFromFirstAwake = -1;
        host.LoadScene("Test", _ =>
        {
            var a = new GameObject("A");
            var probeA = AddProbe(a, journal);
            probeA.OnAwake = p => objectsSeenFromFirstAwake = p.World.Scenes.ActiveScene.RootObjects.Count;
            AddProbe(a.AddChild("B"), journal);
            var c = new GameObject("C");
            c.SetActive(false);
            AddProbe(c, journal);
            AddProbe(new GameObject("D"), journal);
        });

        // Counts the roots A, C and D: B is a child, and the inactive C is still a root. A value
        // of 3 in the first Awake shows that the whole scene existed before anything woke.
        Assert.Equal(3, objectsSeenFromFirstAwake);
        // Each probe gets Awake and OnEnable as a pair before the next one wakes, a child comes
        // before the next root, and the inactive C adds nothing.
        Assert.Equal(["A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "D.Awake", "D.OnEnable"], journal);

        journal.Clear();
        host.Step();
        // The frame goes phase by phase, not object by object: all starts, then all updates, then
        // all late updates.
        Assert.Equal(["A.Start", "B.Start", "D.Start", "A.Update", "B.Update", "D.Update", "A.LateUpdate", "B.LateUpdate", "D.LateUpdate"], journal);
    }

    [Fact]
    public void InactiveObjectWakesAtFirstActivationOnly()
    {
        var journal = new List<string>();
        var host = new HeadlessHost();
        GameObject c = null!;
        host.LoadScene("Test", _ =>
        {
            c = new GameObject("C");
            c.SetActive(false);
            AddProbe(c, journal);
        });
        host.Step();
        Assert.Empty(journal);

        c.SetActive(true);
        // No frame has been stepped since the activation, so both entries come from within
        // SetActive itself.
        Assert.Equal(["C.Awake", "C.OnEnable"], journal);
        c.SetActive(false);
        c.SetActive(true);
        host.Step();
        // The second activation brings OnEnable but no second Awake. Start waits for the frame, so
        // it comes once, after the off-and-on pair.
        Assert.Equal(["C.Awake", "C.OnEnable", "C.OnDisable", "C.OnEnable", "C.Start", "C.Update", "C.LateUpdate"], journal);
    }

    [Fact]
    public void CopyMadeDuringAwakeWakesAtOnce()
    {
        var journal = new List<string>();
        var template = new Template("Copy", root => AddProbe(root, journal));
        var host = new HeadlessHost();
        host.LoadScene("Test", _ =>
        {
            var maker = AddProbe(new GameObject("Maker"), journal);
            maker.OnAwake = p =>
            {
                // The copy must be awake and enabled before this call returns, so its entries fall
                // inside Maker's Awake and ahead of Maker's own OnEnable.
                p.World.Instantiate(template, System.Numerics.Vector2.One);
                journal.Add("Maker.AfterInstantiate");
            };
        });
        Assert.Equal(["Maker.Awake", "Copy.Awake", "Copy.OnEnable", "Maker.AfterInstantiate", "Maker.OnEnable"], journal);
    }

    [Fact]
    public void SingletonLookupRunsAPendingCreationStepFirstAndOnlyOnce()
    {
        var journal = new List<string>();
        var host = new HeadlessHost();
        bool managerWasAwake = false;
        host.LoadScene("Test", _ =>
        {
            var early = AddProbe(new GameObject("Early"), journal);
            // Early wakes before Manager, which is created after it. The lookup therefore has to
            // run Manager's Awake on the spot, or Loaded would still be false.
            early.OnAwake = p => managerWasAwake = p.World.FindSingleton<Manager>()!.Loaded;
            new GameObject("Manager").AddComponent<Manager>();
        });
        Assert.True(managerWasAwake);
        // A count of 1 shows that the scene's own waking pass did not run Awake again after the
        // lookup had.
        Assert.Equal(1, host.World.FindSingleton<Manager>()!.AwakeCount);
    }

    [Fact]
    public void DestroyTakesEffectAtEndOfFrameAndImmediateAtOnce()
    {
        var journal = new List<string>();
        var host = new HeadlessHost();
        Probe victim = null!, other = null!;
        bool aliveAfterDestroyCall = false;
        host.LoadScene("Test", _ =>
        {
            victim = AddProbe(new GameObject("V"), journal);
            other = AddProbe(new GameObject("O"), journal);
            // Destroy only queues the object, so it still counts as alive on the next statement
            // and goes when the frame ends.
            victim.OnUpdate = p => { p.World.Destroy(p.GameObject); aliveAfterDestroyCall = p.GameObject.IsAlive(); };
        });
        host.Step();
        Assert.True(aliveAfterDestroyCall);
        Assert.False(victim.IsAlive());
        Assert.False(victim.GameObject.IsAlive());
        // The prefix "V.O" matches OnEnable, OnDisable and OnDestroy; dropping OnEnable leaves
        // just the steps of the destruction, in order.
        Assert.Equal(["V.OnDisable", "V.OnDestroy"], journal.Where(l => l.StartsWith("V.O") && l != "V.OnEnable"));
        Assert.Contains("O.LateUpdate", journal);

        journal.Clear();
        host.World.DestroyImmediate(other.GameObject);
        Assert.Equal(["O.OnDisable", "O.OnDestroy"], journal);
        EngineObject? nothing = null;
        // IsAlive can be called on a null reference and answers false, so callers need no null
        // check of their own.
        Assert.False(nothing.IsAlive());

        // Destroying from OnDestroy (an owner taking its parts along) still ends within the same frame; a delayed
        // destruction waits for its time.
        var owner = new GameObject(host.World, "Owner").AddComponent<DestroysOnDestroy>();
        var part = new GameObject(host.World, "Piece");
        var later = new GameObject(host.World, "Later");
        owner.Victim = part;
        host.World.Destroy(later, 0.5f);
        host.World.Destroy(owner.GameObject);
        host.Step();
        Assert.False(part.IsAlive());
        // One frame has passed, well short of the half second; the run below carries the clock
        // past it.
        Assert.True(later.IsAlive());
        host.RunSeconds(0.5f);
        Assert.False(later.IsAlive());
    }

    private sealed class DestroysOnDestroy : Behaviour
    {
        public GameObject? Victim;

        /// <summary>
        /// Queues the victim while the owner's destruction is being carried out, so the flush must
        /// also take entries added while it runs. Victim has to be set before the owner is
        /// destroyed.
        /// </summary>
        protected internal override void OnDestroy() => World.Destroy(Victim!);
    }

    [Fact]
    public void ObjectMadeDuringUpdateStartsNextFrameBeforeItsUpdate()
    {
        var journal = new List<string>();
        var host = new HeadlessHost();
        var template = new Template("N", root => AddProbe(root, journal));
        host.LoadScene("Test", _ =>
        {
            var spawner = AddProbe(new GameObject("S"), journal);
            spawner.OnUpdate = p =>
            {
                // Limits the spawner to one copy, made in the middle of the first frame's updates.
                if (p.World.Time.FrameCount == 1) p.World.Instantiate(template);
            };
        });
        host.Step(2);
        var n = journal.Where(l => l.StartsWith("N.")).ToList();
        // Made during frame 1, the copy gets no LateUpdate in that frame; the single Start, Update
        // and LateUpdate all belong to frame 2.
        Assert.Equal(["N.Awake", "N.OnEnable", "N.Start", "N.Update", "N.LateUpdate"], n);
        // The search for S.Update begins at N.OnEnable. The first frame's S.Update was written
        // before the hook made the copy, so the one found is from frame 2, and N.Start must
        // precede it.
        Assert.True(journal.IndexOf("N.Start") < journal.IndexOf("S.Update", journal.IndexOf("N.OnEnable")));
    }

    [Fact]
    public void DisabledBehaviourAwakesButGetsNoEnableStartOrUpdate()
    {
        var journal = new List<string>();
        var host = new HeadlessHost();
        Probe p = null!;
        host.LoadScene("Test", _ =>
        {
            p = AddProbe(new GameObject("P"), journal);
            p.Enabled = false;
        });
        host.Step();
        Assert.Equal(["P.Awake"], journal);
        // OnEnable and Start were held back, not lost: both arrive once the behaviour is enabled
        // for the first time.
        p.Enabled = true;
        host.Step();
        Assert.Equal(["P.Awake", "P.OnEnable", "P.Start", "P.Update", "P.LateUpdate"], journal);
    }

    [Fact]
    public void ExecutionOrderAttributeOrdersUpdates()
    {
        var order = new List<string>();
        var host = new HeadlessHost();
        host.LoadScene("Test", _ =>
        {
            // Created in the opposite order to the one expected, so creation order alone would
            // give "late" first and fail the test.
            new GameObject("late").AddComponent<Late>().Order = order;
            new GameObject("early").AddComponent<Early>().Order = order;
        });
        host.Step();
        Assert.Equal(["early", "late"], order);
    }

    [Fact]
    public void TemplatePrototypeHasPositiveIdsAndNeverWakesWhileCopiesAreNegative()
    {
        var journal = new List<string>();
        var host = new HeadlessHost();
        var template = new Template("T", root => AddProbe(root.AddChild("Child"), journal));
        // Reading Prototype is enough to build the template's object tree, and no world has to
        // instantiate it first.
        var prototype = template.Prototype;
        Assert.True(prototype.InstanceId > 0);
        Assert.True(prototype.Transform.GetChild(0).GameObject.GetComponent<Probe>()!.InstanceId > 0);
        Assert.False(prototype.ActiveInHierarchy);

        var copy = host.World.Instantiate(template, new System.Numerics.Vector2(3, 4), 90f);
        Assert.True(copy.InstanceId < 0);
        Assert.Equal(new System.Numerics.Vector2(3, 4), copy.Transform.Position);
        // The journal is shared by prototype and copy, so one pair of entries means only the copy
        // woke.
        Assert.Equal(["Child.Awake", "Child.OnEnable"], journal);
        Assert.Same(prototype, template.Prototype);
    }

    [Fact]
    public void LiveObjectCountTakesCopiesAndWholeTreesButNoPrototypesAndDropsAtDestructionAndSceneLoads()
    {
        var host = new HeadlessHost();
        host.LoadScene("Test", _ => new GameObject("Root").AddChild("Child"));
        Assert.Equal(2, host.World.LiveObjectCount);

        var template = new Template("T", root => root.AddChild("Part"));
        // Forces the prototype into being, so the unchanged count below shows that its two objects
        // are left out.
        _ = template.Prototype;
        Assert.Equal(2, host.World.LiveObjectCount);
        var copy = host.World.Instantiate(template);
        // A copy counts with its whole tree: the two scene objects plus the copied root and its
        // Part make 4.
        Assert.Equal(4, host.World.LiveObjectCount);

        host.World.Destroy(copy);
        // Destroying the same object twice must lower the count once only, from 4 to 2.
        host.World.Destroy(copy);
        host.Step();
        Assert.Equal(2, host.World.LiveObjectCount);

        host.LoadScene("Other", _ => new GameObject("Alone"));
        // Loading another scene removes Root and Child, which leaves Alone as the single live
        // object.
        Assert.Equal(1, host.World.LiveObjectCount);
    }

    [Fact]
    public void ExceptionInAStepIsLoggedAndOthersKeepRunning()
    {
        var journal = new List<string>();
        var host = new HeadlessHost();
        host.LoadScene("Test", _ =>
        {
            AddProbe(new GameObject("Bad"), journal).OnUpdate = _ => throw new InvalidOperationException("boom");
            AddProbe(new GameObject("Good"), journal);
        });
        using var log = Log.Capture();
        host.Step(2);
        // Bad throws in both frames and updates ahead of Good, so two entries show that neither
        // the rest of the frame nor the next one is lost.
        Assert.Equal(2, journal.Count(l => l == "Good.Update"));
        Assert.True(log.Contains(LogLevel.Error, "boom"));
    }

    [Fact]
    public void WakingSkipsNothingWhenACreationStepRemovesItsOwnRootOrComponent()
    {
        var journal = new List<string>();
        var host = new HeadlessHost();
        host.LoadScene("Test", _ =>
        {
            // Moves the object out of the scene while its roots are being woken. A plain index
            // over a shrinking list would then step past Late.
            AddProbe(new GameObject("Keeper"), journal).OnAwake = p => p.World.Scenes.DontDestroyOnLoad(p.GameObject);
            AddProbe(new GameObject("Late"), journal);
            var both = new GameObject("Both");
            // The probe removes itself in its own Awake, so it gets OnDestroy but neither OnEnable
            // nor OnDisable. The second probe on the same object must still wake.
            AddProbe(both, journal).OnAwake = p => p.World.DestroyImmediate(p);
            AddProbe(both, journal);
        });
        Assert.Equal(["Keeper.Awake", "Keeper.OnEnable", "Late.Awake", "Late.OnEnable", "Both.Awake", "Both.OnDestroy", "Both.Awake", "Both.OnEnable"], journal);
    }

    private sealed class Manager : Behaviour
    {
        public bool Loaded;
        public int AwakeCount;
        protected internal override void Awake() { Loaded = true; AwakeCount++; }
    }

    /// <summary>
    /// Places Early ahead of Late, which carries no order of its own.
    /// </summary>
    [ExecutionOrder(-10)]
    private sealed class Early : Behaviour
    {
        public List<string> Order = null!;
        protected internal override void Update() => Order.Add("early");
    }

    private sealed class Late : Behaviour
    {
        public List<string> Order = null!;
        protected internal override void Update() => Order.Add("late");
    }
}
