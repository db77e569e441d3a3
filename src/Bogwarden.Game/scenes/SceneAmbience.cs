using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// The life of the garden and the maps: clouds drifting over around the player's (or walker's) height, ducks on
/// the pond that fly off when the player comes too close, gusts sweeping across that make the trees sway, and
/// trees that turn see-through while someone stands behind them. Each season has its own share: winter's pond
/// has no ducks (they went south) and its gusts come more often, autumn's too.
/// </summary>
public static class SceneAmbience
{
    public const int CLOUD_ORDER = 100;
    private const float DUCK_FRAME_RATE = 2f;
    private const float GUST_FRAME_RATE = 8f;
    // Far enough to reach the bank: the pond itself is solid.
    private const float DUCK_REACH = 1.2f;
    private static readonly Vector2 s_gustSize = new(1.5f, 3f);
    private static readonly Color s_gustTint = new(1f, 1f, 1f, 0.6f);

    /// <summary>How many of a pond's duck places a season fills, and how many gusts cross its map.</summary>
    public static (int Ducks, int Gusts) SeasonShare(string a_season) => a_season switch
    {
        MapInfo.WINTER => (0, 3),
        MapInfo.AUTUMN => (2, 3),
        _ => (3, 2),
    };

    /// <summary>
    /// Clouds about <paramref name="a_player"/> (the map's middle while it is null), a duck at each of
    /// <paramref name="a_ducks"/> and a gust from each of <paramref name="a_gustStarts"/>, blowing east for
    /// <paramref name="a_gustReach"/> before it starts over.
    /// </summary>
    public static void Build(GameApp a_app, Transform a_parent, Transform? a_player, IEnumerable<Vector2> a_ducks, IEnumerable<Vector2> a_gustStarts,
        float a_gustReach = 50f)
    {
        var art = a_app.Art;
        var spawner = a_parent.GameObject.AddChild("Clouds").AddComponent<CloudSpawner>();
        spawner.player = a_player;
        spawner.cloudTemplates = [Cloud(art, "cloud_wide"), Cloud(art, "cloud_small")];
        // Clouds come in just past the left of the view and cross it in well under a minute.
        spawner.spawnPositionX = -16f;
        spawner.minVelocity = new Vector2(0.8f, -0.05f);
        spawner.maxVelocity = new Vector2(1.6f, 0.05f);
        spawner.minSpawnHeight = -5f;
        spawner.maxSpawnHeight = 5f;
        spawner.minSpawnHeightDifference = 2f;
        spawner.maxSpawnHeightDifference = 6f;
        spawner.minScale = 1.5f;
        spawner.maxScale = 2.5f;

        var feather = art.GetSprite("duck_feather");
        var duckFrames = art.GetFrameNames("duck").Select(art.GetSprite).ToArray();
        foreach (var place in a_ducks) Duck(a_parent, place, duckFrames, feather);

        var gustFrames = art.GetFrameNames("fx_wind_gust").Select(art.GetSprite).ToArray();
        foreach (var start in a_gustStarts) Gust(a_parent, start, gustFrames, a_gustReach);
    }

    /// <summary>Makes a tree fade while anything stands behind its crown and sway when a gust passes.</summary>
    public static void Tree(SpriteRenderer a_tree) => TreeShake.Attach(TreeTriggers.Attach(a_tree));

    private static Template Cloud(ArtLibrary a_art, string a_sprite)
    {
        var sprite = a_art.GetSprite(a_sprite);
        return new Template("Cloud " + a_sprite, a_root =>
        {
            var renderer = a_root.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = CLOUD_ORDER;
            a_root.AddComponent<PoolableObject>();
            a_root.AddComponent<CloudMovement>();
        });
    }

    private static void Duck(Transform a_parent, Vector2 a_place, Sprite[] a_frames, Sprite a_feather)
    {
        var go = a_parent.GameObject.AddChild("Duck");
        go.Transform.Position = a_place;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = a_frames.Length > 0 ? a_frames[0] : null;
        var animator = go.AddComponent<Animator>();
        var controller = new AnimatorController("Duck");
        controller.DefaultState = controller.AddState("Bob", new SpriteFrameClip("Bob", a_frames, DUCK_FRAME_RATE));
        animator.Controller = controller;
        var reach = go.AddComponent<CircleCollider2D>();
        reach.IsTrigger = true;
        reach.Radius = DUCK_REACH;
        reach.Offset = new Vector2(0f, 0.3f);
        var feathers = go.AddChild("Feathers").AddComponent<ParticleSystem>();
        feathers.Sprite = a_feather;
        feathers.PlayOnAwake = false;
        feathers.Looping = false;
        feathers.RateOverTime = 0f;
        feathers.Bursts.Add(new ParticleBurst(0f, 12));
        feathers.StartSpeed = 3f;
        feathers.StartLifetime = 1.2f;
        feathers.StartSize = 0.3f;
        feathers.Gravity = new Vector2(0f, -2f);
        var duck = go.AddComponent<DuckBehaviour>();
        duck.triggerCollider = reach;
        duck.spriteRenderer = renderer;
        duck.particleDuck = feathers;
        duck.playerTag = CharacterTemplateBuilder.BODY_TAG;
    }

    private static void Gust(Transform a_parent, Vector2 a_start, Sprite[] a_frames, float a_reach)
    {
        var go = a_parent.GameObject.AddChild("Gust");
        go.Layer = Constants.windLayer;
        go.Transform.Position = a_start;
        go.AddComponent<Rigidbody2D>().BodyType = BodyType.Kinematic;
        var box = go.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = s_gustSize;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Color = s_gustTint;
        renderer.SortingOrder = CLOUD_ORDER - 1;
        var animator = go.AddComponent<Animator>();
        var controller = new AnimatorController("Gust");
        controller.DefaultState = controller.AddState("Blow", new SpriteFrameClip("Blow", a_frames, GUST_FRAME_RATE));
        animator.Controller = controller;
        go.AddComponent<WindTrigger>().despawnDistance = a_reach;
    }
}
