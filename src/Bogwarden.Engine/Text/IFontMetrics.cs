namespace Bogwarden.Engine.Text;

/// <summary>
/// Measurements of the font text is drawn with, supplied by the host (the desktop host reads its real font;
/// tests and the headless host use <see cref="FixedWidthFontMetrics"/>). All values are in reference pixels.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Horizontal advance of <paramref name="c"/> at font size <paramref name="size"/>.</summary>
    float GetAdvance(char c, float size, bool bold);

    /// <summary>Natural baseline-to-baseline distance at <paramref name="size"/> (ascent + descent + line gap).</summary>
    float GetLineHeight(float size);

    /// <summary>Distance from the top of a line to its baseline at <paramref name="size"/>.</summary>
    float GetAscent(float size);
}
