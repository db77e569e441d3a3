/*
 * Checks how full-window multiply layers are folded into the colours of the commands drawn before
 * them instead of being drawn themselves. Scan walks a draw list and finds the layers that
 * qualify, leaving their combined factor in Current. Folds is then asked about each index in draw
 * order, and passing a layer takes its factor out of Current. The helpers at the end build short
 * lists whose positions serve as those indices.
 */
using System.Numerics;
using Bogwarden.Desktop.Rendering;
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;

namespace Bogwarden.Desktop.Tests;

public class CoveringTintsTests
{
    /// <summary>
    /// On this 1280 by 720 target, a screen quad of 1920 by 1080 covers the window exactly: two
    /// thirds of a pixel per unit, and 1920 * 2 / 3 = 1280.
    /// </summary>
    private static readonly ScreenMapping s_mapping = new(new CameraView(Vector2.Zero, 9f, new Vector2(1280f, 720f)), 720f);
    private static readonly Color s_night = new(0.3f, 0.4f, 0.6f);
    private static readonly Color s_gold = new(1f, 0.8f, 0.5f);

    [Fact]
    public void EachCommandTakesTheProductOfTheWindowLayersAfterItAndTheLayersAreNotDrawn()
    {
        var list = List(Sprite(), Layer(s_gold), Sprite(), Layer(s_night), Text());
        var tints = new CoveringTints();
        tints.Scan(list, s_mapping, 1280, 720);

        Assert.Equal(2, tints.Count);
        Assert.True(tints.IsLayer(1) && tints.IsLayer(3));
        Assert.False(tints.IsLayer(0) || tints.IsLayer(2) || tints.IsLayer(4));
        AssertColor(s_gold * s_night, tints.Current);
        // The calls must run in index order because they change Current. The sprite at 0 is under
        // both layers and takes gold times night; passing the gold layer at 1 leaves night for the
        // sprite at 2; passing the night layer at 3 leaves white, so the text at 4 keeps its own
        // colour.
        Assert.False(tints.Folds(0));
        Assert.True(tints.Folds(1));
        Assert.False(tints.Folds(2));
        AssertColor(s_night, tints.Current);
        Assert.True(tints.Folds(3));
        Assert.False(tints.Folds(4));
        AssertColor(Color.White, tints.Current);
    }

    /// <summary>
    /// Each case spoils one property of a layer that would otherwise fold. The short one reaches
    /// 1900 * 2 / 3, about 1267 of the 1280 pixels.
    /// </summary>
    public static TheoryData<string, DrawCommand> LayersDrawnAsTheyStand => new()
    {
        { "short of the right edge", Layer(s_night) with { Size = new Vector2(1900f, 1080f) } },
        { "moved down", Layer(s_night) with { Position = new Vector2(0f, 2f) } },
        { "clipped", Layer(s_night) with { Clip = new RectF(0f, 0f, 1920f, 1080f) } },
        { "turned", Layer(s_night) with { Rotation = 90f } },
        { "blended, not multiplied", Layer(s_night) with { Blend = BlendMode.Alpha } },
        { "in the world", Layer(s_night) with { Space = DrawSpace.World } },
    };

    [Theory]
    [MemberData(nameof(LayersDrawnAsTheyStand))]
    public void OnlyAnUnclippedUnturnedMultiplyQuadOverTheWholeTargetFolds(string _, DrawCommand layer)
    {
        var tints = new CoveringTints();
        tints.Scan(List(Sprite(), layer), s_mapping, 1280, 720);
        Assert.Equal(0, tints.Count);
        Assert.Equal(Color.White, tints.Current);
    }

    [Fact]
    public void AWiderWindowIsCoveredByAWiderLayerAndAdditiveLightUnderALayerKeepsItUnfolded()
    {
        var wide = new ScreenMapping(new CameraView(Vector2.Zero, 9f, new Vector2(2560f, 720f)), 720f);
        var tints = new CoveringTints();
        // At the same height, 2560 pixels need 2560 * 3 / 2 = 3840 units, so the usual 1920 covers
        // half the width and does not fold.
        tints.Scan(List(Sprite(), Layer(s_night)), wide, 2560, 720);
        Assert.Equal(0, tints.Count);
        tints.Scan(List(Sprite(), Layer(s_night) with { Size = new Vector2(3840f, 1080f) }), wide, 2560, 720);
        Assert.Equal(1, tints.Count);

        var glow = Sprite() with { Blend = BlendMode.Additive };
        // The same instance is scanned again, and its count starts over. The night layer has
        // additive light beneath it and stays a drawn command, while the gold layer below that
        // light still folds.
        tints.Scan(List(Layer(s_gold), glow, Layer(s_night)), s_mapping, 1280, 720);
        Assert.Equal(1, tints.Count);
        AssertColor(s_gold, tints.Current);
        Assert.True(tints.Folds(0));
        Assert.False(tints.Folds(2));
    }

    [Fact]
    public void APartlyTransparentLayerScalesByItsColourInProportionToItsAlpha()
    {
        // The factor is 1 - alpha + colour * alpha: for red, 0.5 + 0.2 * 0.5 = 0.6. At alpha 0
        // that is white, which changes nothing, even though the colour is black.
        AssertColor(new Color(0.6f, 0.7f, 0.8f), CoveringTints.Factor(new Color(0.2f, 0.4f, 0.6f, 0.5f)));
        AssertColor(Color.White, CoveringTints.Factor(new Color(0f, 0f, 0f, 0f)));
    }

    private static DrawCommand Layer(Color tint) => new()
    {
        Kind = DrawKind.Quad,
        Space = DrawSpace.Screen,
        Size = new Vector2(1920f, 1080f),
        Color = tint,
        Blend = BlendMode.Multiply,
    };

    private static DrawCommand Sprite() => new() { Kind = DrawKind.Sprite, Space = DrawSpace.World, Size = Vector2.One, Color = Color.White };

    private static DrawCommand Text() => new() { Kind = DrawKind.Text, Space = DrawSpace.Screen, Text = "天", FontSize = 20f, Color = Color.White };

    private static DrawList List(params DrawCommand[] commands)
    {
        var list = new DrawList();
        foreach (var command in commands) list.Add(command);
        return list;
    }

    /// <summary>
    /// Compares to five decimals because the products are floating point, and leaves alpha out.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 5);
        Assert.Equal(expected.G, actual.G, 5);
        Assert.Equal(expected.B, actual.B, 5);
    }
}
