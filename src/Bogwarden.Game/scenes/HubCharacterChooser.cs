using Bogwarden.Engine;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// The hub's character chooser: a panel listing the unlocked characters by name. Opening it pauses the hub;
/// choosing one makes it the selected character (saved at once), dresses the walker as it and closes the panel.
/// Escape (routed by <see cref="GameMenuInputHandler"/>) and Back close it.
/// </summary>
public sealed class HubCharacterChooser : Behaviour, IHubMenuInput
{
    public GameObject? panel;
    public Button? firstButton;

    private PlayerControls? m_controls;
    private InputAction? m_back;
    private bool m_isOpen;

    public HubMenuOrder HubMenuOrder => HubMenuOrder.CharacterSelect;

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
        if (firstButton != null) World.FindFirstObjectOfType<EventSystem>()?.SetSelectedGameObject(firstButton.GameObject);
    }

    /// <summary>Hides the list and resumes; does nothing while it is closed.</summary>
    public void Close()
    {
        if (!m_isOpen) return;
        m_isOpen = false;
        panel?.SetActive(false);
        GameStateManager.Instance.PlayGame();
    }

    /// <summary>Selects <paramref name="a_character"/> for the next run, shows the walker as it and closes the list.</summary>
    public void Choose(CharacterProps a_character)
    {
        CharacterSelectionHolder.Instance.SelectedCharacterProps = a_character;
        World.FindFirstObjectOfType<HubWalker>()?.Dress(a_character);
        Close();
    }

    public void ExecuteEscapeInput() => Close();

    private void OnBackInput(InputActionCallbackContext a_context) => Close();
}
