/*
 * Checks how GroundLayer gathers the leading run of plain ground tiles in a draw list into one
 * block of texels. Each test builds a DrawList with Tile, derives the per-command array with
 * Replacing, and calls Scan with a start index and the packed colour for gaps. Scan returns true
 * when the block was painted anew, and false when nothing changed or the ground does not qualify;
 * Count tells those two apart. Texel then reads single texels back from the painted area.
 */
using System.Numerics;
using Bogwarden.Desktop.Rendering;
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Bogwarden.Desktop.Tests;

public class GroundLayerTests
{
    // Two-texel tiles at two texels per unit: grass on the left of the sheet, water on the right.
    private static readonly Image s_sheet = Sheet();
    private static readonly Sprite s_grass = new("grass", s_sheet, new PixelRect(0, 0, 2, 2));
    private static readonly Sprite s_water = new("water", s_sheet, new PixelRect(2, 0, 2, 2));
    private static readonly uint s_gap = new XnaColor(10, 20, 30, 255).PackedValue;

    [Fact]
    public void TheGroundIsPaintedInListOrderWithTheClearColourInItsGapsAndOnlyAgainWhenItChangesWithoutAllocating()
    {
        // Index 0 is the screen layer, 1 to 35 are grass (9 × 4 less one cell), 36 is the water
        // and 37 the prop. The ground is therefore 36 commands from index 1.
        var list = Field(Tile(s_water, 0, 0));
        var ground = new GroundLayer();

        Assert.True(ground.Scan(list, 1, Replacing(list), s_gap));
        Assert.Equal(1, ground.Start);
        Assert.Equal(36, ground.Count);
        Assert.Equal(2f, ground.Density);
        // Texel rows run downwards while world y runs up, so four units of height at density 2
        // become rows -8 to -1.
        Assert.Equal(new PixelRect(0, -8, 18, 8), ground.Area);
        Assert.Equal(new XnaColor(0x11, 0x22, 0x33, 0xFF).PackedValue, Texel(ground, 2, -8));
        // The missing cell (3, 1) covers columns 6 and 7 and rows -4 and -3; these two reads are
        // its opposite corners.
        Assert.Equal(s_gap, Texel(ground, 6, -4));
        Assert.Equal(s_gap, Texel(ground, 7, -3));
        Assert.Equal(new XnaColor(0x44, 0x55, 0x66, 0xFF).PackedValue, Texel(ground, 1, -1)); // the water over the grass

        // Built before the measurement starts, because Replacing allocates an array of its own.
        var runs = Replacing(list);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.False(ground.Scan(list, 1, runs, s_gap));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A new gap colour alone must force a repaint, and so must a moved tile in the list below.
        Assert.True(ground.Scan(list, 1, Replacing(list), new XnaColor(0, 0, 0, 255).PackedValue));
        list = Field(Tile(s_water, 1, 0));
        Assert.True(ground.Scan(list, 1, Replacing(list), new XnaColor(0, 0, 0, 255).PackedValue));
        Assert.Equal(new XnaColor(0x44, 0x55, 0x66, 0xFF).PackedValue, Texel(ground, 2, -1));
    }

    /// <summary>
    /// Each piece lies in the empty row 5 and departs from a good tile in one respect, so that
    /// respect alone must end the ground. For example, position 0.75 puts the left edge at 0.25
    /// units, which is half a texel, and size 2 × 2 spreads two texels over two units, for a
    /// density of 1.
    /// </summary>
    public static TheoryData<string, DrawCommand> PiecesThatEndTheGround => new()
    {
        { "tinted", Tile(s_grass, 0, 5) with { Color = new Color(1f, 0.5f, 1f) } },
        { "turned", Tile(s_grass, 0, 5) with { Rotation = 90f } },
        { "flipped", Tile(s_grass, 0, 5) with { FlipX = true } },
        { "clipped", Tile(s_grass, 0, 5) with { Clip = new RectF(0f, 0f, 10f, 10f) } },
        { "on the screen", Tile(s_grass, 0, 5) with { Space = DrawSpace.Screen } },
        { "between texels", Tile(s_grass, 0, 5) with { Position = new Vector2(0.75f, 5.5f) } },
        { "at another density", Tile(s_grass, 0, 5) with { Size = new Vector2(2f, 2f) } },
        { "stretched", Tile(s_grass, 0, 5) with { Size = new Vector2(1f, 2f) } },
        { "see-through", Tile(s_grass, 0, 5) with { Color = new Color(1f, 1f, 1f, 0.5f) } },
    };

    [Theory]
    [MemberData(nameof(PiecesThatEndTheGround))]
    public void TheGroundEndsAtTheFirstCommandThatIsNotAnOpaqueSpriteOnTheTexelGrid(string _, DrawCommand breaker)
    {
        var list = new DrawList();
        for (int x = 0; x < 40; x++) list.Add(Tile(s_grass, x, 0));
        list.Add(breaker);
        // A good tile after the breaker shows that the scan stops there and does not merely skip
        // the odd piece: Count stays at 40.
        list.Add(Tile(s_grass, 0, 1));
        var ground = new GroundLayer();
        Assert.True(ground.Scan(list, 0, Replacing(list), s_gap));
        Assert.Equal(40, ground.Count);
    }

    [Fact]
    public void AShortOrTooWideGroundIsLeftToBeDrawnPieceByPiece()
    {
        var list = new DrawList();
        for (int x = 0; x < GroundLayer.MIN_PIECES - 1; x++) list.Add(Tile(s_grass, x, 0));
        var ground = new GroundLayer();
        Assert.False(ground.Scan(list, 0, Replacing(list), s_gap));
        Assert.Equal(0, ground.Count);

        // This brings the count up to MIN_PIECES, so only the width can refuse it now. At two
        // texels per unit, the tile's right edge lies beyond MAX_SIDE texels.
        list.Add(Tile(s_grass, GroundLayer.MAX_SIDE / 2, 0));
        Assert.False(ground.Scan(list, 0, Replacing(list), s_gap));
        Assert.Equal(0, ground.Count);
    }

    // A screen layer, then grass over nine by four cells but one, the given piece over it and a prop.
    private static DrawList Field(DrawCommand over)
    {
        var list = new DrawList();
        list.Add(Layer());
        for (int y = 0; y < 4; y++)
        {
            for (int x = 0; x < 9; x++)
            {
                if (x != 3 || y != 1) list.Add(Tile(s_grass, x, y));
            }
        }
        list.Add(over);
        list.Add(Prop());
        return list;
    }

    private static Image Sheet()
    {
        var image = new Image(4, 2);
        for (int y = 0; y < 2; y++)
        {
            for (int x = 0; x < 4; x++)
                image.SetPixel(x, y, x < 2 ? new Color(0x11 / 255f, 0x22 / 255f, 0x33 / 255f) : new Color(0x44 / 255f, 0x55 / 255f, 0x66 / 255f));
        }
        return image;
    }

    /// <summary>
    /// Centred on its cell with a size of one unit, so tile (x, y) covers x to x + 1 and y to y +
    /// 1, and its edges fall on whole texels.
    /// </summary>
    private static DrawCommand Tile(Sprite sprite, int x, int y) => new()
    {
        Kind = DrawKind.Sprite,
        Space = DrawSpace.World,
        Sprite = sprite,
        Position = new Vector2(x + 0.5f, y + 0.5f),
        Size = Vector2.One,
        Pivot = new Vector2(0.5f, 0.5f),
        Color = Color.White,
    };

    private static DrawCommand Layer() => new() { Kind = DrawKind.Quad, Space = DrawSpace.Screen, Size = Vector2.One, Color = Color.White };

    /// <summary>
    /// Its alpha of 0.9 gives it a 0 in Replacing, so it ends the ground.
    /// </summary>
    private static DrawCommand Prop() => Tile(s_grass, 2, 2) with { SortOrder = 10, Color = new Color(1f, 1f, 1f, 0.9f) };

    // What the renderer measures: a full-alpha plain sprite here covers what is under it (every region is opaque).
    private static int[] Replacing(DrawList list)
    {
        var runs = new int[list.Count];
        for (int i = 0; i < list.Count; i++) runs[i] = list[i].Kind == DrawKind.Sprite && list[i].Color.A >= 1f ? 1 : 0;
        return runs;
    }

    /// <summary>
    /// The area may start at negative coordinates, so its origin is subtracted before indexing row
    /// by row. In an area of (0, -8, 18, 8), texel (1, -1) is 7 × 18 + 1 = 127 past the segment's
    /// offset.
    /// </summary>
    private static uint Texel(GroundLayer ground, int x, int y)
    {
        var area = ground.Area;
        var pixels = ground.Pixels;
        return pixels.Array![pixels.Offset + (y - area.Y) * area.Width + x - area.X];
    }
}
