/*
 * Sets up a headless world in a fixed order: statics reset first, then the host bridge installed,
 * and only then the scene loaded, so that components waking during the load find both ready.
 * Disposing resets the statics again for whatever test runs next.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;

namespace Tadwick.Bogwarden.Tests;

/// <summary>
/// A small world for the publisher's components, talking to a <see cref="TestHost"/> (or the desktop host), with
/// the publisher's process-wide state put back to a fresh start before and after.
/// </summary>
internal sealed class PublisherWorld : IDisposable
{
    /// <summary>
    /// The callback runs after GameStateManager has been added to the scene. With the desktop host
    /// chosen, TestHost still exists but is not installed, so the bridge sends it no calls.
    /// </summary>
    public PublisherWorld(Action<Scene>? a_build = null, bool a_desktopHost = false)
    {
        ResetStatics();
        Host = new HeadlessHost();
        var router = new HostCallbackRouter();
        TestHost = new TestHost(router);
        HostBridge.Install(Host.World, a_desktopHost ? new DesktopHost(router) : TestHost, router);
        Host.LoadScene("PublisherTest", a_scene =>
        {
            new GameObject("Managers").AddComponent<GameStateManager>();
            a_build?.Invoke(a_scene);
        });
    }

    public HeadlessHost Host { get; }

    public TestHost TestHost { get; }

    public World World => Host.World;

    public void Step(int a_frames = 1) => Host.Step(a_frames);

    /// <summary>
    /// Finds hidden objects too, and throws unless exactly one component of the type bears the
    /// name.
    /// </summary>
    public T Find<T>(string a_name) where T : Component
    {
        var all = new List<T>();
        World.FindObjectsOfType(all, includeInactive: true);
        return all.Single(c => c.Name == a_name);
    }

    public void Dispose() => ResetStatics();

    private static void ResetStatics()
    {
        ESHelper.Store = new global::Bogwarden.Engine.Storage.InMemoryPreferenceStore();
        ShowAD.ADtpeyNum = 0;
        Splansh2024.isNoFirst = false;
        Log.MinimumLevel = LogLevel.Debug;
        AreaAdMgr.locationEndpoint = null;
        AreaAdMgr.specialDayList = null;
        AreaAdMgr.Clock = new SystemGateClock();
        AreaAdMgr.Http = new SystemHttpGetClient();
    }
}
