/*
 * Runs the farm manager in a simulated world and reads back its plot queries, achievements and
 * plot list. Each test builds its own FarmWorld, so counters and achievements start fresh. Seeds
 * are planted through the plots themselves, and the manager's view of them is asserted afterwards.
 * Plots added one at a time get a Step before the manager is asked about them. The Harvest helper
 * serves the test that needs only the harvest count, not real growth.
 */
using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class FarmingPlotManagerTests
{
    [Fact]
    public void The_nearest_plot_query_prefers_the_later_plot_on_a_tie_and_asks_only_plots_not_farther()
    {
        var run = FarmWorld.Create();
        var near = run.AddPlot(new Vector2(2f, 0f));
        var tie = run.AddPlot(new Vector2(0f, 2f));
        var far = run.AddPlot(new Vector2(5f, 0f));
        run.Step();
        var asked = new List<FarmingPlot>();

        // The callback records who is asked: near at distance 2 sets the bound, tie at the same 2
        // is still asked and replaces it, and far at 5 is skipped without a call.
        var found = run.farm.GetClosestPlot(Vector2.Zero, p => { asked.Add(p); return true; });
        Assert.Same(tie, found);
        Assert.Equal([near, tie], asked);

        Assert.Same(near, run.farm.GetClosestPlot(Vector2.Zero, p => p != tie));
        // Plots the filter refuses must not tighten the distance bound, or far at 5 would be cut
        // off by the two at 2.
        Assert.Same(far, run.farm.GetClosestPlot(Vector2.Zero, p => p == far));
        Assert.Null(run.farm.GetClosestPlot(Vector2.Zero, _ => false));
    }

    [Fact]
    public void The_youngest_crop_is_the_least_grown_growing_one_and_ripe_or_empty_plots_never_count()
    {
        var run = FarmWorld.Create();
        var plots = run.AddPlots(4, new Vector2(20f, 0f));
        Assert.Null(run.farm.GetYoungestCrop());
        plots[0].PlantSeed(FarmWorld.ExpSeed(a_growth: 1f, a_water: 60f), false);
        // The crop needs 1 second of growth and has water for 60, so after 1.5 it is ripe, not
        // thirsty.
        run.RunSeconds(1.5f);
        Assert.Null(run.farm.GetYoungestCrop());

        plots[1].PlantSeed(FarmWorld.ExpSeed(a_growth: 10f, a_water: 60f), false);
        plots[2].PlantSeed(FarmWorld.ExpSeed(a_growth: 10f, a_water: 60f), false);
        // Neither crop has grown yet, and here the earlier plot wins the tie, unlike in the
        // nearest-plot query.
        Assert.Same(plots[1], run.farm.GetYoungestCrop());
        // One frame of growth puts plots 1 and 2 ahead, so the next crop planted is strictly the
        // youngest.
        run.Step();
        plots[3].PlantSeed(FarmWorld.ExpSeed(a_growth: 10f, a_water: 60f), false);
        Assert.Same(plots[3], run.farm.GetYoungestCrop());
    }

    [Theory]
    [InlineData(48, false, true)]
    [InlineData(49, false, false)]
    [InlineData(48, true, false)]
    public void Filling_48_plots_completes_the_occupying_achievement_and_the_same_crop_one_only_when_every_plot_agrees(int a_plots, bool a_mixCrops, bool a_sameCrop)
    {
        var run = FarmWorld.Create();
        var plots = run.AddPlots(a_plots, new Vector2(20f, 0f));
        var wheat = FarmWorld.ExpSeed();
        // Index 47 is the 48th planting, so the mixed case differs in its last crop alone. With 49
        // plots one stays empty, which denies the same-crop achievement but not the occupying one.
        for (int i = 0; i < 48; i++) plots[i].PlantSeed(a_mixCrops && i == 47 ? FarmWorld.ExpSeed("radish") : wheat, false);

        Assert.Contains(FarmingPlotManager.OCCUPY_48_PLOTS, run.Achievements);
        Assert.Equal(a_sameCrop, run.Achievements.Contains(FarmingPlotManager.FILL_48_PLOTS_SAME_CROP));
    }

    [Fact]
    public void Daily_plantings_and_distinct_crop_types_complete_their_achievements_once()
    {
        var run = FarmWorld.Create();
        var plots = run.AddPlots(60, new Vector2(20f, 0f));
        // One planting past the goal of 50, so the Single check also shows that the 51st does not
        // complete it again.
        for (int i = 0; i < 51; i++) plots[i].PlantSeed(FarmWorld.ExpSeed("wheat"), false);
        Assert.Single(run.Achievements, FarmingPlotManager.PLANT_50_ONE_DAY);
        run.farm.ResetDailyCounters();
        Assert.Equal(0, run.farm.CropsPlantedToday);

        foreach (var plot in plots) plot.ResetPlot();
        string[] names = ["wheat", "wheat", "radish", "potato", "yam", "pumpkin", "raspberry", "grapefruit", "watermelon"];
        // Wheat comes twice, so nine harvests make 8 types, and the weapon crop on plot 9 adds
        // none.
        for (int i = 0; i < names.Length; i++) Harvest(plots[i], FarmWorld.ExpSeed(names[i]));
        Harvest(plots[9], FarmWorld.WeaponSeed(WeaponWorld.WeaponTemplate("Katana", w => w.weaponType = WeaponType.Katana)));
        Assert.Equal(8, run.farm.NumHarvestedCropTypes);
        Assert.DoesNotContain(FarmingPlotManager.HARVEST_EACH_CROP_TYPE, run.Achievements);

        Harvest(plots[10], FarmWorld.ExpSeed("cauliflower"));
        // A repeated type after the ninth must neither raise the count nor complete the
        // achievement again.
        Harvest(plots[11], FarmWorld.ExpSeed("yam"));
        Assert.Equal(9, run.farm.NumHarvestedCropTypes);
        Assert.Single(run.Achievements, FarmingPlotManager.HARVEST_EACH_CROP_TYPE);
    }

    [Fact]
    public void Locked_segments_keep_their_plots_out_until_unlocked_in_order()
    {
        var run = FarmWorld.Create();
        var unlocker = new GameObject(run.World, "Unlocker").AddComponent<PlotUnlocker>();
        var segments = new List<PlotSegment>();
        for (int s = 0; s < 3; s++)
        {
            // Set up before it wakes, as a scene builds it.
            var go = new GameObject(run.World, "Segment " + s);
            go.SetActive(false);
            var segment = go.AddComponent<PlotSegment>();
            segment.unlocked = s == 0;
            for (int i = 0; i < 2; i++)
            {
                var plot = run.AddPlot(new Vector2(s, i));
                plot.Transform.SetParent(segment.Transform);
            }
            go.SetActive(true);
            if (s > 0) unlocker.lockedSegments.Add(segment);
            segments.Add(segment);
        }
        run.Step();
        Assert.Equal(2, run.farm.Plots.Count);

        unlocker.UnlockNextPlot();
        run.Step();
        Assert.Equal(4, run.farm.Plots.Count);
        Assert.True(segments[1].GameObject.ActiveSelf);
        Assert.False(segments[2].GameObject.ActiveSelf);
        unlocker.UnlockNextPlot();
        run.Step();
        Assert.False(unlocker.AnyPlotsAvailable);
        // The count is of segments, not plots: two unlocks on top of the segment that began
        // unlocked make 3, while the farm holds six plots.
        Assert.Equal(3, unlocker.NumPlotsUnlocked);

        using var log = Log.Capture();
        unlocker.UnlockNextPlot();
        Assert.Equal(3, unlocker.NumPlotsUnlocked);
        Assert.Contains(log.Lines, l => l.Message == "Tried to unlock plot when there are no more available");
    }

    private static void Harvest(FarmingPlot a_plot, Seed a_seed)
    {
        a_plot.PlantSeed(a_seed, false);
        a_plot.HarvestCrop();
    }
}
