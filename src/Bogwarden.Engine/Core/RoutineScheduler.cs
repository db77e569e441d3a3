namespace Bogwarden.Engine;

/// <summary>Holds the world's running routines and resumes them in the routine phase of each frame.</summary>
internal sealed class RoutineScheduler(GameTime time)
{
    private readonly List<Routine> _running = new();

    public int Count => _running.Count;

    public void Start(Routine routine)
    {
        routine.Advance(time);
        if (!routine.IsFinished) _running.Add(routine);
    }

    /// <summary>Resumes every routine whose wait is over. Routines started meanwhile wait for the next frame.</summary>
    public void Run()
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _running[i];
            if (!r.IsFinished && r.IsReady(time)) r.Advance(time);
        }
        _running.RemoveAll(static r => r.IsFinished);
    }
}
