using System.Buffers.Binary;
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using EngineImage = Bogwarden.Engine.Graphics.Image;

namespace Bogwarden.Desktop.Rendering;

/// <summary>
/// Turns the game's pointer sprite into the platform's mouse cursor: its pixels blown up by whole pixels (a 12-pixel
/// arrow would be lost on a large screen), in straight alpha as the platform wants them, pointing with the hot spot
/// scaled alike.
/// </summary>
public static class PointerCursor
{
    /// <summary>Screen pixels per sprite pixel.</summary>
    public const int SCALE = 3;

    /// <summary>
    /// The RGBA bytes of <paramref name="a_source"/> of <paramref name="a_image"/>, each pixel repeated
    /// <paramref name="a_scale"/> times across and down (so the result is Width × scale by Height × scale). The part of
    /// the rect outside the image reads transparent.
    /// </summary>
    public static byte[] ScaledRgba(EngineImage a_image, PixelRect a_source, int a_scale)
    {
        int scale = Math.Max(a_scale, 1);
        int width = a_source.Width * scale;
        int height = a_source.Height * scale;
        var bytes = new byte[Math.Max(width * height * 4, 0)];
        for (int y = 0; y < height; y++)
        {
            int sy = a_source.Y + y / scale;
            for (int x = 0; x < width; x++)
            {
                int sx = a_source.X + x / scale;
                if (sx < 0 || sy < 0 || sx >= a_image.Width || sy >= a_image.Height) continue;
                // Packed red-high, alpha-low: written big-end first, the bytes come out R, G, B, A.
                BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan((y * width + x) * 4, 4), a_image.GetPixel(sx, sy));
            }
        }
        return bytes;
    }

    /// <summary>
    /// A mouse cursor showing <paramref name="a_sprite"/>, or null (with a warning) when the platform will not make
    /// one; the caller then keeps the platform's arrow.
    /// </summary>
    public static MouseCursor? Create(GraphicsDevice a_device, Sprite a_sprite, System.Numerics.Vector2 a_hotSpot)
    {
        var source = a_sprite.Source;
        if (source.Width <= 0 || source.Height <= 0) return null;
        try
        {
            using var texture = new Texture2D(a_device, source.Width * SCALE, source.Height * SCALE, false, SurfaceFormat.Color);
            texture.SetData(ScaledRgba(a_sprite.Image, source, SCALE));
            return MouseCursor.FromTexture2D(texture, (int)(a_hotSpot.X * SCALE), (int)(a_hotSpot.Y * SCALE));
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or NotImplementedException)
        {
            Log.Warning($"Could not make the pointer from '{a_sprite.Name}' ({e.Message}); keeping the platform's arrow");
            return null;
        }
    }
}
