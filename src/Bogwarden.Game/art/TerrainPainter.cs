using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// Lays terrain out of the art's 16-pixel tiles and props, all drawn in one palette (a season's, or the base
/// colours when none is given). Tiles are one world unit square and sit on whole-unit cells; variety comes
/// from the painter's own seeded random source, so a map looks the same every time and the game's shared
/// random source is left alone.
/// </summary>
public sealed class TerrainPainter
{
    public const int GROUND_ORDER = -100;
    public const int GROUND_DETAIL_ORDER = -90;
    public const int PROP_ORDER = 0;

    public static readonly string[] GRASS_TILES = ["tile_grass_a", "tile_grass_a", "tile_grass_b", "tile_grass_c"];

    private readonly ArtLibrary m_art;
    private readonly string? m_palette;
    private readonly GameRandom m_random;

    public TerrainPainter(ArtLibrary a_art, string? a_palette, int a_seed)
    {
        m_art = a_art;
        m_palette = a_palette;
        m_random = new GameRandom(a_seed);
    }

    public GameRandom Random => m_random;

    /// <summary>The art the painter draws from, for pieces that keep their own colours in every season.</summary>
    public ArtLibrary Art => m_art;

    /// <summary>The first frame of <paramref name="a_name"/> in the painter's palette.</summary>
    public Sprite Sprite(string a_name)
    {
        var frames = m_art.GetFrameNames(a_name);
        string frame = frames.Count > 0 ? frames[0] : a_name;
        return m_palette != null ? m_art.GetSprite(frame, m_palette) : m_art.GetSprite(frame);
    }

    /// <summary>A sprite on its own object under <paramref name="a_parent"/>.</summary>
    public SpriteRenderer Place(Transform a_parent, string a_name, string a_sprite, Vector2 a_position, int a_order = PROP_ORDER)
    {
        var go = a_parent.GameObject.AddChild(a_name);
        go.Transform.Position = a_position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite(a_sprite);
        renderer.SortingOrder = a_order;
        return renderer;
    }

    /// <summary>A prop the walker can't walk through: a solid box of <paramref name="a_footprint"/> standing on its feet.</summary>
    public SpriteRenderer PlaceSolid(Transform a_parent, string a_name, string a_sprite, Vector2 a_feet, Vector2 a_footprint)
    {
        var piece = Place(a_parent, a_name, a_sprite, a_feet);
        var solid = piece.GameObject.AddComponent<BoxCollider2D>();
        solid.Size = a_footprint;
        solid.Offset = new Vector2(0f, a_footprint.Y * 0.5f);
        return piece;
    }

    /// <summary>Covers the cells from <paramref name="a_min"/> (inclusive) to <paramref name="a_max"/> (exclusive) with tiles picked from <paramref name="a_tiles"/>.</summary>
    public void Fill(Transform a_parent, (int X, int Y) a_min, (int X, int Y) a_max, string[] a_tiles, int a_order = GROUND_ORDER)
    {
        for (int y = a_min.Y; y < a_max.Y; y++)
        {
            for (int x = a_min.X; x < a_max.X; x++)
                Place(a_parent, "Tile", a_tiles[m_random.Range(0, a_tiles.Length)], Cell(x, y), a_order);
        }
    }

    /// <summary>
    /// A pond over the cells from <paramref name="a_min"/> to <paramref name="a_max"/> (exclusive, at least 3 × 3):
    /// banks along its edge, open water inside with a few lily pads, reeds on the banks, and a solid body so
    /// nothing walks on the water.
    /// </summary>
    public GameObject Pond(Transform a_parent, string a_name, (int X, int Y) a_min, (int X, int Y) a_max)
    {
        var pond = a_parent.GameObject.AddChild(a_name);
        var min = new Vector2(a_min.X, a_min.Y);
        var max = new Vector2(a_max.X, a_max.Y);
        pond.Transform.Position = (min + max) * 0.5f;
        for (int y = a_min.Y; y < a_max.Y; y++)
        {
            for (int x = a_min.X; x < a_max.X; x++)
            {
                string tile = ShoreTile(x == a_min.X, x == a_max.X - 1, y == a_min.Y, y == a_max.Y - 1);
                Place(pond.Transform, "Water", tile, Cell(x, y), GROUND_DETAIL_ORDER);
                bool inside = tile == "tile_water";
                if (inside && m_random.Chance(0.18f))
                    Place(pond.Transform, "Lily Pad", m_random.Chance(0.3f) ? "prop_lily_pad_flower" : "prop_lily_pad", Cell(x, y), GROUND_DETAIL_ORDER + 1);
                else if (!inside && m_random.Chance(0.2f))
                    Place(pond.Transform, "Reeds", "prop_reeds", Cell(x, y) - new Vector2(0, 0.3f));
            }
        }
        // A little inside the banks, so the walker can stand on the shore's edge.
        var body = pond.AddComponent<BoxCollider2D>();
        body.Size = max - min - new Vector2(0.8f, 0.8f);
        return pond;
    }

    /// <summary>Four solid walls just outside the rectangle, each <paramref name="a_thickness"/> thick.</summary>
    public static GameObject Walls(Transform a_parent, string a_name, Vector2 a_min, Vector2 a_max, float a_thickness = 1f)
    {
        var walls = a_parent.GameObject.AddChild(a_name);
        var size = a_max - a_min;
        var centre = (a_min + a_max) * 0.5f;
        float half = a_thickness * 0.5f;
        Solid(walls.Transform, "Wall North", new Vector2(centre.X, a_max.Y + half), new Vector2(size.X + a_thickness * 2, a_thickness));
        Solid(walls.Transform, "Wall South", new Vector2(centre.X, a_min.Y - half), new Vector2(size.X + a_thickness * 2, a_thickness));
        Solid(walls.Transform, "Wall West", new Vector2(a_min.X - half, centre.Y), new Vector2(a_thickness, size.Y));
        Solid(walls.Transform, "Wall East", new Vector2(a_max.X + half, centre.Y), new Vector2(a_thickness, size.Y));
        return walls;
    }

    /// <summary>A solid static box.</summary>
    public static BoxCollider2D Solid(Transform a_parent, string a_name, Vector2 a_centre, Vector2 a_size)
    {
        var go = a_parent.GameObject.AddChild(a_name);
        go.Transform.Position = a_centre;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = a_size;
        return box;
    }

    /// <summary>The centre of cell (x, y).</summary>
    public static Vector2 Cell(int a_x, int a_y) => new(a_x + 0.5f, a_y + 0.5f);

    private static string ShoreTile(bool a_west, bool a_east, bool a_south, bool a_north) => (a_north, a_south, a_west, a_east) switch
    {
        (true, _, true, _) => "tile_shore_nw",
        (true, _, _, true) => "tile_shore_ne",
        (_, true, true, _) => "tile_shore_sw",
        (_, true, _, true) => "tile_shore_se",
        (true, _, _, _) => "tile_shore_n",
        (_, true, _, _) => "tile_shore_s",
        (_, _, true, _) => "tile_shore_w",
        (_, _, _, true) => "tile_shore_e",
        _ => "tile_water",
    };
}
