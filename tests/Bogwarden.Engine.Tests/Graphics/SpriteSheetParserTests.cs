/*
 * Covers the text format for sprite sheets and palettes, from parsing to recolouring and packing.
 * Sheet text goes through a helper that supplies a base palette and a fresh error list, so a test
 * can inspect both what loaded and what was reported. Parsing does not throw on bad text: it adds
 * errors with file, line and column and leaves the faulty sheet out. Recoloured sheets are then
 * compared with their source to show which colours follow a palette key and which are fixed.
 */
using System.Numerics;
using Bogwarden.Engine.Graphics;

namespace Bogwarden.Engine.Tests.Graphics;

public class SpriteSheetParserTests
{
    private static readonly Palette s_base = new("Base", new Dictionary<string, Color>
    {
        ["grass"] = Color.FromBytes(0x38, 0xb7, 0x64),
        ["leaf"] = Color.FromBytes(0x20, 0x80, 0x20),
    });

    private static (IReadOnlyList<SpriteSheet> sheets, List<ArtError> errors) Parse(string text)
    {
        var errors = new List<ArtError>();
        return (SpriteSheetParser.Parse(text, "test.sheet", s_base, errors), errors);
    }

    [Fact]
    public void Frames_sit_side_by_side_with_header_options_and_both_palettes()
    {
        var (sheets, errors) = Parse("""
            # file palette serves every sheet
            palette: .=transparent k=#1a1c2c g=@grass

            sheet torch 2x3 frames=2 pivot=0.5,1 ppu=8 border=1,0,1,1
            palette: k=#ff0000 w=#f4f4f4
            kgw.
            g.kw
            kkgg
            sheet dot 1x1
            k
            """.Replace("\n            ", "\n"));

        Assert.Empty(errors);
        Assert.Equal(["torch", "dot"], sheets.Select(s => s.Name));
        var torch = sheets[0];
        Assert.Equal(["torch/0", "torch/1"], torch.Frames.Select(f => f.Name));
        // The two frames share rows of 2 * 2 = 4 characters, so the second starts at x 2.
        Assert.Equal(new PixelRect(2, 0, 2, 3), torch.Frames[1].Source);
        Assert.Same(torch.Image, torch.Frames[1].Image);
        Assert.Equal(new Vector2(0.5f, 1f), torch.Frames[0].Pivot);
        Assert.Equal(new SpriteBorder(1, 0, 1, 1), torch.Frames[0].Border);
        // World size is pixels divided by ppu: 2 / 8 = 0.25 and 3 / 8 = 0.375.
        Assert.Equal(new Vector2(0.25f, 0.375f), torch.Frames[0].WorldSize);
        // The sheet's own 'k' overrides the file's; '@grass' keeps its key for season swaps.
        Assert.Equal(0xff0000ffu, torch.Image.GetPixel(0, 0));
        Assert.Equal(s_base.TryGet("grass", out var grass) ? grass.ToRgba32() : 0, torch.Image.GetPixel(1, 0));
        Assert.Equal(0u, torch.Image.GetPixel(3, 0));
        Assert.Equal(new PaletteEntry(grass, "grass"), torch.Palette['g']);
        Assert.Equal("Base", torch.PaletteName);

        var dot = sheets[1];
        // A sheet with a single frame uses its bare name, without the '/0' suffix.
        Assert.Equal("dot", dot.Frames.Single().Name);
        Assert.Equal(Sprite.CenterPivot, dot.Frames[0].Pivot);
        Assert.Equal(0x1a1c2cffu, dot.Image.GetPixel(0, 0));
        // This sheet's one pixel uses 'k', a fixed colour, so no palette name is attached to it.
        Assert.Null(dot.PaletteName);
    }

    [Theory]
    [InlineData("sheet a 2x2\npalette: k=#000000\nkq\nkk", 3, 2, "unknown palette character 'q'")]
    [InlineData("sheet a 3x2\npalette: k=#000000\nkkk\nkk", 4, 3, "ragged row")]
    [InlineData("sheet a 3x2 frames=2\npalette: k=#000000\nkkk\nkkk", 3, 4, "wrong width")]
    [InlineData("sheet a 2x3\npalette: k=#000000\nkk\nkk\nsheet b 1x1\nk", 5, 0, "ends after 2 row(s)")]
    [InlineData("sheet a 1x1\npalette: k=#000000\nk\nk", 4, 1, "already has all its rows")]
    [InlineData("sheet a 2x2\npalette: k=#00zz00\nkk\nkk", 2, 12, "bad colour")]
    [InlineData("sheet a 2x2\npalette: k=@moss\nkk\nkk", 2, 12, "no key 'moss'")]
    [InlineData("sheet a 2x2 size=3\npalette: k=#000000\nkk\nkk", 1, 13, "unknown option")]
    [InlineData("sheet a 2x2 border=2,1,0,0\npalette: k=#000000\nkk\nkk", 1, 0, "does not fit")]
    [InlineData("sheet a 2by2\nkk\nkk", 1, 9, "bad frame size")]
    [InlineData("hello", 1, 1, "expected 'sheet NAME WxH'")]
    public void Errors_name_the_file_line_and_column(string text, int line, int column, string message)
    {
        var (_, errors) = Parse(text);

        var error = errors.First();
        Assert.Equal(("test.sheet", line, column), (error.File, error.Line, error.Column));
        Assert.Contains(message, error.Message);
        // Column 0 stands for an error about the line as a whole, and the text form then leaves
        // the column out.
        Assert.StartsWith(column > 0 ? $"test.sheet:{line}:{column}: " : $"test.sheet:{line}: ", error.ToString());
    }

    [Theory]
    [InlineData("sheet a 4x3\npalette: k=#000000\nkkk\nkkk\nkkk")]
    [InlineData("sheet a 3x3\npalette: k=#000000\nkkkk\nkkk\nkkk")]
    [InlineData("sheet a 3x3\npalette: k=#000000\nkqk\nqqk\nkkq")]
    [InlineData("sheet a 3x3\npalette: k=#000000 q=@moss\nkqk\nqqk\nkkq")]
    [InlineData("sheet a 3x3\npalette: k=#000000 q=#zz\nkqk\nqqk\nkkq")]
    public void A_slip_is_one_error_for_the_sheet(string text)
    {
        var (sheets, errors) = Parse(text);

        // One mistake often shows in several rows, such as a wrong width or an undefined 'q' used
        // four times. Reporting it once keeps the list readable.
        Assert.Single(errors);
        Assert.Empty(sheets);
    }

    [Fact]
    public void A_bad_sheet_is_left_out_and_the_rest_of_the_file_still_loads()
    {
        var (sheets, errors) = Parse("palette: k=#000000\nsheet bad 2x1\nkx\nsheet good 1x1\nk\nsheet bad 1x1\nk");

        Assert.Equal(["good"], sheets.Select(s => s.Name));
        Assert.Equal([3, 6], errors.Select(e => e.Line));
        Assert.Contains("already defined", errors[1].Message);
    }

    [Fact]
    public void Recolor_swaps_keyed_colours_only_and_keeps_base_colours_for_keys_the_season_lacks()
    {
        var (sheets, _) = Parse("sheet tuft 3x1\npalette: g=@grass l=@leaf k=#1a1c2c\nglk");
        var autumn = new Palette("Autumn", new Dictionary<string, Color> { ["grass"] = Color.FromBytes(0xc2, 0x80, 0x30) });

        // Autumn has 'grass' but not 'leaf', so 'g' changes, 'l' keeps its base colour, and the
        // literal 'k' is never looked up.
        var recoloured = sheets[0].Recolor(autumn);

        Assert.Equal("Autumn", recoloured.PaletteName);
        Assert.Equal(0xc28030ffu, recoloured.Image.GetPixel(0, 0));
        Assert.Equal(sheets[0].Image.GetPixel(1, 0), recoloured.Image.GetPixel(1, 0));
        Assert.Equal(0x1a1c2cffu, recoloured.Image.GetPixel(2, 0));
        // Recolor returns a new sheet; the source keeps its pixels and can be recoloured for
        // another season.
        Assert.Equal(0x38b764ffu, sheets[0].Image.GetPixel(0, 0));
        Assert.True(sheets[0].UsesAnyKeyOf(autumn));
    }

    [Fact]
    public void A_shadow_sheet_marks_every_frame_through_recolouring_and_packing()
    {
        var (sheets, errors) = Parse("sheet blob 2x1 frames=2 shadow\npalette: g=@grass\ngggg\nsheet plain 1x1\npalette: g=@grass\ng");
        Assert.Empty(errors);
        var autumn = new Palette("Autumn", new Dictionary<string, Color> { ["grass"] = Color.FromBytes(0xc2, 0x80, 0x30) });
        var frames = sheets[0].Recolor(autumn).Frames.Concat(sheets[1].Frames).ToArray();

        Assert.True(AtlasPacker.TryPack(frames, out var packed, out _));

        // The flag is set in the sheet header, and has to survive both copies without spreading to
        // the plain sheet packed alongside.
        Assert.Equal([true, true, false], packed.Sprites.Select(s => s.IsShadow));
    }

    [Fact]
    public void Palette_files_parse_and_report_bad_entries_by_column()
    {
        var errors = new List<ArtError>();
        var palette = PaletteParser.Parse("# seasons\npalette Winter\ngrass=#c4d4e0 snow=transparent", "w.palette", errors);

        Assert.Empty(errors);
        Assert.Equal("Winter", palette!.Name);
        Assert.Equal(["grass", "snow"], palette.Keys);

        // A bad entry is reported once; the palette still comes back so sheets that use its keys read as usual.
        var slipped = PaletteParser.Parse("palette Winter\ngrass=#c4d4e0 grass=#ffffff leaf=blue", "w.palette", errors);
        // A duplicate is reported where its entry starts, column 15, and a bad colour where its
        // value starts, column 34.
        Assert.Equal([(2, 15, "given twice"), (2, 34, "bad colour")],
            errors.Select(e => (e.Line, e.Column, e.Message.Contains("twice") ? "given twice" : "bad colour")));
        Assert.True(slipped!.TryGet("grass", out var grass));
        Assert.True(slipped.TryGet("leaf", out var leaf));
        // The first of two entries with the same key wins.
        Assert.Equal(new Color(0xc4 / 255f, 0xd4 / 255f, 0xe0 / 255f), grass);
        // The unreadable entry still gets a key with a marker colour, so sheets that refer to
        // 'leaf' do not raise errors of their own.
        Assert.Equal(PaletteParser.BadColor, leaf);

        // The list is shared by all three parses and still holds the two errors from above.
        errors.Clear();
        // Without a valid 'palette NAME' header there is nothing to return, so the result is null,
        // and the entries below it add no more errors.
        Assert.Null(PaletteParser.Parse("colours Winter\ngrass=#c4d4e0", "w.palette", errors));
        Assert.Single(errors);
    }
}
