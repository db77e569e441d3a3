using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Keeps one key press from both closing the pause menu and the hub menu under it: a hub menu may close only
/// while the pause menu is shut and more than <see cref="QUIET_SECONDS"/> of real time after it last opened or
/// closed. With no pause menu that tells its opening and closing, nothing holds a menu open.
/// </summary>
public sealed class PauseMenuGuard
{
    public const float QUIET_SECONDS = 0.1f;

    private IPauseMenuEvents? m_pauseMenu;
    private double m_lastChange = double.NegativeInfinity;
    private World? m_world;

    /// <summary>Starts listening to the pause menu of <paramref name="a_world"/>'s loaded scenes; once is enough.</summary>
    public void Attach(World a_world)
    {
        if (m_world != null) return;
        m_world = a_world;
        m_pauseMenu = a_world.FindFirstObjectOfType<IPauseMenuEvents>(includeInactive: true);
        m_pauseMenu?.onOpened.AddListener(OnPauseChanged);
        m_pauseMenu?.onClosed.AddListener(OnPauseChanged);
    }

    public void Detach()
    {
        m_pauseMenu?.onOpened.RemoveListener(OnPauseChanged);
        m_pauseMenu?.onClosed.RemoveListener(OnPauseChanged);
        m_pauseMenu = null;
    }

    /// <summary>True when a press now belongs to the hub menu and not to the pause menu.</summary>
    public bool AllowsClose => m_pauseMenu is not { IsPaused: true } && (m_world == null || m_world.Time.RealtimeSinceStartup - m_lastChange > QUIET_SECONDS);

    private void OnPauseChanged() => m_lastChange = m_world?.Time.RealtimeSinceStartup ?? 0d;
}
