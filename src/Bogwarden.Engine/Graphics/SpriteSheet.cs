using System.Numerics;

namespace Bogwarden.Engine.Graphics;

/// <summary>
/// A parsed text sheet: one image holding its frames side by side, one <see cref="Sprite"/> per frame, and the
/// palette its characters were drawn with. A sheet with one frame names its sprite after the sheet; frames of a
/// longer sheet are named "name/0", "name/1", …
/// </summary>
public sealed class SpriteSheet
{
    private readonly string[] _rows;
    private readonly Dictionary<char, PaletteEntry> _palette;

    internal SpriteSheet(string name, int frameWidth, int frameHeight, int frameCount, Vector2 pivot, float pixelsPerUnit,
        SpriteBorder border, IReadOnlyDictionary<char, PaletteEntry> palette, string[] rows, string? paletteName, bool isShadow = false)
    {
        Name = name;
        FrameWidth = frameWidth;
        FrameHeight = frameHeight;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        IsShadow = isShadow;
        PaletteName = paletteName;
        _palette = new Dictionary<char, PaletteEntry>(palette);
        _rows = rows;
        Image = new Image(frameWidth * frameCount, frameHeight);
        var pixels = Image.Pixels;
        for (int y = 0; y < frameHeight; y++)
        {
            for (int x = 0; x < Image.Width; x++) pixels[y * Image.Width + x] = _palette[rows[y][x]].Color.ToRgba32();
        }
        var frames = new Sprite[frameCount];
        for (int i = 0; i < frameCount; i++)
        {
            string frameName = frameCount == 1 ? name : FrameName(name, i);
            frames[i] = new Sprite(frameName, Image, new PixelRect(i * frameWidth, 0, frameWidth, frameHeight), pivot, pixelsPerUnit, border, isShadow);
        }
        Frames = frames;
    }

    /// <summary>The sprite name of frame <paramref name="index"/> in a sheet of more than one frame.</summary>
    public static string FrameName(string sheetName, int index) => $"{sheetName}/{index}";

    public string Name { get; }
    public int FrameWidth { get; }
    public int FrameHeight { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public SpriteBorder Border { get; }

    /// <summary>The sheet draws ground shadows (<see cref="Sprite.IsShadow"/> on every frame).</summary>
    public bool IsShadow { get; }

    /// <summary>The palette this sheet's keyed colours were taken from (the base palette, or the season's after
    /// <see cref="Recolor"/>); null when the sheet used literal colours only.</summary>
    public string? PaletteName { get; }

    /// <summary>All frames side by side, left to right.</summary>
    public Image Image { get; }

    /// <summary>One sprite per frame, in order, pointing into <see cref="Image"/>.</summary>
    public IReadOnlyList<Sprite> Frames { get; }

    /// <summary>What each character drawn in the sheet stands for (characters the palette lines define but the rows never use are left out).</summary>
    public IReadOnlyDictionary<char, PaletteEntry> Palette => _palette;

    /// <summary>The distinct palette keys the sheet's characters refer to (empty when all colours are literal).</summary>
    public IEnumerable<string> PaletteKeys => _palette.Values.Where(e => e.Key != null).Select(e => e.Key!).Distinct().Order(StringComparer.Ordinal);

    /// <summary>True when <paramref name="palette"/> defines a key this sheet uses, so recolouring would change it.</summary>
    public bool UsesAnyKeyOf(Palette palette) => _palette.Values.Any(e => e.Key != null && palette.Contains(e.Key));

    /// <summary>
    /// A copy re-drawn with <paramref name="palette"/>: each keyed character takes that key's colour from
    /// <paramref name="palette"/> when it defines the key and keeps its current colour otherwise; literal colours
    /// never change. The copy's <see cref="PaletteName"/> is the palette's name.
    /// </summary>
    public SpriteSheet Recolor(Palette palette)
    {
        var swapped = new Dictionary<char, PaletteEntry>(_palette.Count);
        foreach (var (ch, entry) in _palette)
        {
            swapped[ch] = entry.Key != null && palette.TryGet(entry.Key, out var c) ? entry with { Color = c } : entry;
        }
        return new SpriteSheet(Name, FrameWidth, FrameHeight, Frames.Count, Pivot, PixelsPerUnit, Border, swapped, _rows, palette.Name, IsShadow);
    }

    public override string ToString() => $"{Name} {FrameWidth}x{FrameHeight} x{Frames.Count}";
}
