namespace Bogwarden.Engine.Graphics;

/// <summary>Whole-number scaling for pixel art, so every source pixel covers the same square of screen pixels.</summary>
public static class PixelScale
{
    /// <summary>
    /// The largest whole scale at which content of <paramref name="contentWidth"/> × <paramref name="contentHeight"/>
    /// fits inside the area; never less than 1 (too-small areas crop rather than blur). Non-positive content sizes give 1.
    /// </summary>
    public static int FitInteger(int contentWidth, int contentHeight, int areaWidth, int areaHeight)
    {
        if (contentWidth <= 0 || contentHeight <= 0) return 1;
        return Math.Max(1, Math.Min(areaWidth / contentWidth, areaHeight / contentHeight));
    }

    /// <summary>
    /// The whole scale nearest to <paramref name="scale"/> (halves to even), at least 1: turns a canvas scale
    /// such as 1.9 into the crisp 2 used to draw art on it.
    /// </summary>
    public static int Nearest(float scale) => Math.Max(1, (int)MathF.Round(scale));

    /// <summary>
    /// Rounds <paramref name="value"/> (world units) to the nearest whole screen pixel at
    /// <paramref name="pixelsPerUnit"/> screen pixels per unit, halves to even; keeps moving sprites from shimmering.
    /// Returns the value unchanged when <paramref name="pixelsPerUnit"/> is not positive.
    /// </summary>
    public static float Snap(float value, float pixelsPerUnit) =>
        pixelsPerUnit > 0f ? MathF.Round(value * pixelsPerUnit) / pixelsPerUnit : value;
}
