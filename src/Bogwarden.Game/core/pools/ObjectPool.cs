using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Keeps one first-in first-out queue of inactive copies per template and hands them out again, so enemies,
/// hitboxes, drops and effects are never created and destroyed one by one in play. A pool is made on first demand
/// and grows only when its queue is empty; after that, handing out and taking back allocates nothing.
/// <para>
/// A pool that runs dry makes the copy it hands out plus spares, half as many as the copies it already has (none
/// while it has fewer than two), left waiting in its queue. Demand in a fight wanders: grown one copy at a time,
/// a pool would make another copy every time the crowd of damage numbers or effects set a new record, all run
/// long. Growing by half, like a list, it soon holds more than those records ever reach.
/// </para>
/// <para>
/// Pools are keyed by <see cref="Template.Id"/>, the positive identity of the template's kept prototype. Each
/// pool has a holder object named after the template plus " Pool", a child of this manager's object, and every
/// copy of the template (waiting or in use) is made under it, so copies share this manager's lifetime.
/// </para>
/// </summary>
public sealed class ObjectPool : Singleton<ObjectPool>
{
    /// <summary>Copies made when a pool is created on first demand.</summary>
    public int defaultInitialQuantity = 1;

    private readonly Dictionary<int, ObjectPoolEntry> m_poolDictionary = new();
    // Every holder ever made, so clearing all pools takes the copies still in use with it without touching
    // anything else that happens to hang under this manager's object.
    private readonly List<GameObject> m_holders = new();

    /// <summary>
    /// Makes the pool of <paramref name="a_template"/> with <paramref name="a_initialQuantity"/> inactive copies;
    /// does nothing when the pool exists. A negative quantity makes none.
    /// </summary>
    public void CreatePool(Template a_template, int a_initialQuantity)
    {
        int key = a_template.Id;
        if (m_poolDictionary.ContainsKey(key)) return;
        if (a_template.Peek<PoolableObject>() == null)
            Log.Warning($"Template \"{a_template.Name}\" has no PoolableObject on its root; its pooled copies get one added", this);

        var entry = new ObjectPoolEntry(MakeHolder(a_template));
        m_poolDictionary.Add(key, entry);
        // Made live and returned like any copy, so a behaviour that gives its object back from OnDisable cannot
        // queue a fresh copy twice.
        for (int i = 0; i < a_initialQuantity; i++)
            ReturnObject(SpawnNewObject(a_template, entry.Holder.Transform, key, true).GetComponent<PoolableObject>());
    }

    /// <summary>
    /// Hands out a copy of <paramref name="a_template"/>, active: the copy that has waited longest, or a new one when
    /// none waits. A waiting copy raises <see cref="PoolableObject.onReuse"/> when <paramref name="a_triggerReuse"/>
    /// is set; a new copy never does on this form.
    /// </summary>
    public GameObject GetObject(Template a_template, bool a_triggerReuse)
    {
        var poolable = TakeObject(a_template, out bool reused);
        if (reused && a_triggerReuse) poolable.OnReuse();
        return poolable.GameObject;
    }

    /// <summary>
    /// Hands out a copy as <see cref="GetObject(Template, bool)"/>, moves it to <paramref name="a_position"/> with
    /// world rotation <paramref name="a_rotation"/> (degrees) and then, when <paramref name="a_triggerReuse"/> is
    /// set, raises <see cref="PoolableObject.onReuse"/>, for new and waiting copies alike, so listeners see the
    /// copy in place.
    /// </summary>
    public GameObject GetObject(Template a_template, Vector2 a_position, float a_rotation, bool a_triggerReuse)
    {
        var poolable = TakeObject(a_template, out _);
        poolable.Transform.Position = a_position;
        poolable.Transform.Rotation = a_rotation;
        if (a_triggerReuse) poolable.OnReuse();
        return poolable.GameObject;
    }

    /// <summary>As <see cref="GetObject(Template, Vector2, float, bool)"/>, leaving the copy's rotation as it is.</summary>
    public GameObject GetObject(Template a_template, Vector2 a_position, bool a_triggerReuse)
    {
        var poolable = TakeObject(a_template, out _);
        poolable.Transform.Position = a_position;
        if (a_triggerReuse) poolable.OnReuse();
        return poolable.GameObject;
    }

    /// <summary>
    /// Deactivates a copy and puts it at the back of its pool's queue (under its holder again if a caller had moved
    /// it elsewhere). A missing or destroyed object, or a template's prototype, is refused with the warning "Tried
    /// to return an invalid object to an object pool"; a copy already waiting is refused with a warning and stays
    /// queued once; a copy whose pool no longer exists is destroyed.
    /// </summary>
    public void ReturnObject(PoolableObject? a_poolable)
    {
        if (!IsReturnable(a_poolable)) return;
        if (!m_poolDictionary.TryGetValue(a_poolable!.PoolId, out var entry) || !entry.Holder.IsAlive())
        {
            Destroy(a_poolable.GameObject);
            return;
        }
        if (a_poolable.IsWaitingInPool)
        {
            Log.Warning("Tried to return an object to its pool while it was already waiting there", a_poolable);
            return;
        }
        // Marked first: a behaviour that returns its own object from OnDisable must find it already queued.
        a_poolable.IsWaitingInPool = true;
        var copy = a_poolable.GameObject;
        copy.SetActive(false);
        var holder = entry.Holder.Transform;
        if (copy.Transform.Parent != holder) copy.Transform.SetParent(holder, false);
        entry.Waiting.Enqueue(a_poolable);
    }

    /// <summary>
    /// Returns the copy once <paramref name="a_delay"/> seconds have passed, of game time when
    /// <paramref name="a_useScaledTime"/> is set (standing still while paused) or of real time otherwise. The return
    /// happens after the frame's updates, never in the frame it was asked for; returning or deactivating the copy
    /// earlier cancels it. An inactive copy is refused with a warning, a not-a-number delay counts as 0.
    /// </summary>
    public void ReturnObject(PoolableObject? a_poolable, float a_delay, bool a_useScaledTime)
    {
        if (!IsReturnable(a_poolable)) return;
        if (!a_poolable!.GameObject.ActiveInHierarchy)
        {
            Log.Warning("Tried to return an inactive object to an object pool after a delay", a_poolable);
            return;
        }
        if (float.IsNaN(a_delay))
        {
            Log.Warning("Tried to return an object to an object pool after a delay that is not a number; returning it next frame", a_poolable);
            a_delay = 0f;
        }
        a_poolable.ScheduleReturn(a_delay, a_useScaledTime);
    }

    /// <summary>
    /// Destroys the waiting copies of one pool and forgets it. A template's prototype component (positive
    /// identity) names its own pool; a copy (negative identity) names the pool it belongs to. Copies in use and the
    /// holder stay; such copies are destroyed when they come back. A missing or destroyed object is refused with
    /// the error "Tried to destroy an object pool by passing in an invalid object".
    /// </summary>
    public void DestroyPool(PoolableObject? a_poolObject)
    {
        if (!a_poolObject.IsAlive())
        {
            Log.Error("Tried to destroy an object pool by passing in an invalid object", this);
            return;
        }
        int key = a_poolObject!.InstanceId > 0 ? a_poolObject.GameObject.InstanceId : a_poolObject.PoolId;
        if (!m_poolDictionary.Remove(key, out var entry)) return;
        DestroyWaiting(entry);
    }

    /// <summary>
    /// Destroys every pool: the waiting copies, the holders and with them every copy still in use (at the end of
    /// the frame). The next request for any template builds a fresh pool.
    /// </summary>
    public void DestroyAllPools()
    {
        foreach (var entry in m_poolDictionary.Values) DestroyWaiting(entry);
        m_poolDictionary.Clear();
        for (int i = 0; i < m_holders.Count; i++)
            if (m_holders[i].IsAlive()) Destroy(m_holders[i]);
        m_holders.Clear();
    }

    /// <summary>The holder name of <paramref name="a_template"/>'s pool: its name followed by " Pool".</summary>
    public string GetPoolName(Template a_template) => a_template.Name + " Pool";

    /// <summary>
    /// Makes a fresh copy of <paramref name="a_template"/> under <paramref name="a_parent"/> (with the template's own
    /// local placement), belonging to pool <paramref name="a_poolId"/>, and leaves it active or not. The copy gets a
    /// <see cref="PoolableObject"/> when its template has none. It is not queued.
    /// </summary>
    public GameObject SpawnNewObject(Template a_template, Transform a_parent, int a_poolId, bool a_activate)
    {
        var copy = World.Instantiate(a_template, a_parent);
        var poolable = copy.GetComponent<PoolableObject>() ?? copy.AddComponent<PoolableObject>();
        poolable.AssignTo(this, a_poolId);
        if (m_poolDictionary.TryGetValue(a_poolId, out var entry)) entry.CopiesMade++;
        copy.SetActive(a_activate);
        return copy;
    }

    private PoolableObject TakeObject(Template a_template, out bool a_reused)
    {
        int key = a_template.Id;
        if (!m_poolDictionary.TryGetValue(key, out var entry))
        {
            CreatePool(a_template, defaultInitialQuantity);
            entry = m_poolDictionary[key];
        }
        else if (!entry.Holder.IsAlive())
        {
            // Someone destroyed the holder behind the pool's back; its copies went with it.
            Log.Warning($"The holder of pool \"{GetPoolName(a_template)}\" was destroyed; starting the pool afresh", this);
            entry.Waiting.Clear();
            entry.Holder = MakeHolder(a_template);
        }

        var waiting = entry.Waiting;
        while (waiting.TryDequeue(out var poolable))
        {
            // A copy destroyed while it waited (with its holder, or by a caller) is dropped, never handed out.
            if (!poolable.IsAlive()) continue;
            poolable.IsWaitingInPool = false;
            poolable.GameObject.SetActive(true);
            a_reused = true;
            return poolable;
        }
        a_reused = false;
        var holder = entry.Holder.Transform;
        var handedOut = SpawnNewObject(a_template, holder, key, true).GetComponent<PoolableObject>()!;
        // Counted after the copy handed out, so a pool of one in use still grows by exactly one.
        int spares = (entry.CopiesMade - 1) / 2;
        for (int i = 0; i < spares; i++) ReturnObject(SpawnNewObject(a_template, holder, key, true).GetComponent<PoolableObject>());
        return handedOut;
    }

    private GameObject MakeHolder(Template a_template)
    {
        var holder = GameObject.AddChild(GetPoolName(a_template));
        m_holders.Add(holder);
        return holder;
    }

    private void DestroyWaiting(ObjectPoolEntry a_entry)
    {
        while (a_entry.Waiting.TryDequeue(out var poolable))
            if (poolable.IsAlive()) Destroy(poolable.GameObject);
    }

    private static bool IsReturnable(PoolableObject? a_poolable)
    {
        if (a_poolable.IsAlive() && !a_poolable!.GameObject.IsPrototype) return true;
        Log.Warning("Tried to return an invalid object to an object pool", a_poolable);
        return false;
    }
}
