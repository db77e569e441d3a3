namespace Bogwarden.Engine.Text;

/// <summary>
/// A positioned piece of one line: either consecutive characters sharing size, colour, bold and italic
/// (read them with <see cref="TextLayoutResult.GetChars"/>), or one inline sprite.
/// </summary>
/// <param name="Kind">Text or sprite.</param>
/// <param name="CharStart">First character in the result's character buffer (text runs).</param>
/// <param name="CharCount">Number of characters (0 for sprites).</param>
/// <param name="X">Left edge, alignment included, relative to the layout box's left.</param>
/// <param name="Baseline">Baseline of the run's line, downwards from the layout box's top.</param>
/// <param name="Width">Sum of the advances. A sprite is one em of its size wide and one em tall, standing on the baseline.</param>
/// <param name="Size">Font size in force.</param>
/// <param name="Color">Colour in force (the options' colour when markup sets none).</param>
/// <param name="Bold">Bold in force.</param>
/// <param name="Italic">Italic in force.</param>
/// <param name="SpriteIndex">Sprite index, or -1 for a sprite named by <paramref name="SpriteName"/> and for text.</param>
/// <param name="SpriteName">Sprite name, or null.</param>
public readonly record struct GlyphRun(
    GlyphRunKind Kind,
    int CharStart,
    int CharCount,
    float X,
    float Baseline,
    float Width,
    float Size,
    Color Color,
    bool Bold,
    bool Italic,
    int SpriteIndex,
    string? SpriteName);
