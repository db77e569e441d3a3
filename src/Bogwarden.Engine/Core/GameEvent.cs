namespace Bogwarden.Engine;

/// <summary>
/// An ordered listener list raised synchronously. Listeners run in subscription order; one that throws is
/// logged as an error and the rest still run. Subscribing or unsubscribing while raising takes effect from
/// the next raise. Behaviours should prefer <see cref="Behaviour.Subscribe{TEvent}"/>-style helpers, which
/// unsubscribe automatically when the behaviour is disabled or destroyed.
/// </summary>
public sealed class GameEvent : IGameEvent<Action>
{
    private ListenerList<Action> _listeners;

    /// <summary>Number of listeners currently subscribed.</summary>
    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public bool RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener subscribed when the raise began, in order.</summary>
    public void Invoke()
    {
        var listeners = _listeners.Snapshot;
        for (int i = 0; i < listeners.Length; i++)
        {
            try { listeners[i](); }
            catch (Exception e) { Log.Error($"Listener failed: {e}"); }
        }
    }
}
