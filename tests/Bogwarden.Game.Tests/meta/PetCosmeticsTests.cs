/*
 * Tests pet looks: which look each kind of pet wears, how saved names are matched, purchase with
 * gems, and the pet that walks about the house. Build creates the list of looks and a holder in a
 * headless hub, with saved names put in the store before the scene wakes.
 * SelectedPetCosmeticsHolder resolves those names to looks, falling back to defaults, and the
 * tests compare its choices with the instances kept in the looks dictionary.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden.Tests;

public class PetCosmeticsTests
{
    private sealed class Pets
    {
        public HomeWorld world = null!;
        public SelectedPetCosmeticsHolder holder = null!;
        public HousePet? housePet;
        public readonly Dictionary<string, PetLookProps> looks = new();
    }

    // A free default of every kind under its default name, a black cat and a spotted dog for 1000 gems, and a
    // collector look that shares the combat cat's name.
    private static Pets Build(Action<CountingStore>? a_saved = null, int a_gems = 0, bool a_withHousePet = false)
    {
        var pets = new Pets();
        var all = new List<PetLookProps>();
        // The index doubles as the PetType value, so the default names must be listed in the order
        // of the enum, starting at 0.
        for (int i = 0; i < SelectedPetCosmeticsHolder.DEFAULT_PET_NAMES.Length; i++)
            all.Add(new PetLookProps { petType = (PetType)i, petName = SelectedPetCosmeticsHolder.DEFAULT_PET_NAMES[i], unlockedByDefault = true });
        // Placed first and not unlocked by default, so a holder that simply took the first
        // collector look would pick the wrong default.
        all.Insert(0, new PetLookProps { petType = PetType.Collector, petName = "猫狗" });
        all.Add(new PetLookProps { petType = PetType.Combat, petName = "黑猫" });
        all.Add(new PetLookProps { petType = PetType.Collector, petName = "斑点狗" });
        // The indexer replaces an earlier look with the same name, so names must stay distinct for
        // the tests to reach each look.
        foreach (var look in all) pets.looks[look.petName] = look;
        pets.world = HomeWorld.Create(w =>
        {
            w.Wallet.gems = a_gems;
            pets.holder = new GameObject("Pet Looks").AddComponent<SelectedPetCosmeticsHolder>();
            pets.holder.allPets = all;
            if (!a_withHousePet) return;
            // The body and the renderer are added before HousePet, so both are present when it is
            // created.
            var body = new GameObject("House Pet");
            body.AddComponent<Rigidbody2D>().BodyType = BodyType.Kinematic;
            body.AddComponent<SpriteRenderer>();
            pets.housePet = body.AddComponent<HousePet>();
        }, a_saved);
        return pets;
    }

    [Fact]
    public void With_nothing_saved_every_kind_wears_its_default_look()
    {
        var pets = Build();
        // Enum.GetValues returns the kinds in order of value, which lines up with the default
        // names.
        Assert.Equal(SelectedPetCosmeticsHolder.DEFAULT_PET_NAMES, Enum.GetValues<PetType>().Select(t => pets.holder.GetSelectedPet(t)!.petName));
        Assert.Equal("猫", pets.holder.HousePet!.petName);
    }

    [Fact]
    public void A_saved_name_no_look_answers_to_falls_back_to_the_kinds_default_with_a_warning()
    {
        using var log = Log.Capture();
        var pets = Build(s =>
        {
            // Names are stored as JSON strings, hence the inner quotes. The number in the key is
            // the kind: 0 for combat, 1 for collector.
            s.SetString("selpet0", "\"老虎\"");
            // The combat cat's name saved for the collector matches no collector.
            s.SetString("selpet1", "\"猫\"");
            s.SetString("phouse", "\"老虎\"");
        });
        Assert.Same(pets.looks["猫"], pets.holder.SelectedCombat);
        Assert.Same(pets.looks["黄金猎犬"], pets.holder.SelectedCollector);
        Assert.Same(pets.looks["猫"], pets.holder.HousePet);
        // Three names fail to match, but just two warnings mentioning a pet look are expected.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("pet look")));
    }

    [Fact]
    public void Saved_choices_are_matched_within_their_kind()
    {
        var pets = Build(s =>
        {
            s.SetString("selpet0", "\"黑猫\"");
            s.SetString("selpet1", "\"斑点狗\"");
            // The house pet is not tied to one kind: here it takes a collector look, while its
            // default is a combat one.
            s.SetString("phouse", "\"斑点狗\"");
        });
        Assert.Same(pets.looks["黑猫"], pets.holder.SelectedCombat);
        Assert.Same(pets.looks["斑点狗"], pets.holder.SelectedCollector);
        Assert.Same(pets.looks["斑点狗"], pets.holder.HousePet);
        Assert.True(pets.holder.IsPetSelected(pets.looks["黑猫"]));
        Assert.False(pets.holder.IsPetSelected(pets.looks["猫"]));
    }

    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void A_look_costs_1000_gems_and_is_worn_once_bought(int a_gems, bool a_bought)
    {
        var pets = Build(a_gems: a_gems, a_withHousePet: true);
        var black = pets.looks["黑猫"];

        // 999 gems are one short of the price, so the purchase must fail and change nothing; 1000
        // are enough and leave 0.
        Assert.Equal(a_bought, pets.holder.TryBuy(black));

        Assert.Equal(a_bought ? 0 : 999, pets.world.Wallet.gems);
        Assert.Equal(a_bought, pets.holder.IsUnlocked(black));
        Assert.Equal(a_bought ? "黑猫" : "猫", pets.holder.SelectedCombat!.petName);
        // Buying also dresses the pet in the house, without a frame being stepped.
        Assert.Equal(a_bought ? "黑猫" : "猫", pets.housePet!.LinkedPet!.petName);
        Assert.Equal(a_bought ? [SelectedPetCosmeticsHolder.BUY_1_PET_COSMETIC] : [], pets.world.Achievements.completed);
        if (a_bought) Assert.Equal("\"黑猫\"", pets.world.Store.GetString("selpet0"));
        // The unlock key ends in the look's name, so renaming a look would lose its saved
        // purchase.
        if (a_bought) Assert.Equal("true", pets.world.Store.GetString("punlock黑猫"));
    }

    [Fact]
    public void The_house_pet_stands_then_wanders_at_its_speed_and_faces_its_way()
    {
        var pets = Build(a_withHousePet: true);
        var pet = pets.housePet!;
        // The pet's presence in the scene is enough to mark it as owned, and that is saved during
        // the build.
        Assert.True(pets.holder.HasHousePet);
        Assert.Equal("true", pets.world.Store.GetString("phouseUnlock"));
        Assert.True(pet.IsIdle);

        // At 1/60 s per frame this lets about 3.3 seconds pass, and the loop then watches about
        // 6.7 more.
        pets.world.Host.Step(200);
        int wanderFrames = 0;
        for (int i = 0; i < 400; i++)
        {
            pets.world.Host.Step();
            if (pet.IsIdle) continue;
            wanderFrames++;
            var velocity = pet.GetComponent<Rigidbody2D>()!.Velocity;
            // While wandering the speed is 1 in whatever direction, to three decimals.
            Assert.Equal(1f, velocity.Length(), 3);
            // The sprite is flipped when moving left. Nearly vertical movement, with X within 0.1
            // of zero, is not checked for facing.
            if (MathF.Abs(velocity.X) > 0.1f) Assert.Equal(velocity.X < 0f, pet.GetComponent<SpriteRenderer>()!.FlipX);
        }
        // Bounds of 1 and 399 out of 400 frames require at least one wandering and one idle frame
        // in the watched time.
        Assert.InRange(wanderFrames, 1, 399);
        Assert.NotEqual(Vector2.Zero, pet.Transform.Position);
    }
}
