namespace Bogwarden.Engine.Rendering;

/// <summary>
/// For each source slot of a render system that a <see cref="LookRenderer{TLook}"/> holds: the table its look
/// lives in and its transform, in flat arrays beside the source list, so the system draws those renderers from
/// the arrays, walked in slot order, without visiting the renderer objects at all. Other slots hold nothing here.
/// <para>
/// The poses are read in a pass of their own (<see cref="ReadPoses"/>) before anything is emitted: a loop that
/// does nothing else lets the processor wait on many scattered transforms at once, where reading each in the
/// middle of its renderer's emit waits on them one by one.
/// </para>
/// </summary>
internal sealed class LookSlots
{
    private LookTable?[] _tables = new LookTable?[256];
    private Transform?[] _transforms = new Transform?[256];
    private WorldPose[] _poses = new WorldPose[256];

    /// <summary>The table of the look renderer at <paramref name="slot"/>; null for any other slot.</summary>
    public LookTable? TableAt(int slot) => slot < _tables.Length ? _tables[slot] : null;

    /// <summary>The pose <see cref="ReadPoses"/> last read for <paramref name="slot"/>.</summary>
    public ref readonly WorldPose PoseAt(int slot) => ref _poses[slot];

    public void Add(int slot, LookTable table, Transform transform)
    {
        if (slot >= _tables.Length)
        {
            int size = Math.Max(slot + 1, _tables.Length * 2);
            Array.Resize(ref _tables, size);
            Array.Resize(ref _transforms, size);
            Array.Resize(ref _poses, size);
        }
        _tables[slot] = table;
        _transforms[slot] = transform;
    }

    public void Remove(int slot)
    {
        _tables[slot] = null;
        _transforms[slot] = null;
    }

    /// <summary>Moves a slot's entry, and its look, down to <paramref name="to"/> as the source list closes its holes.</summary>
    public void Move(int from, int to)
    {
        var table = _tables[from];
        if (table == null) return;
        table.Move(from, to);
        _tables[to] = table;
        _transforms[to] = _transforms[from];
        Remove(from);
    }

    /// <summary>Reads the world pose of every look renderer in the first <paramref name="count"/> slots.</summary>
    public void ReadPoses(int count)
    {
        var transforms = _transforms.AsSpan(0, Math.Min(count, _transforms.Length));
        var poses = _poses.AsSpan(0, transforms.Length);
        for (int i = 0; i < transforms.Length; i++)
        {
            var transform = transforms[i];
            if (transform == null) continue;
            ref var pose = ref poses[i];
            transform.GetWorldPose(out pose.Position, out pose.Rotation, out pose.Scale);
        }
    }
}
