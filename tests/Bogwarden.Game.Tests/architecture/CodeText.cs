using System.Text;
using System.Text.RegularExpressions;

namespace Tadwick.Bogwarden.Tests;

/// <summary>
/// Reads C# source as the layering check needs it: the code with comments, strings and characters blanked out
/// (an interpolated string's holes stay, they are code), the type names a file declares and the names it uses.
/// </summary>
public static partial class CodeText
{
    /// <summary>The source with every comment and literal text replaced by a space.</summary>
    public static string CodeOnly(string a_source)
    {
        var code = new StringBuilder(a_source.Length);
        AppendCode(a_source, 0, a_source.Length, code);
        return code.ToString();
    }

    /// <summary>Type names declared in the code (nested ones too; generic parameters are not names of types).</summary>
    public static IEnumerable<string> DeclaredTypes(string a_code)
    {
        foreach (Match match in DeclarationPattern().Matches(a_code)) yield return match.Groups[1].Value;
    }

    /// <summary>Every capitalised name the code uses, once each.</summary>
    public static IReadOnlySet<string> UsedNames(string a_code)
    {
        var names = new HashSet<string>();
        foreach (Match match in NamePattern().Matches(a_code)) names.Add(match.Value);
        return names;
    }

    private static void AppendCode(string a_source, int a_start, int a_end, StringBuilder a_code)
    {
        int i = a_start;
        while (i < a_end)
        {
            char c = a_source[i];
            char next = i + 1 < a_end ? a_source[i + 1] : '\0';
            if (c == '/' && next == '/')
            {
                while (i < a_end && a_source[i] != '\n') i++;
            }
            else if (c == '/' && next == '*')
            {
                int close = a_source.IndexOf("*/", i + 2, a_end - i - 2, StringComparison.Ordinal);
                i = close < 0 ? a_end : close + 2;
                a_code.Append(' ');
            }
            else if (c == '\'')
            {
                i = SkipCharacter(a_source, i, a_end);
                a_code.Append(' ');
            }
            else if (StringStart(a_source, i, a_end) is var (prefix, interpolated, verbatim, raw) && prefix > 0)
            {
                i = SkipString(a_source, i + prefix, a_end, interpolated, verbatim, raw, a_code);
                a_code.Append(' ');
            }
            else
            {
                a_code.Append(c);
                i++;
            }
        }
    }

    // How many characters open a string at a_at (0 when none does), and which kind it is.
    private static (int prefix, bool interpolated, bool verbatim, bool raw) StringStart(string a_source, int a_at, int a_end)
    {
        int i = a_at;
        bool interpolated = false, verbatim = false;
        while (i < a_end && (a_source[i] == '$' || a_source[i] == '@') && i - a_at < 2)
        {
            interpolated |= a_source[i] == '$';
            verbatim |= a_source[i] == '@';
            i++;
        }
        if (i >= a_end || a_source[i] != '"') return (0, false, false, false);
        bool raw = i + 2 < a_end && a_source[i + 1] == '"' && a_source[i + 2] == '"';
        return (i - a_at + (raw ? 3 : 1), interpolated, verbatim, raw);
    }

    private static int SkipString(string a_source, int a_i, int a_end, bool a_interpolated, bool a_verbatim, bool a_raw,
        StringBuilder a_code)
    {
        int i = a_i;
        while (i < a_end)
        {
            char c = a_source[i];
            if (a_raw && c == '"' && a_source.AsSpan(i).StartsWith("\"\"\"")) return i + 3;
            if (!a_raw && !a_verbatim && c == '\\') { i += 2; continue; }
            if (!a_raw && c == '"')
            {
                if (a_verbatim && i + 1 < a_end && a_source[i + 1] == '"') { i += 2; continue; }
                return i + 1;
            }
            if (a_interpolated && c == '{')
            {
                if (i + 1 < a_end && a_source[i + 1] == '{') { i += 2; continue; }
                int close = MatchingBrace(a_source, i, a_end);
                a_code.Append(' ');
                AppendCode(a_source, i + 1, close, a_code);
                a_code.Append(' ');
                i = close + 1;
                continue;
            }
            i++;
        }
        return a_end;
    }

    private static int MatchingBrace(string a_source, int a_open, int a_end)
    {
        int depth = 0;
        for (int i = a_open; i < a_end; i++)
        {
            if (a_source[i] == '{') depth++;
            else if (a_source[i] == '}' && --depth == 0) return i;
        }
        return a_end;
    }

    private static int SkipCharacter(string a_source, int a_i, int a_end)
    {
        int i = a_i + 1;
        if (i < a_end && a_source[i] == '\\') i++;
        i++;
        while (i < a_end && a_source[i] != '\'') i++;
        return Math.Min(i + 1, a_end);
    }

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record|delegate\s+[\w<>\[\],.?\s]+?)\s+([A-Z]\w*)")]
    private static partial Regex DeclarationPattern();

    // A name right before a single colon is a named argument or a label, never a use of a type.
    [GeneratedRegex(@"\b[A-Z]\w*\b(?!\s*:(?!:))")]
    private static partial Regex NamePattern();
}
