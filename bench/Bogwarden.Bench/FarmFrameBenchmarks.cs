using BenchmarkDotNet.Attributes;

namespace Bogwarden.Bench;

/// <summary>
/// The combat frame of <see cref="CombatFrameBenchmarks"/> with a farm of 48 growing plots beside the fight and the
/// player's planting and watering searching it every frame: the farm's share of a frame is the difference.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FarmFrameBenchmarks : ArenaBenchmark
{
    public const int Plots = 48;

    [GlobalSetup]
    public void Setup()
    {
        _arena = new GameplayArena(CombatFrameBenchmarks.Enemies, lootMultiplier: 0f);
        _arena.EquipWeapons(CombatLoadout.Weapons, CombatLoadout.WeaponCount, CombatLoadout.FramesBetweenRounds);
        _arena.PlantFarm(Plots);
        _arena.WarmUp(900);
        _arena.PrintCensus("Farm frame", 120);
    }
}
