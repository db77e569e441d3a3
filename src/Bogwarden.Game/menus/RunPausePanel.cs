using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// A small pause screen with Resume and Quit. Escape (routed by <see cref="GameMenuInputHandler"/>) opens it and,
/// while open, closes it again, as does Back. Quitting from the hub leads to the title screen; quitting a run
/// goes straight back to the house. Both clear the object pools and stay paused under the cover.
/// </summary>
public sealed class RunPausePanel : Behaviour, IPauseMenuInput
{
    public GameObject? panel;
    public Button? resumeButton;

    private bool m_isOpen;

    public bool IsOpen => m_isOpen;

    /// <summary>This panel carries no settings.</summary>
    public IManualAimSetting? PauseSettings => null;

    public void HandleEscapeInput()
    {
        if (m_isOpen) HandleBackInput();
        else Open();
    }

    public void HandleBackInput() => Resume();

    /// <summary>Pauses and shows the panel with Resume selected; does nothing while it is open.</summary>
    public void Open()
    {
        if (m_isOpen || IsLeaving()) return;
        m_isOpen = true;
        GameStateManager.Instance.PauseGame();
        panel?.SetActive(true);
        if (resumeButton != null) World.FindFirstObjectOfType<EventSystem>()?.SetSelectedGameObject(resumeButton.GameObject);
    }

    /// <summary>Hides the panel and releases its pause; does nothing while it is closed.</summary>
    public void Resume()
    {
        if (!m_isOpen) return;
        m_isOpen = false;
        panel?.SetActive(false);
        GameStateManager.Instance.PlayGame();
    }

    /// <summary>Leaves the hub for the title screen, or the run for the house.</summary>
    public void Quit()
    {
        var transition = World.FindFirstObjectOfType<SceneTransitionPlayer>();
        if (transition == null)
        {
            Log.Warning("Pause panel found no scene transition player; cannot quit", this);
            return;
        }
        // Still paused: the world stands still under the cover, and the next scene starts play afresh.
        m_isOpen = false;
        panel?.SetActive(false);
        ObjectPool.InstanceIfPresent?.DestroyAllPools();
        transition.StartTransition(GameStateManager.Instance.IsInNonGameplayScene ? Constants.MAIN_MENU_SCENE_NAME : Constants.HOUSE_MENU_SCENE_NAME);
    }

    // Once the cover is closing, opening the panel again would only flash it under the cover.
    private bool IsLeaving() => World.FindFirstObjectOfType<SceneTransitionPlayer>() is { IsTransitioning: true };
}
