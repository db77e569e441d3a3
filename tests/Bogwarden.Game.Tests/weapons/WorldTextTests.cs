/*
 * Checks the draw commands WorldText produces for text placed in the world, such as floating
 * numbers. Build makes a bare World with a text under a moved and scaled parent,
 * World.Rendering.Render fills a DrawList, and AssertRun compares a command with values worked out
 * by hand.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden.Tests;

public class WorldTextTests
{
    // Without a camera the view looks at the origin, 96 screen pixels to the world unit on a 1080-high screen.
    private const float PIXELS_PER_UNIT = 96f;

    [Fact]
    public void A_floating_number_on_a_scaled_parent_draws_its_shadow_then_itself_centred_on_its_world_position()
    {
        // The parent at (1, 2) doubles the local 0.5, so the text stands at (1 + 1, 2) = (2, 2).
        var (world, text) = Build(new Vector2(0.5f, 0f));
        text.Color = new Color(1f, 1f, 0f, 0.5f);
        var list = new DrawList();
        world.Rendering.Render(list);

        Assert.Equal(2, list.Count);
        // World (2, 2) at twice the font size: a 96-pixel font, "12" one em wide and 1.2 em high.
        float fontSize = 0.5f * 2f * PIXELS_PER_UNIT;
        // World Y points up and screen Y down, hence the minus. The centre is (1152, 348); half
        // the width, 48, and half the height, 57.6, lead to the corner (1104, 290.4).
        var topLeft = new Vector2(960f + 2f * PIXELS_PER_UNIT - fontSize * 0.5f, 540f - 2f * PIXELS_PER_UNIT - fontSize * 0.6f);
        var shadow = list[0];
        var number = list[1];
        // The shadow is drawn first so that the number covers it. It is shifted by 0.07 × 96 =
        // 6.72 pixels on both axes, and its own alpha is multiplied by the text's: 0.85 × 0.5 =
        // 0.425.
        AssertRun(shadow, topLeft + new Vector2(0.07f * fontSize), fontSize, text.ShadowColor.WithAlpha(0.85f * 0.5f));
        AssertRun(number, topLeft, fontSize, text.Color);
    }

    [Fact]
    public void A_number_out_of_view_or_fully_transparent_draws_nothing_and_a_transparent_shadow_only_drops_the_shadow()
    {
        // Scaled by the parent, 40 becomes x = 81, thousands of pixels beyond the right edge.
        var (world, text) = Build(new Vector2(40f, 0f));
        var list = new DrawList();
        world.Rendering.Render(list);
        Assert.Equal(0, list.Count);

        // Moves the text back into view at (1, 2), so only its alpha can keep the list empty.
        text.Transform.LocalPosition = Vector2.Zero;
        text.Color = Color.White.WithAlpha(0f);
        world.Rendering.Render(list);
        Assert.Equal(0, list.Count);

        text.Color = Color.White;
        text.ShadowColor = text.ShadowColor.WithAlpha(0f);
        world.Rendering.Render(list);
        // The same list serves all three renders; the first two added nothing, so this one command
        // comes from the last.
        Assert.Equal(1, list.Count);
        Assert.Equal(Color.White, list[0].Color);
    }

    private static (World, WorldText) Build(Vector2 a_localPosition)
    {
        var world = new World();
        var parent = new GameObject(world, "Numbers");
        parent.Transform.Position = new Vector2(1f, 2f);
        parent.Transform.LocalScale = new Vector2(2f, 2f);
        var child = new GameObject(world, "Number");
        // With false the child keeps its local values, so the parent's scale applies to its
        // position and font size.
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = a_localPosition;
        var text = child.AddComponent<WorldText>();
        text.Content = "12";
        return (world, text);
    }

    /// <summary>
    /// Sizes and positions are compared to three decimals because they come from float arithmetic,
    /// the colour exactly.
    /// </summary>
    private static void AssertRun(in DrawCommand a_command, Vector2 a_topLeft, float a_fontSize, Color a_color)
    {
        Assert.Equal((DrawKind.Text, DrawSpace.Screen, WorldText.WORLD_TEXT_SORT_ORDER, "12", true), (a_command.Kind, a_command.Space, a_command.SortOrder, a_command.Text, a_command.Bold));
        Assert.Equal(a_fontSize, a_command.FontSize, 3);
        Assert.Equal(a_topLeft.X, a_command.Position.X, 3);
        Assert.Equal(a_topLeft.Y, a_command.Position.Y, 3);
        Assert.Equal(a_color, a_command.Color);
        Assert.Null(a_command.Sprite);
    }
}
