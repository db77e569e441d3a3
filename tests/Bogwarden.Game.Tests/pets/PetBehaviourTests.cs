/*
 * Exercises the pets' behaviour in a PetWorld, where time passes only when a test steps it. Most
 * tests place a target, spawn pets and run frames until a state or a change in the world shows
 * what they did. The bite tests also go below that level, calling the attack state's damage or
 * starting the hitbox by hand, so that a single rule can be checked without waiting for a pet to
 * choose a target.
 */
using System.Numerics;
using Bogwarden.Engine;
using Xunit;

namespace Tadwick.Bogwarden.Tests;

public sealed class PetBehaviourTests
{
    [Theory]
    [InlineData(1, 5f)]
    [InlineData(6, 15f)]
    public void A_bite_deals_five_plus_two_per_player_level_past_the_first(int a_level, float a_damage)
    {
        var world = PetWorld.Create((w, _) =>
        {
            // A flat cost of 10 a level makes 10 × (level − 1) experience land exactly on the
            // wanted level: 50 for level 6, whose bite is 5 + 2 × 5 = 15.
            w.farm.exp.firstLevelRequirement = 10f;
            w.farm.exp.expLevelIncreaseAddAmount = 0f;
        });
        world.farm.exp.AddExp(10f * (a_level - 1));
        world.Step(5);
        Assert.Equal(a_level, world.farm.exp.CurrentLevel);
        var enemy = world.farm.weapons.AddEnemy(new Vector2(3f, 0f), 100f);
        world.Step();

        var bite = (PetAttackState)world.Spawn(PetType.Combat).ActionState!;
        bite.DamageEnemy(enemy.GameObject);

        Assert.Equal(100f - a_damage, enemy.GetComponent<Health>()!.CurrentHealth);
    }

    [Fact]
    public void Waiting_searches_are_staggered_per_kind_and_the_eleventh_pet_shares_the_first_ones_frame()
    {
        var world = PetWorld.Create();
        var combats = Enumerable.Range(0, 11).Select(_ => world.Spawn(PetType.Combat)).ToList();
        var waterer = world.Spawn(PetType.Waterer);

        // The eleventh pet, at index 10, wraps back to phase 0. The test needs the count to start
        // at 0 for this world, whatever was spawned before it.
        Assert.Equal([0, 1, 0], new[] { combats[0], combats[1], combats[10] }.Select(p => p.ActionState!.FrameCheckPhase));
        // Another class keeps its own count.
        Assert.Equal(0, waterer.ActionState!.FrameCheckPhase);
    }

    [Fact]
    public void A_combat_pet_runs_to_an_enemy_bites_it_once_and_wanders_off()
    {
        var world = PetWorld.Create();
        var enemy = world.farm.weapons.AddEnemy(new Vector2(2f, 0f), 1000f);
        world.Step();
        var pet = world.Spawn(PetType.Combat, Vector2.Zero);
        var health = enemy.GetComponent<Health>()!;

        // Stops on the frame of the first damage, so the exact 995 below is one level-one bite of
        // 5.
        Assert.True(world.RunUntil(() => health.CurrentHealth < 1000f, 12f));
        Assert.Equal(995f, health.CurrentHealth);
        // Long enough for the attack to end; a second hit from the same contact would show as less
        // than 995.
        world.RunSeconds(0.6f);
        Assert.IsType<PetWanderState>(pet.CurrentState);
        Assert.Equal(995f, health.CurrentHealth);
    }

    [Fact]
    public void An_enemy_that_leaves_the_bite_and_comes_back_within_one_attack_is_hit_once()
    {
        var world = PetWorld.Create();
        // Starts far from the pet, so that the enemy meets the bite only when it is moved there by
        // hand.
        var enemy = world.farm.weapons.AddEnemy(new Vector2(50f, 50f), 1000f);
        var pet = world.Spawn(PetType.Combat, new Vector2(-5f, -5f));
        var hitbox = pet.GetComponentInChildren<PlayerPetAttackHitbox>(true)!;
        int hits = 0;
        hitbox.onHit.AddListener(_ => hits++);
        world.Step();

        // Half a second is 25 frames of 0.02 s. The three moves below take 9, so both visits fall
        // within the same attack.
        hitbox.StartAttack(false, 0.5f);
        // Read after the attack has started, so that the enemy is put where the hitbox is during
        // this bite.
        var bitePoint = hitbox.Transform.Position;
        enemy.Transform.Position = bitePoint;
        world.Step(3);
        enemy.Transform.Position = bitePoint + new Vector2(5f, 0f);
        world.Step(3);
        enemy.Transform.Position = bitePoint;
        world.Step(3);

        Assert.Equal(1, hits);
    }

    [Fact]
    public void A_planter_with_an_empty_bag_never_plants_and_one_with_a_seed_plants_it_once()
    {
        var world = PetWorld.Create();
        var plots = world.farm.AddPlots(2, new Vector2(2f, 0f));
        var planter = world.Spawn(PetType.Planter, Vector2.Zero);
        bool acted = false;
        // 500 frames are 10 s. The state is looked at after each one, since a short planting state
        // could slip by between rarer checks.
        for (int i = 0; i < 500; i++)
        {
            world.Step();
            acted |= planter.CurrentState is PetPlantingState;
        }
        Assert.False(acted);
        Assert.DoesNotContain(plots, p => p.IsOccupied);

        world.seeds.AddSeed(FarmWorld.ExpSeed(), 1);
        Assert.True(world.RunUntil(() => plots.Any(p => p.IsOccupied), 15f));
        // The second plot is still free, so three more seconds would reveal a seed planted twice.
        world.RunSeconds(3f);
        Assert.Single(plots, p => p.IsOccupied);
        Assert.False(world.seeds.HasAnySeeds);
    }

    [Fact]
    public void Farm_pets_water_speed_and_fertilise_and_the_fertiliser_leaves_weapon_crops_alone()
    {
        var world = PetWorld.Create();
        var plots = world.farm.AddPlots(3, new Vector2(2f, 0f));
        var weaponSeed = FarmWorld.WeaponSeed(WeaponWorld.WeaponTemplate("katana"));
        // So little water that the crop is dry after the 20 frames (0.4 s) below, which gives the
        // waterer something to do.
        plots[0].PlantSeed(FarmWorld.ExpSeed(a_water: 0.2f), false);
        plots[1].PlantSeed(weaponSeed, false);
        world.Step(20);
        Assert.True(plots[0].NeedsWater);
        // Kept to show that a pet's watering does not spend the player's own water charges.
        var charges = PlayerStats.Instance.GetBaseValue(StatType.WaterCapacity);

        world.Spawn(PetType.Waterer, Vector2.Zero);
        world.Spawn(PetType.FastGrowApplier, Vector2.Zero);
        world.Spawn(PetType.FertilizerApplier, Vector2.Zero);
        // Waits for fast-grow on the weapon crop as well, which shows that pets can reach plot 1
        // and that only the fertiliser passes it over.
        Assert.True(world.RunUntil(() => plots[0].HasPetFastGrow && plots[1].HasPetFastGrow && plots[0].HasPetFertilizer && world.farm.farm.NumCropsWatered > 0, 30f));

        Assert.False(plots[1].HasPetFertilizer);
        Assert.Equal(charges, PlayerStats.Instance.GetBaseValue(StatType.WaterCapacity));
    }

    [Fact]
    public void A_collector_walks_to_where_the_coin_lay_when_it_chose()
    {
        // The collector needs coins to chase, so the emitter is added while the managers are
        // built, with a bare coin that has no art.
        var world = PetWorld.Create((_, managers) => managers.AddComponent<RunCurrencyEmitter>().currencyTemplate = new Template("TestCoin", a_root =>
        {
            a_root.AddComponent<PoolableObject>();
            a_root.AddComponent<RunCurrencyDrop>();
        }));
        var collector = world.Spawn(PetType.Collector, Vector2.Zero);
        RunCurrencyEmitter.Instance.EmitLoot(new Vector2(4f, 0f), 1f, false);
        Assert.True(world.RunUntil(() => collector.CurrentState is PetCollectLootState, 10f));
        var coin = RunCurrencyDrop.ActiveDrops[0];
        // Moved to the opposite side once the pet has chosen: a pet that followed the coin would
        // end 8 units from the spot checked below.
        coin.Transform.Position = new Vector2(-4f, 0f);

        // Stops on the frame the collecting state ends, before wandering can carry the pet away
        // from the spot.
        world.RunUntil(() => collector.CurrentState is not PetCollectLootState, 10f);
        Assert.True(Vector2.Distance(collector.Transform.Position, new Vector2(4f, 0f)) < 0.3f);
    }
}
