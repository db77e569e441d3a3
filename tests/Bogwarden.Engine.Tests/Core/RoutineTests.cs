/*
 * Exercises routines, which are iterators started on a behaviour and resumed by the world's
 * frames. Setup supplies a host with one started owner, and most tests run the Steps iterator,
 * whose log holds one entry while it waits and two once it has resumed. Between them the tests
 * cover the kinds of wait, nesting, the ways a routine is stopped, and a routine that throws.
 */
using System.Collections;
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;

namespace Bogwarden.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Owner : Behaviour;

    /// <summary>
    /// Steps one frame before returning, so the owner is awake and started, and each test begins
    /// its routines between frames.
    /// </summary>
    private static (HeadlessHost Host, Owner Owner) Setup(float dt = 0.1f)
    {
        var host = new HeadlessHost(dt);
        Owner owner = null!;
        host.LoadScene("Test", _ => owner = new GameObject("Owner").AddComponent<Owner>());
        host.Step();
        return (host, owner);
    }

    private static IEnumerator Steps(List<string> log, object? wait)
    {
        log.Add("before");
        yield return wait;
        log.Add("after");
    }

    [Fact]
    public void RunsSynchronouslyToFirstWaitAndNullWaitsExactlyOneFrame()
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        owner.StartRoutine(Steps(log, null));
        // The body runs up to its first yield inside StartRoutine, so the first entry is there
        // before any frame.
        Assert.Equal(["before"], log);
        host.Step();
        Assert.Equal(["before", "after"], log);
    }

    public static TheoryData<string, int> TimedWaits => new()
    {
        // 0.25 s at 0.1 s frames: resumes in the third frame after the yield.
        { "scaled", 3 },
        { "real", 3 },
    };

    [Theory]
    [MemberData(nameof(TimedWaits))]
    public void TimedWaitsResumeOnceTheTimeHasPassed(string kind, int frames)
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        object wait = kind == "scaled" ? new WaitForSeconds(0.25f) : new WaitForSecondsRealtime(0.25f);
        owner.StartRoutine(Steps(log, wait));
        host.Step(frames - 1);
        // Two frames make 0.2 s, short of the 0.25 s wait; the next brings 0.3 s and resumes the
        // routine.
        Assert.Single(log);
        host.Step();
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void WhilePausedScaledWaitsHoldAndRealTimeWaitsRun()
    {
        var (host, owner) = Setup();
        var scaled = new List<string>();
        var real = new List<string>();
        host.World.Time.TimeScale = 0f;
        owner.StartRoutine(Steps(scaled, new WaitForSeconds(0.1f)));
        owner.StartRoutine(Steps(real, new WaitForSecondsRealtime(0.1f)));
        // Twenty frames are 2 s of real time, far beyond the 0.1 s wait, while a time scale of
        // zero adds nothing to scaled time.
        host.Step(20);
        Assert.Single(scaled);
        Assert.Equal(2, real.Count);
        host.World.Time.TimeScale = 1f;
        host.Step(2);
        Assert.Equal(2, scaled.Count);
    }

    [Fact]
    public void ConditionWaitsAreCheckedEachFrame()
    {
        var (host, owner) = Setup();
        bool open = false;
        var until = new List<string>();
        var whileLog = new List<string>();
        owner.StartRoutine(Steps(until, new WaitUntil(() => open)));
        owner.StartRoutine(Steps(whileLog, new WaitWhile(() => !open)));
        host.Step(5);
        Assert.Single(until);
        open = true;
        // Both conditions turn on the same flag, so a single frame after it changes has to release
        // both routines.
        host.Step();
        Assert.Equal(2, until.Count);
        Assert.Equal(2, whileLog.Count);
    }

    [Fact]
    public void NestedRoutinesAndWaitingOnAnotherRoutine()
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner"); yield return null; log.Add("inner done"); }
        IEnumerator Outer() { yield return Inner(); log.Add("outer done"); }
        var outer = owner.StartRoutine(Outer());
        IEnumerator Waiter() { yield return outer; log.Add("waiter done"); }
        owner.StartRoutine(Waiter());
        // Outer has already run into Inner, which waits for a frame; Waiter has started too but
        // stopped at its yield without logging.
        Assert.Equal(["inner"], log);
        host.Step(2);
        // Completion travels outwards: Inner ends, then Outer, which yielded it, and last Waiter,
        // which holds only Outer's handle.
        Assert.Equal(["inner", "inner done", "outer done", "waiter done"], log);
    }

    [Fact]
    public void DeactivationStopsRoutinesAndDisablingDoesNot()
    {
        var (host, owner) = Setup();
        var kept = new List<string>();
        // A disabled component can still start a routine, and the next frame resumes it.
        owner.Enabled = false;
        owner.StartRoutine(Steps(kept, null));
        host.Step();
        Assert.Equal(2, kept.Count);

        var stopped = new List<string>();
        var handle = owner.StartRoutine(Steps(stopped, null));
        owner.GameObject.SetActive(false);
        host.Step();
        Assert.Single(stopped);
        // Deactivation ends the routine for good and marks its handle finished, not paused until
        // the object returns.
        Assert.True(handle!.IsFinished);
        using var log = Log.Capture();
        // An inactive owner gets null in place of a handle, and a warning is logged, so callers
        // must allow for null.
        Assert.Null(owner.StartRoutine(Steps(stopped, null)));
        Assert.True(log.Contains(LogLevel.Warning, "inactive"));
    }

    [Fact]
    public void StopByHandleAndStopAll()
    {
        var (host, owner) = Setup();
        var a = new List<string>();
        var b = new List<string>();
        var c = new List<string>();
        var first = owner.StartRoutine(Steps(a, null));
        // Stopped before the frame that would resume it, so only the entry from the synchronous
        // part remains.
        owner.StopRoutine(first);
        host.Step();
        Assert.Single(a);
        owner.StartRoutine(Steps(b, null));
        owner.StartRoutine(Steps(c, null));
        owner.StopAllRoutines();
        host.Step();
        Assert.Single(b);
        Assert.Single(c);
    }

    [Fact]
    public void ExceptionEndsOnlyThatRoutine()
    {
        var (host, owner) = Setup();
        var fine = new List<string>();
        // Yields once first, so the exception is raised while the frame resumes routines and not
        // inside StartRoutine.
        IEnumerator Throws() { yield return null; throw new InvalidOperationException("kaput"); }
        using var log = Log.Capture();
        var bad = owner.StartRoutine(Throws());
        owner.StartRoutine(Steps(fine, null));
        host.Step();
        Assert.True(bad!.IsFinished);
        Assert.Equal(2, fine.Count);
        Assert.True(log.Contains(LogLevel.Error, "kaput"));
    }
}
