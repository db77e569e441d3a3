using Bogwarden.Engine;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// A hub panel to choose from. Opening it pauses the hub, stills the walker and selects its first entry, ignoring
/// the walking key still held; Escape (routed by <see cref="GameMenuInputHandler"/>) and Back close it and resume,
/// except while the pause menu is open or within 0.1 s of it opening or closing.
/// </summary>
public abstract class HubChooserPanel : Behaviour, IHubMenuInput
{
    public const double BACK_AFTER_PAUSE_SECONDS = 0.1;

    public GameObject? panel;
    public Selectable? firstSelection;

    private PlayerControls? m_controls;
    private InputAction? m_back;
    private PauseMenu? m_pauseMenu;
    private bool m_isOpen;

    /// <summary>Raised when the panel closes.</summary>
    public GameEvent onMenuClose { get; } = new();

    public abstract HubMenuOrder HubMenuOrder { get; }

    public bool IsOpened => m_isOpen;

    protected override void Awake()
    {
        m_pauseMenu = World.FindFirstObjectOfType<PauseMenu>(includeInactive: true);
        m_controls = new PlayerControls();
        m_back = m_controls.Player.Back;
        // Subscribed once: a panel switched off and on again still hears each press once.
        m_back.Performed += OnBackInput;
        panel?.SetActive(false);
    }

    protected override void OnEnable() => m_back!.Enable();

    protected override void OnDisable() => m_back!.Disable();

    protected override void OnDestroy() => m_controls?.Dispose();

    /// <summary>Shows the panel and pauses; does nothing while it is open already.</summary>
    public void OpenMenu()
    {
        if (m_isOpen) return;
        m_isOpen = true;
        panel?.SetActive(true);
        GameStateManager.Instance.PauseGame();
        World.FindFirstObjectOfType<HubWalker>()?.HoldStill(true);
        var eventSystem = World.FindFirstObjectOfType<EventSystem>();
        (eventSystem?.InputSource as InputActionUiSource)?.IgnoreHeldNavigation();
        OnOpened();
        if (firstSelection != null) eventSystem?.SetSelectedGameObject(firstSelection.GameObject);
    }

    /// <summary>Hides the panel, resumes and raises <see cref="onMenuClose"/>; does nothing while it is closed.</summary>
    public void CloseMenu()
    {
        if (!m_isOpen) return;
        m_isOpen = false;
        panel?.SetActive(false);
        GameStateManager.Instance.PlayGame();
        World.FindFirstObjectOfType<HubWalker>()?.HoldStill(false);
        onMenuClose.Invoke();
    }

    /// <summary>Closes the panel, unless the pause menu is open or opened or closed less than 0.1 s ago.</summary>
    public void ExecuteBackInput()
    {
        if (m_pauseMenu != null && (m_pauseMenu.IsPaused || m_pauseMenu.LastTimeSincePause <= BACK_AFTER_PAUSE_SECONDS)) return;
        CloseMenu();
    }

    public void ExecuteEscapeInput() => ExecuteBackInput();

    /// <summary>Called as the panel shows, before the selection is made: refresh what it displays.</summary>
    protected virtual void OnOpened() { }

    private void OnBackInput(InputActionCallbackContext a_context)
    {
        if (m_isOpen) ExecuteBackInput();
    }
}
