/*
 * Checks the arithmetic that cuts a bordered sprite into pieces for stretching, and the helpers
 * that fit and snap pixel art to the screen. NineSlice.Compute fills an array owned by the caller
 * and returns how many entries it used, so a caller reads just that many. Pieces come row by row,
 * from left to right.
 */
using Bogwarden.Engine.Graphics;

namespace Bogwarden.Engine.Tests.Graphics;

public class NineSliceTests
{
    // A 10x8 sprite at (20, 30) in its image with borders left 2, right 3, top 1, bottom 2.
    private static readonly Sprite s_panel = new("panel", new Image(64, 64), new PixelRect(20, 30, 10, 8), border: new SpriteBorder(2, 3, 1, 2));

    [Fact]
    public void Cuts_nine_pieces_row_by_row_with_scaled_corners()
    {
        var pieces = new SlicePair[NineSlice.MaxPieces];

        // Corners double with the scale while the middle takes what is left: 40 - 4 - 6 = 30 wide
        // and 30 - 2 - 4 = 24 high.
        int count = NineSlice.Compute(s_panel, new RectF(100, 50, 40, 30), 2f, pieces);

        Assert.Equal(9, count);
        (PixelRect, RectF)[] expected =
        [
            (new(20, 30, 2, 1), new(100, 50, 4, 2)), (new(22, 30, 5, 1), new(104, 50, 30, 2)), (new(27, 30, 3, 1), new(134, 50, 6, 2)),
            (new(20, 31, 2, 5), new(100, 52, 4, 24)), (new(22, 31, 5, 5), new(104, 52, 30, 24)), (new(27, 31, 3, 5), new(134, 52, 6, 24)),
            (new(20, 36, 2, 2), new(100, 76, 4, 4)), (new(22, 36, 5, 2), new(104, 76, 30, 4)), (new(27, 36, 3, 2), new(134, 76, 6, 4)),
        ];
        // The whole array is compared, which also requires MaxPieces to be nine.
        Assert.Equal(expected, pieces.Select(p => (p.Source, p.Destination)));
    }

    [Fact]
    public void Too_small_a_destination_shrinks_the_borders_and_drops_empty_pieces()
    {
        var pieces = new SlicePair[NineSlice.MaxPieces];

        // 5 px wide holds exactly the 2 + 3 side borders at scale 1: no middle column.
        int count = NineSlice.Compute(s_panel, new RectF(0, 0, 5, 1.5f), 1f, pieces);

        Assert.Equal(4, count);
        // The top and bottom borders want 1 + 2 = 3 but have 1.5, so both are halved to 0.5 and 1.
        // The middle row vanishes too, leaving two by two pieces.
        Assert.Equal([new RectF(0, 0, 2, 0.5f), new RectF(2, 0, 3, 0.5f), new RectF(0, 0.5f, 2, 1f), new RectF(2, 0.5f, 3, 1f)],
            pieces.Take(count).Select(p => p.Destination));
    }

    [Fact]
    public void A_sprite_without_borders_is_one_stretched_piece()
    {
        var pieces = new SlicePair[NineSlice.MaxPieces];
        var plain = Sprite.FromImage("plain", new Image(4, 4));

        // The scale of 3 applies to borders, so without any it has no effect on the result.
        Assert.Equal(1, NineSlice.Compute(plain, new RectF(1, 2, 30, 10), 3f, pieces));
        Assert.Equal(new SlicePair(new PixelRect(0, 0, 4, 4), new RectF(1, 2, 30, 10)), pieces[0]);
    }

    [Theory]
    [InlineData(320, 180, 1920, 1080, 6)]
    [InlineData(320, 180, 1000, 1080, 3)]
    [InlineData(320, 180, 100, 100, 1)]
    public void Integer_scale_is_the_largest_whole_fit(int w, int h, int areaW, int areaH, int scale) =>
        Assert.Equal(scale, PixelScale.FitInteger(w, h, areaW, areaH));

    [Fact]
    public void Snapping_rounds_to_whole_screen_pixels_halves_to_even()
    {
        // 0.27 * 16 = 4.32 rounds to 4, and 4 / 16 = 0.25.
        Assert.Equal(0.25f, PixelScale.Snap(0.27f, 16f));
        // 2.5 lies halfway and goes to the even 2, not up to 3.
        Assert.Equal(2f / 16f, PixelScale.Snap(2.5f / 16f, 16f));
        Assert.Equal(2, PixelScale.Nearest(2.5f));
    }
}
