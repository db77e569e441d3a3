using BenchmarkDotNet.Attributes;
using Bogwarden.Engine.Rendering;

namespace Bogwarden.Bench;

/// <summary>
/// Base of the suites that time the CPU side of drawing a fight: every renderer of the frame emits its commands
/// into the host's reused list and the list is sorted, as the host does once per drawn frame. The fight is not
/// stepped in between, so every call draws the same frame. A suite's set-up builds <see cref="Arena"/>.
/// </summary>
public abstract class FightDrawBenchmark
{
    protected readonly DrawList List = new();
    protected GameplayArena Arena = null!;

    [GlobalCleanup]
    public void Cleanup() => Arena.Dispose();

    [Benchmark]
    public int BuildAndSort()
    {
        Arena.App.Render(List);
        return List.Count;
    }
}
