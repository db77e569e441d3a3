namespace Bogwarden.Engine;

/// <summary>
/// A named thing in a scene: a transform, an ordered list of components, a tag, a layer and an active flag.
/// <see cref="ActiveSelf"/> is the object's own flag; <see cref="ActiveInHierarchy"/> also needs every ancestor
/// active and the object to sit in a loaded scene (template prototypes and objects still being built never are).
/// <para>
/// Where a new object goes: inside a template builder it belongs to the copy being built; inside a scene builder to
/// the scene being built; otherwise it becomes a root of the world's active scene and is live at once.
/// </para>
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private string _name;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    /// <summary>Makes an object in the current world; see the class remarks for where it goes.</summary>
    public GameObject(string name = "GameObject") : this(World.Current, name) { }

    /// <summary>Makes an object in <paramref name="world"/>; see the class remarks for where it goes.</summary>
    public GameObject(World world, string name)
    {
        _name = name;
        World = world;
        var context = world.Lifecycle.BuildContext;
        IsPrototype = context.IsPrototype;
        AssignInstanceId(IsPrototype);
        world.Lifecycle.CountMade(this);
        Transform = new Transform();
        AttachComponent(Transform);
        world.Lifecycle.Place(this);
    }

    public World World { get; }

    public override string Name { get => _name; set => _name = value ?? ""; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer index in [0, 31]; see the physics layer table for names.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            _layer = value;
            // Colliders keep a copy, so the physics step reads it without a trip to this object per collider.
            for (int i = 0; i < _components.Count; i++)
                if (_components[i] is Physics.Collider2D collider) collider.ObjectLayer = value;
        }
    }

    private int _layer;

    public Transform Transform { get; }

    /// <summary>The scene holding this object; null for template prototypes and copies still being built.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>True for the objects of a template's kept prototype, which never activate.</summary>
    public bool IsPrototype { get; private set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    public int ComponentCount => _components.Count;

    public Component GetComponentAt(int index) => _components[index];

    /// <summary>
    /// Sets the own active flag. Objects that become active in the hierarchy run their creation step if it has
    /// not run, then activation (OnEnable), parents before children. Objects that stop being active run OnDisable,
    /// end their trigger contacts and stop their routines.
    /// </summary>
    public void SetActive(bool value)
    {
        if (IsDestroyed || _activeSelf == value) return;
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>
    /// Adds a component. On an object that is live (active in a loaded scene) the component's creation step and
    /// activation run before this returns; otherwise they wait for the object's first activation.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        if (typeof(T) == typeof(Transform)) throw new InvalidOperationException("An object has exactly one Transform");
        var component = new T();
        AttachComponent(component);
        if (_activeInHierarchy) World.Lifecycle.Wake(component);
        return component;
    }

    /// <summary>Adds a child object (already parented, local position zero) and returns it.</summary>
    public GameObject AddChild(string name)
    {
        var child = new GameObject(World, name);
        child.Transform.SetParent(Transform, false);
        return child;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, in component order.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T match && !_components[i].IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T match && !_components[i].IsDestroyed) results.Add(match);
    }

    /// <summary>
    /// The first <typeparamref name="T"/> on this object or its descendants, depth first in child order. Without
    /// <paramref name="includeInactive"/>, objects not active in the hierarchy are skipped (this one included).
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Appends every <typeparamref name="T"/> on this object and its descendants, depth first in child order.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        GetComponents(results);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// The first <typeparamref name="T"/> on this object or its ancestors, nearest first. Without
    /// <paramref name="includeInactive"/>, objects not active in the hierarchy are skipped (the walk goes on past them).
    /// </summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var go = t.GameObject;
            if (!includeInactive && !go._activeInHierarchy) continue;
            var found = go.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Appends every <typeparamref name="T"/> on this object and its ancestors to <paramref name="results"/>, nearest
    /// object first, in component order within each object. Without <paramref name="includeInactive"/>, objects not
    /// active in the hierarchy are skipped.
    /// </summary>
    public void GetComponentsInParent<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var go = t.GameObject;
            if (includeInactive || go._activeInHierarchy) go.GetComponents(results);
        }
    }

    /// <summary>Compares a tag without allocating.</summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    internal List<Component> Components => _components;

    /// <summary>Behaviours attached here whose type overrides a trigger callback (destroyed ones included until they are removed).</summary>
    internal int TriggerListeners { get; private set; }

    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        if (component is Physics.Collider2D collider) collider.ObjectLayer = _layer;
        component.AssignInstanceId(IsPrototype);
        _components.Add(component);
        if (component is Behaviour { TypeInfo.ListensForTriggers: true }) TriggerListeners++;
    }

    internal void RemoveComponent(Component component)
    {
        if (_components.Remove(component) && component is Behaviour { TypeInfo.ListensForTriggers: true }) TriggerListeners--;
    }

    internal void SetSceneRecursive(Scene? scene, bool prototype)
    {
        Scene = scene;
        IsPrototype = prototype;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.SetSceneRecursive(scene, prototype);
    }

    /// <summary>Recomputes the hierarchy flag for this subtree and runs activation or deactivation where it changed.</summary>
    internal void RefreshActiveInHierarchy()
    {
        if (IsDestroyed) return;
        var parent = Transform.Parent;
        bool parentActive = parent == null ? Scene is { IsLoaded: true } && !IsPrototype : parent.GameObject._activeInHierarchy;
        bool now = _activeSelf && parentActive;
        // Children only depend on this object's flag, so an unchanged flag leaves the whole subtree as it was.
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        if (now) World.Lifecycle.Activate(this);
        else World.Lifecycle.Deactivate(this);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var childTransform = children[i];
            childTransform.GameObject.RefreshActiveInHierarchy();
            i = ListWalk.Resync(children, i, childTransform);
            // An activation callback may have deactivated us again; the children then follow on the next refresh.
            if (_activeInHierarchy != now) break;
        }
    }

    internal void MarkInactiveForDestroy() => _activeInHierarchy = false;
}
