namespace Bogwarden.Engine.Graphics;

/// <summary>
/// A CPU-side RGBA image. Pixels are stored row-major from the top-left, one <see cref="uint"/> each, packed
/// like <see cref="Color.ToRgba32"/>: red in the high byte, alpha in the low byte. A new image is fully
/// transparent (every pixel 0). The host uploads images into its atlas texture; nothing here blends.
/// </summary>
public sealed class Image
{
    private readonly uint[] _pixels;

    /// <summary>Creates a transparent image. Throws when a side is negative.</summary>
    public Image(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
        _pixels = new uint[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The whole image as a rectangle at the origin.</summary>
    public PixelRect Bounds => new(0, 0, Width, Height);

    /// <summary>Every pixel, row-major from the top-left; writable.</summary>
    public Span<uint> Pixels => _pixels;

    /// <summary>The packed RGBA32 value at (x, y). Throws outside the image.</summary>
    public uint GetPixel(int x, int y) => _pixels[Index(x, y)];

    /// <summary>The colour at (x, y). Throws outside the image.</summary>
    public Color GetColor(int x, int y)
    {
        uint v = GetPixel(x, y);
        return Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>Writes a packed RGBA32 value at (x, y). Throws outside the image.</summary>
    public void SetPixel(int x, int y, uint rgba) => _pixels[Index(x, y)] = rgba;

    /// <summary>Writes a colour at (x, y), clamped to 8 bits a channel. Throws outside the image.</summary>
    public void SetPixel(int x, int y, Color color) => SetPixel(x, y, color.ToRgba32());

    /// <summary>
    /// Copies <paramref name="sourceRect"/> of <paramref name="source"/> so its top-left lands at
    /// (<paramref name="x"/>, <paramref name="y"/>). Pixels are replaced, not blended (transparent pixels are
    /// copied too). Parts falling outside either image are clipped away silently.
    /// </summary>
    public void Blit(Image source, PixelRect sourceRect, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(source);
        int sx = sourceRect.X, sy = sourceRect.Y, w = sourceRect.Width, h = sourceRect.Height;
        // Clip against the source first, then the destination, shifting both origins together.
        if (sx < 0) { w += sx; x -= sx; sx = 0; }
        if (sy < 0) { h += sy; y -= sy; sy = 0; }
        if (x < 0) { w += x; sx -= x; x = 0; }
        if (y < 0) { h += y; sy -= y; y = 0; }
        w = Math.Min(w, Math.Min(source.Width - sx, Width - x));
        h = Math.Min(h, Math.Min(source.Height - sy, Height - y));
        if (w <= 0 || h <= 0) return;
        for (int row = 0; row < h; row++)
        {
            source._pixels.AsSpan((sy + row) * source.Width + sx, w).CopyTo(_pixels.AsSpan((y + row) * Width + x, w));
        }
    }

    /// <summary>Copies all of <paramref name="source"/> with its top-left at (x, y); see the rect overload.</summary>
    public void Blit(Image source, int x, int y) => Blit(source, source.Bounds, x, y);

    /// <summary>A new image mirrored left to right.</summary>
    public Image FlipX()
    {
        var result = new Image(Width, Height);
        for (int y = 0; y < Height; y++)
        {
            var row = result._pixels.AsSpan(y * Width, Width);
            _pixels.AsSpan(y * Width, Width).CopyTo(row);
            row.Reverse();
        }
        return result;
    }

    /// <summary>A new image enlarged by a whole <paramref name="factor"/> (1 or more), nearest neighbour.</summary>
    public Image ScaleNearest(int factor)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(factor, 1);
        var result = new Image(Width * factor, Height * factor);
        for (int y = 0; y < result.Height; y++)
        {
            for (int x = 0; x < result.Width; x++) result._pixels[y * result.Width + x] = _pixels[y / factor * Width + x / factor];
        }
        return result;
    }

    /// <summary>
    /// Writes the pixels as bytes in R, G, B, A order (4 per pixel, row-major), the layout textures take.
    /// Throws when <paramref name="destination"/> is shorter than <c>Width * Height * 4</c>.
    /// </summary>
    public void CopyRgbaBytes(Span<byte> destination)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(destination.Length, _pixels.Length * 4, nameof(destination));
        for (int i = 0; i < _pixels.Length; i++)
        {
            uint v = _pixels[i];
            destination[i * 4] = (byte)(v >> 24);
            destination[i * 4 + 1] = (byte)(v >> 16);
            destination[i * 4 + 2] = (byte)(v >> 8);
            destination[i * 4 + 3] = (byte)v;
        }
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside a {Width}x{Height} image.");
        return y * Width + x;
    }
}
