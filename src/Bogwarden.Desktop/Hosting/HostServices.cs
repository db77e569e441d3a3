using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace Bogwarden.Desktop.Hosting;

/// <summary>What the host hands to the code that builds the world, once the graphics device exists.</summary>
/// <param name="GraphicsDevice">For uploading the sprite atlas and other textures.</param>
/// <param name="Fonts">The font system, also the source of text measurement.</param>
/// <param name="Audio">Sound output that goes silent by itself when there is no device.</param>
/// <param name="Options">The command line the executable was started with.</param>
public sealed record HostServices(GraphicsDevice GraphicsDevice, FontSystem Fonts, Audio.DesktopAudio Audio, CommandLineOptions Options);
