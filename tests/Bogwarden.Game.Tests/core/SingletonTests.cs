/*
 * Defines the behaviour of the Singleton base class through a small Manager and an EarlyReader
 * that asks for it while waking. The tests build scenes with no manager, one or two, then compare
 * what Instance and InstanceIfPresent return. Instance creates a manager when none exists, whereas
 * InstanceIfPresent answers null. Lookups belong to the current world, so making a new host
 * changes the answer, and a persistent root carries its manager across scene loads.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;

namespace Tadwick.Bogwarden.Tests;

public class SingletonTests
{
    private sealed class Manager : Singleton<Manager>
    {
        public int starts;
        public int updates;
        public bool loaded;

        protected override void Awake()
        {
            base.Awake();
            // The base call has to come first because it decides whether this is a duplicate;
            // leaving here keeps a refused copy from doing its loading work.
            if (IsDuplicate) return;
            loaded = true;
        }

        protected override void Start() => starts++;

        protected override void Update() => updates++;
    }

    /// <summary>Reads the manager during its own creation step, before the manager's object has woken.</summary>
    private sealed class EarlyReader : Behaviour
    {
        public Manager? seen;
        public bool seenLoaded;

        protected override void Awake()
        {
            seen = Manager.Instance;
            // Copied at once, because reading loaded after the scene has woken would be true
            // either way. A true value proves that the manager's Awake ran before Instance
            // returned it.
            seenLoaded = seen.loaded;
        }
    }

    [Fact]
    public void A_second_instance_is_refused_with_the_fixed_error_and_never_runs_a_frame()
    {
        Manager? first = null, second = null;
        using var log = Log.Capture();
        var host = TestScenes.Host(_ =>
        {
            first = new GameObject("First").AddComponent<Manager>();
            second = new GameObject("Second").AddComponent<Manager>();
        });
        var error = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        // The message holds the literal text "TBehaviour", not the concrete type name, so the
        // logged context is what identifies the refused component.
        Assert.Equal("There should only be one instance of \"TBehaviour\"!", error.Message);
        Assert.Same(second, error.Context);

        host.Step(2);
        Assert.Same(first, Manager.Instance);
        Assert.True(second!.IsDestroyed);
        // Refusal destroys the component alone; its game object and whatever else sits on it
        // survive.
        Assert.False(second.GameObject.IsDestroyed);
        Assert.False(second.loaded);
        Assert.Equal(0, second.starts + second.updates);
        Assert.Equal(1, first!.starts);
    }

    [Fact]
    public void Asking_with_none_creates_one_and_a_gone_scene_never_answers()
    {
        var host = TestScenes.Host(_ => { });
        var created = Manager.Instance;
        Assert.Equal("TBehaviour Singleton", created.Name);
        Assert.Same(created, Manager.Instance);
        // A manager made on demand lives in the active scene, so loading the next scene destroys
        // it and a later request makes a new one.
        Assert.Same(host.World.Scenes.ActiveScene, created.GameObject.Scene);

        host.LoadScene("Next", _ => { });
        var next = Manager.Instance;
        Assert.NotSame(created, next);
        Assert.True(created.IsDestroyed);
    }

    [Fact]
    public void A_manager_later_in_a_waking_scene_is_found_loaded_rather_than_duplicated()
    {
        EarlyReader? reader = null;
        Manager? manager = null;
        using var log = Log.Capture();
        TestScenes.Host(_ =>
        {
            reader = new GameObject("Reader").AddComponent<EarlyReader>();
            manager = new GameObject("Manager").AddComponent<Manager>();
        });
        // The reader wakes first, yet gets the manager placed after it in the scene; creating one
        // on demand would have left a duplicate and an error in the log.
        Assert.Same(manager, reader!.seen);
        Assert.True(reader.seenLoaded);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_manager_of_another_world_is_not_this_worlds()
    {
        TestScenes.Host(_ => new GameObject("Manager").AddComponent<Manager>());
        var first = Manager.Instance;
        TestScenes.Host(_ => { });
        // The first manager belongs to the earlier host's world, so the second host gets one of
        // its own.
        Assert.NotSame(first, Manager.Instance);
    }

    [Fact]
    public void A_reloaded_scene_keeps_its_first_persistent_root_and_drops_the_copy()
    {
        var host = new HeadlessHost();
        var scenes = host.World.Scenes;
        scenes.Register("Main", _ =>
        {
            // One reader stands before the persistent root and one after it, so on reload the
            // manager is requested both before and after the copy's turn to wake.
            new GameObject("SceneManager").AddComponent<EarlyReader>();
            var root = new GameObject("Persistent");
            root.AddComponent<DontDestroyInstance>();
            root.AddChild("Managers").AddComponent<Manager>();
            new GameObject("Late").AddComponent<EarlyReader>();
        });
        using var log = Log.Capture();
        scenes.Load("Main");
        var manager = Manager.Instance;
        scenes.Load("Main");
        host.Step();

        // An empty log shows that the copied root goes without its Manager being reported as a
        // second instance.
        Assert.Empty(log.Lines);
        Assert.Same(manager, Manager.Instance);
        Assert.Single(scenes.PersistentScene.RootObjects);
        var reloaded = scenes.ActiveScene.RootObjects;
        Assert.DoesNotContain(reloaded, r => r.Name == "Persistent");
        // The reloaded scene keeps its two readers, SceneManager and Late; its copy of Persistent
        // is gone.
        Assert.Equal(2, reloaded.Count);
        Assert.All(reloaded, r => Assert.Same(manager, r.GetComponent<EarlyReader>()!.seen));
    }

    [Fact]
    public void Asking_only_if_present_never_creates_and_answers_what_the_instance_answers()
    {
        var host = TestScenes.Host(_ => { });
        Assert.Null(Manager.InstanceIfPresent);
        Assert.Null(Manager.InstanceIfPresentIn(host.World));
        // No root object appeared, so neither question created a manager as a side effect.
        Assert.Empty(host.World.Scenes.ActiveScene.RootObjects);

        Manager? early = null;
        Manager? manager = null;
        TestScenes.Host(_ =>
        {
            // Asked before the manager's object exists, so the answer is null even though one
            // follows in the same scene.
            early = Manager.InstanceIfPresent;
            manager = new GameObject("Manager").AddComponent<Manager>();
        });
        Assert.Null(early);
        Assert.Same(manager, Manager.InstanceIfPresent);
        Assert.Same(Manager.Instance, Manager.InstanceIfPresent);

        TestScenes.Host(_ => { });
        Assert.Null(Manager.InstanceIfPresent);
    }
}
