using Bogwarden.Engine;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// The hub's map chooser: a panel listing every map by name. Opening it pauses the hub; choosing a map stores
/// its scene in <see cref="MapSelectionHolder"/> and starts the transition there. Escape (routed by
/// <see cref="GameMenuInputHandler"/>) and Back close it.
/// </summary>
public sealed class HubMapChooser : Behaviour, IHubMenuInput
{
    public GameObject? panel;
    public Button? firstButton;

    private PlayerControls? m_controls;
    private InputAction? m_back;
    private bool m_isOpen;

    public HubMenuOrder HubMenuOrder => HubMenuOrder.MapSelect;

    public bool IsOpened => m_isOpen;

    protected override void Awake()
    {
        m_controls = new PlayerControls();
        m_back = m_controls.Player.Back;
        m_back.Performed += OnBackInput;
    }

    protected override void OnEnable() => m_back!.Enable();

    protected override void OnDisable() => m_back!.Disable();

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

    /// <summary>Stores <paramref name="a_map"/> as the chosen map and heads for its scene. The hub stays paused under the cover.</summary>
    public void Choose(MapInfo a_map)
    {
        MapSelectionHolder.Instance.selectedMapScene = a_map.SceneName;
        var transition = World.FindFirstObjectOfType<SceneTransitionPlayer>();
        if (transition == null)
        {
            Log.Warning($"Map chooser found no scene transition player; cannot go to '{a_map.SceneName}'", this);
            return;
        }
        transition.StartTransition(a_map.SceneName);
    }

    public void ExecuteEscapeInput() => Close();

    private void OnBackInput(InputActionCallbackContext a_context) => Close();
}
