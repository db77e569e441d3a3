namespace Bogwarden.Engine;

/// <summary>
/// Scenes registered by name with a builder. Loading a scene: (single mode) destroys every loaded scene's
/// objects except those kept with <see cref="DontDestroyOnLoad"/>, then resets the world's scene state (each
/// <see cref="ISceneLoadReset"/> in <see cref="World.States"/>); runs the builder with all new objects held
/// back; then wakes the scene's objects in hierarchy order (creation, then activation, per object); finally
/// raises <see cref="onSceneLoaded"/>. Their Starts run in the next start phase, before any of their Updates.
/// <para>
/// A load requested while a frame is running happens at the start of the next frame, before input; a load
/// requested between frames (a test, the host's start-up) happens at once. Unknown names are refused with an
/// error and change nothing.
/// </para>
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly Scene _persistent = new("DontDestroyOnLoad") { IsLoaded = true };
    private (string Name, LoadSceneMode Mode)? _requested;

    internal SceneManager(World world)
    {
        _world = world;
        ActiveScene = new Scene("Untitled") { IsLoaded = true };
        _loaded.Add(ActiveScene);
    }

    /// <summary>Raised after a scene has been built and woken, with that scene.</summary>
    public GameEvent<Scene> onSceneLoaded { get; } = new();

    /// <summary>The scene new live objects go into: the last one loaded in single mode.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>The loaded scenes, in load order (the survive-load scene not included).</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>The scene that holds objects kept alive across loads.</summary>
    public Scene PersistentScene => _persistent;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> RegisteredNames => _builders.Keys;

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    /// <summary>Requests a scene load; false (with an error logged) when no scene has that name.</summary>
    public bool Load(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered");
            return false;
        }
        if (_world.IsInFrame) _requested = (name, mode);
        else LoadNow(name, mode);
        return true;
    }

    /// <summary>Destroys the objects of an additively loaded scene. The active scene cannot be unloaded.</summary>
    public bool Unload(string name)
    {
        var scene = _loaded.Find(s => s.Name == name);
        if (scene == null || scene == ActiveScene) return false;
        DestroySceneObjects(scene);
        _loaded.Remove(scene);
        return true;
    }

    /// <summary>Keeps a root object (with its children) alive across single-mode loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        if (go.Transform.Parent != null)
        {
            Log.Warning($"DontDestroyOnLoad only works for root objects; {go.Name} has a parent");
            return;
        }
        go.Scene?.RemoveRoot(go);
        _persistent.AddRoot(go);
    }

    internal int SceneCount => _loaded.Count + 1;

    internal Scene SceneAt(int index) => index == 0 ? _persistent : _loaded[index - 1];

    internal void RunPendingLoad()
    {
        if (_requested is not { } request) return;
        _requested = null;
        LoadNow(request.Name, request.Mode);
    }

    private void LoadNow(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var old in _loaded) DestroySceneObjects(old);
            _loaded.Clear();
            _world.States.ResetForSceneLoad();
        }
        var scene = new Scene(name);
        _loaded.Add(scene);
        if (mode == LoadSceneMode.Single) ActiveScene = scene;
        _world.Lifecycle.BuildScene(scene, _builders[name]);
        _world.Lifecycle.WakeScene(scene);
        onSceneLoaded.Invoke(scene);
    }

    private void DestroySceneObjects(Scene scene)
    {
        for (int i = scene.Roots.Count - 1; i >= 0; i--)
            if (i < scene.Roots.Count) _world.Lifecycle.DestroyImmediate(scene.Roots[i]);
        scene.Roots.Clear();
        scene.IsLoaded = false;
    }
}
