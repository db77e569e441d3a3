using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;

namespace Tadwick.Bogwarden.Tests;

/// <summary>A headless world holding one object pool, and a pooled template that records its reuses.</summary>
internal sealed class PoolTestWorld
{
    public PoolTestWorld(int a_defaultInitialQuantity = 1)
    {
        ObjectPool? pool = null;
        Host = TestScenes.Host(_ => pool = new GameObject("Pools").AddComponent<ObjectPool>());
        Pool = pool!;
        Pool.defaultInitialQuantity = a_defaultInitialQuantity;
        Bat = new Template("Bat", a_root =>
        {
            a_root.AddComponent<PoolableObject>();
            a_root.AddComponent<ReuseProbe>();
        });
    }

    public HeadlessHost Host { get; }

    public ObjectPool Pool { get; }

    public Template Bat { get; }

    public Transform? BatHolder => Pool.Transform.Find("Bat Pool");

    public static PoolableObject Poolable(GameObject a_copy) => a_copy.GetComponent<PoolableObject>()!;

    public static ReuseProbe Probe(GameObject a_copy) => a_copy.GetComponent<ReuseProbe>()!;
}

/// <summary>Counts reuse notifications and remembers where the copy stood when the last one came.</summary>
internal sealed class ReuseProbe : Behaviour
{
    public int reuses;
    public System.Numerics.Vector2 positionAtReuse;
    public float rotationAtReuse;

    protected override void Awake() => GetComponent<PoolableObject>()!.onReuse.AddListener(Record);

    private void Record()
    {
        reuses++;
        positionAtReuse = Transform.Position;
        rotationAtReuse = Transform.Rotation;
    }
}
