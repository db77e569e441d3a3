namespace Bogwarden.Engine.Text;

/// <summary>How the number of a <see cref="TextLength"/> is read.</summary>
public enum TextUnit
{
    /// <summary>Reference pixels, as written.</summary>
    Pixels,

    /// <summary>Hundredths of a reference quantity (see the tag that uses it).</summary>
    Percent,

    /// <summary>Multiples of the text's base font size.</summary>
    Em,
}
