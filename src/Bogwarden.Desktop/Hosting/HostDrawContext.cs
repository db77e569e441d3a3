using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace Bogwarden.Desktop.Hosting;

/// <summary>Everything a world needs to draw one frame. Made fresh per frame on the stack; holds no state of its own.</summary>
/// <param name="SpriteBatch">The host's sprite batch, not begun.</param>
/// <param name="Pixel">A 1×1 white texture for filled rectangles and lines.</param>
/// <param name="Fonts">The font system holding the located font; ask it for a size.</param>
/// <param name="Width">Width of the render target in pixels.</param>
/// <param name="Height">Height of the render target in pixels.</param>
public readonly record struct HostDrawContext(SpriteBatch SpriteBatch, Texture2D Pixel, FontSystem Fonts, int Width, int Height)
{
    /// <summary>Width of the reference resolution the UI is laid out in.</summary>
    public const int REFERENCE_WIDTH = 1920;

    /// <summary>Height of the reference resolution the UI is laid out in.</summary>
    public const int REFERENCE_HEIGHT = 1080;

    /// <summary>Pixels per reference pixel: the reference canvas fitted inside the target, aspect kept.</summary>
    public float UiScale => Math.Min(Width / (float)REFERENCE_WIDTH, Height / (float)REFERENCE_HEIGHT);
}
