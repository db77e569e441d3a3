using Bogwarden.Engine;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// A hub menu over the house: opening it pauses the hub, shows its panel and selects its first control; Back
/// (heard by the menu itself) and Escape (routed by <see cref="GameMenuInputHandler"/>) close it and resume, as
/// long as the pause menu does not own the press. The Back action is subscribed once, so reopening the menu
/// never makes one press count twice.
/// </summary>
public abstract class HubMenuPanel : Behaviour, IHubMenuInput
{
    public GameObject? panel;

    /// <summary>The control selected when the menu opens.</summary>
    public Selectable? firstSelected;

    private readonly PauseMenuGuard m_pauseGuard = new();
    private PlayerControls? m_controls;
    private InputAction? m_back;
    private bool m_isOpened;

    /// <summary>Raised after the menu has closed.</summary>
    public GameEvent onMenuClose { get; } = new();

    public abstract HubMenuOrder HubMenuOrder { get; }

    public bool IsOpened => m_isOpened;

    protected override void Awake()
    {
        m_controls = new PlayerControls();
        m_back = m_controls.Player.Back;
        m_back.Performed += OnBackInput;
    }

    protected override void Start() => m_pauseGuard.Attach(World);

    protected override void OnEnable() => m_back!.Enable();

    protected override void OnDisable() => m_back!.Disable();

    protected override void OnDestroy()
    {
        m_pauseGuard.Detach();
        m_controls?.Dispose();
    }

    /// <summary>Shows the menu and pauses; does nothing while it is open already.</summary>
    public void OpenMenu()
    {
        if (m_isOpened) return;
        m_isOpened = true;
        panel?.SetActive(true);
        GameStateManager.Instance.PauseGame();
        OnOpened();
        firstSelected?.Select();
    }

    /// <summary>Hides the menu and resumes; does nothing while it is closed.</summary>
    public void CloseMenu()
    {
        if (!m_isOpened) return;
        m_isOpened = false;
        panel?.SetActive(false);
        GameStateManager.Instance.PlayGame();
        onMenuClose.Invoke();
    }

    /// <summary>Closes the menu unless the press belongs to the pause menu.</summary>
    public void ExecuteEscapeInput()
    {
        if (m_isOpened && m_pauseGuard.AllowsClose) CloseMenu();
    }

    /// <summary>A Back press while open; closes the menu unless the menu has a step to go back first.</summary>
    public virtual void ExecuteBackInput() => ExecuteEscapeInput();

    /// <summary>Fills the menu as it opens, before the first control is selected.</summary>
    protected virtual void OnOpened() { }

    private void OnBackInput(InputActionCallbackContext a_context)
    {
        if (m_isOpened) ExecuteBackInput();
    }
}
