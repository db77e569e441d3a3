namespace Bogwarden.Engine.Graphics;

/// <summary>
/// Nine-slice borders of a sprite in source pixels, measured inwards from each edge of its source rect.
/// The corners keep their size when the sprite is stretched; edges stretch along one axis, the centre along both.
/// </summary>
public readonly record struct SpriteBorder(int Left, int Right, int Top, int Bottom)
{
    /// <summary>True when every border is 0 (the sprite stretches as one piece).</summary>
    public bool IsZero => Left == 0 && Right == 0 && Top == 0 && Bottom == 0;
}
