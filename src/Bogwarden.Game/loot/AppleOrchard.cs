using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// The apple trees of a run map: a few trees in fruit scattered over the field, clear of the places the run needs
/// and of each other, each holding one apple that falls from its crown, and the manager that picks the tree.
/// </summary>
public static class AppleOrchard
{
    public const string TREE_SPRITE = "prop_apple_tree";
    public const string APPLE_SPRITE = "drop_apple";
    public const int TREE_COUNT = 6;

    /// <summary>Trees stand at least this far apart, in world units.</summary>
    public const float MIN_TREE_SPACING = 5f;

    // Where apples hang, from the foot of the trunk; the falls (1.25) end around the trunk's foot.
    private static readonly Vector2[] s_crownPoints = [new(-0.7f, 1.3f), new(-0.2f, 1.55f), new(0.45f, 1.4f), new(0.8f, 1.2f), new(0.1f, 1.15f)];

    // Drawn over the crown it falls past, so an apple is never hidden in its own tree.
    private const int APPLE_ORDER = TerrainPainter.PROP_ORDER + 5;
    private const int PLACEMENT_TRIES = 40;

    /// <summary>
    /// Plants up to <see cref="TREE_COUNT"/> trees inside <paramref name="a_boundary"/> (a margin from its edges),
    /// outside every rect of <paramref name="a_keepClear"/>, and adds the manager. Returns the rect each tree takes,
    /// for the scenery to keep clear of.
    /// </summary>
    public static List<RectF> Plant(TerrainPainter a_painter, Transform a_parent, GameBoundary a_boundary, IReadOnlyList<RectF> a_keepClear)
    {
        var random = a_painter.Random;
        var taken = new List<RectF>();
        var trees = new List<Vector2>();
        for (int i = 0; i < TREE_COUNT * PLACEMENT_TRIES && trees.Count < TREE_COUNT; i++)
        {
            var at = new Vector2(random.Range(a_boundary.minX + 3f, a_boundary.maxX - 3f), random.Range(a_boundary.minY + 2f, a_boundary.maxY - 3f));
            var footprint = new RectF(at.X - 1.2f, at.Y - 0.3f, 2.4f, 2.3f);
            if (Overlaps(footprint, a_keepClear) || trees.Exists(t => Vector2.Distance(t, at) < MIN_TREE_SPACING)) continue;
            trees.Add(at);
            taken.Add(footprint);
            Tree(a_painter, a_parent, at);
        }
        new GameObject("Apple Spawn Manager").AddComponent<AppleSpawnManager>();
        return taken;
    }

    private static void Tree(TerrainPainter a_painter, Transform a_parent, Vector2 a_at)
    {
        var sprite = a_painter.Place(a_parent, "Apple Tree", TREE_SPRITE, a_at);
        TreeTriggers.Attach(sprite);
        var tree = sprite.GameObject;
        var spawner = tree.AddComponent<AppleSpawner>();
        spawner.spawnPoints = Array.ConvertAll(s_crownPoints, p => a_at + p);
        // Active at the start: its own start-up hides it until the tree drops it.
        var apple = tree.AddChild("Apple");
        apple.Transform.Position = a_at;
        var appleSprite = apple.AddComponent<SpriteRenderer>();
        appleSprite.Sprite = a_painter.Art.GetSprite(APPLE_SPRITE);
        appleSprite.SortingOrder = APPLE_ORDER;
        spawner.apple = apple.AddComponent<AppleDrop>();
    }

    private static bool Overlaps(RectF a_rect, IReadOnlyList<RectF> a_others)
    {
        for (int i = 0; i < a_others.Count; i++)
            if (a_rect.X < a_others[i].Right && a_others[i].X < a_rect.Right && a_rect.Y < a_others[i].Bottom && a_others[i].Y < a_rect.Bottom) return true;
        return false;
    }
}
