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

    public EnemyPlaces(int a_capacity)
    {
        transforms = new Transform?[a_capacity];
        stamps = new long[a_capacity];
    }

    /// <summary>Fills place <paramref name="a_index"/>, the list's new last one.</summary>
    public void Set(int a_index, Transform a_transform)
    {
        if (a_index == transforms.Length)
        {
            Array.Resize(ref transforms, Math.Max(4, a_index * 2));
            Array.Resize(ref stamps, transforms.Length);
        }
        transforms[a_index] = a_transform;
        stamps[a_index] = 0;
    }

    /// <summary>Moves place <paramref name="a_last"/> into <paramref name="a_index"/>, as the list moves its last enemy into a gap.</summary>
    public void MoveLastTo(int a_index, int a_last)
    {
        transforms[a_index] = transforms[a_last];
        stamps[a_index] = stamps[a_last];
        transforms[a_last] = null;
    }

    /// <summary>Empties the first <paramref name="a_count"/> places.</summary>
    public void Clear(int a_count) => Array.Clear(transforms, 0, a_count);
}
