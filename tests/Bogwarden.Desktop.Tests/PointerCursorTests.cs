using Bogwarden.Desktop.Rendering;
using Bogwarden.Engine.Graphics;

namespace Bogwarden.Desktop.Tests;

public class PointerCursorTests
{
    [Fact]
    public void EachSpritePixelBecomesASquareOfStraightRgbaAndTheRectOutsideTheImageIsClear()
    {
        var image = new Image(3, 1);
        image.SetPixel(1, 0, 0x11223380);
        image.SetPixel(2, 0, 0xAABBCCFF);

        // Two pixels from x = 2, the second of them past the image's right edge.
        byte[] bytes = PointerCursor.ScaledRgba(image, new PixelRect(2, 0, 2, 1), 2);

        Assert.Equal(4 * 2 * 4, bytes.Length);
        byte[] opaque = [0xAA, 0xBB, 0xCC, 0xFF];
        var clear = new byte[8];
        for (int row = 0; row < 2; row++)
        {
            Assert.Equal(opaque, bytes[(row * 16)..(row * 16 + 4)]);
            Assert.Equal(opaque, bytes[(row * 16 + 4)..(row * 16 + 8)]);
            Assert.Equal(clear, bytes[(row * 16 + 8)..(row * 16 + 16)]);
        }

        // Half-transparent pixels keep their colour as it is (no premultiplying).
        Assert.Equal(new byte[] { 0x11, 0x22, 0x33, 0x80 }, PointerCursor.ScaledRgba(image, new PixelRect(1, 0, 1, 1), 1));
    }
}
