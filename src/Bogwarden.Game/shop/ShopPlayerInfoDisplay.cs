using Bogwarden.Engine;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// The overlay with the player's own information over the shop, toggled by "OpenInfoDisplay" (Tab, or the
/// gamepad's north button) while the shop screen shows. It listens to its action from creation on and only
/// switches the action on and off with the screen, so every visit's first press opens it. With
/// <see cref="usePauseMenu"/> the pause menu takes the overlay's place.
/// </summary>
public sealed class ShopPlayerInfoDisplay : Behaviour
{
    public GameObject? canvasRoot;
    public bool usePauseMenu;

    private GameObject? m_lastSelected;
    private PlayerControls? m_controls;
    private InputAction? m_displayInfoInput;
    private IPauseMenuInput? m_pauseMenu;

    public GameEvent onOpen { get; } = new();

    public GameEvent onClose { get; } = new();

    public bool IsOpen => canvasRoot != null && canvasRoot.ActiveSelf;

    protected override void Awake()
    {
        m_controls = new PlayerControls();
        m_displayInfoInput = m_controls.Player.OpenInfoDisplay;
        m_displayInfoInput.Performed += Toggle;
        m_pauseMenu = World.FindFirstObjectOfType<IPauseMenuInput>(includeInactive: true);
        canvasRoot?.SetActive(false);
    }

    protected override void OnEnable() => m_displayInfoInput?.Enable();

    protected override void OnDisable()
    {
        m_displayInfoInput?.Disable();
        if (IsOpen) CloseDisplay();
    }

    protected override void OnDestroy()
    {
        if (m_displayInfoInput != null) m_displayInfoInput.Performed -= Toggle;
        m_controls?.Dispose();
    }

    public void OpenDisplay()
    {
        m_lastSelected = Events?.CurrentSelected;
        onOpen.Invoke();
        if (usePauseMenu) m_pauseMenu?.HandleEscapeInput();
        else canvasRoot?.SetActive(true);
    }

    public void CloseDisplay()
    {
        onClose.Invoke();
        if (m_lastSelected.IsAlive() && m_lastSelected!.ActiveInHierarchy) Events?.SetSelectedGameObject(m_lastSelected);
        if (usePauseMenu) m_pauseMenu?.HandleEscapeInput();
        else canvasRoot?.SetActive(false);
    }

    private EventSystem? Events => World.FindFirstObjectOfType<EventSystem>();

    private void Toggle(InputActionCallbackContext a_context)
    {
        if (!GameObject.ActiveInHierarchy) return;
        if (IsOpen) CloseDisplay();
        else OpenDisplay();
    }
}
