using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;

namespace Tadwick.Bogwarden;

/// <summary>
/// One world's active enemies and bosses, which weapons and pets aim with, and the loot emitters enemies found in
/// its scene. Emptied on every scene load. Also holds the scratch lists enemies of the world share.
/// <para>
/// An enemy joins the end of its list when it is activated and leaves in constant time: the last one of the list
/// takes its place. The order is therefore the same for the same run, but not the order of activation.
/// </para>
/// <para>
/// Beside each list sit the enemies' transforms and the marks of the last search told to skip them, so a
/// nearest-enemy search reads one object per enemy (its transform) and the enemies themselves only as they win.
/// </para>
/// </summary>
public sealed class EnemyRegistry : ISceneLoadReset
{
    public readonly List<IEnemyLootEmitter> lootEmitters = new(4);
    public readonly List<Enemy> removalSnapshot = new(500);
    public readonly List<Animator> effectAnimators = new(4);

    private readonly List<Enemy> m_enemies = new(500);
    private readonly List<Enemy> m_bosses = new(5);
    private readonly EnemyPlaces m_enemyPlaces = new(500);
    private readonly EnemyPlaces m_bossPlaces = new(5);
    private long m_exclusionStamp;

    public IReadOnlyList<Enemy> AliveEnemies => m_enemies;

    public IReadOnlyList<Enemy> AliveBosses => m_bosses;

    /// <summary>Puts <paramref name="a_enemy"/> at the end of the bosses or the regular enemies; nothing when it is listed already.</summary>
    public void Add(Enemy a_enemy, bool a_isBoss)
    {
        if (a_enemy.RegistryIndex >= 0) return;
        var list = a_isBoss ? m_bosses : m_enemies;
        a_enemy.RegistryIndex = list.Count;
        a_enemy.ListedAsBoss = a_isBoss;
        (a_isBoss ? m_bossPlaces : m_enemyPlaces).Set(list.Count, a_enemy.Transform);
        list.Add(a_enemy);
    }

    /// <summary>Takes <paramref name="a_enemy"/> off its list, moving the list's last enemy into its place; nothing when it is not listed here.</summary>
    public void Remove(Enemy a_enemy)
    {
        if (!FindListed(a_enemy, out var list, out var places, out int index)) return;
        int last = list.Count - 1;
        var moved = list[last];
        list[index] = moved;
        moved.RegistryIndex = index;
        list.RemoveAt(last);
        places.MoveLastTo(index, last);
        a_enemy.RegistryIndex = -1;
    }

    /// <summary>A mark no enemy carries yet, for one search that skips the enemies it marks.</summary>
    public long NextExclusionStamp() => ++m_exclusionStamp;

    /// <summary>Marks <paramref name="a_enemy"/> to be skipped by the search holding <paramref name="a_stamp"/>; nothing when it is not listed here.</summary>
    public void Exclude(Enemy a_enemy, long a_stamp)
    {
        if (FindListed(a_enemy, out _, out var places, out int index)) places.stamps[index] = a_stamp;
    }

    /// <summary>The list and places holding <paramref name="a_enemy"/> and its index there; false when it is not listed here.</summary>
    private bool FindListed(Enemy a_enemy, out List<Enemy> a_list, out EnemyPlaces a_places, out int a_index)
    {
        a_index = a_enemy.RegistryIndex;
        a_list = a_enemy.ListedAsBoss ? m_bosses : m_enemies;
        a_places = a_enemy.ListedAsBoss ? m_bossPlaces : m_enemyPlaces;
        return a_index >= 0 && a_index < a_list.Count && ReferenceEquals(a_list[a_index], a_enemy);
    }

    /// <summary>
    /// Walks the regular enemies, then the bosses, for the one nearest to <paramref name="a_position"/>, skipping
    /// those marked with <paramref name="a_excluded"/> (when not 0); an equal distance replaces the best so far.
    /// </summary>
    public Enemy? FindClosest(Vector2 a_position, long a_excluded)
    {
        Enemy? best = null;
        float bestDistance = float.PositiveInfinity;
        FindClosestIn(m_enemies, m_enemyPlaces, a_position, a_excluded, ref best, ref bestDistance);
        FindClosestIn(m_bosses, m_bossPlaces, a_position, a_excluded, ref best, ref bestDistance);
        return best;
    }

    public void ResetOnSceneLoad()
    {
        Unlist(m_enemies, m_enemyPlaces);
        Unlist(m_bosses, m_bossPlaces);
        lootEmitters.Clear();
    }

    private static void FindClosestIn(List<Enemy> a_list, EnemyPlaces a_places, Vector2 a_position, long a_excluded, ref Enemy? a_best, ref float a_bestDistance)
    {
        var transforms = a_places.transforms;
        var stamps = a_places.stamps;
        for (int i = 0; i < a_list.Count; i++)
        {
            if (a_excluded != 0 && stamps[i] == a_excluded) continue;
            float distance = Vector2.DistanceSquared(a_position, transforms[i]!.Position);
            if (distance > a_bestDistance) continue;
            a_best = a_list[i];
            a_bestDistance = distance;
        }
    }

    private static void Unlist(List<Enemy> a_list, EnemyPlaces a_places)
    {
        for (int i = 0; i < a_list.Count; i++) a_list[i].RegistryIndex = -1;
        a_places.Clear(a_list.Count);
        a_list.Clear();
    }
}
