using Microsoft.Xna.Framework.Graphics;
using Log = Bogwarden.Engine.Log;
using EngineImage = Bogwarden.Engine.Graphics.Image;

namespace Bogwarden.Desktop.Rendering;

/// <summary>
/// GPU copies of the game's CPU-side images, uploaded on first use and kept for the life of the device. An image
/// is read once: the game builds its atlas before drawing and does not repaint it. Textures hold premultiplied
/// alpha, which is what the sprite batch's blend states expect. The white silhouette of an image (every pixel
/// white, alpha kept) is made only when a flat-colour draw first asks for it.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice m_device;
    private readonly Dictionary<EngineImage, Texture2D?> m_textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineImage, Texture2D?> m_silhouettes = new(ReferenceEqualityComparer.Instance);
    private byte[] m_scratch = [];

    public TextureCache(GraphicsDevice device) => m_device = device;

    /// <summary>
    /// The texture of <paramref name="image"/>, uploading it the first time; null for an empty image or one the
    /// device refused (too large), which is reported once and then drawn as nothing.
    /// </summary>
    public Texture2D? Get(EngineImage image) => Find(m_textures, image, silhouette: false);

    /// <summary>The white silhouette of <paramref name="image"/>, made the first time; null for an empty image.</summary>
    public Texture2D? GetSilhouette(EngineImage image) => Find(m_silhouettes, image, silhouette: true);

    public void Dispose()
    {
        foreach (var texture in m_textures.Values) texture?.Dispose();
        foreach (var texture in m_silhouettes.Values) texture?.Dispose();
        m_textures.Clear();
        m_silhouettes.Clear();
    }

    /// <summary>
    /// Turns straight RGBA bytes into premultiplied ones in place; with <paramref name="silhouette"/> every colour
    /// becomes the alpha itself (white, premultiplied).
    /// </summary>
    internal static void Premultiply(Span<byte> rgba, bool silhouette)
    {
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (silhouette)
            {
                rgba[i] = rgba[i + 1] = rgba[i + 2] = (byte)a;
                continue;
            }
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }

    private Texture2D? Find(Dictionary<EngineImage, Texture2D?> cache, EngineImage image, bool silhouette)
    {
        if (cache.TryGetValue(image, out var texture)) return texture;
        if (image.Width > 0 && image.Height > 0)
        {
            try
            {
                texture = Upload(image, silhouette);
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException)
            {
                Log.Error($"Could not upload a {image.Width}x{image.Height} image to the graphics device: {e.Message}");
            }
        }
        cache.Add(image, texture);
        return texture;
    }

    private Texture2D Upload(EngineImage image, bool silhouette)
    {
        int length = image.Width * image.Height * 4;
        if (m_scratch.Length < length) m_scratch = new byte[length];
        var bytes = m_scratch.AsSpan(0, length);
        image.CopyRgbaBytes(bytes);
        Premultiply(bytes, silhouette);
        var texture = new Texture2D(m_device, image.Width, image.Height, false, SurfaceFormat.Color);
        texture.SetData(m_scratch, 0, length);
        return texture;
    }
}
