using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// A pickup that carries an amount of currency and is capped in number: it joins its kind's registry when
/// spawned, and a spawn beyond the cap adds its value to a random one already lying there and goes back to its
/// pool at once. It can make a little hop when it lands.
/// </summary>
/// <typeparam name="TDrop">The concrete pickup, so the registry hands back pickups of that kind.</typeparam>
public abstract class CurrencyPileDrop<TDrop> : RangedLootDrop where TDrop : CurrencyPileDrop<TDrop>
{
    public Vector2 minStartVelocity = new(-1.5f, 2f);
    public Vector2 maxStartVelocity = new(1.5f, 3.5f);
    public float gravityStrength = 10f;

    private readonly Func<ActiveDropRegistry<TDrop>> m_createRegistry;
    private readonly LootHop m_hop = new();
    private ActiveDropRegistry<TDrop>? m_activeDrops;
    private int m_currencyValue = 1;
    private bool m_isListed;

    /// <param name="a_createRegistry">Makes the kind's registry the first time a world needs one.</param>
    protected CurrencyPileDrop(Func<ActiveDropRegistry<TDrop>> a_createRegistry)
    {
        m_createRegistry = a_createRegistry;
    }

    public int CurrencyValue => m_currencyValue;

    public Vector2 Velocity => m_hop.Velocity;

    protected override void OnDisable()
    {
        base.OnDisable();
        m_hop.Stop();
        if (m_isListed) ActiveDrops.Remove((TDrop)this);
        m_isListed = false;
    }

    protected override void Update()
    {
        base.Update();
        if (m_hop.IsActive)
            m_hop.Step(Transform, World.Time.FrameCount, World.Time.DeltaTime, minStartVelocity, maxStartVelocity, gravityStrength, IsBeingCollected);
    }

    /// <summary>Sets the value; merges it into a random live pickup and returns this one when the cap is reached.</summary>
    public void OnSpawn(int a_value)
    {
        m_currencyValue = a_value;
        if (!m_isListed && ActiveDrops.IsFull)
        {
            ActiveDrops.GetRandom()!.IncreaseValue(a_value);
            if (m_poolable != null) m_poolable.ReturnToPool();
            else GameObject.SetActive(false);
            return;
        }
        OnValueSet();
        if (m_isListed) return;
        ActiveDrops.Add((TDrop)this);
        m_isListed = true;
    }

    /// <summary>Adds to the value, held within the range of an int.</summary>
    public virtual void IncreaseValue(int a_amount) => m_currencyValue = (int)Math.Clamp((long)m_currencyValue + a_amount, int.MinValue, int.MaxValue);

    /// <summary>Tosses the pickup: from the next frame it flies off and falls back, unless it is collected first.</summary>
    public void StartFlying() => m_hop.Start(World.Time.FrameCount);

    // A pickup never changes worlds: it keeps its world's registry once found.
    private ActiveDropRegistry<TDrop> ActiveDrops => m_activeDrops ??= World.States.Get(m_createRegistry);

    /// <summary>Called when a spawn set the value and the pickup stays in the world; nothing in the base.</summary>
    protected virtual void OnValueSet() { }
}
