using System.Globalization;

namespace Bogwarden.Engine.Text;

/// <summary>
/// Parses the game's rich-text markup into a <see cref="RichText"/>. Tag names are case-insensitive.
/// <list type="bullet">
/// <item><c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c>, <c>&lt;color=name&gt;</c> (black, white, red,
/// green, blue, yellow, orange, purple, grey/gray, cyan, magenta, pink, brown); <c>&lt;/color&gt;</c>.</item>
/// <item><c>&lt;b&gt;</c>/<c>&lt;/b&gt;</c>, <c>&lt;i&gt;</c>/<c>&lt;/i&gt;</c>.</item>
/// <item><c>&lt;size=N&gt;</c> (pixels), <c>N%</c> or <c>Nem</c> (of the base size); <c>&lt;/size&gt;</c>.</item>
/// <item><c>&lt;align=left|center|right&gt;</c>; <c>&lt;/align&gt;</c>.</item>
/// <item><c>&lt;line-height=N&gt;</c>, <c>N%</c>, <c>Nem</c>; <c>&lt;/line-height&gt;</c>.</item>
/// <item><c>&lt;sprite=N&gt;</c>, <c>&lt;sprite name="x"&gt;</c>; <c>&lt;br&gt;</c> (a line break).</item>
/// </list>
/// Values may be wrapped in double quotes. Numbers use the invariant culture and may not be negative; "px" is
/// accepted as an explicit pixel unit. Each tag kind keeps its own stack, so tags nest and a closing tag
/// restores the value opened before it; a closing tag with nothing open is dropped. Anything else that looks
/// like a tag — an unknown name, a bad value, a '&lt;' with no '&gt;' before the next '&lt;' or line end — is
/// kept as literal text. '\n' becomes a line break and '\r' is dropped.
/// </summary>
/// <remarks>An instance reuses its tag stacks between calls; it is not thread-safe.</remarks>
public sealed class RichTextParser
{
    private readonly List<Color> _colors = new();
    private readonly List<TextLength> _sizes = new();
    private readonly List<TextAlignment> _alignments = new();
    private readonly List<TextLength> _lineHeights = new();
    private int _boldDepth;
    private int _italicDepth;

    /// <summary>Parses <paramref name="markup"/> into a new <see cref="RichText"/>.</summary>
    public RichText Parse(string markup)
    {
        var text = new RichText();
        Parse(markup, text);
        return text;
    }

    /// <summary>Clears <paramref name="into"/> and fills it from <paramref name="markup"/>.</summary>
    public void Parse(ReadOnlySpan<char> markup, RichText into)
    {
        into.Clear();
        _colors.Clear();
        _sizes.Clear();
        _alignments.Clear();
        _lineHeights.Clear();
        _boldDepth = 0;
        _italicDepth = 0;

        int i = 0;
        while (i < markup.Length)
        {
            char c = markup[i];
            if (c == '<' && TryFindTagEnd(markup, i, out int end) && TryApplyTag(markup[(i + 1)..end], into))
            {
                i = end + 1;
                continue;
            }
            if (c == '\n') into.Add(new RichTextElement(RichTextElementKind.LineBreak, '\0', -1, null, CurrentStyle));
            else if (c != '\r') into.Add(new RichTextElement(RichTextElementKind.Character, c, -1, null, CurrentStyle));
            i++;
        }
    }

    private TextStyle CurrentStyle => new(
        _colors.Count > 0 ? _colors[^1] : null,
        _boldDepth > 0,
        _italicDepth > 0,
        _sizes.Count > 0 ? _sizes[^1] : null,
        _alignments.Count > 0 ? _alignments[^1] : null,
        _lineHeights.Count > 0 ? _lineHeights[^1] : null);

    private static bool TryFindTagEnd(ReadOnlySpan<char> markup, int start, out int end)
    {
        for (end = start + 1; end < markup.Length; end++)
        {
            char c = markup[end];
            if (c == '>') return true;
            if (c == '<' || c == '\n') return false;
        }
        return false;
    }

    private bool TryApplyTag(ReadOnlySpan<char> content, RichText into)
    {
        bool closing = content.Length > 0 && content[0] == '/';
        var body = closing ? content[1..] : content;
        int nameLength = 0;
        while (nameLength < body.Length && (char.IsAsciiLetter(body[nameLength]) || body[nameLength] == '-')) nameLength++;
        var name = body[..nameLength];
        var rest = body[nameLength..];
        if (name.IsEmpty) return false;
        if (closing) return rest.IsEmpty && TryClose(name);
        if (rest.IsEmpty) return TryOpenFlag(name, into);
        if (rest[0] == '=') return TryUnquote(rest[1..], out var value) && TryOpenValue(name, value, into);
        if (rest[0] == ' ' && Is(name, "sprite")) return TrySpriteByName(rest, into);
        return false;
    }

    private bool TryClose(ReadOnlySpan<char> name)
    {
        if (Is(name, "color")) Pop(_colors);
        else if (Is(name, "b")) _boldDepth = Math.Max(0, _boldDepth - 1);
        else if (Is(name, "i")) _italicDepth = Math.Max(0, _italicDepth - 1);
        else if (Is(name, "size")) Pop(_sizes);
        else if (Is(name, "align")) Pop(_alignments);
        else if (Is(name, "line-height")) Pop(_lineHeights);
        else return false;
        return true;
    }

    private bool TryOpenFlag(ReadOnlySpan<char> name, RichText into)
    {
        if (Is(name, "b")) _boldDepth++;
        else if (Is(name, "i")) _italicDepth++;
        else if (Is(name, "br")) into.Add(new RichTextElement(RichTextElementKind.LineBreak, '\0', -1, null, CurrentStyle));
        else return false;
        return true;
    }

    private bool TryOpenValue(ReadOnlySpan<char> name, ReadOnlySpan<char> value, RichText into)
    {
        if (Is(name, "color"))
        {
            if (!NamedColors.TryGet(value, out var color) && !TryParseHexColor(value, out color)) return false;
            _colors.Add(color);
            return true;
        }
        if (Is(name, "size") || Is(name, "line-height"))
        {
            if (!TryParseLength(value, out var length)) return false;
            (Is(name, "size") ? _sizes : _lineHeights).Add(length);
            return true;
        }
        if (Is(name, "align"))
        {
            if (Is(value, "left")) _alignments.Add(TextAlignment.Left);
            else if (Is(value, "center")) _alignments.Add(TextAlignment.Center);
            else if (Is(value, "right")) _alignments.Add(TextAlignment.Right);
            else return false;
            return true;
        }
        if (Is(name, "sprite"))
        {
            if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int index)) return false;
            into.Add(new RichTextElement(RichTextElementKind.Sprite, '\0', index, null, CurrentStyle));
            return true;
        }
        return false;
    }

    // Only the one attribute form the game writes: <sprite name="x">.
    private bool TrySpriteByName(ReadOnlySpan<char> attributes, RichText into)
    {
        attributes = attributes.TrimStart(' ');
        const string prefix = "name=";
        if (!attributes.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)) return false;
        if (!TryUnquote(attributes[prefix.Length..], out var spriteName) || spriteName.IsEmpty) return false;
        into.Add(new RichTextElement(RichTextElementKind.Sprite, '\0', -1, spriteName.ToString(), CurrentStyle));
        return true;
    }

    private static bool TryUnquote(ReadOnlySpan<char> raw, out ReadOnlySpan<char> value)
    {
        value = raw;
        if (raw.Length > 0 && raw[0] == '"')
        {
            if (raw.Length < 2 || raw[^1] != '"') return false;
            value = raw[1..^1];
        }
        return !value.IsEmpty && !value.Contains('"');
    }

    private static bool TryParseHexColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        // The shared hex parser tolerates surrounding white space; markup must not.
        if (value.Length < 2 || value[0] != '#') return false;
        foreach (char c in value[1..])
            if (!char.IsAsciiHexDigit(c)) return false;
        return Color.TryParseHex(value, out color);
    }

    private static bool TryParseLength(ReadOnlySpan<char> value, out TextLength length)
    {
        var unit = TextUnit.Pixels;
        if (value.EndsWith('%')) { unit = TextUnit.Percent; value = value[..^1]; }
        else if (value.EndsWith("em", StringComparison.OrdinalIgnoreCase)) { unit = TextUnit.Em; value = value[..^2]; }
        else if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase)) value = value[..^2];
        bool ok = float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float number)
            && float.IsFinite(number);
        length = new TextLength(number, unit);
        return ok;
    }

    private static void Pop<T>(List<T> stack)
    {
        if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
    }

    private static bool Is(ReadOnlySpan<char> text, string expected) => text.Equals(expected, StringComparison.OrdinalIgnoreCase);
}
