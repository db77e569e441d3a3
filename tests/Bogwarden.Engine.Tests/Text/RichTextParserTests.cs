/*
 * Feeds markup to RichTextParser and checks the flat list of elements it returns, where each
 * character, line break or sprite is one element with its own resolved style. Expected styles are
 * looked up by position in that list, so a change to the markup in a test shifts the indexes below
 * it. ToPlainText joins the elements again and shows which tags were taken as tags and which
 * stayed as text.
 */
using Bogwarden.Engine.Text;

namespace Bogwarden.Engine.Tests.Text;

public class RichTextParserTests
{
    private static readonly RichTextParser s_parser = new();

    [Fact]
    public void NestedTagsRestoreTheOuterValueWhenClosed()
    {
        // The letters a to i are elements 0 to 8, so e[3] is the d that follows the closed inner
        // colour.
        var text = s_parser.Parse("<color=red>a<B>b<color=#00FF0080>c</color>d</b></color>e<size=20>f<size=50%>g</size>h</size>i");
        var e = text.Elements;
        Assert.Equal("abcdefghi", text.ToPlainText());

        var red = Color.FromBytes(255, 0, 0);
        Assert.Equal((red, false), (e[0].Style.Color, e[0].Style.Bold));
        Assert.Equal((red, true), (e[1].Style.Color, e[1].Style.Bold));
        Assert.Equal((Color.FromBytes(0, 255, 0, 0x80), true), (e[2].Style.Color, e[2].Style.Bold));
        Assert.Equal((red, true), (e[3].Style.Color, e[3].Style.Bold));
        // A null colour or size means that no tag sets it, which is not the same as a default
        // value.
        Assert.Equal(((Color?)null, false), (e[4].Style.Color, e[4].Style.Bold));

        Assert.Equal(new TextLength(20, TextUnit.Pixels), e[5].Style.Size);
        Assert.Equal(new TextLength(50, TextUnit.Percent), e[6].Style.Size);
        Assert.Equal(new TextLength(20, TextUnit.Pixels), e[7].Style.Size);
        Assert.Null(e[8].Style.Size);
    }

    /// <summary>
    /// A tag that fails to parse stays as text, but a well-formed closing tag with nothing to close
    /// is dropped: in the second case only the opening tag remains. After a stray "&lt;" parsing
    /// starts again at the next character, so "&lt;&lt;b&gt;" still opens bold.
    /// </summary>
    [Theory]
    [InlineData("<foo>x", "<foo>x")]
    [InlineData("<color=zz>x</color>", "<color=zz>x")]
    [InlineData("<color=#12345>x", "<color=#12345>x")]
    [InlineData("<color=#FF0000 >x", "<color=#FF0000 >x")]
    [InlineData("<size=-3>x", "<size=-3>x")]
    [InlineData("<size=big>x", "<size=big>x")]
    [InlineData("<align=middle>x", "<align=middle>x")]
    [InlineData("<sprite=a>", "<sprite=a>")]
    [InlineData("<sprite name=\"\">", "<sprite name=\"\">")]
    [InlineData("</b=1>x", "</b=1>x")]
    [InlineData("a < b", "a < b")]
    [InlineData("<<b>x</b>", "<x")]
    [InlineData("x<b", "x<b")]
    [InlineData("</color></b>x", "x")]
    public void UnknownOrMalformedTagsStayLiteral(string markup, string plain)
    {
        Assert.Equal(plain, s_parser.Parse(markup).ToPlainText());
    }

    [Fact]
    public void ParagraphTagsSpritesAndBreaks()
    {
        var text = s_parser.Parse("<align=right><line-height=1.35em>a<line-height=0>\r\nb<br><sprite=3><sprite name=\"coin\">");
        var e = text.Elements;
        // "\r\n" counts as one break, and a sprite reads as the object replacement character
        // U+FFFC.
        Assert.Equal("a\nb\n\uFFFC\uFFFC", text.ToPlainText());
        Assert.Equal(TextAlignment.Right, e[0].Style.Alignment);
        Assert.Equal(new TextLength(1.35f, TextUnit.Em), e[0].Style.LineHeight);
        // Element 1 is the line break itself, which carries the line height in force where it
        // stands.
        Assert.Equal(new TextLength(0, TextUnit.Pixels), e[1].Style.LineHeight);
        // A sprite has either an index or a name: the unused one is null for the name and -1 for
        // the index.
        Assert.Equal((RichTextElementKind.Sprite, 3, (string?)null), (e[4].Kind, e[4].SpriteIndex, e[4].SpriteName));
        Assert.Equal((RichTextElementKind.Sprite, -1, "coin"), (e[5].Kind, e[5].SpriteIndex, e[5].SpriteName));
    }
}
