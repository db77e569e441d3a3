namespace Bogwarden.Engine.Hosting;

/// <summary>
/// Runs a world with no window: every frame is <see cref="FrameDeltaTime"/> seconds of real time, stepped as
/// fast as the machine allows. Tests, benchmarks and the command line's headless runs use it.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(float frameDeltaTime = 1f / 60f, World? world = null)
    {
        if (!(frameDeltaTime > 0f)) throw new ArgumentOutOfRangeException(nameof(frameDeltaTime), "A frame must take some time");
        FrameDeltaTime = frameDeltaTime;
        World = world ?? new World();
    }

    public World World { get; }

    /// <summary>Real seconds per frame.</summary>
    public float FrameDeltaTime { get; }

    /// <summary>Registers a scene builder under <paramref name="name"/> and loads it at once.</summary>
    public Scene LoadScene(string name, Action<Scene> build)
    {
        World.Scenes.Register(name, build);
        World.Scenes.Load(name);
        return World.Scenes.ActiveScene;
    }

    /// <summary>Steps <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(FrameDeltaTime);
    }

    /// <summary>Steps frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameDeltaTime - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false if it still fails after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            World.Step(FrameDeltaTime);
        }
        return condition();
    }
}
