namespace Bogwarden.Engine;

/// <summary>
/// The world's lists of awake behaviours, one per per-frame step, each sorted by execution order then creation.
/// Lists change only between phases (behaviours created mid-phase join at the next merge), so walking them never
/// sees a shifting index and never allocates.
/// <para>
/// Each awake behaviour has an id here, and what a step asks of it (started, active and enabled, dormant) is kept
/// as flags by id, updated by the behaviour as it changes. The lists hold ids and their sort keys sit in arrays
/// too, so walking a list over thousands of pooled copies that are switched off, or dormant, reads small arrays
/// in order and touches only the behaviours that run. An id is given back once its behaviour was destroyed and has
/// left every list.
/// </para>
/// </summary>
internal sealed class BehaviourRegistry
{
    private const byte Started = 1;
    private const byte Running = 2;
    private const byte Dormant = 4;
    private const byte Destroyed = 8;

    private Behaviour?[] _byId = new Behaviour?[256];
    private byte[] _flags = new byte[256];
    private int[] _orders = new int[256];
    private int[] _serials = new int[256];
    private int _nextId;
    private readonly Stack<int> _freeIds = new();

    private readonly List<int> _fixed = new();
    private readonly List<int> _update = new();
    private readonly List<int> _late = new();
    private readonly List<int> _pending = new();
    private readonly List<int> _released = new();
    private readonly Predicate<int> _isDestroyed;
    private List<Behaviour> _startQueue = new();
    private List<Behaviour> _startBatch = new();
    private int _serial;

    public BehaviourRegistry() => _isDestroyed = id => (_flags[id] & Destroyed) != 0;

    public void Register(Behaviour behaviour)
    {
        if (behaviour.RegistryId >= 0) return;
        int id = _freeIds.Count > 0 ? _freeIds.Pop() : NewId();
        behaviour.RegistryId = id;
        behaviour.SortSerial = ++_serial;
        _byId[id] = behaviour;
        _orders[id] = behaviour.TypeInfo.Order;
        _serials[id] = behaviour.SortSerial;
        byte flags = 0;
        if (behaviour.HasStarted) flags |= Started;
        if (behaviour.IsActiveAndEnabled) flags |= Running;
        if (behaviour.IsDormant) flags |= Dormant;
        _flags[id] = flags;
        _pending.Add(id);
    }

    /// <summary>The behaviour is being destroyed: it runs no more, and leaves the lists at the next merge.</summary>
    public void Unregister(Behaviour behaviour)
    {
        int id = behaviour.RegistryId;
        if (id < 0) return;
        _flags[id] = Destroyed;
        _released.Add(id);
        behaviour.RegistryId = -1;
    }

    /// <summary>Keeps the flags of <paramref name="behaviour"/> in step with its state; a behaviour without an id is skipped.</summary>
    public void SetRunning(Behaviour behaviour, bool running) => SetFlag(behaviour.RegistryId, Running, running);

    public void SetDormant(Behaviour behaviour, bool dormant) => SetFlag(behaviour.RegistryId, Dormant, dormant);

    public void QueueStart(Behaviour behaviour) => _startQueue.Add(behaviour);

    /// <summary>Brings new behaviours into the step lists and drops destroyed ones.</summary>
    public void Merge()
    {
        if (_released.Count > 0)
        {
            _fixed.RemoveAll(_isDestroyed);
            _update.RemoveAll(_isDestroyed);
            _late.RemoveAll(_isDestroyed);
        }
        for (int i = 0; i < _pending.Count; i++)
        {
            int id = _pending[i];
            if ((_flags[id] & Destroyed) != 0) continue;
            var info = _byId[id]!.TypeInfo;
            if (info.HasFixedUpdate) InsertSorted(_fixed, id);
            if (info.HasUpdate) InsertSorted(_update, id);
            if (info.HasLateUpdate) InsertSorted(_late, id);
        }
        _pending.Clear();
        for (int i = 0; i < _released.Count; i++)
        {
            int id = _released[i];
            _byId[id] = null;
            _flags[id] = 0;
            _freeIds.Push(id);
        }
        _released.Clear();
    }

    /// <summary>Runs Start for every queued behaviour that is active and enabled, repeating for ones queued meanwhile.</summary>
    public void RunStarts()
    {
        for (int guard = 0; _startQueue.Count > 0 && guard < 64; guard++)
        {
            (_startBatch, _startQueue) = (_startQueue, _startBatch);
            _startBatch.Sort(static (a, b) => Compare(a.TypeInfo.Order, a.SortSerial, b.TypeInfo.Order, b.SortSerial));
            for (int i = 0; i < _startBatch.Count; i++)
            {
                var b = _startBatch[i];
                if (b.IsDestroyed || b.HasStarted || !b.IsActiveAndEnabled) continue;
                b.HasStarted = true;
                SetFlag(b.RegistryId, Started, true);
                b.Invoke(LifecyclePhase.Start);
            }
            _startBatch.Clear();
        }
    }

    /// <summary>Calls the phase on every listed behaviour that has started, is active and enabled, and is not dormant.</summary>
    public void Run(LifecyclePhase phase)
    {
        var list = phase switch
        {
            LifecyclePhase.FixedUpdate => _fixed,
            LifecyclePhase.Update => _update,
            LifecyclePhase.LateUpdate => _late,
            _ => throw new ArgumentOutOfRangeException(nameof(phase)),
        };
        // The flags are read afresh for each entry: an earlier callback may have switched a later behaviour off.
        for (int i = 0; i < list.Count; i++)
        {
            int id = list[i];
            if ((_flags[id] & (Started | Running | Dormant | Destroyed)) == (Started | Running)) _byId[id]!.Invoke(phase);
        }
    }

    private void SetFlag(int id, byte flag, bool on)
    {
        if (id < 0) return;
        if (on) _flags[id] |= flag;
        else _flags[id] &= (byte)~flag;
    }

    private int NewId()
    {
        if (_nextId == _byId.Length)
        {
            int size = _byId.Length * 2;
            Array.Resize(ref _byId, size);
            Array.Resize(ref _flags, size);
            Array.Resize(ref _orders, size);
            Array.Resize(ref _serials, size);
        }
        return _nextId++;
    }

    private void InsertSorted(List<int> list, int id)
    {
        // Most behaviours are created after everything listed, so the end is tried first.
        int order = _orders[id], serial = _serials[id];
        int lo = 0, hi = list.Count;
        if (hi > 0 && Compare(_orders[list[hi - 1]], _serials[list[hi - 1]], order, serial) < 0) lo = hi;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            int other = list[mid];
            if (Compare(_orders[other], _serials[other], order, serial) < 0) lo = mid + 1;
            else hi = mid;
        }
        list.Insert(lo, id);
    }

    private static int Compare(int orderA, int serialA, int orderB, int serialB)
    {
        int c = orderA.CompareTo(orderB);
        return c != 0 ? c : serialA.CompareTo(serialB);
    }
}
