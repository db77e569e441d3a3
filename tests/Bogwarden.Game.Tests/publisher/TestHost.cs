namespace Tadwick.Bogwarden.Tests;

/// <summary>
/// A host that notes every call and answers registrations as the test says: <see cref="answers"/> maps a
/// registration method to the value the host sends back (none: no answer). Methods in <see cref="failing"/> throw.
/// </summary>
internal sealed class TestHost : IHostBridge
{
    public readonly List<string> calls = new();
    public readonly Dictionary<string, string> answers = new();
    public readonly HashSet<string> failing = new();
    private readonly HostCallbackRouter m_router;

    public TestHost(HostCallbackRouter a_router) => m_router = a_router;

    public void Call(string a_method, string[] a_args)
    {
        calls.Add(a_method);
        if (failing.Contains(a_method)) throw new InvalidOperationException("the host fell over");
        if (answers.TryGetValue(a_method, out string? value)) m_router.Send(a_args[0], a_args[1], value);
    }

    /// <summary>The host reports a watched rewarded video.</summary>
    public void SendReward() => m_router.Send(nameof(ADSS), HostCallbackRouter.REWARD_CALLBACK, "");

    public void Send(string a_objectName, string a_method, string a_value) => m_router.Send(a_objectName, a_method, a_value);
}
