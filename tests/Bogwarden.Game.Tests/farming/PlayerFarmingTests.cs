/*
 * Tests what the player does on the farm: planting from the seed inventory, watering with limited
 * charges and refilling at a well. Create adds the player's components to a FarmWorld and steps
 * once before handing everything over in a Farmer. Charges are spent only through SpendCharges,
 * which lets the player water a real crop, so the tests reach a given count along the same path as
 * the game.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden.Tests;

public class PlayerFarmingTests
{
    private sealed class Farmer
    {
        public FarmWorld run = null!;
        public PlayerWatering watering = null!;
        public PlayerSeedPlanting planting = null!;
        public SeedInventory inventory = null!;
        public UiText amount = null!;
    }

    private static Farmer Create(float a_waterCapacity = 5f)
    {
        var farmer = new Farmer();
        farmer.run = FarmWorld.Create((w, managers) =>
        {
            var stats = (StatWorld.FakeBaseStats)w.weapons.stats.baseStatData!;
            // The existing pair is removed first so that the stat has a single base value, and
            // this happens before the watering component is added.
            stats.pairs.RemoveAll(p => p!.statType == StatType.WaterCapacity);
            stats.pairs.Add(new StatValuePair(StatType.WaterCapacity, a_waterCapacity));
            managers.AddComponent<GlobalSettingsData>();
            farmer.inventory = managers.AddComponent<SeedInventory>();
            var display = new GameObject("Water Display").AddComponent<PlayerWaterDisplay>();
            farmer.amount = display.GameObject.AddChild("Amount").AddComponent<UiText>();
            display.amountDisplay = farmer.amount;
            var player = w.weapons.player;
            farmer.watering = player.AddComponent<PlayerWatering>();
            farmer.watering.waterDisplay = display;
            farmer.planting = player.AddComponent<PlayerSeedPlanting>();
        });
        farmer.run.Step();
        return farmer;
    }

    [Fact]
    public void Plantings_keep_the_planting_speed_apart_and_stop_while_paused()
    {
        var f = Create();
        var plots = f.run.AddPlots(8, Vector2.Zero);
        f.inventory.AddSeed(FarmWorld.ExpSeed(), 8);
        var times = new List<double>();
        f.run.farm.onCropPlanted.AddListener(_ => times.Add(f.run.World.Time.Time));
        // Moving all eight plots onto the player puts them in reach at once, so only the planting
        // speed can space the plantings out.
        foreach (var plot in plots) plot.Transform.Position = Vector2.Zero;

        f.run.RunSeconds(1.2f);
        GameStateManager.Instance.PauseGame();
        f.run.RunSeconds(2f);
        // Read after the paused seconds: 1.2 seconds at one planting per 0.5 give 2 or 3, and
        // planting through the pause would push the count well past that.
        int whilePaused = times.Count;
        GameStateManager.Instance.PlayGame();
        f.run.RunSeconds(0.6f);

        Assert.InRange(whilePaused, 2, 3);
        Assert.True(times.Count > whilePaused);
        for (int i = 1; i < times.Count; i++) Assert.True(times[i] - times[i - 1] >= 0.5 - 1e-6, $"plantings {i - 1} and {i} too close");
    }

    [Fact]
    public void Water_capacity_follows_the_stat_without_giving_charges_and_never_drops_below_one()
    {
        var f = Create();
        Assert.Equal((5, 5), (f.watering.CurrentCharges, f.watering.MaxCapacity));
        Assert.Equal("5 / 5", f.amount.Content);
        SpendCharges(f, 2);

        PlayerStats.Instance.AddModifier(1f, StatType.WaterCapacity, false, false);
        // Raising the capacity lifts only the maximum: 3 of 5 becomes 3 of 6.
        Assert.Equal((3, 6), (f.watering.CurrentCharges, f.watering.MaxCapacity));
        PlayerStats.Instance.AddModifier(-4f, StatType.WaterCapacity, false, false);
        // 5 + 1 - 4 = 2, and the 3 charges left are cut down to the new maximum.
        Assert.Equal((2, 2), (f.watering.CurrentCharges, f.watering.MaxCapacity));
        Assert.Equal("2 / 2", f.amount.Content);
        // The stat falls to 0.3 here, yet the can must still hold one charge.
        PlayerStats.Instance.AddModifier(-1.7f, StatType.WaterCapacity, false, false);
        Assert.Equal(1, f.watering.MaxCapacity);
    }

    [Fact]
    public void A_low_base_capacity_still_holds_one_charge()
    {
        var f = Create(a_waterCapacity: 0.3f);
        Assert.Equal((1, 1), (f.watering.CurrentCharges, f.watering.MaxCapacity));
    }

    [Fact]
    public void An_empty_can_waters_nothing_until_a_well_fills_it_once()
    {
        var f = Create();
        var thirsty = SpendCharges(f, 5);
        Assert.Equal("<b>0 / 5</b>", f.amount.Content);
        Assert.Equal(new Color(1f, 0f, 0f), f.amount.Color);
        f.run.PlayerPosition = thirsty.Transform.Position;
        // The crop turns thirsty again after 0.05 seconds of growth, so 3 seconds beside it would
        // be ample for a can with water.
        f.run.RunSeconds(3f);
        Assert.True(thirsty.NeedsWater);

        var well = new GameObject(f.run.World, "Well");
        well.Transform.Position = new Vector2(30f, 0f);
        var splash = well.AddChild("Splash").AddComponent<FeedbackPlayer>();
        int splashes = 0;
        splash.onComplete.AddListener(() => splashes++);
        well.AddComponent<WaterWell>().interactFeedbacks = splash;
        f.run.PlayerPosition = new Vector2(29f, 0f);
        f.run.Step(3);
        Assert.Equal(5, f.watering.CurrentCharges);
        Assert.Equal(1, splashes);
        // The player still stands by the well, but the can is full, so no second splash may play.
        f.run.Step(3);
        Assert.Equal(1, splashes);
    }

    // Waters thirsty crops beside the player until <paramref name="a_count"/> charges are gone, then walks off.
    private static FarmingPlot SpendCharges(Farmer a_farmer, int a_count)
    {
        var plot = a_farmer.run.AddPlot(new Vector2(0f, 0.5f));
        a_farmer.run.Step();
        // Thirst returns every 0.05 seconds of growth while ripening takes 100, so one plot can
        // use up the charges without being harvested.
        plot.PlantSeed(FarmWorld.ExpSeed(a_growth: 100f, a_water: 0.05f), false);
        int target = a_farmer.watering.CurrentCharges - a_count;
        Assert.True(a_farmer.run.Host.StepUntil(() => a_farmer.watering.CurrentCharges == target, 2000));
        // Out of reach, the crop cannot draw further charges while the caller makes its checks.
        a_farmer.run.PlayerPosition = new Vector2(-30f, 0f);
        a_farmer.run.Step();
        return plot;
    }
}
