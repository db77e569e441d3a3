using BenchmarkDotNet.Running;

namespace Bogwarden.Bench;

/// <summary>Runs the benchmark suites chosen on the command line, e.g. <c>-- --filter '*BroadPhase*'</c>.</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
