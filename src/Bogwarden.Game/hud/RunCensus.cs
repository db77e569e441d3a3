using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// How busy a world's fight is at one moment: the enemies alive (bosses included), the weapon hitboxes switched on
/// and the pickups lying or flying to the player. Taking it walks the loaded scenes into lists it keeps, so it
/// makes no garbage once the lists have grown; it is meant for a readout refreshed a few times a second, not for
/// every frame.
/// </summary>
public sealed class RunCensus
{
    private readonly List<PlayerAttackHitbox> m_hitboxes = new();
    private readonly List<RangedLootDrop> m_pickups = new();

    public int Enemies { get; private set; }
    public int Hitboxes { get; private set; }
    public int Pickups { get; private set; }

    /// <summary>Counts <paramref name="a_world"/>, which must be the current world (the enemies are the current world's).</summary>
    public void Take(World a_world)
    {
        Enemies = Enemy.AliveEnemies.Count + Enemy.AliveBosses.Count;
        m_hitboxes.Clear();
        a_world.FindObjectsOfType(m_hitboxes);
        Hitboxes = m_hitboxes.Count;
        m_pickups.Clear();
        a_world.FindObjectsOfType(m_pickups);
        Pickups = m_pickups.Count;
        // The lists hold the objects only while counting, so nothing destroyed later stays reachable from here.
        m_hitboxes.Clear();
        m_pickups.Clear();
    }
}
