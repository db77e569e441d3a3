using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>
/// Where a run map's fish and ore turn up: fishing spots in a ring just inside the pond's banks (close enough
/// to the shore to be fished from it) and ore spawn points scattered over open ground.
/// </summary>
public static class CatchSites
{
    /// <summary>How far in from the pond's edge the spots lie: within reach of a player standing on the bank.</summary>
    public const float SPOT_INSET = 1f;
    public const float SPOT_SPACING = 1.5f;
    public const float MIN_ORE_SPACING = 3.5f;
    public const float ORE_FOOTPRINT = 1.6f;

    private const int PLACEMENT_TRIES = 60;

    /// <summary>
    /// Fishing spots round the pond over the cells <paramref name="a_min"/> (inclusive) to <paramref name="a_max"/>
    /// (exclusive), under a new "Fishing Spots" object below <paramref name="a_parent"/>.
    /// </summary>
    public static Transform PlaceFishingSpots(Transform a_parent, (int X, int Y) a_min, (int X, int Y) a_max)
    {
        var root = a_parent.GameObject.AddChild("Fishing Spots").Transform;
        float left = a_min.X + SPOT_INSET, right = a_max.X - SPOT_INSET, bottom = a_min.Y + SPOT_INSET, top = a_max.Y - SPOT_INSET;
        for (float x = left + 0.5f; x <= right - 0.5f; x += SPOT_SPACING)
        {
            Site<FishingSpot>(root, "Fishing Spot", new Vector2(x, bottom));
            Site<FishingSpot>(root, "Fishing Spot", new Vector2(x, top));
        }
        for (float y = bottom + SPOT_SPACING; y <= top - 1f; y += SPOT_SPACING)
        {
            Site<FishingSpot>(root, "Fishing Spot", new Vector2(left, y));
            Site<FishingSpot>(root, "Fishing Spot", new Vector2(right, y));
        }
        return root;
    }

    /// <summary>
    /// Up to <paramref name="a_count"/> ore spawn points inside <paramref name="a_boundary"/> (a margin from its
    /// edges), apart from each other and outside every rect of <paramref name="a_keepClear"/>, to which each
    /// point's footprint is added. They sit under a new "Ore Spawn Points" object below <paramref name="a_parent"/>.
    /// </summary>
    public static Transform PlaceOrePoints(Transform a_parent, GameBoundary a_boundary, List<RectF> a_keepClear, int a_count, int a_seed)
    {
        var root = a_parent.GameObject.AddChild("Ore Spawn Points").Transform;
        var random = new GameRandom(a_seed);
        var points = new List<Vector2>();
        float half = ORE_FOOTPRINT * 0.5f;
        for (int i = 0; i < a_count * PLACEMENT_TRIES && points.Count < a_count; i++)
        {
            var at = new Vector2(MathF.Round(random.Range(a_boundary.minX + 2f, a_boundary.maxX - 2f)) + 0.5f,
                MathF.Round(random.Range(a_boundary.minY + 2f, a_boundary.maxY - 2f)) + 0.5f);
            var footprint = new RectF(at.X - half, at.Y - half, ORE_FOOTPRINT, ORE_FOOTPRINT);
            if (Overlaps(footprint, a_keepClear) || points.Exists(p => Vector2.Distance(p, at) < MIN_ORE_SPACING)) continue;
            points.Add(at);
            a_keepClear.Add(footprint);
            Site<OreSpawnPoint>(root, "Ore Spawn Point", at);
        }
        return root;
    }

    private static void Site<T>(Transform a_root, string a_name, Vector2 a_at) where T : Behaviour, new()
    {
        var site = a_root.GameObject.AddChild(a_name);
        site.Transform.Position = a_at;
        site.AddComponent<T>();
    }

    private static bool Overlaps(RectF a_rect, IReadOnlyList<RectF> a_others)
    {
        for (int i = 0; i < a_others.Count; i++)
            if (a_rect.X < a_others[i].Right && a_others[i].X < a_rect.Right && a_rect.Y < a_others[i].Bottom && a_others[i].Y < a_rect.Bottom) return true;
        return false;
    }
}
