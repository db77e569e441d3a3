/*
 * Checks which draw commands the UI's images and texts produce: source pixels, position, size,
 * colour, clip and order. A test builds its own UiFixture, sets component properties, then calls
 * Draw, which renders the fixture's world into a list and hands back the commands as an array.
 * Several tests change a property and draw again, so they also rely on rendering picking up the
 * current state without an explicit layout step. Expected numbers are worked out by hand from the
 * rects, sprite sizes and scales in the test.
 */
using System.Numerics;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Bogwarden.Engine.Tests.UI;

public class DrawTests
{
    /// <summary>
    /// A new list per call means the result holds the commands of this render alone, so tests can
    /// compare two renders or assert a single command.
    /// </summary>
    private static DrawCommand[] Draw(UiFixture ui)
    {
        var list = new DrawList();
        ui.World.Rendering.Render(list);
        return list.ToArray();
    }

    /// <summary>
    /// Box already puts an image on its object, which is fetched here rather than added. A null
    /// sprite is allowed and draws a plain quad.
    /// </summary>
    private static UiImage AddImage(UiFixture ui, float x, float y, float w, float h, Sprite? sprite)
    {
        var image = UiFixture.Box(ui.Root, "Image", x, y, w, h).GameObject.GetComponent<UiImage>()!;
        image.Sprite = sprite;
        return image;
    }

    [Fact]
    public void HorizontalFillCutsWholeSpritePixelsAndMirrorsWithNegativeScale()
    {
        var ui = new UiFixture();
        var image = AddImage(ui, 100f, 100f, 200f, 80f, UiFixture.MakeSprite(10, 4));
        image.Type = ImageType.Filled;
        image.FillAmount = 0.37f; // 3.7 pixels: 4 are drawn

        var c = Assert.Single(Draw(ui));
        Assert.Equal(new PixelRect(0, 0, 4, 4), c.Source);
        // The rect is 200 wide for 10 sprite pixels, so one pixel is 20 wide and 4 pixels give 80.
        // An uncut fill would have been 74.
        Assert.Equal((new Vector2(100f, 100f), new Vector2(80f, 80f)), (c.Position, c.Size));

        // With a centre pivot, position (200, 140) keeps the rect at 100..300 by 100..180, so only
        // the scale changes the outcome.
        image.RectTransform.Pivot = new Vector2(0.5f, 0.5f); // mirror in place, about the centre
        image.RectTransform.AnchoredPosition = new Vector2(200f, 140f);
        image.Transform.LocalScale = new Vector2(-1f, 1f);
        // Position stays the left edge of the drawn part even when flipped: the fill covers
        // 220..300, which is 300 - 80.
        c = Assert.Single(Draw(ui));
        Assert.True(c.FlipX);
        Assert.Equal(new Vector2(220f, 100f), c.Position); // grows from the right edge of the mirrored rect
    }

    [Fact]
    public void RadialFillDrawsTheSweptSpritePixelsRowByRow()
    {
        var ui = new UiFixture();
        var image = AddImage(ui, 0f, 0f, 40f, 40f, UiFixture.MakeSprite(4, 4));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 2; // from the top, clockwise: a quarter is the top-right quadrant
        image.FillAmount = 0.25f;

        var sources = Draw(ui).Select(c => (c.Source, c.Position)).ToArray();
        // One sprite pixel is 10 units here. The quadrant is columns 2 and 3 of rows 0 and 1, and
        // a command covers one row's span, hence two sources one pixel high at x = 20, stepping 10
        // down.
        Assert.Equal([(new PixelRect(2, 0, 2, 1), new Vector2(20f, 0f)), (new PixelRect(2, 1, 2, 1), new Vector2(20f, 10f))], sources);
    }

    [Fact]
    public void SlicedImageKeepsItsCornersAtThePixelScale()
    {
        var ui = new UiFixture();
        var image = AddImage(ui, 100f, 100f, 100f, 60f, UiFixture.MakeSprite(12, 12, new SpriteBorder(4, 4, 4, 4)));
        image.Type = ImageType.Sliced;
        image.PixelScale = 2f;

        // Borders of 4 pixels at scale 2 give 8 × 8 corners whatever the size of the rect. The
        // centre takes what is left: 100 - 16 = 84 by 60 - 16 = 44, starting at 108. It is command
        // 4, the middle of the nine.
        var commands = Draw(ui);
        Assert.Equal(9, commands.Length);
        Assert.Equal((new Vector2(100f, 100f), new Vector2(8f, 8f)), (commands[0].Position, commands[0].Size));
        Assert.Equal((new Vector2(108f, 108f), new Vector2(84f, 44f)), (commands[4].Position, commands[4].Size));
    }

    [Fact]
    public void CommandsAreInScreenReferencePixels()
    {
        var ui = new UiFixture();
        AddImage(ui, 100f, 50f, 200f, 100f, null);
        // The order is set on the canvas and must reach the command unchanged.
        ui.Canvas.SortOrder = 7;

        // 720p, matching height: the canvas is still 1920 × 1080, and so are reference pixels.
        ui.Canvas.ScreenSize = new Vector2(1280f, 720f);
        var c = Assert.Single(Draw(ui));
        Assert.Equal((DrawKind.Quad, DrawSpace.Screen, 7), (c.Kind, c.Space, c.SortOrder));
        Assert.Equal((new Vector2(100f, 50f), new Vector2(200f, 100f)), (c.Position, c.Size));

        // An ultra-wide letterboxed canvas sits 320 reference pixels in.
        ui.Canvas.ScreenSize = new Vector2(2560f, 1080f);
        ui.Canvas.ScaleMode = CanvasScaleMode.Letterbox;
        c = Assert.Single(Draw(ui));
        // The offset is half the spare width, (2560 - 1920) / 2 = 320, added to the image's own x
        // of 100.
        Assert.Equal(new Vector2(420f, 50f), c.Position);

        // The player's UI scale enlarges everything about the top-left.
        ui.Canvas.ScaleMode = CanvasScaleMode.MatchHeight;
        // Back at 1920 × 1080 the screen adds no scale or offset, so the factor of 1.5 comes from
        // UiScale alone.
        ui.Canvas.ScreenSize = new Vector2(1920f, 1080f);
        ui.Canvas.UiScale = 1.5f;
        c = Assert.Single(Draw(ui));
        Assert.Equal((new Vector2(150f, 75f), new Vector2(300f, 150f)), (c.Position, c.Size));
    }

    [Fact]
    public void GroupsMultiplyAlphaMasksClipAndHiddenOrDisabledGraphicsAreNotDrawn()
    {
        var ui = new UiFixture();
        var panel = UiFixture.Box(ui.Root, "Panel", 0f, 0f, 500f, 500f);
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        panel.GameObject.AddComponent<RectMask>();
        // Inner spans 400..600 on both axes and so sticks out of the 500 × 500 mask, which gives
        // the clip something to cut.
        var inner = UiFixture.Box(panel, "Inner", 400f, 400f, 200f, 200f);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        inner.GameObject.GetComponent<UiImage>()!.Color = new Color(1f, 0f, 0f, 0.8f);
        UiFixture.Box(panel, "Hidden", 0f, 0f).GameObject.SetActive(false);
        UiFixture.Box(panel, "Disabled", 0f, 0f).GameObject.GetComponent<UiImage>()!.Enabled = false;

        // The two commands are the images of Panel and Inner, parent first. The inactive object
        // and the disabled component add nothing.
        var commands = Draw(ui);
        Assert.Equal(2, commands.Length);
        // A group also fades the graphic on its own object. Inner sits under both groups: 0.8 ×
        // 0.5 × 0.5 = 0.2.
        Assert.Equal(0.5f, commands[0].Color.A);
        Assert.Equal(0.8f * 0.25f, commands[1].Color.A, 5);
        // The clip is the mask's rect, carried on the command of the child below it.
        Assert.Equal(new RectF(0f, 0f, 500f, 500f), commands[1].Clip);
    }

    [Fact]
    public void TextEmitsOneCommandPerStyledRunAndInlineSpritesThroughTheLookup()
    {
        var ui = new UiFixture();
        var coin = UiFixture.MakeSprite(8, 8);
        // Index 3 is the one sprite that can be found, so the tag for 9 exercises the null result.
        ui.Canvas.SpriteLookup = (index, name) => index == 3 ? coin : null;
        var box = UiFixture.Box(ui.Root, "Label", 100f, 100f, 400f, 100f);
        // Box's image has to be gone before drawing, or its quad would come first and shift the
        // command indexes below.
        ui.World.DestroyImmediate(box.GameObject.GetComponent<UiImage>()!);
        var text = box.GameObject.AddComponent<UiText>();
        text.Content = "<b>Hi</b> <color=#FF0000>x</color><sprite=3><sprite=9>";
        text.FontSize = 20f;
        text.Color = new Color(1f, 1f, 1f, 0.5f);

        // The space is a run of its own because bold has ended and the colour tag has not begun.
        // The unknown sprite 9 yields no command.
        var commands = Draw(ui);
        Assert.Equal(
            [(DrawKind.Text, "Hi", true), (DrawKind.Text, " ", false), (DrawKind.Text, "x", false), (DrawKind.Sprite, null, false)],
            commands.Select(c => (c.Kind, c.Text, c.Bold)).ToArray());
        Assert.Equal(new Vector2(100f, 100f), commands[0].Position);
        Assert.Equal(20f, commands[0].FontSize);
        // The tag supplies red, while the alpha of 0.5 still comes from the text's own colour, so
        // fading a label fades its tagged parts too.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), commands[2].Color);
        // "Hi x" is four 10 px advances; the sprite is one em, standing on the baseline (ascent 20).
        Assert.Equal((new Vector2(140f, 100f), new Vector2(20f, 20f)), (commands[3].Position, commands[3].Size));

        // A sprite nobody can find still keeps its place, so the line is 80 wide.
        text.Alignment = Bogwarden.Engine.Text.TextAlignment.Right;
        text.Wrap = false;
        // The width of 80 is four letters of 10 plus two sprites of 20, so the line starts at 420.
        Assert.Equal(100f + 400f - 80f, Draw(ui)[0].Position.X);
    }

    [Fact]
    public void UnchangedTextReusesItsRunStrings()
    {
        var ui = new UiFixture();
        var text = ui.Root.AddChild("Label").GameObject.AddComponent<UiText>();
        text.Content = "Level <b>3</b>";
        // Index 1 is the bold "3"; index 0 is "Level ".
        var first = Draw(ui)[1].Text;
        text.Color = text.Color.WithAlpha(0.3f); // a fade
        // Same compares references. An equal but newly built string would fail, which is how the
        // test proves that a colour change leaves the runs alone.
        Assert.Same(first, Draw(ui)[1].Text);
    }
}
