using Log = Bogwarden.Engine.Log;
using Microsoft.Xna.Framework.Graphics;
using StbImageWriteSharp;

namespace Bogwarden.Desktop.Hosting;

/// <summary>Reads a render target back from the GPU and writes it as an opaque PNG.</summary>
public static class ScreenshotWriter
{
    /// <summary>Writes <paramref name="target"/> to <paramref name="path"/>, creating its folder; false (with an error logged) when the file cannot be written.</summary>
    public static bool Write(RenderTarget2D target, string path)
    {
        var pixels = new byte[target.Width * target.Height * 4];
        target.GetData(pixels);
        // Blending leaves alpha below one where translucent sprites overlap; a screenshot is what the eye saw.
        for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using var stream = File.Create(path);
            new ImageWriter().WritePng(pixels, target.Width, target.Height, ColorComponents.RedGreenBlueAlpha, stream);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Could not write screenshot {path}: {e.Message}");
            return false;
        }
    }
}
