/*
 * Pins the pixel-level behaviour of Image and the bytes PngEncoder writes. Source images are
 * filled with running numbers, so an expected array shows which source pixel landed where. The PNG
 * is taken apart by hand and decompressed, so the encoder is checked against the format rather
 * than against a decoder of its own.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Bogwarden.Engine.Graphics;

namespace Bogwarden.Engine.Tests.Graphics;

public class ImageTests
{
    private static Image Numbered(int w, int h)
    {
        var image = new Image(w, h);
        // Pixel (x, y) holds y * w + x + 1. Starting at 1 keeps it apart from the zero of an empty
        // image.
        for (int i = 0; i < w * h; i++) image.Pixels[i] = (uint)(i + 1);
        return image;
    }

    [Fact]
    public void Blit_copies_exactly_and_clips_at_every_edge()
    {
        var source = Numbered(3, 3);
        var target = new Image(4, 4);

        target.Blit(source, new PixelRect(-1, 0, 3, 2), 2, -1);

        // Source column -1 is clipped (dest x 2), row 0 lands at dest y -1 (clipped): only source (0..1, 1) remains,
        // at dest (3, 0); source (0, 1) would be dest x 3 and (1, 1) dest x 4, off the edge.
        Assert.Equal([0u, 0u, 0u, 4u], target.Pixels[..4].ToArray());
        Assert.Equal(0, target.Pixels[4..].ToArray().Count(p => p != 0));

        target.Blit(new Image(1, 1), 3, 0);
        Assert.Equal(0u, target.GetPixel(3, 0)); // transparent pixels replace, never blend
        // Blit clips silently, but direct pixel access outside the image throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => target.GetPixel(4, 0));
    }

    [Fact]
    public void FlipX_mirrors_rows_and_ScaleNearest_repeats_pixels()
    {
        var image = Numbered(3, 2);

        Assert.Equal([3u, 2u, 1u, 6u, 5u, 4u], image.FlipX().Pixels.ToArray());
        var big = image.ScaleNearest(2);
        Assert.Equal((6, 4), (big.Width, big.Height));
        // Entries 6 to 11 are the second row of the doubled image, which must repeat the first.
        Assert.Equal([1u, 1u, 2u, 2u, 3u, 3u], big.Pixels[6..12].ToArray());
    }

    [Fact]
    public void Png_holds_the_pixels_in_rgba_order()
    {
        var image = new Image(2, 1);
        image.SetPixel(0, 0, 0x11223344u);
        image.SetPixel(1, 0, new Color(1f, 0f, 0f, 0.5f));

        byte[] png = PngEncoder.Encode(image);

        Assert.Equal([0x89, 0x50, 0x4E, 0x47], png[..4]);
        // The width follows the 8-byte signature and the 4-byte length and 4-byte type of the IHDR
        // chunk, hence offset 16.
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        int idat = png.AsSpan().IndexOf("IDAT"u8);
        // A chunk's length stands in the four bytes before its type, and its data begins right
        // after the type.
        int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(idat - 4));
        using var zlib = new ZLibStream(new MemoryStream(png, idat + 4, length), CompressionMode.Decompress);
        var raw = new MemoryStream();
        zlib.CopyTo(raw);
        // The leading 0 is the row's filter type, meaning none. Half alpha is 0.5 * 255 = 127.5,
        // stored as 0x80.
        Assert.Equal([0, 0x11, 0x22, 0x33, 0x44, 0xFF, 0, 0, 0x80], raw.ToArray());
    }
}
