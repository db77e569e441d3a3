/*
 * Sets up a world for UI tests with a canvas of fixed size and an event system that reads
 * simulated input in place of real devices. Box and Add build the elements. Click, Navigate and
 * Submit each hand over one input and then step a single frame so that it is processed, while a
 * test that uses Input directly has to step the world itself.
 */
using System.Numerics;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Bogwarden.Engine.Tests.UI;

/// <summary>A headless world with one 1920×1080 canvas and an event system fed by simulated input.</summary>
internal sealed class UiFixture
{
    public UiFixture()
    {
        World = new World();
        Canvas = new GameObject(World, "Canvas").AddComponent<Canvas>();
        Canvas.ScreenSize = new Vector2(1920f, 1080f);
        Events = new GameObject(World, "EventSystem").AddComponent<EventSystem>();
        // Property initialisers run before the constructor body, so Input already exists here.
        Events.InputSource = Input;
    }

    public World World { get; }

    public SimulatedUiInput Input { get; } = new();

    public Canvas Canvas { get; }

    public EventSystem Events { get; }

    public RectTransform Root => Canvas.RectTransform;

    /// <summary>A child placed by its top-left corner at (x, y) with the given size, carrying an image.</summary>
    public static RectTransform Box(RectTransform parent, string name, float x, float y, float width = 100f, float height = 50f)
    {
        var rect = parent.AddChild(name);
        // With the anchors together, SizeDelta is the full size; anchors set apart would add the
        // parent's size to it.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        rect.GameObject.AddComponent<UiImage>();
        return rect;
    }

    /// <summary>
    /// The component shares its object with the image that Box adds, which gives it something to
    /// draw.
    /// </summary>
    public T Add<T>(string name, float x, float y, float width = 100f, float height = 50f, RectTransform? parent = null) where T : Component, new() =>
        Box(parent ?? Root, name, x, y, width, height).GameObject.AddComponent<T>();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(1f / 60f);
    }

    public void Click(Vector2 screen)
    {
        Input.Click(screen);
        Step();
    }

    public void Navigate(float x, float y)
    {
        Input.Navigate(new Vector2(x, y));
        Step();
    }

    public void Submit()
    {
        Input.Submit();
        Step();
    }

    public static Sprite MakeSprite(int width, int height, SpriteBorder border = default)
    {
        // The full name is needed because both the graphics and the UI namespace have an Image.
        var image = new Bogwarden.Engine.Graphics.Image(width, height);
        return new Sprite("test", image, image.Bounds, border: border);
    }
}
