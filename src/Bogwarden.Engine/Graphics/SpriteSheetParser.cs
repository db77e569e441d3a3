using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Bogwarden.Engine.Graphics;

/// <summary>
/// Reads hand-written pixel-art sheets. A file holds one or more sheets:
/// <code>
/// # a comment: any line whose first non-blank character is '#', outside pixel rows
/// palette: .=transparent k=#1a1c2c w=#f4f4f4 g=@grass
///
/// sheet coin 8x8
/// ..kkkk..
/// (8 rows of 8 characters)
///
/// sheet torch 4x6 frames=2 pivot=0.5,1 ppu=16
/// palette: f=#ef7d57 y=#ffcd75
/// .yf..fy.
/// (6 rows of 8 characters: two 4-wide frames side by side)
///
/// sheet panel 12x12 border=4,4,4,4
/// (12 rows of 12 characters)
/// </code>
/// <list type="bullet">
/// <item><c>sheet NAME WxH [frames=N] [pivot=X,Y] [ppu=P] [border=L,R,T,B] [shadow]</c> starts a sheet. NAME is letters,
/// digits, '_' and '-', unique in the file. W and H are the frame size in pixels (1 to 4096). frames defaults to
/// 1; pivot (fractions from the top-left, y down) to 0.5,0.5; ppu to 16; border (nine-slice, in pixels: left,
/// right, top, bottom) to 0,0,0,0.</item>
/// <item><c>palette: C=VALUE …</c> maps single characters to colours. VALUE is <c>#RRGGBB</c>,
/// <c>#RRGGBBAA</c>, <c>transparent</c>, or <c>@key</c> for a colour of the base palette (the one a season
/// palette re-colours). A palette line before the first sheet serves every sheet of the file; one right after
/// a sheet's header adds to it (or overrides characters) for that sheet only. Whitespace, '#', '=' and '@'
/// cannot be palette characters.</item>
/// <item>After the header (and its optional palette line, blank lines and comments) come exactly H rows of
/// exactly W × frames palette characters each, with nothing else on the line; frame i takes columns
/// i·W to (i+1)·W − 1.</item>
/// </list>
/// Errors name the file, line and column: an unknown palette character, a ragged row (length differs from the
/// rows above it), a row of the wrong width (rows agree but not with W × frames), too few or too many rows,
/// bad header fields and bad palette entries. A sheet with any error is left out; the file's other sheets load.
/// </summary>
public static partial class SpriteSheetParser
{
    /// <summary>The largest frame side accepted.</summary>
    public const int MaxFrameSize = 4096;

    /// <summary>
    /// Parses every sheet in <paramref name="text"/>; <paramref name="fileName"/> only labels errors, which are
    /// appended to <paramref name="errors"/>. <c>@key</c> colours are looked up in <paramref name="basePalette"/>
    /// (an error when it is null or lacks the key). Returns the sheets without errors, in file order.
    /// </summary>
    public static IReadOnlyList<SpriteSheet> Parse(string text, string fileName, Palette? basePalette, ICollection<ArtError> errors)
    {
        var reader = new Reader(fileName, basePalette, errors);
        var lines = TextLines.Split(text);
        for (int i = 0; i < lines.Length; i++) reader.Feed(lines[i], i + 1);
        reader.End(lines.Length);
        return reader.Sheets;
    }

    private sealed class Header
    {
        public string Name = "";
        public int Line;
        public int Width;
        public int Height;
        public int Frames = 1;
        public Vector2 Pivot = Sprite.CenterPivot;
        public float PixelsPerUnit = Sprite.DefaultPixelsPerUnit;
        public SpriteBorder Border;
        public bool IsShadow;
        public bool Bad;
        public bool WidthReported;
        public readonly HashSet<char> ReportedUnknown = new();
        public bool PaletteAllowed = true;
        public Dictionary<char, PaletteEntry> Palette = new();
        public readonly List<string> Rows = new();
    }

    private sealed class Reader(string fileName, Palette? basePalette, ICollection<ArtError> errors)
    {
        private readonly Dictionary<char, PaletteEntry> _filePalette = new();
        private readonly HashSet<string> _names = new(StringComparer.Ordinal);
        private Header? _sheet;
        private bool _skipping;
        private bool _anySheet;
        private string? _lastComplete;

        public readonly List<SpriteSheet> Sheets = new();

        public void Feed(string line, int lineNo)
        {
            bool header = IsHeader(line);
            if (_sheet != null && !header && !(_sheet.Rows.Count > 0 && line.Length == 0))
            {
                FeedSheet(_sheet, line, lineNo);
                return;
            }
            if (_sheet != null) EndEarly(_sheet, lineNo);
            if (header)
            {
                StartSheet(line, lineNo);
                return;
            }
            if (_skipping || TextLines.IsBlankOrComment(line)) return;
            if (IsPaletteLine(line))
            {
                if (_anySheet) Error(lineNo, 1, "a palette line goes before the first sheet or right after a sheet header");
                else ParsePalette(line, lineNo, _filePalette);
                return;
            }
            Error(lineNo, 1, _lastComplete != null
                ? $"unexpected line: sheet '{_lastComplete}' already has all its rows"
                : "expected 'sheet NAME WxH' or 'palette:'");
        }

        public void End(int lineCount)
        {
            if (_sheet != null) EndEarly(_sheet, lineCount);
        }

        private void FeedSheet(Header sheet, string line, int lineNo)
        {
            if (sheet.Rows.Count == 0)
            {
                if (sheet.PaletteAllowed && IsPaletteLine(line))
                {
                    sheet.PaletteAllowed = false;
                    sheet.Bad |= !ParsePalette(line, lineNo, sheet.Palette);
                    return;
                }
                if (TextLines.IsBlankOrComment(line)) return;
                sheet.PaletteAllowed = false;
            }
            int expected = sheet.Width * sheet.Frames;
            // One slip in the width (a header or a row) is one error for the sheet, not one for every row after it.
            if (line.Length != expected && !sheet.WidthReported)
            {
                sheet.WidthReported = true;
                int above = sheet.Rows.Count > 0 ? sheet.Rows[^1].Length : expected;
                if (sheet.Rows.Count > 0 && line.Length != above)
                    Error(lineNo, Math.Min(line.Length, above) + 1, $"ragged row: {line.Length} characters where the row above has {above}");
                else
                    Error(lineNo, Math.Min(line.Length, expected) + 1, $"wrong width: {line.Length} characters, sheet '{sheet.Name}' needs {expected} ({sheet.Frames} frame(s) of {sheet.Width})");
                sheet.Bad = true;
            }
            for (int x = 0; x < line.Length; x++)
            {
                char c = line[x];
                if (sheet.Palette.ContainsKey(c) || _filePalette.ContainsKey(c)) continue;
                sheet.Bad = true;
                // Each unknown character once per sheet: the rest are the same slip again.
                if (sheet.ReportedUnknown.Add(c)) Error(lineNo, x + 1, $"unknown palette character '{c}'");
            }
            sheet.Rows.Add(line);
            if (sheet.Rows.Count == sheet.Height) Complete(sheet);
        }

        private void EndEarly(Header sheet, int lineNo)
        {
            Error(lineNo, 0, $"sheet '{sheet.Name}' ends after {sheet.Rows.Count} row(s) but its header (line {sheet.Line}) says {sheet.Height}");
            _sheet = null;
        }

        private void Complete(Header sheet)
        {
            _sheet = null;
            _lastComplete = sheet.Name;
            if (sheet.Bad) return;
            var palette = new Dictionary<char, PaletteEntry>(_filePalette);
            foreach (var (c, e) in sheet.Palette) palette[c] = e;
            // Only the characters drawn belong to the sheet, so a shared palette line never drags in keys it does not use.
            var used = palette.Where(p => sheet.Rows.Any(r => r.Contains(p.Key))).ToDictionary();
            string? paletteName = used.Values.Any(e => e.Key != null) ? basePalette?.Name : null;
            Sheets.Add(new SpriteSheet(sheet.Name, sheet.Width, sheet.Height, sheet.Frames, sheet.Pivot, sheet.PixelsPerUnit,
                sheet.Border, used, sheet.Rows.ToArray(), paletteName, sheet.IsShadow));
        }

        private void StartSheet(string line, int lineNo)
        {
            _anySheet = true;
            _skipping = false;
            _lastComplete = null;
            var sheet = new Header { Line = lineNo };
            var tokens = TextLines.Tokens(line);
            if (tokens.Count < 3)
            {
                Error(lineNo, 1, "expected 'sheet NAME WxH [frames=N] [pivot=X,Y] [ppu=P] [border=L,R,T,B] [shadow]'");
                _skipping = true;
                return;
            }
            sheet.Name = tokens[1].Text;
            if (!NamePattern().IsMatch(sheet.Name)) Bad(sheet, lineNo, tokens[1].Column, $"bad sheet name '{sheet.Name}' (letters, digits, '_' and '-')");
            else if (!_names.Add(sheet.Name)) Bad(sheet, lineNo, tokens[1].Column, $"sheet '{sheet.Name}' is already defined in this file");
            if (!TryParseSize(tokens[2].Text, out sheet.Width, out sheet.Height))
            {
                // Without a size the rows cannot be counted; skip to the next header rather than misread them.
                Error(lineNo, tokens[2].Column, $"bad frame size '{tokens[2].Text}' (expected WxH, each 1 to {MaxFrameSize})");
                _skipping = true;
                return;
            }
            for (int i = 3; i < tokens.Count; i++) ParseOption(sheet, tokens[i], lineNo);
            if (sheet.Border.Left + sheet.Border.Right > sheet.Width || sheet.Border.Top + sheet.Border.Bottom > sheet.Height)
                Bad(sheet, lineNo, 0, $"border {Format(sheet.Border)} does not fit a {sheet.Width}x{sheet.Height} frame");
            _sheet = sheet;
        }

        private void ParseOption(Header sheet, TextLines.Token token, int lineNo)
        {
            int eq = token.Text.IndexOf('=');
            string key = eq < 0 ? token.Text : token.Text[..eq];
            string value = eq < 0 ? "" : token.Text[(eq + 1)..];
            int valueColumn = token.Column + eq + 1;
            var parts = value.Split(',');
            switch (key)
            {
                case "frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 && (long)n * sheet.Width <= MaxFrameSize:
                    sheet.Frames = n;
                    break;
                case "frames":
                    Bad(sheet, lineNo, valueColumn, $"bad frame count '{value}' (1 or more, all frames at most {MaxFrameSize} wide)");
                    break;
                case "pivot" when parts.Length == 2 && TryFloat(parts[0], out float px) && TryFloat(parts[1], out float py):
                    sheet.Pivot = new Vector2(px, py);
                    break;
                case "pivot":
                    Bad(sheet, lineNo, valueColumn, $"bad pivot '{value}' (expected X,Y such as 0.5,1)");
                    break;
                case "ppu" when TryFloat(value, out float ppu) && ppu > 0f:
                    sheet.PixelsPerUnit = ppu;
                    break;
                case "ppu":
                    Bad(sheet, lineNo, valueColumn, $"bad pixels per unit '{value}' (a positive number)");
                    break;
                case "border" when parts.Length == 4 && parts.All(p => int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out _)):
                    var b = parts.Select(p => int.Parse(p, NumberStyles.None, CultureInfo.InvariantCulture)).ToArray();
                    sheet.Border = new SpriteBorder(b[0], b[1], b[2], b[3]);
                    break;
                case "border":
                    Bad(sheet, lineNo, valueColumn, $"bad border '{value}' (expected L,R,T,B in pixels)");
                    break;
                case "shadow" when eq < 0:
                    sheet.IsShadow = true;
                    break;
                default:
                    Bad(sheet, lineNo, token.Column, $"unknown option '{token.Text}' (frames=, pivot=, ppu=, border=, shadow)");
                    break;
            }
        }

        /// <summary>Adds the line's entries to <paramref name="into"/>; false when any entry was bad.</summary>
        private bool ParsePalette(string line, int lineNo, Dictionary<char, PaletteEntry> into)
        {
            bool ok = true;
            var seen = new HashSet<char>();
            foreach (var token in TextLines.Tokens(line, line.IndexOf(':') + 1))
            {
                string t = token.Text;
                if (t.Length < 3 || t[1] != '=' || t[0] is '#' or '=' or '@')
                {
                    ok = Fail(lineNo, token.Column, $"expected 'C=colour' with one character C, found '{t}'");
                    continue;
                }
                if (!seen.Add(t[0]))
                {
                    ok = Fail(lineNo, token.Column, $"palette character '{t[0]}' is given twice on this line");
                    continue;
                }
                int valueColumn = token.Column + 2;
                if (t[2] == '@')
                {
                    string key = t[3..];
                    if (basePalette == null) ok = Fail(lineNo, valueColumn, $"'{t[2..]}' needs a base palette and none is loaded");
                    else if (!basePalette.TryGet(key, out var keyed)) ok = Fail(lineNo, valueColumn, $"palette '{basePalette.Name}' has no key '{key}'");
                    else into[t[0]] = new PaletteEntry(keyed, key);
                }
                else if (TextLines.TryParseColor(t.AsSpan(2), out var color)) into[t[0]] = new PaletteEntry(color);
                else ok = Fail(lineNo, valueColumn, $"bad colour '{t[2..]}' (use #RRGGBB, #RRGGBBAA, transparent or @key)");
                // A character whose colour failed is still known, so the rows that use it are not errors too.
                into.TryAdd(t[0], new PaletteEntry(PaletteParser.BadColor));
            }
            return ok;
        }

        private void Bad(Header sheet, int lineNo, int column, string message)
        {
            sheet.Bad = true;
            Error(lineNo, column, message);
        }

        private bool Fail(int lineNo, int column, string message)
        {
            Error(lineNo, column, message);
            return false;
        }

        private void Error(int lineNo, int column, string message) => errors.Add(new ArtError(fileName, lineNo, column, message));
    }

    private static bool IsHeader(string line) => line.StartsWith("sheet ", StringComparison.Ordinal) || line == "sheet";

    private static bool IsPaletteLine(string line) => line.TrimStart().StartsWith("palette:", StringComparison.Ordinal);

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        int x = text.IndexOf('x');
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 1 and <= MaxFrameSize && height is >= 1 and <= MaxFrameSize;
    }

    private static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static string Format(SpriteBorder b) => $"{b.Left},{b.Right},{b.Top},{b.Bottom}";

    [GeneratedRegex("^[A-Za-z0-9_-]+$")]
    private static partial Regex NamePattern();
}
