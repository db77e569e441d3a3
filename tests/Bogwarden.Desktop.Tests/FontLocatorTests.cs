/*
 * Exercises the font search against an in-memory file table instead of the disk.
 * FontLocator.Locate is handed a list of Chinese candidates, a list of Latin ones and a read
 * function, where a null result means the file is missing. The fonts themselves come from
 * SyntheticFont, and Log.Capture collects the warnings a search gives. The last two tests cover
 * where candidates come from: the parsing of fontconfig output and the place of the bundled font.
 */
using Bogwarden.Desktop.Fonts;
using Bogwarden.Engine;
using static Bogwarden.Desktop.Tests.SyntheticFont;

namespace Bogwarden.Desktop.Tests;

public class FontLocatorTests
{
    private static readonly byte[] s_plainFont = TrueTypeFile(0x33);

    /// <summary>
    /// Wraps one "head" table in a collection and extracts it again, which gives a plain font file
    /// that Locate accepts. Different fillers make fonts with different bytes.
    /// </summary>
    private static byte[] TrueTypeFile(byte filler) =>
        TrueTypeCollection.ExtractFace(Collection(new Face(TRUE_TYPE, new Table("head", Head(filler)))), 0);

    /// <summary>
    /// An unlisted path makes FirstOrDefault return a default tuple whose Data is null, which is
    /// how a missing file is reported.
    /// </summary>
    private static Func<string, byte[]?> Files(params (string Path, byte[] Data)[] files) =>
        path => files.FirstOrDefault(f => f.Path == path).Data;

    [Fact]
    public void TakesTheFirstChineseFontThatExistsAndNeverLooksFurther()
    {
        var read = Files(("/b.ttf", s_plainFont), ("/c.ttf", TrueTypeFile(0x44)));
        using var log = Log.Capture();

        var font = FontLocator.Locate(new[] { "/a.ttf", "/b.ttf", "/c.ttf" }, ThrowingSequence(), read);

        // Arrays compare by reference inside a record, so Data is copied over from the result and
        // this line checks only the path and the flag. The next line checks that the very array
        // that was read comes back.
        Assert.Equal(new LocatedFont(s_plainFont, "/b.ttf", true) with { Data = font!.Data }, font);
        Assert.Same(s_plainFont, font.Data);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void SlicesTheFirstFaceOutOfACollection()
    {
        byte[] collection = Collection(new Face(CFF, new Table("CFF ", new byte[] { 1, 2, 3 })), new Face(TRUE_TYPE, new Table("glyf", new byte[] { 4 })));

        var font = FontLocator.Locate(new[] { "/msyh.ttc" }, Array.Empty<string>(), Files(("/msyh.ttc", collection)));

        Assert.Equal(TrueTypeCollection.ExtractFace(collection, 0), font!.Data);
        Assert.True(font.CoversChinese);
    }

    [Fact]
    public void SkipsBrokenFilesWithAWarningAndKeepsLooking()
    {
        // The headers take 16 + 28 = 44 bytes, so a cut at 30 falls inside the only table record.
        byte[] truncatedCollection = Collection(new Face(TRUE_TYPE, new Table("glyf", new byte[40])))[..30];
        var read = Files(("/broken.ttc", truncatedCollection), ("/tiny.ttf", new byte[] { 0, 1 }), ("/good.ttf", s_plainFont));
        using var log = Log.Capture();

        var font = FontLocator.Locate(new[] { "/broken.ttc", "/tiny.ttf", "/good.ttf" }, Array.Empty<string>(), read);

        Assert.Equal("/good.ttf", font!.Source);
        Assert.True(log.Contains(LogLevel.Warning, "Skipping font /broken.ttc"));
        Assert.True(log.Contains(LogLevel.Warning, "Skipping font /tiny.ttf"));
    }

    [Fact]
    public void FallsBackToLatinWithOneWarningSayingWhatToInstall()
    {
        using var log = Log.Capture();

        var font = FontLocator.Locate(new[] { "/none.ttc" }, new[] { "/gone.ttf", "/dejavu.ttf" }, Files(("/dejavu.ttf", s_plainFont)));

        Assert.Equal("/dejavu.ttf", font!.Source);
        Assert.False(font.CoversChinese);
        // Exactly one line also proves that the missing /none.ttc and /gone.ttf are passed over
        // without a warning of their own.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("install fonts-noto-cjk", line.Message);
        Assert.Contains("/dejavu.ttf", line.Message);
    }

    [Fact]
    public void NothingFoundIsNull() =>
        Assert.Null(FontLocator.Locate(new[] { "/a.ttc" }, new[] { "/b.ttf" }, _ => null));

    /// <summary>
    /// The text is a path followed by languages, split by bars. A language must match whole, so
    /// zh-cnx does not count, but case and a trailing newline do not matter.
    /// </summary>
    [Theory]
    [InlineData("/usr/share/fonts/noto/NotoSansCJK-Regular.ttc|en|ja|zh-cn|zh-tw", "/usr/share/fonts/noto/NotoSansCJK-Regular.ttc")]
    [InlineData("/fonts/wqy.ttc|ZH-CN\n", "/fonts/wqy.ttc")]
    [InlineData("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf|en|ru|zh-cnx", null)]
    [InlineData("/fonts/a b.ttf|en", null)]
    [InlineData("/fonts/a.ttf", null)]
    [InlineData("|zh-cn", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void FontconfigMatchCountsOnlyWhenItCoversChinese(string? output, string? expected) =>
        Assert.Equal(expected, FontCandidates.ChineseFromFontconfig(output));

    [Fact]
    public void BundledFontIsAlwaysTheFirstCandidate() =>
        Assert.Equal(Path.Combine("/opt/game", "fonts/NotoSansSC-Regular.ttf"), FontCandidates.Chinese("/opt/game").First());

    private static IEnumerable<string> ThrowingSequence()
    {
        throw new InvalidOperationException("Latin fonts were searched although a Chinese font was found.");
#pragma warning disable CS0162 // the yield makes this an iterator, so it throws only when enumerated
        yield break;
#pragma warning restore CS0162
    }
}
