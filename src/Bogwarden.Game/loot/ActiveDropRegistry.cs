using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The live pickups of one kind, capped so a long run never piles up more objects than the cap: beyond it new
/// value is merged into a random pickup already lying there. The list belongs to the world it was filled in; a
/// new world (a new game, a test) starts with an empty one, so pickups of a world that is gone are never touched.
/// </summary>
public sealed class ActiveDropRegistry<T> where T : class
{
    private readonly List<T> m_drops;
    private World? m_owner;

    public ActiveDropRegistry(int a_capacity)
    {
        Capacity = a_capacity;
        m_drops = new List<T>(a_capacity);
    }

    /// <summary>How many may be live before new value is merged.</summary>
    public int Capacity { get; }

    /// <summary>The live pickups of the current world, in the order they joined.</summary>
    public IReadOnlyList<T> Drops => Current();

    public bool IsFull => Current().Count >= Capacity;

    public void Add(T a_drop) => Current().Add(a_drop);

    public void Remove(T a_drop) => Current().Remove(a_drop);

    /// <summary>A uniformly random live pickup; null when there is none.</summary>
    public T? GetRandom()
    {
        var drops = Current();
        return drops.Count == 0 ? null : drops[GameRandom.Shared.Range(0, drops.Count)];
    }

    private List<T> Current()
    {
        var world = World.CurrentOrNull;
        if (world == m_owner) return m_drops;
        m_drops.Clear();
        m_owner = world;
        return m_drops;
    }
}
