using Bogwarden.Engine;

/// <summary>
/// Keeps the game registered for the events the host may fire, one per process. When the host fires with "-1",
/// every <see cref="GameEventByAnd"/> in the loaded scenes raises its event, in scene order.
/// </summary>
public sealed class GameEventByAndMgr : Behaviour
{
    public string TestValue = DesktopHost.NOT_OFFERED;
    public bool FirstEnable;

    private readonly List<GameEventByAnd> m_listeners = new();

    public static GameEventByAndMgr Ins => MyHelper.Create<GameEventByAndMgr>();

    protected override void OnEnable() => Register();

    /// <summary>(Re)sends the registration, so the host always holds a current one.</summary>
    public void Register()
    {
        HostBridge.Register(HostMethods.SET_GAME_EVENT, this, HostCallbackRouter.GAME_EVENT_CALLBACK, TestValue);
        FirstEnable = true;
    }

    /// <summary>The host's game event.</summary>
    public void gameSetGameEvent(string a_value)
    {
        Log.Info(a_value, this);
        if (a_value != DesktopHost.NOT_OFFERED) return;
        m_listeners.Clear();
        World.FindObjectsOfType(m_listeners);
        foreach (var listener in m_listeners) listener.UEInveke();
        m_listeners.Clear();
    }
}
