namespace Bogwarden.Engine.Rendering;

/// <summary>How a draw command's colour combines with what is already on screen.</summary>
public enum BlendMode : byte
{
    /// <summary>Ordinary alpha blending: source over destination by the source alpha.</summary>
    Alpha,
    /// <summary>Destination times source colour (a tint over everything below; white changes nothing).</summary>
    Multiply,
    /// <summary>Source colour times its alpha added to the destination (glows, sparks).</summary>
    Additive,
}
