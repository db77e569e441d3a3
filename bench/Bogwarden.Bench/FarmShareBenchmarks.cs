using BenchmarkDotNet.Attributes;

namespace Bogwarden.Bench;

/// <summary>
/// The farm's own share of a frame, with no fight around it to drown it out: an empty field with the player, and
/// either no farm or 48 growing plots that the player's planting and watering search every frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FarmShareBenchmarks : ArenaBenchmark
{
    [Params(0, FarmFrameBenchmarks.Plots)]
    public int Plots { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _arena = new GameplayArena(0, lootMultiplier: 0f);
        if (Plots > 0) _arena.PlantFarm(Plots);
        _arena.WarmUp(900);
    }
}
