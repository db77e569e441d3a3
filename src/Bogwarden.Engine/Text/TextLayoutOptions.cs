namespace Bogwarden.Engine.Text;

/// <summary>What a text component tells <see cref="TextLayout"/>: its font, base size, box width and defaults.</summary>
/// <param name="Metrics">The font's measurements.</param>
/// <param name="FontSize">Base font size in reference pixels; markup sizes in percent and em are of this.</param>
public readonly record struct TextLayoutOptions(IFontMetrics Metrics, float FontSize)
{
    /// <summary>Width lines wrap at; <see cref="float.PositiveInfinity"/> (the default) or NaN means no wrapping.</summary>
    public float MaxWidth { get; init; } = float.PositiveInfinity;

    /// <summary>Alignment of lines whose markup sets none.</summary>
    public TextAlignment Alignment { get; init; } = TextAlignment.Left;

    /// <summary>Colour of text outside any <c>&lt;color&gt;</c>.</summary>
    public Color Color { get; init; } = Color.White;
}
