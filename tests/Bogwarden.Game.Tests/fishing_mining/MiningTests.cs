/*
 * Exercises mining as the fishing tests do fishing, by stepping frames beside a placed ore or by
 * calling the mining manager directly, and pins down where the two differ. An ore has a wider
 * cancel range, leaves its coins lying and raises its event before the compendium entry is filled.
 * Spawn setup again goes into the callback of CatchWorld.Create, which runs the first frame
 * itself. The draws by weight and by rarity are checked on their own, with rolls and values passed
 * in.
 */
using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class MiningTests
{
    private const float FRAME = CatchWorld.FRAME;

    /// <summary>
    /// A pile is worth 60 at no bonus. A yield of 1 doubles it to 120, and -1 halves it, 60 / 2 =
    /// 30, instead of bringing it to nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 60)]
    [InlineData(1f, 120)]
    [InlineData(-1f, 30)]
    public void A_broken_ore_leaves_five_equal_coin_piles_on_the_ground(float a_yield, int a_each)
    {
        var world = CatchWorld.Create();
        world.run.stats.AddModifier(a_yield, StatType.MiningYield, false, false);
        var ore = world.PlaceOre(new Vector2(1f, 0f));
        Assert.True(world.run.host.StepUntil(() => !ore.GameObject.ActiveSelf, 100));

        // The yield changes the coins and not the time: each row breaks on the first frame past
        // three seconds.
        Assert.Equal(3f + FRAME, ore.MiningTimeElapsed);
        Assert.Equal(Enumerable.Repeat(a_each, 5), RunCurrencyDrop.ActiveDrops.Select(d => d.CurrencyValue));
        Assert.All(RunCurrencyDrop.ActiveDrops, d => Assert.False(d.IsBeingCollected));
        Assert.Equal(1, world.mining.NumOresMined);
    }

    [Fact]
    public void Leaving_past_the_wider_cancel_range_keeps_the_progress()
    {
        var world = CatchWorld.Create();
        var ore = world.PlaceOre(new Vector2(1f, 0f));
        Assert.True(world.run.host.StepUntil(() => ore.MiningTimeElapsed >= 1f, 100));

        // 1.7 away is still inside the ore's cancel range (1.75), unlike a fish's.
        world.run.PlayerPosition = new Vector2(-0.7f, 0f);
        world.Step(4);
        Assert.True(ore.IsBeingMined);
        // Now 1.8 away, just past the 1.75 at which mining is dropped.
        world.run.PlayerPosition = new Vector2(-0.8f, 0f);
        world.Step(2);
        Assert.False(ore.IsBeingMined);
        float kept = ore.MiningTimeElapsed;
        world.Step(20);
        Assert.Equal(kept, ore.MiningTimeElapsed);

        world.run.PlayerPosition = Vector2.Zero;
        Assert.True(world.run.host.StepUntil(() => !ore.GameObject.ActiveSelf, 100));
        // Progress was kept and not restarted, so the total is the same as for an ore mined in one
        // go, wherever the break fell.
        Assert.Equal(3f + FRAME, ore.MiningTimeElapsed);
    }

    [Fact]
    public void The_ore_mined_event_comes_before_the_compendium_entry_is_filled()
    {
        var world = CatchWorld.Create();
        // Null until the listener runs: the check below fails on null as well as on true, so an
        // event that is never raised cannot pass.
        bool? filledWhenHeard = null;
        world.mining.onOreMined.AddListener(() => filledWhenHeard = world.compendium.IsComplete(CompendiumEntry.Stone));
        var ore = world.PlaceOre(new Vector2(1f, 0f));
        Assert.True(world.run.host.StepUntil(() => !ore.GameObject.ActiveSelf, 100));

        Assert.False(filledWhenHeard);
        Assert.Equal([CompendiumEntry.Stone], world.compendium.filled);
    }

    [Fact]
    public void The_fiftieth_ore_completes_the_achievement_once()
    {
        var world = CatchWorld.Create();
        var ore = world.PlaceOre(new Vector2(30f, 0f));
        // The same ore is reported again and again, out of the player's reach; the fiftieth call
        // completes the achievement and the next must not add it a second time.
        for (int i = 0; i < 49; i++) world.mining.OreMined(ore);
        Assert.Empty(world.achievements.completed);
        world.mining.OreMined(ore);
        world.mining.OreMined(ore);
        Assert.Equal([MiningOreManager.MINE_50_ORE_ACHIEVEMENT], world.achievements.completed);
    }

    /// <summary>
    /// Weights of 10 and 30 give running sums of 10 and 40. A roll of 9.99 takes the first ore, and
    /// 10 is no longer below the first sum and takes the second. 40 is below neither and returns to
    /// the first ore, not the last.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(9.99f, 0)]
    [InlineData(10f, 1)]
    [InlineData(39.99f, 1)]
    [InlineData(40f, 0)]
    public void An_ore_within_its_rarity_is_drawn_by_weight_and_the_very_top_falls_back_to_the_first(float a_roll, int a_expected)
    {
        CatchWorld.Create();
        Template[] ores = [CatchWorld.OreTemplate("Bronze", CompendiumEntry.Bronze, OreRarity.Common, 10), CatchWorld.OreTemplate("Stone", CompendiumEntry.Stone, OreRarity.Common, 30)];
        Assert.Equal(40f, MiningOreManager.TotalWeight(ores));
        Assert.Same(ores[a_expected], MiningOreManager.OreFor(ores, a_roll));
    }

    /// <summary>
    /// Neither Invalid nor the undefined value 9 throws or yields null; both end up at the epic
    /// list like Epic itself.
    /// </summary>
    [Theory]
    [InlineData(OreRarity.Common, "common")]
    [InlineData(OreRarity.Rare, "rare")]
    [InlineData(OreRarity.Epic, "epic")]
    [InlineData(OreRarity.Invalid, "epic")]
    [InlineData((OreRarity)9, "epic")]
    public void Rarities_other_than_the_first_three_draw_from_the_epic_list(OreRarity a_rarity, string a_list)
    {
        var world = CatchWorld.Create();
        var lists = new Dictionary<string, List<Template>>
        {
            ["common"] = world.mining.commonOre, ["uncommon"] = world.mining.uncommonOre, ["rare"] = world.mining.rareOre, ["epic"] = world.mining.epicOre,
        };
        // Compared by reference, since lists with equal contents would otherwise pass for one
        // another.
        Assert.Same(lists[a_list], world.mining.OreOf(a_rarity));
    }

    [Fact]
    public void A_rarity_with_no_ore_skips_the_attempt_with_a_warning_naming_the_map_and_rarity()
    {
        // Started before Create, whose first frame already makes the failing attempt. The world
        // itself is not needed afterwards.
        using var log = Log.Capture();
        CatchWorld.Create((w, _) =>
        {
            w.mining.mapName = "WinterIV";
            w.mining.spawnPointsRoot = CatchWorld.Sites<OreSpawnPoint>("Points", new Vector2(10f, 0f));
            w.mining.commonOre.Add(w.stone);
            w.mining.baseOreRarities.Add(new(OreRarity.Rare, 100));
        });
        Assert.Empty(MiningOre.LiveOres);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("WinterIV") && l.Message.Contains("Rare"));
    }
}
