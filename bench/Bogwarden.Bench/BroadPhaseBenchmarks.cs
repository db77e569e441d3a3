using BenchmarkDotNet.Attributes;
using Bogwarden.Engine.Physics;

namespace Bogwarden.Bench;

/// <summary>
/// One broad-phase pass over N moving circles: move them one step, then find every overlapping pair, with the
/// uniform grid (rebuilt by counting sort) against testing all pairs.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class BroadPhaseBenchmarks
{
    private MovingCircles _circles = null!;
    private BroadPhaseGrid _grid = null!;
    private BroadPhasePair[] _allPairs = [];

    [Params(1_000, 2_500, 5_000, 10_000)]
    public int N { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _circles = new MovingCircles(N);
        _grid = new BroadPhaseGrid();
        _allPairs = new BroadPhasePair[N * 16];
        // Warm the buffers so the measured passes show steady-state allocation.
        Grid();
        AllPairs();
    }

    [Benchmark]
    public int Grid()
    {
        _circles.Advance();
        _grid.Build(_circles.Boxes);
        return _grid.FindPairs();
    }

    [Benchmark(Baseline = true)]
    public int AllPairs()
    {
        _circles.Advance();
        var boxes = _circles.Boxes;
        int found = 0;
        for (int i = 0; i < boxes.Length; i++)
            for (int j = i + 1; j < boxes.Length; j++)
                if (boxes[i].Overlaps(in boxes[j]) && found < _allPairs.Length) _allPairs[found++] = new BroadPhasePair(i, j);
        return found;
    }
}
