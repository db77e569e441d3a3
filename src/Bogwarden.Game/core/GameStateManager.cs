using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Owns the game state, the engine's global time scale and the stacked pause requests, tracks the scene names and
/// raises <see cref="onRunBegin"/> once per run. Pause requests stack: N pauses need N plays before play resumes.
/// </summary>
public sealed class GameStateManager : Singleton<GameStateManager>
{
    private GameState m_currentState = GameState.Menu;
    private GameState m_lastState;
    private float m_originalTimeScale = 1f;
    private int m_pauseLayers;
    private string? m_currentSceneName;
    private string? m_previousSceneName;
    private bool m_tracksScenes;

    /// <summary>Raised by <see cref="OnNewRunStarted"/>, listeners in subscription order.</summary>
    public GameEvent onRunBegin { get; } = new();

    /// <summary>
    /// Setting it stores the value; the old state goes to the last state first when they differ. Reading is for
    /// screens and tools that show the state.
    /// </summary>
    public GameState CurrentState
    {
        get => m_currentState;
        set
        {
            if (value != m_currentState) m_lastState = m_currentState;
            m_currentState = value;
        }
    }

    /// <summary>The state before the last change.</summary>
    public GameState LastState => m_lastState;

    /// <summary>
    /// The time scale play runs at. While playing a new value applies at once; while paused at the next resume.
    /// Negative and non-finite values are refused with a warning.
    /// </summary>
    public float GameplayTimeScale
    {
        get => m_originalTimeScale;
        set
        {
            if (!TryStoreTimeScale(value)) return;
            if (m_currentState == GameState.Playing) World.Time.TimeScale = m_originalTimeScale;
        }
    }

    /// <summary>True while paused, or whenever the global time scale is exactly 0.</summary>
    public bool IsPaused => m_currentState == GameState.Paused || World.Time.TimeScale == 0f;

    public bool IsPlaying => m_currentState == GameState.Playing;

    /// <summary>True in the hub's scenes ("HouseInterior" and "Garden").</summary>
    public bool IsInNonGameplayScene
    {
        get
        {
            string active = World.Scenes.ActiveScene.Name;
            return active == Constants.HOUSE_MENU_SCENE_NAME || active == Constants.GARDEN_SCENE_NAME;
        }
    }

    /// <summary>The scene loaded before the current one; null until two scenes have loaded.</summary>
    public string? PreviousSceneName => m_previousSceneName;

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        m_lastState = m_currentState;
        World.Scenes.onSceneLoaded.AddListener(OnSceneLoaded);
        m_tracksScenes = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_tracksScenes) World.Scenes.onSceneLoaded.RemoveListener(OnSceneLoaded);
    }

    /// <summary>Requests a pause. The first request stops time; each further one adds a layer.</summary>
    public void PauseGame()
    {
        if (m_currentState == GameState.Paused)
        {
            m_pauseLayers++;
            return;
        }
        m_originalTimeScale = World.Time.TimeScale;
        CurrentState = GameState.Paused;
        World.Time.TimeScale = 0f;
    }

    /// <summary>Releases one pause layer, or (with none left) resumes play at the gameplay time scale.</summary>
    public void PlayGame()
    {
        if (m_pauseLayers > 0)
        {
            m_pauseLayers--;
            return;
        }
        if (m_currentState == GameState.Playing) return;
        CurrentState = GameState.Playing;
        World.Time.TimeScale = m_originalTimeScale;
    }

    /// <summary>Drops every stacked pause request, then plays.</summary>
    public void PlayAndForceRemoveAllPauseLayers()
    {
        m_pauseLayers = 0;
        PlayGame();
    }

    /// <summary>Enters the Menu state at the gameplay time scale; stacked pause layers stay.</summary>
    public void SwapToMenu()
    {
        CurrentState = GameState.Menu;
        World.Time.TimeScale = m_originalTimeScale;
    }

    /// <summary>
    /// Called once per run by the run clock before its first frame: takes the game-speed setting as the gameplay
    /// time scale (applied now only while playing), raises <see cref="onRunBegin"/> and clears the pause layers.
    /// </summary>
    public void OnNewRunStarted()
    {
        if (TryStoreTimeScale(GlobalSettingsData.Instance.SettingsData.gameSpeed) && m_currentState == GameState.Playing)
            World.Time.TimeScale = m_originalTimeScale;
        onRunBegin.Invoke();
        m_pauseLayers = 0;
    }

    private bool TryStoreTimeScale(float a_timeScale)
    {
        if (!(a_timeScale >= 0f) || float.IsInfinity(a_timeScale))
        {
            Log.Warning($"Game speed {a_timeScale} is not a usable time scale; keeping {m_originalTimeScale}", this);
            return false;
        }
        m_originalTimeScale = a_timeScale;
        return true;
    }

    private void OnSceneLoaded(Scene a_scene)
    {
        m_previousSceneName = m_currentSceneName;
        m_currentSceneName = a_scene.Name;
    }
}
