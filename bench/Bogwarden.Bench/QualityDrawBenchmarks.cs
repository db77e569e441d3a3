using BenchmarkDotNet.Attributes;
using Bogwarden.Engine.Rendering;

namespace Bogwarden.Bench;

/// <summary>Drawing the combat suite's fight of 1,000 enemies (<see cref="FightDrawBenchmark"/>) at each drawing quality.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class QualityDrawBenchmarks : FightDrawBenchmark
{
    private const int ENEMIES = 1_000;

    [Params(QualityLevel.Low, QualityLevel.Medium, QualityLevel.High)]
    public QualityLevel Quality { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Arena = GameplayArena.Fight(ENEMIES);
        Arena.World.Rendering.Quality.SetLevel((int)Quality);
        // A second of fighting, so hit effects are in the air.
        for (int i = 0; i < 60; i++) Arena.Step();
        Arena.App.Render(List);
        Console.WriteLine($"// Quality {Quality}: {List.Count} commands");
    }
}
