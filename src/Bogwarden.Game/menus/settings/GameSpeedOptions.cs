using System.Globalization;

namespace Tadwick.Bogwarden;

/// <summary>The game speeds offered, each shown as a number followed by "x", read and written the same way in every culture.</summary>
public static class GameSpeedOptions
{
    public static readonly string[] OPTIONS = ["0.5x", "1x", "1.5x", "2x"];

    public const float FALLBACK_SPEED = 1f;

    /// <summary>An option's speed: its text without the last character, as an invariant number; null when that is no positive number.</summary>
    public static float? Parse(string a_option)
    {
        if (a_option.Length < 2) return null;
        bool read = float.TryParse(a_option.AsSpan(0, a_option.Length - 1), NumberStyles.Float, CultureInfo.InvariantCulture, out float speed);
        return read && speed > 0f && float.IsFinite(speed) ? speed : null;
    }

    /// <summary>The option text of <paramref name="a_speed"/>, e.g. "1.5x".</summary>
    public static string Format(float a_speed) => a_speed.ToString(CultureInfo.InvariantCulture) + "x";

    /// <summary>The index of the option showing <paramref name="a_speed"/>, or −1.</summary>
    public static int IndexOf(float a_speed) => Array.IndexOf(OPTIONS, Format(a_speed));
}
