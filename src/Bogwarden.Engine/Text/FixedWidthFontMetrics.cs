namespace Bogwarden.Engine.Text;

/// <summary>
/// Metrics of an imaginary monospaced font, so layouts are exact numbers in tests and the headless host:
/// an East Asian wide character advances one em (<c>size</c>), every other character half an em (a surrogate
/// half counts as a narrow character, so a pair is one em); bold changes nothing. Line height is
/// <c>1.2 × size</c>, ascent <c>size</c>.
/// </summary>
public sealed class FixedWidthFontMetrics : IFontMetrics
{
    /// <summary>Shared instance; the metrics hold no state.</summary>
    public static readonly FixedWidthFontMetrics Instance = new();

    public float GetAdvance(char c, float size, bool bold) =>
        CharacterClass.IsWide(c) && !char.IsSurrogate(c) ? size : size * 0.5f;

    public float GetLineHeight(float size) => size * 1.2f;

    public float GetAscent(float size) => size;
}
