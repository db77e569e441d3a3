/*
 * Cuts art text into lines, a line into whitespace-separated tokens and a token's colour part into
 * a Color, keeping no state between calls.
 */
namespace Bogwarden.Engine.Graphics;

/// <summary>Line and token helpers shared by the art file parsers; columns are 1-based.</summary>
internal static class TextLines
{
    internal readonly record struct Token(string Text, int Column);

    /// <summary>Splits on '\n', dropping a trailing '\r' from each line so Windows files read the same.</summary>
    public static string[] Split(string text)
    {
        // A final '\n' yields one more, empty line, which callers count too.
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].EndsWith('\r')) lines[i] = lines[i][..^1];
        }
        return lines;
    }

    public static bool IsBlankOrComment(string line)
    {
        var trimmed = line.AsSpan().TrimStart();
        return trimmed.IsEmpty || trimmed[0] == '#';
    }

    /// <summary>
    /// The start is a 0-based index, but columns still count from the line's beginning: "palette:
    /// k=#1a1c2c" with start 8 gives one token at index 9, column 10.
    /// </summary>
    public static List<Token> Tokens(string line, int start = 0)
    {
        var tokens = new List<Token>();
        int i = start;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i])) { i++; continue; }
            int begin = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
            tokens.Add(new Token(line[begin..i], begin + 1));
        }
        return tokens;
    }

    public static bool TryParseColor(ReadOnlySpan<char> text, out Color color)
    {
        if (text.SequenceEqual("transparent"))
        {
            color = Color.Clear;
            return true;
        }
        // && binds tighter than ||, so Fail runs when either the '#' check or the hex parse fails,
        // leaving the default colour.
        return text.Length > 0 && text[0] == '#' && Color.TryParseHex(text, out color) || Fail(out color);
    }

    private static bool Fail(out Color color)
    {
        color = default;
        return false;
    }
}
