using BenchmarkDotNet.Attributes;
using Bogwarden.Engine.Rendering;

namespace Bogwarden.Bench;

/// <summary>
/// The CPU side of drawing the combat suite's fight: every renderer of the frame emits its commands into the
/// host's reused list and the list is sorted, as the host does once per drawn frame. The fight is not stepped
/// in between, so every call draws the same frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class DrawListBenchmarks
{
    private readonly DrawList _list = new();
    private GameplayArena _arena = null!;

    [Params(1_000, 2_000, 5_000)]
    public int N { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _arena = GameplayArena.Fight(N);
        _arena.PrintCensus($"Draw list, N = {N}", 120);
        _arena.App.Render(_list);
        Console.WriteLine($"// Draw list, N = {N}: {_list.Count} commands");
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
