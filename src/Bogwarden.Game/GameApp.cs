using Bogwarden.Engine;
using Bogwarden.Engine.Audio;
using Bogwarden.Engine.Localization;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.Storage;
using Bogwarden.Engine.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// The game as a host sees it: one world with every scene registered, the loaded content, the saved-data store
/// and the sound. A host creates it with <see cref="TryCreate"/>, calls <see cref="Step"/> once per frame and
/// <see cref="Render"/> whenever it draws.
/// <para>
/// The app puts itself into its world's states, and that is the one way game code reaches the content, the art
/// and the preferences: <c>World.States.Find&lt;GameApp&gt;()</c>, null in a world no app made (a test's). There
/// is no process-wide current app, so several games can run side by side.
/// </para>
/// </summary>
public sealed class GameApp
{
    private GameApp(GameAppOptions a_options, GameContent a_content, IPreferenceStore a_preferences)
    {
        Options = a_options;
        Content = a_content;
        Preferences = a_preferences;
        ESHelper.Store = a_preferences;
        FontMetrics = a_options.fontMetrics ?? FixedWidthFontMetrics.Instance;
        Sounds = new GameSounds();
        Audio = new SoundManager(a_options.audioDevice ?? new SilentAudioDevice());
        World = new World { Audio = Audio };
        World.States.Set(this);
        // Lower folders read the content through these views; only scenes and hosts hold the app itself.
        World.States.Set<IMapWaveTables>(a_content.Waves);
        World.States.Set<ICharacterRoster>(a_content.Characters);
        World.States.Set(a_content.Meta);
        // Screens keep their words in the selected language through it.
        World.States.Set(a_content.Localization);
        // The player's rebound keys hold for every copy of the controls this world makes.
        KeyBindings.Load(World.Input, KeyBindings.Controls(PlayerControls.SharedAsset));
        // The world owns the random source gameplay draws from, so it is reseeded once the world exists.
        if (a_options.seed is int seed) GameRandom.InitState(seed);
        SceneCatalogue.RegisterAll(this);
    }

    public GameAppOptions Options { get; }
    public World World { get; }
    public GameContent Content { get; }
    public ArtLibrary Art => Content.Art;
    public LocalizationSystem Localization => Content.Localization;
    public GameSounds Sounds { get; }
    public SoundManager Audio { get; }
    public IPreferenceStore Preferences { get; }
    public IFontMetrics FontMetrics { get; }

    /// <summary>
    /// Loads the content and opens the first scene. Bad content is refused: the returned errors are one line per
    /// problem, each naming its file, entry and field (then how many follow-on problems are not shown), and no game
    /// is made.
    /// </summary>
    public static GameApp? TryCreate(GameAppOptions a_options, out IReadOnlyList<string> a_errors)
    {
        var errors = new List<string>();
        a_errors = errors;
        // A game given its store keeps nothing on disk: no data folder is made and no analytics file is written.
        string? dataDirectory = a_options.preferenceStore == null ? DataDirectory.Resolve(a_options.dataDirectory) : null;
        IPreferenceStore preferences = a_options.preferenceStore ?? new FilePreferenceStore(dataDirectory!);
        string contentRoot = a_options.contentRoot ?? AppContext.BaseDirectory;
        var problems = new ContentProblems();
        var content = GameContent.TryLoad(contentRoot, preferences, problems);
        errors.AddRange(problems.ToLines());
        if (content == null || problems.Count > 0) return null;
        var app = new GameApp(a_options, content, preferences);
        HostBridge.InstallDesktop(app.World);
        if (dataDirectory != null) AnalyticsServices.InstallLocal(dataDirectory, a_options.analyticsFile);
        else AnalyticsServices.Current = null;
        string first = a_options.startScene ?? SceneCatalogue.FIRST_SCENE_NAME;
        if (!app.World.Scenes.Load(first))
        {
            errors.Add($"Unknown scene '{first}'. Known scenes: {string.Join(", ", app.World.Scenes.RegisteredNames)}");
            return null;
        }
        return app;
    }

    /// <summary>Runs one frame of <paramref name="a_realDeltaSeconds"/> real time.</summary>
    public void Step(float a_realDeltaSeconds)
    {
        World.Step(a_realDeltaSeconds);
        Audio.Update(Math.Min(a_realDeltaSeconds, GameTime.MaximumDeltaTime));
    }

    /// <summary>Fills <paramref name="a_list"/> with this frame's draw commands, sorted for drawing.</summary>
    public void Render(DrawList a_list) => World.Rendering.Render(a_list);
}
