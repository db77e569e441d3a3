using BenchmarkDotNet.Attributes;

namespace Bogwarden.Bench;

/// <summary>
/// One whole frame of a heavy fight: N enemies closing in on a player whose weapons keep about 300 hitboxes
/// of every pattern switched on. Enemies, weapons, hitbox movement, physics and trigger hits, damage numbers,
/// hit flashes, deaths with their effects and the spawner refilling the field all run; kills drop no loot here
/// (the loot suite adds it).
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class CombatFrameBenchmarks : ArenaBenchmark
{
    /// <summary>The crowd the farm and pet frames add their load to.</summary>
    public const int Enemies = 1_000;

    [Params(Enemies, 2_000, 5_000)]
    public int N { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _arena = GameplayArena.Fight(N);
        _arena.PrintCensus($"Combat frame, N = {N}", 120);
    }
}
