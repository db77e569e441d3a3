/*
 * Covers the pet manager and what surrounds it: spawning and counting, the choice of look, pickup
 * range, reward cards, the owned-pets readout and the woofs. Tests start from PetWorld.Create,
 * whose callback lets them add or set up components before the first frame. Cards and the readout
 * do their work when they are shown, so they are built inactive, given their fields and only then
 * switched on.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.UI;
using Xunit;

namespace Tadwick.Bogwarden.Tests;

public sealed class PetManagerTests
{
    /// <summary>
    /// Plays the part of the player's chosen looks. It gives the same template whatever kind is
    /// asked for, which lets one test offer a look of the wrong kind. The test only adds it to the
    /// managers and never hands it to the pet manager.
    /// </summary>
    private sealed class LookSelection : Behaviour, IPetLookSelection
    {
        public Template? chosen;

        public Template? GetSelectedTemplate(PetType a_kind) => chosen;
    }

    [Fact]
    public void The_tenth_pet_of_a_run_completes_the_achievement_once_and_starting_pets_count_without_the_event()
    {
        var world = PetWorld.Create((_, managers) =>
        {
            // Set before the manager's first frame, so that the run opens with 2 + 1 = 3 pets.
            var pets = managers.GetComponent<PlayerPetManager>()!;
            pets.startingCollectors = 2;
            pets.startingFertilizerAppliers = 1;
        });
        var raised = new List<Template>();
        world.pets.onPetSpawn.AddListener(raised.Add);
        Assert.Equal(3, world.pets.TotalPets);
        Assert.Equal(2, world.pets.GetPetQuantity(PetType.Collector));

        // Three starting pets and these six make nine, one short. The first planter below is the
        // tenth, and the second would expose a repeated completion.
        for (int i = 0; i < 6; i++) world.pets.SpawnPet(PetType.Combat, true);
        Assert.DoesNotContain(PlayerPetManager.GET_10_PETS_ONE_RUN, world.Achievements);
        world.pets.SpawnPet(PetType.Planter, false);
        world.pets.SpawnPet(PetType.Planter, false);

        Assert.Single(world.Achievements, PlayerPetManager.GET_10_PETS_ONE_RUN);
        // Only the six spawns passed true raise the event; the planters, passed false, do not.
        Assert.Equal(6, raised.Count);
    }

    [Fact]
    public void A_chosen_look_wins_and_a_missing_or_wrong_kind_look_falls_back_to_the_default()
    {
        LookSelection selection = null!;
        var world = PetWorld.Create((_, managers) => selection = managers.AddComponent<LookSelection>());
        var fancyCat = new PetTemplateBuilder(null).Build(new PetData("fancy", PetType.Combat, "Fancy", "", "pet_cat", 2f, 100));

        selection.chosen = fancyCat;
        Assert.Equal("Fancy", world.pets.SpawnPet(world.Look(PetType.Combat), true)!.PetName);
        // The cat look asked for a planter: the planter's own default is spawned.
        Assert.Equal(PetType.Planter, world.pets.SpawnPet(PetType.Planter, false)!.PetType);
        // This template carries no PlayerPet, so it has no kind to match and the default cat is
        // used.
        selection.chosen = new Template("broken look", _ => { });
        Assert.Equal(world.Look(PetType.Combat).Peek<PlayerPet>()!.PetName, world.pets.SpawnPet(PetType.Combat, false)!.PetName);

        // A kind with no look at all cannot be offered for sale, and asking for one spawns nothing.
        selection.chosen = null;
        world.pets.defaultPets[(int)PetType.Waterer] = null;
        Assert.True(world.pets.CanSpawnNow(PetType.Combat));
        Assert.False(world.pets.CanSpawnNow(PetType.Waterer));
        int before = world.pets.TotalPets;
        Assert.Null(world.pets.SpawnPet(PetType.Waterer, true));
        // A refused spawn must not be counted either.
        Assert.Equal(before, world.pets.TotalPets);
    }

    [Fact]
    public void Collectors_reach_seven_tenths_of_the_pickup_range_plus_the_radius()
    {
        var world = PetWorld.Create();
        // With no collector in the world the answer is false, however large the radius.
        Assert.False(world.pets.AreAnyWithinPickupRange(Vector2.Zero, 10f));
        var collector = world.Spawn(PetType.Collector);
        world.Spawn(PetType.Combat, new Vector2(5f, 5f));
        collector.Transform.Position = new Vector2(10f, 0f);
        // Measured from the collector at x = 10. The points tested lie 0.01 to either side, which
        // pins the edge without relying on exact float equality there.
        float reach = FarmWorld.PICKUP_RANGE * PlayerPetManager.COLLECTOR_RANGE_SHARE + 0.5f;

        Assert.False(world.pets.AreAnyWithinPickupRange(new Vector2(10f + reach + 0.01f, 0f), 0.5f));
        Assert.True(world.pets.AreAnyWithinPickupRange(new Vector2(10f + reach - 0.01f, 0f), 0.5f));
        // The combat pet stands on this very point but does not count, and the collector is about
        // 7.07 away.
        Assert.False(world.pets.AreAnyWithinPickupRange(new Vector2(5f, 5f), 0.1f));
    }

    [Fact]
    public void Cards_shown_together_offer_different_kinds_and_a_card_with_no_pet_refuses_the_choice()
    {
        var world = PetWorld.Create();
        var parent = new GameObject(world.World, "Pet Offers");
        // Keeps the cards from drawing a pet before their lists are set.
        parent.SetActive(false);
        var cards = new List<PetRewardOption>();
        for (int i = 0; i < 2; i++)
        {
            var card = parent.AddChild("Card").AddComponent<PetRewardOption>();
            card.allPets = [world.Look(PetType.Combat), world.Look(PetType.Waterer)];
            // No delay, so that the refusal at the end comes from the missing pet and not from
            // choosing too early.
            card.chooseRewardDelay = 0f;
            cards.Add(card);
        }
        // Two cards drawing evenly and independently from two looks would match half the time, and
        // would get through twenty rounds about once in a million.
        for (int round = 0; round < 20; round++)
        {
            parent.SetActive(true);
            Assert.NotEqual(cards[0].LinkedPet, cards[1].LinkedPet);
            parent.SetActive(false);
        }

        cards[0].allPets = [];
        // Switched off by itself so that it is shown again after its neighbour, this time with
        // nothing to draw from.
        cards[0].GameObject.SetActive(false);
        parent.SetActive(true);
        cards[0].GameObject.SetActive(true);
        using var log = Log.Capture();
        cards[0].OnChosen();
        Assert.Equal(0, world.pets.TotalPets);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("no pet linked"));
    }

    [Fact]
    public void The_owned_pets_readout_counts_its_kind_each_time_it_is_shown()
    {
        var world = PetWorld.Create();
        var readout = new GameObject(world.World, "Owned Cats");
        readout.SetActive(false);
        var display = readout.AddComponent<PetsOwnedDisplay>();
        display.petType = PetType.Combat;
        display.amountDisplay = readout.AddChild("Amount").AddComponent<Text>();
        world.Spawn(PetType.Combat);
        world.Spawn(PetType.Combat);
        // Another kind, which the readout must leave out of its count.
        world.Spawn(PetType.Collector);

        readout.SetActive(true);
        Assert.Equal("2", display.amountDisplay.Content);
        readout.SetActive(false);
        // Spawned while the readout is hidden, so the 3 below can only come from counting again
        // when it is shown.
        world.Spawn(PetType.Combat);
        readout.SetActive(true);
        Assert.Equal("3", display.amountDisplay.Content);
    }

    [Fact]
    public void A_card_chosen_within_its_delay_ignores_the_choice()
    {
        var world = PetWorld.Create();
        var card = new GameObject(world.World, "Card");
        card.SetActive(false);
        var option = card.AddComponent<PetRewardOption>();
        option.allPets = [world.Look(PetType.Collector)];
        card.SetActive(true);

        // Chosen at once, inside the card's default delay. The same card is accepted 0.3 s later,
        // so an ignored choice does not use it up.
        option.OnChosen();
        Assert.Equal(0, world.pets.TotalPets);
        world.RunSeconds(0.3f);
        option.OnChosen();
        Assert.Equal(1, world.pets.GetPetQuantity(PetType.Collector));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hundredth_woof_completes_the_achievement_only_in_the_run_shop_and_woofs_clear_while_paused(bool a_inShop)
    {
        var world = PetWorld.Create();
        int barks = 0;
        var spawner = new GameObject(world.World, "Dog").AddComponent<WoofSpawner>();
        spawner.isInRunShop = a_inShop;
        // The feedback sits on a child as a sound would, and counting its plays shows that each
        // woof barks.
        spawner.woofTemplate = new Template("woof", a_root =>
            a_root.AddChild("Sound").AddComponent<FeedbackPlayer>().Add(new EventFeedback { Action = () => barks++ }));
        // Stays paused to the end, so the woofs have to clear on time that runs on through a
        // pause.
        GameStateManager.Instance.PauseGame();

        for (int i = 0; i < 99; i++) spawner.SpawnWoof();
        Assert.Empty(world.Achievements);
        // The hundredth woof completes the achievement in the shop; the one after it checks that
        // it is not completed twice.
        spawner.SpawnWoof();
        spawner.SpawnWoof();

        Assert.Equal(a_inShop ? [WoofSpawner.PET_RIDAZ_100] : [], world.Achievements);
        Assert.Equal(101, barks);
        world.RunSeconds(1.2f);
        Assert.Equal(0, spawner.Transform.ChildCount);
    }
}
