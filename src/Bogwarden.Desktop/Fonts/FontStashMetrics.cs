using Bogwarden.Engine.Text;
using FontStashSharp;

namespace Bogwarden.Desktop.Fonts;

/// <summary>
/// Measurements of the host's real font for text layout. A font size is the em: a CJK ideograph advances exactly one
/// size, as with the fixed-width metrics. FontStashSharp sizes fonts by their ascent plus descent instead, so
/// <see cref="PixelSize"/> converts. Each character is measured once at <see cref="MEASURE_SIZE"/> and scaled
/// linearly, so a layout in reference pixels is the same at every window size; the renderer places every glyph at
/// these advances too, which keeps drawn text exactly where layout put it (right-aligned and centred text included).
/// Bold is drawn as a double strike <see cref="BOLD_WEIGHT"/> em wide, and its advance grows by the same amount.
/// </summary>
public sealed class FontStashMetrics : IFontMetrics
{
    /// <summary>Pixel size characters are measured at; large so whole-pixel rounding is under half a percent.</summary>
    public const int MEASURE_SIZE = 128;

    /// <summary>Extra width of a bold glyph, in ems.</summary>
    public const float BOLD_WEIGHT = 0.04f;

    private readonly DynamicSpriteFont m_font;
    private readonly Dictionary<char, float> m_advances = new();
    private readonly float m_em;
    private readonly float m_lineHeight;
    private readonly float m_ascent;

    public FontStashMetrics(FontSystem fonts)
    {
        m_font = fonts.GetFont(MEASURE_SIZE);
        m_em = MeasureEm(m_font);
        m_lineHeight = m_font.LineHeight / (float)MEASURE_SIZE / m_em;
        m_ascent = MeasureAscent(m_font) / m_em;
    }

    /// <summary>The FontStashSharp size, in whole pixels of at least 1, that draws an em of <paramref name="emPixels"/>.</summary>
    public int PixelSize(float emPixels) => Math.Clamp((int)MathF.Round(emPixels / m_em), 1, 2048);

    /// <inheritdoc />
    public float GetAdvance(char c, float size, bool bold)
    {
        if (!m_advances.TryGetValue(c, out float em))
        {
            em = MeasureAdvance(c);
            m_advances.Add(c, em);
        }
        return (em + (bold ? BOLD_WEIGHT : 0f)) * size;
    }

    /// <inheritdoc />
    public float GetLineHeight(float size) => m_lineHeight * size;

    /// <inheritdoc />
    public float GetAscent(float size) => m_ascent * size;

    // A lone surrogate half cannot be measured; the pair is given one em on its first half, as wide as a CJK glyph.
    private float MeasureAdvance(char c)
    {
        if (char.IsLowSurrogate(c)) return 0f;
        if (char.IsHighSurrogate(c)) return 1f;
        return Advance(m_font, c) / m_em;
    }

    /// <summary>Advance of <paramref name="c"/> as a fraction of <see cref="MEASURE_SIZE"/>; 0 when the font lacks it.</summary>
    private static float Advance(DynamicSpriteFont font, char c)
    {
        var glyphs = font.GetGlyphs(c.ToString(), Microsoft.Xna.Framework.Vector2.Zero);
        return glyphs.Count == 0 ? 0f : glyphs[0].XAdvance / (float)MEASURE_SIZE;
    }

    // An ideograph is one em wide in every CJK font. A font without one (a Latin fallback) is taken to have the usual
    // line of 1.2 em.
    private static float MeasureEm(DynamicSpriteFont font)
    {
        float em = Advance(font, '一');
        return em > 0.2f ? em : 1f / 1.2f;
    }

    // The text is drawn from its top-left, the baseline one ascent below; the foot of a capital H sits on it.
    private static float MeasureAscent(DynamicSpriteFont font)
    {
        var glyphs = font.GetGlyphs("H", Microsoft.Xna.Framework.Vector2.Zero);
        if (glyphs.Count == 0 || glyphs[0].Bounds.Height == 0) return 0.8f;
        return glyphs[0].Bounds.Bottom / (float)MEASURE_SIZE;
    }
}
