using System.Numerics;

namespace Tadwick.Bogwarden;

/// <summary>
/// The hit records of every hitbox on a thread, in one table: for each hitbox (the owner) the enemies it has hit
/// and the game time of each one's last hit. Each owner keeps only the head of its own chain of entries, so it can
/// look a target up in constant time and forget all of its hits at once.
/// <para>
/// One table for all hitboxes grows with the hits recorded by all of them at once, a total that hardly wanders
/// once a fight is under way, and doubles when full. A record per hitbox would grow each time that one hitbox
/// met a thicker crowd than ever before, which in a long fight keeps happening somewhere.
/// </para>
/// </summary>
public sealed class HitRecordTable
{
    /// <summary>The head of a chain that holds nothing.</summary>
    public const int EMPTY = -1;

    private const int INITIAL_CAPACITY = 256;

    [ThreadStatic] private static HitRecordTable? s_shared;

    private HitRecordEntry[] m_entries;
    private int[] m_buckets;
    private int m_used;
    private int m_free = EMPTY;
    private int m_count;

    /// <summary>An empty table with room for <paramref name="a_capacity"/> hits (rounded up to a power of two).</summary>
    public HitRecordTable(int a_capacity = INITIAL_CAPACITY)
    {
        int capacity = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(a_capacity, 1));
        m_entries = new HitRecordEntry[capacity];
        m_buckets = NewBuckets(capacity);
    }

    /// <summary>The table the hitboxes of this thread's world share.</summary>
    public static HitRecordTable Shared => s_shared ??= new HitRecordTable();

    /// <summary>Hits recorded, over all owners.</summary>
    public int Count => m_count;

    /// <summary>Hits the table holds before it next grows.</summary>
    public int Capacity => m_entries.Length;

    /// <summary>The time of <paramref name="a_owner"/>'s last hit on <paramref name="a_target"/>; false when it has none.</summary>
    public bool TryGetTime(int a_owner, int a_target, out float a_time)
    {
        int i = Find(a_owner, a_target);
        a_time = i == EMPTY ? 0f : m_entries[i].time;
        return i != EMPTY;
    }

    /// <summary>
    /// Records <paramref name="a_owner"/>'s hit on <paramref name="a_target"/> at <paramref name="a_time"/>, adding it
    /// to the chain headed by <paramref name="a_head"/> (which must be that owner's) or updating the time of an
    /// earlier hit. True when the target is new to the owner.
    /// </summary>
    public bool Record(int a_owner, ref int a_head, int a_target, float a_time)
    {
        int i = Find(a_owner, a_target);
        if (i != EMPTY)
        {
            m_entries[i].time = a_time;
            return false;
        }
        if (m_free == EMPTY && m_used == m_entries.Length) Grow();
        if (m_free != EMPTY)
        {
            i = m_free;
            m_free = m_entries[i].nextOfOwner;
        }
        else
        {
            i = m_used++;
        }
        int bucket = Bucket(a_owner, a_target);
        m_entries[i] = new HitRecordEntry
        {
            owner = a_owner,
            target = a_target,
            time = a_time,
            nextInBucket = m_buckets[bucket],
            nextOfOwner = a_head,
        };
        m_buckets[bucket] = i;
        a_head = i;
        m_count++;
        return true;
    }

    /// <summary>Forgets every hit of the chain headed by <paramref name="a_head"/> and leaves it <see cref="EMPTY"/>.</summary>
    public void Clear(ref int a_head)
    {
        for (int i = a_head; i != EMPTY;)
        {
            ref var entry = ref m_entries[i];
            int next = entry.nextOfOwner;
            Unlink(i, Bucket(entry.owner, entry.target));
            entry.nextOfOwner = m_free;
            m_free = i;
            m_count--;
            i = next;
        }
        a_head = EMPTY;
    }

    private int Find(int a_owner, int a_target)
    {
        for (int i = m_buckets[Bucket(a_owner, a_target)]; i != EMPTY; i = m_entries[i].nextInBucket)
            if (m_entries[i].owner == a_owner && m_entries[i].target == a_target) return i;
        return EMPTY;
    }

    private void Unlink(int a_index, int a_bucket)
    {
        int i = m_buckets[a_bucket];
        if (i == a_index)
        {
            m_buckets[a_bucket] = m_entries[i].nextInBucket;
            return;
        }
        while (i != EMPTY)
        {
            int next = m_entries[i].nextInBucket;
            if (next == a_index)
            {
                m_entries[i].nextInBucket = m_entries[next].nextInBucket;
                return;
            }
            i = next;
        }
    }

    // Only a full table grows, so every entry is in use and keeps its index: the owners' chains stay valid.
    private void Grow()
    {
        var entries = new HitRecordEntry[m_entries.Length * 2];
        Array.Copy(m_entries, entries, m_used);
        m_entries = entries;
        m_buckets = NewBuckets(entries.Length);
        for (int i = 0; i < m_used; i++)
        {
            int bucket = Bucket(entries[i].owner, entries[i].target);
            entries[i].nextInBucket = m_buckets[bucket];
            m_buckets[bucket] = i;
        }
    }

    private int Bucket(int a_owner, int a_target)
    {
        uint hash = (uint)a_owner * 0x9E3779B1u ^ (uint)a_target * 0x85EBCA6Bu;
        hash ^= hash >> 15;
        return (int)(hash & (uint)(m_buckets.Length - 1));
    }

    private static int[] NewBuckets(int a_count)
    {
        var buckets = new int[a_count];
        Array.Fill(buckets, EMPTY);
        return buckets;
    }
}
