using Bogwarden.Engine;
using Bogwarden.Engine.Input;

namespace Tadwick.Bogwarden.Tests;

/// <summary>The whole game with its real content, in a throw-away data folder, started in one scene and driven by simulated keys.</summary>
internal sealed class SpineApp : IDisposable
{
    public const float FRAME = 1f / 60f;

    // The saved completion of the first-run tutorial's achievement (its number is its key).
    private const string TUTORIAL_SEEN = "{\"ints\":{},\"strings\":{\"1\":\"true\"}}";

    private readonly string m_dataDirectory;
    private readonly bool m_ownsDataDirectory;

    public SpineApp(string? a_startScene = null) : this(null, a_startScene) { }

    /// <summary>A game saving into <paramref name="a_dataDirectory"/> (kept afterwards), or a throw-away folder when null.</summary>
    public SpineApp(string? a_dataDirectory, string? a_startScene)
    {
        m_ownsDataDirectory = a_dataDirectory == null;
        m_dataDirectory = a_dataDirectory ?? Directory.CreateTempSubdirectory("bogwarden-spine").FullName;
        // A fresh player has seen the first run's tutorial here, so it does not stand over the screens under test.
        string prefs = Path.Combine(m_dataDirectory, "prefs.json");
        if (!File.Exists(prefs)) File.WriteAllText(prefs, TUTORIAL_SEEN);
        var app = GameApp.TryCreate(new GameAppOptions { dataDirectory = m_dataDirectory, seed = 1, startScene = a_startScene }, out var errors);
        Assert.Empty(errors);
        App = app!;
        Input = new SimulatedInput(App.World.Input);
    }

    public GameApp App { get; }

    public SimulatedInput Input { get; }

    public World World => App.World;

    public string Scene => World.Scenes.ActiveScene.Name;

    public void Step(int a_frames = 1)
    {
        for (int i = 0; i < a_frames; i++) App.Step(FRAME);
    }

    public void RunSeconds(float a_seconds) => Step((int)MathF.Ceiling(a_seconds / FRAME));

    /// <summary>Presses a key for one frame.</summary>
    public void Tap(Key a_key)
    {
        Input.Press(a_key);
        Step();
        Input.Release(a_key);
        Step();
    }

    public T Find<T>() where T : class => World.FindFirstObjectOfType<T>(includeInactive: true) ?? throw new Xunit.Sdk.XunitException($"no {typeof(T).Name} in {Scene}");

    /// <summary>The <typeparamref name="T"/> on the object named <paramref name="a_name"/>, hidden ones included.</summary>
    public T FindNamed<T>(string a_name) where T : Component
    {
        var all = new List<T>();
        World.FindObjectsOfType(all, includeInactive: true);
        return all.Single(c => c.Name == a_name);
    }

    public void Dispose()
    {
        if (m_ownsDataDirectory) Directory.Delete(m_dataDirectory, true);
    }
}
