namespace Bogwarden.Engine.Physics;

/// <summary>
/// The set of trigger contacts, kept as a sorted array of pairs. Each step fills a second array with the pairs
/// touching now, sorts it, and walks both in step to find what began, lasted and ended; then the arrays swap.
/// Notifications go out after the bookkeeping is already in its new state, so callbacks that disable or destroy
/// colliders only ever remove pairs (with their exits) from a consistent set. Nothing allocates once the
/// arrays have grown to the largest contact count seen.
/// </summary>
internal sealed class ContactTracker
{
    private ContactPair[] _current = new ContactPair[64];
    private ContactPair[] _next = new ContactPair[64];
    private long[] _nextKeys = new long[64];
    private TriggerEvent[] _events = new TriggerEvent[64];
    private ImmediateExit[] _exits = new ImmediateExit[16];
    private int _currentCount, _nextCount, _eventCount, _exitHead, _exitCount;
    private bool _dispatching;

    public int Count => _currentCount;

    public void BeginStep() => _nextCount = 0;

    /// <summary>Records that the two colliders touch in this step. Each pair may be added once per step.</summary>
    public void Add(Collider2D a, Collider2D b)
    {
        if (_nextCount == _next.Length)
        {
            Array.Resize(ref _next, _next.Length * 2);
            // One key array serves both pair arrays, so it must stay as long as the longer of them.
            if (_nextKeys.Length < _next.Length) Array.Resize(ref _nextKeys, _next.Length);
        }
        var pair = ContactPair.Of(a, b);
        _nextKeys[_nextCount] = pair.Key;
        _next[_nextCount++] = pair;
    }

    /// <summary>Compares this step's pairs with the last step's, then delivers exits, enters and stays in that order, each by key.</summary>
    public void EndStep()
    {
        // Sorting by a separate key array of longs is the overload that needs no comparer object or delegate.
        _nextKeys.AsSpan(0, _nextCount).Sort(_next.AsSpan(0, _nextCount));
        _eventCount = 0;
        Diff(TriggerPhase.Exit);
        Diff(TriggerPhase.Enter);
        Diff(TriggerPhase.Stay);
        Array.Clear(_current, 0, _currentCount);
        (_current, _next) = (_next, _current);
        _currentCount = _nextCount;
        _nextCount = 0;
        Dispatch();
    }

    /// <summary>Ends every contact of <paramref name="going"/> at once; the exits go out now, or right after the callback running now.</summary>
    public void Remove(Collider2D going, bool notifyGoing)
    {
        if (going.ContactCount == 0) return;
        int kept = 0;
        for (int i = 0; i < _currentCount; i++)
        {
            var pair = _current[i];
            if (pair.A != going && pair.B != going) { _current[kept++] = pair; continue; }
            pair.A.ContactCount--;
            pair.B.ContactCount--;
            if (_exitCount == _exits.Length) Array.Resize(ref _exits, _exits.Length * 2);
            _exits[_exitCount++] = new ImmediateExit(going, pair.A == going ? pair.B : pair.A, notifyGoing);
        }
        Array.Clear(_current, kept, _currentCount - kept);
        _currentCount = kept;
        if (!_dispatching) DrainExits();
    }

    private void Diff(TriggerPhase phase)
    {
        int i = 0, j = 0;
        while (i < _currentCount || j < _nextCount)
        {
            long before = i < _currentCount ? _current[i].Key : long.MaxValue;
            long now = j < _nextCount ? _next[j].Key : long.MaxValue;
            if (before == now)
            {
                if (phase == TriggerPhase.Stay) Queue(phase, _next[j]);
                i++; j++;
            }
            else if (before < now)
            {
                if (phase == TriggerPhase.Exit) { AddToCounts(_current[i], -1); Queue(phase, _current[i]); }
                i++;
            }
            else
            {
                if (phase == TriggerPhase.Enter) { AddToCounts(_next[j], 1); Queue(phase, _next[j]); }
                j++;
            }
        }
    }

    private static void AddToCounts(in ContactPair pair, int delta)
    {
        pair.A.ContactCount += delta;
        pair.B.ContactCount += delta;
    }

    private void Queue(TriggerPhase phase, in ContactPair pair)
    {
        if (_eventCount == _events.Length) Array.Resize(ref _events, _events.Length * 2);
        _events[_eventCount++] = new TriggerEvent(phase, pair.A, pair.B, pair.A.Serial, pair.B.Serial);
    }

    private void Dispatch()
    {
        _dispatching = true;
        try
        {
            for (int e = 0; e < _eventCount; e++)
            {
                var ev = _events[e];
                if (ev.Phase == TriggerPhase.Exit)
                {
                    // The pair has ended whatever happens to the colliders now; each side still alive hears it.
                    TriggerDelivery.Send(ev.Phase, ev.A, ev.B);
                    TriggerDelivery.Send(ev.Phase, ev.B, ev.A);
                }
                else
                {
                    if (IsCurrent(in ev)) TriggerDelivery.Send(ev.Phase, ev.A, ev.B);
                    if (IsCurrent(in ev)) TriggerDelivery.Send(ev.Phase, ev.B, ev.A);
                }
                DrainExits();
            }
        }
        finally
        {
            Array.Clear(_events, 0, _eventCount);
            _eventCount = 0;
            _dispatching = false;
        }
    }

    private static bool IsCurrent(in TriggerEvent ev) => ev.A.Serial == ev.SerialA && ev.B.Serial == ev.SerialB;

    private void DrainExits()
    {
        bool outermost = !_dispatching;
        _dispatching = true;
        try
        {
            // Exits raised by these callbacks join the end of the queue and go out in the same loop.
            while (_exitHead < _exitCount)
            {
                var exit = _exits[_exitHead++];
                TriggerDelivery.Send(TriggerPhase.Exit, exit.Other, exit.Going);
                if (exit.NotifyGoing) TriggerDelivery.Send(TriggerPhase.Exit, exit.Going, exit.Other);
            }
            Array.Clear(_exits, 0, _exitCount);
            _exitHead = _exitCount = 0;
        }
        finally
        {
            if (outermost) _dispatching = false;
        }
    }
}
