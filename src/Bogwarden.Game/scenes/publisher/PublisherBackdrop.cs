using System.Numerics;
using Bogwarden.Engine;
using Tadwick.Bogwarden;

/// <summary>The quiet summer bog behind the publisher's screens: grass, a pond along the bottom and a row of trees.</summary>
public static class PublisherBackdrop
{
    public static void Paint(ArtLibrary a_art, int a_seed)
    {
        var painter = new TerrainPainter(a_art, MapInfo.SUMMER, a_seed);
        var backdrop = new GameObject("Backdrop").Transform;
        painter.Fill(backdrop, (-14, -8), (14, 8), TerrainPainter.GRASS_TILES);
        painter.Pond(backdrop, "Bog", (-14, -9), (14, -4));
        for (int x = -13; x < 14; x += 3)
            painter.Place(backdrop, "Tree", "prop_tree", new Vector2(x + painter.Random.Range(-0.4f, 0.4f), 4.8f + painter.Random.Range(-0.3f, 0.3f)));
        painter.Place(backdrop, "Lily Pad", "prop_lily_pad", new Vector2(-5f, -6f), TerrainPainter.GROUND_DETAIL_ORDER + 1);
        painter.Place(backdrop, "Reeds", "prop_reeds", new Vector2(7f, -3.6f));
    }
}
