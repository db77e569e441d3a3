namespace Bogwarden.Engine.Rendering;

/// <summary>
/// One named full-screen colour look (day, golden hour, night). <see cref="Tint"/>'s alpha is its strength:
/// the look multiplies the screen by white blended towards the tint's colour by that alpha.
/// </summary>
public sealed class ScreenLook(string name, Color tint, float weight)
{
    public string Name { get; } = name;

    public Color Tint { get; set; } = tint;

    /// <summary>How much of this look is in the blend; negative values count as 0.</summary>
    public float Weight { get; set; } = weight;
}
