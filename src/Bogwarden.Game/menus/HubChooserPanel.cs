using Bogwarden.Engine;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// A hub panel listing things to choose from. Opening it pauses the hub and selects its first button; Escape
/// (routed by <see cref="GameMenuInputHandler"/>) and Back close it and resume.
/// </summary>
public abstract class HubChooserPanel : Behaviour, IHubMenuInput
{
    public GameObject? panel;
    public Button? firstButton;

    private PlayerControls? m_controls;
    private InputAction? m_back;
    private bool m_isOpen;

    public abstract HubMenuOrder HubMenuOrder { get; }

    public bool IsOpened => m_isOpen;

    protected override void Awake()
    {
        m_controls = new PlayerControls();
        m_back = m_controls.Player.Back;
        m_back.Performed += OnBackInput;
    }

    protected override void OnEnable() => m_back!.Enable();

    protected override void OnDisable() => m_back!.Disable();

    protected override void OnDestroy() => m_controls?.Dispose();

    /// <summary>Shows the list and pauses; does nothing while it is open already.</summary>
    public void Open()
    {
        if (m_isOpen) return;
        m_isOpen = true;
        panel?.SetActive(true);
        GameStateManager.Instance.PauseGame();
        OnOpened();
        if (firstButton != null) World.FindFirstObjectOfType<EventSystem>()?.SetSelectedGameObject(firstButton.GameObject);
    }

    /// <summary>Runs as the panel shows, before its first button is selected.</summary>
    protected virtual void OnOpened() { }

    /// <summary>Hides the list and resumes; does nothing while it is closed.</summary>
    public void Close()
    {
        if (!m_isOpen) return;
        m_isOpen = false;
        panel?.SetActive(false);
        GameStateManager.Instance.PlayGame();
    }

    public void ExecuteEscapeInput() => Close();

    private void OnBackInput(InputActionCallbackContext a_context) => Close();
}
