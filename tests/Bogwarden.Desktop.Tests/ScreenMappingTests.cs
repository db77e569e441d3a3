/*
 * Checks the conversion from world units and screen reference pixels to target pixels, all through
 * one shared mapping of a 1280 × 720 view. World space is centred on the camera with y up; screen
 * space starts at the top left with y down and is scaled from a height of 1080.
 */
using System.Numerics;
using Bogwarden.Desktop.Rendering;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;

namespace Bogwarden.Desktop.Tests;

public class ScreenMappingTests
{
    /// <summary>
    /// The 9 is half the visible height: 720 pixels over 18 units give the 40 pixels per unit
    /// expected below.
    /// </summary>
    private static readonly ScreenMapping s_mapping = new(new CameraView(new Vector2(10f, 5f), 9f, new Vector2(1280f, 720f)), 720f);

    [Fact]
    public void WorldIsSeenThroughTheCameraWithYUp()
    {
        Assert.Equal(40f, s_mapping.PixelsPerUnit(DrawSpace.World));
        Assert.Equal(new Vector2(640f, 360f), s_mapping.ToPixels(new Vector2(10f, 5f), DrawSpace.World));
        // One unit up in the world is 40 pixels higher on screen, one unit right 40 pixels right.
        Assert.Equal(new Vector2(680f, 320f), s_mapping.ToPixels(new Vector2(11f, 6f), DrawSpace.World));
    }

    [Fact]
    public void ScreenReferencePixelsScaleWithTheHeightFromTheTopLeft()
    {
        Assert.Equal(720f / 1080f, s_mapping.PixelsPerUnit(DrawSpace.Screen), 5);
        Assert.Equal(new Vector2(1280f, 720f), s_mapping.ToPixels(new Vector2(1920f, 1080f), DrawSpace.Screen));
        Assert.Equal(Vector2.Zero, s_mapping.ToPixels(Vector2.Zero, DrawSpace.Screen));
    }

    [Fact]
    public void CounterClockwiseInTheWorldIsCounterClockwiseOnScreen()
    {
        // The sprite batch turns positive angles clockwise on screen.
        Assert.Equal(-MathF.PI / 2f, ScreenMapping.ToRadians(90f, DrawSpace.World), 5);
        Assert.Equal(MathF.PI / 2f, ScreenMapping.ToRadians(90f, DrawSpace.Screen), 5);
    }

    /// <summary>
    /// Edges are scaled by 2/3, rounded outwards and then cut to the target. In the third row, 1.6
    /// to 3.2 becomes 1.07 to 2.13 and so covers pixels 1 to 3, a width of 2. In the last row the
    /// clip lies wholly to the right, which leaves a width of 0 at the edge.
    /// </summary>
    [Theory]
    [InlineData(150f, 150f, 300f, 30f, 100, 100, 200, 20)]
    [InlineData(-300f, 1000f, 600f, 600f, 0, 666, 200, 54)]
    [InlineData(1.6f, 0f, 1.6f, 1f, 1, 0, 2, 1)]
    [InlineData(5000f, 10f, 10f, 10f, 1280, 6, 0, 8)]
    public void ClipsGrowToWholePixelsInsideTheTarget(float x, float y, float w, float h, int px, int py, int pw, int ph)
    {
        var clip = s_mapping.ClipToPixels(new RectF(x, y, w, h), 1280, 720);
        Assert.Equal(new Microsoft.Xna.Framework.Rectangle(px, py, pw, ph), clip);
    }
}
