using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

/// <summary>
/// The farm world (player at the origin, stats, plots, experience, weapon slots, achievement notes) with a seed
/// bag and a pet manager whose six default looks are built as the game builds them, without art. One frame is
/// 0.02 s.
/// </summary>
internal sealed class PetWorld
{
    public FarmWorld farm = null!;
    public PlayerPetManager pets = null!;
    public SeedInventory seeds = null!;

    public World World => farm.World;
    public List<string> Achievements => farm.Achievements;

    public static readonly PetData[] looks = PlayerPetManager.KINDS_IN_ORDER
        .Select(k => new PetData(k.ToString().ToLowerInvariant(), k, k + " pet", "a " + k + " pet", "pet_" + k, 1.3f, 100)).ToArray();

    public static PetWorld Create(Action<PetWorld, GameObject>? a_extras = null)
    {
        var world = new PetWorld();
        var builder = new PetTemplateBuilder(null);
        world.farm = FarmWorld.Create((f, managers) =>
        {
            world.farm = f;
            world.seeds = managers.AddComponent<SeedInventory>();
            world.pets = managers.AddComponent<PlayerPetManager>();
            world.pets.defaultPets = looks.Select(builder.Build).ToArray<Template?>();
            a_extras?.Invoke(world, managers);
        });
        world.Step();
        return world;
    }

    public Template Look(PetType a_kind) => pets.defaultPets[(int)a_kind]!;

    public PlayerPet Spawn(PetType a_kind, Vector2? a_at = null)
    {
        var pet = pets.SpawnPet(a_kind, false)!;
        if (a_at != null) pet.Transform.Position = a_at.Value;
        return pet;
    }

    public void Step(int a_frames = 1) => farm.Step(a_frames);

    public void RunSeconds(float a_seconds) => farm.RunSeconds(a_seconds);

    /// <summary>Runs up to <paramref name="a_seconds"/>, stopping the frame <paramref name="a_done"/> holds; true when it did.</summary>
    public bool RunUntil(Func<bool> a_done, float a_seconds)
    {
        for (int i = 0; i < (int)(a_seconds / WeaponWorld.DT); i++)
        {
            if (a_done()) return true;
            Step();
        }
        return a_done();
    }
}
