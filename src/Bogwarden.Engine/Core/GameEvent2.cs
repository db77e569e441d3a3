namespace Bogwarden.Engine;

/// <summary>
/// An ordered listener list raised synchronously. Listeners run in subscription order; one that throws is
/// logged as an error and the rest still run. Subscribing or unsubscribing while raising takes effect from
/// the next raise. Behaviours should prefer <see cref="Behaviour.Subscribe{TEvent}"/>-style helpers, which
/// unsubscribe automatically when the behaviour is disabled or destroyed.
/// </summary>
public sealed class GameEvent<T1, T2> : IGameEvent<Action<T1, T2>>
{
    private ListenerList<Action<T1, T2>> _listeners;

    /// <summary>Number of listeners currently subscribed.</summary>
    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T1, T2> listener) => _listeners.Add(listener);

    public bool RemoveListener(Action<T1, T2> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener subscribed when the raise began, in order.</summary>
    public void Invoke(T1 arg1, T2 arg2)
    {
        var listeners = _listeners.Snapshot;
        for (int i = 0; i < listeners.Length; i++)
        {
            try { listeners[i](arg1, arg2); }
            catch (Exception e) { Log.Error($"Listener failed: {e}"); }
        }
    }
}
