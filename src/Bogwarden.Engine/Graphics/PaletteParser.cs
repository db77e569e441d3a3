using System.Text.RegularExpressions;

namespace Bogwarden.Engine.Graphics;

/// <summary>
/// Reads a palette file: named colours a sheet can refer to with <c>@key</c>.
/// <code>
/// # comment
/// palette Autumn
/// grass=#c28a3a  grass_dark=#8a5a2a
/// leaf=#d86a2a   water=#3a5a7a80
/// </code>
/// The first line that is neither blank nor a comment ('#' first) must be <c>palette NAME</c>. Every later
/// line holds whitespace-separated <c>key=colour</c> pairs. Keys are letters, digits and '_' starting with a
/// letter; colours are <c>#RRGGBB</c>, <c>#RRGGBBAA</c> or <c>transparent</c>. A key given twice is an error.
/// </summary>
public static partial class PaletteParser
{
    /// <summary>
    /// Parses <paramref name="text"/>; <paramref name="fileName"/> only labels errors, each added to
    /// <paramref name="errors"/> with its line and column. Returns null only when the file has no
    /// <c>palette NAME</c> line. Otherwise the palette comes back even with errors: a key with a bad colour keeps
    /// the loud <see cref="BadColor"/> (a key given twice, its first colour), so sheets that use it still read and
    /// one slip is one error, not one for every sheet row that refers to the key.
    /// </summary>
    public static Palette? Parse(string text, string fileName, ICollection<ArtError> errors)
    {
        string? name = null;
        var colors = new Dictionary<string, Color>(StringComparer.Ordinal);
        var lines = TextLines.Split(text);
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int lineNo = i + 1;
            if (TextLines.IsBlankOrComment(line)) continue;
            var tokens = TextLines.Tokens(line);
            if (name == null)
            {
                if (tokens.Count != 2 || tokens[0].Text != "palette" || !IsKey(tokens[^1].Text))
                {
                    errors.Add(new ArtError(fileName, lineNo, tokens[0].Column, "expected 'palette NAME' (NAME of letters, digits and '_')"));
                    return null;
                }
                name = tokens[1].Text;
                continue;
            }
            foreach (var token in tokens)
            {
                int eq = token.Text.IndexOf('=');
                string key = eq < 0 ? token.Text : token.Text[..eq];
                if (eq < 0 || !IsKey(key))
                {
                    errors.Add(new ArtError(fileName, lineNo, token.Column, $"expected 'key=colour', found '{token.Text}'"));
                    continue;
                }
                if (!TextLines.TryParseColor(token.Text.AsSpan(eq + 1), out var color))
                {
                    errors.Add(new ArtError(fileName, lineNo, token.Column + eq + 1, $"bad colour '{token.Text[(eq + 1)..]}' (use #RRGGBB, #RRGGBBAA or transparent)"));
                    color = BadColor;
                }
                if (!colors.TryAdd(key, color)) errors.Add(new ArtError(fileName, lineNo, token.Column, $"key '{key}' is given twice"));
            }
        }
        if (name == null) errors.Add(new ArtError(fileName, 0, 0, "empty palette file: expected 'palette NAME'"));
        return name != null ? new Palette(name, colors) : null;
    }

    /// <summary>The colour a key with an unreadable colour stands in with: magenta, never mistaken for real art.</summary>
    public static readonly Color BadColor = new(1f, 0f, 1f);

    internal static bool IsKey(string text) => KeyPattern().IsMatch(text);

    [GeneratedRegex("^[A-Za-z][A-Za-z0-9_]*$")]
    private static partial Regex KeyPattern();
}
