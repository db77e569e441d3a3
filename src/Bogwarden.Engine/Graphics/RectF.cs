namespace Bogwarden.Engine.Graphics;

/// <summary>
/// A float rectangle in destination space (screen or canvas pixels): <see cref="X"/>, <see cref="Y"/> is the
/// top-left corner and y grows downwards, matching <see cref="PixelRect"/>.
/// </summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    /// <summary>The right edge, <c>X + Width</c>.</summary>
    public float Right => X + Width;

    /// <summary>The bottom edge, <c>Y + Height</c>.</summary>
    public float Bottom => Y + Height;
}
