/*
 * Builds the fight once per N and renders it before measuring, so the inherited benchmark refills
 * a list that has already held this same frame's commands.
 */
using BenchmarkDotNet.Attributes;

namespace Bogwarden.Bench;

/// <summary>Drawing the combat suite's fight (<see cref="FightDrawBenchmark"/>) at three sizes.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class DrawListBenchmarks : FightDrawBenchmark
{
    [Params(1_000, 2_000, 5_000)]
    public int N { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Arena = GameplayArena.Fight(N);
        Arena.PrintCensus($"Draw list, N = {N}", 120);
        Arena.App.Render(List);
        Console.WriteLine($"// Draw list, N = {N}: {List.Count} commands");
    }
}
