using System.Numerics;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.Audio;

namespace Bogwarden.Engine;

/// <summary>
/// One running game: its scenes, objects, clocks, routines and systems. A host steps it once per frame with
/// <see cref="Step"/>. The frame runs, in order:
/// <list type="number">
/// <item>a scene load requested during the previous frame;</item>
/// <item>devices and input actions (<see cref="BeforeInput"/> lets the host feed devices);</item>
/// <item>physics steps of <see cref="GameTime.FixedDeltaTime"/> scaled seconds, as many as the scaled time owes
/// (none while the time scale is 0): FixedUpdate, then the physics systems (movement, trigger notifications);</item>
/// <item>Starts of behaviours enabled since the last start phase;</item>
/// <item>Updates;</item>
/// <item>routines whose waits are over;</item>
/// <item>LateUpdates;</item>
/// <item>destruction of objects destroyed during the frame (and delayed destructions now due).</item>
/// </list>
/// Drawing is the host's, after <see cref="Step"/> returns. Everything runs on one thread; the world is
/// <see cref="Current"/> on the thread that made or last stepped it, which is what static-style helpers use.
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? s_current;
    private readonly List<IFixedStepSystem> _fixedSystems = new();
    private readonly List<IFrameSystem> _frameSystems = new();

    public World()
    {
        Time = new GameTime();
        Lifecycle = new Lifecycle(this);
        Behaviours = new BehaviourRegistry();
        Routines = new RoutineScheduler(Time);
        Scenes = new SceneManager(this);
        Rendering = new RenderSystem();
        Input = new InputSystem();
        AddFrameSystem(Input);
        Physics = new PhysicsWorld();
        AddFixedStepSystem(Physics);
        Random = new GameRandom(System.Random.Shared.Next());
        MakeCurrent();
    }

    /// <summary>The world current on this thread.</summary>
    public static World Current => s_current ?? throw new InvalidOperationException("No world is running on this thread");

    /// <summary>The world current on this thread, or null.</summary>
    public static World? CurrentOrNull => s_current;

    public GameTime Time { get; }

    /// <summary>This world's run state (registries, inventories, the host's services), one object per type.</summary>
    public WorldStates States { get; } = new();

    /// <summary>
    /// The random source gameplay in this world draws from (<see cref="GameRandom.Shared"/> on its thread). It
    /// starts from an unpredictable seed; <see cref="GameRandom.InitState"/> reseeds it.
    /// </summary>
    public GameRandom Random { get; }

    public SceneManager Scenes { get; }

    /// <summary>The world's renderers, draw sources and cameras; the host renders through it after each step.</summary>
    public RenderSystem Rendering { get; }

    /// <summary>The 2D physics: bodies, colliders, trigger contacts and overlap queries, stepped at every physics step.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>The devices and the input actions evaluated at the start of each frame.</summary>
    public InputSystem Input { get; }

    /// <summary>Music and sound effects; silent until the host installs a device-backed manager.</summary>
    public SoundManager Audio { get; set; } = new SoundManager(new SilentAudioDevice());

    /// <summary>The window or screen; a recording stand-in until the host installs its own.</summary>
    public Display.IScreen Screen { get; set; } = new Display.FixedScreen();

    /// <summary>True while <see cref="Step"/> runs.</summary>
    public bool IsInFrame { get; private set; }

    /// <summary>Set by <see cref="Quit"/>; the host closes when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Raised at the start of each frame, before input actions are evaluated: hosts write device state here.</summary>
    public GameEvent BeforeInput { get; } = new();

    internal Lifecycle Lifecycle { get; }

    /// <summary>Game objects made at run time and not yet destroyed, in every scene, pooled and inactive ones included.</summary>
    public int LiveObjectCount => Lifecycle.LiveObjects;

    internal BehaviourRegistry Behaviours { get; }

    internal RoutineScheduler Routines { get; }

    public void MakeCurrent() => s_current = this;

    /// <summary>Asks the host to close the application.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Adds a system run inside every physics step, after FixedUpdate (physics integration and contacts).</summary>
    public void AddFixedStepSystem(IFixedStepSystem system) => _fixedSystems.Add(system);

    /// <summary>Adds a system run at the start of every frame, right after <see cref="BeforeInput"/> (input actions).</summary>
    public void AddFrameSystem(IFrameSystem system) => _frameSystems.Add(system);

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> real time (capped at <see cref="GameTime.MaximumDeltaTime"/>).</summary>
    public void Step(float realDeltaSeconds)
    {
        MakeCurrent();
        Scenes.RunPendingLoad();
        IsInFrame = true;
        try
        {
            Time.BeginFrame(realDeltaSeconds);
            BeforeInput.Invoke();
            for (int i = 0; i < _frameSystems.Count; i++) _frameSystems[i].RunFrame();

            Behaviours.Merge();
            while (Time.FixedAccumulator >= GameTime.FixedDeltaTime - 1e-7)
            {
                Time.FixedAccumulator -= GameTime.FixedDeltaTime;
                Time.AdvanceFixed();
                Time.InFixedStep = true;
                Behaviours.Run(LifecyclePhase.FixedUpdate);
                for (int i = 0; i < _fixedSystems.Count; i++) _fixedSystems[i].RunFixedStep(GameTime.FixedDeltaTime);
                Time.InFixedStep = false;
            }

            Behaviours.RunStarts();
            Behaviours.Merge();
            Behaviours.Run(LifecyclePhase.Update);
            Routines.Run();
            Behaviours.Run(LifecyclePhase.LateUpdate);
            Lifecycle.FlushDestroyed();
        }
        finally
        {
            Time.InFixedStep = false;
            IsInFrame = false;
        }
    }

    /// <summary>
    /// Builds a fresh copy of <paramref name="template"/> at a world position and rotation, as a child of
    /// <paramref name="parent"/> (keeping that world placement) or as a root of the active scene. A copy that is
    /// live runs its creation and activation before this returns, even when called from another Awake.
    /// </summary>
    public GameObject Instantiate(Template template, Vector2 position, float rotation = 0f, Transform? parent = null)
        => Lifecycle.Instantiate(template, position, rotation, parent, worldSpace: true);

    /// <summary>Builds a fresh copy under <paramref name="parent"/> with the template's own local placement.</summary>
    public GameObject Instantiate(Template template, Transform? parent = null)
        => Lifecycle.Instantiate(template, Vector2.Zero, 0f, parent, worldSpace: parent == null);

    /// <summary>
    /// Destroys an object or component at the end of the current frame, or once <paramref name="delaySeconds"/>
    /// of scaled time have passed. Until then it stays alive and keeps running.
    /// </summary>
    public void Destroy(EngineObject target, float delaySeconds = 0f) => Lifecycle.Destroy(target, delaySeconds);

    /// <summary>Destroys now. Prefer <see cref="Destroy"/> inside frame code.</summary>
    public void DestroyImmediate(EngineObject target) => Lifecycle.DestroyImmediate(target);

    /// <summary>
    /// Finds the manager of type <typeparamref name="T"/> in the loaded scenes (active objects only). If its
    /// creation step has not run yet (it sits later in a scene that is waking), it runs now, so no caller ever
    /// sees a manager that has not loaded its state.
    /// </summary>
    public T? FindSingleton<T>() where T : Component
    {
        // While a scene wakes, objects later in it are not active yet but are about to be: count them too.
        for (int s = 0; s < Scenes.SceneCount; s++)
        {
            var scene = Scenes.SceneAt(s);
            if (!scene.IsLoaded) continue;
            var roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = FindInActiveChain<T>(roots[i]);
                if (found == null) continue;
                if (!found.IsAwake) found.EngineAwake();
                return found;
            }
        }
        return null;
    }

    private static T? FindInActiveChain<T>(GameObject go) where T : Component
    {
        if (!go.ActiveSelf || go.IsDestroyed) return null;
        var own = go.GetComponent<T>();
        if (own != null) return own;
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindInActiveChain<T>(children[i].GameObject);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first <typeparamref name="T"/> in the loaded scenes in hierarchy order (the survive-load scene first).</summary>
    public T? FindFirstObjectOfType<T>(bool includeInactive = false) where T : class
    {
        for (int s = 0; s < Scenes.SceneCount; s++)
        {
            var roots = Scenes.SceneAt(s).Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = roots[i].GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
        }
        return null;
    }

    /// <summary>Appends every <typeparamref name="T"/> in the loaded scenes, in hierarchy order, to <paramref name="results"/>.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (int s = 0; s < Scenes.SceneCount; s++)
        {
            var roots = Scenes.SceneAt(s).Roots;
            for (int i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(results, includeInactive);
        }
    }
}
