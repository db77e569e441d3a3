using Bogwarden.Engine;

/// <summary>
/// The host in force and its callback router, one pair per game thread like the world. Until a host is installed
/// the game talks to a <see cref="DesktopHost"/>, which offers nothing a phone host would.
/// </summary>
public static class HostBridge
{
    [ThreadStatic] private static IHostBridge? s_host;
    [ThreadStatic] private static HostCallbackRouter? s_router;

    /// <summary>Where the host's answers wait for the main thread.</summary>
    public static HostCallbackRouter Router => s_router ??= new HostCallbackRouter();

    public static IHostBridge Host => s_host ??= new DesktopHost(Router);

    /// <summary>Makes <paramref name="a_host"/> the host, answering through <paramref name="a_router"/>, which <paramref name="a_world"/> drains each frame.</summary>
    public static void Install(World a_world, IHostBridge a_host, HostCallbackRouter a_router)
    {
        s_host = a_host;
        s_router = a_router;
        a_world.AddFrameSystem(a_router);
    }

    /// <summary>Makes the desktop window's host the host of <paramref name="a_world"/>.</summary>
    public static void InstallDesktop(World a_world)
    {
        var router = new HostCallbackRouter();
        Install(a_world, new DesktopHost(router), router);
    }

    /// <summary>
    /// Calls the host's <paramref name="a_method"/>. True when the host took the call; a host that throws is
    /// reported with a warning naming the method and gives false, so no caller mistakes a failure for success.
    /// </summary>
    public static bool TryCall(string a_method, params string[] a_args)
    {
        try
        {
            Host.Call(a_method, a_args);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"The host failed \"{a_method}\": {e.Message}");
            return false;
        }
    }

    /// <summary>Asks the host to answer <paramref name="a_callbackMethod"/> on <paramref name="a_caller"/>'s object; true when it took the request.</summary>
    public static bool Register(string a_hostMethod, Component a_caller, string a_callbackMethod, string a_testValue) =>
        TryCall(a_hostMethod, a_caller.Name, a_callbackMethod, a_testValue);
}
