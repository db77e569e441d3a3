using System.Numerics;

namespace Bogwarden.Engine;

/// <summary>
/// A named builder of an object tree (a prefab). The builder receives the root, already named after the
/// template, and adds components, configuration and children to it. Every <see cref="World.Instantiate(Template, Transform?)"/>
/// runs the builder afresh, so copies never share state and nothing is cloned by reflection.
/// <para>
/// <see cref="Prototype"/> is one built instance kept for identity and inspection (menus read a template's
/// configuration without making a copy). It is built once, on first use, in the world current at the time; it is
/// never active, its creation steps never run, and its ids are positive.
/// </para>
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> _build;
    private GameObject? _prototype;

    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>The kept, never-activated instance; see the class remarks.</summary>
    public GameObject Prototype => _prototype ??= World.Current.Lifecycle.BuildTemplate(this, prototype: true);

    /// <summary>The prototype's instance id: a stable, positive identity for pools and caches.</summary>
    public int Id => Prototype.InstanceId;

    /// <summary>The first component of type <typeparamref name="T"/> on the prototype's root, for reading configuration.</summary>
    public T? Peek<T>() where T : class => Prototype.GetComponent<T>();

    internal void Build(GameObject root) => _build(root);

    public override string ToString() => Name;
}
