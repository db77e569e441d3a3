/*
 * Checks that a region counts as opaque only if it is not empty, lies within the image and has
 * full alpha throughout. The test image is opaque in its top two rows, save for one pixel, and
 * clear below.
 */
using Bogwarden.Desktop.Rendering;
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;

namespace Bogwarden.Desktop.Tests;

public class OpaqueRegionsTests
{
    [Theory]
    [InlineData(0, 0, 2, 2, true)]
    [InlineData(0, 0, 4, 2, false)] // takes in the one pixel just short of full alpha
    [InlineData(0, 2, 4, 2, false)] // the clear rows
    [InlineData(2, 0, 2, 2, false)]
    [InlineData(0, 0, 0, 2, false)] // empty
    [InlineData(3, 0, 2, 2, false)] // reaches past the right edge
    [InlineData(-1, 0, 2, 2, false)]
    public void ARegionIsOpaqueOnlyWhenEveryPixelInsideTheImageHasFullAlpha(int x, int y, int width, int height, bool opaque)
    {
        var image = new Image(4, 4);
        for (int py = 0; py < 2; py++)
        {
            for (int px = 0; px < 4; px++) image.SetPixel(px, py, new Color(0.2f, 0.5f, 0.1f));
        }
        // Set after the fill, which would otherwise overwrite it.
        image.SetPixel(3, 1, new Color(0.2f, 0.5f, 0.1f, 254f / 255f));

        var regions = new OpaqueRegions();
        Assert.Equal(opaque, regions.IsOpaque(image, new PixelRect(x, y, width, height)));
        // Asked twice of one instance, so anything kept from the first call must give the same
        // answer.
        Assert.Equal(opaque, regions.IsOpaque(image, new PixelRect(x, y, width, height)));
    }
}
