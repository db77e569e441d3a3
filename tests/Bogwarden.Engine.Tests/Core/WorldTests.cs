/*
 * Exercises a world's clock, scene loading, event subscriptions, component lookups and transform
 * placement through a HeadlessHost. A test builds objects inside a LoadScene callback, or passes
 * the world to GameObject directly, then moves time on with host.Step and checks the resulting
 * state. The small Behaviour subclasses are probes: they count callbacks or request a scene load
 * from inside a frame. Steps matter because Start, FixedUpdate and deferred loads take effect at
 * set points of a frame.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;

namespace Bogwarden.Engine.Tests.Core;

public class WorldTests
{
    private sealed class Counter : Behaviour
    {
        public int FixedSteps;
        protected internal override void FixedUpdate() => FixedSteps++;
    }

    private sealed class Panel : Behaviour
    {
        /// <summary>
        /// Has to be assigned before OnEnable runs, since OnEnable hands it straight to Subscribe.
        /// </summary>
        public GameEvent Source = null!;
        public int Calls;
        protected internal override void OnEnable() => Subscribe(Source, () => Calls++);
    }

    [Fact]
    public void FrameStepIsCappedAndPhysicsStepsFollowScaledTime()
    {
        var host = new HeadlessHost(0.5f);
        Counter counter = null!;
        host.LoadScene("Test", _ => counter = new GameObject("C").AddComponent<Counter>());
        host.Step(); // first frame runs Start; the capped 0.1 s owes five steps, but FixedUpdate waits for Start
        Assert.Equal(0.1f, host.World.Time.UnscaledDeltaTime, 5);
        host.Step();
        // Two frames have passed, yet only the second one's 0.1 s counts here, which makes five
        // steps of 0.02 s.
        Assert.Equal(5, counter.FixedSteps);

        // A zero scale stops physics steps and DeltaTime, but frames still count: 2 before the
        // pause plus 10 during it gives 12.
        host.World.Time.TimeScale = 0f;
        host.Step(10);
        Assert.Equal(5, counter.FixedSteps);
        Assert.Equal(0f, host.World.Time.DeltaTime);
        Assert.Equal(12, host.World.Time.FrameCount);
    }

    [Fact]
    public void SceneLoadsReplaceKeepSurvivorsAndRefuseUnknownNames()
    {
        var host = new HeadlessHost();
        var loaded = new List<string>();
        // The listener goes on before the first load, so that "First" is recorded too.
        host.World.Scenes.onSceneLoaded.AddListener(s => loaded.Add(s.Name));
        GameObject keeper = null!, plain = null!;
        host.LoadScene("First", _ => { keeper = new GameObject("Keeper"); plain = new GameObject("Plain"); });
        host.World.Scenes.DontDestroyOnLoad(keeper);
        host.World.Scenes.Register("Second", _ => new GameObject("New"));

        // Called between frames, so the swap has already happened when Load returns, and the
        // asserts need no Step.
        Assert.True(host.World.Scenes.Load("Second"));
        Assert.True(keeper.IsAlive());
        Assert.True(keeper.ActiveInHierarchy);
        Assert.False(plain.IsAlive());
        Assert.Equal(["First", "Second"], loaded);

        using var log = Log.Capture();
        Assert.False(host.World.Scenes.Load("Nowhere"));
        Assert.True(log.Contains(LogLevel.Error, "Nowhere"));
        // A refused load leaves the current scene active instead of unloading it first.
        Assert.Equal("Second", host.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void LoadRequestedMidFrameHappensAtNextFrameStart()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("Next", _ => new GameObject("N"));
        host.LoadScene("Here", _ => new GameObject("H").AddComponent<Loader>());
        // Loader's Update asks for "Next" during this frame. The scene stays "Here" until the
        // frame is over, so objects are not torn down while they are being updated.
        host.Step();
        Assert.Equal("Here", host.World.Scenes.ActiveScene.Name);
        host.Step();
        Assert.Equal("Next", host.World.Scenes.ActiveScene.Name);
    }

    private sealed class Loader : Behaviour
    {
        protected internal override void Update() => World.Scenes.Load("Next");
    }

    [Fact]
    public void SubscriptionsEndOnDisableSoReshownPanelsHoldOne()
    {
        var host = new HeadlessHost();
        var source = new GameEvent();
        Panel panel = null!;
        host.LoadScene("Test", _ =>
        {
            panel = new GameObject("Panel").AddComponent<Panel>();
            panel.Source = source;
        });
        // Each cycle runs OnEnable again and subscribes again. If disabling did not drop the old
        // subscription, one Invoke would be counted several times.
        for (int i = 0; i < 3; i++)
        {
            panel.GameObject.SetActive(false);
            panel.GameObject.SetActive(true);
        }
        source.Invoke();
        Assert.Equal(1, panel.Calls);
        Assert.Equal(1, source.ListenerCount);
        // Destroying the object must release the last listener as well, or the event would keep
        // the dead panel reachable.
        host.World.DestroyImmediate(panel.GameObject);
        Assert.Equal(0, source.ListenerCount);
    }

    [Fact]
    public void LookupsFollowHierarchyAndActivity()
    {
        var host = new HeadlessHost();
        GameObject root = null!;
        host.LoadScene("Test", _ =>
        {
            root = new GameObject("Root");
            var a = root.AddChild("A");
            a.AddComponent<Counter>();
            var hidden = root.AddChild("Hidden");
            // Hidden is switched off itself, while Deep stays switched on but is inactive through
            // its parent. The lookups below must treat both as inactive.
            hidden.SetActive(false);
            hidden.AddComponent<Counter>();
            hidden.AddChild("Deep").AddComponent<Counter>();
        });
        var results = new List<Counter>();
        root.GetComponentsInChildren(results);
        Assert.Single(results);
        results.Clear();
        root.GetComponentsInChildren(results, includeInactive: true);
        // The order is parent before child and siblings as added, and callers may see it, so it is
        // checked as well as the count.
        Assert.Equal(["A", "Hidden", "Deep"], results.Select(c => c.Name));
        results.Clear();
        host.World.FindObjectsOfType(results, includeInactive: true);
        Assert.Equal(3, results.Count);
        var deep = root.Transform.Find("Hidden/Deep")!;
        // The search starts at Deep itself and goes up. Deep and Hidden are inactive and Root has
        // no Counter, so nothing is left to find.
        Assert.Null(deep.GameObject.GetComponentInParent<Counter>());
        Assert.Equal("Deep", deep.GameObject.GetComponentInParent<Counter>(includeInactive: true)!.Name);
        results.Clear();
        deep.GetComponentsInParent(results, includeInactive: true);
        Assert.Equal(["Deep", "Hidden"], results.Select(c => c.Name));
        results.Clear();
        deep.GetComponentsInParent(results);
        Assert.Empty(results);

        Assert.Equal("A", host.World.FindFirstObjectOfType<Counter>()!.Name);
        Assert.Null(root.Transform.Find("Hidden/Missing"));
        // Find follows a path from direct children, so a grandchild's bare name does not match.
        Assert.Null(root.Transform.Find("Deep"));
        Assert.Null(root.Transform.Find(""));
    }

    [Fact]
    public void WorldPlacementComposesParentChain()
    {
        var host = new HeadlessHost();
        var parent = new GameObject(host.World, "P");
        parent.Transform.Position = new System.Numerics.Vector2(10, 0);
        parent.Transform.LocalRotation = 90f;
        parent.Transform.LocalScale = new System.Numerics.Vector2(2, 2);
        var child = parent.AddChild("C");
        child.Transform.LocalPosition = new System.Numerics.Vector2(1, 0);
        // The child's (1, 0) is scaled by 2 to (2, 0), turned 90 degrees to (0, 2), then moved by
        // (10, 0) to (10, 2).
        Assert.Equal(10f, child.Transform.Position.X, 4);
        Assert.Equal(2f, child.Transform.Position.Y, 4);
        // Detaching keeps the world placement, so the local values must take over what the parent
        // supplied, including its 90 degrees.
        child.Transform.SetParent(null);
        Assert.Equal(2f, child.Transform.Position.Y, 4);
        Assert.Equal(90f, child.Transform.Rotation, 4);
    }
}
