using Bogwarden.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Bogwarden.Desktop.Rendering;

/// <summary>
/// The device blend state of each engine <see cref="BlendMode"/>. Every colour reaching the device is premultiplied
/// by its alpha, so each mode is written for premultiplied sources and leaves the target's alpha as it was.
/// </summary>
public static class BlendStates
{
    /// <summary>Destination × source colour, faded towards "no change" as the source alpha falls.</summary>
    public static readonly BlendState Multiply = new()
    {
        Name = "Bogwarden.Multiply",
        ColorSourceBlend = Blend.DestinationColor,
        ColorDestinationBlend = Blend.InverseSourceAlpha,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    /// <summary>Source colour (already times its alpha) added to the destination.</summary>
    public static readonly BlendState Additive = new()
    {
        Name = "Bogwarden.Additive",
        ColorSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    public static BlendState For(BlendMode mode) => mode switch
    {
        BlendMode.Multiply => Multiply,
        BlendMode.Additive => Additive,
        _ => BlendState.AlphaBlend,
    };
}
