using System.Numerics;

namespace Bogwarden.Engine;

/// <summary>
/// A part of a game object. Components are made only through <see cref="GameObject.AddComponent{T}"/>; their
/// parameterless constructor gives the defaults, and builders set configuration before the creation step runs.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    // Kept here as well as on the object: renderers and movers read it every frame, and the hop through the
    // object is a cache miss per component in a large crowd.
    private Transform? _transform;
    // Likewise the world, which an object keeps for life: every behaviour's per-frame look at the clock goes through it.
    private World? _world;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object");

    public Transform Transform => _transform ?? GameObject.Transform;

    public World World => _world ?? GameObject.World;

    public override string Name { get => GameObject.Name; set => GameObject.Name = value; }

    public string Tag => GameObject.Tag;

    /// <summary>True once the creation step has run (for plain components: once attached to an awake object).</summary>
    public bool IsAwake { get; internal set; }

    internal void Attach(GameObject gameObject)
    {
        _gameObject = gameObject;
        _transform = gameObject.Transform;
        _world = gameObject.World;
    }

    /// <summary>See <see cref="GameObject.GetComponent{T}"/>.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    /// <summary>See <see cref="GameObject.GetComponents{T}"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class => GameObject.GetComponents(results);

    /// <summary>See <see cref="GameObject.GetComponentInChildren{T}"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>See <see cref="GameObject.GetComponentInParent{T}"/>.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>See <see cref="GameObject.GetComponentsInChildren{T}"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren(results, includeInactive);

    /// <summary>See <see cref="GameObject.GetComponentsInParent{T}"/>.</summary>
    public void GetComponentsInParent<T>(List<T> results, bool includeInactive = false) where T : class => GameObject.GetComponentsInParent(results, includeInactive);

    /// <summary>Builds a fresh copy of <paramref name="template"/>; see <see cref="World.Instantiate(Template, Vector2, float, Transform?)"/>.</summary>
    protected GameObject Instantiate(Template template, Vector2 position, float rotation = 0f, Transform? parent = null) => World.Instantiate(template, position, rotation, parent);

    protected GameObject Instantiate(Template template, Transform? parent = null) => World.Instantiate(template, parent);

    /// <summary>Destroys at the end of the frame; see <see cref="World.Destroy"/>.</summary>
    protected void Destroy(EngineObject target, float delaySeconds = 0f) => World.Destroy(target, delaySeconds);

    /// <summary>Called by the engine when the owning object becomes active in the hierarchy (after the creation step).</summary>
    internal virtual void EngineActivated() { }

    /// <summary>Called by the engine when the owning object stops being active in the hierarchy, or the component is destroyed while active.</summary>
    internal virtual void EngineDeactivated() { }

    /// <summary>Runs the creation step; plain components only mark themselves awake.</summary>
    internal virtual void EngineAwake() => IsAwake = true;

    /// <summary>Runs the destruction step after deactivation.</summary>
    internal virtual void EngineDestroy() { }
}
