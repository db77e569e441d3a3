using System.Collections;
using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// The pause menu of the hub and of a run: a main panel, the settings panel and a quit confirmation. Back walks
/// out one step at a time (confirmation, then settings, then the menu itself). It never opens over the death or
/// win screen, the level-up choice or a scene already leaving.
/// </summary>
public sealed class PauseMenu : Behaviour, IPauseMenuInput, IPauseMenuEvents
{
    public GameObject? canvasRoot;
    public GameObject? mainRoot;
    public GameObject? settingsRoot;
    public GameObject? quitConfirmationRoot;

    /// <summary>What keys and gamepads start on when the main panel, the settings or the confirmation shows.</summary>
    public Selectable? mainSelection;
    public Selectable? settingsSelection;
    public Selectable? quitConfirmationSelection;

    private bool m_hadFocus = true;
    private DeathScreen? m_deathScreen;
    private WinScreen? m_winScreen;
    private double m_lastTimePaused = double.NegativeInfinity;

    /// <summary>Raised when Back is pressed while only the settings panel is open.</summary>
    public GameEvent onExitSettings { get; } = new();

    public GameEvent onOpened { get; } = new();

    public GameEvent onClosed { get; } = new();

    public double LastTimePaused => m_lastTimePaused;

    /// <summary>Real seconds since the menu last opened or closed.</summary>
    public double LastTimeSincePause => World.Time.RealtimeSinceStartup - m_lastTimePaused;

    public bool IsPaused => canvasRoot != null && canvasRoot.ActiveSelf;

    public SettingsMenu? PauseSettings => settingsRoot?.GetComponent<SettingsMenu>();

    IManualAimSetting? IPauseMenuInput.PauseSettings => PauseSettings;

    protected override void Awake()
    {
        PauseSettings?.Init();
        quitConfirmationRoot?.SetActive(false);
        canvasRoot?.SetActive(false);
        onExitSettings.AddListener(ShowMainPanel);
    }

    // A run pauses when the window loses the focus (a setting, on unless switched off); the hub does not.
    protected override void Update()
    {
        bool hasFocus = World.Screen.HasFocus;
        if (m_hadFocus && !hasFocus && GlobalSettingsData.Instance.SettingsData.pauseOnFocusLoss
            && GameStateManager.Instance.IsPlaying && !GameStateManager.Instance.IsInNonGameplayScene)
            Pause();
        m_hadFocus = hasFocus;
    }

    public void HandleEscapeInput()
    {
        if (CloseStatSheet() || CloseKeyBindings()) return;
        if (IsPaused) HandleBackInput();
        else Pause();
    }

    public void HandleBackInput()
    {
        if (CloseStatSheet() || CloseKeyBindings() || !IsPaused) return;
        if (quitConfirmationRoot != null && quitConfirmationRoot.ActiveSelf)
        {
            HideQuitConfirmation();
            return;
        }
        bool settingsShown = settingsRoot != null && settingsRoot.ActiveSelf;
        if (mainRoot != null && mainRoot.ActiveSelf)
        {
            if (settingsShown) StartRoutine(ResumeAfterSettings());
            else Resume();
        }
        else if (settingsShown)
        {
            onExitSettings.Invoke();
        }
    }

    public void Pause()
    {
        if (IsPaused || IsBlocked()) return;
        onOpened.Invoke();
        m_lastTimePaused = World.Time.RealtimeSinceStartup;
        GameStateManager.Instance.PauseGame();
        canvasRoot?.SetActive(true);
        ShowMainPanel();
    }

    public void Resume()
    {
        if (!IsPaused) return;
        onClosed.Invoke();
        m_lastTimePaused = World.Time.RealtimeSinceStartup;
        canvasRoot?.SetActive(false);
        GameStateManager.Instance.PlayGame();
    }

    /// <summary>Opens the run's stat sheet over the menu.</summary>
    public void ShowStats() => World.FindFirstObjectOfType<StatsDisplay>(includeInactive: true)?.Show();

    /// <summary>Shows the settings panel in place of the main panel.</summary>
    public void ShowSettings()
    {
        mainRoot?.SetActive(false);
        settingsRoot?.SetActive(true);
        Select(settingsSelection);
    }

    public void ShowQuitConfirmation()
    {
        if (quitConfirmationRoot == null)
        {
            QuitGame();
            return;
        }
        quitConfirmationRoot.SetActive(true);
        Select(quitConfirmationSelection);
    }

    public void HideQuitConfirmation()
    {
        if (quitConfirmationRoot == null || !quitConfirmationRoot.ActiveSelf) return;
        quitConfirmationRoot.SetActive(false);
        Select(mainSelection);
    }

    /// <summary>From the hub: back to the title screen. From a run: the run ends on the death screen.</summary>
    public void QuitGame()
    {
        if (GameStateManager.Instance.IsInNonGameplayScene)
        {
            ObjectPool.InstanceIfPresent?.DestroyAllPools();
            var transition = World.FindFirstObjectOfType<SceneTransitionPlayer>();
            if (transition == null) Log.Warning("The pause menu found no scene transition player; cannot quit", this);
            else transition.StartTransition(Constants.MAIN_MENU_SCENE_NAME);
            return;
        }
        quitConfirmationRoot?.SetActive(false);
        Resume();
        FindScreens();
        if (m_deathScreen != null) m_deathScreen.QuitRun();
        else Log.Warning("The pause menu found no death screen to end the run on", this);
    }

    // The stat sheet opens over this menu and over the level-up choice; Escape and Back shut it first.
    private bool CloseStatSheet()
    {
        var sheet = World.FindFirstObjectOfType<StatsDisplay>(includeInactive: true);
        if (sheet is not { IsShowing: true }) return false;
        sheet.Hide();
        return true;
    }

    // The key page waits for keys itself (Escape cancels its wait); shown without waiting, Escape and Back shut it.
    private bool CloseKeyBindings()
    {
        var keys = settingsRoot?.GetComponentInChildren<KeyBindingsMenu>();
        if (keys is not { IsShowing: true }) return false;
        if (!keys.IsWaiting) keys.Hide();
        return true;
    }

    private void ShowMainPanel()
    {
        settingsRoot?.SetActive(false);
        quitConfirmationRoot?.SetActive(false);
        mainRoot?.SetActive(true);
        Select(mainSelection);
    }

    private IEnumerator ResumeAfterSettings()
    {
        yield return new WaitWhile(() => settingsRoot != null && settingsRoot.ActiveSelf);
        Resume();
    }

    private bool IsBlocked()
    {
        FindScreens();
        if (m_deathScreen is { IsVisible: true } || m_winScreen is { IsVisible: true }) return true;
        if (LevelUpMenu.InstanceIfPresent is { IsOpened: true }) return true;
        if (World.FindFirstObjectOfType<TutorialMenu>() is { IsShowing: true }) return true;
        return World.FindFirstObjectOfType<SceneTransitionPlayer>() is { IsTransitioning: true };
    }

    private void FindScreens()
    {
        if (m_deathScreen == null || !m_deathScreen.IsAlive()) m_deathScreen = World.FindFirstObjectOfType<DeathScreen>(includeInactive: true);
        if (m_winScreen == null || !m_winScreen.IsAlive()) m_winScreen = World.FindFirstObjectOfType<WinScreen>(includeInactive: true);
    }

    private void Select(Selectable? a_selectable)
    {
        if (a_selectable != null) World.FindFirstObjectOfType<EventSystem>()?.SetSelectedGameObject(a_selectable.GameObject);
    }
}
