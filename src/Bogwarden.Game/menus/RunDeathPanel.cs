using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// The panel a death opens: the run pauses and the player stays down until Continue (back on full health and
/// into play) or Quit (back to the house, the object pools cleared).
/// </summary>
public sealed class RunDeathPanel : Behaviour
{
    public GameObject? panel;
    public Button? continueButton;

    private PlayerHealth? m_health;
    private bool m_isOpen;

    /// <summary>Raised when the player falls, after the run has paused.</summary>
    public GameEvent onPlayerDied { get; } = new();

    public bool IsOpen => m_isOpen;

    protected override void OnEnable()
    {
        m_health ??= PlayerComponents.InstanceIfPresent?.PlayerHealth;
        if (m_health != null) Subscribe(m_health.onDie, OnPlayerDied);
        else Log.Warning("The death panel found no player health; a death will not open it", this);
    }

    /// <summary>Brings the player back on full health and resumes the run; does nothing while the panel is closed.</summary>
    public void Continue()
    {
        if (!m_isOpen) return;
        m_isOpen = false;
        panel?.SetActive(false);
        PlayerMovement.IsDead = false;
        m_health?.Revive();
        GameStateManager.Instance.PlayGame();
    }

    /// <summary>Leaves the run for the house; the world stays paused under the cover and the next scene plays afresh.</summary>
    public void Quit()
    {
        var transition = World.FindFirstObjectOfType<SceneTransitionPlayer>();
        if (transition == null)
        {
            Log.Warning("The death panel found no scene transition player; cannot quit", this);
            return;
        }
        m_isOpen = false;
        panel?.SetActive(false);
        ObjectPool.InstanceIfPresent?.DestroyAllPools();
        transition.StartTransition(Constants.HOUSE_MENU_SCENE_NAME);
    }

    private void OnPlayerDied()
    {
        if (m_isOpen) return;
        m_isOpen = true;
        PlayerMovement.IsDead = true;
        GameStateManager.Instance.PauseGame();
        panel?.SetActive(true);
        if (continueButton != null) World.FindFirstObjectOfType<EventSystem>()?.SetSelectedGameObject(continueButton.GameObject);
        onPlayerDied.Invoke();
    }
}
