using System.Diagnostics.CodeAnalysis;

namespace Bogwarden.Engine.Graphics;

/// <summary>
/// Packs sprite regions into one atlas image with shelf packing. Regions are placed tallest first (then widest,
/// then in input order), left to right on shelves, with <see cref="Padding"/> transparent pixels between
/// regions and around the atlas edge. The atlas is as narrow as roughly a square allows, widened only when it
/// would grow past the size limit; power-of-two sides are not required. The same input always gives the same
/// atlas, byte for byte.
/// </summary>
public static class AtlasPacker
{
    /// <summary>The largest atlas side (many GPUs accept no more).</summary>
    public const int MaxSize = 4096;

    /// <summary>Transparent pixels kept between regions and around the edge, so filtering never bleeds.</summary>
    public const int Padding = 1;

    /// <summary>
    /// Copies each sprite's region into a new atlas and returns sprites of the same names, pivots, scales and
    /// borders pointing into it (empty regions get an empty rect at the origin). Fails, with
    /// <paramref name="error"/> saying why, when the regions cannot fit in <paramref name="maxSize"/> squared.
    /// An empty list gives a 1x1 transparent atlas.
    /// </summary>
    public static bool TryPack(IReadOnlyList<Sprite> sprites, [NotNullWhen(true)] out AtlasResult? result, out string error,
        int maxSize = MaxSize)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        result = null;
        error = "";
        var order = Enumerable.Range(0, sprites.Count).Where(i => !sprites[i].Source.IsEmpty)
            .OrderByDescending(i => sprites[i].Source.Height).ThenByDescending(i => sprites[i].Source.Width).ThenBy(i => i)
            .ToArray();
        if (order.Length == 0)
        {
            var blank = new Image(1, 1);
            result = new AtlasResult(blank, sprites.Select(s => s.WithRegion(blank, new PixelRect(0, 0, s.Source.Width, s.Source.Height))).ToArray());
            return true;
        }

        int widest = order.Max(i => sprites[i].Source.Width) + 2 * Padding;
        if (widest > maxSize || order.Max(i => sprites[i].Source.Height) + 2 * Padding > maxSize)
        {
            error = $"a sprite is larger than the {maxSize}x{maxSize} atlas limit";
            return false;
        }
        long area = order.Sum(i => (long)(sprites[i].Source.Width + Padding) * (sprites[i].Source.Height + Padding));
        int width = Math.Clamp((int)Math.Ceiling(Math.Sqrt(area)) + Padding, widest, maxSize);
        var places = new PixelRect[sprites.Count];
        int height;
        while (true)
        {
            height = Place(sprites, order, width, places);
            if (height <= maxSize) break;
            if (width == maxSize)
            {
                error = $"{order.Length} sprites do not fit in a {maxSize}x{maxSize} atlas";
                return false;
            }
            width = Math.Min(maxSize, width * 2);
        }

        int usedWidth = order.Max(i => places[i].Right) + Padding;
        var atlas = new Image(usedWidth, height);
        var packed = new Sprite[sprites.Count];
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (!s.Source.IsEmpty) atlas.Blit(s.Image, s.Source, places[i].X, places[i].Y);
            packed[i] = s.WithRegion(atlas, places[i]);
        }
        result = new AtlasResult(atlas, packed);
        return true;
    }

    /// <summary>Lays the regions out on shelves <paramref name="width"/> wide; returns the height used.</summary>
    private static int Place(IReadOnlyList<Sprite> sprites, int[] order, int width, PixelRect[] places)
    {
        int x = Padding, y = Padding, shelfHeight = 0;
        foreach (int i in order)
        {
            var src = sprites[i].Source;
            if (x + src.Width + Padding > width)
            {
                y += shelfHeight + Padding;
                x = Padding;
                shelfHeight = 0;
            }
            places[i] = new PixelRect(x, y, src.Width, src.Height);
            x += src.Width + Padding;
            shelfHeight = Math.Max(shelfHeight, src.Height);
        }
        return y + shelfHeight + Padding;
    }
}
