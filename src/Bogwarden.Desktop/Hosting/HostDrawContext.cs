using Microsoft.Xna.Framework.Graphics;

namespace Bogwarden.Desktop.Hosting;

/// <summary>Where one frame is drawn. Made fresh per frame on the stack; holds no state of its own.</summary>
/// <param name="GraphicsDevice">The device, its render target already set.</param>
/// <param name="Width">Width of the render target in pixels.</param>
/// <param name="Height">Height of the render target in pixels.</param>
public readonly record struct HostDrawContext(GraphicsDevice GraphicsDevice, int Width, int Height);
