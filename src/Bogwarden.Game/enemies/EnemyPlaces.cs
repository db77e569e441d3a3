using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// What a nearest-enemy search reads of each enemy of one registry list, index for index with the list: its
/// transform and the mark of the last search told to skip it.
/// </summary>
internal sealed class EnemyPlaces
{
    public Transform?[] transforms;
    public long[] stamps;
    private int m_count;

    public EnemyPlaces(int a_capacity)
    {
        transforms = new Transform?[a_capacity];
        stamps = new long[a_capacity];
    }

    public void Add(Transform a_transform)
    {
        if (m_count == transforms.Length)
        {
            Array.Resize(ref transforms, Math.Max(4, m_count * 2));
            Array.Resize(ref stamps, transforms.Length);
        }
        transforms[m_count] = a_transform;
        stamps[m_count] = 0;
        m_count++;
    }

    /// <summary>Moves the last entry into <paramref name="a_index"/> and drops the last place, as the list does.</summary>
    public void MoveLastTo(int a_index)
    {
        int last = --m_count;
        transforms[a_index] = transforms[last];
        stamps[a_index] = stamps[last];
        transforms[last] = null;
    }

    public void Clear()
    {
        Array.Clear(transforms, 0, m_count);
        m_count = 0;
    }
}
