using BenchmarkDotNet.Attributes;

namespace Bogwarden.Bench;

/// <summary>
/// The combat frame of <see cref="CombatFrameBenchmarks"/> with 20 pets of all six kinds beside the player: the
/// pets' share of a frame is the difference.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class PetFrameBenchmarks : ArenaBenchmark
{
    public const int Pets = 20;

    [GlobalSetup]
    public void Setup()
    {
        _arena = new GameplayArena(CombatFrameBenchmarks.Enemies, lootMultiplier: 0f);
        _arena.EquipWeapons(CombatLoadout.Weapons, CombatLoadout.WeaponCount, CombatLoadout.FramesBetweenRounds);
        _arena.AddPets(Pets);
        _arena.WarmUp(900);
        _arena.PrintCensus("Pet frame", 120);
    }
}
