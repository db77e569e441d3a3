/*
 * Runs ManagerAccessChecker over the real game sources, where the fault lines become the failure
 * message, and over four small in-memory files whose faults are known.
 */
namespace Tadwick.Bogwarden.Tests;

public class ManagerAccessTests
{
    [Fact]
    public void GameCodeReachesManagersOnlyThroughTheirSingletonBase()
    {
        var faults = ManagerAccessChecker.Check(GameSources.All());
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void CheckerFlagsLookupsAroundTheBase()
    {
        // Clock counts as a manager because its declaration derives from Singleton<Clock>. Drop
        // breaks both rules, while Fine passes: IPets is not a known manager, and its commented
        // lookup is blanked before matching.
        var files = new[]
        {
            (ManagerAccessChecker.SINGLETON_FILE, "public abstract class Singleton<T> { T? Find() => world.FindSingleton<T>(); }"),
            ("clock/Clock.cs", "public sealed class Clock : Singleton<Clock> { }"),
            ("loot/Drop.cs", "class Drop { void A() { var c = World.FindSingleton<Clock>(); var d = World.FindFirstObjectOfType<Clock>(); } }"),
            ("loot/Fine.cs", "class Fine { void A() { var c = Clock.InstanceIfPresent; var p = World.FindFirstObjectOfType<IPets>(); /* FindSingleton<Clock> */ } }"),
        };

        Assert.Equal([
            "loot/Drop.cs: FindSingleton<Clock> (use Clock.Instance or InstanceIfPresent)",
            "loot/Drop.cs: Clock is a manager; use Clock.Instance or InstanceIfPresent",
        ], ManagerAccessChecker.Check(files));
    }
}
