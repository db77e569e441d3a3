/*
 * Follows plots through planting, growth, thirst, watering and harvest in a simulated world where
 * time passes only through Step, RunSeconds and StepUntil. The distance to the player decides what
 * a ripe crop does: plots at s_farAway keep it until the player comes, while plots at the origin
 * are harvested without further help. The later tests cover what a harvest pays when a weapon
 * cannot be given, and how pet boosts last for one crop. Plots get a Step after being added and
 * before their first seed.
 */
using System.Numerics;

namespace Tadwick.Bogwarden.Tests;

public class FarmingPlotTests
{
    /// <summary>
    /// The player reaches 3 units (pickup range 2 plus the plot's 1), so at 20 a ripe crop stays
    /// unharvested.
    /// </summary>
    private static readonly Vector2 s_farAway = new(20f, 0f);

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_faster_crop_ripens_sooner_after_the_same_number_of_waterings(float a_multiplier)
    {
        var run = FarmWorld.Create();
        var plot = run.AddPlot(s_farAway);
        run.Step();
        // Thirst follows growth, not the clock: 30 seconds of growth with water for 11 runs dry at
        // 11 and 22, which makes two waterings at either speed. Counted in real time, the
        // double-speed crop would ripen at 15 seconds after only one.
        plot.PlantSeed(FarmWorld.ExpSeed(a_growth: 30f, a_water: 11f), false);
        plot.GrowthSpeedMultiplier = a_multiplier;

        int waterings = 0, frames = 0;
        // The frame cap turns a crop that never ripens into a failed assertion instead of an
        // endless loop.
        while (!plot.IsFullyGrown && frames < 10_000)
        {
            run.Step();
            frames++;
            if (plot.NeedsWater)
            {
                // Watering in the very frame thirst appears keeps lost growth within the 0.05
                // second tolerance checked below.
                plot.WaterCrop(false);
                waterings++;
            }
        }

        Assert.Equal(2, waterings);
        Assert.Equal(30f / a_multiplier, frames * WeaponWorld.DT, 0.05f);
        Assert.Equal(2, run.farm.NumCropsWatered);
    }

    [Fact]
    public void A_thirsty_crop_stands_still_with_its_marker_until_watered()
    {
        var run = FarmWorld.Create();
        var plot = run.AddPlot(s_farAway);
        run.Step();
        plot.PlantSeed(FarmWorld.ExpSeed(a_growth: 30f, a_water: 5f), false);
        run.Host.StepUntil(() => plot.NeedsWater);
        float stopped = plot.GrowthPercent;

        // Twice the full growth time passes, so any growth while thirsty would show; the
        // comparison below is exact.
        run.RunSeconds(60f);

        Assert.Equal(stopped, plot.GrowthPercent);
        Assert.False(plot.IsFullyGrown);
        Assert.True(plot.needsWaterAnimator!.GameObject.ActiveSelf);
        plot.WaterCrop(false);
        Assert.False(plot.needsWaterAnimator.GameObject.ActiveSelf);
        run.Step();
        Assert.True(plot.GrowthPercent > stopped);
    }

    [Fact]
    public void A_ripe_crop_waits_for_the_player_and_is_harvested_the_first_frame_they_are_in_range()
    {
        var harvests = new List<(bool Occupied, string Seed)>();
        var run = FarmWorld.Create();
        // The tuple is taken while the event runs, which proves that listeners still see the plot
        // occupied and its seed set, before the harvest clears them.
        run.farm.onCropHarvest.AddListener(p => harvests.Add((p.IsOccupied, p.PlantedSeed!.name)));
        var plot = run.AddPlot(s_farAway);
        run.Step();
        plot.PlantSeed(FarmWorld.ExpSeed(a_growth: 5f, a_water: 60f, a_yield: 40f), false);
        run.Host.StepUntil(() => plot.IsFullyGrown);
        run.RunSeconds(10f);
        Assert.True(plot.IsOccupied);

        // Pickup range 2 plus the plot's reach of 1: 2.9 away is in.
        run.PlayerPosition = s_farAway - new Vector2(2.9f, 0f);
        run.Step();

        Assert.False(plot.IsOccupied);
        Assert.Equal([(true, "wheat")], harvests);
        // The yield is not read in the harvest frame; a second is left for the experience to reach
        // the player.
        run.RunSeconds(1f);
        Assert.Equal(40f, run.exp.CurrentAmount, 0.01f);
    }

    [Fact]
    public void A_crop_ripened_at_once_loses_its_thirst_and_is_harvested_after_the_delay()
    {
        var run = FarmWorld.Create();
        var plot = run.AddPlot(Vector2.Zero);
        run.Step();
        plot.PlantSeed(FarmWorld.ExpSeed(a_growth: 30f, a_water: 1f), false);
        run.Host.StepUntil(() => plot.NeedsWater);

        plot.MatureInstantly();
        Assert.False(plot.needsWaterAnimator!.GameObject.ActiveSelf);
        // Stops short of the harvest delay, and the two frames after it cross it, so the crop must
        // neither go early nor linger.
        run.Step((int)(FarmingPlot.HARVEST_DELAY / WeaponWorld.DT) - 1);
        Assert.True(plot.IsOccupied);
        run.Step(2);
        Assert.False(plot.IsOccupied);
    }

    [Theory]
    [InlineData("held at its top level")]
    [InlineData("not held, slots full")]
    public void A_weapon_crop_that_cannot_give_its_weapon_pays_the_experience_lump(string a_case)
    {
        var run = FarmWorld.Create();
        var katana = WeaponWorld.WeaponTemplate("Katana", w => w.weaponType = WeaponType.Katana);
        if (a_case == "held at its top level")
        {
            var held = run.weapons.Equip(katana);
            while (!held.IsMaxLevel) held.LevelUp();
        }
        else
        {
            // Five other weapons fill the slots, so the katana has nowhere to go.
            WeaponType[] others = [WeaponType.TongueLash, WeaponType.ToadOil, WeaponType.Bombs, WeaponType.Yoyo, WeaponType.Sniper];
            foreach (var type in others) run.weapons.Equip(WeaponWorld.WeaponTemplate(type.ToString(), w => w.weaponType = type));
        }
        int weaponHarvests = 0;
        run.farm.onWeaponHarvest.AddListener(_ => weaponHarvests++);
        var plot = run.AddPlot(Vector2.Zero);
        run.Step();
        plot.PlantSeed(FarmWorld.WeaponSeed(katana), false);
        // The lump is scaled by the plot's yield like an ordinary crop, so 1.5 times the constant
        // is expected.
        plot.YieldMultiplier = 1.5f;

        run.RunSeconds(12f);

        Assert.False(plot.IsOccupied);
        Assert.Equal(1, weaponHarvests);
        Assert.Equal(1, run.farm.NumCropsHarvested);
        Assert.Equal(FarmingPlot.WEAPONS_FULL_EXP_YIELD * 1.5f, run.exp.CurrentAmount, 0.5f);
        // The first case holds the katana alone, so 4 is added to reach the same 5 that the
        // full-slots case holds; a sixth weapon or a second katana would break the sum.
        Assert.Equal(5, run.weapons.manager.NumWeapons + (a_case == "held at its top level" ? 4 : 0));
    }

    [Fact]
    public void Two_new_weapons_ripening_together_for_one_free_slot_give_one_weapon_and_one_lump()
    {
        var run = FarmWorld.Create();
        // Four weapons leave one of the five slots free, and both crops below are for weapons not
        // yet held.
        WeaponType[] held = [WeaponType.TongueLash, WeaponType.ToadOil, WeaponType.Bombs, WeaponType.Yoyo];
        foreach (var type in held) run.weapons.Equip(WeaponWorld.WeaponTemplate(type.ToString(), w => w.weaponType = type));
        var katana = WeaponWorld.WeaponTemplate("Katana", w => w.weaponType = WeaponType.Katana);
        var sniper = WeaponWorld.WeaponTemplate("Sniper", w => w.weaponType = WeaponType.Sniper);
        var first = run.AddPlot(Vector2.Zero);
        var second = run.AddPlot(new Vector2(0.5f, 0f));
        run.Step();
        first.PlantSeed(FarmWorld.WeaponSeed(katana), false);
        second.PlantSeed(FarmWorld.WeaponSeed(sniper, "weapon_sniper"), false);

        run.RunSeconds(12f);

        // The test leaves open which crop gets the slot. The other must notice that it is taken at
        // its own harvest and pay the lump, and both still count as weapon harvests.
        Assert.Equal(5, run.weapons.manager.NumWeapons);
        Assert.Equal(FarmingPlot.WEAPONS_FULL_EXP_YIELD, run.exp.CurrentAmount, 0.5f);
        Assert.Equal(2, run.farm.NumWeaponsHarvested);
    }

    [Fact]
    public void Pet_boosts_apply_once_per_crop_and_again_after_the_harvest()
    {
        var run = FarmWorld.Create();
        var plot = run.AddPlot(Vector2.Zero);
        run.Step();
        plot.PlantSeed(FarmWorld.ExpSeed(a_growth: 1f, a_water: 60f), false);
        plot.ApplyPetFastGrow(0.5f);
        plot.ApplyPetFastGrow(0.5f);
        plot.ApplyPetFertilizer(0.25f);
        plot.ApplyPetFertilizer(0.25f);
        // Each boost adds to 1 and its second call is ignored: 1 + 0.5 = 1.5 rather than 2, and 1
        // + 0.25 = 1.25 rather than 1.5.
        Assert.Equal((1.5f, 1.25f), (plot.GrowthSpeedMultiplier, plot.YieldMultiplier));

        run.RunSeconds(2f);
        Assert.False(plot.IsOccupied);
        // The harvest resets both the multipliers and the flags; a flag left set would make the
        // next crop refuse its boost.
        Assert.Equal((1f, 1f, false, false), (plot.GrowthSpeedMultiplier, plot.YieldMultiplier, plot.HasPetFastGrow, plot.HasPetFertilizer));
        plot.PlantSeed(FarmWorld.ExpSeed(), false);
        plot.ApplyPetFastGrow(0.5f);
        Assert.Equal(1.5f, plot.GrowthSpeedMultiplier);
    }
}
