using Bogwarden.Engine;
using Bogwarden.Engine.Hosting;

namespace Tadwick.Bogwarden.Tests;

/// <summary>Small worlds for the spine's tests: a headless host with one scene built from a lambda.</summary>
internal static class TestScenes
{
    public static HeadlessHost Host(Action<Scene> a_build, float a_frameDeltaTime = 1f / 60f)
    {
        var host = new HeadlessHost(a_frameDeltaTime);
        host.LoadScene("Test", a_build);
        return host;
    }

    /// <summary>A host whose scene holds just the game state manager.</summary>
    public static (HeadlessHost Host, GameStateManager Manager) WithManager()
    {
        GameStateManager? manager = null;
        var host = Host(_ => manager = new GameObject("Managers").AddComponent<GameStateManager>());
        return (host, manager!);
    }
}
