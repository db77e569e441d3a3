using Bogwarden.Engine;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// The list of achievements a run completed, shown over the screen that ends the run: <see cref="TryShow"/> opens
/// it when the run has any (the screen behind stops taking input until it closes), and Back or its close button
/// closes it again. Only achievements that the run announced are listed.
/// </summary>
public sealed class PostGameAchievementsDisplay : Behaviour
{
    /// <summary>Built once per achievement listed, under <see cref="buttonParent"/>; its root carries an <see cref="AchievementDisplayButton"/>.</summary>
    public Template? buttonTemplate;

    public Transform? buttonParent;
    public GameObject? displayRoot;
    public CanvasGroup? parentCanvasGroup;

    /// <summary>Selected when the list opens.</summary>
    public Button? closeButton;

    private PlayerControls? m_controls;
    private InputAction? m_back;
    private bool m_isOpened;

    public GameEvent onMenuClose { get; } = new();

    public bool IsOpened => m_isOpened;

    protected override void Awake()
    {
        m_controls = new PlayerControls();
        m_back = m_controls.Player.Back;
        m_back.Performed += OnBackInput;
        displayRoot?.SetActive(false);
    }

    protected override void OnEnable() => m_back!.Enable();

    protected override void OnDisable() => m_back!.Disable();

    protected override void OnDestroy() => m_controls?.Dispose();

    /// <summary>Opens the list when the run completed an achievement it announced; otherwise keeps it hidden.</summary>
    public void TryShow()
    {
        var holder = World.FindFirstObjectOfType<RunAchievementHolder>(includeInactive: true);
        if (holder == null || holder.RunAchievements.Count == 0)
        {
            displayRoot?.SetActive(false);
            return;
        }
        OpenMenu(holder.RunAchievements);
    }

    public void CloseMenu()
    {
        if (!m_isOpened) return;
        m_isOpened = false;
        displayRoot?.SetActive(false);
        if (parentCanvasGroup != null) parentCanvasGroup.Interactable = true;
        onMenuClose.Invoke();
    }

    public void ExecuteBackInput() => CloseMenu();

    public void ExecuteEscapeInput() => CloseMenu();

    private void OpenMenu(IReadOnlyList<AchievementInstance> a_achievements)
    {
        m_isOpened = true;
        displayRoot?.SetActive(true);
        if (buttonParent != null && buttonTemplate != null)
        {
            for (int i = buttonParent.ChildCount - 1; i >= 0; i--) Destroy(buttonParent.GetChild(i).GameObject);
            foreach (var instance in a_achievements) World.Instantiate(buttonTemplate, buttonParent).GetComponent<AchievementDisplayButton>()?.LinkAchievement(instance);
        }
        if (parentCanvasGroup != null) parentCanvasGroup.Interactable = false;
        closeButton?.Select();
    }

    private void OnBackInput(InputActionCallbackContext a_context)
    {
        if (m_isOpened) ExecuteBackInput();
    }
}
