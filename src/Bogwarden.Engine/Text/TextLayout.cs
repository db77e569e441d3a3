using System.Numerics;

namespace Bogwarden.Engine.Text;

/// <summary>
/// Breaks rich text into lines and places its glyph runs. Semantics:
/// <list type="bullet">
/// <item>Line breaks: a break element always ends a line; a break at the very end of the text opens no further
/// line, so "a\n" is one line and "a\n\n" two. Lines wrap greedily at <see cref="TextLayoutOptions.MaxWidth"/>:
/// after spaces (Latin text breaks per word), and before or after any East Asian wide character (which breaks
/// per character), but never before closing punctuation such as "，。！？、；：）》」" nor after an opening bracket,
/// so such a mark pulls the character before it to the next line. A piece with no break opportunity that does
/// not fit is broken before the character that overflows. Inline sprites stick to their neighbours like letters.</item>
/// <item>Spaces at the end of a line neither count towards its width nor appear in its runs, so they never push
/// a right-aligned line; a line that wraps at spaces starts after them.</item>
/// <item>Vertical: the first baseline sits at the first line's largest ascent. The next baseline is the
/// previous one plus the <c>&lt;line-height&gt;</c> in force at the end of the previous line (its break, or its
/// last element when it wrapped) — so 0 puts the next line on the same baseline — or, with none in force, the
/// previous line's largest descent-and-gap plus the next line's largest ascent.</item>
/// <item>Alignment: a line takes the <c>&lt;align&gt;</c> in force at its first element (at its break when empty),
/// else the options' alignment, inside a box as wide as <see cref="TextLayoutOptions.MaxWidth"/>, or as the widest
/// line when not wrapping.</item>
/// <item>Sizes: <c>&lt;size&gt;</c> percent and em are of the base size; a sprite advances one em of its size.</item>
/// </list>
/// An instance keeps scratch buffers between calls (not thread-safe); the result is caller-owned and reused.
/// </summary>
public sealed class TextLayout
{
    private static readonly List<RichTextElement> s_noElements = new();

    private readonly RichTextParser _parser = new();
    private readonly RichText _parsed = new();
    private readonly TextLayoutResult _measureResult = new();
    private readonly List<float> _advances = new();
    private readonly List<float> _sizes = new();

    private List<RichTextElement> _elements = s_noElements;
    private TextLayoutOptions _options;
    private TextLayoutResult _result = null!;
    private float _previousBaseline;
    private float _previousBelow;
    private float? _previousLineHeight;

    /// <summary>Parses <paramref name="markup"/> (see <see cref="RichTextParser"/>) and lays it out into <paramref name="result"/>.</summary>
    public void Layout(string markup, in TextLayoutOptions options, TextLayoutResult result)
    {
        _parser.Parse(markup, _parsed);
        Layout(_parsed, options, result);
    }

    /// <summary>Clears <paramref name="result"/> and fills it with the lines and runs of <paramref name="text"/>.</summary>
    /// <exception cref="ArgumentException">The options carry no font metrics.</exception>
    public void Layout(RichText text, in TextLayoutOptions options, TextLayoutResult result)
    {
        if (options.Metrics is null) throw new ArgumentException("Text layout needs font metrics.", nameof(options));
        _elements = text.Items;
        _options = options;
        _result = result;
        result.Clear();
        MeasureElements();

        float maxWidth = float.IsNaN(options.MaxWidth) ? float.PositiveInfinity : options.MaxWidth;
        int paragraphStart = 0;
        for (int i = 0; i < _elements.Count; i++)
        {
            if (_elements[i].Kind != RichTextElementKind.LineBreak) continue;
            LayoutParagraph(paragraphStart, i, i, maxWidth);
            paragraphStart = i + 1;
        }
        if (paragraphStart < _elements.Count) LayoutParagraph(paragraphStart, _elements.Count, -1, maxWidth);

        result.Align(float.IsFinite(maxWidth) ? maxWidth : result.Width);
        _elements = s_noElements;
        _result = null!;
    }

    /// <summary>Width and height of <paramref name="markup"/> laid out with <paramref name="options"/>.</summary>
    public Vector2 Measure(string markup, in TextLayoutOptions options)
    {
        Layout(markup, options, _measureResult);
        return new Vector2(_measureResult.Width, _measureResult.Height);
    }

    /// <summary>
    /// Width and height of <paramref name="text"/> laid out with <paramref name="options"/>: with no
    /// <see cref="TextLayoutOptions.MaxWidth"/> the preferred size, else the height needed at that width.
    /// </summary>
    public Vector2 Measure(RichText text, in TextLayoutOptions options)
    {
        Layout(text, options, _measureResult);
        return new Vector2(_measureResult.Width, _measureResult.Height);
    }

    private void MeasureElements()
    {
        _advances.Clear();
        _sizes.Clear();
        float baseSize = _options.FontSize;
        for (int i = 0; i < _elements.Count; i++)
        {
            var e = _elements[i];
            float size = Math.Max(0f, e.Style.Size?.Resolve(baseSize, baseSize) ?? baseSize);
            _sizes.Add(size);
            _advances.Add(e.Kind switch
            {
                RichTextElementKind.Character => _options.Metrics.GetAdvance(e.Char, size, e.Style.Bold),
                RichTextElementKind.Sprite => size,
                _ => 0f,
            });
        }
    }

    private void LayoutParagraph(int start, int end, int breakIndex, float maxWidth)
    {
        int lineStart = start;
        int breakAt = -1;
        float x = 0f;
        for (int k = start; k < end; k++)
        {
            float advance = _advances[k];
            if (IsSpace(k))
            {
                x += advance;
                breakAt = k + 1;
                continue;
            }
            if (k > lineStart && CanBreakBefore(k)) breakAt = k;
            while (k > lineStart && x + advance > maxWidth)
            {
                int cut = breakAt > lineStart ? breakAt : k;
                if (!IsBlank(lineStart, cut)) EmitLine(lineStart, cut, cut - 1);
                lineStart = cut;
                breakAt = -1;
                x = 0f;
                for (int j = lineStart; j < k; j++) x += _advances[j];
            }
            x += advance;
        }
        EmitLine(lineStart, end, breakIndex >= 0 ? breakIndex : end - 1);
    }

    private void EmitLine(int start, int end, int terminator)
    {
        while (end > start && IsSpace(end - 1)) end--;
        var metrics = _options.Metrics;

        float ascent = 0f;
        float below = 0f;
        if (end == start)
        {
            float size = terminator >= 0 && terminator < _sizes.Count ? _sizes[terminator] : _options.FontSize;
            ascent = metrics.GetAscent(size);
            below = metrics.GetLineHeight(size) - ascent;
        }
        for (int i = start; i < end; i++)
        {
            float a = metrics.GetAscent(_sizes[i]);
            ascent = Math.Max(ascent, a);
            below = Math.Max(below, metrics.GetLineHeight(_sizes[i]) - a);
        }

        float baseline = _result.Lines.Count == 0
            ? ascent
            : _previousBaseline + (_previousLineHeight ?? _previousBelow + ascent);

        int firstRun = _result.RunCount;
        float x = 0f;
        for (int i = start; i < end; i++)
        {
            AddToRuns(i, x, baseline, firstRun);
            x += _advances[i];
        }

        int alignFrom = end > start ? start : terminator;
        var alignment = (alignFrom >= 0 ? _elements[alignFrom].Style.Alignment : null) ?? _options.Alignment;
        _result.AddLine(new TextLine(firstRun, _result.RunCount - firstRun, 0f, x, baseline - ascent, baseline, ascent + below, alignment));

        _previousBaseline = baseline;
        _previousBelow = below;
        var lineHeight = terminator >= 0 ? _elements[terminator].Style.LineHeight : null;
        _previousLineHeight = lineHeight?.Resolve(_options.FontSize, metrics.GetLineHeight(_options.FontSize));
    }

    private void AddToRuns(int index, float x, float baseline, int lineFirstRun)
    {
        var e = _elements[index];
        float size = _sizes[index];
        float advance = _advances[index];
        var color = e.Style.Color ?? _options.Color;
        if (e.Kind == RichTextElementKind.Sprite)
        {
            _result.AddRun(new GlyphRun(GlyphRunKind.Sprite, _result.CharCount, 0, x, baseline, advance, size, color,
                e.Style.Bold, e.Style.Italic, e.SpriteIndex, e.SpriteName));
            return;
        }
        if (_result.RunCount > lineFirstRun)
        {
            var last = _result.Runs[^1];
            if (last.Kind == GlyphRunKind.Text && last.Size == size && last.Color == color
                && last.Bold == e.Style.Bold && last.Italic == e.Style.Italic)
            {
                _result.AppendChar(e.Char);
                _result.ExtendLastRun(advance);
                return;
            }
        }
        _result.AddRun(new GlyphRun(GlyphRunKind.Text, _result.CharCount, 1, x, baseline, advance, size, color,
            e.Style.Bold, e.Style.Italic, -1, null));
        _result.AppendChar(e.Char);
    }

    private bool IsSpace(int index)
    {
        var e = _elements[index];
        return e.Kind == RichTextElementKind.Character && CharacterClass.IsBreakingSpace(e.Char);
    }

    private bool IsBlank(int start, int end)
    {
        for (int i = start; i < end; i++)
            if (!IsSpace(i)) return false;
        return true;
    }

    // Called for a non-space element that is not the first on its line.
    private bool CanBreakBefore(int index)
    {
        var current = _elements[index];
        var previous = _elements[index - 1];
        if (IsSpace(index - 1)) return false;
        bool currentIsChar = current.Kind == RichTextElementKind.Character;
        bool previousIsChar = previous.Kind == RichTextElementKind.Character;
        if (currentIsChar && (char.IsLowSurrogate(current.Char) || CharacterClass.IsNoLineStart(current.Char))) return false;
        if (previousIsChar && CharacterClass.IsNoLineEnd(previous.Char)) return false;
        return (currentIsChar && CharacterClass.IsWide(current.Char)) || (previousIsChar && CharacterClass.IsWide(previous.Char));
    }
}
