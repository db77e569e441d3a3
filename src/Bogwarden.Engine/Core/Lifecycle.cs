using System.Numerics;

namespace Bogwarden.Engine;

/// <summary>
/// Creation, activation, deactivation and destruction of objects: the rules every other part of the world
/// relies on. See <see cref="Behaviour"/> for the order the game sees.
/// </summary>
internal sealed class Lifecycle(World world)
{
    private const int MaximumFlushPasses = 64;

    private readonly Stack<BuildContext> _contexts = new();
    private readonly List<(EngineObject Target, double DueAt)> _destroyQueue = new();
    private readonly List<(EngineObject Target, double DueAt)> _destroyBatch = new();

    public BuildContext BuildContext => _contexts.Count > 0 ? _contexts.Peek() : BuildContext.Live;

    /// <summary>Game objects made at run time and not yet destroyed; template prototypes are not counted.</summary>
    public int LiveObjects { get; private set; }

    /// <summary>Counts a run-time object the moment it is made.</summary>
    public void CountMade(GameObject go)
    {
        if (!go.IsPrototype) LiveObjects++;
    }

    /// <summary>Puts a newly made object where the current build context says.</summary>
    public void Place(GameObject go)
    {
        var context = BuildContext;
        if (context.Detached) return;
        var scene = context.TargetScene ?? world.Scenes.ActiveScene;
        scene.AddRoot(go);
        go.RefreshActiveInHierarchy();
    }

    /// <summary>Builds a template's tree detached from every scene (a prototype, or a copy about to be placed).</summary>
    public GameObject BuildTemplate(Template template, bool prototype)
    {
        _contexts.Push(new BuildContext(null, true, prototype));
        try
        {
            var root = new GameObject(world, template.Name);
            template.Build(root);
            return root;
        }
        finally { _contexts.Pop(); }
    }

    public GameObject Instantiate(Template template, Vector2 position, float rotation, Transform? parent, bool worldSpace)
    {
        var root = BuildTemplate(template, prototype: false);
        if (worldSpace)
        {
            root.Transform.LocalPosition = position;
            root.Transform.LocalRotation = rotation;
        }
        if (parent != null)
        {
            root.Transform.SetParent(parent, worldPositionStays: worldSpace);
        }
        else
        {
            var context = BuildContext;
            if (!context.Detached) (context.TargetScene ?? world.Scenes.ActiveScene).AddRoot(root);
            root.RefreshActiveInHierarchy();
        }
        return root;
    }

    /// <summary>Runs a scene builder with every new object going into <paramref name="scene"/>, not yet live.</summary>
    public void BuildScene(Scene scene, Action<Scene> build)
    {
        _contexts.Push(new BuildContext(scene, false, false));
        try { build(scene); }
        catch (Exception e) { Log.Error($"Building scene {scene.Name} failed: {e}"); }
        finally { _contexts.Pop(); }
    }

    /// <summary>Makes a built scene live: every root, in hierarchy order, runs creation and activation.</summary>
    public void WakeScene(Scene scene)
    {
        scene.IsLoaded = true;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            root.RefreshActiveInHierarchy();
            i = ListWalk.Resync(roots, i, root);
        }
    }

    /// <summary>A component added to a live object: creation step, then activation.</summary>
    public void Wake(Component component)
    {
        if (!component.IsAwake) component.EngineAwake();
        if (component.GameObject.ActiveInHierarchy && !component.IsDestroyed) component.EngineActivated();
    }

    /// <summary>The object just became active in the hierarchy.</summary>
    public void Activate(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (!c.IsAwake) c.EngineAwake();
            if (!go.ActiveInHierarchy) return;
            if (!c.IsDestroyed) c.EngineActivated();
            i = ListWalk.Resync(components, i, c);
        }
    }

    /// <summary>The object just stopped being active in the hierarchy.</summary>
    public void Deactivate(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsDestroyed && c.IsAwake) c.EngineDeactivated();
            i = ListWalk.Resync(components, i, c);
        }
    }

    /// <summary>Queues destruction for the end of the frame (or once <paramref name="delay"/> scaled seconds have passed).</summary>
    public void Destroy(EngineObject target, float delay)
    {
        if (target.IsDestroyed) return;
        if (target is Transform) { Log.Error("A Transform cannot be destroyed on its own; destroy its game object"); return; }
        _destroyQueue.Add((target, world.Time.Time + Math.Max(0f, delay)));
    }

    /// <summary>Destroys now: OnDisable (if enabled), trigger exits, routines stopped, then OnDestroy.</summary>
    public void DestroyImmediate(EngineObject target)
    {
        if (target.IsDestroyed) return;
        switch (target)
        {
            case GameObject go:
                DeactivateForDestroy(go);
                go.Transform.DetachForDestroy();
                DestroyTree(go);
                break;
            case Transform:
                Log.Error("A Transform cannot be destroyed on its own; destroy its game object");
                break;
            case Component c:
                if (c.IsAwake && c.GameObject.ActiveInHierarchy) c.EngineDeactivated();
                c.GameObject.RemoveComponent(c);
                c.IsDestroyed = true;
                c.EngineDestroy();
                break;
        }
    }

    /// <summary>
    /// Runs the destructions that are due, in the order they were asked for. Objects destroyed by OnDestroy calls
    /// meanwhile go in the same flush (up to <see cref="MaximumFlushPasses"/> rounds of that), so an owner that takes
    /// its parts with it leaves nothing behind for a frame.
    /// </summary>
    public void FlushDestroyed()
    {
        double now = world.Time.Time;
        for (int pass = 0; pass < MaximumFlushPasses && _destroyQueue.Count > 0; pass++)
        {
            // Split due from waiting in one pass, keeping both in order, so a long queue is not shifted per entry.
            int keep = 0;
            for (int i = 0; i < _destroyQueue.Count; i++)
            {
                var entry = _destroyQueue[i];
                if (entry.DueAt > now) _destroyQueue[keep++] = entry;
                else _destroyBatch.Add(entry);
            }
            _destroyQueue.RemoveRange(keep, _destroyQueue.Count - keep);
            if (_destroyBatch.Count == 0) return;
            for (int i = 0; i < _destroyBatch.Count; i++) DestroyImmediate(_destroyBatch[i].Target);
            _destroyBatch.Clear();
        }
    }

    private void DeactivateForDestroy(GameObject go)
    {
        if (go.ActiveInHierarchy)
        {
            go.MarkInactiveForDestroy();
            Deactivate(go);
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) DeactivateForDestroy(children[i].GameObject);
    }

    private void DestroyTree(GameObject go)
    {
        go.IsDestroyed = true;
        if (!go.IsPrototype) LiveObjects--;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            c.IsDestroyed = true;
            c.EngineDestroy();
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].GameObject);
    }
}
