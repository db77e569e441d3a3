using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Carried by every pooled copy: knows which pool the copy belongs to, tells the copy's behaviours when it is
/// handed out again (<see cref="onReuse"/>) and gives it back to its pool, at once or after a delay.
/// <para>
/// A delayed return behaves like a routine on this object (it never fires in the frame it was asked for, it fires
/// after the frame's updates, and deactivating the object cancels it) but is kept as two due times, so returning
/// hitboxes and damage numbers after their lifetime costs no allocation. With no return due the copy is dormant,
/// so the thousands of pooled enemies and effects cost nothing per frame.
/// </para>
/// </summary>
public sealed class PoolableObject : Behaviour
{
    private float m_lastResetTime;
    private ObjectPool? m_pool;
    private double m_scaledReturnAt = double.PositiveInfinity;
    private int m_scaledReturnFrame;
    private double m_realReturnAt = double.PositiveInfinity;
    private int m_realReturnFrame;

    /// <summary>Raised, listeners in subscription order, each time the copy is handed out again with reuse asked for.</summary>
    public GameEvent onReuse { get; } = new();

    public PoolableObject() => IsDormant = true;

    /// <summary>Game time (scaled seconds since start) of the last <see cref="OnReuse"/>; 0 before the first.</summary>
    public float LastResetTime => m_lastResetTime;

    /// <summary>Key of the pool this copy belongs to (its template's identity); 0 for an object no pool made.</summary>
    public int PoolId { get; private set; }

    /// <summary>True while the copy waits in its pool's queue, so a second return cannot queue it twice.</summary>
    internal bool IsWaitingInPool { get; set; }

    /// <summary>Stamps the reuse time and raises <see cref="onReuse"/>.</summary>
    public void OnReuse()
    {
        m_lastResetTime = (float)World.Time.Time;
        onReuse.Invoke();
    }

    /// <summary>Gives the copy back to its pool now; see <see cref="ObjectPool.ReturnObject(PoolableObject?)"/>.</summary>
    public void ReturnToPool()
    {
        var pool = OwningPool();
        if (pool != null) pool.ReturnObject(this);
    }

    /// <summary>Gives the copy back after a delay; see <see cref="ObjectPool.ReturnObject(PoolableObject?, float, bool)"/>.</summary>
    public void ReturnToPool(float a_delay, bool a_useScaledTime)
    {
        var pool = OwningPool();
        if (pool != null) pool.ReturnObject(this, a_delay, a_useScaledTime);
    }

    internal void AssignTo(ObjectPool a_pool, int a_poolId)
    {
        m_pool = a_pool;
        PoolId = a_poolId;
    }

    /// <summary>
    /// Asks for a return after <paramref name="a_delay"/> seconds. Two pending returns behave like two routines:
    /// the first one due wins, and its return cancels the other.
    /// </summary>
    internal void ScheduleReturn(float a_delay, bool a_useScaledTime)
    {
        var time = World.Time;
        if (a_useScaledTime)
        {
            double due = time.Time + a_delay;
            if (due >= m_scaledReturnAt) return;
            m_scaledReturnAt = due;
            m_scaledReturnFrame = time.FrameCount;
            IsDormant = false;
        }
        else
        {
            double due = time.RealtimeSinceStartup + a_delay;
            if (due >= m_realReturnAt) return;
            m_realReturnAt = due;
            m_realReturnFrame = time.FrameCount;
            IsDormant = false;
        }
    }

    internal void CancelDelayedReturn()
    {
        m_scaledReturnAt = double.PositiveInfinity;
        m_realReturnAt = double.PositiveInfinity;
        IsDormant = true;
    }

    protected override void LateUpdate()
    {
        var time = World.Time;
        bool scaledDue = time.FrameCount > m_scaledReturnFrame && time.Time >= m_scaledReturnAt;
        bool realDue = time.FrameCount > m_realReturnFrame && time.RealtimeSinceStartup >= m_realReturnAt;
        if (!scaledDue && !realDue) return;
        CancelDelayedReturn();
        ReturnToPool();
    }

    // Deactivation cancels a pending return, just as it would stop a routine waiting to do it.
    protected override void OnDisable() => CancelDelayedReturn();

    /// <summary>
    /// The pool that made this copy. When that pool's manager is gone (its scene unloaded while the copy lived on
    /// elsewhere), the copy has no queue to go back to and is destroyed instead.
    /// </summary>
    private ObjectPool? OwningPool()
    {
        if (m_pool.IsAlive()) return m_pool;
        if (m_pool == null) return ObjectPool.Instance;
        Destroy(GameObject);
        return null;
    }
}
