using BenchmarkDotNet.Attributes;

namespace Bogwarden.Bench;

/// <summary>
/// The combat frame of <see cref="CombatFrameBenchmarks"/> with a pet manager beside the player, without pets and
/// with 20 of all six kinds: the pets' share of a frame is the difference between the two, measured in one run.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class PetFrameBenchmarks : ArenaBenchmark
{
    public const int Pets = 20;

    [Params(0, Pets)]
    public int PetCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _arena = new GameplayArena(CombatFrameBenchmarks.Enemies, lootMultiplier: 0f);
        _arena.EquipWeapons(CombatLoadout.Weapons, CombatLoadout.WeaponCount, CombatLoadout.FramesBetweenRounds);
        _arena.AddPets(PetCount);
        _arena.WarmUp(GameplayArena.FightWarmUpFrames);
        _arena.PrintCensus($"Pet frame, {PetCount} pets", 120);
    }
}
