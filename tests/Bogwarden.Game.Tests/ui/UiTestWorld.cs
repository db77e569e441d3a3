/*
 * Gives the UI tests one ready world, with the handles they need to advance it, feed it input and
 * find its event system. Build creates the event system and the canvas first, then hands the
 * canvas root to the caller, and steps once before it returns.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden.Tests;

/// <summary>A headless world with an event system fed by simulated input and one 1920×1080 canvas to build UI on.</summary>
internal sealed class UiTestWorld
{
    private UiTestWorld(HeadlessHost a_host, SimulatedUiInput a_input, Canvas a_canvas)
    {
        Host = a_host;
        Input = a_input;
        Canvas = a_canvas;
    }

    public HeadlessHost Host { get; }
    public SimulatedUiInput Input { get; }
    public Canvas Canvas { get; }
    public RectTransform Root => Canvas.RectTransform;
    public EventSystem EventSystem => Host.World.FindFirstObjectOfType<EventSystem>()!;

    /// <summary>
    /// The callback runs while the scene is being built, before the first step, so components can
    /// still be configured there ahead of their start.
    /// </summary>
    public static UiTestWorld Build(Action<RectTransform> a_build)
    {
        var input = new SimulatedUiInput();
        Canvas? canvas = null;
        var host = TestScenes.Host(_ =>
        {
            new GameObject("EventSystem").AddComponent<EventSystem>().InputSource = input;
            canvas = new GameObject("Canvas").AddComponent<Canvas>();
            a_build(canvas.RectTransform);
        });
        host.Step();
        return new UiTestWorld(host, input, canvas!);
    }

    /// <summary>
    /// Positions add up through nesting: a rect at (20, 20) inside one at (100, 100) starts at
    /// (120, 120) on the canvas.
    /// </summary>
    public static RectTransform Rect(RectTransform a_parent, string a_name, Vector2 a_position, Vector2 a_size) =>
        UiBuilder.Place(a_parent.AddChild(a_name), Vector2.Zero, a_position, a_size);
}
