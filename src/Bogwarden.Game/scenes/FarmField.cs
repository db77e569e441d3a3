/*
 * Assembles the farm's objects in code and wires their components together, keeping no state of
 * its own between calls. Build works out the ground from the grid constants, fills it, adds the
 * managers, then walks the rows and calls AddPlot for each plot before placing the well. AddPlot
 * hands the parts it creates to the plot's public fields, using Animated for the sprite effects
 * and Juice for the sound, punch and spark feedbacks. PlotIndicator stands apart from that path:
 * Build does not call it, and its caller gets a marker with no position set.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Audio;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// The farm of a run map: tilled soil with 48 plots in six rows, the bottom row open from the start and each row
/// above unlocked in turn by the shop; a well at the farm's east edge; and the farm's managers with the run's start
/// seeds. Each plot carries its crop, the planting puff, the watering splash, the thirst bubble and a harvest burst.
/// </summary>
public static class FarmField
{
    /// <summary>
    /// Columns run east and rows north; the ground, the well's place and the area kept clear all
    /// derive from these three values, so a change here moves them too.
    /// </summary>
    public const int COLUMNS = 8;
    public const int ROWS = 6;
    public const float SPACING = 1.25f;

    /// <summary>The farm's south-west plot; the others step <see cref="SPACING"/> east and north of it.</summary>
    public static readonly Vector2 firstPlot = new(-16f, 2f);

    /// <summary>
    /// The name of the single state in each animator built here, the watering splash and thirst
    /// bubble included, not just planting.
    /// </summary>
    private const string PLANT_STATE = "Play";
    /// <summary>
    /// Twenty above the crop's own order, so the puffs, splash, bubble and sparks sort in front of
    /// the plant.
    /// </summary>
    private const int MARKER_ORDER = TerrainPainter.PROP_ORDER + 20;
    private const int HARVEST_SPARKS = 14;
    private static readonly Color s_sparkColor = new(0.98f, 0.9f, 0.45f);
    private static readonly Color s_indicatorColor = new(1f, 0.95f, 0.55f, 0.55f);

    /// <summary>
    /// Builds the farm under <paramref name="a_layout"/>; returns its seed bag, and in <paramref name="a_ground"/> the
    /// ground it takes, for the scenery to keep clear of.
    /// </summary>
    public static SeedInventory Build(GameApp a_app, TerrainPainter a_painter, GameplayMapLayout a_layout, out RectF a_ground)
    {
        var art = a_app.Art;
        var farm = a_layout.GameObject.AddChild("Farm");
        // The corners lie one unit beyond the outermost plot centres, rounded outward to whole
        // numbers. With the present constants x goes from -17 to -6 (up from -6.25) and y from 1
        // to 10 (up from 9.25).
        var min = ((int)MathF.Floor(firstPlot.X - 1f), (int)MathF.Floor(firstPlot.Y - 1f));
        var max = ((int)MathF.Ceiling(firstPlot.X + (COLUMNS - 1) * SPACING + 1f), (int)MathF.Ceiling(firstPlot.Y + (ROWS - 1) * SPACING + 1f));
        // The layout must already have its farmArea, or this throws. It is moved to the midpoint
        // of the two corners, here (-11.5, 5.5).
        a_layout.farmArea!.Position = new Vector2(min.Item1 + max.Item1, min.Item2 + max.Item2) * 0.5f;
        a_painter.Fill(a_layout.farmArea, min, max, ["tile_mud"], TerrainPainter.GROUND_DETAIL_ORDER);

        var managers = farm.AddChild("Farm Managers");
        managers.AddComponent<FarmingPlotManager>();
        var unlocker = managers.AddComponent<PlotUnlocker>();
        var inventory = managers.AddComponent<SeedInventory>();
        inventory.startSeeds = a_app.Content.Seeds.CopyStartSeeds();
        a_layout.farmArea.GameObject.AddComponent<PlayerFarm>();

        for (int row = 0; row < ROWS; row++)
        {
            var segmentObject = farm.AddChild("Plot Row " + (row + 1));
            var segment = segmentObject.AddComponent<PlotSegment>();
            // Row 0 is the southern one and starts open. The other five join the unlocker's list
            // from south to north, so looping the other way would reverse the list.
            segment.unlocked = row == 0;
            if (row > 0) unlocker.lockedSegments.Add(segment);
            for (int column = 0; column < COLUMNS; column++)
            {
                // Row 5, column 7 gives (-16 + 8.75, 2 + 6.25) = (-7.25, 8.25), the north-east
                // plot.
                var at = firstPlot + new Vector2(column * SPACING, row * SPACING);
                // Dry soil marks every plot, so the rows still locked read as farm waiting to be bought.
                a_painter.Place(farm.Transform, "Plot Ground", "tile_plot_dry", at, TerrainPainter.GROUND_DETAIL_ORDER + 1);
                // Parented to the row's segment, while the dry soil above hangs from the farm
                // itself and so stays outside the segment's hierarchy.
                AddPlot(a_app, a_painter, segmentObject.Transform, at);
            }
        }

        // Measured from the mud's east edge rather than from a plot, so wider rows push the well
        // out with them; here it stands at (-4.8, 3.5).
        var wellAt = new Vector2(max.Item1 + 1.2f, firstPlot.Y + 1.5f);
        Well(a_app, a_painter, farm.Transform, wellAt);
        // One unit is spared to the west, south and north, but three to the east, so that the well
        // is covered: x reaches -3, past the well at -4.8.
        a_ground = new RectF(min.Item1 - 1f, min.Item2 - 1f, max.Item1 - min.Item1 + 4f, max.Item2 - min.Item2 + 2f);
        return inventory;
    }

    /// <summary>The marker under the plot the next seed goes into.</summary>
    public static GameObject PlotIndicator(ArtLibrary a_art)
    {
        var indicator = new GameObject("Selected Plot");
        var renderer = indicator.AddComponent<SpriteRenderer>();
        renderer.Sprite = a_art.GetSprite("tile_plot_wet");
        renderer.Color = s_indicatorColor;
        // One step above the tilled soil and two above the dry, so the tint lies over either, and
        // below the crop as long as PROP_ORDER is higher.
        renderer.SortingOrder = TerrainPainter.GROUND_DETAIL_ORDER + 3;
        return indicator;
    }

    /// <summary>One plot at <paramref name="a_at"/> under <paramref name="a_parent"/>, with its crop, markers and juice.</summary>
    public static FarmingPlot AddPlot(GameApp a_app, TerrainPainter a_painter, Transform a_parent, Vector2 a_at)
    {
        var art = a_app.Art;
        var soil = a_painter.Place(a_parent, "Plot", "tile_plot_tilled", a_at, TerrainPainter.GROUND_DETAIL_ORDER + 2);
        var go = soil.GameObject;
        var plot = go.AddComponent<FarmingPlot>();

        // The crop is a child of its own so that the growth and harvest punches can scale the
        // plant without scaling the soil, markers or other children of the plot.
        var crop = go.AddChild("Crop");
        crop.Transform.LocalPosition = new Vector2(0f, -0.45f);
        plot.plantSpriteRenderer = crop.AddComponent<SpriteRenderer>();
        plot.plantSpriteRenderer.SortingOrder = TerrainPainter.PROP_ORDER;

        plot.plantingAnimator = OneShot(go, art, "Planting", "fx_dust", new Vector2(0f, -0.3f), 12f);
        plot.wateringAnimator = OneShot(go, art, "Watering", "fx_splash", new Vector2(0f, 0.1f), 10f);
        plot.needsWaterAnimator = Looping(go, art, "Thirst Marker", "thirsty_bubble", new Vector2(0.35f, 0.55f), 3f);

        // A null argument leaves that feedback out: planting and watering only sound, growth only
        // punches the crop, and harvest does all three.
        plot.plantingStartedFeedbacks = Juice(go, "Planting Started", a_app.Sounds.Get(SoundId.Plant), null, null);
        plot.wateringStartedFeedbacks = Juice(go, "Watering Started", a_app.Sounds.Get(SoundId.Water), null, null);
        plot.growthIncreaseFeedbacks = Juice(go, "Growth", null, crop.Transform, null);
        var sparks = crop.AddComponent<ParticleSystem>();
        // Not playing on awake, not looping and with a zero rate, the system emits nothing by
        // itself; the sparks come from the harvest feedback's burst of HARVEST_SPARKS.
        sparks.PlayOnAwake = false;
        sparks.Looping = false;
        sparks.RateOverTime = 0f;
        sparks.StartLifetime = 0.45f;
        sparks.StartSpeed = 2.6f;
        sparks.StartSize = 0.1f;
        sparks.StartColor = s_sparkColor;
        sparks.ShapeRadius = 0.3f;
        sparks.SortingOrder = MARKER_ORDER;
        sparks.Sprite = art.GetSprite("fx_coin_sparkle/0");
        plot.harvestFeedbacks = Juice(go, "Harvest", a_app.Sounds.Get(SoundId.Harvest), crop.Transform, sparks);
        return plot;
    }

    private static void Well(GameApp a_app, TerrainPainter a_painter, Transform a_parent, Vector2 a_at)
    {
        var well = a_painter.PlaceSolid(a_parent, "Water Well", "prop_well", a_at, new Vector2(1.3f, 0.6f)).GameObject;
        // The refill feedback punches the well's own transform, so the whole prop squashes, unlike
        // a plot, where only the crop does.
        var component = well.AddComponent<WaterWell>();
        component.interactRange = 1.6f;
        component.interactFeedbacks = Juice(well, "Refill", a_app.Sounds.Get(SoundId.Splash), well.Transform, null);
    }

    private static Animator OneShot(GameObject a_plot, ArtLibrary a_art, string a_name, string a_sheet, Vector2 a_offset, float a_frameRate) =>
        Animated(a_plot, a_art, a_name, a_sheet, a_offset, a_frameRate, false);

    private static Animator Looping(GameObject a_plot, ArtLibrary a_art, string a_name, string a_sheet, Vector2 a_offset, float a_frameRate) =>
        Animated(a_plot, a_art, a_name, a_sheet, a_offset, a_frameRate, true);

    private static Animator Animated(GameObject a_plot, ArtLibrary a_art, string a_name, string a_sheet, Vector2 a_offset, float a_frameRate, bool a_loop)
    {
        var go = a_plot.AddChild(a_name);
        go.Transform.LocalPosition = a_offset;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = MARKER_ORDER;
        // Frames play in the order GetFrameNames lists them. A new controller is built on each
        // call, so each plot has three of its own and none is shared between plots.
        var frames = a_art.GetFrameNames(a_sheet).Select(a_art.GetSprite).ToArray();
        var controller = new AnimatorController(a_name);
        controller.DefaultState = controller.AddState(PLANT_STATE, new SpriteFrameClip(a_sheet, frames, a_frameRate), loop: a_loop);
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    private static FeedbackPlayer Juice(GameObject a_owner, string a_name, AudioClip? a_sound, Transform? a_punch, ParticleSystem? a_sparks)
    {
        var juice = a_owner.AddChild(a_name).AddComponent<FeedbackPlayer>();
        // The pitch range of 0.92 to 1.08 keeps repeated plantings or harvests from sounding
        // identical.
        if (a_sound != null) juice.Add(new SoundFeedback { Clip = a_sound, MinPitch = 0.92f, MaxPitch = 1.08f, Duration = 0f });
        if (a_punch != null) juice.Add(new ScalePunchFeedback { Target = a_punch, Amount = 0.3f, Duration = 0.25f, SquashAndStretch = true });
        if (a_sparks != null) juice.Add(new ParticlesFeedback { Target = a_sparks, EmitCount = HARVEST_SPARKS });
        return juice;
    }
}
