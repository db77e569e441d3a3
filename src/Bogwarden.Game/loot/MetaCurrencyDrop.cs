using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// A gem. Gems are banked the moment they are emitted, so collecting one only shows it flying in. At most 100
/// lie around at once; a gem spawned beyond that adds its value to a random one and goes back to its pool.
/// </summary>
public sealed class MetaCurrencyDrop : RangedLootDrop
{
    public const int MAX_ACTIVE_DROPS = 100;

    private static readonly ActiveDropRegistry<MetaCurrencyDrop> s_activeDrops = new(MAX_ACTIVE_DROPS);

    public Vector2 minStartVelocity = new(-1.5f, 2f);
    public Vector2 maxStartVelocity = new(1.5f, 3.5f);
    public float gravityStrength = 10f;

    private readonly LootHop m_hop = new();
    private int m_currencyValue = 1;
    private bool m_isListed;

    public static IReadOnlyList<MetaCurrencyDrop> ActiveDrops => s_activeDrops.Drops;

    public int CurrencyValue => m_currencyValue;

    public Vector2 Velocity => m_hop.Velocity;

    protected override void OnDisable()
    {
        base.OnDisable();
        m_hop.Stop();
        if (m_isListed) s_activeDrops.Remove(this);
        m_isListed = false;
    }

    protected override void Update()
    {
        base.Update();
        if (m_hop.IsActive)
            m_hop.Step(Transform, World.Time.FrameCount, World.Time.DeltaTime, minStartVelocity, maxStartVelocity, gravityStrength, IsBeingCollected);
    }

    /// <summary>Sets the value; merges it into a random gem and returns this one when 100 already lie around.</summary>
    public void OnSpawn(int a_value)
    {
        m_currencyValue = a_value;
        if (m_isListed) return;
        if (s_activeDrops.IsFull)
        {
            s_activeDrops.GetRandom()!.IncreaseValue(a_value);
            if (m_poolable != null) m_poolable.ReturnToPool();
            else GameObject.SetActive(false);
            return;
        }
        s_activeDrops.Add(this);
        m_isListed = true;
    }

    public void IncreaseValue(int a_amount) => m_currencyValue = (int)Math.Clamp((long)m_currencyValue + a_amount, int.MinValue, int.MaxValue);

    /// <summary>Tosses the gem: from the next frame it flies off and falls back, unless it is collected first.</summary>
    public void StartFlying() => m_hop.Start(World.Time.FrameCount);

    // Nothing to pay: the gems were banked when they were emitted.
    public override void ProvidePlayerReward() { }
}
