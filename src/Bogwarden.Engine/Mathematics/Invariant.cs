using System.Globalization;

namespace Bogwarden.Engine;

/// <summary>
/// Number formatting and parsing in the invariant culture, so a save written on one machine reads the same on
/// every other whatever the player's regional settings.
/// </summary>
public static class Invariant
{
    private static readonly CultureInfo s_culture = CultureInfo.InvariantCulture;

    /// <summary>The shortest text that parses back to the same float ("1", "0.1", "1E-07").</summary>
    public static string Format(float value) => value.ToString("R", s_culture);

    /// <summary><paramref name="value"/> with a .NET format string, e.g. "0.00".</summary>
    public static string Format(float value, string format) => value.ToString(format, s_culture);

    /// <summary>Decimal digits with a leading minus sign when negative.</summary>
    public static string Format(int value) => value.ToString(s_culture);

    /// <summary><paramref name="value"/> with a .NET format string, e.g. "N0" for thousands separators.</summary>
    public static string Format(int value, string format) => value.ToString(format, s_culture);

    /// <summary>
    /// The shortest round-trip text of <paramref name="value"/> that always contains a decimal point:
    /// 1 → "1.0", 0.5 → "0.5", −0 → "-0.0", 1e-7 → "1.0E-07", 3e38 → "3.0E+38". The result is a valid JSON
    /// number and <see cref="TryParse(string?, out float)"/> gives back the identical float. The non-finite values
    /// have no such form and come out as "NaN", "Infinity" and "-Infinity" (which <see cref="TryParse(string?, out float)"/> also reads).
    /// </summary>
    public static string FormatRoundTrip(float value)
    {
        string text = Format(value);
        if (!float.IsFinite(value) || text.Contains('.')) return text;
        int exponent = text.IndexOf('E');
        return exponent < 0 ? text + ".0" : text.Insert(exponent, ".0");
    }

    /// <summary>
    /// Parses a float written with '.' as the decimal point, an optional sign and exponent, and surrounding
    /// white space; no thousands separators. Returns false (and 0) for anything else, including null.
    /// </summary>
    public static bool TryParse(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, s_culture, out value);

    /// <summary>
    /// Parses decimal digits with an optional sign and surrounding white space. Returns false (and 0) for anything
    /// else, including null and values outside the range of <see cref="int"/>.
    /// </summary>
    public static bool TryParse(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, s_culture, out value);
}
