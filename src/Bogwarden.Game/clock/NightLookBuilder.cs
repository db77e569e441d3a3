using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// The looks of time over a scene: the screen-wide golden-hour and night looks, and lamp posts whose lanterns
/// and glow show only while their light object is shown.
/// </summary>
public static class NightLookBuilder
{
    public const string GOLDEN_LOOK = "golden";
    public const string NIGHT_LOOK = "night";
    public const string LAMP_SHEET = "prop_lamp";
    public const string GLOW_SPRITE = "fx_lamp_glow";

    public static readonly Color GOLDEN_TINT = new(1f, 0.68f, 0.38f, 0.4f);
    public static readonly Color NIGHT_TINT = new(0.16f, 0.2f, 0.52f, 0.8f);

    // The glow sits over the ground and props, the lit lantern over its own dark post.
    private const int GLOW_ORDER = 30;
    private const int LANTERN_ORDER = 1;

    /// <summary>
    /// The two looks, both at weight 0, each on its own screen-wide layer: a golden evening turning into night
    /// darkens on top of the gold, where looks sharing one layer would only average.
    /// </summary>
    public static (ScreenLook Golden, ScreenLook Night) Looks()
    {
        var golden = new GameObject("Golden Hour Look").AddComponent<ScreenLooks>();
        var night = new GameObject("Night Look").AddComponent<ScreenLooks>();
        return (golden.Set(GOLDEN_LOOK, GOLDEN_TINT), night.Set(NIGHT_LOOK, NIGHT_TINT));
    }

    /// <summary>A run's looks following its clock, and lamps at <paramref name="a_lamps"/> that light at night.</summary>
    public static void ForRun(ArtLibrary a_art, IReadOnlyList<Vector2> a_lamps)
    {
        var (golden, night) = Looks();
        var cycle = new GameObject("Day Night Cycle").AddComponent<DayNightCyclePP>();
        cycle.goldenHourPostProcessing = golden;
        cycle.nightPostProcessing = night;
        cycle.GameObject.AddComponent<NightLighting>().lightingObject = Lamps(a_art, a_lamps);
    }

    /// <summary>
    /// The garden's looks following the device's hour, and lamps at <paramref name="a_lamps"/> that light from
    /// eight in the evening to eight in the morning. Dusk darkens the half hour before the lamps come on and dawn
    /// the half hour after they go out; the golden hour warms the early evening and, less, the morning.
    /// </summary>
    public static GardenTimeKeeper ForGarden(ArtLibrary a_art, IReadOnlyList<Vector2> a_lamps)
    {
        var (golden, night) = Looks();
        var clock = new GameObject("Garden Clock").AddComponent<GardenTimeKeeper>();
        clock.GameObject.AddComponent<GardenLighting>().lightingObject = Lamps(a_art, a_lamps);
        var cycle = clock.GameObject.AddComponent<DayNightCyclePPGarden>();
        cycle.goldenHourPostProcessing = golden;
        cycle.nightPostProcessing = night;
        cycle.nightTimeCurve = new AnimationCurve(new Keyframe(Hour(8f), 1f), new Keyframe(Hour(8.5f), 0f), new Keyframe(Hour(19.5f), 0f), new Keyframe(Hour(20f), 1f));
        cycle.goldenHourCurve = new AnimationCurve(new Keyframe(Hour(7.5f), 0f), new Keyframe(Hour(8.25f), 0.4f), new Keyframe(Hour(9f), 0f),
            new Keyframe(Hour(16.5f), 0f), new Keyframe(Hour(18.5f), 1f), new Keyframe(Hour(20.5f), 0f));
        return clock;
    }

    /// <summary>
    /// Lamp posts at <paramref name="a_lamps"/> (their feet) and, returned, the object holding their lit lanterns
    /// and glow, hidden.
    /// </summary>
    public static GameObject Lamps(ArtLibrary a_art, IReadOnlyList<Vector2> a_lamps)
    {
        var frames = a_art.GetFrameNames(LAMP_SHEET);
        var posts = new GameObject("Lamps");
        var light = posts.AddChild("Lamp Light");
        foreach (var at in a_lamps)
        {
            var post = posts.AddChild("Lamp").AddComponent<SpriteRenderer>();
            post.Transform.Position = at;
            post.Sprite = frames.Count > 0 ? a_art.GetSprite(frames[0]) : null;
            var lantern = light.AddChild("Lantern").AddComponent<SpriteRenderer>();
            lantern.Transform.Position = at;
            lantern.Sprite = frames.Count > 1 ? a_art.GetSprite(frames[1]) : null;
            lantern.SortingOrder = LANTERN_ORDER;
            var glow = light.AddChild("Glow").AddComponent<SpriteRenderer>();
            glow.Transform.Position = at + new Vector2(0f, 1.1f);
            glow.Transform.LocalScale = new Vector2(2.2f, 2.2f);
            glow.Sprite = a_art.GetSprite(GLOW_SPRITE);
            glow.SortingOrder = GLOW_ORDER;
        }
        light.SetActive(false);
        return light;
    }

    private static float Hour(float a_hour) => a_hour / 24f;
}
