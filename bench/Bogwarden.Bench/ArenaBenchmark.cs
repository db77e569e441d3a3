using BenchmarkDotNet.Attributes;
using Tadwick.Bogwarden;

namespace Bogwarden.Bench;

/// <summary>
/// A benchmark of one steady-state frame of a <see cref="GameplayArena"/>: the derived suite builds and warms the
/// arena in its setup; the measured step and the clean-up are the same for all of them.
/// </summary>
public abstract class ArenaBenchmark
{
    protected GameplayArena _arena = null!;

    [GlobalCleanup]
    public void Cleanup() => _arena.Dispose();

    [Benchmark]
    public int Frame()
    {
        _arena.Step();
        return Enemy.AliveEnemies.Count;
    }
}
