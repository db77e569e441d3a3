/*
 * Checks that a CursorCustomizer given a picture makes it the system cursor with a zero hot spot,
 * and that one without a picture leaves the cursor set earlier alone.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden.Tests;

public class CursorCustomizerTests
{
    [Fact]
    public void The_cursor_picture_becomes_the_system_cursor_pointing_from_its_top_left_and_an_empty_one_changes_nothing()
    {
        var picture = new Sprite("cursor", new Image(8, 8), new PixelRect(0, 0, 8, 8));
        TestScenes.Host(_ => new GameObject("Cursor").AddComponent<CursorCustomizer>().cursorTexture = picture);
        Assert.Same(picture, CursorCustomizer.SystemCursor);
        Assert.Equal(Vector2.Zero, CursorCustomizer.SystemCursorHotSpot);

        // SystemCursor is static, so the picture from the first host is still there to compare.
        TestScenes.Host(_ => new GameObject("Plain").AddComponent<CursorCustomizer>());
        Assert.Same(picture, CursorCustomizer.SystemCursor);
    }
}
