using System.Runtime.InteropServices;

namespace Bogwarden.Engine.Text;

/// <summary>
/// The output of <see cref="TextLayout"/>, owned by the caller and refilled by each layout so re-laying a text
/// allocates nothing once the buffers have grown.
/// </summary>
public sealed class TextLayoutResult
{
    private readonly List<TextLine> _lines = new();
    private readonly List<GlyphRun> _runs = new();
    private char[] _chars = new char[64];
    private int _charCount;

    /// <summary>Lines from top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>All runs, line by line, left to right.</summary>
    public IReadOnlyList<GlyphRun> Runs => _runs;

    /// <summary>Width of the widest line (the preferred width when laid out without wrapping).</summary>
    public float Width { get; private set; }

    /// <summary>Distance from the top of the box to the bottom of the lowest line; 0 for empty text.</summary>
    public float Height { get; private set; }

    /// <summary>The characters of a text run; empty for a sprite.</summary>
    public ReadOnlySpan<char> GetChars(in GlyphRun run) => _chars.AsSpan(run.CharStart, run.CharCount);

    internal int RunCount => _runs.Count;

    internal int CharCount => _charCount;

    internal void Clear()
    {
        _lines.Clear();
        _runs.Clear();
        _charCount = 0;
        Width = 0f;
        Height = 0f;
    }

    internal void AppendChar(char c)
    {
        if (_charCount == _chars.Length) Array.Resize(ref _chars, _chars.Length * 2);
        _chars[_charCount++] = c;
    }

    internal void AddRun(in GlyphRun run) => _runs.Add(run);

    /// <summary>Grows the last run by one character of <paramref name="advance"/>.</summary>
    internal void ExtendLastRun(float advance)
    {
        var runs = CollectionsMarshal.AsSpan(_runs);
        ref var last = ref runs[^1];
        last = last with { CharCount = last.CharCount + 1, Width = last.Width + advance };
    }

    internal void AddLine(in TextLine line)
    {
        _lines.Add(line);
        Width = Math.Max(Width, line.Width);
        Height = Math.Max(Height, line.Top + line.Height);
    }

    /// <summary>Moves every line sideways to its alignment inside a box of <paramref name="boxWidth"/>.</summary>
    internal void Align(float boxWidth)
    {
        var lines = CollectionsMarshal.AsSpan(_lines);
        var runs = CollectionsMarshal.AsSpan(_runs);
        foreach (ref var line in lines)
        {
            float offset = line.Alignment switch
            {
                TextAlignment.Center => (boxWidth - line.Width) * 0.5f,
                TextAlignment.Right => boxWidth - line.Width,
                _ => 0f,
            };
            if (offset == 0f) continue;
            line = line with { X = line.X + offset };
            foreach (ref var run in runs.Slice(line.FirstRun, line.RunCount))
                run = run with { X = run.X + offset };
        }
    }
}
