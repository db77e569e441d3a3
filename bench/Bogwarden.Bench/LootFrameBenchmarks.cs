using BenchmarkDotNet.Attributes;
using Tadwick.Bogwarden;

namespace Bogwarden.Bench;

/// <summary>
/// The combat frame with 3,000 pickups lying around, out of the player's reach: the game's cap of 500 coin
/// piles and 2,500 experience orbs. Kills drop coins again; with the cap reached each new pile is merged into
/// one already lying there, so the count holds.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class LootFrameBenchmarks : ArenaBenchmark
{
    public const int CoinPiles = RunCurrencyDrop.MAX_ACTIVE_DROPS;
    public const int Orbs = 3_000 - CoinPiles;

    [Params(1_000, 2_000, 5_000)]
    public int N { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _arena = new GameplayArena(N);
        _arena.EquipWeapons(CombatLoadout.Weapons, CombatLoadout.WeaponCount, CombatLoadout.FramesBetweenRounds);
        // Beyond the base pickup range of 1.5, inside the field the crowd covers.
        _arena.ScatterPickups(CoinPiles, Orbs, 4f, 16f);
        _arena.WarmUp(GameplayArena.FightWarmUpFrames);
        _arena.PrintCensus($"Loot frame, N = {N}", 120);
    }
}
