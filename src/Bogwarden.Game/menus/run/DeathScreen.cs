using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// The screen a run ends on when the player falls or quits: the run pauses under it until Continue (a fall only:
/// back on full health and into play) or the way home. A quit run offers no Continue.
/// </summary>
public sealed class DeathScreen : Behaviour
{
    public GameObject? rootUI;
    public PostGameAchievementsDisplay? cheevosDisplay;
    public Button? continueButton;
    public Button? quitButton;

    private PlayerHealth? m_health;
    private bool m_runQuit;

    public bool IsVisible => rootUI != null && rootUI.ActiveSelf;

    protected override void Awake()
    {
        rootUI?.SetActive(false);
        // The run's achievements open over the screen; once they close, its first button has the selection again.
        cheevosDisplay?.onMenuClose.AddListener(SelectFirst);
    }

    protected override void OnEnable()
    {
        m_health ??= PlayerComponents.InstanceIfPresent?.PlayerHealth;
        if (m_health != null) Subscribe(m_health.onDie, PlayerDie);
        else Log.Warning("The death screen found no player health; a death will not open it", this);
    }

    public void PlayerDie()
    {
        if (IsVisible) return;
        PlayerMovement.IsDead = true;
        Show(continueButton);
    }

    /// <summary>Ends a run the player quit: the screen without Continue.</summary>
    public void QuitRun()
    {
        if (IsVisible) return;
        m_runQuit = true;
        continueButton?.GameObject.SetActive(false);
        Show(quitButton);
    }

    /// <summary>Revives the player on full health and plays on; refused once the run was quit.</summary>
    public void Continue()
    {
        if (!IsVisible || m_runQuit) return;
        rootUI!.SetActive(false);
        PlayerMovement.IsDead = false;
        m_health?.Revive();
        GameStateManager.Instance.PlayGame();
    }

    /// <summary>Heads for the house and clears the object pools; the world stays paused under the cover.</summary>
    public void QuitGame()
    {
        var transition = World.FindFirstObjectOfType<SceneTransitionPlayer>();
        if (transition == null)
        {
            Log.Warning("The death screen found no scene transition player; cannot go home", this);
            return;
        }
        transition.StartTransition(Constants.HOUSE_MENU_SCENE_NAME);
        ObjectPool.InstanceIfPresent?.DestroyAllPools();
    }

    public void OnOpened() => cheevosDisplay?.TryShow();

    private void Show(Selectable? a_selection)
    {
        rootUI?.SetActive(true);
        GameStateManager.Instance.PauseGame();
        if (a_selection != null) World.FindFirstObjectOfType<EventSystem>()?.SetSelectedGameObject(a_selection.GameObject);
        OnOpened();
    }

    private void SelectFirst()
    {
        var first = m_runQuit ? quitButton : continueButton;
        if (first != null) World.FindFirstObjectOfType<EventSystem>()?.SetSelectedGameObject(first.GameObject);
    }
}
