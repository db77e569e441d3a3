namespace Bogwarden.Engine.Rendering;

/// <summary>
/// The looks of a render system's <see cref="LookRenderer{TLook}"/>s of one kind, in a flat array indexed by the
/// renderers' source slots; a registered renderer's look lives here rather than in the renderer.
/// </summary>
internal sealed class LookTable<TLook> : LookTable where TLook : struct, IDrawLook
{
    private TLook[] _looks = new TLook[256];

    /// <summary>The look of the renderer at <paramref name="slot"/>.</summary>
    public ref TLook this[int slot] => ref _looks[slot];

    /// <summary>Takes over <paramref name="look"/> for a renderer placed at <paramref name="slot"/>.</summary>
    public void Add(int slot, in TLook look)
    {
        if (slot >= _looks.Length) Array.Resize(ref _looks, Math.Max(slot + 1, _looks.Length * 2));
        _looks[slot] = look;
    }

    /// <summary>Hands back the look of the renderer leaving <paramref name="slot"/> and empties the slot.</summary>
    public TLook Remove(int slot)
    {
        var look = _looks[slot];
        // Drop the look's references, so what it drew is not kept alive by the table.
        _looks[slot] = default;
        return look;
    }

    public override void Emit(int slot, DrawList list, in WorldPose pose, in CameraView view, RenderQuality quality)
        => _looks[slot].Emit(list, pose, view, quality);

    public override void Move(int from, int to)
    {
        _looks[to] = _looks[from];
        _looks[from] = default;
    }
}
