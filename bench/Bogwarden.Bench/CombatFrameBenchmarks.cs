using BenchmarkDotNet.Attributes;
using Tadwick.Bogwarden;

namespace Bogwarden.Bench;

/// <summary>
/// One whole frame of a heavy fight: 1,000 enemies closing in on a player whose weapons keep about 300 hitboxes
/// of every pattern switched on. Enemies, weapons, hitbox movement, physics and trigger hits, damage numbers,
/// hit flashes, deaths with their effects and the spawner refilling the field all run; kills drop no loot here
/// (the loot suite adds it).
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class CombatFrameBenchmarks : ArenaBenchmark
{
    public const int Enemies = 1_000;

    [GlobalSetup]
    public void Setup()
    {
        _arena = new GameplayArena(Enemies, lootMultiplier: 0f);
        _arena.EquipWeapons(CombatLoadout.Weapons, CombatLoadout.WeaponCount, CombatLoadout.FramesBetweenRounds);
        // Two attack cycles of the slowest weapon (the yo-yo), so every pool has grown to what the fight needs.
        _arena.WarmUp(900);
        _arena.PrintCensus("Combat frame", 120);
    }
}
