using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace Bogwarden.Desktop.Hosting;

/// <summary>What the host hands to the code that builds the world, once the graphics device exists.</summary>
/// <param name="GraphicsDevice">For uploading textures and drawing.</param>
/// <param name="Fonts">The font system holding the located font.</param>
/// <param name="Options">The command line the executable was started with.</param>
/// <param name="ReadsInput">
/// True while the world should read the keyboard, mouse and gamepad: the window has focus and is not rendering a
/// screenshot.
/// </param>
/// <param name="Screen">The window, for a played game; null for a screenshot, which keeps the world's stand-in.</param>
public sealed record HostServices(GraphicsDevice GraphicsDevice, FontSystem Fonts, CommandLineOptions Options, Func<bool> ReadsInput, DesktopScreen? Screen);
