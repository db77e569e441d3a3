using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// Takes a panel out of keyboard and gamepad navigation while the pause menu is open (its canvas group stops
/// being interactable), so the selection cannot wander from the pause menu into the panel underneath.
/// </summary>
public sealed class RemoveNavOnPause : Behaviour
{
    private CanvasGroup? m_group;

    protected override void Awake()
    {
        m_group = GetComponent<CanvasGroup>();
        if (m_group == null) Log.Warning($"\"{Name}\" has no canvas group to take out of navigation while paused", this);
    }

    protected override void OnEnable()
    {
        if (m_group == null || World.FindFirstObjectOfType<IPauseMenuEvents>(includeInactive: true) is not { } pauseMenu) return;
        Subscribe<Action>(pauseMenu.onOpened, () => m_group.Interactable = false);
        Subscribe<Action>(pauseMenu.onClosed, () => m_group.Interactable = true);
        m_group.Interactable = !pauseMenu.IsPaused;
    }
}
