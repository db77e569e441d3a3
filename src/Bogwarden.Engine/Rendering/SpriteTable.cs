namespace Bogwarden.Engine.Rendering;

/// <summary>
/// The looks and transforms of a render system's sprite renderers, in flat arrays indexed by the renderers'
/// source slots. A registered renderer's <see cref="SpriteLook"/> lives here rather than in the renderer, so the
/// system draws its sprites from these arrays, walked in slot order, and a crowd's renderer objects are not
/// touched by drawing at all: only the transforms are, for the pose. A slot that holds no sprite renderer has no
/// transform here.
/// </summary>
internal sealed class SpriteTable
{
    private SpriteLook[] _looks = new SpriteLook[256];
    private Transform?[] _transforms = new Transform?[256];

    /// <summary>The look of the sprite renderer at <paramref name="slot"/>.</summary>
    public ref SpriteLook this[int slot] => ref _looks[slot];

    /// <summary>The transform of the sprite renderer at <paramref name="slot"/>; null for any other slot.</summary>
    public Transform? TransformAt(int slot) => slot < _transforms.Length ? _transforms[slot] : null;

    /// <summary>Takes over <paramref name="look"/> for a renderer placed at <paramref name="slot"/>.</summary>
    public void Add(int slot, Transform transform, in SpriteLook look)
    {
        if (slot >= _looks.Length)
        {
            int size = Math.Max(slot + 1, _looks.Length * 2);
            Array.Resize(ref _looks, size);
            Array.Resize(ref _transforms, size);
        }
        _looks[slot] = look;
        _transforms[slot] = transform;
    }

    /// <summary>Hands back the look of the renderer leaving <paramref name="slot"/> and empties the slot.</summary>
    public SpriteLook Remove(int slot)
    {
        var look = _looks[slot];
        Clear(slot);
        return look;
    }

    /// <summary>Moves a row down to <paramref name="to"/> as the source list closes its holes.</summary>
    public void Move(int from, int to)
    {
        _looks[to] = _looks[from];
        _transforms[to] = _transforms[from];
        Clear(from);
    }

    private void Clear(int slot)
    {
        // Drop the references, so a removed sprite and object are not kept alive by the table.
        _looks[slot] = default;
        _transforms[slot] = null;
    }
}
