/*
 * Checks that a panel and its children fade together, that asking twice does not restart a fade,
 * and that a fade out can be turned round. Build makes a panel with an image, a label and an
 * inactive button; the tests then step frames and read the alpha. A fade in ends at each graphic's
 * own starting alpha, 0.8 for the image and 1 for the text.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden.Tests;

public class FadeChildUITests
{
    private static (UiTestWorld world, FadeChildUI fade, UiImage image, UiText text, Button button) Build()
    {
        FadeChildUI? fade = null;
        var world = UiTestWorld.Build(a_root =>
        {
            var panel = UiTestWorld.Rect(a_root, "Panel", Vector2.Zero, new Vector2(400, 400));
            panel.GameObject.AddComponent<UiImage>().Color = new Color(1, 1, 1, 0.8f);
            var label = UiTestWorld.Rect(panel, "Label", Vector2.Zero, new Vector2(400, 50));
            label.GameObject.AddComponent<UiText>();
            var hidden = UiTestWorld.Rect(panel, "Hidden Button", Vector2.Zero, new Vector2(100, 50));
            hidden.GameObject.AddComponent<Button>();
            hidden.GameObject.SetActive(false);
            // Added last, so that the label and the button already exist when the fade is created.
            fade = panel.GameObject.AddComponent<FadeChildUI>();
        });
        var go = fade!.GameObject;
        return (world, fade, go.GetComponent<UiImage>()!, go.GetComponentInChildren<UiText>()!, go.GetComponentInChildren<Button>(includeInactive: true)!);
    }

    [Fact]
    public void FadingOutTwiceRunsOneFadeThatDeactivatesThePanelInAQuarterSecond()
    {
        var (world, fade, image, _, button) = Build();
        // With game time stopped, the fade can advance only on unscaled time, as a menu in a
        // paused game needs.
        world.Host.World.Time.TimeScale = 0f;
        fade.FadeOut();
        Assert.False(button.Interactable);
        world.Host.Step(8);
        float halfWay = image.Color.A;
        // Eight frames of 1/60 s at 4 per second cover 0.53 of the fade, which leaves about 0.8 ×
        // 0.47 = 0.37.
        Assert.InRange(halfWay, 0.3f, 0.45f);

        fade.FadeOut();
        Assert.Equal(halfWay, image.Color.A);
        // 4 per second: 15 frames to reach the end, then one more before the panel goes;
        // a restarted fade would still be showing.
        world.Host.Step(9);
        Assert.False(fade.GameObject.ActiveSelf);
        // The button is disabled for the length of the fade and must be given back, or the panel
        // would return with a dead button.
        Assert.True(button.Interactable);
        Assert.Equal(0f, image.Color.A);
    }

    [Fact]
    public void FadingInDuringAFadeOutTurnsBackFromTheAlphaOnScreen()
    {
        var (world, fade, image, text, _) = Build();
        fade.FadeOut();
        world.Host.Step(6);
        // Six frames cover 0.4 of the fade, leaving about 0.8 × 0.6 = 0.48.
        float present = image.Color.A;
        Assert.InRange(present, 0.4f, 0.6f);

        fade.FadeIn();
        Assert.Equal(present, image.Color.A, 4);
        world.Host.Step();
        Assert.True(image.Color.A > present);
        // The way back needs about six frames, so twenty also show that the alpha stops at its
        // starting value and does not overshoot.
        world.Host.Step(20);
        Assert.True(fade.GameObject.ActiveSelf);
        Assert.Equal(0.8f, image.Color.A, 4);
        Assert.Equal(1f, text.Color.A, 4);
    }
}
