/*
 * Checks the per-world store of state objects and the random source that belongs to each world. A
 * state is found by its type, made on first use, and kept across scene loads; one that implements
 * ISceneLoadReset is also told of each single load. Tally and Witness write into one list, so the
 * order of leaving, reset and waking can be read from it. The last test runs two worlds on
 * separate threads to show that their random sequences don't mix.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;

namespace Bogwarden.Engine.Tests.Core;

public class WorldStatesTests
{
    private sealed class Tally : ISceneLoadReset
    {
        public readonly List<string> seen = new();
        public int resets;

        public void ResetOnSceneLoad()
        {
            resets++;
            seen.Add("reset");
        }
    }

    /// <summary>
    /// Doesn't implement ISceneLoadReset, so its value has to come through scene loads untouched.
    /// </summary>
    private sealed class Keepsake
    {
        public int value;
    }

    // Notes into the world's tally when it wakes and when it goes, so the order against the reset shows.
    private sealed class Witness : Behaviour
    {
        protected internal override void Awake() => World.States.Get<Tally>().seen.Add($"{Name} awake");
        protected internal override void OnDisable() => World.States.Get<Tally>().seen.Add($"{Name} gone");
    }

    [Fact]
    public void StateIsMadeOnFirstUseAndBelongsToOneWorld()
    {
        var first = new World();
        var second = new World();
        // Find only looks and returns null when there is nothing, whereas Get creates the state.
        Assert.Null(first.States.Find<Keepsake>());
        var keepsake = first.States.Get<Keepsake>();
        keepsake.value = 7;
        Assert.Same(keepsake, first.States.Get<Keepsake>());
        Assert.Same(keepsake, first.States.Find<Keepsake>());
        Assert.Equal(0, second.States.Get<Keepsake>().value);
        // The factory serves only when the state is missing. The line above already made one, so
        // the instance with 99 is never stored.
        Assert.Same(second.States.Get<Keepsake>(), second.States.Get(() => new Keepsake { value = 99 }));

        var replacement = new Keepsake { value = 3 };
        first.States.Set(replacement);
        Assert.Same(replacement, first.States.Get<Keepsake>());
    }

    [Fact]
    public void SingleLoadsResetSceneStateBetweenTheOldScenesLeavingAndTheNewOneWaking()
    {
        var host = new HeadlessHost();
        host.LoadScene("First", _ => new GameObject("Old").AddComponent<Witness>());
        var keepsake = host.World.States.Get<Keepsake>();
        keepsake.value = 5;
        var tally = host.World.States.Get<Tally>();
        // Clears what the first load wrote; the reset count is compared with the value saved below
        // for the same reason.
        tally.seen.Clear();
        int resetsBefore = tally.resets;

        host.LoadScene("Second", _ => new GameObject("New").AddComponent<Witness>());
        // The reset falls after the old scene's objects have gone and before the new ones wake, so
        // neither sees the other's state.
        Assert.Equal(["Old gone", "reset", "New awake"], tally.seen);
        Assert.Equal(resetsBefore + 1, tally.resets);
        Assert.Same(tally, host.World.States.Get<Tally>());
        Assert.Equal(5, keepsake.value);

        host.World.Scenes.Register("Extra", _ => new GameObject("Added"));
        host.World.Scenes.Load("Extra", LoadSceneMode.Additive);
        // An additive load keeps the current scene, so it must not trigger a reset.
        Assert.Equal(resetsBefore + 1, tally.resets);

        // A replaced state is no longer told about loads; its replacement is.
        var replacement = new Tally();
        host.World.States.Set(replacement);
        host.LoadScene("Third", _ => { });
        Assert.Equal(resetsBefore + 1, tally.resets);
        Assert.Equal(1, replacement.resets);
    }

    [Fact]
    public void EachWorldDrawsFromItsOwnRandomSourceOnItsOwnThread()
    {
        var draws = new uint[2][];
        var ownSource = new bool[2];
        var threads = new Thread[2];
        for (int t = 0; t < threads.Length; t++)
        {
            // A for loop's variable is shared by the lambdas that capture it, so each thread needs
            // its own copy or might write to the wrong slot.
            int slot = t;
            threads[t] = new Thread(() =>
            {
                var world = new World();
                // Seeds the source of the world that is current on this thread, which is the one
                // just made.
                GameRandom.InitState(42);
                // Another world made on this thread meanwhile must not take over this one's sequence.
                var other = new World();
                // Makes the first world current again, so the draws below come from its seeded
                // source and not from the other world's.
                world.MakeCurrent();
                draws[slot] = new uint[1000];
                for (int i = 0; i < draws[slot].Length; i++) draws[slot][i] = GameRandom.Shared.NextUInt();
                ownSource[slot] = ReferenceEquals(world.Random, GameRandom.Shared) && !ReferenceEquals(other.Random, GameRandom.Shared);
            });
            threads[t].Start();
        }
        // Waits for both threads, so the arrays are completely written before they are read.
        foreach (var thread in threads) thread.Join();
        Assert.Equal([true, true], ownSource);

        // A separate source with the same seed gives the expected sequence; a draw taken by the
        // other thread or world would shift a slot out of step with it.
        var reference = new GameRandom(42);
        for (int i = 0; i < 1000; i++)
        {
            uint expected = reference.NextUInt();
            Assert.Equal(expected, draws[0][i]);
            Assert.Equal(expected, draws[1][i]);
        }
    }
}
