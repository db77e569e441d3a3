using Bogwarden.Engine;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.UI;
using Tadwick.Bogwarden;
using UiText = Bogwarden.Engine.UI.Text;

/// <summary>
/// The title screen: Play covers the screen and opens the house, Settings shows the settings panel, Quit closes
/// the game. Escape and Back leave the settings panel through <see cref="exitSettings"/>. Before its first frame it
/// asks for 240 frames a second, has the settings menu load and apply the saved settings, and puts the game in the
/// Menu state.
/// </summary>
public sealed class MainMenuManager : Behaviour
{
    public const int TARGET_FRAME_RATE = 240;

    /// <summary>Button captions, written into their texts by <see cref="UIEditorUpdate"/>.</summary>
    public string play = "Play";
    public string settings = "Settings";
    public string quit = "Quit";

    public UiText? playText;
    public UiText? settingsText;
    public UiText? quitText;

    public GameObject? homePanel;
    public GameObject? settingsPanel;

    /// <summary>What navigation selects on the home panel and when the settings panel opens.</summary>
    public Selectable? homeSelection;
    public Selectable? settingsSelection;

    public SceneTransitionPlayer? sceneTransitionPlayer;

    private PlayerControls? m_controls;
    private InputAction? m_escape;
    private InputAction? m_back;

    /// <summary>Raised to leave the settings panel; the scene wires what leaving does.</summary>
    public GameEvent exitSettings { get; } = new();

    protected override void Awake()
    {
        m_controls = new PlayerControls();
        m_escape = m_controls.Player.Escape;
        m_back = m_controls.Player.Back;
        // Subscribed once: a title screen switched off and on again still hears each press once.
        m_escape.Performed += OnEscapeInput;
        m_back.Performed += OnBackInput;
    }

    protected override void OnEnable()
    {
        m_escape!.Enable();
        m_back!.Enable();
    }

    protected override void OnDisable()
    {
        m_escape!.Disable();
        m_back!.Disable();
    }

    protected override void Start()
    {
        World.Time.TargetFrameRate = TARGET_FRAME_RATE;
        settingsPanel?.GetComponent<IManualAimSetting>()?.Init();
        GameStateManager.Instance.SwapToMenu();
        SetStartUI();
    }

    /// <summary>Play: covers the screen and loads the house.</summary>
    public void LoadLevel()
    {
        if (sceneTransitionPlayer == null)
        {
            Log.Warning("The title screen has no scene transition player; Play does nothing", this);
            return;
        }
        sceneTransitionPlayer.StartTransition(Constants.HOUSE_MENU_SCENE_NAME);
    }

    /// <summary>Quit: asks the host to close the game.</summary>
    public void Quit() => World.Quit();

    /// <summary>Home panel shown, settings panel hidden, the home selection selected.</summary>
    public void SetStartUI()
    {
        settingsPanel?.SetActive(false);
        homePanel?.SetActive(true);
        Select(homeSelection);
    }

    /// <summary>Settings: hides the home panel and shows the settings panel.</summary>
    public void OpenSettings()
    {
        homePanel?.SetActive(false);
        settingsPanel?.SetActive(true);
        Select(settingsSelection);
    }

    /// <summary>While the settings panel is shown, shuts its key page if open, else raises <see cref="exitSettings"/>.</summary>
    public void HandleBack()
    {
        if (settingsPanel == null || !settingsPanel.ActiveSelf) return;
        // The key page shuts first; while it waits for a key, Escape is that wait's to cancel.
        var keys = settingsPanel.GetComponentInChildren<KeyBindingsMenu>();
        if (keys is { IsShowing: true })
        {
            if (!keys.IsWaiting) keys.Hide();
            return;
        }
        exitSettings.Invoke();
    }

    public void HandleEscape() => HandleBack();

    public void OnEscapeInput(InputActionCallbackContext a_context) => HandleBack();

    public void OnBackInput(InputActionCallbackContext a_context) => HandleBack();

    /// <summary>Writes the button captions into their texts.</summary>
    public void UIEditorUpdate()
    {
        if (playText != null) playText.Content = play;
        if (settingsText != null) settingsText.Content = settings;
        if (quitText != null) quitText.Content = quit;
    }

    private void Select(Selectable? a_selectable)
    {
        if (a_selectable != null) World.FindFirstObjectOfType<EventSystem>()?.SetSelectedGameObject(a_selectable.GameObject);
    }
}
