using System.Collections.Concurrent;
using Bogwarden.Engine;

/// <summary>
/// Carries the host's answers to the main thread: the host may <see cref="Send"/> from any thread, and each frame
/// the world hands the waiting answers to their objects. Only the six answers the game knows are delivered, each
/// to the component of its kind on an object of the named name; anything else is dropped with a warning, so a host
/// can never run an arbitrary method of the game.
/// </summary>
public sealed class HostCallbackRouter : IFrameSystem
{
    public const string REWARD_CALLBACK = "RVCallBack";
    public const string GAME_EVENT_CALLBACK = "gameSetGameEvent";
    public const string POLICY_CALLBACK = "setPolicy";
    public const string MORE_GAME_CALLBACK = "setMoreGame";
    public const string ACCOUNT_DELETION_CALLBACK = "setZhuXiao";
    public const string EMAIL_CALLBACK = "setEmail";

    private readonly ConcurrentQueue<HostCallback> m_pending = new();
    private readonly List<ADSS> m_adss = new();
    private readonly List<GameEventByAndMgr> m_gameEvents = new();
    private readonly List<PolicyManager> m_policies = new();
    private readonly List<MoreGameManager> m_moreGames = new();
    private readonly List<HWZhuXiao> m_deletions = new();
    private readonly List<EmailManager> m_emails = new();

    /// <summary>Queues the host's answer <paramref name="a_method"/>(<paramref name="a_value"/>) for the object named <paramref name="a_objectName"/>.</summary>
    public void Send(string a_objectName, string a_method, string a_value) => m_pending.Enqueue(new HostCallback(a_objectName, a_method, a_value ?? ""));

    /// <summary>Delivers every waiting answer, in the order sent.</summary>
    public void RunFrame()
    {
        var world = World.CurrentOrNull;
        if (world == null) return;
        while (m_pending.TryDequeue(out var callback)) Deliver(world, callback);
    }

    private void Deliver(World a_world, HostCallback a_callback)
    {
        int delivered = a_callback.Method switch
        {
            REWARD_CALLBACK => Each(a_world, m_adss, a_callback, static (c, _) => c.RVCallBack()),
            GAME_EVENT_CALLBACK => Each(a_world, m_gameEvents, a_callback, static (c, v) => c.gameSetGameEvent(v)),
            POLICY_CALLBACK => Each(a_world, m_policies, a_callback, static (c, v) => c.setPolicy(v)),
            MORE_GAME_CALLBACK => Each(a_world, m_moreGames, a_callback, static (c, v) => c.setMoreGame(v)),
            ACCOUNT_DELETION_CALLBACK => Each(a_world, m_deletions, a_callback, static (c, v) => c.setZhuXiao(v)),
            EMAIL_CALLBACK => Each(a_world, m_emails, a_callback, static (c, v) => c.setEmail(v)),
            _ => -1,
        };
        if (delivered < 0) Log.Warning($"The host sent \"{a_callback.Method}\", which the game does not answer; ignored");
        else if (delivered == 0) Log.Warning($"The host sent \"{a_callback.Method}\" to \"{a_callback.ObjectName}\", which is not here; ignored");
    }

    private static int Each<T>(World a_world, List<T> a_buffer, HostCallback a_callback, Action<T, string> a_run) where T : Behaviour
    {
        a_buffer.Clear();
        a_world.FindObjectsOfType(a_buffer, includeInactive: true);
        int count = 0;
        foreach (var component in a_buffer)
        {
            if (component.IsDestroyed || component.Name != a_callback.ObjectName) continue;
            a_run(component, a_callback.Value);
            count++;
        }
        a_buffer.Clear();
        return count;
    }
}
