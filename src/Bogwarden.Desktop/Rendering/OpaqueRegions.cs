using Bogwarden.Engine.Graphics;

namespace Bogwarden.Desktop.Rendering;

/// <summary>
/// Which regions of the game's images have no see-through pixel, so that a full-alpha draw of one may replace
/// what is under it instead of blending: the same pixels, without reading the target back, which is most of what
/// a ground tile costs the software rasterizer. Each region is looked at once; the images are not repainted.
/// </summary>
public sealed class OpaqueRegions
{
    private readonly Dictionary<(Image Image, PixelRect Region), bool> m_known = new();

    /// <summary>True when every pixel of <paramref name="region"/> of <paramref name="image"/> has full alpha; false for an empty region or one reaching outside the image.</summary>
    public bool IsOpaque(Image image, PixelRect region)
    {
        if (m_known.TryGetValue((image, region), out bool opaque)) return opaque;
        opaque = Measure(image, region);
        m_known.Add((image, region), opaque);
        return opaque;
    }

    private static bool Measure(Image image, PixelRect region)
    {
        if (region.IsEmpty || !image.Bounds.Contains(region)) return false;
        var pixels = image.Pixels;
        for (int y = region.Y; y < region.Bottom; y++)
        {
            var row = pixels.Slice(y * image.Width + region.X, region.Width);
            foreach (uint rgba in row)
            {
                if ((rgba & 0xFFu) != 0xFFu) return false;
            }
        }
        return true;
    }
}
