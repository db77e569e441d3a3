namespace Bogwarden.Engine;

/// <summary>
/// The world's lists of awake behaviours, one per per-frame step, each sorted by execution order then creation.
/// Lists change only between phases (behaviours created mid-phase join at the next merge), so walking them never
/// sees a shifting index and never allocates.
/// </summary>
internal sealed class BehaviourRegistry
{
    private static readonly Comparison<Behaviour> s_byOrder = (a, b) =>
    {
        int c = a.TypeInfo.Order.CompareTo(b.TypeInfo.Order);
        return c != 0 ? c : a.SortSerial.CompareTo(b.SortSerial);
    };
    private static readonly IComparer<Behaviour> s_comparer = Comparer<Behaviour>.Create(s_byOrder);

    private readonly List<Behaviour> _fixed = new();
    private readonly List<Behaviour> _update = new();
    private readonly List<Behaviour> _late = new();
    private readonly List<Behaviour> _pending = new();
    private List<Behaviour> _startQueue = new();
    private List<Behaviour> _startBatch = new();
    private int _serial;
    private bool _hasRemovals;

    public void Register(Behaviour behaviour)
    {
        behaviour.SortSerial = ++_serial;
        _pending.Add(behaviour);
    }

    public void Unregister(Behaviour behaviour) => _hasRemovals = true;

    public void QueueStart(Behaviour behaviour) => _startQueue.Add(behaviour);

    /// <summary>Brings new behaviours into the step lists and drops destroyed ones.</summary>
    public void Merge()
    {
        if (_hasRemovals)
        {
            _fixed.RemoveAll(static b => b.IsDestroyed);
            _update.RemoveAll(static b => b.IsDestroyed);
            _late.RemoveAll(static b => b.IsDestroyed);
            _hasRemovals = false;
        }
        for (int i = 0; i < _pending.Count; i++)
        {
            var b = _pending[i];
            if (b.IsDestroyed) continue;
            var info = b.TypeInfo;
            if (info.HasFixedUpdate) InsertSorted(_fixed, b);
            if (info.HasUpdate) InsertSorted(_update, b);
            if (info.HasLateUpdate) InsertSorted(_late, b);
        }
        _pending.Clear();
    }

    /// <summary>Runs Start for every queued behaviour that is active and enabled, repeating for ones queued meanwhile.</summary>
    public void RunStarts()
    {
        for (int guard = 0; _startQueue.Count > 0 && guard < 64; guard++)
        {
            (_startBatch, _startQueue) = (_startQueue, _startBatch);
            _startBatch.Sort(s_byOrder);
            for (int i = 0; i < _startBatch.Count; i++)
            {
                var b = _startBatch[i];
                if (b.IsDestroyed || b.HasStarted || !b.IsActiveAndEnabled) continue;
                b.HasStarted = true;
                b.Invoke(LifecyclePhase.Start);
            }
            _startBatch.Clear();
        }
    }

    public void Run(LifecyclePhase phase)
    {
        var list = phase switch
        {
            LifecyclePhase.FixedUpdate => _fixed,
            LifecyclePhase.Update => _update,
            LifecyclePhase.LateUpdate => _late,
            _ => throw new ArgumentOutOfRangeException(nameof(phase)),
        };
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b.HasStarted && b.IsActiveAndEnabled && !b.IsDestroyed) b.Invoke(phase);
        }
    }

    private static void InsertSorted(List<Behaviour> list, Behaviour b)
    {
        int index = list.BinarySearch(b, s_comparer);
        list.Insert(index < 0 ? ~index : index, b);
    }
}
