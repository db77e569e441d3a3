namespace Bogwarden.Engine.Text;

/// <summary>Character properties the line breaker needs.</summary>
internal static class CharacterClass
{
    private const string NoLineStart = "，。！？、；：）》」』】〕〉”’…．,.!?;:)]}%";
    private const string NoLineEnd = "（《「『【〔〈“‘([{";

    /// <summary>
    /// East Asian wide characters (Han, kana, Hangul, CJK punctuation, full-width forms). Surrogate halves
    /// count as wide too: astral text is mostly Han extensions and emoji, which also break per character.
    /// </summary>
    public static bool IsWide(char c) =>
        c is >= '\u1100' and <= '\u115F'
        or >= '\u2E80' and <= '\u303F'
        or >= '\u3041' and <= '\u33FF'
        or >= '\u3400' and <= '\u4DBF'
        or >= '\u4E00' and <= '\u9FFF'
        or >= '\uA000' and <= '\uA4CF'
        or >= '\uAC00' and <= '\uD7A3'
        or >= '\uD800' and <= '\uDFFF'
        or >= '\uF900' and <= '\uFAFF'
        or >= '\uFE30' and <= '\uFE4F'
        or >= '\uFF00' and <= '\uFF60'
        or >= '\uFFE0' and <= '\uFFE6';

    /// <summary>Spaces a line may break after; the no-break spaces are excluded on purpose.</summary>
    public static bool IsBreakingSpace(char c) => c is not ('\u00A0' or '\u2007' or '\u202F') && char.IsWhiteSpace(c);

    /// <summary>Closing punctuation that must not begin a line.</summary>
    public static bool IsNoLineStart(char c) => NoLineStart.Contains(c);

    /// <summary>Opening brackets that must not end a line.</summary>
    public static bool IsNoLineEnd(char c) => NoLineEnd.Contains(c);
}
