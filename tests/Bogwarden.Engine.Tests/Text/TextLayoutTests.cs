/*
 * Lays out markup with a font of fixed advances, so that every expected position can be worked out
 * by hand. Layout fills a result that the caller owns and may use again; lines point into its
 * shared list of runs, and runs into its shared characters. Measure returns only the size. The
 * tests read the result through LineTexts or compare line and run positions directly.
 */
using System.Numerics;
using System.Text;
using Bogwarden.Engine.Text;

namespace Bogwarden.Engine.Tests.Text;

// Base size 10 with the fixed-width font: Latin advances 5, wide characters 10, lines 12 apart, ascent 10.
[Collection(AllocationCollection.Name)]
public class TextLayoutTests
{
    private readonly TextLayout _layout = new();
    private readonly TextLayoutResult _result = new();

    /// <summary>
    /// With the default infinite width nothing wraps, and only line breaks end a line.
    /// </summary>
    private static TextLayoutOptions Options(float maxWidth = float.PositiveInfinity) =>
        new(FixedWidthFontMetrics.Instance, 10f) { MaxWidth = maxWidth };

    /// <summary>
    /// Writes the result as one string, with "|" between lines and "#" for a sprite, so that a
    /// wrapping case can be stated in a single literal.
    /// </summary>
    private string LineTexts()
    {
        var sb = new StringBuilder();
        for (int l = 0; l < _result.Lines.Count; l++)
        {
            if (l > 0) sb.Append('|');
            var line = _result.Lines[l];
            // A line owns RunCount runs in a row, starting at FirstRun in the list shared by all
            // lines.
            for (int r = line.FirstRun; r < line.FirstRun + line.RunCount; r++)
            {
                var run = _result.Runs[r];
                if (run.Kind == GlyphRunKind.Sprite) sb.Append('#');
                else sb.Append(_result.GetChars(run));
            }
        }
        return sb.ToString();
    }

    /// <summary>
    /// "hello big" takes 9 x 5 = 45 of 50, and the space at the break is dropped. A word wider than
    /// the line is split, but only after moving to a line of its own. A closing mark may not begin
    /// a line, so "好" goes down together with "，" although "你好" alone would fit in 20. A sprite
    /// likewise stays with the digits after it. A final line break adds no empty line.
    /// </summary>
    [Theory]
    [InlineData("hello big world", 50f, "hello big|world")]
    [InlineData("你好world测试", 40f, "你好|world测|试")]
    [InlineData("abcdefghij", 20f, "abcd|efgh|ij")]
    [InlineData("go abcdefghij", 20f, "go|abcd|efgh|ij")]
    [InlineData("你好，世界", 20f, "你|好，|世界")]
    [InlineData("「你好」", 30f, "「你|好」")]
    [InlineData("得<sprite=0>50", 20f, "得|#50")]
    [InlineData("a\n\nb", float.PositiveInfinity, "a||b")]
    [InlineData("a\n", float.PositiveInfinity, "a")]
    [InlineData("", float.PositiveInfinity, "")]
    public void WrapsLatinPerWordAndWideTextPerCharacter(string markup, float width, string expected)
    {
        _layout.Layout(markup, Options(width), _result);
        Assert.Equal(expected, LineTexts());
    }

    [Fact]
    public void AlignmentOffsetsLinesAndTheirRuns()
    {
        // Alignment stays open across lines until closed; closing restores the one opened before.
        _layout.Layout("<align=center>ab\n<align=right>abcd  </align>\nx\n</align>y", Options(100f), _result);
        // Centred "ab" is 10 wide: (100 - 10) / 2 = 45. In the same way "x" gives 47.5, and "y" is
        // back at the left edge.
        Assert.Equal(new[] { 45f, 80f, 47.5f, 0f }, _result.Lines.Select(l => l.X));
        // The two trailing spaces are not counted: four letters make 20, so the right-aligned line
        // starts at 80.
        Assert.Equal(20f, _result.Lines[1].Width);
        Assert.Equal(80f, _result.Runs[_result.Lines[1].FirstRun].X);

        // Without wrapping the box is as wide as the widest line.
        _layout.Layout("<align=right>a\nabc", Options(), _result);
        // "abc" makes the box 15 wide, and "a" takes 5 of it.
        Assert.Equal(10f, _result.Lines[0].X);
    }

    [Fact]
    public void LineHeightZeroKeepsTheBaselineAndEmSetsTheNextGap()
    {
        _layout.Layout("<align=left>Damage<line-height=0>\n<align=right>12<line-height=1.35em>\nNext", Options(100f), _result);
        var lines = _result.Lines;
        // The height in force at a line's end sets the gap to the next baseline: 0 puts "12" level
        // with "Damage", and 1.35 em of 10 adds 13.5.
        Assert.Equal(new[] { 10f, 10f, 23.5f }, lines.Select(l => l.Baseline));
        // Right alignment is still open on the last line, so "Next", 20 wide, starts at 80.
        Assert.Equal(new[] { 0f, 90f, 80f }, lines.Select(l => l.X));
        // The last baseline at 23.5 plus the 2 below it.
        Assert.Equal(25.5f, _result.Height, 4);
    }

    [Fact]
    public void SpritesAreOneEmOfTheirSizeAndStyleChangesSplitRuns()
    {
        _layout.Layout("ab<sprite=2><size=20><sprite name=\"coin\"></size><color=red>c</color><b>d</b>", Options(), _result);
        var runs = _result.Runs;
        // The runs are "ab", two sprites, "c" and "d". The letters c and d touch but differ in
        // style, so they cannot share a run.
        Assert.Equal(5, runs.Count);
        Assert.Equal((GlyphRunKind.Sprite, 2, 10f, 10f), (runs[1].Kind, runs[1].SpriteIndex, runs[1].X, runs[1].Width));
        Assert.Equal((GlyphRunKind.Sprite, "coin", 20f, 20f), (runs[2].Kind, runs[2].SpriteName, runs[2].X, runs[2].Width));
        Assert.Equal(("c", Color.FromBytes(255, 0, 0), 40f), (_result.GetChars(runs[3]).ToString(), runs[3].Color, runs[3].X));
        Assert.Equal((true, Color.White), (runs[4].Bold, runs[4].Color));
        // 10 for "ab", 10 and 20 for the sprites, then 5 for each of the two letters.
        Assert.Equal(50f, _result.Width);
    }

    [Fact]
    public void MeasuresPreferredSizeAndHeightAtAWidth()
    {
        // A bigger second line sits lower: gap = first line's descent-and-gap (2) + second line's ascent (20).
        Assert.Equal(new Vector2(40f, 36f), _layout.Measure("hello\n<size=20>你好</size>", Options()));
        Assert.Equal(new Vector2(45f, 24f), _layout.Measure("hello big world", Options(50f)));
        Assert.Equal(Vector2.Zero, _layout.Measure("", Options()));
    }

    [Fact]
    public void ReusedResultHoldsOnlyTheLatestLayout()
    {
        _layout.Layout("one two three four", Options(30f), _result);
        _layout.Layout("<color=blue>hi</color>", Options(30f), _result);
        Assert.Equal("hi", LineTexts());
        Assert.Single(_result.Runs);
        // The character buffer starts again from zero too, not just the lists of lines and runs.
        Assert.Equal(0, _result.Runs[0].CharStart);
    }

    [Fact]
    public void RelayingOutIntoTheSameResultAllocatesNothing()
    {
        const string markup = "<align=right><color=#00B000>+12%</color><line-height=1.3em>\n<b>伤害</b> <sprite=0> and some wrapping words";
        // Parsed beforehand, so that only the layout is measured and not the parser.
        var text = new RichTextParser().Parse(markup);
        var options = Options(60f);
        // The first layout may allocate while buffers grow to the size this text needs; the ones
        // counted below must get by with those.
        _layout.Layout(text, options, _result);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) _layout.Layout(text, options, _result);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
