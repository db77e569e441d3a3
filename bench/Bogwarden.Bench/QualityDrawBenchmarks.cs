using BenchmarkDotNet.Attributes;
using Bogwarden.Engine.Rendering;

namespace Bogwarden.Bench;

/// <summary>
/// The CPU side of drawing the combat suite's fight of 1,000 enemies at each drawing quality: the same frame's
/// commands emitted into the host's reused list and sorted, as <see cref="DrawListBenchmarks"/> does at the high one.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class QualityDrawBenchmarks
{
    private const int ENEMIES = 1_000;

    private readonly DrawList _list = new();
    private GameplayArena _arena = null!;

    [Params(QualityLevel.Low, QualityLevel.Medium, QualityLevel.High)]
    public QualityLevel Quality { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _arena = GameplayArena.Fight(ENEMIES);
        _arena.World.Rendering.Quality.SetLevel((int)Quality);
        // A second of fighting, so hit effects are in the air.
        for (int i = 0; i < 60; i++) _arena.Step();
        _arena.App.Render(_list);
        Console.WriteLine($"// Quality {Quality}: {_list.Count} commands");
    }

    [GlobalCleanup]
    public void Cleanup() => _arena.Dispose();

    [Benchmark]
    public int BuildAndSort()
    {
        _arena.App.Render(_list);
        return _list.Count;
    }
}
