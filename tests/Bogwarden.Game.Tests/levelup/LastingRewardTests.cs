/*
 * Checks rewards whose effect lasts beyond the moment they are taken, by playing them out in small
 * headless pet, farm and enemy worlds. A test creates its world first, calls Take to build a
 * reward and select it, steps the world so the reward is in place, and then plants, waters,
 * recruits or waits and reads the result. The order matters because the rewards act on whatever
 * world is current, and PlayerStats is read through its shared Instance.
 */
using System.Numerics;
using Bogwarden.Engine;
using Xunit;

namespace Tadwick.Bogwarden.Tests;

public sealed class LastingRewardTests
{
    /// <summary>
    /// Gives the crop reward a fish and an ore trigger that the test fires by hand through the two
    /// events.
    /// </summary>
    private sealed class FishAndOre : Behaviour, IStatChangeTriggerSource
    {
        public readonly GameEvent caught = new();
        public readonly GameEvent mined = new();

        public bool RaisesStatChangeTrigger(StatChangeType a_kind) => a_kind is StatChangeType.OnFishCaught or StatChangeType.OnOreMined;

        public bool HookStatChangeTrigger(StatChangeType a_kind, Action a_onTriggered)
        {
            // Refusing other kinds here means the choice below sees just two, so whatever is not a
            // fish is an ore.
            if (!RaisesStatChangeTrigger(a_kind)) return false;
            (a_kind == StatChangeType.OnFishCaught ? caught : mined).AddListener(a_onTriggered);
            return true;
        }
    }

    /// <summary>A catalogue reward carrying one special reward of <paramref name="a_kind"/>, taken <paramref name="a_times"/> times.</summary>
    private static LevelUpRewardInstance Take(string a_kind, int a_times, float a_amount = 0f, StatType a_stat = StatType.None)
    {
        // A maximum of 10 leaves room above the five selections that the largest case makes.
        var props = new LevelUpRewardProps
        {
            id = a_kind,
            maxQuantity = 10,
            reward = new LevelUpReward { customRewardTemplates = [LastingRewardTemplates.Build(a_kind, a_kind, a_stat, a_amount, a_kind)] },
        };
        var instance = new LevelUpRewardInstance(props);
        for (int i = 0; i < a_times; i++) instance.OnSelected();
        return instance;
    }

    /// <summary>
    /// Four selections of 0.25 make 1.0, so 100 recruits bring exactly 100 copies. Five make 1.25:
    /// 400 recruits bring 400 sure copies and about 100 more by chance, and the range allows 40
    /// either side of 500.
    /// </summary>
    [Theory]
    [InlineData(4, 100, 100, 100)]
    [InlineData(5, 400, 460, 540)]
    public void Pet_chance_gives_one_sure_copy_per_whole_point_and_the_rest_as_a_chance_and_copies_never_chain(int a_selections, int a_recruits, int a_minCopies, int a_maxCopies)
    {
        var world = PetWorld.Create();
        Take(LastingRewardTemplates.ADDITIONAL_PET_CHANCE, a_selections, 0.25f);
        world.Step();
        int raised = 0;
        // Copies must not raise this event. If they did, each could earn copies of its own, and
        // the count would exceed the number of recruits.
        world.pets.onPetSpawn.AddListener(_ => raised++);

        for (int i = 0; i < a_recruits; i++) world.pets.SpawnPet(PetType.Collector, true);

        int copies = world.pets.TotalPets - a_recruits;
        Assert.InRange(copies, a_minCopies, a_maxCopies);
        Assert.Equal(a_recruits, raised);
    }

    [Fact]
    public void Gaining_each_pet_adds_one_of_every_kind_without_the_event_and_brings_no_copies()
    {
        var world = PetWorld.Create();
        // At a full point of pet chance, one announced pet would bring a sure copy, so a total of
        // six shows that the gained pets stayed outside the event.
        Take(LastingRewardTemplates.ADDITIONAL_PET_CHANCE, 4, 0.25f);
        world.Step();
        Take(LastingRewardTemplates.GAIN_EACH_PET, 1);
        world.Step();

        Assert.All(PlayerPetManager.KINDS_IN_ORDER, k => Assert.Equal(1, world.pets.GetPetQuantity(k)));
        Assert.Equal(6, world.pets.TotalPets);
    }

    [Fact]
    public void The_plot_boost_rises_per_crop_planted_after_it_and_never_ends_below_the_start()
    {
        var world = PetWorld.Create();
        var plots = world.farm.AddPlots(4, new Vector2(20f, 20f));
        // These three crops are in the ground before the reward is taken, so they earn no boost,
        // and harvesting them must not take one away.
        for (int i = 0; i < 3; i++) plots[i].PlantSeed(FarmWorld.ExpSeed(), false);
        float start = PlayerStats.Instance.GetStatModifier(StatType.Damage);

        Take(LastingRewardTemplates.BOOST_STAT_PER_PLOT_OCCUPIED, 1, 0.01f, StatType.Damage);
        world.Step();
        plots[3].PlantSeed(FarmWorld.ExpSeed(), false);
        Assert.Equal(start + 0.01f, PlayerStats.Instance.GetStatModifier(StatType.Damage), 5);
        // Four harvests follow a single rise of 0.01. Taking off 0.01 for each would end at 0.03
        // below the start.
        foreach (var plot in plots)
        {
            plot.MatureInstantly();
            plot.HarvestCrop();
        }

        Assert.Equal(start, PlayerStats.Instance.GetStatModifier(StatType.Damage), 5);
    }

    [Theory]
    [InlineData(LastingRewardTemplates.EXP_ON_PLANT)]
    [InlineData(LastingRewardTemplates.EXP_ON_WATER)]
    public void Farm_work_pays_fifty_experience_per_selection_collected_at_once(string a_kind)
    {
        var world = PetWorld.Create();
        var plot = world.farm.AddPlots(1, new Vector2(6f, 0f))[0];
        // Three selections of 50 make 150. The plot is both planted and watered in each case, so
        // the exact total also shows that the other action pays nothing.
        Take(a_kind, 3, 50f);
        world.Step();

        plot.PlantSeed(FarmWorld.ExpSeed(a_water: 0.1f), false);
        world.RunUntil(() => plot.NeedsWater, 2f);
        plot.WaterCrop(false);
        world.RunSeconds(3f);

        Assert.Equal(150f, world.farm.exp.CurrentAmount);
    }

    [Fact]
    public void A_fish_or_ore_ripens_the_youngest_crop_and_does_nothing_when_none_grows()
    {
        // Filled in by the callback while the scene is built, so it can be used only once the
        // world has been set up.
        FishAndOre water = null!;
        var world = PetWorld.Create((_, managers) => water = managers.AddComponent<FishAndOre>());
        var plots = world.farm.AddPlots(2, new Vector2(20f, 20f));
        Take(LastingRewardTemplates.CROP_MATURE_ON_FISH_OR_MINE, 1);
        world.Step();
        // No crop is planted yet, so this trigger has to pass without effect.
        water.caught.Invoke();

        plots[0].PlantSeed(FarmWorld.ExpSeed(), false);
        // The ten steps make the first crop older, which leaves the second as the youngest.
        world.Step(10);
        plots[1].PlantSeed(FarmWorld.ExpSeed(), false);
        water.caught.Invoke();

        Assert.False(plots[0].IsFullyGrown);
        Assert.True(plots[1].IsFullyGrown);
        // The second crop is already ripe and no longer counts, so the ore goes to the first.
        water.mined.Invoke();
        Assert.True(plots[0].IsFullyGrown);
    }

    [Fact]
    public void The_shield_reward_shields_at_once_and_at_every_nights_end_however_often_taken()
    {
        var world = EnemyWorld.Create(a_dayLength: 2f, a_days: 4);
        world.Step();
        var reward = Take(LastingRewardTemplates.ADD_SHIELD, 1);
        world.Step();
        Assert.Equal(1, world.playerHealth.ShieldHealth);

        // The second selection and the 2.1 seconds together may add just one shield, so taking the
        // reward again does not double what it gives.
        reward.OnSelected();
        world.host.RunSeconds(2.1f);
        Assert.Equal(2, world.playerHealth.ShieldHealth);
        world.host.RunSeconds(3f);
        Assert.Equal(3, world.playerHealth.ShieldHealth);
    }
}
