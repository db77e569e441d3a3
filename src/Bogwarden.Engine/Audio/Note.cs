using System.Globalization;

namespace Bogwarden.Engine.Audio;

/// <summary>
/// Musical note helpers in equal temperament with A4 = MIDI 69 = 440 Hz and middle C = C4 = MIDI 60.
/// </summary>
public static class Note
{
    /// <summary>The frequency of MIDI note <paramref name="midi"/> (fractional values give the pitches between).</summary>
    public static float ToHz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>The frequency of a note name such as "A4", "C#5" or "Bb2"; see <see cref="TryParse"/>.</summary>
    /// <exception cref="FormatException">The text is not a note name.</exception>
    public static float ToHz(string name)
        => TryParse(name, out int midi) ? ToHz(midi) : throw new FormatException($"'{name}' is not a note name.");

    /// <summary>
    /// Reads a note name: a letter A–G (either case), an optional sharp '#' or flat 'b', and an octave from -1 to 9,
    /// e.g. "C4" → 60, "F#3" → 54, "Bb2" → 46, "C-1" → 0. Results outside MIDI 0–127 are refused.
    /// </summary>
    public static bool TryParse(ReadOnlySpan<char> name, out int midi)
    {
        midi = 0;
        if (name.Length < 2) return false;
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -1,
        };
        if (semitone < 0) return false;
        int i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(name[i..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave)) return false;
        if (octave < -1 || octave > 9) return false;
        int value = (octave + 1) * 12 + semitone;
        if (value < 0 || value > 127) return false;
        midi = value;
        return true;
    }
}
