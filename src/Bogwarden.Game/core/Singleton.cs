using System.Diagnostics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Base of every scene-wide manager: one live instance per type, found on demand and never passed around. A
/// manager with a creation step of its own overrides <see cref="Awake"/>, calls the base first and returns at once
/// when <see cref="IsDuplicate"/> is set.
/// <para>A manager is reached in one of two ways, and only these: <see cref="Instance"/> where the caller cannot do
/// without it (it always answers, making the manager when the scene has none), and <see cref="InstanceIfPresent"/>
/// where a scene may lack it (a test arena, the hub, a showcase): null then, and nothing is made. Both answer the
/// same live instance. Components that are not managers, and the interfaces through which a lower part of the game
/// reaches a higher one, are looked up with <c>World.FindFirstObjectOfType</c>, which also answers null when there
/// is none.</para>
/// </summary>
public abstract class Singleton<TBehaviour> : Behaviour where TBehaviour : Singleton<TBehaviour>, new()
{
    // Each thread runs its own world (tests run several side by side), so each keeps its own slot; the world
    // check below keeps a manager of a world that is gone from answering for the next one.
    [ThreadStatic] private static TBehaviour? s_instance;

    /// <summary>
    /// The live instance: the one already known, else the first one in the loaded scenes (its creation step runs
    /// first if it had not), else a new one on a fresh object named "TBehaviour Singleton". Never null.
    /// </summary>
    public static TBehaviour Instance
    {
        get
        {
            var world = World.Current;
            var present = InstanceIfPresentIn(world);
            if (present != null) return present;

            var created = new GameObject(world, "TBehaviour Singleton").AddComponent<TBehaviour>();
            // Made while a scene is still being built, the newcomer wakes later; it is the instance all the same.
            if (!IsLiveIn(s_instance, world)) s_instance = created;
            return s_instance!;
        }
    }

    /// <summary>
    /// The live instance of the current world as <see cref="Instance"/> finds it, or null when the loaded scenes
    /// hold none; asking never makes one.
    /// </summary>
    public static TBehaviour? InstanceIfPresent => InstanceIfPresentIn(World.Current);

    /// <summary><see cref="InstanceIfPresent"/> for a component that holds its own world.</summary>
    public static TBehaviour? InstanceIfPresentIn(World a_world)
    {
        if (IsLiveIn(s_instance, a_world)) return s_instance;
        s_instance = a_world.FindSingleton<TBehaviour>();
        return IsLiveIn(s_instance, a_world) ? s_instance : null;
    }

    /// <summary>True when this component arrived while another instance was live; it is disabled and goes at the end of the frame.</summary>
    protected bool IsDuplicate { get; private set; }

    protected override void Awake()
    {
        if (IsLiveIn(s_instance, World) && s_instance != this)
        {
            Log.Error("There should only be one instance of \"TBehaviour\"!", this);
            if (Debugger.IsAttached) Debugger.Break();
            IsDuplicate = true;
            // Disabled first so the newcomer never runs a frame before it goes.
            Enabled = false;
            Destroy(this);
            return;
        }
        s_instance = (TBehaviour)this;
    }

    protected override void OnDestroy()
    {
        if (s_instance == this) s_instance = null;
    }

    private static bool IsLiveIn(TBehaviour? a_candidate, World a_world) => a_candidate.IsAlive() && a_candidate!.World == a_world;
}
