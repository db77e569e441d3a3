using System.Collections;

namespace Bogwarden.Engine;

/// <summary>
/// A running routine (coroutine) owned by a behaviour, and the handle to stop it. What a routine may yield:
/// <list type="bullet">
/// <item><c>null</c> (or anything unrecognised): resume in the next frame's routine phase.</item>
/// <item><see cref="WaitForSeconds"/>: resume in the first routine phase at least that much scaled time after the yield.</item>
/// <item><see cref="WaitForSecondsRealtime"/>: the same on real time, so it runs while the time scale is 0.</item>
/// <item><see cref="WaitUntil"/> / <see cref="WaitWhile"/>: the condition is checked in each routine phase (after
/// updates), from the next frame on.</item>
/// <item>another <see cref="IEnumerator"/>: runs as a nested routine (synchronously to its first yield); the
/// outer one continues when it ends.</item>
/// <item>a <see cref="Routine"/>: resume once that routine has finished.</item>
/// </list>
/// No wait resumes in the frame it was yielded in. An exception inside the routine is logged as an error and ends
/// this routine only.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private object? _wait;
    private int _yieldFrame;
    private double _resumeAt;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Behaviour Owner { get; }

    /// <summary>True once the routine has run to its end, thrown or been stopped.</summary>
    public bool IsFinished { get; private set; }

    internal void Stop()
    {
        if (IsFinished) return;
        IsFinished = true;
        _stack.Clear();
        _wait = null;
    }

    /// <summary>Runs the routine until its next wait. Called once at start and then whenever the wait is over.</summary>
    internal void Advance(GameTime time)
    {
        while (!IsFinished)
        {
            var top = _stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Routine on {Owner.Name} ({Owner.GetType().Name}) failed: {e}", Owner);
                Finish();
                return;
            }
            if (IsFinished) return; // stopped from inside its own body
            if (!more)
            {
                _stack.Pop();
                if (_stack.Count == 0) { Finish(); return; }
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested) { _stack.Push(nested); continue; }
            SetWait(yielded, time);
            return;
        }
    }

    /// <summary>True when the current wait is over in this routine phase.</summary>
    internal bool IsReady(GameTime time)
    {
        if (time.FrameCount <= _yieldFrame) return false;
        return _wait switch
        {
            WaitForSeconds => time.Time >= _resumeAt,
            WaitForSecondsRealtime => time.RealtimeSinceStartup >= _resumeAt,
            WaitUntil until => Check(until.Condition, true),
            WaitWhile whileWait => Check(whileWait.Condition, false),
            Routine other => other.IsFinished,
            _ => true,
        };
    }

    private bool Check(Func<bool> condition, bool wanted)
    {
        try { return condition() == wanted; }
        catch (Exception e)
        {
            Log.Error($"Routine wait on {Owner.Name} failed: {e}", Owner);
            Finish();
            return false;
        }
    }

    private void SetWait(object? yielded, GameTime time)
    {
        _wait = yielded;
        _yieldFrame = time.FrameCount;
        _resumeAt = yielded switch
        {
            WaitForSeconds s => time.Time + s.Seconds,
            WaitForSecondsRealtime r => time.RealtimeSinceStartup + r.Seconds,
            _ => 0,
        };
    }

    private void Finish()
    {
        Stop();
        Owner.ForgetRoutine(this);
    }
}
