using BenchmarkDotNet.Attributes;
using Tadwick.Bogwarden;

namespace Bogwarden.Bench;

/// <summary>
/// One frame of N enemies chasing a player who stands still: each walks at the player, faces its way, checks
/// its bite reach, steps its animation, and the physics eases the crowd apart; enemies left far behind by the
/// crowd jump back to the spawn ring. No weapons, so nothing dies.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class EnemyChaseBenchmarks : ArenaBenchmark
{
    [Params(1_000, 2_000, 5_000)]
    public int N { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _arena = new GameplayArena(N);
        // Long enough for the whole head count to be placed and to close in around the player.
        _arena.WarmUp(600);
        _arena.PrintCensus($"Enemy chase, N = {N}", 60);
    }
}
