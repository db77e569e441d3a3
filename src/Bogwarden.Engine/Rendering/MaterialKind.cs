namespace Bogwarden.Engine.Rendering;

/// <summary>How a sprite's pixels are shaded.</summary>
public enum MaterialKind : byte
{
    /// <summary>Texture times tint.</summary>
    Default,
    /// <summary>
    /// Every opaque pixel blends towards <see cref="DrawCommand.MaterialColor"/> by <see cref="DrawCommand.MaterialAmount"/>
    /// (1 = a flat silhouette; the hit flash).
    /// </summary>
    FlatColor,
    /// <summary>
    /// Standing in water: only the part above the waterline is drawn normally; the part below
    /// (<see cref="DrawCommand.MaterialAmount"/> of the height, from the bottom) is tinted with
    /// <see cref="DrawCommand.MaterialColor"/>. Shadows of such sprites are not drawn.
    /// </summary>
    Water,
}
