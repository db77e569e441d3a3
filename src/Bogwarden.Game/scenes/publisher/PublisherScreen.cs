using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using Tadwick.Bogwarden;

/// <summary>
/// What the publisher's screens share: the quiet summer bog behind them (grass, a pond along the bottom, a row of
/// trees), the transition cover and a full-screen canvas; and, to finish, the UI input, play and the managers' root.
/// </summary>
public static class PublisherScreen
{
    /// <summary>Builds the backdrop (its scatter seeded by <paramref name="a_seed"/>) and the cover; gives the canvas to build on.</summary>
    public static Canvas Begin(GameApp a_app, UiBuilder a_ui, string a_canvasName, int a_seed, out SceneTransitionPlayer a_transition)
    {
        SceneSpine.Camera(new Color(0.1f, 0.16f, 0.12f), Vector2.Zero);
        var painter = new TerrainPainter(a_app.Art, MapInfo.SUMMER, a_seed);
        var backdrop = new GameObject("Backdrop").Transform;
        painter.Fill(backdrop, (-14, -8), (14, 8), TerrainPainter.GRASS_TILES);
        painter.Pond(backdrop, "Bog", (-14, -9), (14, -4));
        for (int x = -13; x < 14; x += 3)
            painter.Place(backdrop, "Tree", "prop_tree", new Vector2(x + painter.Random.Range(-0.4f, 0.4f), 4.8f + painter.Random.Range(-0.3f, 0.3f)));
        painter.Place(backdrop, "Lily Pad", "prop_lily_pad", new Vector2(-5f, -6f), TerrainPainter.GROUND_DETAIL_ORDER + 1);
        painter.Place(backdrop, "Reeds", "prop_reeds", new Vector2(7f, -3.6f));
        a_transition = SceneSpine.Transition(a_ui);
        return a_ui.Canvas(a_canvasName, SceneSpine.HUD_SORT_ORDER);
    }

    /// <summary>The scene's UI input with <paramref name="a_firstSelected"/> selected, play, and the root that outlives loads; built last.</summary>
    public static void End(UiBuilder a_ui, Selectable a_firstSelected)
    {
        SceneSpine.UiInput(a_ui).FirstSelected = a_firstSelected.GameObject;
        SceneSpine.StartInPlay();
        SceneSpine.PersistentRoot();
    }
}
