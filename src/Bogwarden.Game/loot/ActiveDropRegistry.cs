using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The live pickups of one kind, capped so a long run never piles up more objects than the cap: beyond it new
/// value is merged into a random pickup already lying there. Each world keeps its own (see
/// <see cref="WorldStates"/>), so a new world (a new game, a test) starts with an empty one.
/// </summary>
public sealed class ActiveDropRegistry<T> where T : class
{
    private readonly List<T> m_drops;

    public ActiveDropRegistry(int a_capacity)
    {
        Capacity = a_capacity;
        m_drops = new List<T>(a_capacity);
    }

    /// <summary>How many may be live before new value is merged.</summary>
    public int Capacity { get; }

    /// <summary>The live pickups, in the order they joined.</summary>
    public IReadOnlyList<T> Drops => m_drops;

    public bool IsFull => m_drops.Count >= Capacity;

    public void Add(T a_drop) => m_drops.Add(a_drop);

    public void Remove(T a_drop) => m_drops.Remove(a_drop);

    /// <summary>A uniformly random live pickup; null when there is none.</summary>
    public T? GetRandom() => m_drops.Count == 0 ? null : m_drops[GameRandom.Shared.Range(0, m_drops.Count)];
}
