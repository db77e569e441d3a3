namespace Bogwarden.Engine.Text;

/// <summary>A length written in markup: a number and its unit, resolved only at layout time.</summary>
public readonly record struct TextLength(float Value, TextUnit Unit)
{
    /// <summary>
    /// The length in pixels: <see cref="TextUnit.Pixels"/> as is, <see cref="TextUnit.Percent"/> as
    /// <c>Value / 100 × percentOf</c>, <see cref="TextUnit.Em"/> as <c>Value × em</c>.
    /// </summary>
    public float Resolve(float em, float percentOf) => Unit switch
    {
        TextUnit.Percent => Value * 0.01f * percentOf,
        TextUnit.Em => Value * em,
        _ => Value,
    };
}
